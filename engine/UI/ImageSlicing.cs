// ImageSlicing: the nine quads of a sliced image. Borders shrink together when the rectangle is
// smaller than they are, so a small button keeps round corners instead of overlapping them. An
// edge or centre narrower than the picture's own shows the middle part of it at the corners'
// scale instead of squeezing all of it: a squeezed piece is drawn from a much smaller mip level
// than the corners beside it, and shows as a lighter or blurred band along the frame.
using Engine.Rendering;
using Engine.Resources;

namespace Engine.UI;

internal static class ImageSlicing
{
    public static void DrawSliced(UiDrawContext context, Texture texture, SpriteBorder border, float borderScale, bool fillCenter, Rect rect, Color color)
    {
        float left = border.Left * borderScale;
        float right = border.Right * borderScale;
        float bottom = border.Bottom * borderScale;
        float top = border.Top * borderScale;
        float shrinkX = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1f;
        float shrinkY = bottom + top > rect.Height && bottom + top > 0 ? rect.Height / (bottom + top) : 1f;
        Span<float> xs = [rect.X, rect.X + (left * shrinkX), rect.Right - (right * shrinkX), rect.Right];
        Span<float> ys = [rect.Y, rect.Y + (bottom * shrinkY), rect.Bottom - (top * shrinkY), rect.Bottom];
        float w = texture.Width;
        float h = texture.Height;
        Span<float> sx = [0, border.Left, border.Left, w - border.Right, w - border.Right, w];
        // Source rows run top-down; local rows run bottom-up.
        Span<float> sy = [h, h - border.Bottom, h - border.Bottom, border.Top, border.Top, 0];
        FitMiddle(sx, xs[2] - xs[1], borderScale * shrinkX);
        FitMiddle(sy, ys[2] - ys[1], borderScale * shrinkY);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if ((row == 1 && column == 1 && !fillCenter) || xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                {
                    continue;
                }
                var source = new Rect(sx[2 * column], sy[(2 * row) + 1], sx[(2 * column) + 1] - sx[2 * column], sy[2 * row] - sy[(2 * row) + 1]);
                var local = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                context.DrawTexture(texture, source, local, color);
            }
        }
    }

    /// <summary>Narrows the middle source span (<paramref name="edges"/>[2..4]) to what
    /// <paramref name="shown"/> canvas pixels cover at <paramref name="scale"/> canvas pixels per
    /// source pixel, keeping its centre; a middle shown wider than the picture's stays whole.</summary>
    private static void FitMiddle(Span<float> edges, float shown, float scale)
    {
        float span = edges[3] - edges[2];
        float needed = scale > 0 ? shown / scale : span;
        if (needed < MathF.Abs(span))
        {
            float trim = (span - (MathF.Sign(span) * needed)) / 2;
            edges[2] += trim;
            edges[3] -= trim;
        }
    }
}
