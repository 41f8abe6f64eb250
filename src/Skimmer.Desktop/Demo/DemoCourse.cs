using System.Numerics;
using Skimmer.Content;
using Skimmer.Engine.Scene;
using Skimmer.Flight;

namespace Skimmer.Desktop.Demo;

/// <summary>
/// A grid of the game's own course tiles, so the demonstration (and the bench, which draws the
/// same blocks) shows what a player flies over, with its coins turning.
/// </summary>
public static class DemoCourse
{
    // The middle column keeps a clear lane for the plane, which flies straight down it.
    private static readonly string[] Lane = [Blocks.MeadowCoins, Blocks.Pylons, Blocks.Lake, Blocks.ArchWall, Blocks.Meadow];
    private static readonly string[] Sides = [Blocks.Rocks, Blocks.Pines, Blocks.Towers, Blocks.Boulders, Blocks.GapWall, Blocks.Pylons, Blocks.ArchWall];

    /// <summary>Adds <paramref name="rows"/> × <paramref name="columns"/> blocks under a parent.</summary>
    public static void Build(World world, Transform parent, int rows, int columns)
    {
        Blocks.Register(world);
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var offset = column - columns / 2;
                var tiles = offset == 0 ? Lane : Sides;
                var template = world.Resources.Load(tiles[(row * 3 + column * 2) % tiles.Length])!;
                var at = new Vector3(offset * LevelManager.kBlockSize, 0, row * LevelManager.kBlockSize);
                var block = world.Instantiate(template, at, Quaternion.Identity, parent);
                SpinCoins(block);
            }
        }
    }

    private static void SpinCoins(GameObject block)
    {
        for (var i = 0; i < block.ChildCount; i++)
        {
            var child = block.Child(i);
            if (child.Name == "Coin")
            {
                child.AddComponent<Spin>();
            }
        }
    }
}
