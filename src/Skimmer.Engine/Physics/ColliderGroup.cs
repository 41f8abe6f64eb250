using System.Numerics;
using Skimmer.Engine.Scene;

namespace Skimmer.Engine.Physics;

/// <summary>
/// The live colliders of one tree (a course block), by slot, with a bound around what is kept of
/// their bounds, relative to the tree's root: while the root only slides, a cast that cannot reach
/// the bound passes over the whole tree. Kept on the root for its life, so a pooled block coming
/// back finds its group again.
/// </summary>
internal sealed class ColliderGroup(Transform root)
{
    private Vector3 _min;
    private Vector3 _max;
    private Vector3 _perRadius;
    private float _pad;

    public Transform Root { get; } = root;

    /// <summary>The slots of its colliders, in no order.</summary>
    public List<int> Slots { get; } = new(16);

    /// <summary>Members inside the bound, as of its last working out.</summary>
    public List<int> Bounded { get; } = new(16);

    /// <summary>Members with nothing kept when the bound was worked out, which every cast looks at.</summary>
    public List<int> Loose { get; } = new(16);

    /// <summary>Its place among the groups with colliders; -1 when it has none.</summary>
    public int Index { get; set; } = -1;

    /// <summary>A member joined, left, changed slot or was dropped since the bound was worked out.</summary>
    public bool Dirty { get; set; }

    public void EnsureCapacity(int members)
    {
        Slots.EnsureCapacity(members);
        Bounded.EnsureCapacity(members);
        Loose.EnsureCapacity(members);
    }

    public void Clear()
    {
        Bounded.Clear();
        Loose.Clear();
        _min = new Vector3(float.MaxValue);
        _max = new Vector3(float.MinValue);
        _perRadius = Vector3.Zero;
        _pad = 0f;
    }

    /// <summary>A member's centre relative to the root, its half extents and their growth per unit of radius, and its margin.</summary>
    public void Add(Vector3 centre, Vector3 extent, Vector3 perRadius, float pad)
    {
        _min = Vector3.Min(_min, centre - extent);
        _max = Vector3.Max(_max, centre + extent);
        _perRadius = Vector3.Max(_perRadius, perRadius);
        _pad = MathF.Max(_pad, pad);
    }

    // Every member's own test slid by the root's move lies inside, with room for the rounding of
    // working it out relative to the root; a negative radius, or an answer in doubt, is yes.
    public bool MayReach(Vector3 min, Vector3 max, float radius)
    {
        if (radius < 0f)
        {
            return true;
        }

        var at = Root.LocalPosition;
        var reach = _perRadius * radius + new Vector3(_pad + 1e-2f + 1e-4f * (PhysicsWorld.MaxAbs(at) + PhysicsWorld.MaxAbs(_min) + PhysicsWorld.MaxAbs(_max)));
        var low = at + _min - reach;
        var high = at + _max + reach;
        return !(high.X < min.X || low.X > max.X || high.Y < min.Y || low.Y > max.Y || high.Z < min.Z || low.Z > max.Z);
    }
}
