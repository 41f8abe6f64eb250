/*
 * Holds the scene world to zero managed allocation by reading the current thread's allocated-byte
 * counter before and after the work. Both tests do the same kind of work ahead of the first
 * reading, so one-time costs are not charged to it.
 */
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Tests.Scene;

public class AllocationTests
{
    private sealed class Spinner : Component
    {
        protected override void Update() => Transform.LocalEulerAngles += new System.Numerics.Vector3(0, World.Clock.DeltaTime, 0);
    }

    [Fact]
    public void A_world_of_two_thousand_objects_steps_without_allocating()
    {
        var world = TestWorld.Create();
        for (var i = 0; i < 2000; i++)
        {
            world.CreateObject($"o{i}").AddComponent(new Spinner());
        }

        // Ten frames run unmeasured, so the first-frame work of 2000 new components is past when
        // counting starts.
        world.Run(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Destroying_what_is_already_gone_allocates_nothing()
    {
        var world = TestWorld.Create();
        var gone = world.CreateObject("gone");
        world.Destroy(gone);
        world.Destroy(gone);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Destroy(gone);
        world.Destroy((GameObject?)null);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
