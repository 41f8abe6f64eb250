using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using static Skimmer.Content.SceneKit;

namespace Skimmer.Content;

// The level courses: each level template places one of the block tiles, drawn by the level's own weights, so the numbered templates fly as different courses that grow
// harder from the open meadows of the start to the walls and boulder fields of the last.
public static partial class Blocks
{
    public const string LevelDefault = "Levels/LevelDefault";
    public const string LevelStart = "Levels/LevelStart";
    public const string LevelFinish = "Levels/LevelComplete_Trigger";

    /// <summary>
    /// Weights over the block tiles, in the order of <see cref="All"/>:
    /// meadow, meadow with coins, lake, rocks, pines, pylons, towers, arch wall, gap wall, boulders.
    /// </summary>
    private static readonly (string Path, int[] Weights)[] LevelMixes =
    [
        (LevelDefault, [2, 3, 1, 0, 0, 0, 0, 0, 0, 0]),
        (LevelStart, [2, 3, 1, 1, 0, 0, 0, 0, 0, 0]),
        ("Levels/Level2", [1, 2, 1, 2, 1, 0, 0, 0, 0, 0]),
        ("Levels/Level3", [0, 2, 1, 2, 2, 1, 0, 0, 0, 0]),
        ("Levels/Level4", [0, 1, 0, 1, 3, 2, 0, 0, 0, 0]),
        ("Levels/Level5", [0, 1, 0, 2, 1, 2, 2, 0, 0, 0]),
        ("Levels/Level6", [0, 1, 0, 1, 2, 0, 2, 0, 0, 2]),
        ("Levels/Level7", [0, 1, 0, 2, 0, 0, 1, 1, 0, 2]),
        ("Levels/Level8", [0, 1, 0, 0, 2, 1, 0, 0, 2, 1]),
        ("Levels/Level9", [0, 1, 0, 0, 0, 0, 1, 2, 2, 2]),
        ("Levels/Level10", [0, 1, 0, 0, 0, 0, 2, 1, 2, 3]),
        ("Levels/Level11", [0, 1, 0, 0, 0, 1, 2, 2, 3, 2]),
        ("Levels/Level12", [0, 0, 0, 0, 0, 0, 2, 3, 3, 3]),
    ];

    // Each level template is a pick among the block tiles rather than a recipe that dresses itself at
    // random, so every tile it places comes from that tile's own pool.
    private static void RegisterLevels(World world)
    {
        var tiles = new Template[All.Length];
        for (var i = 0; i < All.Length; i++)
        {
            tiles[i] = world.Resources.Load(All[i])!;
        }

        foreach (var (path, weights) in LevelMixes)
        {
            world.Resources.Register(path, Template.Pick(path[(path.IndexOf('/') + 1)..], tiles, weights));
        }
    }

    // Chequered banner and ground strip reach edge to edge, so a row of finish tiles reads as one
    // gate across the whole course; a post stands on each tile's left edge.
    private static void BuildFinish(World world, Transform block, int layer)
    {
        var white = Color.FromRgb(0xF4F4F4);
        var dark = Color.FromRgb(0x1E1E24);
        const int checks = 8;
        const float check = 2 * Half / checks;
        Part(world, block, "Post", Primitive.Cube, new Vector3(2f, 22f, 2f), new Vector3(-Half + 1f, GroundTop + 11f, 0f), white);
        for (var i = 0; i < checks; i++)
        {
            var x = -Half + check * (i + 0.5f);
            for (var row = 0; row < 2; row++)
            {
                var odd = (i + row) % 2 == 1;
                Part(world, block, "Banner", Primitive.Cube, new Vector3(check, 2.2f, 0.5f), new Vector3(x, 15.1f + 2.2f * row, 0f), odd ? dark : white);
                Part(world, block, "Line", Primitive.Cube, new Vector3(check, 0.2f, check / 2f), new Vector3(x, GroundTop + 0.05f, (row - 0.5f) * check / 2f), odd ? white : dark);
            }
        }

        Group(world, block, "Trigger", Vector3.Zero).Solid(new Vector3(2 * Half, 120f, 3f), layer);
    }
}
