using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using static Skimmer.Content.SceneKit;

namespace Skimmer.Content;

/// <summary>
/// The course tiles: 64 × 64 blocks of softly patterned ground with their scenery, obstacles and coins,
/// registered under "Blocks/…" and under the level paths. The plane flies at height 0; the ground
/// lies below it, and whatever reaches height 0 is in its way.
/// </summary>
public static partial class Blocks
{
    /// <summary>
    /// The plane flies 4 above this, so scenery whose top stays lower than that is flown over.
    /// </summary>
    public const float GroundTop = -4f;
    /// <summary>
    /// Half the side of a tile: block coordinates on X and Z run from -32 to 32.
    /// </summary>
    public const float Half = 32f;

    /// <summary>The ground's mean colour, also the colour of the far fields past the course.</summary>
    public static readonly Color Grass = Color.FromRgb(0x72AE48);
    private static readonly Color Gold = Color.FromRgb(0xF2B630);
    private static readonly Color GoldFace = Color.FromRgb(0xFFD95A);
    private static readonly Color Leaf = Color.FromRgb(0x4C8E34);
    private static readonly Color Sand = Color.FromRgb(0xD8C48A);
    private static readonly Color Water = Color.FromRgb(0x3A86C8);

    public const string Meadow = "Blocks/Meadow";
    public const string MeadowCoins = "Blocks/MeadowCoins";
    public const string Lake = "Blocks/Lake";
    public const string Rocks = "Blocks/Rocks";
    public const string Pines = "Blocks/Pines";
    public const string Pylons = "Blocks/Pylons";
    public const string Towers = "Blocks/Towers";
    public const string ArchWall = "Blocks/ArchWall";
    public const string GapWall = "Blocks/GapWall";
    public const string Boulders = "Blocks/Boulders";

    /// <summary>Every block path, in the order of the dressings that <see cref="Register"/> lists.</summary>
    private static readonly string[] All = [Meadow, MeadowCoins, Lake, Rocks, Pines, Pylons, Towers, ArchWall, GapWall, Boulders];

    /// <summary>What a block carries on its ground.</summary>
    private delegate void Dress(World world, Transform block);

    /// <summary>Registers every block and level template in the world's resources.</summary>
    public static void Register(World world)
    {
        var obstacle = world.Layers.Get("Obstacle");
        var coin = world.Layers.Get("Coin");
        world.Layers.Get("Powerup");
        var planePickUp = world.Layers.Get("PlanePickUp");
        var finish = world.Layers.Get("LevelComplete");

        Dress[] dressings =
        [
            (w, b) =>
            {
                Scatter(w, b, 5);
                Pickups.SpawnPoints(w, b, -12f + 8f * w.Random.Next(4));
            },
            (w, b) =>
            {
                Scatter(w, b, 3);
                CoinLine(w, b, coin, -12f + 8f * w.Random.Next(4), 5);
            },
            (w, b) => BuildLake(w, b, coin),
            (w, b) => BuildRocks(w, b, obstacle, coin),
            (w, b) => BuildPines(w, b, obstacle, coin, 3),
            (w, b) => BuildPylons(w, b, obstacle, coin),
            (w, b) => BuildTowers(w, b, obstacle, coin),
            (w, b) => BuildArchWall(w, b, obstacle, coin),
            (w, b) => BuildGapWall(w, b, obstacle, coin),
            (w, b) => BuildBoulders(w, b, obstacle),
        ];
        for (var i = 0; i < All.Length; i++)
        {
            Add(world, All[i], dressings[i]);
        }

        RegisterHazards(world, obstacle, coin);
        RegisterThemes(world, obstacle, coin);
        RegisterPickups(world, planePickUp);
        RegisterLevels(world);
        Pickups.Register(world);
        Add(world, LevelFinish, (w, b) => BuildFinish(w, b, finish));
    }

    private static void Add(World world, string path, Dress dress)
    {
        var name = path[(path.IndexOf('/') + 1)..];
        world.Resources.Register(path, new Template(name, (w, parent) =>
        {
            var block = w.CreateObject(name, parent);
            Ground(w, block.Transform);
            dress(w, block.Transform);
            return block;
        }));
    }

    // One slab of ground per tile; its pattern repeats with the tile, so neighbours meet without a seam.
    private static void Ground(World world, Transform block) =>
        Part(world, block, "Ground", Primitive.Cube, new Vector3(2f * Half, 2f, 2f * Half), new Vector3(0f, GroundTop - 1f, 0f), Grass)
            .Textured(Surface.Terrain);

    // Bushes stay below the wings of a plane flying level and have no collider: they are leaves, and
    // a wing tip dipped in a steep turn brushes through them.
    private static void Scatter(World world, Transform block, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var position = new Vector3(world.Random.Next(-28, 29), GroundTop, world.Random.Next(-28, 29));
            var tone = 0.8f + 0.1f * world.Random.Next(3);
            var bush = Group(world, block, "Bush", position);
            Part(world, bush.Transform, "Leaves", Primitive.Sphere, new Vector3(3.4f, 2.2f, 3.2f), new Vector3(0f, 0.9f, 0f), Shade(Leaf, tone * 0.85f));
            Part(world, bush.Transform, "Crown", Primitive.Sphere, new Vector3(2.2f, 1.6f, 2.2f), new Vector3(0.4f, 1.3f, -0.3f), Shade(Leaf, tone * 1.08f));
        }
    }

    /// <summary>A line of spinning coins along the flight direction at sideways offset <paramref name="x"/>.</summary>
    internal static void CoinLine(World world, Transform block, int layer, float x, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Coin(world, block, layer, new Vector3(x, 0f, -24f + 12f * i));
        }

        Pickups.SpawnPoints(world, block, x);
    }

    /// <summary>One coin standing on its edge, spinning, with a raised face.</summary>
    internal static GameObject Coin(World world, Transform parent, int layer, Vector3 position)
    {
        var coin = Part(world, parent, "Coin", Primitive.Cylinder, new Vector3(2.4f, 0.36f, 2.4f), position, Gold)
            .Rotated(new Vector3(90f, 0f, 0f))
            .Lit(glow: 0.35f, spin: 180f)
            .Touchable(1.4f, layer);
        Part(world, coin.Transform, "Face", Primitive.Cylinder, new Vector3(1.7f, 0.5f, 1.7f), Vector3.Zero, GoldFace).Lit(glow: 0.35f);
        return coin;
    }

    // A round lake on a sandy shore, reeds standing at the water's edge.
    private static void BuildLake(World world, Transform block, int coin)
    {
        Part(world, block, "Shore", Primitive.Cylinder, new Vector3(48f, 0.2f, 42f), new Vector3(0f, GroundTop + 0.02f, 0f), Sand);
        Part(world, block, "Water", Primitive.Cylinder, new Vector3(42f, 0.3f, 36f), new Vector3(0f, GroundTop + 0.1f, 0f), Water)
            .Textured(Surface.Water);
        for (var i = 0; i < 6; i++)
        {
            var angle = MathF.Tau * (i + 0.5f) / 6f;
            var at = new Vector3(22.5f * MathF.Sin(angle), GroundTop + 1.2f, 19.5f * MathF.Cos(angle));
            Part(world, block, "Reed", Primitive.Cylinder, new Vector3(0.5f, 2.5f, 0.5f), at, Color.FromRgb(0x8A9A3B)).Tapered(0.4f);
        }

        CoinLine(world, block, coin, 0f, 5);
    }
}
