using Skimmer.Engine.Timing;

namespace Skimmer.Engine.Scene;

/// <summary>
/// Behaviour attached to an object. The world calls <see cref="Awake"/> when it is created,
/// <see cref="OnEnable"/> / <see cref="OnDisable"/> as it starts and stops running,
/// <see cref="Start"/> before its first <see cref="Update"/>, and <see cref="OnDestroy"/> last.
/// It runs only while enabled and its object is active in the hierarchy.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (IsAwake && !IsDestroyed && GameObject.ActiveInHierarchy)
            {
                World.OnEnabledChanged(this, value);
            }
        }
    }

    public bool IsAwake { get; internal set; }

    internal bool IsStarted { get; set; }

    /// <summary>Enable callbacks ran and no disable since: the component is live.</summary>
    internal bool IsLive { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Its Update is the empty one of this base class: the world stops calling it.</summary>
    internal bool HasNoUpdate { get; private set; }

    /// <summary>It is in the world's list of components to update.</summary>
    internal bool InUpdateList { get; set; }

    /// <summary>It once asked the scheduler for a delayed call or a sequence, so its destruction must drop them.</summary>
    internal bool HasScheduledWork { get; set; }

    /// <summary>Creation order across the world, which is also update order.</summary>
    internal long Order { get; set; }

    public bool IsRunning => _enabled && IsAwake && !IsDestroyed && GameObject.ActiveInHierarchy;

    public string Name => GameObject.Name;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    /// <summary>
    /// Each frame while running. A component that does not override it leaves the world's update
    /// list after the first call, so an override should not call this base.
    /// </summary>
    protected virtual void Update() => HasNoUpdate = true;

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal void Attach(GameObject owner) => GameObject = owner;

    // The world calls the lifecycle through these, so subclasses anywhere override plain protected members.
    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>Calls <paramref name="call"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void Invoke(Action call, float seconds) => World.Scheduler.Invoke(this, call, seconds);

    public void CancelInvoke() => World.Scheduler.CancelInvokes(this, null);

    public void CancelInvoke(Action call) => World.Scheduler.CancelInvokes(this, call);

    public bool IsInvoking(Action call) => World.Scheduler.IsInvoking(this, call);

    public Coroutine StartCoroutine(IEnumerator<Wait> routine) => World.Scheduler.StartCoroutine(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
        {
            World.Scheduler.StopCoroutine(routine);
        }
    }

    public void StopAllCoroutines() => World.Scheduler.StopCoroutines(this);

    public override string ToString() => $"{GameObject?.Name}.{GetType().Name}";
}
