/*
 * Holds the scene's stepping and destroying to allocating nothing, and its updates to a fixed
 * order. The allocation tests read the thread's allocated bytes on both sides of a stretch of
 * work, after a warm-up that takes the one-off costs, so the work must stay on the test's own
 * thread. The order test has probes write to one shared journal and compares it whole, so a
 * missing, extra or misplaced call fails it.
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

        // Starting the components and compiling methods on first use fall in these ten frames, so
        // the sixty measured ones show only the steady cost.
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
        // A first pass down the already-destroyed path, so its one-off costs are not counted
        // below.
        world.Destroy(gone);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Destroy(gone);
        world.Destroy((GameObject?)null);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

public class UpdateListTests
{
    private sealed class Quiet : Component
    {
    }

    [Fact]
    public void Only_components_with_an_update_run_it_in_creation_order_as_others_come_and_go()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var a = world.CreateObject("a");
        a.AddComponent(new Quiet());
        Probe? late = null;
        a.AddComponent(new Probe
        {
            Journal = journal,
            Label = "A",
            OnUpdate = p =>
            {
                // Adds D while the updates are running, and only once: later updates find late
                // already set.
                late ??= p.GameObject.AddComponent(new Probe { Journal = journal, Label = "D" });
            },
        });
        var b = world.CreateObject("b");
        b.AddComponent(new Quiet());
        var c = world.CreateObject("c").AddComponent(new Probe { Journal = journal, Label = "C" });

        world.Run(1);
        journal.Clear();
        world.Run(1);
        // D was added during the frame before, so it starts at the head of this one and updates
        // last, being the newest.
        Assert.Equal(["D.Start", "A.Update", "C.Update", "D.Update"], journal);

        journal.Clear();
        world.Destroy(b);
        c.Enabled = false;
        world.Run(1);
        c.Enabled = true;
        world.Run(1);
        // The enable and disable entries are written as the property is set, ahead of the frame
        // that follows. C comes back between A and D, its place by creation, not at the end.
        Assert.Equal(["C.OnDisable", "A.Update", "D.Update", "C.OnEnable", "A.Update", "C.Update", "D.Update"], journal);
    }

    [Fact]
    public void Destroying_components_that_never_scheduled_work_allocates_nothing_and_the_others_lose_theirs()
    {
        var world = TestWorld.Create();
        var rows = new List<GameObject>();
        for (var i = 0; i < 20; i++)
        {
            var row = world.CreateObject("row");
            for (var j = 0; j < 10; j++)
            {
                world.CreateObject("part", row.Transform).AddComponent(new Quiet());
            }

            rows.Add(row);
        }

        var calls = 0;
        var timer = world.CreateObject("timer").AddComponent(new Quiet());
        timer.Invoke(() => calls++, 0.5f);
        world.Run(2);

        // The first destroy grows the world's work lists once; the rest must reuse them.
        world.Destroy(rows[0]);
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var row in rows)
        {
            world.Destroy(row);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        world.Destroy(timer.GameObject);
        // The call was due after half a second, so this would run it if destroying its component
        // had not dropped it.
        world.RunSeconds(1);
        Assert.Equal(0, calls);
        Assert.Equal(0, world.Scheduler.PendingCalls);
    }
}
