using Skimmer.Engine.Rendering;
using Skimmer.Engine.UI;

namespace Skimmer.Engine.Scene;

/// <summary>A named node of the scene with a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];

    internal GameObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public const string DefaultTag = "Untagged";

    public string Tag { get; set; } = DefaultTag;

    private int _layer;

    public int Layer
    {
        get => _layer;
        set
        {
            _layer = value;
            // The physics world keeps each live collider's layer for its casts.
            for (var i = 0; i < _components.Count; i++)
            {
                if (_components[i] is Physics.Collider { Slot: >= 0 } collider)
                {
                    World.Physics.OnFilterChanged(collider);
                }
            }
        }
    }

    public Transform Transform { get; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every ancestor active; cached and kept up to date on change.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Destroy was asked for; the object leaves the world at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool KeptAcrossLoads { get; set; }

    internal IReadOnlyList<Component> Components => _components;

    /// <summary>Its mesh renderer, kept up to date as components come and go, so a renderer's walk looks nothing up.</summary>
    public MeshRenderer? Renderer { get; private set; }

    /// <summary>Its particle burst, kept as <see cref="Renderer"/> is.</summary>
    public ParticleEffect? Particles { get; private set; }

    /// <summary>Its canvas, kept as <see cref="Renderer"/> is.</summary>
    public Canvas? Canvas { get; private set; }

    public int ChildCount => Transform.ChildCount;

    public GameObject Child(int index) => Transform.GetChild(index).GameObject;

    /// <summary>
    /// Looks at direct children only and returns the first exact, case-sensitive match in sibling
    /// order, whether or not that child is active.
    /// </summary>
    public GameObject? Child(string name)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Descendant by a path of child names, such as "Panel/Buttons/Play".</summary>
    public GameObject? Find(string path)
    {
        // The walk starts below this object, so its own name is not part of the path. For
        // "Panel/Play" it takes the first child named "Panel", then that child's "Play"; it does
        // not go back to try a second "Panel".
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.Child(part);
            if (current is null)
            {
                return null;
            }
        }

        return current;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component already configured by scene data; it wakes as a created one does.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.GameObject is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.GameObject.Name}'.");
        }

        if (World.Pools.IsRebuilding)
        {
            World.Pools.OnComponentAddedWhileRebuilding();
        }

        component.Attach(this);
        _components.Add(component);
        RefreshCachedComponents();
        World.OnComponentAdded(component);
        return component;
    }

    /// <summary>The object's component of this type, added when it has none; what a recipe for a pooled tree uses.</summary>
    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent(new T());

    /// <summary>
    /// Returns the first match in the order components were added; disabled components count too.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>
    /// Searches depth first, this object before its children. Unless inactive objects are included,
    /// an inactive one ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Child(i).GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Child(i).GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // The search begins with this object itself and ignores whether it or its ancestors are
        // active.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Delivers a named message: every live component of this object that implements the message
    /// interface receives the call. Pass a static lambda so the call allocates nothing.
    /// </summary>
    public void Send<THandler>(Action<THandler> message)
        where THandler : class
    {
        // Indexing instead of foreach lets a handler add components during delivery without an
        // exception; the count is read again each turn, so the newcomers get the message too.
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is THandler handler && !_components[i].IsDestroyed)
            {
                World.Guard(message, handler, _components[i]);
            }
        }
    }

    public void SetActive(bool value)
    {
        if (ActiveSelf == value)
        {
            return;
        }

        // Under an inactive parent this only records the wish: the refresh finds no change, and
        // the object becomes active once its parent does.
        ActiveSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    /// <summary>This object moved other than by its tree's root sliding: its colliders' kept bounds no longer hold.</summary>
    internal void OnKeptBoundsDropped()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is Physics.Collider { Slot: >= 0 } collider)
            {
                World.Physics.OnShapeChanged(collider);
            }
        }
    }

    internal void RemoveDestroyedComponents()
    {
        _components.RemoveAll(static c => c.IsDestroyed);
        RefreshCachedComponents();
    }

    private void RefreshCachedComponents()
    {
        Renderer = GetComponent<MeshRenderer>();
        Particles = GetComponent<ParticleEffect>();
        Canvas = GetComponent<Canvas>();
    }

    private void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var active = ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        // Children depend only on this flag and their own ActiveSelf, so when it is unchanged the
        // whole branch is already right.
        if (active == ActiveInHierarchy)
        {
            return;
        }

        // Stored before the calls below because waking a component reads it, and so does each
        // child's refresh.
        ActiveInHierarchy = active;
        for (var i = 0; i < _components.Count; i++)
        {
            World.OnActivationChanged(_components[i], active);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Child(i).RefreshActiveInHierarchy();
        }
    }

    public override string ToString() => Name;
}
