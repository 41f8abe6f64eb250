using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using Skimmer.UI;
using static Skimmer.Content.SceneKit;

namespace Skimmer.Content;

/// <summary>
/// The pickups the section spawners place on blocks, and the markers that say where: each kind has
/// its own shape and colour, so it reads at a glance at speed. A powerup is a pickup object
/// (collider, collectable, model) with the effect on a child named "Effect", which the powerup
/// manager takes over when the plane collects it.
/// </summary>
public static class Pickups
{
    public const string BonusCredits = "Pickups/BonusCredits";
    public const string SpeedBoost = "Pickups/SpeedBoost";
    public const string SlowMotion = "Pickups/SlowMotion";
    public const string CoinTrail = "Pickups/CoinTrail";

    // Degrees a second a pickup turns about its upright, which sets it apart from the still scenery.
    private const float PickupSpin = 120f;

    private static readonly Color Emerald = Color.FromRgb(0x2EE59D);
    private static readonly Color Gold = Color.FromRgb(0xFFC933);
    private static readonly Color Flame = Color.FromRgb(0xFF6A1F);
    private static readonly Color Ember = Color.FromRgb(0xFFD23F);
    private static readonly Color Ice = Color.FromRgb(0x4FC3FF);
    private static readonly Color Frost = Color.FromRgb(0xE8F6FF);

    // Where a marker sits on a block's open lane: a powerup just before the lane's coins, more coins just after.
    private const float PowerupZ = -30f;
    private const float CoinsZ = 30f;

    public static void Register(World world)
    {
        Add(world, BonusCredits, BuildBonus, static () => new BonusCredits { infoText = "Bonus Credits", collectedSfx = SoundNames.Coin_PickUp });
        Add(world, SpeedBoost, BuildBoost, static () => new SpeedBoost { infoText = "Speed Boost", collectedSfx = SoundNames.EnergyBoost });
        Add(world, SlowMotion, BuildSlow, static () => new SlowMotion { infoText = "Slow Motion", collectedSfx = SoundNames.Plane_Reverse });
        var coin = world.Layers.Get("Coin");
        world.Resources.Register(CoinTrail, new Template("CoinTrail", (w, parent) =>
        {
            var trail = w.CreateObject("CoinTrail", parent);
            for (var i = -1; i <= 1; i++)
            {
                Blocks.Coin(w, trail.Transform, coin, new Vector3(0f, 0f, 4f * i));
            }

            return trail;
        }));
    }

    /// <summary>Markers on the open lane at sideways offset <paramref name="x"/>: one for a powerup, one for coins.</summary>
    public static void SpawnPoints(World world, Transform block, float x)
    {
        Group(world, block, "PowerupSpawnPoint", new Vector3(x, 0f, PowerupZ)).GetOrAddComponent<PowerupSpawnPoint>();
        Group(world, block, "CoinsSpawnPoint", new Vector3(x, 0f, CoinsZ)).GetOrAddComponent<CoinsSpawnPoint>();
    }

    /// <summary>Hangs both spawners on a course section, with every powerup and the coin trail to choose from.</summary>
    public static void AddSpawners(World world, GameObject section)
    {
        section.AddComponent(new PowerupSpawner { pickupTemplates = [Load(world, BonusCredits), Load(world, SpeedBoost), Load(world, SlowMotion)] });
        section.AddComponent(new SpawnCoins { pickupTemplates = [Load(world, CoinTrail)] });
    }

    private static Template Load(World world, string path) =>
        world.Resources.Load(path) ?? throw new InvalidOperationException($"No pickup template at '{path}'.");

    private static void Add(World world, string path, Action<World, Transform> model, Func<Powerup> effect)
    {
        var name = path[(path.IndexOf('/') + 1)..];
        world.Resources.Register(path, new Template(name, (w, parent) =>
        {
            var pickup = w.CreateObject(name, parent);
            // Larger than a coin, so a pickup stands out among them.
            pickup.Transform.LocalScale = new Vector3(1.4f);
            pickup.Touchable(2f, 0);
            model(w, pickup.Transform);
            // A pooled pickup keeps its effect: the one it carries is handed over only when it is collected, and then it is destroyed.
            var carrier = w.CreateObject("Effect", pickup.Transform);
            if (carrier.GetComponent<Powerup>() is null)
            {
                carrier.AddComponent(effect());
            }

            pickup.GetOrAddComponent<PowerupCollectable>();
            return pickup;
        }));
    }

    // A green gem with a gold band: credits.
    private static void BuildBonus(World world, Transform pickup)
    {
        Part(world, pickup, "GemTop", Primitive.Cone, new Vector3(3.2f, 2.2f, 3.2f), new Vector3(0f, 1.1f, 0f), Emerald).Tapered(0f).Lit(glow: 0.6f, spin: PickupSpin);
        Part(world, pickup, "GemBottom", Primitive.Cone, new Vector3(3.2f, 2.6f, 3.2f), new Vector3(0f, -1.3f, 0f), Shade(Emerald, 0.75f))
            .Tapered(0f).Rotated(new Vector3(180f, 0f, 0f)).Lit(glow: 0.6f, spin: PickupSpin);
        Part(world, pickup, "Band", Primitive.Cylinder, new Vector3(3.6f, 0.35f, 3.6f), Vector3.Zero, Gold).Lit(glow: 0.6f, spin: PickupSpin);
    }

    // Two flame-coloured chevrons pointing up, one over the other: speed.
    private static void BuildBoost(World world, Transform pickup)
    {
        for (var i = 0; i < 2; i++)
        {
            Part(world, pickup, "Chevron", Primitive.Cone, new Vector3(3.8f, 2f, 0.9f), new Vector3(0f, -1.2f + 2.1f * i, 0f), i == 0 ? Flame : Ember)
                .Tapered(0f).Lit(glow: 0.6f, spin: PickupSpin);
        }
    }

    // An ice-blue hourglass between two white caps: slow time.
    private static void BuildSlow(World world, Transform pickup)
    {
        Part(world, pickup, "Upper", Primitive.Cone, new Vector3(2.8f, 1.8f, 2.8f), new Vector3(0f, 0.9f, 0f), Ice).Tapered(0f)
            .Rotated(new Vector3(180f, 0f, 0f)).Lit(glow: 0.6f, spin: PickupSpin);
        Part(world, pickup, "Lower", Primitive.Cone, new Vector3(2.8f, 1.8f, 2.8f), new Vector3(0f, -0.9f, 0f), Shade(Ice, 0.8f)).Tapered(0f).Lit(glow: 0.6f, spin: PickupSpin);
        Part(world, pickup, "Top", Primitive.Cylinder, new Vector3(3.4f, 0.35f, 3.4f), new Vector3(0f, 1.95f, 0f), Frost);
        Part(world, pickup, "Base", Primitive.Cylinder, new Vector3(3.4f, 0.35f, 3.4f), new Vector3(0f, -1.95f, 0f), Frost);
    }
}
