/*
 * Checks the scene parts that turn, swing, slide or scale by themselves, and the animation curve,
 * against a running headless game. Each scene test hangs one component on an object of its own
 * through Make, advances the simulated game by frames or seconds, and then reads the object's
 * transform. Degrees turns two rotations into one unsigned angle, so expected speeds can be
 * written as plain degrees. Order matters in these tests: a clock scale or speed multiplier must
 * be set before the stretch of time it is meant to affect.
 */
using System.Numerics;
using Skimmer.Engine;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;
using Skimmer.Flight;
using Skimmer.Tests.GameFlow;
using static Skimmer.Tests.GameFlow.SpineGame;

namespace Skimmer.Tests.Flight;

public sealed class MovingPartsTests
{
    [Fact]
    public void A_pause_holds_the_pendulum_the_rotator_and_rotate_but_not_the_round_rotator()
    {
        using var spine = new SpineGame();
        var pendulum = Make(spine, new Pendulum());
        var rotator = Make(spine, new Rotator { y = 10 });
        var rotate = Make(spine, new Rotate { RotateDelay = 0f });
        var round = Make(spine, new Rotator_round { y = 1f });
        spine.Game.Advance(1);
        // The round rotator goes last, so the slice [..3] is exactly the parts that must stand
        // still and index 3 is the one that keeps turning.
        Transform[] parts = [pendulum, rotator, rotate, round];
        var before = parts.Select(p => p.LocalRotation).ToArray();

        spine.World.Clock.TimeScale = 0f;
        // One frame passes under the stopped clock before the pending calls are counted, so the
        // later count compares two moments that are both inside the pause.
        spine.Game.AdvanceFrames(1);
        var waiting = spine.World.Scheduler.PendingCalls;
        spine.Game.Advance(1);

        Assert.Equal(before[..3], parts[..3].Select(p => p.LocalRotation));
        // The round rotator turns 1 degree a frame: the single frame plus one second of 60 frames
        // makes 61 degrees, although the time scale is 0.
        Assert.Equal(61f, Degrees(before[3], round.LocalRotation), 0.5f);
        Assert.Equal(waiting, spine.World.Scheduler.PendingCalls);

        // Back to play: the turning goes on from where it stood, with no jump from calls saved up.
        spine.World.Clock.TimeScale = 1f;
        var held = rotate.LocalRotation;
        spine.Game.AdvanceFrames(2);
        // At 90 degrees a second two frames give about 3 degrees. Had the paused second been saved
        // up and replayed, the jump would be nearer 90.
        Assert.InRange(Degrees(held, rotate.LocalRotation), 1f, 4f);
    }

    [Fact]
    public void Turning_speeds_follow_their_settings()
    {
        using var spine = new SpineGame();
        var rotator = Make(spine, new Rotator { z = 1 });
        var rotate = Make(spine, new Rotate { RotateDelay = 0.5f });
        var pendulum = Make(spine, new Pendulum { limit = 40f, random = 0f });
        var start = spine.World.Clock.Time;

        // 0.45 s is still inside the 0.5 s delay, so there is no turn yet. The next 1.55 s bring
        // the total to 2 s, which leaves 1.5 s of turning, or 135 degrees.
        spine.Game.Advance(0.45);
        Assert.Equal(Quaternion.Identity, rotate.LocalRotation);
        spine.Game.Advance(1.55);

        Assert.Equal(3f * 2f, Degrees(Quaternion.Identity, rotator.LocalRotation), 0.2f);
        Assert.Equal(90f * 1.5f, Degrees(Quaternion.Identity, rotate.LocalRotation), 4f);
        // The swing follows the sine of the world clock itself, not of the time since the pendulum
        // was made. Its sign is dropped below because Degrees returns only a size.
        var swing = 40f * MathF.Sin((float)spine.World.Clock.Time);
        Assert.Equal(MathF.Abs(swing), Degrees(Quaternion.Identity, pendulum.LocalRotation), 0.1f);
        Assert.True(spine.World.Clock.Time - start > 1.9);
    }

    [Fact]
    public void Two_identical_sliders_move_out_of_step_and_slow_motion_slows_them_but_a_boost_does_not_hurry_them()
    {
        using var spine = new SpineGame();
        spine.StartRun();
        Player.isInvincible = true;
        var a = Make(spine, new SlideMotion { offset = new Vector3(0f, 10f, 0f), cycleTime = 2f }).GameObject.GetComponent<SlideMotion>()!;
        var b = Make(spine, new SlideMotion { offset = new Vector3(0f, 10f, 0f), cycleTime = 2f }).GameObject.GetComponent<SlideMotion>()!;
        Assert.NotEqual(a.phase, b.phase);

        var heights = new List<float>();
        // 120 frames are 2 s, one whole cycle, so the lowest and the highest point both fall
        // inside the samples wherever the phase began.
        for (var i = 0; i < 120; i++)
        {
            spine.Game.AdvanceFrames(1);
            Assert.NotEqual(a.Transform.LocalPosition.Y, b.Transform.LocalPosition.Y);
            heights.Add(a.Transform.LocalPosition.Y);
        }

        Assert.InRange(heights.Min(), 0f, 0.05f);
        Assert.InRange(heights.Max(), 9.95f, 10f);

        (float Multiplier, float Rate)[] cases = [(0.5f, 0.25f), (1f, 0.5f), (2f, 0.5f)];
        // With a 2 s cycle the phase gains 0.5 a second. Half speed halves that to 0.25, while
        // double speed leaves it at 0.5.
        foreach (var (multiplier, rate) in cases)
        {
            Player.speedMultiplier = multiplier;
            var from = a.phase;
            spine.Game.Advance(0.5);
            // The phase wraps at 1, so the difference is wrapped too: from 0.9 to 0.15 is -0.75,
            // which Repeat turns into the true advance of 0.25.
            Assert.Equal(rate * 0.5f, Mathf.Repeat(a.phase - from, 1f), 0.02f);
        }
    }

    [Fact]
    public void A_random_scaler_draws_each_axis_within_its_range_and_a_fixed_range_gives_that_size()
    {
        using var spine = new SpineGame();
        var fixedSize = Make(spine, new RandomScaler { minScale = new Vector3(2f, 3f, 4f), maxScale = new Vector3(2f, 3f, 4f) });
        Assert.Equal(new Vector3(2f, 3f, 4f), fixedSize.LocalScale);

        var sizes = Enumerable.Range(0, 20)
            .Select(_ => Make(spine, new RandomScaler { minScale = new Vector3(1f), maxScale = new Vector3(2f, 3f, 4f) }).LocalScale)
            .ToList();
        Assert.All(sizes, s => Assert.True(s.X is >= 1f and <= 2f && s.Y is >= 1f and <= 3f && s.Z is >= 1f and <= 4f, $"{s}"));
        // Staying in range would also hold for a constant size, so the heights must differ as
        // well.
        Assert.True(sizes.Select(s => s.Y).Distinct().Count() > 10);
    }

    [Fact]
    public void The_curve_eases_through_its_keys_and_holds_outside_them()
    {
        var bump = AnimationCurve.OutAndBack();
        // The keys are given latest first, so the curve has to order them by time. Halfway, the
        // start slope of 1 adds 0.125 to the midpoint value of 1, hence 1.125 below.
        var sloped = new AnimationCurve(new Keyframe(1f, 2f, 0f, 1f), new Keyframe(0f, 0f, 1f, 1f));
        (AnimationCurve Curve, float Time, float Value)[] cases =
        [
            (bump, -1f, 0f), (bump, 0f, 0f), (bump, 0.125f, 0.15625f), (bump, 0.25f, 0.5f), (bump, 0.5f, 1f),
            (bump, 0.75f, 0.5f), (bump, 1f, 0f), (bump, 2f, 0f),
            (sloped, 0.5f, 1.125f), (sloped, 3f, 2f),
        ];
        foreach (var (curve, time, value) in cases)
        {
            Assert.Equal(value, curve.Evaluate(time), 1e-5f);
        }
    }

    private static Transform Make(SpineGame spine, Component part)
    {
        var obj = spine.World.CreateObject("Moving " + part.GetType().Name);
        // The object is put far to the side before the part is added, so the part already finds
        // its place when it wakes.
        obj.Transform.LocalPosition = new Vector3(500f, 0f, 0f);
        obj.AddComponent(part);
        return obj.Transform;
    }

    private static float Degrees(Quaternion from, Quaternion to)
    {
        // The rotation that leads from one to the other; its W is the cosine of half the angle
        // between them.
        var delta = Quaternion.Normalize(Quaternion.Inverse(from) * to);
        // A quaternion and its negative are the same rotation, hence the absolute value, which
        // keeps the result within 0 to 180. Min stops rounding just above 1 from making Acos
        // return NaN. A W of 0.5 gives 2 × 60 = 120 degrees.
        return 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(delta.W))) * 180f / MathF.PI;
    }
}
