using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Transform = Skimmer.Engine.Scene.Transform;

namespace Skimmer.Desktop.Rendering;

/// <summary>
/// The still parts of one top-level tree (a course block) merged into one mesh in the tree's own
/// space, each part's vertices a slice of it with the part's own bounds: every part is still culled
/// alone, and the parts in view that lie next to each other cost one draw call. A part is still when neither it nor any
/// object between it and the root carries a behaviour, and it is plain, solid and unspun. What the
/// mesh was built from is kept and compared each frame, so a tree rebuilt from its pool with other
/// random parts, or a part moved, recoloured or hidden, is merged again.
/// </summary>
internal sealed unsafe class BlockBatch(PrimitiveMeshes meshes, int capacity) : IDisposable
{
    private const float MinExtent = 0.001f;
    private readonly List<Node> _nodes = new(capacity);
    private readonly HashSet<MeshRenderer> _merged = new(capacity);
    private readonly List<Part> _parts = new(capacity);
    private Mesh _mesh;
    private bool _hasMesh;

    /// <summary>Parts in the mesh.</summary>
    public int Parts => _merged.Count;

    /// <summary>The mesh's centre and reach in the tree's space, for culling.</summary>
    public Vector3 Centre { get; private set; }

    public float Radius { get; private set; }

    public Mesh Mesh => _mesh;

    /// <summary>Each merged part's slice of the mesh and its bounds in the tree's space, so parts out of view are skipped.</summary>
    public ReadOnlySpan<Part> Slices => CollectionsMarshal.AsSpan(_parts);

    /// <summary>The last frame the tree was drawn with this batch.</summary>
    public int LastSeen { get; set; } = -2;

    /// <summary>Changes found while the tree stayed in view.</summary>
    public int Changes { get; set; }

    /// <summary>The tree changes as it flies: its parts draw on their own.</summary>
    public bool Animated { get; set; }

    /// <summary>Back to a blank batch, for another tree.</summary>
    public void Forget()
    {
        _nodes.Clear();
        _merged.Clear();
        _parts.Clear();
        LastSeen = -2;
        Changes = 0;
        Animated = false;
    }

    public bool Contains(MeshRenderer renderer) => _merged.Contains(renderer);

    /// <summary>Whether the tree still holds what the mesh was built from.</summary>
    public bool IsCurrent()
    {
        for (var i = 0; i < _nodes.Count; i++)
        {
            var node = _nodes[i];
            var go = node.Transform.GameObject;
            if (go.IsDestroyed || go.ActiveSelf != node.Active || node.Transform.LocalMatrix != node.Local
                || node.Transform.ChildCount != node.Children || !node.Look.Equals(Look.Of(go.Renderer)))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Records the tree's still parts and merges the drawable ones.</summary>
    public void Build(Transform root, Scratch scratch)
    {
        Release();
        _parts.Clear();
        _nodes.Clear();
        _merged.Clear();
        var walk = scratch.Walk;
        for (var c = root.ChildCount - 1; c >= 0; c--)
        {
            walk.Push((root.GetChild(c), true));
        }
        while (walk.Count > 0)
        {
            var (node, active) = walk.Pop();
            var go = node.GameObject;
            if (go.IsDestroyed || !IsStill(go, scratch.Components))
            {
                continue;
            }
            var renderer = go.Renderer;
            _nodes.Add(new Node(node, node.LocalMatrix, go.ActiveSelf, node.ChildCount, Look.Of(renderer)));
            active &= go.ActiveSelf;
            if (active && renderer is { Enabled: true, Spin: 0f, Glow: 0f, Emissive: false, Surface: Surface.Plain } && renderer.Color.A >= 1f)
            {
                _merged.Add(renderer);
            }
            if (renderer is { Spin: not 0f })
            {
                continue;
            }
            for (var c = node.ChildCount - 1; c >= 0; c--)
            {
                walk.Push((node.GetChild(c), active));
            }
        }
        if (_merged.Count > 1)
        {
            Merge(root);
        }
        else
        {
            _merged.Clear();
        }
    }

    private static bool IsStill(GameObject go, List<Component> components)
    {
        components.Clear();
        go.GetComponents(components);
        foreach (var component in components)
        {
            if (component is not (MeshRenderer or Collider))
            {
                return false;
            }
        }
        return true;
    }

    // The parts keep the order of the tree's walk, the order they would draw in alone, so where two meet
    // at the same depth the same one shows; and neighbours in a block tend to be in view together.
    private void Merge(Transform root)
    {
        _parts.Clear();
        var vertices = 0;
        foreach (var renderer in _merged)
        {
            var size = renderer.Size;
            var scale = new Vector3(MathF.Max(MathF.Abs(size.X), MinExtent), MathF.Max(MathF.Abs(size.Y), MinExtent), MathF.Max(MathF.Abs(size.Z), MinExtent));
            var inRoot = InRoot(renderer.Transform, root);
            var local = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(renderer.Offset) * inRoot;
            var unit = meshes.Get(renderer.Shape, renderer.TopRatio);
            var count = unit.Indices is null ? unit.VertexCount : unit.TriangleCount * 3;
            var radius = 0.87f * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) * SceneRenderer.MaxAxisScale(inRoot);
            _parts.Add(new Part(vertices, count, local.Translation, radius, local, unit, renderer.Color.ToRaylib()));
            vertices += count;
        }
        var mesh = new Mesh { VertexCount = vertices, TriangleCount = vertices / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(vertices * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(vertices * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(vertices * 4));
        var writer = new PrimitiveMeshes.MeshWriter(mesh);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in _parts)
        {
            var matrix = part.Local;
            Matrix4x4.Invert(matrix, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var color = part.Color;
            var unit = part.Unit;
            for (var i = 0; i < part.Count; i++)
            {
                var source = unit.Indices is null ? i : unit.Indices[i];
                var position = Vector3.Transform(new Vector3(unit.Vertices[source * 3], unit.Vertices[source * 3 + 1], unit.Vertices[source * 3 + 2]), matrix);
                var normal = Vector3.Normalize(Vector3.TransformNormal(new Vector3(unit.Normals[source * 3], unit.Normals[source * 3 + 1], unit.Normals[source * 3 + 2]), normalMatrix));
                min = Vector3.Min(min, position);
                max = Vector3.Max(max, position);
                writer.Add(position, normal, color);
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        _mesh = mesh;
        _hasMesh = true;
        Centre = (min + max) / 2f;
        Radius = (max - min).Length() / 2f;
    }

    private static Matrix4x4 InRoot(Transform node, Transform root)
    {
        var matrix = Matrix4x4.Identity;
        for (var t = node; t is not null && t != root; t = t.Parent)
        {
            matrix *= t.LocalMatrix;
        }
        return matrix;
    }

    private void Release()
    {
        if (_hasMesh)
        {
            Raylib.UnloadMesh(_mesh);
            _hasMesh = false;
        }
    }

    public void Dispose() => Release();

    /// <summary>Working lists shared by every batch, as only one is built at a time.</summary>
    internal sealed class Scratch
    {
        public Stack<(Transform Node, bool Active)> Walk { get; } = new(64);

        public List<Component> Components { get; } = new(8);
    }

    /// <summary>A merged part: its vertices, its bounding sphere in the tree's space, and how it would draw alone.</summary>
    internal readonly record struct Part(int First, int Count, Vector3 Centre, float Radius, Matrix4x4 Local, Mesh Unit, Raylib_cs.Color Color);

    private readonly record struct Node(Transform Transform, Matrix4x4 Local, bool Active, int Children, Look Look);

    private readonly record struct Look(bool Has, Primitive Shape, Vector3 Size, Vector3 Offset, Engine.Color Color, bool Emissive, float Glow, Surface Surface, float Spin, float TopRatio, bool Enabled)
    {
        public static Look Of(MeshRenderer? r) => r is null
            ? default
            : new Look(true, r.Shape, r.Size, r.Offset, r.Color, r.Emissive, r.Glow, r.Surface, r.Spin, r.TopRatio, r.Enabled);
    }
}
