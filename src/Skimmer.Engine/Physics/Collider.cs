using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Physics;

/// <summary>A shape for sphere casts and trigger contacts, in the object's local space.</summary>
public abstract class Collider : Component
{
    private uint _seenVersion;
    private bool _fresh;
    private Vector3 _center;
    private bool _isTrigger;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            if (Slot >= 0)
            {
                World.Physics.OnFilterChanged(this);
            }
        }
    }

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            Invalidate();
        }
    }

    /// <summary>
    /// Index in the physics world's collider list, or −1 while not listed; it allows removal
    /// without a search.
    /// </summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Its number in contact pairs, given when it first takes part.</summary>
    internal int Id { get; set; } = -1;

    /// <summary>The rigidbody this collider moves with, refreshed when bodies or colliders change.</summary>
    internal Rigidbody? Body { get; set; }

    /// <summary>Distance along <paramref name="direction"/> at which a sphere first touches this shape, if within range.</summary>
    internal abstract bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out float distance);

    /// <summary>
    /// Whether a sphere of <paramref name="radius"/> anywhere in the box from <paramref name="min"/>
    /// to <paramref name="max"/> could touch this shape: a cheap test that never says no to a hit.
    /// </summary>
    internal abstract bool MayTouch(Vector3 min, Vector3 max, float radius);

    /// <summary>
    /// The box that <see cref="MayTouch"/> tests for a sphere of <paramref name="radius"/>: a query box
    /// overlaps it exactly when MayTouch says yes, so a fan of casts works it out once for them all.
    /// </summary>
    internal abstract void CastBounds(float radius, out Vector3 min, out Vector3 max);

    internal abstract void WorldBounds(out Vector3 min, out Vector3 max);

    /// <summary>
    /// The world centre and half extents of the shape as it is now, and how much the half extents
    /// grow per unit of cast radius: what <see cref="CastBounds"/> is made of, for the physics world
    /// to keep and slide along with the shape's tree.
    /// </summary>
    internal abstract void Extents(out Vector3 centre, out Vector3 extent, out Vector3 perRadius);

    /// <summary>True when the world matrix or the shape changed since the derived values were last worked out.</summary>
    protected bool NeedsRefresh()
    {
        var version = Transform.WorldVersion;
        if (_fresh && version == _seenVersion)
        {
            return false;
        }

        _fresh = true;
        _seenVersion = version;
        return true;
    }

    protected void Invalidate()
    {
        _fresh = false;
        if (Slot >= 0)
        {
            World.Physics.OnShapeChanged(this);
        }
    }

    protected static bool Overlaps(Vector3 centre, Vector3 extent, Vector3 min, Vector3 max) =>
        centre.X + extent.X >= min.X && centre.X - extent.X <= max.X &&
        centre.Y + extent.Y >= min.Y && centre.Y - extent.Y <= max.Y &&
        centre.Z + extent.Z >= min.Z && centre.Z - extent.Z <= max.Z;

    /// <summary>The test of <see cref="Overlaps"/> on bounds worked out beforehand (the same sums, so the same answers).</summary>
    internal static bool Overlaps(in Vector3 boundsMin, in Vector3 boundsMax, Vector3 min, Vector3 max) =>
        boundsMax.X >= min.X && boundsMin.X <= max.X &&
        boundsMax.Y >= min.Y && boundsMin.Y <= max.Y &&
        boundsMax.Z >= min.Z && boundsMin.Z <= max.Z;
}

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;
    private Matrix4x4 _toLocal;
    private bool _inverted;
    private Vector3 _scale;
    private Vector3 _worldCentre;
    private Vector3 _worldExtent;
    private Vector3 _extentPerRadius;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            Invalidate();
        }
    }

    internal override bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out float distance)
    {
        // Into the box's own space, where it is axis-aligned; the sphere becomes an inflated box there.
        Refresh();
        if (!_inverted)
        {
            Matrix4x4.Invert(Transform.WorldMatrix, out _toLocal);
            _inverted = true;
        }

        var o = Vector3.Transform(origin, _toLocal) - Center;
        var end = Vector3.Transform(origin + direction * maxDistance, _toLocal) - Center;
        var half = Size * 0.5f + new Vector3(radius / _scale.X, radius / _scale.Y, radius / _scale.Z);
        var d = end - o;
        var tMin = 0f;
        var tMax = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = o[axis];
            var delta = d[axis];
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

            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                distance = 0f;
                return false;
            }
        }

        distance = tMin * maxDistance;
        return true;
    }

    // The bounds of the box inflated as the cast inflates it, with a margin for rounding, so a hit
    // of the cast is never refused here.
    internal override bool MayTouch(Vector3 min, Vector3 max, float radius)
    {
        Refresh();
        return Overlaps(_worldCentre, CastExtent(radius), min, max);
    }

    internal override void CastBounds(float radius, out Vector3 min, out Vector3 max)
    {
        Refresh();
        var extent = CastExtent(radius);
        min = _worldCentre - extent;
        max = _worldCentre + extent;
    }

    private Vector3 CastExtent(float radius) => (_worldExtent + _extentPerRadius * radius) * 1.001f + new Vector3(1e-3f);

    internal override void WorldBounds(out Vector3 min, out Vector3 max)
    {
        Refresh();
        min = _worldCentre - _worldExtent;
        max = _worldCentre + _worldExtent;
    }

    internal override void Extents(out Vector3 centre, out Vector3 extent, out Vector3 perRadius)
    {
        Refresh();
        centre = _worldCentre;
        extent = _worldExtent;
        perRadius = _extentPerRadius;
    }

    // What the queries need from the world matrix, worked out once per change of it rather than per query.
    private void Refresh()
    {
        if (!NeedsRefresh())
        {
            return;
        }

        // The inverse waits for an exact test: most shapes are turned away by their bounds.
        var m = Transform.WorldMatrix;
        _inverted = false;
        var scale = Transform.LossyScale;
        _scale = new Vector3(Safe(scale.X), Safe(scale.Y), Safe(scale.Z));
        _worldCentre = Vector3.Transform(Center, m);
        _worldExtent = AbsTransform(m, Size * 0.5f);
        _extentPerRadius = AbsTransform(m, Vector3.One / _scale);
    }

    // The half extents along the world axes of a box of local half extents h under m.
    private static Vector3 AbsTransform(Matrix4x4 m, Vector3 h) => new(
        MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
        MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
        MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);

    /// <summary>
    /// Keeps a flattened axis from dividing by zero, and drops the sign so that a mirrored object
    /// still inflates outwards.
    /// </summary>
    private static float Safe(float scale) => MathF.Abs(scale) < 1e-6f ? 1e-6f : MathF.Abs(scale);
}

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _worldCentre;
    private float _worldRadius;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            Invalidate();
        }
    }

    public Vector3 WorldCenter
    {
        get
        {
            Refresh();
            return _worldCentre;
        }
    }

    public float WorldRadius
    {
        get
        {
            Refresh();
            return _worldRadius;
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

    internal override bool MayTouch(Vector3 min, Vector3 max, float radius) => Overlaps(WorldCenter, new Vector3(WorldRadius + radius), min, max);

    internal override void CastBounds(float radius, out Vector3 min, out Vector3 max)
    {
        var c = WorldCenter;
        var extent = new Vector3(WorldRadius + radius);
        min = c - extent;
        max = c + extent;
    }

    internal override void WorldBounds(out Vector3 min, out Vector3 max)
    {
        var c = WorldCenter;
        var r = new Vector3(WorldRadius);
        min = c - r;
        max = c + r;
    }

    internal override void Extents(out Vector3 centre, out Vector3 extent, out Vector3 perRadius)
    {
        centre = WorldCenter;
        extent = new Vector3(WorldRadius);
        perRadius = Vector3.One;
    }

    private void Refresh()
    {
        if (!NeedsRefresh())
        {
            return;
        }

        _worldCentre = Vector3.Transform(Center, Transform.WorldMatrix);
        var s = Transform.LossyScale;
        _worldRadius = Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
    }
}
