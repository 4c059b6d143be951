// UiEvents: finds the object that handles an event (the hit itself or its nearest ancestor with
// an enabled handler of that kind) and calls every such handler on it.
using Engine.Core;

namespace Engine.UI.Events;

public static class UiEvents
{
    /// <summary>The first object from <paramref name="start"/> upward with an enabled <typeparamref name="THandler"/>.</summary>
    public static SceneObject? FindHandler<THandler>(SceneObject? start) where THandler : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            if (HasHandler<THandler>(node))
            {
                return node;
            }
        }
        return null;
    }

    /// <summary>Calls <paramref name="call"/> on each enabled handler of <paramref name="target"/>; false when it has none.</summary>
    public static bool Execute<THandler>(SceneObject? target, PointerEventData data, Action<THandler, PointerEventData> call) where THandler : class
    {
        ArgumentNullException.ThrowIfNull(call);
        if (target is null || target.IsDestroyed)
        {
            return false;
        }
        bool handled = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler handler && components[i].IsActiveAndEnabled)
            {
                call(handler, data);
                handled = true;
            }
        }
        return handled;
    }

    /// <summary>Finds the handler from <paramref name="start"/> upward and calls it; returns the object that handled it.</summary>
    public static SceneObject? ExecuteHierarchy<THandler>(SceneObject? start, PointerEventData data, Action<THandler, PointerEventData> call) where THandler : class
    {
        var target = FindHandler<THandler>(start);
        Execute(target, data, call);
        return target;
    }

    private static bool HasHandler<THandler>(SceneObject node) where THandler : class
    {
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is THandler && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }
}
