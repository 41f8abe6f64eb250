using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Physics;

/// <summary>
/// Queries over the live colliders. A collider keeps what it derives from its world matrix until
/// that changes, and a cheap bounds test skips the shapes a cast cannot reach before the exact
/// one runs. In front of that, the bounds each collider had when last worked out are kept here and
/// slid along with its tree while the tree only slides (the course's blocks), and each tree has a
/// bound around its colliders' kept bounds, so the casts pass over whole trees and far shapes without
/// working out their world matrices at all. Trigger contacts are checked only for colliders that
/// belong to a rigidbody, against every other collider, as a game engine does.
/// </summary>
public sealed partial class PhysicsWorld(World world)
{
    // Sized for a course's worth of shapes (the busiest sections pass 512), so the first busy rows do
    // not grow them mid-flight.
    private readonly List<Collider> _colliders = new(2048);
    // Each live collider's layer bit and trigger flag by slot, so a cast's filter scans these rather
    // than reaching every collider and its object.
    private readonly List<Filter> _filters = new(2048);
    // By slot as well: what each collider's bounds were made of when last worked out, where its
    // tree's root stood then, and its place in its tree's group.
    private readonly List<Kept> _kept = new(2048);
    // The groups of the trees that have live colliders, and the slots a cast may reach.
    private readonly List<ColliderGroup> _groups = new(1024);
    private readonly List<int> _reached = new(2048);
    private readonly List<int> _moved = new(64);
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _bodyColliders = [];
    private readonly List<Collider> _candidates = new(2048);
    private readonly List<CastBox> _candidateBounds = new(2048);
    private HashSet<long> _contacts = Warmed(new HashSet<long>(64));
    private HashSet<long> _nextContacts = Warmed(new HashSet<long>(64));
    private int _nextId;
    private bool _bodiesDirty;

    public int ColliderCount => _colliders.Count;

    /// <summary>Nearest non-trigger collider hit by a sphere moving from origin along direction.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = ~0)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        direction = Vector3.Normalize(direction);
        var end = origin + direction * maxDistance;
        var sweepMin = Vector3.Min(origin, end);
        var sweepMax = Vector3.Max(origin, end);
        var best = float.MaxValue;
        var bestSlot = int.MaxValue;
        Collider? nearest = null;
        Gather(sweepMin, sweepMax, radius, layerMask, hitTriggers: false);
        // The slots come by tree: of shapes hit at the same distance the one in the lowest slot wins,
        // as when every slot is walked in turn.
        foreach (var slot in _reached)
        {
            var collider = _colliders[slot];
            if (!collider.MayTouch(sweepMin, sweepMax, radius))
            {
                continue;
            }

            if (collider.SphereCast(origin, radius, direction, maxDistance, out var distance) && (distance < best || (distance == best && slot < bestSlot)))
            {
                best = distance;
                bestSlot = slot;
                nearest = collider;
            }
        }

        if (nearest is null)
        {
            return false;
        }

        hit = new RaycastHit(nearest, best, origin + direction * best);
        return true;
    }

    /// <summary>
    /// Several parallel casts at once, as a probe fanned across lanes asks: the distance to the
    /// nearest non-trigger hit from each origin, or <paramref name="maxDistance"/> where nothing is
    /// hit. The same answers as one <see cref="SphereCast"/> per origin, for the bounds test of
    /// the colliders run once for them all. With <paramref name="hitTriggers"/> trigger volumes on
    /// the mask's layers count as hits too.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void SphereCasts(ReadOnlySpan<Vector3> origins, float radius, Vector3 direction, float maxDistance, Span<float> distances, int layerMask = ~0, bool hitTriggers = false)
    {
        if (distances.Length < origins.Length)
        {
            throw new ArgumentException("One distance is needed for each origin.", nameof(distances));
        }

        distances[..origins.Length].Fill(maxDistance);
        if (origins.IsEmpty || direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        direction = Vector3.Normalize(direction);
        var offset = direction * maxDistance;
        var sweepMin = new Vector3(float.MaxValue);
        var sweepMax = new Vector3(float.MinValue);
        foreach (var origin in origins)
        {
            sweepMin = Vector3.Min(sweepMin, Vector3.Min(origin, origin + offset));
            sweepMax = Vector3.Max(sweepMax, Vector3.Max(origin, origin + offset));
        }

        _candidates.Clear();
        _candidateBounds.Clear();
        Gather(sweepMin, sweepMax, radius, layerMask, hitTriggers);
        foreach (var slot in _reached)
        {
            var collider = _colliders[slot];
            collider.CastBounds(radius, out var boundsMin, out var boundsMax);
            if (Collider.Overlaps(boundsMin, boundsMax, sweepMin, sweepMax))
            {
                _candidates.Add(collider);
                _candidateBounds.Add(new CastBox(boundsMin, boundsMax));
            }
        }

        // Each cast tests the candidates' bounds as worked out above, so only the exact tests remain per cast.
        var bounds = CollectionsMarshal.AsSpan(_candidateBounds);
        for (var o = 0; o < origins.Length; o++)
        {
            var origin = origins[o];
            var end = origin + offset;
            var min = Vector3.Min(origin, end);
            var max = Vector3.Max(origin, end);
            var best = float.MaxValue;
            for (var i = 0; i < bounds.Length; i++)
            {
                ref readonly var box = ref bounds[i];
                if (Collider.Overlaps(box.Min, box.Max, min, max) && _candidates[i].SphereCast(origin, radius, direction, maxDistance, out var distance) && distance < best)
                {
                    best = distance;
                }
            }

            if (best != float.MaxValue)
            {
                distances[o] = best;
            }
        }
    }

    internal void OnComponentEnabled(Component component)
    {
        switch (component)
        {
            case Collider collider:
                collider.Slot = _colliders.Count;
                _colliders.Add(collider);
                _filters.Add(Filter.Of(collider));
                _kept.Add(default);
                Join(collider.Slot, GroupOf(collider.Transform.Root));
                // Its number for contact pairs, kept for life, so a pooled collider coming back needs no table.
                if (collider.Id < 0)
                {
                    collider.Id = _nextId++;
                }

                // A collider that comes and goes (a pooled shell, a coin) joins the body list by
                // itself; only a body that comes or goes makes every collider look again.
                if (!_bodiesDirty)
                {
                    collider.Body = collider.GameObject.GetComponentInParent<Rigidbody>();
                    if (collider.Body is not null)
                    {
                        _bodyColliders.Add(collider);
                    }
                }

                break;
            case Rigidbody body:
                _bodies.Add(body);
                _bodiesDirty = true;
                break;
        }
    }

    internal void OnComponentDisabled(Component component)
    {
        switch (component)
        {
            case Collider collider when collider.Slot >= 0:
                Leave(collider.Slot);
                var last = _colliders[^1];
                _colliders[collider.Slot] = last;
                _filters[collider.Slot] = _filters[^1];
                _kept[collider.Slot] = _kept[^1];
                if (last != collider)
                {
                    MovedTo(collider.Slot);
                }

                last.Slot = collider.Slot;
                _colliders.RemoveAt(_colliders.Count - 1);
                _filters.RemoveAt(_filters.Count - 1);
                _kept.RemoveAt(_kept.Count - 1);
                collider.Slot = -1;
                if (!_bodiesDirty && collider.Body is not null)
                {
                    _bodyColliders.Remove(collider);
                }
                break;
            case Rigidbody body:
                _bodies.Remove(body);
                _bodiesDirty = true;
                break;
        }
    }

    /// <summary>A live collider's trigger flag or its object's layer changed.</summary>
    internal void OnFilterChanged(Collider collider) => _filters[collider.Slot] = Filter.Of(collider);

    internal void Step(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Integrate(dt);
        }

        DetectTriggers();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void DetectTriggers()
    {
        if (_bodiesDirty)
        {
            _bodiesDirty = false;
            _bodyColliders.Clear();
            foreach (var collider in _colliders)
            {
                collider.Body = collider.GameObject.GetComponentInParent<Rigidbody>();
                if (collider.Body is not null)
                {
                    _bodyColliders.Add(collider);
                }
            }
        }

        _nextContacts.Clear();
        var filters = CollectionsMarshal.AsSpan(_filters);
        var kept = CollectionsMarshal.AsSpan(_kept);
        for (var b = 0; b < _bodyColliders.Count; b++)
        {
            var mine = _bodyColliders[b];
            mine.WorldBounds(out var minA, out var maxA);
            for (var c = 0; c < filters.Length; c++)
            {
                if (!(mine.IsTrigger || filters[c].IsTrigger) || !MayReach(ref kept[c], c, minA, maxA, 0f))
                {
                    continue;
                }

                var other = _colliders[c];
                if (other == mine || SameBody(mine, other))
                {
                    continue;
                }

                other.WorldBounds(out var minB, out var maxB);
                if (maxA.X < minB.X || maxB.X < minA.X || maxA.Y < minB.Y || maxB.Y < minA.Y || maxA.Z < minB.Z || maxB.Z < minA.Z)
                {
                    continue;
                }

                var key = PairKey(mine, other);
                if (!_nextContacts.Add(key) || _contacts.Contains(key))
                {
                    continue;
                }

                Notify(mine, other);
                Notify(other, mine);
            }
        }

        (_contacts, _nextContacts) = (_nextContacts, _contacts);
    }

    // A set's first use sets up what it needs to compare keys; done here, so the first contact of a
    // body in flight allocates nothing.
    private static HashSet<long> Warmed(HashSet<long> set)
    {
        set.Add(0L);
        set.Contains(0L);
        set.Clear();
        return set;
    }

    private long PairKey(Collider a, Collider b)
    {
        long x = a.Id;
        long y = b.Id;
        return x < y ? (x << 32) | y : (y << 32) | x;
    }

    private static bool SameBody(Collider a, Collider b) => a.Body is not null && a.Body == b.Body;

    private void Notify(Collider receiver, Collider other)
    {
        if (receiver.IsDestroyed || !receiver.GameObject.ActiveInHierarchy)
        {
            return;
        }

        Deliver(receiver.GameObject, other);
        var body = receiver.Body;
        if (body is not null && !body.IsDestroyed && body.GameObject != receiver.GameObject)
        {
            Deliver(body.GameObject, other);
        }
    }

    private void Deliver(GameObject target, Collider other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerEnterHandler handler && components[i].IsRunning)
            {
                try
                {
                    handler.OnTriggerEnter(other);
                }
                catch (Exception ex)
                {
                    world.Log.Exception(ex, $"trigger contact of {components[i]}");
                }
            }
        }
    }

    private readonly record struct CastBox(Vector3 Min, Vector3 Max);

    private readonly record struct Filter(int LayerBit, bool IsTrigger)
    {
        public static Filter Of(Collider collider) => new(1 << collider.GameObject.Layer, collider.IsTrigger);
    }
}
