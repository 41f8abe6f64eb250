/*
 * Dresses seven of the course tiles with things to steer around, from rocks and pines to walls and
 * boulders. Each builder runs from a dressing delegate after the tile's ground is laid, and works
 * in tile coordinates: x from -32 to 32 across, z along the flight, height 0 where the plane
 * flies. It places visible parts, puts colliders on the obstacle layer where they cross that
 * height, then sets pickup spawn points on a chosen line, in most builders together with coins.
 * Positions and shades draw on the world's shared random source, so adding or reordering draws
 * changes what later ones yield.
 */
using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using static Skimmer.Content.SceneKit;

namespace Skimmer.Content;

// The obstacles: each block keeps lanes open somewhere, so a tile is always passable.
public static partial class Blocks
{
    private static readonly Color Stone = Color.FromRgb(0x8C8A84);
    private static readonly Color Bark = Color.FromRgb(0x6B4A2B);
    private static readonly Color Pine = Color.FromRgb(0x2F6B3A);
    private static readonly Color Steel = Color.FromRgb(0xB8BCC4);
    private static readonly Color Brick = Color.FromRgb(0xB0714A);
    private static readonly Color Roof = Color.FromRgb(0x7A2E2E);
    private static readonly Color Cliff = Color.FromRgb(0x9C7B5B);
    // A third of a tile apart, so the widest plane's level wings pass between them.
    private static readonly float[] RockXs = [-2f * Half / 3f, 0f, 2f * Half / 3f];
    /// <summary>
    /// Paired by index with RockXs, whose length drives the loop, so a rock added there needs a z
    /// here too.
    /// </summary>
    private static readonly float[] RockZs = [-14f, 10f, -4f];

    private static void BuildRocks(World world, Transform block, int obstacle, int coin)
    {
        for (var i = 0; i < RockXs.Length; i++)
        {
            Rock(world, block, obstacle, new Vector3(RockXs[i], 0f, RockZs[i]), 1f + 0.15f * world.Random.Next(3));
        }

        // Runs midway between the left and middle rocks: -32 / 3 is about -10.7, between -21.3 and
        // 0.
        CoinLine(world, block, coin, -Half / 3f, 4);
    }

    // Each stone carries a box of its own drawn size and turn, so the plane meets the rock where it is drawn.
    private static void Rock(World world, Transform block, int obstacle, Vector3 at, float scale)
    {
        // The caller's height is replaced by the ground's, so only x and z of the position count.
        var rock = Group(world, block, "Rock", at with { Y = GroundTop });
        var tone = 0.85f + 0.05f * world.Random.Next(4);
        var slab = new Vector3(4.8f, 6.5f, 4.8f) * scale;
        var chip = new Vector3(3.2f, 3.2f, 3.2f) * scale;
        // At scale 1 the untilted slab runs from 0.25 below the ground to 6.25 above it, so its
        // top stands at height 2.25, in the plane's way. At scale 0.8 the top is only 1 above the
        // plane's height, so a much smaller scale would sink the slab out of its path.
        Part(world, rock.Transform, "Slab", Primitive.Cube, slab, new Vector3(0f, 3f * scale, 0f), Shade(Stone, tone))
            .Rotated(new Vector3(8f, 20f + world.Random.Next(40), 6f))
            .Solid(slab, obstacle);
        Part(world, rock.Transform, "Chip", Primitive.Cube, chip, new Vector3(1.8f * scale, 6f * scale, 0.4f), Shade(Stone, tone * 0.9f))
            .Rotated(new Vector3(30f, 45f, 15f))
            .Solid(chip, obstacle);
    }

    // Evenly spaced across rows of tiles, with room between them for the widest plane's level wings.
    private static void BuildPines(World world, Transform block, int obstacle, int coin, int count)
    {
        var spacing = 2f * Half / count;
        for (var i = 0; i < count; i++)
        {
            // With three trees the spacing is 21.3 and the centres are -21.3, 0 and 21.3, each
            // shifted by -1, 0 or 1. The half step at either edge keeps the same spacing to the
            // next tile's trees.
            var x = -Half + spacing * (i + 0.5f) + world.Random.Next(-1, 2);
            var z = (i % 2 == 0 ? -12f : 12f) + world.Random.Next(-4, 5);
            var tree = Group(world, block, "Pine", new Vector3(x, GroundTop, z));
            var tone = 0.85f + 0.1f * world.Random.Next(3);
            Part(world, tree.Transform, "Trunk", Primitive.Cylinder, new Vector3(1.2f, 5f, 1.2f), new Vector3(0f, 2.5f, 0f), Bark).Tapered(0.7f);
            // The cone's base is 3.5 above the ground and its tip 11.5. The plane passes 4 above
            // the ground, 0.5 up the cone, where the radius is 3 × (1 - 0.5 / 8), about 2.8; the
            // collider below depends on these sizes.
            Part(world, tree.Transform, "Crown", Primitive.Cone, new Vector3(6f, 8f, 6f), new Vector3(0f, 7.5f, 0f), Shade(Pine, tone)).Tapered(0f);
            Part(world, tree.Transform, "Middle", Primitive.Cone, new Vector3(4.8f, 6.5f, 4.8f), new Vector3(0f, 11f, 0f), Shade(Pine, tone * 1.08f)).Tapered(0f);
            Part(world, tree.Transform, "Top", Primitive.Cone, new Vector3(3.4f, 5.5f, 3.4f), new Vector3(0f, 14.5f, 0f), Shade(Pine, tone * 1.16f)).Tapered(0f);
            // At the plane's height the lowest crown is a circle 2.8 in radius.
            tree.SolidBall(2.8f, obstacle, new Vector3(0f, -GroundTop, 0f));
        }

        // Keeps the coins midway between trunks. An odd count has a tree at x 0, so half a spacing
        // is clear; an even count has a gap there, so a whole spacing reaches the next gap.
        CoinLine(world, block, coin, (world.Random.Next(2) == 0 ? -1f : 1f) * spacing * (count % 2 == 0 ? 1f : 0.5f), 3);
    }

    // Two pylons abreast; their wires run on to the next row's pylons, high above the plane.
    private static void BuildPylons(World world, Transform block, int obstacle, int coin)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var pylon = Group(world, block, "Pylon", new Vector3(side * 14f, GroundTop, 0f));
            Part(world, pylon.Transform, "Mast", Primitive.Cylinder, new Vector3(3f, 22f, 3f), new Vector3(0f, 11f, 0f), Steel).Tapered(0.35f);
            Part(world, pylon.Transform, "Arm", Primitive.Cube, new Vector3(12f, 0.6f, 0.6f), new Vector3(0f, 18f, 0f), Steel);
            Part(world, pylon.Transform, "Lamp", Primitive.Sphere, new Vector3(1f, 1f, 1f), new Vector3(0f, 22.5f, 0f), Color.FromRgb(0xFF4A3A)).Glowing();
            for (var end = -1; end <= 1; end += 2)
            {
                // As long as the tile, so the wires of consecutive pylon tiles join end to end; a
                // change of tile size must be carried over here.
                Part(world, pylon.Transform, "Wire", Primitive.Cube, new Vector3(0.15f, 0.15f, 64f), new Vector3(end * 5.5f, 17.6f, 0f), Color.FromRgb(0x333333));
            }

            pylon.SolidBall(1.4f, obstacle, new Vector3(0f, -GroundTop, 0f));
        }

        CoinLine(world, block, coin, 0f, 5);
    }

    /// <summary>
    /// The tower takes one side at random and the coins the other, with a small rock farther out,
    /// at x 22.8 when the coins run at 12.
    /// </summary>
    private static void BuildTowers(World world, Transform block, int obstacle, int coin)
    {
        var x = world.Random.Next(2) == 0 ? -12f : 12f;
        var tower = Group(world, block, "Tower", new Vector3(x, GroundTop, 0f));
        Part(world, tower.Transform, "Keep", Primitive.Cylinder, new Vector3(10f, 26f, 10f), new Vector3(0f, 13f, 0f), Brick);
        Part(world, tower.Transform, "Roof", Primitive.Cone, new Vector3(12f, 8f, 12f), new Vector3(0f, 30f, 0f), Roof).Tapered(0f);
        Part(world, tower.Transform, "Window", Primitive.Cube, new Vector3(1.6f, 2.4f, 0.4f), new Vector3(0f, 18f, -5.1f), Color.FromRgb(0xFFE08A)).Glowing();
        // The ball is centred 4 above the group's origin, which is the plane's height, and is 0.1
        // wider than the keep's radius of 5.
        tower.SolidBall(5.1f, obstacle, new Vector3(0f, -GroundTop, 0f));
        Rock(world, block, obstacle, new Vector3(-x * 1.9f, 0f, 20f), 0.8f);
        CoinLine(world, block, coin, -x, 5);
    }

    private static void BuildArchWall(World world, Transform block, int obstacle, int coin)
    {
        // Half the opening's width: the way through runs from x -9 to 9.
        const float gap = 9f;
        for (var side = -1; side <= 1; side += 2)
        {
            var wall = Part(world, block, "Wall", Primitive.Cube, new Vector3(Half - gap, 10f, 4f), new Vector3(side * (gap + (Half - gap) / 2f), GroundTop + 5f, 0f), Cliff);
            // The collider has its own height: centred on the wall at height 1, it reaches 11,
            // while the drawn wall ends at 6. Changing one does not change the other.
            wall.Solid(new Vector3(Half - gap, 20f, 4f), obstacle);
            Part(world, block, "Pillar", Primitive.Cube, new Vector3(4f, 16f, 5f), new Vector3(side * (gap + 2f), GroundTop + 8f, 0f), Stone)
                .Solid(new Vector3(4f, 24f, 5f), obstacle);
        }

        // Spans both pillars, from x -13 to 13, with its underside at 12 resting on their tops; it
        // has no collider.
        Part(world, block, "Lintel", Primitive.Cube, new Vector3(2f * gap + 8f, 3f, 5f), new Vector3(0f, GroundTop + 17.5f, 0f), Stone);
        CoinLine(world, block, coin, 0f, 5);
    }

    private static void BuildGapWall(World world, Transform block, int obstacle, int coin)
    {
        // A cliff across the tile with one opening, off centre so rows of them zigzag.
        const float opening = 18f;
        var centre = world.Random.Next(2) == 0 ? -10f : 10f;
        // Both widths follow from the centre, so cliffs and opening always fill the tile's 64. For
        // centre -10 the left cliff is 13 wide, the opening runs from -19 to -1, and the right
        // cliff is 33.
        var leftWidth = centre - opening / 2f + Half;
        var rightWidth = Half - (centre + opening / 2f);
        Part(world, block, "Cliff", Primitive.Cube, new Vector3(leftWidth, 14f, 6f), new Vector3(-Half + leftWidth / 2f, GroundTop + 7f, 0f), Cliff)
            .Solid(new Vector3(leftWidth, 24f, 6f), obstacle);
        Part(world, block, "Cliff", Primitive.Cube, new Vector3(rightWidth, 12f, 6f), new Vector3(Half - rightWidth / 2f, GroundTop + 6f, 0f), Shade(Cliff, 0.9f))
            .Solid(new Vector3(rightWidth, 24f, 6f), obstacle);
        // Three coins lie at z -24, -12 and 0, so the line leads up to the opening and ends inside
        // it.
        CoinLine(world, block, coin, centre, 3);
    }

    // A diagonal line with room between each boulder and the next for the widest plane's level wings.
    private static void BuildBoulders(World world, Transform block, int obstacle)
    {
        const float spacing = 2f * Half / 3f;
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(spacing * (i - 1) + world.Random.Next(-1, 2), 0f, -18f + 18f * i);
            // The centre sits 1.4 below the plane's height, so the plane meets a circle of about
            // 2.9 rather than the full radius of 3.25.
            var boulder = Part(world, block, "Boulder", Primitive.Sphere, new Vector3(6.5f, 6.5f, 6.5f), at with { Y = GroundTop + 2.6f }, Shade(Stone, 0.8f));
            boulder.SolidBall(3.25f, obstacle);
        }

        // CoinLine sets spawn points itself; with no coins here, they are set directly.
        Pickups.SpawnPoints(world, block, 0f);
    }
}
