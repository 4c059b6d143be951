// NodeExtension: searches and clean-ups over an object's children, and per-axis changes of a
// UI object's position, rotation and scale. The engine is 2D: positions have x and y, the only
// rotation is about the view axis (z), and scale has x, y and z.
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Halvex;

public static class NodeExtension
{
    /// <summary>The children; without <paramref name="includeInactive"/> only those whose own active flag is set.</summary>
    public static int GetChildCount(this SceneObject node, bool includeInactive)
    {
        ArgumentNullException.ThrowIfNull(node);
        return includeInactive ? node.Children.Count : node.Children.Count(static child => child.ActiveSelf);
    }

    /// <summary>The first descendant (breadth first, the node itself excluded) whose name matches, or null.</summary>
    public static SceneObject? FindDeepChildBFS(this SceneObject node, string name, EStringMatchType matchType)
    {
        ArgumentNullException.ThrowIfNull(node);
        var queue = new Queue<SceneObject>(node.Children);
        while (queue.TryDequeue(out var candidate))
        {
            if (candidate.Name.IsMatchWith(name, matchType))
            {
                return candidate;
            }
            foreach (var child in candidate.Children)
            {
                queue.Enqueue(child);
            }
        }
        return null;
    }

    /// <summary>The first descendant (depth first: each child, then its subtree, before the next child) whose name matches, or null.</summary>
    public static SceneObject? FindDeepChildDFS(this SceneObject node, string name, EStringMatchType matchType)
    {
        ArgumentNullException.ThrowIfNull(node);
        foreach (var child in node.Children)
        {
            if (child.Name.IsMatchWith(name, matchType))
            {
                return child;
            }
            if (child.FindDeepChildDFS(name, matchType) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Destroys the children from the last to the first, keeping those named <paramref name="exceptChildName"/>
    /// or carrying a component of <paramref name="exceptChildType"/>, when given. Destruction happens at the end of the frame.</summary>
    public static void DestroyAllChildren(this SceneObject node, Type? exceptChildType, string? exceptChildName, EStringMatchType matchType)
    {
        ArgumentNullException.ThrowIfNull(node);
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            bool keepByName = !string.IsNullOrEmpty(exceptChildName) && child.Name.IsMatchWith(exceptChildName, matchType);
            bool keepByType = exceptChildType is not null && child.Components.Any(component => exceptChildType.IsInstanceOfType(component) && !component.IsDestroyed);
            if (!keepByName && !keepByType)
            {
                child.Destroy();
            }
        }
    }

    public static void SetPosX(this RectTransform rect, float x) => Position(rect, p => p with { X = x });

    public static void SetPosY(this RectTransform rect, float y) => Position(rect, p => p with { Y = y });

    public static void AddPosX(this RectTransform rect, float x) => Position(rect, p => p with { X = p.X + x });

    public static void AddPosY(this RectTransform rect, float y) => Position(rect, p => p with { Y = p.Y + y });

    public static void SetLocalPosX(this RectTransform rect, float x) => LocalPosition(rect, p => p with { X = x });

    public static void SetLocalPosY(this RectTransform rect, float y) => LocalPosition(rect, p => p with { Y = y });

    public static void AddLocalPosX(this RectTransform rect, float x) => LocalPosition(rect, p => p with { X = p.X + x });

    public static void AddLocalPosY(this RectTransform rect, float y) => LocalPosition(rect, p => p with { Y = p.Y + y });

    /// <summary>Sets the rotation about the view axis as seen on screen (the ancestors' rotations included).</summary>
    public static void SetEulerAngleZ(this RectTransform rect, float degrees)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.LocalRotation = degrees - ParentRotation(rect);
    }

    public static void AddEulerAngleZ(this RectTransform rect, float degrees) => rect.AddLocalEulerAngleZ(degrees);

    public static void SetLocalEulerAngleZ(this RectTransform rect, float degrees)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.LocalRotation = degrees;
    }

    public static void AddLocalEulerAngleZ(this RectTransform rect, float degrees)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.LocalRotation += degrees;
    }

    public static void SetLocalScaleX(this RectTransform rect, float x) => LocalScale(rect, s => s with { X = x });

    public static void SetLocalScaleY(this RectTransform rect, float y) => LocalScale(rect, s => s with { Y = y });

    public static void SetLocalScaleZ(this RectTransform rect, float z) => LocalScale(rect, s => s with { Z = z });

    public static void AddLocalScaleX(this RectTransform rect, float x) => LocalScale(rect, s => s with { X = s.X + x });

    public static void AddLocalScaleY(this RectTransform rect, float y) => LocalScale(rect, s => s with { Y = s.Y + y });

    public static void AddLocalScaleZ(this RectTransform rect, float z) => LocalScale(rect, s => s with { Z = s.Z + z });

    private static void Position(RectTransform rect, Func<Vector3, Vector3> change)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.Position = change(rect.Position);
    }

    private static void LocalPosition(RectTransform rect, Func<Vector3, Vector3> change)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.LocalPosition = change(rect.LocalPosition);
    }

    private static void LocalScale(RectTransform rect, Func<Vector3, Vector3> change)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.LocalScale = change(rect.LocalScale);
    }

    private static float ParentRotation(RectTransform rect)
    {
        float degrees = 0f;
        for (var parent = rect.ParentRect; parent is not null; parent = parent.ParentRect)
        {
            degrees += parent.LocalRotation;
        }
        return degrees;
    }
}
