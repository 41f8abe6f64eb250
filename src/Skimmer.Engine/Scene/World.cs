using Skimmer.Engine.Audio;
using Skimmer.Engine.Diagnostics;
using Skimmer.Engine.Input;
using Skimmer.Engine.Logging;
using Skimmer.Engine.Physics;
using Skimmer.Engine.Rendering;
using Skimmer.Engine.Services;
using Skimmer.Engine.Storage;
using Skimmer.Engine.Timing;
using Skimmer.Engine.UI;

namespace Skimmer.Engine.Scene;

/// <summary>
/// One loaded scene plus the objects kept across loads, and every engine service hanging off it.
///
/// One frame, in this order (<see cref="Step"/>):
///   1. the clock advances (unscaled dt from the host, scaled by TimeScale);
///   2. input is sampled into this frame's snapshot and UI presses are dispatched;
///   3. service callbacks queued since the last frame are delivered;
///   4. Start for components that have not started, then Update for every running component, in creation order;
///   5. due delayed calls run, timed sequences resume, tweens advance;
///   6. rigidbodies move and trigger contacts are detected;
///   7. objects destroyed during the frame are removed, and a requested scene load happens.
/// The host draws afterwards. Objects created during a frame start running in the next one.
/// An exception escaping any callback is logged with its stack and the frame goes on.
/// </summary>
public sealed partial class World
{
    private readonly List<GameObject> _objects = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _updating = new(4096);
    private readonly List<Component> _toStart = new(1024);
    private bool _updatingUnsorted;
    private readonly List<Component> _pendingAwake = [];
    private readonly List<GameObject> _destroyQueue = [];
    private readonly Stack<GameObject> _walk = new();
    private long _nextOrder;
    private int _constructionDepth;
    private bool _inFrame;
    private bool _waking;
    private bool _componentsDirty;
    private int? _pendingScene;

    public World(WorldOptions options)
    {
        Log = options.Log;
        Services = options.Services;
        Settings = options.Settings;
        Random = new Random(options.Seed);
        Clock = new Clock();
        Scheduler = new Scheduler(this);
        Tweens = new Tweener(Clock, Log);
        Physics = new PhysicsWorld(this);
        InputSource = new InputSource();
        Input = new InputState();
        Ui = new UiSystem(this);
        Audio = new AudioSystem(options.AudioBackend ?? new RecordingAudioBackend(), Clock);
        Pools = new TemplatePools(this);
    }

    public Log Log { get; }

    public ServiceHub Services { get; }

    /// <summary>The key-value store that persists the player's progress, written through at every set.</summary>
    public SettingsStore Settings { get; }

    /// <summary>Seeded generator for everything random in the game, so runs repeat under a seed.</summary>
    public Random Random { get; internal set; }

    public Clock Clock { get; }

    public Scheduler Scheduler { get; }

    public Tweener Tweens { get; }

    public PhysicsWorld Physics { get; }

    public Layers Layers { get; } = new();

    /// <summary>What the host or a test writes: held keys, pointer, touches, tilt, screen size.</summary>
    public InputSource InputSource { get; }

    /// <summary>This frame's input, sampled from <see cref="InputSource"/> at the start of the frame.</summary>
    public InputState Input { get; }

    public UiSystem Ui { get; }

    public AudioSystem Audio { get; }

    public RenderSettings RenderSettings { get; } = new();

    public CameraEffects CameraEffects { get; } = new();

    public Resources Resources { get; } = new();

    /// <summary>Template trees kept for reuse: spawn and release instead of instantiate and destroy.</summary>
    public TemplatePools Pools { get; }

    public SceneRegistry Scenes { get; } = new();

    public int LoadedScene { get; private set; } = -1;

    public IReadOnlyList<GameObject> Objects => _objects;

    public int ComponentCount => _components.Count;

    /// <summary>When set, each frame records the time of its steps here (the bench reads it).</summary>
    public FramePhases? Phases { get; set; }

    public void Step(float unscaledDeltaTime)
    {
        var phases = Phases;
        phases?.Begin();
        _inFrame = true;
        Clock.Advance(unscaledDeltaTime);
        Input.Sample(InputSource);
        Ui.ProcessInput(Input);
        phases?.End(FramePhase.Input);
        Services.Tick(unscaledDeltaTime);
        phases?.End(FramePhase.Services);
        StartAndUpdate();
        phases?.End(FramePhase.Update);
        Scheduler.Advance();
        phases?.End(FramePhase.Scheduler);
        Tweens.Advance();
        phases?.End(FramePhase.Tweens);
        Audio.Advance();
        phases?.End(FramePhase.Audio);
        Physics.Step(Clock.DeltaTime);
        phases?.End(FramePhase.Physics);
        _inFrame = false;
        RemoveDestroyed();
        if (_pendingScene is { } scene)
        {
            _pendingScene = null;
            LoadSceneNow(scene);
        }

        phases?.End(FramePhase.Removal);
    }

    /// <summary>A new object; while a pooled tree is rebuilt, that tree's next object instead (see <see cref="TemplatePools"/>).</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        if (Pools.IsRebuilding)
        {
            return Pools.NextRebuilt(name, parent);
        }

        var obj = new GameObject(this, name);
        _objects.Add(obj);
        Pools.OnCreated(obj);
        if (parent is not null)
        {
            obj.Transform.SetParent(parent);
        }

        return obj;
    }

    /// <summary>Builds a template's object tree; its components wake once the whole tree exists.</summary>
    public GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
    {
        template = template.Resolve(this);
        BeginConstruction();
        try
        {
            var obj = template.Build(this, parent);
            obj.Transform.LocalPosition = position;
            obj.Transform.LocalRotation = rotation;
            return obj;
        }
        finally
        {
            EndConstruction();
        }
    }

    /// <summary>Within a construction block, components wake together at its end, after the tree is complete.</summary>
    public void BeginConstruction() => _constructionDepth++;

    public void EndConstruction()
    {
        if (--_constructionDepth > 0 || _waking)
        {
            // An Awake that builds objects: the pass under way wakes them after the current one.
            return;
        }

        _waking = true;
        try
        {
            for (var i = 0; i < _pendingAwake.Count; i++)
            {
                var component = _pendingAwake[i];
                if (!component.IsAwake && !component.IsDestroyed && component.GameObject.ActiveInHierarchy)
                {
                    Wake(component);
                }
            }
        }
        finally
        {
            _waking = false;
            _pendingAwake.Clear();
        }
    }

    public void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        if (delay > 0f)
        {
            DestroyLater(obj, delay);
            return;
        }

        MarkDestroyed(obj);
        if (!_inFrame)
        {
            RemoveDestroyed();
        }
    }

    // Apart from Destroy, whose every call would otherwise allocate the closure's captured object.
    private void DestroyLater(GameObject obj, float delay) => Scheduler.Invoke(null, () => Destroy(obj), delay);

    public void Destroy(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        DestroyComponent(component);
        component.GameObject.RemoveDestroyedComponents();
    }

    public void KeepAcrossLoads(GameObject obj)
    {
        obj.Transform.SetParent(null, keepWorldPosition: true);
        obj.KeptAcrossLoads = true;
    }

    /// <summary>Replaces the scene; inside a frame the load happens at the frame's end.</summary>
    public void LoadScene(int buildIndex)
    {
        if (_inFrame)
        {
            _pendingScene = buildIndex;
        }
        else
        {
            LoadSceneNow(buildIndex);
        }
    }

    /// <summary>First active object with this name; a path "a/b" walks down from a root named "a".</summary>
    public GameObject? Find(string name)
    {
        var slash = name.IndexOf('/');
        var head = slash < 0 ? name : name[..slash];
        foreach (var obj in _objects)
        {
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Name == head && (slash < 0 || obj.Transform.Parent is null))
            {
                return slash < 0 ? obj : obj.Find(name[(slash + 1)..]);
            }
        }

        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed && (includeInactive || component.GameObject.ActiveInHierarchy))
            {
                return match;
            }
        }

        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed && (includeInactive || component.GameObject.ActiveInHierarchy))
            {
                found.Add(match);
            }
        }

        return found;
    }

    internal void Guard<T>(Action<T> call, T argument, object context)
    {
        try
        {
            call(argument);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, context.ToString() ?? "callback");
        }
    }

    private void LoadSceneNow(int buildIndex)
    {
        var build = Scenes.Get(buildIndex);
        foreach (var obj in _objects)
        {
            if (obj.Transform.Parent is null && !obj.KeptAcrossLoads && !obj.IsDestroyed)
            {
                MarkDestroyed(obj);
            }
        }

        RemoveDestroyed();
        LoadedScene = buildIndex;
        BeginConstruction();
        try
        {
            build(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"building scene {buildIndex}");
        }
        finally
        {
            EndConstruction();
        }

        // A build leaves much garbage behind. Collected now, in a frame that already pays for the build,
        // it is not collected later in the middle of play, where the pause would show.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
    }
}
