/*
 * Checks delayed calls, coroutines and tweens by stepping a test world frame by frame. Setup
 * supplies a world and one component that owns the calls and sequences, and the small iterators at
 * hand record when they are resumed. What the tests pin down is who may end pending work (its
 * owner, a cancel, a deactivation) and which clock it follows.
 */
using Skimmer.Engine.Scene;
using Skimmer.Engine.Timing;

namespace Skimmer.Engine.Tests.Timing;

public class SchedulerTests
{
    /// <summary>
    /// Has no behaviour of its own; it is only an owner for calls and sequences.
    /// </summary>
    private sealed class Host : Component
    {
    }

    private static (World World, Host Host) Setup()
    {
        var world = TestWorld.Create();
        var host = world.CreateObject("host").AddComponent(new Host());
        return (world, host);
    }

    [Fact]
    public void A_delayed_call_survives_stopping_all_sequences_but_not_destruction()
    {
        var (world, host) = Setup();
        var calls = 0;
        host.Invoke(() => calls++, 0.5f);
        host.StartCoroutine(Forever());
        host.StopAllCoroutines();
        world.RunSeconds(0.6);
        Assert.Equal(1, calls);
        Assert.Equal(0, world.Scheduler.RunningSequences);

        host.Invoke(() => calls++, 0.5f);
        // Destroying the owner drops the call that is still pending, so the count stays at 1.
        world.Destroy(host);
        world.RunSeconds(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_delayed_call_that_cancels_its_owners_calls_stops_the_later_ones_and_the_frame_goes_on()
    {
        var (world, host) = Setup();
        var ran = new List<string>();
        // "first" and "second" fall due in the same frame, so the cancel has to reach a call that
        // is already due as well as the one at 0.5 s.
        host.Invoke(() => { ran.Add("first"); host.CancelInvoke(); }, 0.1f);
        host.Invoke(() => ran.Add("second"), 0.1f);
        host.Invoke(() => ran.Add("later"), 0.5f);
        world.RunSeconds(1);
        Assert.Equal(["first"], ran);
        Assert.Equal(0, world.Scheduler.PendingCalls);
    }

    private static IEnumerator<Wait> Forever()
    {
        while (true)
        {
            yield return Wait.NextFrame;
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.001f)]
    public void A_wait_shorter_than_a_frame_lasts_one_frame(float seconds)
    {
        var (world, host) = Setup();
        var steps = new List<long>();
        // Moves the frame count to 1. StartCoroutine runs the body up to its first yield at once,
        // so that 1 is recorded before the next frame runs.
        world.Run(1);
        host.StartCoroutine(TwoSteps(world, steps, seconds));
        Assert.Equal([1L], steps);

        world.Run(1);
        Assert.Equal([1L, 2L], steps);
    }

    private static IEnumerator<Wait> TwoSteps(World world, List<long> steps, float seconds)
    {
        steps.Add(world.Clock.FrameCount);
        yield return Wait.Seconds(seconds);
        steps.Add(world.Clock.FrameCount);
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_calls_and_tweens_while_real_time_goes_on()
    {
        var (world, host) = Setup();
        var called = false;
        var resumed = false;
        float scaled = 0, real = 0;
        host.Invoke(() => called = true, 0.5f);
        host.StartCoroutine(WaitThen(Wait.Seconds(0.5f), () => resumed = true));
        world.Tweens.Float(0, 1, 1, v => scaled = v);
        world.Tweens.Float(0, 1, 1, v => real = v).SetRealTime();
        var realResumed = false;
        host.StartCoroutine(WaitThen(Wait.Realtime(0.5f), () => realResumed = true));

        world.Clock.TimeScale = 0f;
        world.RunSeconds(2);

        Assert.False(called);
        Assert.False(resumed);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, real);
        Assert.True(realResumed);

        world.Clock.TimeScale = 1f;
        // Just past the 0.5 s due time. The two frozen seconds must not be made up: the scaled
        // tween stands near 0.55, not at its end.
        world.RunSeconds(0.55);
        Assert.True(called && resumed);
        Assert.Equal(0.55f, scaled, 1);
    }

    private static IEnumerator<Wait> WaitThen(Wait wait, Action then)
    {
        yield return wait;
        then();
    }

    [Fact]
    public void Sequences_stop_when_their_object_is_deactivated()
    {
        var (world, host) = Setup();
        var steps = 0;
        host.StartCoroutine(Counting(() => steps++));
        world.Run(3);
        host.GameObject.SetActive(false);
        // Deactivation ends the sequence for good, so switching the object on again must add no
        // further steps.
        var before = steps;
        host.GameObject.SetActive(true);
        world.Run(3);
        Assert.Equal(before, steps);
    }

    private static IEnumerator<Wait> Counting(Action step)
    {
        // Never returns by itself; it ends only when the scheduler stops resuming it.
        while (true)
        {
            step();
            yield return Wait.NextFrame;
        }
    }
}
