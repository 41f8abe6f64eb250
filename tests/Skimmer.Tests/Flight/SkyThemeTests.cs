/*
 * Checks how the sky changes when the plane passes a sunset gate, and how a single blend and two
 * overlapping blends run. The gate tests place a gate far ahead and slide it past the plane, while
 * the blend tests call SkyBlender directly. Results are read from the main camera's background and
 * the world's fog colour, which agree once a blend has landed. Waits are chosen around the blend's
 * length of nine tenths of a second.
 */
using System.Numerics;
using Skimmer.Content;
using Skimmer.Engine;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Flight;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Flight;

public sealed class SkyThemeTests
{
    /// <summary>
    /// The gate's count picks the theme. With nothing before it the plane is entry 1 and gets pink;
    /// with the crate as entry 1 the plane is entry 2 and gets green.
    /// </summary>
    [Theory]
    [InlineData(false, "pink")]
    [InlineData(true, "green")]
    public void The_plane_through_a_sunset_gate_blends_the_sky_by_the_gates_count_and_a_collider_before_it_uses_up_the_first(
        bool somethingElseFirst, string theme)
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var gate = spine.World.Instantiate(spine.World.Resources.Load(Blocks.SunsetGate)!, new Vector3(0f, 0f, 300f), Quaternion.Identity);
        var counter = gate.GetComponentInChildren<ColorChanger>()!;
        if (somethingElseFirst)
        {
            var crate = spine.World.CreateObject("Crate");
            crate.Transform.LocalPosition = new Vector3(0f, 0f, 300f);
            crate.AddComponent(new BoxCollider { Size = Vector3.One });
            crate.AddComponent(new Rigidbody { IsKinematic = true });
            // The crate sits at the gate's own position, so these frames are enough for the
            // overlap to be counted. It is destroyed afterwards so that only the plane can enter
            // next.
            spine.Game.AdvanceFrames(2);
            Assert.Equal(1, counter.ColorCounter);
            spine.World.Destroy(crate);
        }

        FlyThrough(spine, gate);
        spine.Game.Advance(1.1);

        var expected = theme == "pink" ? SkyTheme.Pink : SkyTheme.Green;
        Assert.Equal(somethingElseFirst ? 2 : 1, counter.ColorCounter);
        AssertSky(spine.World, expected.Horizon);

        // The plane's second entry, without anything before it, is the one that turns the sky green.
        if (!somethingElseFirst)
        {
            PassAgain(spine, gate);
            AssertSky(spine.World, SkyTheme.Green.Horizon);
        }

        // Whatever enters after the second counts but changes nothing.
        spine.World.Camera().BackgroundColor = GameScene.Sky;
        PassAgain(spine, gate);
        // Both rows end at three: the plane alone enters three times, or the crate enters once and
        // the plane twice.
        Assert.Equal(3, counter.ColorCounter);
        Assert.Equal(GameScene.Sky, spine.World.Camera().BackgroundColor);
    }

    [Fact]
    public void A_blend_eases_out_lands_on_the_theme_at_nine_tenths_of_a_second_and_stands_still_while_paused()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        var world = spine.World;
        var start = GameScene.Sky;
        var target = SkyTheme.Pink.Horizon;

        spine.Game.Advance(4);
        SkyBlender.instance!.StartBlend(SkyTheme.Pink);
        // The count is read after StartBlend, so only what the frames of the blend allocate is
        // measured, not the start itself.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        spine.Game.Advance(0.1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        var early = world.Camera().BackgroundColor;
        // Each frame starts from the colour already reached: a ninth of the time covers about a third of the way.
        Assert.InRange(Share(start.G, early.G, target.G), 0.2f, 0.6f);
        // The fog blends from the background just written, so it runs a step ahead until both land.
        var fog = world.RenderSettings.FogColor;
        // The lower bound comes first, so this also needs the target's green to be no higher than
        // the background's; the blend is falling in that channel.
        Assert.InRange(fog.G, target.G, early.G);

        world.Clock.TimeScale = 0f;
        // With the time scale at zero a whole second of frames passes, longer than the blend, yet
        // neither colour may move.
        spine.Game.Advance(1);
        Assert.Equal(early, world.Camera().BackgroundColor);
        Assert.Equal(fog, world.RenderSettings.FogColor);

        world.Clock.TimeScale = 1f;
        // Together with the 0.1 seconds before the pause this makes 1.05 seconds of running time,
        // past the 0.9 the blend takes.
        spine.Game.Advance(0.95);
        AssertSky(world, target);
        Assert.Equal(SkyTheme.Pink.Top, world.RenderSettings.SkyTopColor);
        Assert.Equal(0, SkyBlender.instance.Running);

        // The next run starts under the scene's own sky.
        Manager.OnShowMainMenu();
        spine.Game.Advance(2);
        AssertSky(world, GameScene.Sky);
        Assert.Equal(GameScene.SkyTop, world.RenderSettings.SkyTopColor);
    }

    [Fact]
    public void Overlapping_blends_both_write_and_the_later_one_finishes_last()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        SkyBlender.instance!.StartBlend(SkyTheme.Green);
        spine.Game.Advance(0.5);
        SkyBlender.instance.StartBlend(SkyTheme.Pink);
        // At 0.95 seconds green has ended at 0.9, while pink, begun at 0.5, is only halfway
        // through its time. Pink ends at 1.4, so the next check at 1.55 finds it alone.
        spine.Game.Advance(0.45);
        Assert.NotEqual(SkyTheme.Pink.Horizon, spine.World.Camera().BackgroundColor);

        spine.Game.Advance(0.6);
        AssertSky(spine.World, SkyTheme.Pink.Horizon);
    }

    // The course carries blocks toward the plane; a gate on its own is slid past it at a brisk speed.
    private static void FlyThrough(SpineGame spine, GameObject gate)
    {
        // From a depth of 300 at 4 units a frame this takes 80 frames. A frame runs after each
        // move so that physics sees the gate at every position on the way.
        while (gate.Transform.LocalPosition.Z > -20f)
        {
            gate.Transform.Translate(new Vector3(0f, 0f, -4f));
            spine.Game.AdvanceFrames(1);
        }
    }

    private static void PassAgain(SpineGame spine, GameObject gate)
    {
        gate.Transform.LocalPosition = new Vector3(0f, 0f, 300f);
        // Frames pass with the gate far away so that the plane has left it, and the next meeting
        // counts as a new entry.
        spine.Game.AdvanceFrames(2);
        FlyThrough(spine, gate);
        spine.Game.Advance(1.1);
    }

    /// <summary>
    /// Gives 0 at the start and 1 at the target, for rising and falling channels alike: from 0.8 to
    /// 0.2, a value of 0.6 is a third of the way. The two ends must differ, or it divides by zero.
    /// </summary>
    private static float Share(float from, float now, float to) => (now - from) / (to - from);

    private static void AssertSky(World world, Color expected)
    {
        var background = world.Camera().BackgroundColor;
        Assert.Equal(expected.R, background.R, 5);
        Assert.Equal(expected.G, background.G, 5);
        Assert.Equal(expected.B, background.B, 5);
        Assert.Equal(background, world.RenderSettings.FogColor);
    }
}

internal static class SkyWorld
{
    /// <summary>
    /// The type is written with its namespace because the method's own name would hide it in this
    /// expression.
    /// </summary>
    public static Camera Camera(this World world) => Engine.Rendering.Camera.Main(world)!;
}
