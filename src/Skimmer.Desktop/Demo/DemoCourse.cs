using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;

namespace Skimmer.Desktop.Demo;

/// <summary>
/// Terrain blocks with rocks, trees, pylons, towers, arches and coins: the kinds of primitive
/// models a course is made of. The bench draws the same blocks.
/// </summary>
public static class DemoCourse
{
    private static readonly Color[] Grass = [Color.FromRgb(0x6DB65B), Color.FromRgb(0x5FA84F), Color.FromRgb(0x79BF63)];
    private static readonly Color Rock = Color.FromRgb(0x8C8A86);
    private static readonly Color Trunk = Color.FromRgb(0x7A5230);
    private static readonly Color Leaves = Color.FromRgb(0x2E7D32);
    private static readonly Color Steel = Color.FromRgb(0xB0B8C4);
    private static readonly Color Brick = Color.FromRgb(0xC0603A);
    private static readonly Color Gold = Color.FromRgb(0xFFC628);

    /// <summary>Adds <paramref name="rows"/> × <paramref name="columns"/> blocks under a parent; returns the primitives made.</summary>
    public static int Build(World world, Transform parent, int rows, int columns)
    {
        var made = 0;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var block = world.CreateObject($"Block {row}.{column}", parent);
                block.Transform.LocalPosition = new Vector3((column - columns / 2) * DemoScene.BlockSize, 0, row * DemoScene.BlockSize);
                made += Block(world, block, row * 31 + column * 7);
            }
        }
        return made;
    }

    private static int Block(World world, GameObject block, int seed)
    {
        var random = new Random(seed);
        var s = DemoScene.BlockSize;
        DemoScene.Part(world, block, Primitive.Cube, new Vector3(0, -0.5f, 0), new Vector3(s, 1, s), Grass[seed % Grass.Length]);
        var made = 1;
        for (var i = 0; i < 5; i++)
        {
            var x = (float)(random.NextDouble() - 0.5) * s * 0.8f;
            // The middle column keeps a clear lane for the plane.
            if (block.Transform.LocalPosition.X == 0 && MathF.Abs(x) < 14f)
            {
                x = MathF.CopySign(14f + MathF.Abs(x), x);
            }
            var at = new Vector3(x, 0, (float)(random.NextDouble() - 0.5) * s * 0.8f);
            made += random.Next(5) switch
            {
                0 => RockAt(world, block, at, random),
                1 => TreeAt(world, block, at),
                2 => PylonAt(world, block, at),
                3 => TowerAt(world, block, at),
                _ => ArchAt(world, block, at),
            };
        }
        for (var i = 0; i < 3; i++)
        {
            var coin = DemoScene.Part(world, block, Primitive.Cylinder, new Vector3(-6 + i * 6, 3, 0), new Vector3(2.2f, 0.3f, 2.2f), Gold, pitch: 90);
            coin.GetComponent<MeshRenderer>()!.Emissive = true;
            coin.AddComponent<Spin>();
            made++;
        }
        return made;
    }

    private static int RockAt(World world, GameObject block, Vector3 at, Random random)
    {
        var size = 3f + (float)random.NextDouble() * 4f;
        DemoScene.Part(world, block, Primitive.Sphere, at + new Vector3(0, size * 0.3f, 0), new Vector3(size, size * 0.8f, size * 1.1f), Rock);
        return 1;
    }

    private static int TreeAt(World world, GameObject block, Vector3 at)
    {
        DemoScene.Part(world, block, Primitive.Cylinder, at + new Vector3(0, 2, 0), new Vector3(1, 4, 1), Trunk);
        DemoScene.Part(world, block, Primitive.Cone, at + new Vector3(0, 7, 0), new Vector3(5, 7, 5), Leaves);
        return 2;
    }

    private static int PylonAt(World world, GameObject block, Vector3 at)
    {
        DemoScene.Part(world, block, Primitive.Cylinder, at + new Vector3(0, 6, 0), new Vector3(1.4f, 12, 1.4f), Steel, topRatio: 0.5f);
        DemoScene.Part(world, block, Primitive.Cube, at + new Vector3(0, 11, 0), new Vector3(7, 0.6f, 0.6f), Steel);
        return 2;
    }

    private static int TowerAt(World world, GameObject block, Vector3 at)
    {
        DemoScene.Part(world, block, Primitive.Cylinder, at + new Vector3(0, 8, 0), new Vector3(5, 16, 5), Brick, topRatio: 0.7f);
        DemoScene.Part(world, block, Primitive.Cone, at + new Vector3(0, 17.5f, 0), new Vector3(5, 3, 5), Color.FromRgb(0x404858));
        return 2;
    }

    private static int ArchAt(World world, GameObject block, Vector3 at)
    {
        DemoScene.Part(world, block, Primitive.Cube, at + new Vector3(-5, 4, 0), new Vector3(1.5f, 8, 1.5f), Brick);
        DemoScene.Part(world, block, Primitive.Cube, at + new Vector3(5, 4, 0), new Vector3(1.5f, 8, 1.5f), Brick);
        DemoScene.Part(world, block, Primitive.Cube, at + new Vector3(0, 8.5f, 0), new Vector3(12, 1.5f, 1.5f), Brick);
        return 3;
    }
}
