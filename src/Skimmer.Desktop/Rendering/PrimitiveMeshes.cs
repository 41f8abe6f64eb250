/*
 * Supplies the shared meshes that primitives are drawn with. Get returns a ready mesh for the
 * fixed shapes and sends the rest to Frustum, which rounds the top ratio to a cache key and calls
 * BuildFrustum only when that key is new. BuildFrustum sizes native buffers, fills them corner by
 * corner through MeshWriter and uploads the result. Building uploads to the GPU, so the graphics
 * context must exist first, and it must still exist at Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Skimmer.Engine.Rendering;

namespace Skimmer.Desktop.Rendering;

/// <summary>
/// Unit meshes, one unit across and centred on the origin, so a primitive's size is a plain
/// scale. Made once; cones and cylinders of other top ratios are made on first use and kept.
/// </summary>
internal sealed unsafe class PrimitiveMeshes : IDisposable
{
    private const int Slices = 14;
    private readonly Mesh _cube = Raylib.GenMeshCube(1, 1, 1);
    private readonly Mesh _sphere = Raylib.GenMeshSphere(0.5f, 10, 14);
    private readonly Mesh _plane = Raylib.GenMeshPlane(1, 1, 1, 1);
    private readonly Dictionary<int, Mesh> _frustums = [];

    /// <summary>
    /// The returned struct shares its buffers with the one kept here, so callers must not unload
    /// it, nor draw it after Dispose. Cones ignore topRatio; the default arm honours it.
    /// </summary>
    public Mesh Get(Primitive shape, float topRatio) => shape switch
    {
        Primitive.Cube => _cube,
        Primitive.Sphere => _sphere,
        Primitive.Plane => _plane,
        Primitive.Cone => Frustum(0f),
        _ => Frustum(topRatio),
    };

    private Mesh Frustum(float topRatio)
    {
        // Ratios are kept in twentieths: close enough to see no difference, few enough to cache.
        var key = (int)MathF.Round(Math.Clamp(topRatio, 0f, 4f) * 20f);
        if (!_frustums.TryGetValue(key, out var mesh))
        {
            mesh = BuildFrustum(key / 20f);
            _frustums.Add(key, mesh);
        }
        return mesh;
    }

    private static Mesh BuildFrustum(float topRatio)
    {
        var top = 0.5f * topRatio;
        const float bottom = 0.5f;
        var hasTop = top > 0f;
        // Two side triangles, one base and perhaps one top per slice: 56 in all, or 42 for a cone.
        // This must match the Add calls below, since the writer checks no bounds.
        var triangles = Slices * 2 + Slices + (hasTop ? Slices : 0);
        var mesh = new Mesh { VertexCount = triangles * 3, TriangleCount = triangles };
        // Raylib's allocator is used because UnloadMesh frees these buffers with its counterpart.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(mesh.VertexCount * 2 * sizeof(float)));
        var writer = new MeshWriter(mesh);
        var slope = bottom - top; // outward lean of the side per unit of height
        for (var i = 0; i < Slices; i++)
        {
            var a0 = MathF.Tau * i / Slices;
            var a1 = MathF.Tau * (i + 1) / Slices;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            // The normal tilts up as the side narrows: slope is 0.5 for a cone, 0 for a cylinder,
            // and negative when the top is wider.
            var n0 = Vector3.Normalize(d0 + new Vector3(0, slope, 0));
            var n1 = Vector3.Normalize(d1 + new Vector3(0, slope, 0));
            var b0 = d0 * bottom + new Vector3(0, -0.5f, 0);
            var b1 = d1 * bottom + new Vector3(0, -0.5f, 0);
            var t0 = d0 * top + new Vector3(0, 0.5f, 0);
            var t1 = d1 * top + new Vector3(0, 0.5f, 0);
            // Counter-clockwise seen from outside, as raylib's own meshes are.
            writer.Add(b0, n0); writer.Add(b1, n1); writer.Add(t1, n1);
            writer.Add(b0, n0); writer.Add(t1, n1); writer.Add(t0, n0);
            var down = -Vector3.UnitY;
            writer.Add(new Vector3(0, -0.5f, 0), down); writer.Add(b1, down); writer.Add(b0, down);
            if (hasTop)
            {
                writer.Add(new Vector3(0, 0.5f, 0), Vector3.UnitY); writer.Add(t0, Vector3.UnitY); writer.Add(t1, Vector3.UnitY);
            }
        }
        // Uploading stores the GPU ids in this struct, so it must come before the mesh is returned
        // and cached.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Fills a mesh's corners in turn, untextured; with a colour, its vertex colours too.</summary>
    internal struct MeshWriter(Mesh mesh)
    {
        private int _index;

        public void Add(Vector3 position, Vector3 normal)
        {
            var i = _index++;
            mesh.Vertices[i * 3] = position.X;
            mesh.Vertices[i * 3 + 1] = position.Y;
            mesh.Vertices[i * 3 + 2] = position.Z;
            mesh.Normals[i * 3] = normal.X;
            mesh.Normals[i * 3 + 1] = normal.Y;
            mesh.Normals[i * 3 + 2] = normal.Z;
            mesh.TexCoords[i * 2] = 0;
            mesh.TexCoords[i * 2 + 1] = 0;
        }

        public void Add(Vector3 position, Vector3 normal, Color color)
        {
            // Taken before the other Add advances the index. Colors must already be allocated.
            var i = _index;
            Add(position, normal);
            mesh.Colors[i * 4] = color.R;
            mesh.Colors[i * 4 + 1] = color.G;
            mesh.Colors[i * 4 + 2] = color.B;
            mesh.Colors[i * 4 + 3] = color.A;
        }
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadMesh(_sphere);
        Raylib.UnloadMesh(_plane);
        foreach (var mesh in _frustums.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
        _frustums.Clear();
    }
}
