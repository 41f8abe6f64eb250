/*
 * Covers the pools that keep released object trees and hand them out again. A template's recipe
 * builds a tree; Spawn places a free one or builds a new one, and Release switches it off and
 * keeps it. A reused tree must look as a fresh build would, down to the random draws, so one test
 * runs a second world on the same seed for comparison. The Built, Reused and FreeCount totals tell
 * whether a spawn really came from the pool.
 */
using System.Numerics;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Tests.Scene;

public class TemplatePoolTests
{
    /// <summary>
    /// Counts how often its tree was reused; the count survives only if the component itself is
    /// kept, so it also shows that the tree was not rebuilt.
    /// </summary>
    private sealed class Marker : Component, IReusedHandler
    {
        public int Reuses { get; private set; }

        public void OnReused() => Reuses++;
    }

    // A block as the course makes them: a root, a part placed at random, and a coin the player can hide.
    private static Template Block(bool extraPart = false) => new("Block", (world, parent) =>
    {
        var root = world.CreateObject("Block", parent);
        // Get-or-add lets the recipe run over a tree that already has the component without adding
        // a second one.
        root.GetOrAddComponent<Marker>();
        var rock = world.CreateObject("Rock", root.Transform);
        // Takes two draws from the world's seeded random, each from -20 to 20 since the upper
        // bound is left out. The tests count on these draws.
        rock.Transform.LocalPosition = new Vector3(world.Random.Next(-20, 21), 0, world.Random.Next(-20, 21));
        rock.GetOrAddComponent<MeshRenderer>().Color = Color.FromRgb(0x808080);
        var coin = world.CreateObject("Coin", root.Transform);
        coin.Layer = world.Layers.Get("Coin");
        coin.GetOrAddComponent<SphereCollider>().Radius = 1.5f;
        if (extraPart)
        {
            world.CreateObject("Extra", root.Transform);
        }

        return root;
    });

    [Fact]
    public void A_released_tree_comes_back_redrawn_restored_and_told_without_allocating()
    {
        var world = TestWorld.Create(seed: 5);
        var template = Block();
        var first = world.Pools.Spawn(template, new Vector3(0, 0, 64), Quaternion.Identity);
        var coin = first.Child("Coin")!;
        // This and the scale below are changes the recipe never sets itself, so only the pool's
        // own restoring can undo them.
        coin.SetActive(false);
        first.Child("Rock")!.Transform.LocalScale = new Vector3(3, 3, 3);
        world.Pools.Release(first);
        Assert.False(first.ActiveSelf);
        Assert.Equal(1, world.Pools.FreeCount);

        // A fresh world on the same seed, past the same draws, shows what a new build draws next.
        var reference = TestWorld.Create(seed: 5);
        reference.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var expected = reference.Instantiate(template, Vector3.Zero, Quaternion.Identity).Child("Rock")!.Transform.LocalPosition;

        var again = world.Pools.Spawn(template, new Vector3(0, 0, 128), Quaternion.Identity);
        Assert.Same(first, again);
        Assert.True(again.ActiveInHierarchy && coin.ActiveInHierarchy);
        Assert.Equal(world.Layers.Get("Coin"), coin.Layer);
        Assert.Equal(expected, again.Child("Rock")!.Transform.LocalPosition);
        Assert.Equal(Vector3.One, again.Child("Rock")!.Transform.LocalScale);
        Assert.Equal(new Vector3(0, 0, 128), again.Transform.Position);
        Assert.Equal(1, again.GetComponent<Marker>()!.Reuses);
        // The coin sits at the root's place, 8 ahead of the cast, so the spheres meet after 8 -
        // 0.5 - 1.5 = 6, within the 20 allowed. This shows that the collider is live again at the
        // new position.
        Assert.True(world.Physics.SphereCast(new Vector3(0, 0, 120), 0.5f, Vector3.UnitZ, 20, out var hit, 1 << coin.Layer));
        Assert.Same(coin, hit.GameObject);

        world.Pools.Release(again);
        // The fewest bytes of three reuses: a reuse that allocates does so every time, while the
        // runtime's own one-off work on a busy machine (a method compiled again) lands in one.
        var fewest = long.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Pools.Release(world.Pools.Spawn(template, Vector3.Zero, Quaternion.Identity));
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);
        // The four reuses are the spawn checked above and the three in the loop.
        Assert.Equal((1, 4), (world.Pools.Built, world.Pools.Reused));
    }

    [Fact]
    public void A_recipe_that_makes_another_shape_of_tree_builds_afresh_and_the_old_one_goes()
    {
        var world = TestWorld.Create();
        var extra = false;
        // The recipe reads extra each time it runs, so one template makes a tree of two parts
        // first and of three later.
        var shifting = new Template("Shifting", (w, parent) => Block(extra).Build(w, parent));
        var first = world.Pools.Spawn(shifting, Vector3.Zero, Quaternion.Identity);
        world.Pools.Release(first);
        extra = true;
        var second = world.Pools.Spawn(shifting, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.NotNull(second.Child("Extra"));
        Assert.Equal(2, world.Pools.Built);

        // A tree destroyed outright, or an object the pools never made, is not kept.
        world.Destroy(second);
        world.Pools.Release(second);
        var stranger = world.CreateObject("stranger");
        world.Pools.Release(stranger);
        Assert.True(stranger.IsDestroyed);
        Assert.Equal(0, world.Pools.FreeCount);
        Assert.NotSame(second, world.Pools.Spawn(shifting, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Releasing_a_tree_releases_the_spawned_trees_hanging_in_it()
    {
        var world = TestWorld.Create();
        var block = Block();
        var pickup = new Template("Pickup", (w, parent) => w.CreateObject("Pickup", parent));
        var root = world.Pools.Spawn(block, Vector3.Zero, Quaternion.Identity);
        // The gem hangs in the block but belongs to another template, so it must go back to its
        // own pool: two free trees, not one.
        var gem = world.Pools.Spawn(pickup, Vector3.Zero, Quaternion.Identity, root.Child("Rock")!.Transform);
        world.Pools.Release(root);
        Assert.Equal(2, world.Pools.FreeCount);

        var elsewhere = world.CreateObject("elsewhere");
        Assert.Same(gem, world.Pools.Spawn(pickup, Vector3.Zero, Quaternion.Identity, elsewhere.Transform));
        Assert.Same(elsewhere.Transform, gem.Transform.Parent);
        // Its old parent is still switched off in the pool, so being active here shows that the
        // gem has left it.
        Assert.True(gem.ActiveInHierarchy);
    }

    [Fact]
    public void A_pick_spawns_from_the_pool_of_the_option_it_draws_and_warms_every_option()
    {
        var world = TestWorld.Create();
        var meadow = new Template("Meadow", (w, parent) => w.CreateObject("Meadow", parent));
        var rocks = new Template("Rocks", (w, parent) => w.CreateObject("Rocks", parent));
        var level = Template.Pick("Level", [meadow, rocks], [3, 1]);
        world.Pools.Prewarm(level, 2);
        // The count is for each option, so two options warmed by two make four trees.
        Assert.Equal((4, 4), (world.Pools.Built, world.Pools.FreeCount));

        var names = new HashSet<string>();
        for (var i = 0; i < 40; i++)
        {
            var block = world.Pools.Spawn(level, Vector3.Zero, Quaternion.Identity);
            names.Add(block.Name);
            // With one block out at a time, the warmed trees are enough for every draw, and Built
            // stays at 4.
            world.Pools.Release(block);
        }

        // At three to one, forty draws would all miss Rocks about once in a hundred thousand runs.
        // A set has no promised order, hence the sorting.
        Assert.Equal(["Meadow", "Rocks"], names.Order());
        Assert.Equal(4, world.Pools.Built);
        // Weights that add up to zero leave nothing to draw.
        Assert.Throws<ArgumentException>(() => Template.Pick("Nothing", [meadow], [0]));
    }

    [Fact]
    public void Warming_a_pool_builds_free_trees_without_touching_the_seeded_draws()
    {
        var world = TestWorld.Create(seed: 9);
        var template = Block();
        world.Pools.Prewarm(template, 4);
        // The count is a level to reach, not a number to add: four are free already, so asking for
        // three builds none.
        world.Pools.Prewarm(template, 3);
        Assert.Equal((4, 4), (world.Pools.Built, world.Pools.FreeCount));
        // Each build draws twice for its rock, yet the next draw must still be the seed's first.
        Assert.Equal(TestWorld.Create(seed: 9).Random.Next(), world.Random.Next());
    }
}
