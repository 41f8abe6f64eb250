/*
 * Follows a callback posted to the service queue from a component's Update in frame 2 until the
 * world delivers it in frame 3, ahead of that frame's updates and on the thread that calls Run.
 */
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Tests.Scene;

public class ServiceCallbackTests
{
    [Fact]
    public void A_callback_queued_in_a_frame_arrives_early_in_the_next_on_the_world_thread()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        // Starts at -1, so the thread check fails if the callback does not run.
        var deliveredOn = -1;
        world.CreateObject("caller").AddComponent(new Probe
        {
            Journal = journal,
            OnUpdate = _ =>
            {
                if (world.Clock.FrameCount == 2)
                {
                    world.Services.Queue.Post(() =>
                    {
                        journal.Add($"callback in frame {world.Clock.FrameCount}");
                        deliveredOn = Environment.CurrentManagedThreadId;
                    });
                }
            },
        });

        world.Run(3);

        Assert.Equal(
            ["p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.Update", "callback in frame 3", "p.Update"],
            journal);
        Assert.Equal(Environment.CurrentManagedThreadId, deliveredOn);
    }
}
