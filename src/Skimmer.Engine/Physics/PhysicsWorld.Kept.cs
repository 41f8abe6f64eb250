using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Physics;

// What is kept of the colliders' bounds, by slot and by tree, so a query passes over what it cannot
// reach without working out world matrices. Everything kept only ever says "cannot reach" when the
// collider's own bounds test would say so too: the answers are those of testing every shape.
public sealed partial class PhysicsWorld
{
    /// <summary>A live collider's centre, size or radius changed, or it moved other than by its tree sliding.</summary>
    internal void OnShapeChanged(Collider collider)
    {
        ref var kept = ref CollectionsMarshal.AsSpan(_kept)[collider.Slot];
        kept.Drop();
        kept.Group.Dirty = true;
    }

    // The slots, on the mask, of the colliders that may reach the box for a sphere of the radius, tree
    // by tree: a tree whose bound cannot reach is passed over whole.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Gather(Vector3 min, Vector3 max, float radius, int layerMask, bool hitTriggers)
    {
        _reached.Clear();
        // From the last group down, so a group that empties as its members move leaves by a swap with one already passed.
        for (var g = _groups.Count - 1; g >= 0; g--)
        {
            var group = _groups[g];
            if (group.Dirty)
            {
                Rebuild(group);
                if (group.Index < 0)
                {
                    continue;
                }
            }

            foreach (var slot in group.Loose)
            {
                Reach(slot, min, max, radius, layerMask, hitTriggers);
            }

            if (group.MayReach(min, max, radius))
            {
                foreach (var slot in group.Bounded)
                {
                    Reach(slot, min, max, radius, layerMask, hitTriggers);
                }
            }
        }

        // Members that moved to another tree's group in this query, which may have been passed already.
        foreach (var slot in _moved)
        {
            Reach(slot, min, max, radius, layerMask, hitTriggers);
        }

        _moved.Clear();
    }

    private void Reach(int slot, Vector3 min, Vector3 max, float radius, int layerMask, bool hitTriggers)
    {
        var filter = _filters[slot];
        if ((hitTriggers || !filter.IsTrigger) && (layerMask & filter.LayerBit) != 0 && MayReach(ref CollectionsMarshal.AsSpan(_kept)[slot], slot, min, max, radius))
        {
            _reached.Add(slot);
        }
    }

    // False only when the collider in the slot surely cannot touch the box for a sphere of the
    // radius, judged from what was kept of it while its tree has only slid since; otherwise what is
    // kept is worked out anew and the collider's own tests decide.
    private bool MayReach(ref Kept kept, int slot, Vector3 min, Vector3 max, float radius)
    {
        if (kept.Root is { } root)
        {
            return kept.MayReach(root.LocalPosition, min, max, radius);
        }

        kept.Keep(_colliders[slot]);
        // Kept now, so its group's bound can take it in.
        kept.Group.Dirty = true;
        return true;
    }

    // The group's bound worked out again from its members' kept bounds. A member with nothing kept
    // (it moves, or no cast has asked about it since it went live) is loose: every cast looks at it
    // by itself, so working out the bound costs no world matrices. A member kept in another tree
    // (it changed parent before anything was kept) joins that tree's group and is looked at by
    // itself in this query.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Rebuild(ColliderGroup group)
    {
        group.Clear();
        var kept = CollectionsMarshal.AsSpan(_kept);
        var slots = group.Slots;
        for (var m = 0; m < slots.Count;)
        {
            var slot = slots[m];
            ref var entry = ref kept[slot];
            if (entry.Root is null)
            {
                group.Loose.Add(slot);
                m++;
                continue;
            }

            if (entry.Root != group.Root)
            {
                // The last member takes this place, so the same place is looked at again.
                Leave(slot);
                Join(slot, GroupOf(entry.Root!));
                _moved.Add(slot);
                continue;
            }

            entry.AddTo(group);
            group.Bounded.Add(slot);
            m++;
        }

        group.Dirty = false;
    }

    /// <summary>
    /// Makes the group of a tree's colliders ahead, with room for this many, so the tree's colliders
    /// (and those of the trees later hung in it) going live in flight allocate nothing.
    /// </summary>
    internal static void Prepare(Transform root, int colliders) => (root.Colliders ??= new ColliderGroup(root)).EnsureCapacity(colliders);

    private static ColliderGroup GroupOf(Transform root) => root.Colliders ??= new ColliderGroup(root);

    private void Join(int slot, ColliderGroup group)
    {
        ref var kept = ref CollectionsMarshal.AsSpan(_kept)[slot];
        kept.Group = group;
        kept.Member = group.Slots.Count;
        group.Slots.Add(slot);
        group.Dirty = true;
        if (group.Index < 0)
        {
            group.Index = _groups.Count;
            _groups.Add(group);
        }
    }

    private void Leave(int slot)
    {
        var kept = CollectionsMarshal.AsSpan(_kept);
        var group = kept[slot].Group;
        var slots = group.Slots;
        var last = slots[^1];
        slots[kept[slot].Member] = last;
        kept[last].Member = kept[slot].Member;
        slots.RemoveAt(slots.Count - 1);
        group.Dirty = true;
        if (slots.Count > 0)
        {
            return;
        }

        var moved = _groups[^1];
        _groups[group.Index] = moved;
        moved.Index = group.Index;
        _groups.RemoveAt(_groups.Count - 1);
        group.Index = -1;
    }

    // The collider of the last slot moved into this one.
    private void MovedTo(int slot)
    {
        var group = _kept[slot].Group;
        group.Slots[_kept[slot].Member] = slot;
        group.Dirty = true;
    }

    private struct Kept
    {
        private Vector3 _rootAt;
        private Vector3 _centre;
        private Vector3 _extent;
        private Vector3 _perRadius;
        private float _slack;

        /// <summary>The group of the tree it was placed in.</summary>
        public ColliderGroup Group;

        /// <summary>Its place among the group's slots.</summary>
        public int Member;

        /// <summary>The root of the collider's tree when its bounds were kept; none when nothing is kept.</summary>
        public Transform? Root { readonly get; private set; }

        public void Keep(Collider collider)
        {
            collider.Extents(out _centre, out _extent, out _perRadius);
            var transform = collider.Transform;
            Root = transform.KeepBounds();
            _rootAt = Root.LocalPosition;
            // The slid centre and the one the collider would work out differ only by rounding, far
            // below this: a hundredth plus about a thousand float steps of the sizes involved.
            _slack = 1e-2f + 1e-4f * (MaxAbs(_centre) + MaxAbs(_extent) + MaxAbs(transform.WorldMatrix.Translation) + MaxAbs(_rootAt));
        }

        public void Drop() => Root = null;

        // The collider's own cast bounds (or larger, whatever the signs), grown by the slack; an
        // answer in doubt (not a number) is yes.
        public readonly bool MayReach(Vector3 rootAt, Vector3 min, Vector3 max, float radius)
        {
            var centre = _centre + (rootAt - _rootAt);
            var grown = _extent + _perRadius * radius;
            var reach = grown + Vector3.Abs(grown) * 1e-3f + new Vector3(1e-3f + _slack + 1e-4f * MaxAbs(rootAt));
            return !(centre.X + reach.X < min.X || centre.X - reach.X > max.X ||
                     centre.Y + reach.Y < min.Y || centre.Y - reach.Y > max.Y ||
                     centre.Z + reach.Z < min.Z || centre.Z - reach.Z > max.Z);
        }

        // Relative to the root, at least as large as what MayReach tests for any radius of zero or more.
        public readonly void AddTo(ColliderGroup group) =>
            group.Add(_centre - _rootAt, Vector3.Abs(_extent) * 1.001f, Vector3.Abs(_perRadius) * 1.001f, 1e-3f + _slack);
    }

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
