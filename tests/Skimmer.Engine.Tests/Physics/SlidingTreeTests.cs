using System.Numerics;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Tests.Physics;

// The physics world slides the bounds it kept of a tree's colliders along with the tree's root and
// turns away what a cast cannot reach without working them out again; anything else that moves a
// shape must make it look again.
public class SlidingTreeTests
{
    private static BoxCollider Wall(World world, GameObject block, Vector3 at)
    {
        var wall = world.CreateObject("wall", block.Transform);
        wall.Transform.LocalPosition = at;
        return wall.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
    }

    private static float Nearest(World world) =>
        world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 60, out var hit) ? hit.Distance : -1f;

    [Fact]
    public void A_shape_moved_other_than_by_its_tree_sliding_is_looked_at_again()
    {
        var world = TestWorld.Create();
        var near = world.CreateObject("near");
        var far = world.CreateObject("far");
        far.Transform.LocalPosition = new Vector3(40, 0, 20);
        var wall = Wall(world, far, new Vector3(0, 0, 40));
        // Each change follows a cast that found the wall out of its way, so its bounds were kept there.
        Assert.Equal(-1f, Nearest(world));

        wall.Transform.LocalPosition = new Vector3(-40, 0, 0);
        Assert.Equal(18.5f, Nearest(world), 3);
        wall.Transform.LocalPosition = new Vector3(0, 0, 40);
        Assert.Equal(-1f, Nearest(world));

        // Turning the root swings the wall about it; sliding it slides the wall.
        far.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        Assert.Equal(18.5f, Nearest(world), 3);
        far.Transform.Translate(new Vector3(0, 0, -5));
        Assert.Equal(13.5f, Nearest(world), 3);

        // Into another tree, at the same local place: the new root's position counts now.
        far.Transform.Translate(new Vector3(0, 0, 100));
        Assert.Equal(-1f, Nearest(world));
        wall.Transform.SetParent(near.Transform);
        Assert.Equal(38.5f, Nearest(world), 3);

        // Switched off while its tree slides, and on again.
        wall.GameObject.SetActive(false);
        near.Transform.Translate(new Vector3(0, 0, -20));
        Assert.Equal(-1f, Nearest(world));
        wall.GameObject.SetActive(true);
        Assert.Equal(18.5f, Nearest(world), 3);

        // Grown into the cast's reach from beyond it.
        near.Transform.Translate(new Vector3(0, 0, 50));
        Assert.Equal(-1f, Nearest(world));
        wall.Size = new Vector3(2, 2, 30);
        Assert.Equal(54.5f, Nearest(world), 3);

        // A tree of its own, at what was its local place.
        wall.Transform.SetParent(null);
        Assert.Equal(24.5f, Nearest(world), 3);
    }

    // The casts go tree by tree, but of shapes hit at the same distance the one that went live first
    // is still the hit, whichever tree is looked at first.
    [Fact]
    public void Of_two_shapes_hit_at_the_same_distance_in_two_trees_the_first_live_one_is_the_hit()
    {
        var world = TestWorld.Create();
        var firstTree = world.CreateObject("first");
        var first = Wall(world, firstTree, new Vector3(0, 0, 10));
        var second = Wall(world, world.CreateObject("second"), new Vector3(0, 0, 10));
        var behind = Wall(world, firstTree, new Vector3(0, 0, 30));
        Collider? Hit() => world.Physics.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, 60, out var hit) ? hit.Collider : null;

        // Asked twice: the first keeps the shapes' bounds, the second works out the trees' bounds from them.
        Assert.Same(first, Hit());
        Assert.Same(first, Hit());

        // The last one to go live goes off: its tree is left with one shape fewer.
        behind.GameObject.SetActive(false);
        Assert.Same(first, Hit());
        first.GameObject.SetActive(false);
        first.GameObject.SetActive(true);
        Assert.Same(second, Hit());
    }

    // It went live in one tree and moved to another before any cast: its first casts find it there,
    // whichever order the trees are looked at in.
    [Fact]
    public void A_shape_moved_to_another_tree_before_any_cast_is_found_in_it()
    {
        var world = TestWorld.Create();
        var first = world.CreateObject("first");
        var second = world.CreateObject("second");
        second.Transform.LocalPosition = new Vector3(0, 0, 20);
        var wall = Wall(world, first, new Vector3(0, 0, 10));
        Wall(world, second, new Vector3(40, 0, 0));
        wall.Transform.SetParent(second.Transform);

        Assert.Equal(28.5f, Nearest(world), 3);
        Assert.Equal(28.5f, Nearest(world), 3);
        second.Transform.Translate(new Vector3(0, 0, -10));
        Assert.Equal(18.5f, Nearest(world), 3);
    }

    [Fact]
    public void A_trigger_in_a_sliding_tree_is_entered_when_the_tree_brings_it_to_a_still_body()
    {
        var world = TestWorld.Create();
        var plane = world.CreateObject("plane");
        plane.AddComponent(new SphereCollider { Radius = 0.5f });
        plane.AddComponent(new Rigidbody());
        var block = world.CreateObject("block");
        var gate = world.CreateObject("gate", block.Transform);
        gate.Transform.LocalPosition = new Vector3(0, 0, 30);
        gate.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 1), IsTrigger = true });
        var entries = 0;
        gate.AddComponent(new OnEnter(() => entries++));

        for (var frame = 0; frame < 120; frame++)
        {
            block.Transform.Translate(new Vector3(0, 0, -0.5f));
            world.Run(1);
        }

        Assert.Equal(1, entries);
    }

    private sealed class OnEnter(Action entered) : Component, ITriggerEnterHandler
    {
        public void OnTriggerEnter(Collider other) => entered();
    }

    // A course in small: trees that slide every step while their parts move, turn, change tree,
    // switch off and on and change size; every cast, single or fanned, finds what testing every
    // live shape exactly finds.
    [Fact]
    public void Casts_over_sliding_trees_whose_parts_change_find_what_testing_every_shape_finds()
    {
        var world = TestWorld.Create();
        var random = new Random(11);
        var roots = new List<GameObject>();
        var colliders = new List<Collider>();
        for (var r = 0; r < 12; r++)
        {
            var root = world.CreateObject("block");
            root.Transform.LocalPosition = new Vector3(Next(random, 60), 0, 20f * r);
            roots.Add(root);
            for (var c = 0; c < 6; c++)
            {
                var parent = c % 3 == 0 ? root.Transform : colliders[^1].Transform;
                var part = world.CreateObject("part", parent);
                part.Transform.LocalPosition = new Vector3(Next(random, 12), Next(random, 2), Next(random, 12));
                part.Transform.LocalEulerAngles = new Vector3(0, Next(random, 90), Next(random, 20));
                part.Transform.LocalScale = new Vector3(0.5f + random.NextSingle(), 1f, 0.5f + random.NextSingle());
                colliders.Add(c % 2 == 0
                    ? part.AddComponent(new SphereCollider { Radius = 0.5f + random.NextSingle() })
                    : part.AddComponent(new BoxCollider { Size = new Vector3(1f + 2f * random.NextSingle(), 2f, 1f + 2f * random.NextSingle()) }));
            }
        }

        Span<Vector3> lanes = stackalloc Vector3[7];
        Span<float> fanned = stackalloc float[7];
        for (var step = 0; step < 300; step++)
        {
            // Some steps only change parts, so no slide makes every shape look again.
            var slide = new Vector3(Next(random, 0.5f), 0, -2f);
            foreach (var root in step % 3 == 0 ? [] : roots)
            {
                root.Transform.Translate(slide);
                if (root.Transform.LocalPosition.Z < -40f)
                {
                    root.Transform.Translate(new Vector3(0, 0, 240f));
                }
            }

            Change(random, roots, colliders);
            for (var cast = 0; cast < 4; cast++)
            {
                var origin = new Vector3(Next(random, 20), Next(random, 1), -10f);
                var found = world.Physics.SphereCast(origin, 1f, Vector3.UnitZ, 50f, out var hit);
                Assert.Equal(Exact(colliders, origin, 50f), found ? hit.Distance : 50f);
            }

            var start = new Vector3(Next(random, 20), 0, -10f);
            for (var i = 0; i < lanes.Length; i++)
            {
                lanes[i] = start + new Vector3(4f * i - 12f, 0, 0);
            }

            world.Physics.SphereCasts(lanes, 1f, Vector3.UnitZ, 50f, fanned);
            for (var i = 0; i < lanes.Length; i++)
            {
                Assert.Equal(Exact(colliders, lanes[i], 50f), fanned[i]);
            }
        }
    }

    private static void Change(Random random, List<GameObject> roots, List<Collider> colliders)
    {
        var part = colliders[random.Next(colliders.Count)];
        switch (random.Next(6))
        {
            case 0:
                part.Transform.Translate(new Vector3(Next(random, 3), 0, Next(random, 3)));
                break;
            case 1:
                part.Transform.LocalEulerAngles += new Vector3(0, Next(random, 45), 0);
                break;
            case 2:
                roots[random.Next(roots.Count)].Transform.LocalEulerAngles += new Vector3(0, Next(random, 10), 0);
                break;
            case 3:
                part.Transform.SetParent(roots[random.Next(roots.Count)].Transform, keepWorldPosition: random.Next(2) == 0);
                break;
            case 4:
                part.GameObject.SetActive(!part.GameObject.ActiveSelf);
                break;
            case 5 when part is BoxCollider box:
                box.Size = new Vector3(1f + 3f * random.NextSingle(), 2f, 1f + 3f * random.NextSingle());
                break;
        }
    }

    // The distance to the nearest live shape, testing each exactly (shapes may touch at the same distance).
    private static float Exact(List<Collider> colliders, Vector3 origin, float maxDistance)
    {
        var best = maxDistance;
        foreach (var collider in colliders)
        {
            if (collider.GameObject.ActiveInHierarchy && collider.SphereCast(origin, 1f, Vector3.UnitZ, maxDistance, out var distance) && distance < best)
            {
                best = distance;
            }
        }

        return best;
    }

    private static float Next(Random random, float range) => (random.NextSingle() * 2f - 1f) * range;
}
