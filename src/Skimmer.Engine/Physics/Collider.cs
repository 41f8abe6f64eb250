/*
 * Gives each shape two answers for the physics world: how far a moving sphere travels before
 * touching it, and the world-aligned bounds used for trigger contacts. Both are worked out from
 * the current transform on each call, so nothing has to be refreshed when an object moves.
 * SphereCast expects a direction of unit length, which PhysicsWorld ensures before calling. Slot
 * and Body are bookkeeping that PhysicsWorld writes.
 */
using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Physics;

/// <summary>A shape for sphere casts and trigger contacts, in the object's local space.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    public Vector3 Center { get; set; }

    /// <summary>
    /// Index in the physics world's collider list, or −1 while not listed; it allows removal
    /// without a search.
    /// </summary>
    internal int Slot { get; set; } = -1;

    /// <summary>The rigidbody this collider moves with, refreshed when bodies or colliders change.</summary>
    internal Rigidbody? Body { get; set; }

    /// <summary>Distance along <paramref name="direction"/> at which a sphere first touches this shape, if within range.</summary>
    internal abstract bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out float distance);

    internal abstract void WorldBounds(out Vector3 min, out Vector3 max);
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out float distance)
    {
        // Into the box's own space, where it is axis-aligned; the sphere becomes an inflated box there.
        Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal);
        var o = Vector3.Transform(origin, toLocal) - Center;
        // Both ends of the path are transformed, so t from 0 to 1 is the fraction of the cast
        // whatever the object's scale.
        var end = Vector3.Transform(origin + direction * maxDistance, toLocal) - Center;
        var scale = Transform.LossyScale;
        var inflate = new Vector3(radius / Safe(scale.X), radius / Safe(scale.Y), radius / Safe(scale.Z));
        var half = Size * 0.5f + inflate;
        var d = end - o;
        var tMin = 0f;
        var tMax = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = o[axis];
            var delta = d[axis];
            // The path runs parallel to this pair of faces, so there is nothing to divide by: it
            // is either between them all the way or misses.
            if (MathF.Abs(delta) < 1e-9f)
            {
                if (start < -half[axis] || start > half[axis])
                {
                    distance = 0f;
                    return false;
                }

                continue;
            }

            var t1 = (-half[axis] - start) / delta;
            var t2 = (half[axis] - start) / delta;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            // The path is inside the box only while it is between all three pairs of faces, so the
            // latest entry and earliest exit count. With tMin starting at 0, a cast that begins
            // inside reports distance 0.
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                distance = 0f;
                return false;
            }
        }

        // For an unscaled unit box at the origin and radius 0.5, half is 1. A cast of 10 along +X
        // from x = −5 enters at t = (−1 + 5) / 10 = 0.4, so the distance is 4.
        distance = tMin * maxDistance;
        return true;
    }

    internal override void WorldBounds(out Vector3 min, out Vector3 max)
    {
        var m = Transform.WorldMatrix;
        var half = Size * 0.5f;
        min = new Vector3(float.MaxValue);
        max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i pick the signs: i = 5 gives +X, −Y, +Z. All eight corners
            // are needed because rotation can make any of them the extreme one.
            var corner = Center + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            var p = Vector3.Transform(corner, m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
    }

    /// <summary>
    /// Keeps a flattened axis from dividing by zero, and drops the sign so that a mirrored object
    /// still inflates outwards.
    /// </summary>
    private static float Safe(float scale) => MathF.Abs(scale) < 1e-6f ? 1e-6f : MathF.Abs(scale);
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Vector3.Transform(Center, Transform.WorldMatrix);

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            // The shape stays a sphere under uneven scale by taking the largest axis: radius 0.5
            // at scale (1, 2, 3) gives 1.5.
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        }
    }

    internal override bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out float distance)
    {
        var toCenter = WorldCenter - origin;
        var reach = WorldRadius + radius;
        var along = Vector3.Dot(toCenter, direction);
        var closestSq = toCenter.LengthSquared() - along * along;
        distance = 0f;
        // Already touching at the start: a hit at distance 0, even when moving away.
        if (toCenter.LengthSquared() <= reach * reach)
        {
            return true;
        }

        if (along < 0f || closestSq > reach * reach)
        {
            return false;
        }

        // Steps back from the point nearest the centre. With the centre 10 ahead and 3 aside and a
        // reach of 5, closestSq is 9 and the distance is 10 − √(25 − 9) = 6.
        distance = along - MathF.Sqrt(reach * reach - closestSq);
        return distance <= maxDistance;
    }

    internal override void WorldBounds(out Vector3 min, out Vector3 max)
    {
        var c = WorldCenter;
        var r = new Vector3(WorldRadius);
        min = c - r;
        max = c + r;
    }
}
