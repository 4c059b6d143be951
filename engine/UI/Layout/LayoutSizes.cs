// LayoutSizes: what size a layout takes a child to want, and how it places a child at a
// position measured from the parent's top-left corner.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI.Layout;

internal static class LayoutSizes
{
    /// <summary>The content that speaks for an object's preferred size: a layout group first.</summary>
    public static ILayoutElement? ContentOf(SceneObject node)
    {
        ILayoutElement? found = null;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
            {
                return group;
            }
            if (found is null && components[i] is ILayoutElement { } element && components[i].IsActiveAndEnabled)
            {
                found = element;
            }
        }
        return found;
    }

    public static float Preferred(RectTransform child, int axis)
    {
        if (child.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
        {
            float chosen = axis == 0 ? element.PreferredWidth : element.PreferredHeight;
            if (chosen >= 0)
            {
                return chosen;
            }
        }
        if (ContentOf(child.SceneObject) is { } content)
        {
            return axis == 0 ? content.PreferredWidth : content.PreferredHeight;
        }
        return axis == 0 ? child.Size.X : child.Size.Y;
    }

    public static bool Ignored(SceneObject child) =>
        !child.ActiveInHierarchy || child.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    /// <summary>Puts <paramref name="child"/> with its top-left at (x, y) below the parent's top-left, sized w x h.</summary>
    public static void Place(RectTransform child, float x, float y, float width, float height)
    {
        var topLeft = new Vector2(0f, 1f);
        child.AnchorMin = topLeft;
        child.AnchorMax = topLeft;
        child.SizeDelta = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(x + (child.Pivot.X * width), -(y + ((1f - child.Pivot.Y) * height)));
    }

    /// <summary>Offset of a block of <paramref name="used"/> inside <paramref name="available"/> for an alignment fraction (0 start, 0.5 centre, 1 end).</summary>
    public static float Align(float available, float used, float fraction) => (available - used) * fraction;

    public static float HorizontalFraction(TextAnchor anchor) => (int)anchor % 3 * 0.5f;

    public static float VerticalFraction(TextAnchor anchor) => (int)anchor / 3 * 0.5f;

    public static Rect Inner(Rect rect, Padding padding) =>
        new(padding.Left, padding.Top, rect.Width - padding.Horizontal, rect.Height - padding.Vertical);
}
