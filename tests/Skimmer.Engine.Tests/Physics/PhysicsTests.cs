/*
 * Places colliders at known spots in a small world and checks sphere casts, trigger reports and
 * what becomes of both when a collider moves, changes or goes. Casts are asked right after a
 * change, often with no frame run between, so cached shapes and layers must be brought up to date
 * by then. Expected distances are those the sphere's centre travels before its surface touches.
 * The last test compares the world's casts with a plain search over the colliders.
 */
using System.Numerics;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Tests.Physics;

public class PhysicsTests
{
    /// <summary>
    /// Boxes are 2 units wide, so the near face lies 1 before the centre and a sphere of radius 0.5
    /// stops 1.5 before it.
    /// </summary>
    private static GameObject Box(World world, string name, Vector3 at, bool trigger = false, string layer = "Default")
    {
        var obj = world.CreateObject(name);
        obj.Transform.LocalPosition = at;
        obj.Layer = world.Layers.Get(layer);
        obj.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2), IsTrigger = trigger });
        return obj;
    }

    [Fact]
    public void Sphere_cast_takes_the_nearest_non_trigger_hit_within_range_and_mask()
    {
        var world = TestWorld.Create();
        // The trigger is closer than the rest and straight ahead, so a cast that counted it would
        // give 3.5. The box beside spans x 3 to 5, out of reach of a sphere 0.5 wide to each side.
        Box(world, "trigger", new Vector3(0, 0, 5), trigger: true);
        Box(world, "far", new Vector3(0, 0, 20), layer: "Coin");
        Box(world, "near", new Vector3(0.5f, 0, 12));
        Box(world, "beside", new Vector3(4, 0, 8));
        world.CreateObject("ball").AddComponent(new SphereCollider { Radius = 1 }).Transform.LocalPosition = new Vector3(0, 0, 30);

        Assert.True(world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 100, out var hit));
        Assert.Equal("near", hit.GameObject.Name);
        // 12 - 1 - 0.5 = 10.5.
        Assert.Equal(10.5f, hit.Distance, 3);

        Assert.True(world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 100, out hit, 1 << world.Layers.Get("Coin")));
        Assert.Equal(("far", world.Layers.Get("Coin")), (hit.GameObject.Name, hit.Layer));
        // With a range of 5 only the trigger is near enough, and it does not count.
        Assert.False(world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 5, out _));
        // Starts beyond the far box, which ends at z = 21, so the ball is next: 30 - 1 - 0.5 - 25
        // = 3.5.
        Assert.True(world.Physics.SphereCast(new Vector3(0, 0, 25), 0.5f, Vector3.UnitZ, 10, out hit));
        Assert.Equal("ball", hit.GameObject.Name);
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

        // At 30 units a second the plane goes 15 units, touching the gate from about z = 8.5 to
        // 11.5. It is well past when the logs are read, and the long overlap has given one entry.
        world.RunSeconds(0.5);
        Assert.Equal(["Player"], gateLog.Tags);
        Assert.Equal(["Untagged"], planeLog.Tags);

        // The way back crosses the gate again: a new overlap after a full exit is a new enter.
        plane.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, -30);
        world.RunSeconds(0.5);
        Assert.Equal(["Player", "Player"], gateLog.Tags);
    }

    [Fact]
    public void A_collider_switched_on_under_a_moving_body_touches_triggers_and_casts_may_ask_for_triggers()
    {
        var world = TestWorld.Create();
        var gate = Box(world, "gate", new Vector3(0, 0, 10), trigger: true, layer: "Zone");
        var gateLog = gate.AddComponent(new EnterLog());
        var plane = world.CreateObject("plane");
        plane.AddComponent(new Rigidbody { Velocity = new Vector3(0, 0, 30) });
        world.RunSeconds(0.1);
        var hull = world.CreateObject("hull", plane.Transform);
        hull.Tag = "Hull";
        // Switched off before the collider is added, so the collider stays out of the physics
        // until the object is switched on.
        hull.SetActive(false);
        hull.AddComponent(new SphereCollider { Radius = 0.5f });
        world.RunSeconds(0.1);
        // The body is near z = 6 now, short of first contact at 8.5. The collider sits on a child
        // without a body of its own, yet has to be moved along by the parent's.
        hull.SetActive(true);

        world.RunSeconds(0.5);
        Assert.Equal(["Hull"], gateLog.Tags);

        var lanes = new[] { new Vector3(0, 0, -20), new Vector3(5, 0, -20) };
        var distances = new float[2];
        var zone = 1 << world.Layers.Get("Zone");
        // Triggers are left out unless asked for, and a lane that hits nothing reports the full
        // range, 100.
        world.Physics.SphereCasts(lanes, 0.5f, Vector3.UnitZ, 100, distances, zone);
        Assert.Equal([100f, 100f], distances);
        world.Physics.SphereCasts(lanes, 0.5f, Vector3.UnitZ, 100, distances, zone, hitTriggers: true);
        // From z = -20 to the gate's face at 9, less the radius: 28.5. The other lane, at x = 5,
        // passes the gate by.
        Assert.Equal(28.5f, distances[0], 3);
        Assert.Equal(100f, distances[1]);
    }

    /// <summary>
    /// Notes the tag of the collider's own object, so a hit by a child collider shows the child's
    /// tag and not the body's.
    /// </summary>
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
        // The count is read with no frame run after Destroy, so the collider has to leave at once.
        world.Destroy(wall);
        Assert.Equal(0, world.Physics.ColliderCount);
    }

    [Fact]
    public void Casts_follow_a_live_collider_whose_layer_or_trigger_flag_changes_and_the_one_moved_into_a_freed_place()
    {
        var world = TestWorld.Create();
        var defaults = 1 << world.Layers.Get("Default");
        var far = Box(world, "far", new Vector3(0, 0, 20));
        var wall = Box(world, "wall", new Vector3(0, 0, 8));
        var coin = Box(world, "coin", new Vector3(0, 0, 3), layer: "Coin");
        var distance = new float[1];
        // Asks the batch cast and the single cast the same question, so the two cannot drift apart
        // unnoticed. With triggers wanted, only the batch answer is returned. A miss reads as
        // "none" and the full range, 30.
        string Nearest(bool hitTriggers = false)
        {
            world.Physics.SphereCasts([Vector3.Zero], 0.5f, Vector3.UnitZ, 30, distance, defaults, hitTriggers);
            var single = world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 30, out var hit, defaults) ? hit.GameObject.Name : "none";
            return hitTriggers ? $"{distance[0]}" : $"{single} {distance[0]}";
        }

        Assert.Equal("wall 6.5", Nearest());

        // The first place freed takes the last collider, the coin, which stays off the mask.
        far.SetActive(false);
        Assert.Equal("wall 6.5", Nearest());

        // The wall leaves the mask and the far box is off, so nothing is left to hit although the
        // wall still stands there.
        wall.Layer = world.Layers.Get("Coin");
        Assert.Equal("none 30", Nearest());
        // The coin now has to be found at its new place with its new layer: 3 - 1 - 0.5 = 1.5.
        coin.Layer = world.Layers.Get("Default");
        Assert.Equal("coin 1.5", Nearest());

        coin.GetComponent<BoxCollider>()!.IsTrigger = true;
        Assert.Equal("none 30", Nearest());
        Assert.Equal("1.5", Nearest(hitTriggers: true));
    }
}

/// <summary>
/// Guards what the world keeps about colliders between casts: moved parents, changed shapes and the
/// bounds used to skip distant ones must give the answers a fresh calculation would.
/// </summary>
public class PhysicsCacheTests
{
    [Fact]
    public void Casts_follow_a_collider_whose_parent_moves_or_whose_shape_changes()
    {
        var world = TestWorld.Create();
        var block = world.CreateObject("block");
        var wall = world.CreateObject("wall", block.Transform);
        wall.Transform.LocalPosition = new Vector3(0, 0, 10);
        var box = wall.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
        Assert.True(world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 50, out var hit));
        Assert.Equal(8.5f, hit.Distance, 3);

        // Only the parent moves; the wall's own local position is untouched. It now stands at z =
        // 6, so the distance is 6 - 1 - 0.5 = 4.5.
        block.Transform.Translate(new Vector3(0, 0, -4));
        Assert.True(world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 50, out hit));
        Assert.Equal(4.5f, hit.Distance, 3);

        // Half the new depth is 3, so the near face comes to z = 3 and the distance to 2.5 with no
        // move at all.
        box.Size = new Vector3(2, 2, 6);
        Assert.True(world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 50, out hit));
        Assert.Equal(2.5f, hit.Distance, 3);

        block.Transform.Translate(new Vector3(20, 0, 0));
        Assert.False(world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 50, out _));
    }

    // The cheap bounds test in front of the exact one must never turn a hit away: over many
    // rotated, scaled and nested shapes, the cast finds what testing every shape exactly finds.
    [Fact]
    public void Skipping_by_bounds_finds_the_same_nearest_hit_as_testing_every_shape()
    {
        var world = TestWorld.Create();
        // A fixed seed repeats the same scene on each run, so a failure can be repeated. Adding or
        // reordering a draw changes the shapes and casts after it.
        var random = new Random(3);
        var colliders = new List<Collider>();
        for (var i = 0; i < 60; i++)
        {
            var parent = world.CreateObject("group");
            parent.Transform.LocalPosition = new Vector3(Next(random, 30), Next(random, 5), Next(random, 30));
            parent.Transform.LocalEulerAngles = new Vector3(Next(random, 180), Next(random, 180), Next(random, 180));
            // Each axis gets its own scale from 1 up to 2, so a child turned inside the group is
            // skewed as well as stretched, a hard case for bounds.
            parent.Transform.LocalScale = new Vector3(1f + random.NextSingle(), 1f + random.NextSingle(), 1f + random.NextSingle());
            var shape = world.CreateObject("shape", parent.Transform);
            shape.Transform.LocalEulerAngles = new Vector3(0, Next(random, 90), 0);
            // One in three is a sphere: 20 spheres and 40 boxes. The centres are off the object's
            // origin, so bounds laid around the origin alone would be caught.
            colliders.Add(i % 3 == 0
                ? shape.AddComponent(new SphereCollider { Radius = 0.5f + random.NextSingle(), Center = new Vector3(0, 1, 0) })
                : shape.AddComponent(new BoxCollider { Size = new Vector3(1f + 3f * random.NextSingle(), 2f, 1f + random.NextSingle()), Center = new Vector3(0.5f, 0, 0) }));
        }

        for (var cast = 0; cast < 400; cast++)
        {
            var origin = new Vector3(Next(random, 40), Next(random, 6), Next(random, 40));
            // The small push along z still gives a direction if the three draws are all zero,
            // which Normalize could not turn into a unit vector.
            var direction = Vector3.Normalize(new Vector3(Next(random, 1), Next(random, 0.3f), Next(random, 1)) + new Vector3(0, 0, 0.01f));
            var radius = 0.2f + 2f * random.NextSingle();
            var found = world.Physics.SphereCast(origin, radius, direction, 25f, out var hit);
            Collider? nearest = null;
            var best = float.MaxValue;
            // The reference answer: each collider is asked directly, and the smallest distance
            // wins.
            foreach (var collider in colliders)
            {
                if (collider.SphereCast(origin, radius, direction, 25f, out var distance) && distance < best)
                {
                    (best, nearest) = (distance, collider);
                }
            }

            // Compares the collider itself, and null with null when neither search finds one
            // within 25 units.
            Assert.Equal(nearest, found ? hit.Collider : null);
        }

        // A fan of parallel casts asked at once answers as the casts asked one by one.
        Span<Vector3> lanes = stackalloc Vector3[21];
        Span<float> distances = stackalloc float[21];
        for (var fan = 0; fan < 40; fan++)
        {
            var start = new Vector3(Next(random, 40), Next(random, 4), -30f);
            for (var i = 0; i < lanes.Length; i++)
            {
                // Lanes run from 30 left of the start to 30 right of it, 3 apart. With a radius of
                // 1.5, neighbouring spheres just touch.
                lanes[i] = start + new Vector3(3f * i - 30f, 0, 0);
            }

            world.Physics.SphereCasts(lanes, 1.5f, Vector3.UnitZ, 60f, distances, ~(1 << 5));
            for (var i = 0; i < lanes.Length; i++)
            {
                var one = world.Physics.SphereCast(lanes[i], 1.5f, Vector3.UnitZ, 60f, out var hit, ~(1 << 5)) ? hit.Distance : 60f;
                // Compared without a tolerance, so the batch must reach exactly the same float as
                // the single cast; a miss counts as the full 60.
                Assert.Equal(one, distances[i]);
            }
        }
    }

    /// <summary>
    /// Spreads a draw from 0 to 1 evenly over -range to range: 0.75 with a range of 30 gives 15.
    /// </summary>
    private static float Next(Random random, float range) => (random.NextSingle() * 2f - 1f) * range;
}
