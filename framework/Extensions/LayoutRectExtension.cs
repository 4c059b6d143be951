// LayoutRectExtension: sizes by one side and an aspect, the four edge offsets, and filling the
// parent. The lower-left offset is the rectangle's lower-left corner from its lower-left anchor;
// the upper-right offset is its upper-right corner from its upper-right anchor.
using System.Numerics;
using Engine.UI;

namespace Halvex;

public static class LayoutRectExtension
{
    /// <summary>Size (width, width × aspect).</summary>
    public static void SetSizeByWidth(this RectTransform rect, float width, float aspect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SetSize(new Vector2(width, width * aspect));
    }

    /// <summary>Size (height / aspect, height).</summary>
    public static void SetSizeByHeight(this RectTransform rect, float height, float aspect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.SetSize(new Vector2(height / aspect, height));
    }

    public static void SetLeft(this RectTransform rect, float value) => SetOffsetMin(rect, OffsetMin(rect) with { X = value });

    public static void SetBottom(this RectTransform rect, float value) => SetOffsetMin(rect, OffsetMin(rect) with { Y = value });

    public static void SetRight(this RectTransform rect, float value) => SetOffsetMax(rect, OffsetMax(rect) with { X = -value });

    public static void SetTop(this RectTransform rect, float value) => SetOffsetMax(rect, OffsetMax(rect) with { Y = -value });

    /// <summary>Fills the parent: position 0, scale 1, anchors (0, 0) to (1, 1), both offsets 0.</summary>
    public static RectTransform StretchFullParent(this RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        rect.LocalScale = Vector3.One;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    private static Vector2 OffsetMin(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.AnchoredPosition - (rect.SizeDelta * rect.Pivot);
    }

    private static Vector2 OffsetMax(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.AnchoredPosition + (rect.SizeDelta * (Vector2.One - rect.Pivot));
    }

    // Moving one corner keeps the other where it is.
    private static void SetOffsetMin(RectTransform rect, Vector2 value)
    {
        var change = value - OffsetMin(rect);
        rect.SizeDelta -= change;
        rect.AnchoredPosition += change * (Vector2.One - rect.Pivot);
    }

    private static void SetOffsetMax(RectTransform rect, Vector2 value)
    {
        var change = value - OffsetMax(rect);
        rect.SizeDelta += change;
        rect.AnchoredPosition += change * rect.Pivot;
    }
}
