using System.Numerics;

namespace Skimmer.Engine.Scene;

/// <summary>
/// Trees of objects built from templates and kept for reuse, one free list per template, so a
/// stream of objects that come and go (the course's blocks) allocates nothing once warm.
///
/// A tree released here is deactivated and kept. Spawning takes a free one and runs the
/// template's recipe over it again: while it runs, <see cref="World.CreateObject"/> hands back the
/// tree's own objects in the order the recipe first made them, with their transforms, activity,
/// layer and tag back at their defaults, so the recipe draws its random parts again and whatever
/// it hid or changed is as it first made it. The recipe must then find its components instead of
/// adding new ones (<see cref="GameObject.GetOrAddComponent{T}"/>); components implementing
/// <see cref="IReusedHandler"/> are told last. A recipe that asks for another shape of tree than
/// it first made (another name, parent or number of objects, or a component added) cannot reuse
/// that tree: it is destroyed and the template built afresh.
/// </summary>
public sealed class TemplatePools(World world)
{
    private const int HungColliders = 32;
    private readonly Dictionary<Template, Stack<GameObject>> _free = [];
    private readonly Dictionary<GameObject, Instance> _instances = [];
    private readonly List<IReusedHandler> _handlers = new(64);
    private readonly Stack<GameObject> _walk = new(64);
    private Instance? _recording;
    private Instance? _rebuilding;
    private int _cursor;

    /// <summary>Trees built afresh (the pool was empty or a tree could not be reused).</summary>
    public int Built { get; private set; }

    /// <summary>Trees taken from a free list and rebuilt in place.</summary>
    public int Reused { get; private set; }

    /// <summary>Free trees waiting to be spawned again, over all templates.</summary>
    public int FreeCount
    {
        get
        {
            var count = 0;
            foreach (var stack in _free.Values)
            {
                count += stack.Count;
            }

            return count;
        }
    }

    internal bool IsRebuilding => _rebuilding is not null;

    /// <summary>A tree of the template at a local pose: a free one rebuilt, or a new one.</summary>
    public GameObject Spawn(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        template = template.Resolve(world);
        if (_free.TryGetValue(template, out var free))
        {
            while (free.Count > 0)
            {
                var instance = _instances.GetValueOrDefault(free.Pop());
                if (instance is not null && !instance.Root.IsDestroyed && TryRebuild(instance, position, rotation, parent))
                {
                    Reused++;
                    return instance.Root;
                }
            }
        }

        return Build(template, position, rotation, parent);
    }

    /// <summary>
    /// Builds free trees of the template until it has <paramref name="count"/> in all, so spawns
    /// later need not build. Their recipes draw from a generator of their own: every spawn draws
    /// its random parts again anyway, and the world's draws, which a seed repeats, stay as they were.
    /// Called outside a construction block, each tree wakes (and is enabled and disabled) at once,
    /// as a tree made and then released does, so its first reuse costs no more than any other.
    /// </summary>
    public void Prewarm(Template template, int count)
    {
        // A pick may come out as any of its options, each as often as the pick is placed.
        foreach (var option in template.Options)
        {
            Prewarm(option, count);
        }

        if (template.Options.Count > 0)
        {
            return;
        }

        var free = _free.TryGetValue(template, out var stack) ? stack.Count : 0;
        var live = 0;
        foreach (var instance in _instances.Values)
        {
            live += instance.Template == template && !instance.IsFree ? 1 : 0;
        }

        if (free + live >= count)
        {
            return;
        }

        var random = world.Random;
        world.Random = new Random(template.Name.Length);
        try
        {
            for (var i = free + live; i < count; i++)
            {
                Release(Build(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, null));
            }
        }
        finally
        {
            world.Random = random;
        }
    }

    /// <summary>
    /// Deactivates a spawned tree and keeps it for its template, with the spawned trees hanging in
    /// it (a block's pickups go back to their own pools); anything else is destroyed.
    /// </summary>
    public void Release(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        if (!_instances.TryGetValue(obj, out var instance) || instance.IsFree)
        {
            if (instance is null)
            {
                world.Destroy(obj);
            }

            return;
        }

        instance.IsFree = true;
        ReleaseNested(obj);
        obj.SetActive(false);
        if (!_free.TryGetValue(instance.Template, out var stack))
        {
            stack = new Stack<GameObject>();
            _free[instance.Template] = stack;
        }

        stack.Push(obj);
    }

    private void ReleaseNested(GameObject root)
    {
        var depth = _walk.Count;
        for (var i = 0; i < root.ChildCount; i++)
        {
            _walk.Push(root.Child(i));
        }

        while (_walk.Count > depth)
        {
            var obj = _walk.Pop();
            if (_instances.TryGetValue(obj, out var nested))
            {
                if (!nested.IsFree)
                {
                    Release(obj);
                }

                continue;
            }

            for (var i = 0; i < obj.ChildCount; i++)
            {
                _walk.Push(obj.Child(i));
            }
        }
    }

    /// <summary>Whether this object is the root of a spawned tree.</summary>
    public bool IsPooled(GameObject obj) => _instances.ContainsKey(obj);

    internal bool HasInstances => _instances.Count > 0;

    /// <summary>A destroyed root no longer belongs to a pool (its free list drops it when it comes up).</summary>
    internal void Forget(GameObject root) => _instances.Remove(root);

    /// <summary>In a rebuild, the next object of the tree in place of a new one.</summary>
    internal GameObject NextRebuilt(string name, Transform? parent)
    {
        var instance = _rebuilding!;
        if (_cursor >= instance.Parts.Count)
        {
            throw new TreeMismatch();
        }

        var obj = instance.Parts[_cursor];
        var t = obj.Transform;
        // The root goes wherever the spawn puts it; every other part must hang where it first hung.
        if (obj.IsDestroyed || !string.Equals(obj.Name, name, StringComparison.Ordinal) || (_cursor > 0 && t.Parent != parent))
        {
            throw new TreeMismatch();
        }

        _cursor++;
        t.SetParent(parent);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
        obj.Layer = 0;
        obj.Tag = GameObject.DefaultTag;
        if (obj != instance.Root)
        {
            obj.SetActive(true);
        }

        return obj;
    }

    internal void OnCreated(GameObject obj) => _recording?.Parts.Add(obj);

    /// <summary>A component added in a rebuild: the tree is not the one the recipe made.</summary>
    internal void OnComponentAddedWhileRebuilding() => throw new TreeMismatch();

    private GameObject Build(Template template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var outer = _recording;
        var instance = new Instance(template);
        _recording = instance;
        GameObject root;
        try
        {
            root = world.Instantiate(template, position, rotation, parent);
        }
        finally
        {
            _recording = outer;
        }

        instance.Root = root;
        _instances[root] = instance;
        Built++;
        if (parent is null)
        {
            PrepareColliders(instance);
        }

        return root;
    }

    // A tree of its own gets its colliders' group now, with room for them and for those of the trees
    // later hung in it (a block's coins and pickup), so its colliders going live in flight allocate nothing.
    private static void PrepareColliders(Instance instance)
    {
        var colliders = 0;
        foreach (var part in instance.Parts)
        {
            foreach (var component in part.Components)
            {
                colliders += component is Physics.Collider ? 1 : 0;
            }
        }

        Physics.PhysicsWorld.Prepare(instance.Root.Transform, colliders + HungColliders);
    }

    private bool TryRebuild(Instance instance, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var root = instance.Root;
        _rebuilding = instance;
        _cursor = 0;
        try
        {
            if (world.Instantiate(instance.Template, position, rotation, parent) != root)
            {
                throw new TreeMismatch();
            }

            // Parts the recipe did not ask for this time stay hidden.
            for (var i = _cursor; i < instance.Parts.Count; i++)
            {
                instance.Parts[i].SetActive(false);
            }
        }
        catch (TreeMismatch)
        {
            _rebuilding = null;
            _instances.Remove(root);
            world.Destroy(root);
            return false;
        }
        finally
        {
            _rebuilding = null;
        }

        instance.IsFree = false;
        root.SetActive(true);
        // A handler may spawn in turn: each call works on its own end of the shared list.
        var first = _handlers.Count;
        root.GetComponentsInChildren(_handlers);
        for (var i = first; i < _handlers.Count; i++)
        {
            world.Guard(static h => h.OnReused(), _handlers[i], _handlers[i]);
        }

        _handlers.RemoveRange(first, _handlers.Count - first);
        return true;
    }

    private sealed class Instance(Template template)
    {
        public Template Template { get; } = template;

        public GameObject Root { get; set; } = null!;

        /// <summary>The objects the recipe made, in the order it made them; the root first.</summary>
        public List<GameObject> Parts { get; } = [];

        public bool IsFree { get; set; }
    }

    private sealed class TreeMismatch : Exception;
}
