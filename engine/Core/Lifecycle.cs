// Lifecycle: runs the hooks of every component. Owns the list of running components and, per
// frame hook, the list of those that have it (so a frame visits only them), the activity walks
// and the end-of-frame destruction queue.
using System.Reflection;

namespace Engine.Core;

internal sealed class Lifecycle(GameHost host)
{
    private readonly HookList _running = new();
    private readonly HookList _starting = new();
    private readonly HookList _updating = new();
    private readonly HookList _lateUpdating = new();
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly Dictionary<Type, HookSet> _hooks = [];

    /// <summary>Counts the changes to what runs where: an object's activity, a component's running
    /// state, a parent or a sibling order. A pass over the tree that found the same number before
    /// may keep what it found.</summary>
    public long HierarchyVersion { get; private set; }

    public void HierarchyChanged() => HierarchyVersion++;

    /// <summary>Counts the changes to any rectangle's placement (anchors, pivot, position, size,
    /// scale, rotation) in this host: a rectangle's kept geometry is good while neither this nor
    /// <see cref="HierarchyVersion"/> moved.</summary>
    public long PlacementVersion { get; private set; }

    public void PlacementChanged() => PlacementVersion++;

    /// <summary>Counts the changes to any canvas group's interactivity switches: with
    /// <see cref="HierarchyVersion"/> it tells a control whether its groups may have changed.</summary>
    public long GroupVersion { get; private set; }

    public void GroupChanged() => GroupVersion++;

    /// <summary>Recomputes the effective activity of <paramref name="obj"/> and its subtree.</summary>
    public void RefreshActivity(SceneObject obj)
    {
        bool parentActive = obj.Parent?.ActiveInHierarchyCache ?? obj.Scene.IsLoaded;
        bool active = parentActive && obj.ActiveSelf && !obj.UnderConstruction && !obj.Dying;
        if (active == obj.ActiveInHierarchyCache)
        {
            return;
        }
        obj.ActiveInHierarchyCache = active;
        HierarchyVersion++;
        SceneObject[] children = [.. obj.Children];
        if (active)
        {
            RefreshComponents(obj);
            foreach (var child in children)
            {
                RefreshActivity(child);
            }
        }
        else
        {
            for (int i = children.Length - 1; i >= 0; i--)
            {
                RefreshActivity(children[i]);
            }
            RefreshComponents(obj);
        }
    }

    /// <summary>Brings one component in line with its flags: Awake once, then OnEnable or OnDisable.</summary>
    public void RefreshComponent(Component component)
    {
        var obj = component.SceneObject;
        if (!component.Awoken && obj.ActiveInHierarchyCache && !component.IsDestroyed)
        {
            component.Awoken = true;
            Invoke(component, static c => c.RunAwake());
        }
        bool shouldRun = component.Enabled && obj.ActiveInHierarchyCache && !component.IsDestroyed;
        if (shouldRun == component.IsRunning)
        {
            return;
        }
        component.IsRunning = shouldRun;
        HierarchyVersion++;
        if (shouldRun)
        {
            AddToHookLists(component);
            Invoke(component, static c => c.RunOnEnable());
        }
        else
        {
            _running.MarkStale();
            _starting.MarkStale();
            _updating.MarkStale();
            _lateUpdating.MarkStale();
            host.Tasks.StopAll(component);
            Invoke(component, static c => c.RunOnDisable());
        }
    }

    // Each loop visits the entries there were when it began: a component that begins running
    // during it waits for the next step (see Component).
    public void RunStarts()
    {
        int count = _starting.Count;
        for (int i = 0; i < count; i++)
        {
            if (_starting.At(i) is { Started: false } component)
            {
                component.Started = true;
                Invoke(component, static c => c.RunStart());
            }
        }
        _starting.RemoveFirst(count);
    }

    public void RunUpdates()
    {
        int count = _updating.Count;
        for (int i = 0; i < count; i++)
        {
            if (_updating.At(i) is { Started: true } component)
            {
                Invoke(component, static c => c.RunUpdate());
            }
        }
    }

    public void RunLateUpdates()
    {
        int count = _lateUpdating.Count;
        for (int i = 0; i < count; i++)
        {
            if (_lateUpdating.At(i) is { Started: true } component)
            {
                Invoke(component, static c => c.RunLateUpdate());
            }
        }
        _running.Sweep();
        _starting.Sweep();
        _updating.Sweep();
        _lateUpdating.Sweep();
    }

    /// <summary>Calls <paramref name="hook"/> on every running component (application notifications).</summary>
    public void Broadcast(Action<Component> hook)
    {
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            if (_running.At(i) is { } component)
            {
                Invoke(component, hook);
            }
        }
    }

    public void MarkForDestroy(SceneObject obj)
    {
        if (!obj.PendingDestroy && !obj.IsDestroyed)
        {
            obj.PendingDestroy = true;
            _destroyQueue.Add(obj);
        }
    }

    public void MarkForDestroy(Component component)
    {
        if (!component.IsDestroyed && !_destroyQueue.Contains(component))
        {
            _destroyQueue.Add(component);
        }
    }

    /// <summary>The last step of a frame: destroys everything marked, including what OnDestroy marks.</summary>
    public void FlushDestroyed()
    {
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject obj:
                    DestroyNow(obj);
                    break;
                case Component component:
                    DestroyNow(component);
                    break;
            }
        }
        _destroyQueue.Clear();
    }

    /// <summary>Destroys at once; used by the flush and by scene unloading.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.Dying)
        {
            return;
        }
        obj.Dying = true;
        RefreshActivity(obj);
        RunOnDestroy(obj);
        obj.Detach();
        MarkSubtreeDestroyed(obj);
    }

    private void DestroyNow(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        component.MarkDestroyed();
        RefreshComponent(component);
        if (component.Awoken)
        {
            Invoke(component, static c => c.RunOnDestroy());
        }
        component.SceneObject.RemoveComponent(component);
    }

    private void RefreshComponents(SceneObject obj)
    {
        Component[] components = [.. obj.Components];
        if (obj.ActiveInHierarchyCache)
        {
            foreach (var component in components)
            {
                RefreshComponent(component);
            }
        }
        else
        {
            for (int i = components.Length - 1; i >= 0; i--)
            {
                RefreshComponent(components[i]);
            }
        }
    }

    private void RunOnDestroy(SceneObject obj)
    {
        for (int i = obj.Children.Count - 1; i >= 0; i--)
        {
            RunOnDestroy(obj.Children[i]);
        }
        foreach (var component in obj.Components.ToArray())
        {
            if (component.Awoken && !component.IsDestroyed)
            {
                Invoke(component, static c => c.RunOnDestroy());
            }
        }
    }

    private static void MarkSubtreeDestroyed(SceneObject obj)
    {
        foreach (var child in obj.Children)
        {
            MarkSubtreeDestroyed(child);
        }
        foreach (var component in obj.Components)
        {
            component.MarkDestroyed();
        }
        obj.MarkDestroyed();
    }

    private void Invoke(Component component, Action<Component> hook)
    {
        try
        {
            hook(component);
        }
        catch (Exception exception) when (!host.RethrowComponentExceptions)
        {
            host.Log.Exception(exception, $"in {component.GetType().Name} on '{component.SceneObject.Name}'");
        }
    }

    private void AddToHookLists(Component component)
    {
        component.RunNumber++;
        _running.Add(component);
        if (!component.Started)
        {
            _starting.Add(component);
        }
        var hooks = HooksOfType(component.GetType());
        if (hooks.Update)
        {
            _updating.Add(component);
        }
        if (hooks.LateUpdate)
        {
            _lateUpdating.Add(component);
        }
    }

    private HookSet HooksOfType(Type type)
    {
        if (!_hooks.TryGetValue(type, out var hooks))
        {
            hooks = new HookSet(Overrides(type, "Update"), Overrides(type, "LateUpdate"));
            _hooks[type] = hooks;
        }
        return hooks;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }

    private readonly record struct HookSet(bool Update, bool LateUpdate);
}
