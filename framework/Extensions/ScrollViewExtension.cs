// ScrollViewExtension: the scroll position that centres a point or an item of a scroll list in
// its viewport. The engine's scroll lists scroll vertically; their normalised position is 1 at
// the top and 0 at the bottom.
using System.Numerics;
using Engine.UI;
using Engine.UI.Widgets;

namespace Halvex;

public static class ScrollViewExtension
{
    /// <summary>The normalised position, clamped to [0, 1], that brings <paramref name="canvasPoint"/> to the viewport's
    /// centre; the current one when the content fits the viewport.</summary>
    public static float CalculateFocusedScrollPosition(this ScrollRect scroll, Vector2 canvasPoint)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        if (scroll.MaxOffset <= 0f)
        {
            return scroll.VerticalNormalizedPosition;
        }
        var viewport = scroll.Viewport ?? scroll.GetComponent<RectTransform>()!;
        Span<Vector2> corners = stackalloc Vector2[4];
        viewport.GetCanvasCorners(corners);
        float viewportTop = corners[1].Y;
        float viewportHeight = corners[1].Y - corners[0].Y;
        float fromContentTop = viewportTop + scroll.Offset - canvasPoint.Y;
        float offset = fromContentTop - (viewportHeight / 2f);
        return Math.Clamp(1f - (offset / scroll.MaxOffset), 0f, 1f);
    }

    /// <summary>As for a point, with the centre of <paramref name="item"/>'s rectangle.</summary>
    public static float CalculateFocusedScrollPosition(this ScrollRect scroll, RectTransform item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return scroll.CalculateFocusedScrollPosition(Vector2.Transform(item.Rect.Center, item.LocalToCanvas));
    }

    public static void FocusAtPoint(this ScrollRect scroll, Vector2 canvasPoint) =>
        scroll.VerticalNormalizedPosition = scroll.CalculateFocusedScrollPosition(canvasPoint);

    public static void FocusOnItem(this ScrollRect scroll, RectTransform item) =>
        scroll.VerticalNormalizedPosition = scroll.CalculateFocusedScrollPosition(item);
}
