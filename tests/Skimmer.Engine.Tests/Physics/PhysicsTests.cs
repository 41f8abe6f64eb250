/*
 * Checks sphere casts, trigger events and collider removal in a small world built afresh by each
 * test. Box makes the obstacles, and EnterLog records the tag of whatever enters a trigger. The
 * cast tests query directly after placing objects, while the trigger test has to run the world so
 * that the body moves.
 */
using System.Numerics;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Tests.Physics;

public class PhysicsTests
{
    private static GameObject Box(World world, string name, Vector3 at, bool trigger = false, string layer = "Default")
    {
        var obj = world.CreateObject(name);
        obj.Transform.LocalPosition = at;
        obj.Layer = world.Layers.Get(layer);
        // Two units a side, so each face lies one unit from the box's position.
        obj.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = trigger });
        return obj;
    }

    [Fact]
    public void Sphere_cast_takes_the_nearest_non_trigger_hit_within_range_and_mask()
    {
        var world = TestWorld.Create();
        Box(world, "trigger", new Vector3(0, 0, 5), trigger: true);
        Box(world, "far", new Vector3(0, 0, 20), layer: "Coin");
        Box(world, "near", new Vector3(0.5f, 0, 12));
        // Spans x from 3 to 5, out of reach of a sphere of radius 0.5 swept along x = 0.
        Box(world, "beside", new Vector3(4, 0, 8));
        world.CreateObject("ball").AddComponent(new SphereCollider { Radius = 1 }).Transform.LocalPosition = new Vector3(0, 0, 30);

        Assert.True(world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 100, out var hit));
        Assert.Equal("near", hit.GameObject.Name);
        // The near face is at z = 11 and the sphere's front leads its centre by 0.5, giving 10.5.
        Assert.Equal(10.5f, hit.Distance, 3);

        // The mask has one bit per layer, so only "Coin" is tested and the nearer default-layer
        // box is passed over.
        Assert.True(world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 100, out hit, 1 << world.Layers.Get("Coin")));
        Assert.Equal(("far", world.Layers.Get("Coin")), (hit.GameObject.Name, hit.Layer));
        // The trigger would be touched at 3.5, within this range of 5, so a miss proves that
        // triggers are ignored.
        Assert.False(world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 5, out _));
        Assert.True(world.Physics.SphereCast(new Vector3(0, 0, 25), 0.5f, Vector3.UnitZ, 10, out hit));
        Assert.Equal("ball", hit.GameObject.Name);
        // Centres are 5 apart; taking off the radii 1 and 0.5 leaves 3.5.
        Assert.Equal(3.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_trigger_reports_one_enter_per_overlap_to_both_sides()
    {
        var world = TestWorld.Create();
        var gate = Box(world, "gate", new Vector3(0, 0, 10), trigger: true);
        var gateLog = gate.AddComponent(new EnterLog());
        var plane = world.CreateObject("plane");
        plane.Tag = "Player";
        plane.AddComponent(new SphereCollider { Radius = 0.5f });
        plane.AddComponent(new Rigidbody { Velocity = new Vector3(0, 0, 30) });
        var planeLog = plane.AddComponent(new EnterLog());

        // At 30 units a second the plane covers about 15 units, passing right through the gate,
        // which spans z from 9 to 11. Many steps overlap it, yet one enter is expected.
        world.RunSeconds(0.5);
        Assert.Equal(["Player"], gateLog.Tags);
        Assert.Equal(["Untagged"], planeLog.Tags);

        // Flying back overlaps the gate afresh, which counts as a second enter.
        plane.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, -30);
        world.RunSeconds(0.5);
        Assert.Equal(["Player", "Player"], gateLog.Tags);
    }

    private sealed class EnterLog : Component, ITriggerEnterHandler
    {
        public List<string> Tags { get; } = [];

        public void OnTriggerEnter(Collider other) => Tags.Add(other.GameObject.Tag);
    }

    [Fact]
    public void Disabled_and_destroyed_colliders_leave_the_queries()
    {
        var world = TestWorld.Create();
        var wall = Box(world, "wall", new Vector3(0, 0, 5));
        wall.SetActive(false);
        Assert.False(world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 10, out _));
        wall.SetActive(true);
        Assert.True(world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 10, out _));
        world.Destroy(wall);
        // No step runs between the destroy and this count, so the collider must be gone at once.
        Assert.Equal(0, world.Physics.ColliderCount);
    }
}
