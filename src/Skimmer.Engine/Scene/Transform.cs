using System.Numerics;

namespace Skimmer.Engine.Scene;

/// <summary>Position, rotation and scale of an object relative to its parent, and its ordered children.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _rotationScale = Matrix4x4.Identity;
    private bool _rotationScaleDirty;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Vector3 _lossyScale = Vector3.One;
    private bool _worldDirty;
    private uint _worldVersion;
    // Set on the way up from a collider whose bounds the physics world keeps (so set on every
    // transform above one that is set): they hold while these local matrices hold, the root's
    // position aside, which the physics world slides them by.
    private bool _boundsKept;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Slid();
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            _rotationScaleDirty = true;
            DropKeptBounds();
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _rotationScaleDirty = true;
            DropKeptBounds();
            MarkMoved();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll).</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEuler(_localRotation);
        set => LocalRotation = FromEuler(value);
    }

    /// <summary>
    /// Scale, then rotation, then translation; built in place rather than by two matrix products. The
    /// rotation and scale part is kept until either changes, as the course's blocks only ever move.
    /// </summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (_rotationScaleDirty)
            {
                var r = Matrix4x4.CreateFromQuaternion(_localRotation);
                r.M11 *= _localScale.X;
                r.M12 *= _localScale.X;
                r.M13 *= _localScale.X;
                r.M21 *= _localScale.Y;
                r.M22 *= _localScale.Y;
                r.M23 *= _localScale.Y;
                r.M31 *= _localScale.Z;
                r.M32 *= _localScale.Z;
                r.M33 *= _localScale.Z;
                _rotationScale = r;
                _rotationScaleDirty = false;
            }

            var m = _rotationScale;
            m.M41 = _localPosition.X;
            m.M42 = _localPosition.Y;
            m.M43 = _localPosition.Z;
            return m;
        }
    }

    /// <summary>
    /// Local to world, in System.Numerics row-vector order. Kept until this transform or one
    /// above it changes, so asking again in the same frame costs nothing.
    /// </summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                _lossyScale = Parent is null ? _localScale : _localScale * Parent.LossyScale;
                _worldDirty = false;
                _worldVersion++;
            }

            return _world;
        }
    }

    /// <summary>Changes whenever <see cref="WorldMatrix"/> is worked out anew, so what is derived from it can be kept.</summary>
    public uint WorldVersion
    {
        get
        {
            if (_worldDirty)
            {
                _ = WorldMatrix;
            }

            return _worldVersion;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        // Cancels the parent's rotation, so that multiplying by it again in the getter gives back
        // the value set.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Product of the scales down the hierarchy (rotation ignored), kept with the world matrix.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (_worldDirty)
            {
                _ = WorldMatrix;
            }

            return _lossyScale;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Transform GetChild(int index) => _children[index];

    /// <summary>Makes room for children ahead, so an object that takes pooled objects in flight does not grow its list then.</summary>
    public void EnsureChildCapacity(int capacity) => _children.EnsureCapacity(capacity);

    public void Translate(Vector3 delta)
    {
        _localPosition += delta;
        Slid();
        MarkMoved();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        // Removing first makes the index count only the other siblings. With three children, index
        // 5 is clamped to 2, which places this one last.
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Re-parents; with <paramref name="keepWorldPosition"/> the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own child.");
            }
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        DropKeptBounds();
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        MarkMoved();
        if (keepWorldPosition)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }

        GameObject.OnParentChanged();
    }

    /// <summary>The top of this transform's tree (itself when it has no parent).</summary>
    internal Transform Root
    {
        get
        {
            var root = this;
            while (root.Parent is not null)
            {
                root = root.Parent;
            }

            return root;
        }
    }

    /// <summary>On a root: the physics world's group of the tree's live colliders, made when the first one goes live.</summary>
    internal Physics.ColliderGroup? Colliders { get; set; }

    /// <summary>
    /// Marks the way up from a collider's transform as one whose bounds the physics world keeps, and
    /// gives the root, whose position they are slid by.
    /// </summary>
    internal Transform KeepBounds()
    {
        var t = this;
        t._boundsKept = true;
        while (t.Parent is not null)
        {
            t = t.Parent;
            t._boundsKept = true;
        }

        return t;
    }

    // A root only slides its tree, which kept bounds follow; anything lower moves its subtree's shapes.
    private void Slid()
    {
        if (Parent is not null)
        {
            DropKeptBounds();
        }
    }

    // Only the marked part of the subtree has bounds kept, so the walk goes no further than the marks.
    private void DropKeptBounds()
    {
        if (!_boundsKept)
        {
            return;
        }

        _boundsKept = false;
        GameObject.OnKeptBoundsDropped();
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].DropKeptBounds();
        }
    }

    // A dirty transform has only dirty ones below it (a child's matrix is worked out from its
    // parent's), so the walk stops at the first that is dirty already.
    private void MarkMoved()
    {
        if (_worldDirty)
        {
            return;
        }

        _worldDirty = true;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].MarkMoved();
        }
    }

    public void LookAt(Vector3 target) => Rotation = LookRotation(target - Position, Vector3.UnitY);

    /// <summary>
    /// Builds a rotation that turns +Z to forward and keeps +Y as near to up as it can. A near-zero
    /// forward gives the identity.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // The cross product vanishes when forward is parallel to up, as when looking straight up,
        // so a fixed right axis stands in.
        r = r.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // The rows are the images of X, Y and Z, as row-vector order requires; forward +Z with up
        // +Y gives the identity.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(m);
    }

    /// <summary>Degrees about each axis, applied roll (z) first, then pitch (x), then yaw (y).</summary>
    public static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees.Y * Mathf.Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * Mathf.Deg2Rad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees.Z * Mathf.Deg2Rad);

    public static Vector3 ToEuler(Quaternion q)
    {
        var sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        // Beyond about 89 degrees of pitch, yaw and roll turn about nearly the same axis and can't
        // be told apart, so roll is set to 0 and yaw takes the whole turn.
        if (MathF.Abs(sinX) >= 0.9999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }

        return new Vector3(Wrap(x * Mathf.Rad2Deg), Wrap(y * Mathf.Rad2Deg), Wrap(z * Mathf.Rad2Deg));
    }

    /// <summary>
    /// Adds at most one turn, enough for the angles computed above: -30 becomes 330.
    /// </summary>
    private static float Wrap(float degrees) => degrees < 0 ? degrees + 360f : degrees;
}
