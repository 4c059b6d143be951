// SceneObjectExtension: layers for a whole subtree, showing or hiding the direct children, and
// telling an authored template (in no loaded scene) from a live object.
using Engine.Core;

namespace Halvex;

public static class SceneObjectExtension
{
    /// <summary>Puts the object and every descendant, depth first, on <paramref name="layer"/>.</summary>
    public static void SetLayerRecursively(this SceneObject obj, int layer)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Layer = layer;
        foreach (var child in obj.Children)
        {
            child.SetLayerRecursively(layer);
        }
    }

    /// <summary>Sets the active flag of the direct children only.</summary>
    public static void SetActiveChilds(this SceneObject obj, bool value)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var child in obj.Children.ToArray())
        {
            child.SetActive(value);
        }
    }

    /// <summary>True for an object that belongs to no loaded scene.</summary>
    public static bool IsTemplate(this SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return !obj.Scene.IsLoaded;
    }
}
