using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using static Skimmer.Content.SceneKit;

namespace Skimmer.Content;

/// <summary>
/// The course tiles: 64 × 64 blocks of flat-shaded ground with their scenery, obstacles and coins,
/// registered under "Blocks/…" and under the level paths. The plane flies at height 0; the ground
/// lies below it, and whatever reaches height 0 is in its way.
/// </summary>
public static partial class Blocks
{
    public const float GroundTop = -4f;
    public const float Half = 32f;

    private static readonly Color Grass = Color.FromRgb(0x6DAA45);
    private static readonly Color Gold = Color.FromRgb(0xFFC933);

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
            (w, b) => BuildPines(w, b, obstacle, coin, 4),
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

    // Four patches of slightly different green read as low-poly terrain.
    private static void Ground(World world, Transform block)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = (i & 1) == 0 ? -Half / 2 : Half / 2;
            var z = (i & 2) == 0 ? -Half / 2 : Half / 2;
            var tone = 0.86f + 0.06f * world.Random.Next(5);
            Part(world, block, "Ground", Primitive.Cube, new Vector3(Half, 2f, Half), new Vector3(x, GroundTop - 1f, z), Shade(Grass, tone));
        }
    }

    private static void Scatter(World world, Transform block, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var position = new Vector3(world.Random.Next(-28, 29), GroundTop + 0.6f, world.Random.Next(-28, 29));
            var tone = 0.7f + 0.1f * world.Random.Next(3);
            Part(world, block, "Bush", Primitive.Sphere, new Vector3(3f, 1.6f, 3f), position, Shade(Color.FromRgb(0x3E7D2C), tone));
        }
    }

    /// <summary>A line of coins along the flight direction at sideways offset <paramref name="x"/>.</summary>
    internal static void CoinLine(World world, Transform block, int layer, float x, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Coin(world, block, layer, new Vector3(x, 0f, -24f + 12f * i));
        }

        Pickups.SpawnPoints(world, block, x);
    }

    /// <summary>One coin standing on its edge, facing the plane.</summary>
    internal static GameObject Coin(World world, Transform parent, int layer, Vector3 position)
    {
        var coin = Part(world, parent, "Coin", Primitive.Cylinder, new Vector3(2.4f, 0.4f, 2.4f), position, Gold)
            .Rotated(new Vector3(90f, 0f, 0f))
            .Glowing()
            .Touchable(1.4f, layer);
        return coin;
    }

    private static void BuildLake(World world, Transform block, int coin)
    {
        Part(world, block, "Water", Primitive.Cube, new Vector3(40f, 0.4f, 36f), new Vector3(0f, GroundTop + 0.1f, 0f), Color.FromRgb(0x3F8FCF));
        for (var i = 0; i < 6; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            Part(world, block, "Reed", Primitive.Cylinder, new Vector3(0.4f, 2.5f, 0.4f), new Vector3(side * 21f, GroundTop + 1.2f, -15f + 6f * i), Color.FromRgb(0x8A9A3B));
        }

        CoinLine(world, block, coin, 0f, 5);
    }
}
