/*
 * Tests the easing curves as plain functions and then tweens running in a test world. The curve
 * table calls Easing.Evaluate directly. The other tests start tweens through the world, advance it
 * by seconds or frames, and check the values written, the completions and how many tweens remain.
 */
using Skimmer.Engine.Timing;

namespace Skimmer.Engine.Tests.Timing;

public class TweenTests
{
    /// <summary>
    /// The rows fit simple formulas: EaseIn is t cubed (0.5 gives 0.125), EaseOut its mirror
    /// (0.875), and EaseInOut 3t² - 2t³ (0.25 gives 0.15625). The back curves leave the range 0 to
    /// 1 on purpose, and EaseKick peaks at 0.3 and returns to 0.
    /// </summary>
    [Theory]
    [InlineData(EaseType.EaseLinear, 0.5f, 0.5f)]
    [InlineData(EaseType.EaseIn, 0.5f, 0.125f)]
    [InlineData(EaseType.EaseOut, 0.5f, 0.875f)]
    [InlineData(EaseType.EaseInOut, 0.25f, 0.15625f)]
    [InlineData(EaseType.EaseInBack, 0.5f, -0.0875f)]
    [InlineData(EaseType.EaseOutBack, 0.5f, 1.0875f)]
    [InlineData(EaseType.EaseKick, 0.15f, 0.875f)]
    [InlineData(EaseType.EaseKick, 0.3f, 1f)]
    [InlineData(EaseType.EaseKick, 0.65f, 0.5f)]
    [InlineData(EaseType.EaseKick, 1f, 0f)]
    [InlineData(EaseType.EaseOutBack, 1f, 1f)]
    [InlineData(EaseType.EaseInBack, 1f, 1f)]
    public void Easing_table(EaseType ease, float t, float expected) => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void A_tween_waits_out_its_delay_then_reaches_its_target_and_completes_once()
    {
        var world = TestWorld.Create();
        var value = 10f;
        var completions = 0;
        world.Tweens.Float(value, 20f, 1f, v => value = v).SetDelay(0.5f).OnComplete(() => completions++);

        world.RunSeconds(0.5);
        Assert.Equal(10f, value);
        world.RunSeconds(0.5);
        // One second in, half of it delay, the tween is halfway from 10 to 20. The loose precision
        // allows for the frame on which it starts.
        Assert.Equal(15f, value, 0);
        world.RunSeconds(1);
        Assert.Equal(20f, value);
        Assert.Equal(1, completions);
        Assert.Equal(0, world.Tweens.Count);
    }

    [Fact]
    public void A_removed_tween_never_completes()
    {
        var world = TestWorld.Create();
        var completed = false;
        var tween = world.Tweens.Float(0, 1, 0.5f, _ => { }).OnComplete(() => completed = true);
        world.RunSeconds(0.25);
        world.Tweens.Remove(tween);
        world.RunSeconds(1);
        Assert.False(completed);
    }

    // A popup plays the same tweens over and over: played again, even from its own completion, a tween
    // starts in the next frame as a new one would, moves once a frame, and nothing is allocated for it.
    [Fact]
    public void A_tween_played_again_from_its_completion_moves_from_the_next_frame_once_a_frame_without_allocating()
    {
        var world = TestWorld.Create();
        // Room for 64 values up front, so that a growing list does not show up as an allocation of
        // the tween.
        var values = new List<float>(64);
        Action<float> write = values.Add;
        Tween? tween = null;
        var plays = 0;
        Action again = null!;
        again = () =>
        {
            // The first two completions play again and the third stops, which makes three plays of
            // two frames each, the six frames run below.
            if (++plays < 3)
            {
                tween = world.Tweens.Float(tween, 0f, 1f, 2 * TestWorld.Frame, write).OnComplete(again);
            }
        };
        // The tween is still null here, so this call makes one; the later calls pass it back in
        // and must get the same object.
        tween = world.Tweens.Float(tween, 0f, 1f, 2 * TestWorld.Frame, write).OnComplete(again);
        var first = tween;
        // The first play stays outside the measurement, since creating the tween allocates.
        world.Run(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(4);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(first, tween);
        Assert.Equal([0.5f, 1f, 0.5f, 1f, 0.5f, 1f], values);
        Assert.Equal(0, allocated);
        Assert.Equal(0, world.Tweens.Count);
    }
}
