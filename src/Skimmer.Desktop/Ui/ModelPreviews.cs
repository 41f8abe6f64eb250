using System.Numerics;
using Raylib_cs;
using Skimmer.Desktop.Rendering;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Scene;
using Skimmer.Engine.Services;
using Skimmer.Engine.Storage;
using Skimmer.Engine.UI;
using EngineTransform = Skimmer.Engine.Scene.Transform;

namespace Skimmer.Desktop.Ui;

/// <summary>
/// Pictures of models for the UI: each model is built once in a world of its own (so nothing of
/// it runs in the game), drawn once into a texture of the size it shows at, and kept until it is
/// no longer drawn. A shop page of planes thus costs one texture draw per plane per frame.
/// </summary>
internal sealed class ModelPreviews : IDisposable
{
    // Sizes snap to this many pixels, so a window being resized does not redraw every frame.
    private const int SizeStep = 16;
    private static readonly RenderSettings Light = new() { Fog = false, AmbientLight = new Skimmer.Engine.Color(0.62f, 0.62f, 0.68f) };

    private sealed class Entry
    {
        public RenderTexture2D Target;
        public bool Used;
    }

    private readonly SceneRenderer _scene;
    private readonly World _stage;
    private readonly Dictionary<(Template Model, Vector3 Angles, int Width, int Height), Entry> _entries = [];
    private readonly Dictionary<Template, GameObject> _models = [];
    private readonly List<(Template, Vector3, int, int)> _stale = [];

    public ModelPreviews(SceneRenderer scene)
    {
        _scene = scene;
        var log = new Log();
        _stage = new World(new WorldOptions { Log = log, Services = new ServiceHub(new ServiceOptions(), log), Settings = SettingsStore.InMemory() });
    }

    public void Draw(ModelView view, Rectangle screen, Raylib_cs.Color tint)
    {
        if (view.Model is not { } model || screen.Width < 2 || screen.Height < 2)
        {
            return;
        }
        var width = Snap(screen.Width);
        var height = Snap(screen.Height);
        var key = (model, view.Angles, width, height);
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = new Entry { Target = Render(model, view.Angles, width, height) };
            _entries.Add(key, entry);
        }
        entry.Used = true;
        var texture = entry.Target.Texture;
        // Render targets come out upside down.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), screen, Vector2.Zero, 0, tint);
    }

    private static int Snap(float pixels) => Math.Max(SizeStep, (int)MathF.Ceiling(pixels / SizeStep) * SizeStep);

    private RenderTexture2D Render(Template model, Vector3 angles, int width, int height)
    {
        var root = Build(model);
        var turn = Turn(angles);
        var (centre, extent) = Bounds(root.Transform, turn);
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        const float fov = 30f;
        const float margin = 1.12f;
        var aspect = (float)width / height;
        var tan = MathF.Tan(fov * MathF.PI / 360f);
        var distance = margin * MathF.Max(extent.X / 2 / (tan * aspect), extent.Y / 2 / tan) + extent.Z / 2;
        var placement = turn * Matrix4x4.CreateTranslation(-centre);
        var camera = new Camera3D(new Vector3(0, 0, distance), Vector3.Zero, Vector3.UnitY, fov, CameraProjection.Perspective);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        Rlgl.EnableBackfaceCulling();
        _scene.DrawModel(root.Transform, placement, camera, Light);
        Rlgl.DisableBackfaceCulling();
        Raylib.EndTextureMode();
        return target;
    }

    // Roll, then the turn about the vertical, then the tilt towards the viewer, so the pitch always shows the top.
    private static Matrix4x4 Turn(Vector3 degrees) =>
        Matrix4x4.CreateRotationZ(degrees.Z * MathF.PI / 180f)
        * Matrix4x4.CreateRotationY(degrees.Y * MathF.PI / 180f)
        * Matrix4x4.CreateRotationX(degrees.X * MathF.PI / 180f);

    private GameObject Build(Template model)
    {
        if (!_models.TryGetValue(model, out var root))
        {
            root = _stage.Instantiate(model, Vector3.Zero, Quaternion.Identity);
            _models.Add(model, root);
        }
        return root;
    }

    // The box round every primitive of the turned model, in the engine's space (the pass mirrors afterwards).
    private static (Vector3 Centre, Vector3 Extent) Bounds(EngineTransform root, Matrix4x4 turn)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var renderers = new List<MeshRenderer>();
        root.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var renderer in renderers)
        {
            var matrix = renderer.PrimitiveMatrix * turn;
            for (var corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var point = Vector3.Transform(local, matrix);
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
        }
        if (renderers.Count == 0)
        {
            return (Vector3.Zero, Vector3.One);
        }
        var centre = (min + max) / 2;
        return (centre, Vector3.Max(max - min, new Vector3(0.01f)));
    }

    /// <summary>Unloads pictures not drawn since the last sweep.</summary>
    public void Sweep()
    {
        _stale.Clear();
        foreach (var (key, entry) in _entries)
        {
            if (!entry.Used)
            {
                _stale.Add(key);
            }
            entry.Used = false;
        }
        foreach (var key in _stale)
        {
            Raylib.UnloadRenderTexture(_entries[key].Target);
            _entries.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadRenderTexture(entry.Target);
        }
        _entries.Clear();
    }
}
