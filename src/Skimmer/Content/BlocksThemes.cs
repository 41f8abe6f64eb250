/*
 * Builds the sunset gate tile from simple parts plus one trigger box. RegisterThemes stores
 * BuildSunsetGate as the recipe under the SunsetGate path, and the course loads the tile by that
 * path for a section one row long. The recipe runs again when a pooled tile comes back, so
 * components are fetched with GetOrAddComponent and their settings assigned on each run.
 */
using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using static Skimmer.Content.SceneKit;

namespace Skimmer.Content;

// The gate that turns the sky: a lintel of swaying rose lanterns across the tile with a shimmering
// veil under it, and the colour volume the plane flies through.
public static partial class Blocks
{
    public const string SunsetGate = "Blocks/SunsetGate";

    private static readonly Color Rose = Color.FromRgb(0xF27AA6);
    private static readonly Color Pearl = Color.FromRgb(0xF6E9EF);
    private static readonly Color Lantern = Color.FromRgb(0xFFB0CC);

    /// <summary>
    /// Posts stand at x = -29 and 29; the lintel and the veil take their widths from this too, so
    /// the gate keeps its shape if it changes.
    /// </summary>
    private const float GatePost = 29f;
    private const float GateHeight = 15f;

    private static void RegisterThemes(World world, int obstacle, int coin) =>
        Add(world, SunsetGate, (w, b) => BuildSunsetGate(w, b, obstacle, coin));

    private static void BuildSunsetGate(World world, Transform block, int obstacle, int coin)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var post = Group(world, block, "Post", new Vector3(side * GatePost, GroundTop, 0f));
            // The group already stands at GroundTop, so taking that off the height ends the shaft
            // at y = 15, the lintel's middle.
            Part(world, post.Transform, "Shaft", Primitive.Cylinder, new Vector3(2.2f, GateHeight - GroundTop, 2.2f), new Vector3(0f, (GateHeight - GroundTop) / 2f, 0f), Pearl);
            Part(world, post.Transform, "Finial", Primitive.Sphere, new Vector3(3f), new Vector3(0f, GateHeight - GroundTop + 1f, 0f), Rose).Lit(glow: 0.6f);
            // The offset cancels the group's height, which puts the ball at y = 0 of the tile.
            post.SolidBall(1.3f, obstacle, new Vector3(0f, -GroundTop, 0f));
        }

        Part(world, block, "Lintel", Primitive.Cube, new Vector3(2f * GatePost, 1.2f, 1.6f), new Vector3(0f, GateHeight, 0f), Rose).Lit(glow: 0.4f);
        // Lanterns sway lazily from the lintel, each in its own time.
        for (var i = 0; i < 7; i++)
        {
            // Hooks run from x = -24 to 24 in steps of 8, at the lintel's underside (15 - 0.6), so
            // cord and lantern swing from there as children.
            var hook = Group(world, block, "Hook", new Vector3((i - 3) * 8f, GateHeight - 0.6f, 0f));
            var sway = hook.GetOrAddComponent<Pendulum>();
            sway.limit = 12f;
            sway.speed = 3f;
            sway.randomStart = true;
            Part(world, hook.Transform, "Cord", Primitive.Cylinder, new Vector3(0.15f, 2.4f, 0.15f), new Vector3(0f, -1f, 0f), Pearl);
            Part(world, hook.Transform, "Lantern", Primitive.Sphere, new Vector3(1.5f, 1.9f, 1.5f), new Vector3(0f, -2.8f, 0f), Lantern).Glowing();
        }

        // 58 - 2.2 = 55.8 wide, so the veil stops at the posts' inner faces.
        Part(world, block, "Veil", Primitive.Cube, new Vector3(2f * GatePost - 2.2f, GateHeight - GroundTop - 1f, 0.2f), new Vector3(0f, (GateHeight + GroundTop) / 2f, 0f), Rose.WithAlpha(0.16f));

        var volume = Group(world, block, "SkyVolume", new Vector3(0f, 2f, 0f));
        var box = volume.GetOrAddComponent<BoxCollider>();
        // Spans the tile's full width, so no lane passes beside it; centred on y = 2, it reaches
        // from -6 to 10.
        box.Size = new Vector3(2f * Half, 16f, 4f);
        box.Center = Vector3.Zero;
        box.IsTrigger = true;
        volume.GetOrAddComponent<ColorChanger>().ColorCounter = 0;

        CoinLine(world, block, coin, 0f, 5);
    }
}
