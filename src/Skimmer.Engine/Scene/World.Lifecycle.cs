
/*
 * Drives components from creation to removal through lists shared with the rest of the world. A
 * new component wakes at once, or waits in _pendingAwake during construction or for its object to
 * become active; it then sits in _unstarted until its Start. StartAndUpdate runs the due Start
 * calls before the updates. Destruction has two stages: MarkDestroyed flags a tree and queues its
 * root, and RemoveDestroyed later runs the final callbacks, detaches the root and purges the
 * lists.
 */
namespace Skimmer.Engine.Scene;

// The component lifecycle: waking, enabling and disabling as activity changes, the start and
// update pass of frame step 4, and removal of destroyed objects in step 7.
public sealed partial class World
{
    internal void OnComponentAdded(Component component)
    {
        component.Order = _nextOrder++;
        _components.Add(component);
        if (_constructionDepth > 0)
        {
            _pendingAwake.Add(component);
        }
        else if (component.GameObject.ActiveInHierarchy)
        {
            Wake(component);
        }
    }

    internal void OnActivationChanged(Component component, bool active)
    {
        // Detaching a destroyed tree from an inactive parent can turn it active again; this test
        // keeps its components from being enabled then.
        if (component.IsDestroyed)
        {
            return;
        }

        if (active)
        {
            if (!component.IsAwake)
            {
                if (_constructionDepth == 0)
                {
                    Wake(component);
                }

                // Wake has already enabled the component if it may run.
                return;
            }

            if (component.Enabled)
            {
                Enable(component);
            }
        }
        else if (component.IsLive)
        {
            Disable(component);
        }
    }

    internal void OnEnabledChanged(Component component, bool enabled)
    {
        if (enabled)
        {
            Enable(component);
        }
        else
        {
            Disable(component);
        }
    }

    private void Wake(Component component)
    {
        // Set before Awake runs, so a change of activity made inside the callback can't wake the
        // component twice.
        component.IsAwake = true;
        _unstarted.Add(component);
        Call(component, static c => c.RunAwake());
        // Tested afresh because Awake itself may have disabled or destroyed the component or
        // deactivated its object.
        if (component.Enabled && !component.IsDestroyed && component.GameObject.ActiveInHierarchy)
        {
            Enable(component);
        }
    }

    private void Enable(Component component)
    {
        if (component.IsLive)
        {
            return;
        }

        // Set before the callback, so a nested call returns early and OnEnable runs once for each
        // time the component goes live.
        component.IsLive = true;
        Physics.OnComponentEnabled(component);
        Call(component, static c => c.RunOnEnable());
    }

    private void Disable(Component component)
    {
        if (!component.IsLive)
        {
            return;
        }

        component.IsLive = false;
        Physics.OnComponentDisabled(component);
        Scheduler.StopCoroutines(component);
        Call(component, static c => c.RunOnDisable());
    }

    private void StartAndUpdate()
    {
        // The count is fixed up front, so a component woken by another's Start waits for the next
        // pass.
        var unstarted = _unstarted.Count;
        for (var i = 0; i < unstarted; i++)
        {
            var component = _unstarted[i];
            if (component.IsRunning && !component.IsStarted)
            {
                component.IsStarted = true;
                Call(component, static c => c.RunStart());
            }
        }

        // Components that could not run yet stay listed and get their Start in a later pass.
        _unstarted.RemoveAll(static c => c.IsStarted || c.IsDestroyed);

        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _components[i];
            // IsStarted holds back components added during the Start loop above, so no Update
            // comes before its Start.
            if (component.IsStarted && component.IsRunning)
            {
                Call(component, static c => c.RunUpdate());
            }
        }
    }

    private void Call(Component component, Action<Component> callback) => Guard(callback, component, component);

    private void DestroyComponent(Component component)
    {
        // Must precede the flag and OnDestroy, so a live component gets OnDisable first. One that
        // never woke gets neither callback.
        Disable(component);
        component.IsDestroyed = true;
        Scheduler.Forget(component);
        Tweens.Forget(component);
        if (component.IsAwake)
        {
            Call(component, static c => c.RunOnDestroy());
        }

        _componentsDirty = true;
    }

    private void MarkDestroyed(GameObject obj)
    {
        _walk.Push(obj);
        while (_walk.Count > 0)
        {
            var next = _walk.Pop();
            next.IsDestroyed = true;
            for (var i = 0; i < next.ChildCount; i++)
            {
                _walk.Push(next.Child(i));
            }
        }

        // Only the root is queued; RemoveDestroyed reaches the descendants by walking down from
        // it.
        _destroyQueue.Add(obj);
    }

    private void RemoveDestroyed()
    {
        // The count is read again each turn, so a root queued by a callback during this pass is
        // handled in it too.
        for (var q = 0; q < _destroyQueue.Count; q++)
        {
            var root = _destroyQueue[q];
            _walk.Push(root);
            while (_walk.Count > 0)
            {
                var obj = _walk.Pop();
                foreach (var component in obj.Components)
                {
                    // A component may already be gone, for instance when both a child and its
                    // parent were queued.
                    if (!component.IsDestroyed)
                    {
                        DestroyComponent(component);
                    }
                }

                for (var i = 0; i < obj.ChildCount; i++)
                {
                    _walk.Push(obj.Child(i));
                }
            }

            // Drops the tree from a surviving parent's child list, after the callbacks, so
            // OnDestroy could still see its ancestors.
            root.Transform.SetParent(null);
        }

        if (_destroyQueue.Count > 0)
        {
            _destroyQueue.Clear();
            _objects.RemoveAll(static o => o.IsDestroyed);
        }

        if (_componentsDirty)
        {
            _componentsDirty = false;
            _components.RemoveAll(static c => c.IsDestroyed);
            _unstarted.RemoveAll(static c => c.IsDestroyed);
        }
    }
}
