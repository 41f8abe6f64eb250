
/*
 * Component additions and changes of activity or Enabled funnel into Wake, Enable and Disable,
 * which keep each component's flags in step with the start and update lists that the frame pass
 * walks. Flags are set before the matching callback runs, so a callback that toggles its own
 * object meets the new state. Destroying an object takes two steps: MarkDestroyed flags the whole
 * tree at once and queues its root, then RemoveDestroyed runs the callbacks and purges the lists.
 * Callbacks go through Guard, so one that throws is logged and the bookkeeping after it still
 * runs.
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
        // Inside a construction block the component waits for EndConstruction. Outside one, a
        // component on an inactive object is woken by OnActivationChanged when the object first
        // becomes active.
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
        if (component.IsDestroyed)
        {
            return;
        }

        if (active)
        {
            // A first activation wakes the component, and Wake does the enabling itself, hence the
            // return. Within a construction block nothing happens here, because EndConstruction
            // wakes what is pending and active.
            if (!component.IsAwake)
            {
                if (_constructionDepth == 0)
                {
                    Wake(component);
                }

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
        component.IsAwake = true;
        Call(component, static c => c.RunAwake());
        // Checked after Awake, which may have disabled, deactivated or destroyed the component.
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

        component.IsLive = true;
        // Toggling before the first start can queue a component twice; the IsStarted check in
        // StartAndUpdate makes the second entry harmless.
        if (!component.IsStarted)
        {
            _toStart.Add(component);
        }

        // Disable leaves the entry in the update list until the next walk, so this flag stops a
        // component re-enabled before then from being listed, and updated, twice.
        if (!component.InUpdateList && !component.HasNoUpdate)
        {
            component.InUpdateList = true;
            // Waking an older component late breaks creation order: appending Order 5 after a last
            // entry of 9 sets the flag, and the next pass sorts before walking.
            _updatingUnsorted |= _updating.Count > 0 && _updating[^1].Order > component.Order;
            _updating.Add(component);
        }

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

    // Start goes to the components that became live since the last pass and are still live, not to
    // every component that never started (those of hidden screens are many). Update walks only the
    // live components that have an update of their own (a component joins when it goes live and
    // leaves at the first walk after it stops), kept in creation order: the pooled trees waiting
    // in their pools, thousands of components, cost the walk nothing.
    private void StartAndUpdate()
    {
        // The count is fixed first, so components going live during a Start stay queued for the
        // next pass; only the walked front is removed.
        var toStart = _toStart.Count;
        for (var i = 0; i < toStart; i++)
        {
            var component = _toStart[i];
            if (component.IsRunning && !component.IsStarted)
            {
                component.IsStarted = true;
                Call(component, static c => c.RunStart());
            }
        }

        _toStart.RemoveRange(0, toStart);

        if (_updatingUnsorted)
        {
            _updatingUnsorted = false;
            _updating.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        }

        var count = _updating.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = _updating[i];
            if (component.IsDestroyed || component.HasNoUpdate || !component.IsLive)
            {
                component.InUpdateList = false;
                continue;
            }

            // Kept entries are packed towards the front; kept never exceeds i, so no unread entry
            // is overwritten.
            _updating[kept++] = component;
            // A component that went live during this pass's Starts is listed but not yet started,
            // so its first Update waits.
            if (component.IsStarted && component.IsRunning)
            {
                Call(component, static c => c.RunUpdate());
            }
        }

        // Components added by the updates sit after the walked part; they close the gap.
        var added = _updating.Count - count;
        // With count 5, kept 3 and added 2, entries 5 and 6 move to 3 and 4, and then two
        // leftovers are cut from index 5.
        for (var i = 0; i < added; i++)
        {
            _updating[kept + i] = _updating[count + i];
        }

        _updating.RemoveRange(kept + added, count - kept);
    }

    private void Call(Component component, Action<Component> callback) => Guard(callback, component, component);

    private void DestroyComponent(Component component)
    {
        // Disabling comes before the destroyed flag, so a live component gets OnDisable ahead of
        // OnDestroy; one that never woke gets neither.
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
            if (Pools.HasInstances)
            {
                Pools.Forget(next);
            }
            for (var i = 0; i < next.ChildCount; i++)
            {
                _walk.Push(next.Child(i));
            }
        }

        // Only the top is queued, as RemoveDestroyed walks down from it.
        _destroyQueue.Add(obj);
    }

    private void RemoveDestroyed()
    {
        for (var q = 0; q < _destroyQueue.Count; q++)
        {
            var root = _destroyQueue[q];
            _walk.Push(root);
            while (_walk.Count > 0)
            {
                var obj = _walk.Pop();
                var components = obj.Components;
                for (var i = 0; i < components.Count; i++)
                {
                    if (!components[i].IsDestroyed)
                    {
                        DestroyComponent(components[i]);
                    }
                }

                for (var i = 0; i < obj.ChildCount; i++)
                {
                    _walk.Push(obj.Child(i));
                }
            }

            // Takes the tree out of a surviving parent's child list; its own descendants stay
            // attached.
            root.Transform.SetParent(null);
        }

        if (_destroyQueue.Count > 0)
        {
            _destroyQueue.Clear();
            _objects.RemoveAll(static o => o.IsDestroyed);
        }

        // Tested apart from the queue, since a component can be destroyed without its object.
        if (_componentsDirty)
        {
            _componentsDirty = false;
            _components.RemoveAll(static c => c.IsDestroyed);
        }
    }
}
