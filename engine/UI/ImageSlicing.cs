// ImageSlicing: the nine quads of a sliced image. Borders shrink together when the rectangle is
// smaller than they are, so a small button keeps round corners instead of overlapping them.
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
        Span<float> sx = [0, border.Left, w - border.Right, w];
        // Source rows run top-down; local rows run bottom-up.
        Span<float> sy = [h, h - border.Bottom, border.Top, 0];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if ((row == 1 && column == 1 && !fillCenter) || xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                {
                    continue;
                }
                var source = new Rect(sx[column], sy[row + 1], sx[column + 1] - sx[column], sy[row] - sy[row + 1]);
                var local = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                context.DrawTexture(texture, source, local, color);
            }
        }
    }
}
