// DrawableExtension: whether a graphic's bounds overlap what the main camera shows (the canvas).
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Halvex;

public static class DrawableExtension
{
    public static bool IsVisibleFromCamera(this Graphic graphic)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        Span<Vector2> corners = stackalloc Vector2[4];
        graphic.RectTransform.GetCanvasCorners(corners);
        // Takes the extremes of all four corners, since rotation or mirroring can make any of them
        // the lowest. The box encloses a rotated graphic, so one just outside a canvas corner may
        // still count as visible.
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        var bounds = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        // Position alone decides: transparency, masking and active state are not consulted.
        return bounds.Intersects(new Rect(0f, 0f, CanvasViewport.ReferenceWidth, CanvasViewport.ReferenceHeight));
    }
}
