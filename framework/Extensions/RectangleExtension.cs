// RectangleExtension: overlap of two rectangles, touching edges included.
using Engine.Rendering;

namespace Halvex;

public static class RectangleExtension
{
    public static bool Intersects(this Rect a, Rect b) => a.X <= b.Right && b.X <= a.Right && a.Y <= b.Bottom && b.Y <= a.Bottom;
}
