using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using static Skimmer.Content.SceneKit;

namespace Skimmer.Content;

// The moving hazards: hot-air balloons, windmills, pendulums, pistons, flak turrets, turnstiles and crystal shards.
// Every collider sits on the part it stands for and moves with it, shaped as drawn, so the plane
// never flies through a moving part nor strikes empty air beside one. Each tile leaves a way through.
// Beside each moving part a trigger volume marks where it sweeps at the plane's height: the plane
// flies through those, and the autopilot keeps out of them as a player who sees the part coming would.
public static partial class Blocks
{
    public const string Windmills = "Blocks/Windmills";
    public const string Pendulums = "Blocks/Pendulums";
    public const string Pistons = "Blocks/Pistons";
    public const string Turrets = "Blocks/Turrets";
    public const string Turnstiles = "Blocks/Turnstiles";
    public const string Crystals = "Blocks/Crystals";
    public const string Balloons = "Blocks/Balloons";

    private static readonly Color Whitewash = Color.FromRgb(0xEDE6D6);
    private static readonly Color Signal = Color.FromRgb(0xD8402F);
    private static readonly Color Iron = Color.FromRgb(0x4A4E57);
    private static readonly Color Hazard = Color.FromRgb(0xF2C230);
    private static readonly Color Olive = Color.FromRgb(0x5E6B3A);
    private static readonly Color Shell = Color.FromRgb(0xFF7A2A);
    private static readonly Color Amethyst = Color.FromRgb(0x9B6BD8);
    private static readonly Color Wicker = Color.FromRgb(0xA8773F);
    private static readonly (Color Envelope, Color Band)[] BalloonColours =
    [
        (Color.FromRgb(0xF4C542), Color.FromRgb(0xE0523C)),
        (Color.FromRgb(0x4FA3E0), Color.FromRgb(0xF6F1E4)),
        (Color.FromRgb(0xE66A8C), Color.FromRgb(0xFFD36B)),
    ];

    private static void RegisterHazards(World world, int obstacle, int coin)
    {
        var bullet = new Template("Bullet", (w, parent) =>
        {
            return Part(w, parent!, "Bullet", Primitive.Sphere, new Vector3(1.1f), Vector3.Zero, Shell).Glowing().Touchable(0.55f, obstacle);
        });

        Add(world, Windmills, (w, b) => BuildWindmills(w, b, obstacle, coin));
        Add(world, Pendulums, (w, b) => BuildPendulums(w, b, obstacle, coin));
        Add(world, Pistons, (w, b) => BuildPistons(w, b, obstacle, coin));
        Add(world, Turrets, (w, b) => BuildTurrets(w, b, obstacle, coin, bullet));
        Add(world, Turnstiles, (w, b) => BuildTurnstiles(w, b, obstacle, coin));
        Add(world, Crystals, (w, b) => BuildCrystals(w, b, obstacle, coin));
        Add(world, Balloons, (w, b) => BuildBalloons(w, b, obstacle, coin));
    }

    // Two windmills whose blades sweep down through the plane's height beside their towers.
    private static void BuildWindmills(World world, Transform block, int obstacle, int coin)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var tower = Group(world, block, "Windmill", new Vector3(side * 16f, GroundTop, 6f));
            Part(world, tower.Transform, "Tower", Primitive.Cylinder, new Vector3(4.4f, 14f, 4.4f), new Vector3(0f, 7f, 0f), Whitewash).Tapered(0.55f);
            Part(world, tower.Transform, "Cap", Primitive.Cone, new Vector3(3.4f, 2.4f, 3.4f), new Vector3(0f, 15.2f, 0f), Signal).Tapered(0f);
            Column(world, tower.Transform, obstacle, 2f, 14f, 7f);

            var rotor = Group(world, tower.Transform, "Rotor", new Vector3(0f, 14f, -2.8f));
            var spin = rotor.GetOrAddComponent<Rotator>();
            spin.speed = 3f;
            spin.z = side * 30;
            Part(world, rotor.Transform, "Hub", Primitive.Sphere, new Vector3(2.4f), Vector3.Zero, Iron).Touchable(1.2f, obstacle);
            for (var i = 0; i < 3; i++)
            {
                var arm = Group(world, rotor.Transform, "Arm", Vector3.Zero).Rotated(new Vector3(0f, 0f, 120f * i + 15f * side));
                Part(world, arm.Transform, "Blade", Primitive.Cube, new Vector3(1.6f, 11f, 0.5f), new Vector3(0f, 6.5f, 0f), Whitewash)
                    .Solid(new Vector3(1.6f, 11f, 0.5f), obstacle);
                Part(world, arm.Transform, "Tip", Primitive.Cube, new Vector3(1.7f, 2f, 0.55f), new Vector3(0f, 11f, 0f), Signal);
            }

            Sweep(world, block, new Vector3(side * 16f, 0f, 3.2f), new Vector3(16f, 3f, 2f));
        }

        CoinLine(world, block, coin, 0f, 5);
    }

    // Three gantries along the tile, each swinging a heavy ball across the lanes at the plane's height.
    private static void BuildPendulums(World world, Transform block, int obstacle, int coin)
    {
        for (var z = -18f; z <= 18f; z += 18f)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                Part(world, block, "Post", Primitive.Cube, new Vector3(2.4f, 29f, 2.4f), new Vector3(side * 31f, GroundTop + 14.5f, z), Iron)
                    .Solid(new Vector3(2.4f, 29f, 2.4f), obstacle);
            }

            Part(world, block, "Beam", Primitive.Cube, new Vector3(64f, 1.8f, 1.8f), new Vector3(0f, 25f, z), Iron);
            var pivot = Group(world, block, "Pivot", new Vector3(8f * world.Random.Next(-1, 2), 24f, z));
            Sweep(world, block, pivot.Transform.LocalPosition with { Y = 0f }, new Vector3(18.5f, 3f, 5.6f));
            var swing = pivot.GetOrAddComponent<Pendulum>();
            swing.limit = 65f;
            swing.randomStart = true;
            Part(world, pivot.Transform, "Rod", Primitive.Cube, new Vector3(0.5f, 21f, 0.5f), new Vector3(0f, -10.5f, 0f), Steel)
                .Solid(new Vector3(0.5f, 21f, 0.5f), obstacle);
            var ball = Part(world, pivot.Transform, "Ball", Primitive.Sphere, new Vector3(5f), new Vector3(0f, -22f, 0f), Iron).Touchable(2.5f, obstacle);
            Part(world, ball.Transform, "Band", Primitive.Cylinder, new Vector3(5.1f, 0.9f, 5.1f), Vector3.Zero, Signal);
        }

        CoinLine(world, block, coin, 8f * world.Random.Next(-1, 2), 3);
    }

    // Pistons rise out of the ground through the plane's height and sink again, each on its own beat.
    // Three pistons to a tile, evenly spaced across rows of tiles, with gaps a level wing of the
    // widest plane passes through when they are up.
    private static void BuildPistons(World world, Transform block, int obstacle, int coin)
    {
        const float spacing = 2f * Half / 3f;
        const float width = 8f;
        for (var i = -1; i <= 1; i++)
        {
            var x = i * spacing;
            Part(world, block, "Well", Primitive.Cube, new Vector3(width + 2f, 0.2f, 10f), new Vector3(x, GroundTop + 0.05f, 0f), Shade(Iron, 0.6f));
            var piston = Part(world, block, "Piston", Primitive.Cube, new Vector3(width, 16f, 8f), new Vector3(x, GroundTop - 8.5f, 0f), Steel)
                .Solid(new Vector3(width, 16f, 8f), obstacle);
            // The cap and its stripe stay inside the piston's collider, so the top that shows is the top that hits.
            Part(world, piston.Transform, "Cap", Primitive.Cube, new Vector3(width + 0.04f, 1f, 8.04f), new Vector3(0f, 7.5f, 0f), Hazard);
            Part(world, piston.Transform, "Stripe", Primitive.Cube, new Vector3(width + 0.06f, 0.6f, 8.06f), new Vector3(0f, 6.5f, 0f), Color.FromRgb(0x222222));
            var slide = piston.GetOrAddComponent<SlideMotion>();
            slide.offset = new Vector3(0f, 11.5f, 0f);
            slide.cycleTime = 3f;
            Sweep(world, block, new Vector3(x, 0f, 0f), new Vector3(width + 0.4f, 3f, 8.4f));
        }

        CoinLine(world, block, coin, spacing / 2f, 5);
    }

    // A flak turret that turns at the plane's height, leaving an arc of hanging shells behind its barrel.
    private static void BuildTurrets(World world, Transform block, int obstacle, int coin, Template bullet)
    {
        var x = world.Random.Next(2) == 0 ? -14f : 14f;
        var turret = Group(world, block, "Turret", new Vector3(x, GroundTop, 4f));
        Part(world, turret.Transform, "Base", Primitive.Cylinder, new Vector3(5f, 3f, 5f), new Vector3(0f, 1.5f, 0f), Shade(Olive, 0.8f)).Tapered(0.8f);
        Column(world, turret.Transform, obstacle, 2.5f, 3f, 1.5f);

        var head = Group(world, turret.Transform, "Head", new Vector3(0f, 4f, 0f));
        var turn = head.GetOrAddComponent<Rotator>();
        turn.speed = 3f;
        turn.y = world.Random.Next(2) == 0 ? 35 : -35;
        Part(world, head.Transform, "Dome", Primitive.Sphere, new Vector3(4f), Vector3.Zero, Olive).Touchable(2f, obstacle);
        Part(world, head.Transform, "Barrel", Primitive.Cube, new Vector3(0.7f, 0.7f, 5f), new Vector3(0f, 0f, 4f), Iron)
            .Solid(new Vector3(0.7f, 0.7f, 5f), obstacle);
        var muzzle = Group(world, head.Transform, "Muzzle", new Vector3(0f, 0f, 7f));
        var gun = head.GetOrAddComponent<GunControler>();
        gun.Bullet = bullet;
        gun.InstentiatePoint = muzzle.Transform;
        Sweep(world, block, new Vector3(x, 0f, 4f), new Vector3(16f, 3f, 16f));

        // A radar beside it, turning by a fixed step every frame.
        var mast = Group(world, block, "Radar", new Vector3(x * 0.2f, GroundTop, 22f));
        Part(world, mast.Transform, "Mast", Primitive.Cylinder, new Vector3(1.2f, 12f, 1.2f), new Vector3(0f, 6f, 0f), Steel);
        Column(world, mast.Transform, obstacle, 0.62f, 12f, 6f);
        var dish = Group(world, mast.Transform, "Dish", new Vector3(0f, 12.5f, 0f));
        dish.GetOrAddComponent<Rotator_round>().y = 2f;
        Part(world, dish.Transform, "Reflector", Primitive.Cube, new Vector3(6f, 2.2f, 0.4f), new Vector3(0f, 0.6f, 0.4f), Whitewash).Rotated(new Vector3(-15f, 0f, 0f));
        Part(world, dish.Transform, "Light", Primitive.Sphere, new Vector3(0.6f), new Vector3(0f, 1.9f, 0f), Signal).Glowing();

        CoinLine(world, block, coin, -x, 5);
    }

    // Two revolving crosses in a gate, set turning a moment after the tile appears; the middle stays open.
    private static void BuildTurnstiles(World world, Transform block, int obstacle, int coin)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            Part(world, block, "Post", Primitive.Cube, new Vector3(2f, 18f, 2f), new Vector3(side * 24f, GroundTop + 9f, 0f), Whitewash)
                .Solid(new Vector3(2f, 18f, 2f), obstacle);
        }

        Part(world, block, "Lintel", Primitive.Cube, new Vector3(50f, 2f, 2.2f), new Vector3(0f, GroundTop + 19f, 0f), Signal);
        for (var side = -1; side <= 1; side += 2)
        {
            var cross = Group(world, block, "Cross", new Vector3(side * 14f, 4f, 0f)).Rotated(new Vector3(0f, 0f, 45f * world.Random.Next(2)));
            cross.GetOrAddComponent<Rotate>().RotateDelay = 0.5f;
            Sweep(world, block, new Vector3(side * 14f, 0f, 0f), new Vector3(15f, 3f, 1.8f));
            Part(world, cross.Transform, "Hub", Primitive.Sphere, new Vector3(2.2f), Vector3.Zero, Iron);
            Part(world, cross.Transform, "Arm", Primitive.Cube, new Vector3(15f, 1.6f, 1.2f), Vector3.Zero, Signal).Solid(new Vector3(15f, 1.6f, 1.2f), obstacle);
            Part(world, cross.Transform, "Arm", Primitive.Cube, new Vector3(1.6f, 15f, 1.2f), Vector3.Zero, Whitewash).Solid(new Vector3(1.6f, 15f, 1.2f), obstacle);
        }

        CoinLine(world, block, coin, 0f, 4);
    }

    // Shards of crystal, each of its own size, leaning out of the ground.
    private static void BuildCrystals(World world, Transform block, int obstacle, int coin)
    {
        // Three to a tile, evenly spaced across rows of tiles, with room between for the widest plane's level wings.
        const float spacing = 2f * Half / 3f;
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(spacing * (i - 1) + world.Random.Next(-1, 2), GroundTop + 3.5f, world.Random.Next(-22, 23));
            var tone = 0.85f + 0.08f * world.Random.Next(3);
            var shard = Part(world, block, "Shard", Primitive.Cube, new Vector3(3f, 9f, 3f), at, Shade(Amethyst, tone))
                .Rotated(new Vector3(world.Random.Next(-12, 13), 45f, world.Random.Next(-12, 13)))
                .Solid(new Vector3(3f, 9f, 3f), obstacle);
            Part(world, shard.Transform, "Point", Primitive.Cone, new Vector3(3.6f, 3f, 3.6f), new Vector3(0f, 6f, 0f), Shade(Amethyst, tone * 1.15f)).Tapered(0f).Glowing();
            var size = shard.GetOrAddComponent<RandomScaler>();
            size.minScale = new Vector3(0.8f, 0.75f, 0.8f);
            size.maxScale = new Vector3(1.3f, 1.4f, 1.3f);
        }

        CoinLine(world, block, coin, (world.Random.Next(2) == 0 ? -0.5f : 0.5f) * spacing, 3);
    }

    // Two hot-air balloons that hop: each touches its basket down on the meadow, rises well clear over the
    // plane and settles again, slowly and on a beat of its own. They stand a quarter of a tile either side of
    // the middle, so the middle and the seams between tiles stay open.
    private static void BuildBalloons(World world, Transform block, int obstacle, int coin)
    {
        const float radius = 4.2f;
        const float mouth = 3.2f;
        for (var side = -1; side <= 1; side += 2)
        {
            var at = new Vector3(side * 16f + world.Random.Next(-2, 3), GroundTop, side * 10f + world.Random.Next(-6, 7));
            var (envelope, band) = BalloonColours[world.Random.Next(BalloonColours.Length)];
            var balloon = Group(world, block, "Balloon", at);
            var hop = balloon.GetOrAddComponent<SlideMotion>();
            hop.offset = new Vector3(0f, 14f, 0f);
            hop.cycleTime = 7f;
            Part(world, balloon.Transform, "Basket", Primitive.Cube, new Vector3(2.6f, 1.6f, 2.6f), new Vector3(0f, 0.8f, 0f), Wicker)
                .Solid(new Vector3(2.6f, 1.6f, 2.6f), obstacle);
            for (var corner = 0; corner < 4; corner++)
            {
                var rope = new Vector3((corner & 1) == 0 ? -1.1f : 1.1f, (1.6f + mouth) / 2f, (corner & 2) == 0 ? -1.1f : 1.1f);
                Part(world, balloon.Transform, "Rope", Primitive.Cube, new Vector3(0.2f, mouth - 1.6f, 0.2f), rope, Iron)
                    .Solid(new Vector3(0.2f, mouth - 1.6f, 0.2f), obstacle);
            }

            Part(world, balloon.Transform, "Burner", Primitive.Cube, new Vector3(0.9f, 0.6f, 0.9f), new Vector3(0f, mouth - 0.3f, 0f), Shell)
                .Glowing()
                .Solid(new Vector3(0.9f, 0.6f, 0.9f), obstacle);
            var top = new Vector3(0f, mouth + radius - 0.2f, 0f);
            Part(world, balloon.Transform, "Envelope", Primitive.Sphere, new Vector3(2f * radius), top, envelope).Lit(glow: 0.15f)
                .SolidBall(radius, obstacle);
            Part(world, balloon.Transform, "Band", Primitive.Cylinder, new Vector3(2f * radius + 0.1f, 1.4f, 2f * radius + 0.1f), top, band);
            Sweep(world, block, at with { Y = 0f }, new Vector3(2f * radius + 0.4f, 3f, 2f * radius + 0.4f));
        }

        CoinLine(world, block, coin, 0f, 5);
    }

    // Where a moving part sweeps at the plane's height: a trigger volume the probe flies through.
    private static void Sweep(World world, Transform block, Vector3 centre, Vector3 size)
    {
        var zone = Group(world, block, "Sweep", centre);
        zone.Layer = world.Layers.Get(Autopilot.HazardZoneLayer);
        var box = zone.GetOrAddComponent<BoxCollider>();
        box.Size = size;
        box.Center = Vector3.Zero;
        box.IsTrigger = true;
    }

    // A round part's collider: four boxes an eighth of a turn apart, whose union is the octagon
    // with its corners on the circle of <paramref name="radius"/>.
    private static void Column(World world, Transform parent, int obstacle, float radius, float height, float centreY)
    {
        var size = new Vector3(2f * radius * MathF.Cos(MathF.PI / 8f), height, 2f * radius * MathF.Sin(MathF.PI / 8f));
        for (var i = 0; i < 4; i++)
        {
            Group(world, parent, "Solid", new Vector3(0f, centreY, 0f)).Rotated(new Vector3(0f, 45f * i, 0f)).Solid(size, obstacle);
        }
    }
}
