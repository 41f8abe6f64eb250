using System.Numerics;
using Raylib_cs;
using Skimmer.Desktop.Window;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Engine.UI;
using EngineCamera = Skimmer.Engine.Rendering.Camera;
using Transform = Skimmer.Engine.Scene.Transform;

namespace Skimmer.Desktop.Rendering;

/// <summary>
/// The 3D pass: the sky behind everything (flat colours, untextured), every mesh renderer at its world matrix, lit by one sun
/// and fogged, then the see-through ones and the particle bursts. The engine's space is left-handed
/// (+x to the right of a camera looking along +z) and raylib's is right-handed, so everything is
/// drawn mirrored in x.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    internal static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.55f));
    private const float MinExtent = 0.001f;
    // A solid primitive reaching this far round its centre is a backdrop (the fields beyond the course).
    private const float BackdropRadius = 500f;

    private readonly PrimitiveMeshes _meshes = new();
    private readonly ParticleDrawer _particles;
    private readonly LitShaders _lit = new();
    private readonly Shader _flat;
    private readonly Stack<(Transform Node, Matrix4x4 Parent)> _walk = new();
    private readonly List<(ParticleEffect Effect, Matrix4x4 World)> _bursts = [];
    private readonly List<(MeshRenderer Renderer, Matrix4x4 World)> _translucent = [];
    private readonly List<(MeshRenderer Renderer, Matrix4x4 World)> _grounds = [];
    private readonly List<(MeshRenderer Renderer, Matrix4x4 World)> _backdrops = [];
    private readonly BlockBatches _batches;
    private Material _material;
    private EngineCamera? _camera;
    private Vector3 _eye;
    private Vector3 _viewForward;
    private Vector3 _viewRight;
    private Vector3 _viewUp;
    private float _tanHalfHeight;
    private float _tanHalfWidth;
    private float _cullDistance;
    private float _spinTime;

    public SceneRenderer()
    {
        _flat = Raylib.LoadShaderFromMemory(null, ShaderSource.FlatFragment);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _lit.Plain;
        _particles = new ParticleDrawer(this);
        _batches = new BlockBatches(_meshes);
    }

    /// <summary>Primitives drawn in the last frame, for the bench.</summary>
    public int DrawnPrimitives { get; private set; }

    /// <summary>Draws handed to the GPU in the last frame (a slice of a merged mesh is one), for the bench.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>When set, every primitive drawn is also added here as its own mesh (a merged part as it would draw alone), so the bench can draw the same picture bare.</summary>
    public List<(Mesh Mesh, Matrix4x4 Matrix, Raylib_cs.Color Color)>? Record { get; set; }

    /// <summary>When set, called once the sky and once the scene are drawn, for the bench.</summary>
    public Action<FrameStep>? StepDone { get; set; }

    /// <summary>The camera of the last frame, in raylib's terms.</summary>
    public Camera3D LastCamera { get; private set; }

    /// <summary>The lit, fogged material with its plain shader, its uniforms as the last frame left them.</summary>
    public Material Material
    {
        get
        {
            var material = _material;
            material.Shader = _lit.Plain;
            return material;
        }
    }

    /// <summary>The sky: the main camera's background colour, or black without a camera.</summary>
    public Raylib_cs.Color ClearColor(World world) =>
        FindCamera(world) is { } camera ? camera.BackgroundColor.ToRaylib() : Raylib_cs.Color.Black;

    public void Draw(World world, int width, int height)
    {
        DrawnPrimitives = 0;
        DrawCalls = 0;
        var camera = FindCamera(world);
        if (camera is null)
        {
            return;
        }
        var view = camera.Transform;
        var eye = Vector3.Transform(view.Position, Mirror);
        var forward = Vector3.Normalize(Vector3.TransformNormal(view.Forward, Mirror));
        var up = Vector3.Normalize(Vector3.TransformNormal(view.Up, Mirror));
        var aspect = (float)width / Math.Max(1, height);
        var fov = camera.VerticalFieldOfView(aspect);
        SetView(eye, forward, up, fov, aspect);
        _spinTime = (float)(world.Clock.Time % 3600.0);
        Raylib.BeginShaderMode(_flat);
        // The sky and its clouds are opaque: blending them would only cost a read of every pixel.
        Rlgl.DisableColorBlend();
        SkyPainter.Draw(world.RenderSettings, camera, view.Forward, (float)world.Clock.UnscaledTime, width, height);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
        StepDone?.Invoke(FrameStep.Sky);
        var settings = world.RenderSettings;
        // Past the fog's end a shape is drawn in the fog colour; against a sky of that colour it is
        // invisible, so it need not be drawn at all.
        var hiddenByFog = settings.Fog && ColorConvert.LooksSame(settings.FogColor, camera.BackgroundColor);
        _cullDistance = hiddenByFog ? MathF.Min(camera.FarClip, settings.FogEndDistance) : camera.FarClip;
        SetUniforms(settings, eye);

        // Values the projection cannot take are held to the nearest it can.
        var near = Math.Clamp(camera.NearClip, 0.01f, 100f);
        Rlgl.SetClipPlanes(near, MathF.Max(camera.FarClip, near + 1f));
        var rlCamera = new Camera3D(eye, eye + forward, up, fov, CameraProjection.Perspective);
        LastCamera = rlCamera;
        Raylib.BeginMode3D(rlCamera);
        // Mirroring turns every triangle round, so the faces to skip are GL's front ones.
        Rlgl.SetCullFace(0);
        // Solid shapes cover what they draw over: blending them would only cost a read of every pixel.
        Rlgl.DisableColorBlend();
        DrawObjects(world);
        DrawBackdrops();
        DrawSeeThrough();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(0.01, 1000.0);
        StepDone?.Invoke(FrameStep.Scene);
    }

    private void SetView(Vector3 eye, Vector3 forward, Vector3 up, float fov, float aspect)
    {
        _eye = eye;
        _viewForward = forward;
        _viewUp = up;
        _viewRight = Vector3.Normalize(Vector3.Cross(forward, up));
        _tanHalfHeight = MathF.Tan(fov * MathF.PI / 360f);
        _tanHalfWidth = _tanHalfHeight * aspect;
    }

    // The ground goes after what stands on it, and the backdrops after the ground: the depth test then
    // spares each the pixels covered in front of it, which a software renderer would otherwise shade twice.
    private void DrawBackdrops()
    {
        foreach (var (renderer, matrix) in _grounds)
        {
            DrawRenderer(renderer, matrix);
        }
        foreach (var (renderer, matrix) in _backdrops)
        {
            DrawRenderer(renderer, matrix);
        }
        _grounds.Clear();
        _backdrops.Clear();
    }

    private static bool IsBackdrop(MeshRenderer renderer, Matrix4x4 world)
    {
        var size = renderer.Size;
        return 0.87f * MathF.Max(MathF.Abs(size.X), MathF.Max(MathF.Abs(size.Y), MathF.Abs(size.Z))) * MaxAxisScale(world) > BackdropRadius;
    }

    // See-through shapes (shadows, the shield) and particles go last and leave the depth alone,
    // so what lies behind them is still drawn.
    private void DrawSeeThrough()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        foreach (var (renderer, matrix) in _translucent)
        {
            DrawRenderer(renderer, matrix);
        }
        _particles.Draw(_bursts);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private EngineCamera? FindCamera(World world)
    {
        if (_camera is null || !_camera.IsRunning || _camera.World != world)
        {
            _camera = EngineCamera.Main(world);
        }
        return _camera;
    }

    private void SetUniforms(RenderSettings settings, Vector3 eye)
    {
        var sun = Vector3.TransformNormal(SunDirection, Mirror);
        var ambient = new Vector3(settings.AmbientLight.R, settings.AmbientLight.G, settings.AmbientLight.B);
        var fog = new Vector4(settings.FogColor.R, settings.FogColor.G, settings.FogColor.B, 1f);
        var fogStart = settings.Fog ? settings.FogStartDistance : 1e9f;
        var fogEnd = settings.Fog ? settings.FogEndDistance : 2e9f;
        var groundOrigin = Vector3.Transform(settings.GroundOrigin, Mirror);
        _lit.SetFrame(sun, ambient, eye, groundOrigin, fog, fogStart, fogEnd, _spinTime);
    }

    // Walks the scene from its roots once, carrying each parent's world matrix down, instead of
    // asking every transform for a matrix that recomputes its whole chain of parents.
    private void DrawObjects(World world)
    {
        _bursts.Clear();
        _translucent.Clear();
        _grounds.Clear();
        _backdrops.Clear();
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj.Transform.Parent is null)
            {
                var batch = _batches.For(obj.Transform);
                DrawTree(obj.Transform, Mirror, batch);
                if (batch is not null && obj.ActiveInHierarchy)
                {
                    DrawBatch(batch, obj.Transform.LocalMatrix * Mirror);
                }
            }
        }
        _batches.EndFrame();
    }

    // Each merged part is culled as it was alone, and the runs of parts in view lying next to each other in
    // the mesh draw as one slice each, all under the block's matrix.
    private void DrawBatch(BlockBatch batch, Matrix4x4 world)
    {
        var scale = MaxAxisScale(world);
        if (!IsVisible(Vector3.Transform(batch.Centre, world), batch.Radius * scale))
        {
            return;
        }
        var shader = _lit.For(Surface.Plain, emissive: false, glow: 0f, Vector3.One);
        var transposed = Matrix4x4.Transpose(world);
        var began = false;
        var start = 0;
        var end = 0;
        foreach (ref readonly var part in batch.Slices)
        {
            if (!IsVisible(Vector3.Transform(part.Centre, world), part.Radius * scale))
            {
                continue;
            }
            DrawnPrimitives++;
            Record?.Add((part.Unit, Matrix4x4.Transpose(part.Local * world), part.Color));
            if (part.First != end)
            {
                DrawSlice(shader, batch.Mesh, transposed, start, end, ref began);
                start = part.First;
            }
            end = part.First + part.Count;
        }
        DrawSlice(shader, batch.Mesh, transposed, start, end, ref began);
        if (began)
        {
            MeshSlices.End();
        }
    }

    private void DrawSlice(Shader shader, Mesh mesh, Matrix4x4 transposed, int start, int end, ref bool began)
    {
        if (end == start)
        {
            return;
        }
        if (!began)
        {
            MeshSlices.Begin(shader, mesh, Vector4.One, transposed);
            began = true;
        }
        MeshSlices.Draw(start, end - start);
        DrawCalls++;
    }

    private void DrawTree(Transform root, Matrix4x4 rootParent, BlockBatch? batch = null)
    {
        _walk.Push((root, rootParent));
        while (_walk.Count > 0)
        {
            var (node, parent) = _walk.Pop();
            var go = node.GameObject;
            if (!go.ActiveInHierarchy || go.IsDestroyed || go.Canvas is not null)
            {
                continue;
            }
            var renderer = go.Renderer;
            // A spinning renderer turns its children with it, as a coin turns its face.
            var matrix = renderer is { Spin: not 0f } ? Spun(node, renderer.Spin) * parent : node.LocalMatrix * parent;
            if (renderer is { Enabled: true } && (batch is null || !batch.Contains(renderer)))
            {
                if (renderer.Color.A < 1f)
                {
                    _translucent.Add((renderer, matrix));
                }
                else if (IsBackdrop(renderer, matrix))
                {
                    _backdrops.Add((renderer, matrix));
                }
                else if (renderer.Surface == Surface.Terrain)
                {
                    _grounds.Add((renderer, matrix));
                }
                else
                {
                    DrawRenderer(renderer, matrix);
                }
            }
            if (go.Particles is { Enabled: true, IsPlaying: true } burst)
            {
                _bursts.Add((burst, matrix));
            }
            for (var c = node.ChildCount - 1; c >= 0; c--)
            {
                _walk.Push((node.GetChild(c), matrix));
            }
        }
    }

    /// <summary>
    /// Draws one model alone, lit and without fog, into whatever target is bound: the pictures of
    /// models in the UI. <paramref name="placement"/> puts the model's root where the camera looks.
    /// </summary>
    public void DrawModel(Transform root, Matrix4x4 placement, Camera3D camera, RenderSettings light)
    {
        // A picture holds the whole model: no side culling.
        SetView(camera.Position, Vector3.Normalize(camera.Target - camera.Position), Vector3.Normalize(camera.Up), 179f, 1f);
        _cullDistance = float.MaxValue;
        _translucent.Clear();
        SetUniforms(light, camera.Position);
        Raylib.BeginMode3D(camera);
        Rlgl.SetCullFace(0);
        Rlgl.DisableColorBlend();
        DrawTree(root, placement * Mirror);
        DrawBackdrops();
        _bursts.Clear();
        DrawSeeThrough();
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    // The turn comes after the object's own rotation and before its position: about the parent's vertical.
    private Matrix4x4 Spun(Transform node, float degreesPerSecond)
    {
        var angle = _spinTime * degreesPerSecond * (MathF.PI / 180f);
        return Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
            * Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(node.LocalPosition);
    }

    private void DrawRenderer(MeshRenderer renderer, Matrix4x4 world)
    {
        var size = renderer.Size;
        var scale = new Vector3(MathF.Max(MathF.Abs(size.X), MinExtent), MathF.Max(MathF.Abs(size.Y), MinExtent), MathF.Max(MathF.Abs(size.Z), MinExtent));
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(renderer.Offset) * world;
        var radius = 0.87f * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) * MaxAxisScale(world);
        if (!IsVisible(matrix.Translation, radius))
        {
            return;
        }
        _material.Shader = _lit.For(renderer.Surface, renderer.Emissive, renderer.Glow, scale);
        DrawMesh(_meshes.Get(renderer.Shape, renderer.TopRatio), renderer.Color.ToRaylib(), matrix);
    }

    internal void DrawParticle(Primitive shape, Raylib_cs.Color color, Matrix4x4 matrix)
    {
        _material.Shader = _lit.For(Surface.Plain, emissive: true, glow: 0f, Vector3.One);
        DrawMesh(_meshes.Get(shape, 1f), color, matrix);
    }

    private void DrawMesh(Mesh mesh, Raylib_cs.Color color, Matrix4x4 matrix)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        // System.Numerics keeps row vectors; raylib wants the transpose.
        var transposed = Matrix4x4.Transpose(matrix);
        Raylib.DrawMesh(mesh, _material, transposed);
        Record?.Add((mesh, transposed, color));
        DrawnPrimitives++;
        DrawCalls++;
    }

    // Skips what is outside the view, behind the eye or lost in the fog; a sphere round the
    // primitive keeps it safe. The side tests widen by the radius over the cosine of the half angle.
    private bool IsVisible(Vector3 centre, float radius)
    {
        var toCentre = centre - _eye;
        var along = Vector3.Dot(toCentre, _viewForward);
        if (along < -radius || toCentre.Length() - radius > _cullDistance)
        {
            return false;
        }
        var side = MathF.Abs(Vector3.Dot(toCentre, _viewRight));
        var rise = MathF.Abs(Vector3.Dot(toCentre, _viewUp));
        return side <= along * _tanHalfWidth + radius * MathF.Sqrt(1f + _tanHalfWidth * _tanHalfWidth)
            && rise <= along * _tanHalfHeight + radius * MathF.Sqrt(1f + _tanHalfHeight * _tanHalfHeight);
    }

    internal static float MaxAxisScale(Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    public void Dispose()
    {
        // Unloading a material unloads its shader too, and the shaders are the variants' to unload.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        Raylib.UnloadMaterial(_material);
        _lit.Dispose();
        Raylib.UnloadShader(_flat);
        _batches.Dispose();
        _meshes.Dispose();
    }
}
