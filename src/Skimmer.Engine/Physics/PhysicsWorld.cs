/*
 * Keeps lists of the enabled colliders and rigidbodies, answers sphere casts by trying each
 * collider, and reports when a pair begins to touch. The enable and disable hooks maintain the
 * lists and mark the links between colliders and bodies as stale. Step moves the bodies first,
 * then rebuilds stale links and compares this step's contact pairs with those of the step before.
 * Handlers are called in the middle of that scan, before the remaining pairs have been tested.
 */
using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Physics;

/// <summary>
/// Brute-force queries over the live colliders. Trigger contacts are checked only for colliders
/// that belong to a rigidbody, against every other collider, as a game engine does.
/// </summary>
public sealed class PhysicsWorld(World world)
{
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _bodyColliders = [];
    /// <summary>
    /// Pairs touching in the previous step. The two sets swap roles after each scan, so no new set
    /// is allocated.
    /// </summary>
    private HashSet<long> _contacts = [];
    private HashSet<long> _nextContacts = [];
    /// <summary>
    /// Ids come from a counter that only grows, so the contact key of a destroyed collider is not
    /// taken over by a new one.
    /// </summary>
    private readonly Dictionary<Collider, int> _ids = [];
    private int _nextId;
    private bool _bodiesDirty;

    public int ColliderCount => _colliders.Count;

    /// <summary>Nearest non-trigger collider hit by a sphere moving from origin along direction.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = ~0)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f)
        {
            return false;
        }

        // Unit length makes the returned distances world units, and the sphere shape's arithmetic
        // depends on it.
        direction = Vector3.Normalize(direction);
        var best = float.MaxValue;
        Collider? nearest = null;
        foreach (var collider in _colliders)
        {
            if (collider.IsTrigger || (layerMask & (1 << collider.GameObject.Layer)) == 0)
            {
                continue;
            }

            // Strictly nearer wins, so on a tie the collider earlier in the list is kept.
            if (collider.SphereCast(origin, radius, direction, maxDistance, out var distance) && distance < best)
            {
                best = distance;
                nearest = collider;
            }
        }

        if (nearest is null)
        {
            return false;
        }

        // The last value is the sphere's centre at the moment of contact, not the point touched.
        hit = new RaycastHit(nearest, best, origin + direction * best);
        return true;
    }

    internal void OnComponentEnabled(Component component)
    {
        switch (component)
        {
            case Collider collider:
                collider.Slot = _colliders.Count;
                _colliders.Add(collider);
                // An id survives being disabled, so a collider that is enabled again keeps the one
                // it had.
                if (!_ids.ContainsKey(collider))
                {
                    _ids[collider] = _nextId++;
                }

                _bodiesDirty = true;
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
                var last = _colliders[^1];
                // Removal moves the last collider into the gap: taking A out of [A, B, C] leaves
                // [C, B]. Slot is set to −1 only afterwards, because the collider removed may
                // itself be the last. List order is therefore not stable.
                _colliders[collider.Slot] = last;
                last.Slot = collider.Slot;
                _colliders.RemoveAt(_colliders.Count - 1);
                collider.Slot = -1;
                _bodiesDirty = true;
                if (collider.IsDestroyed || component.GameObject.IsDestroyed)
                {
                    _ids.Remove(collider);
                }

                break;
            case Rigidbody body:
                _bodies.Remove(body);
                _bodiesDirty = true;
                break;
        }
    }

    internal void Step(float dt)
    {
        foreach (var body in _bodies)
        {
            body.Integrate(dt);
        }

        DetectTriggers();
    }

    private void DetectTriggers()
    {
        // The parent search is done only after a collider or body was enabled or disabled, not on
        // every step.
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
        for (var b = 0; b < _bodyColliders.Count; b++)
        {
            var mine = _bodyColliders[b];
            mine.WorldBounds(out var minA, out var maxA);
            // Walked by index because a handler called below may change this list, and a foreach
            // would then throw.
            for (var c = 0; c < _colliders.Count; c++)
            {
                var other = _colliders[c];
                // At least one of the two must be a trigger, and parts of the same body do not
                // report each other.
                if (other == mine || !(mine.IsTrigger || other.IsTrigger) || SameBody(mine, other))
                {
                    continue;
                }

                other.WorldBounds(out var minB, out var maxB);
                // Contact means that the world-aligned bounds overlap, not the exact shapes;
                // bounds that just meet count.
                if (maxA.X < minB.X || maxB.X < minA.X || maxA.Y < minB.Y || maxB.Y < minA.Y || maxA.Z < minB.Z || maxB.Z < minA.Z)
                {
                    continue;
                }

                var key = PairKey(mine, other);
                // Add fails when both colliders have bodies and the pair was already met from the
                // other side. A pair found in the old set was touching last step, so only the
                // start of a contact is reported; after a step apart it is reported again.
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

    private long PairKey(Collider a, Collider b)
    {
        long x = _ids[a];
        long y = _ids[b];
        // The smaller id goes in the upper half, so both orders give one key: ids 2 and 5 give (2
        // << 32) | 5 either way.
        return x < y ? (x << 32) | y : (y << 32) | x;
    }

    private static bool SameBody(Collider a, Collider b) => a.Body is not null && a.Body == b.Body;

    private void Notify(Collider receiver, Collider other)
    {
        // Checked for each call, since a handler run just before may have destroyed or deactivated
        // this receiver.
        if (receiver.IsDestroyed || !receiver.GameObject.ActiveInHierarchy)
        {
            return;
        }

        Deliver(receiver.GameObject, other);
        var body = receiver.Body;
        // A collider on a child object also reports to its body's object; when both are the same
        // object, this test prevents a second delivery.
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
                // Caught per handler, so one that throws is logged and the rest still get the
                // contact.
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
}
