// ShapeSprites: simple pictures made in code (rounded panels with an outline and a vertical
// gradient, circles), anti-aliased from a signed distance, ready for nine-slicing.
using Engine.Rendering;
using Engine.Resources;

namespace Engine.UI;

public static class ShapeSprites
{
    /// <summary>A rounded rectangle; its border is the corner radius plus the outline, so it slices cleanly.</summary>
    public static Sprite RoundedRect(string name, int width, int height, float radius, Color top, Color bottom, float outlineWidth = 0f, Color? outline = null)
    {
        byte[] pixels = new byte[width * height * 4];
        var edge = outline ?? Color.Clear;
        for (int y = 0; y < height; y++)
        {
            var fill = Color.Lerp(top, bottom, height <= 1 ? 0f : y / (float)(height - 1));
            for (int x = 0; x < width; x++)
            {
                float distance = RoundedDistance(x + 0.5f - (width / 2f), y + 0.5f - (height / 2f), width / 2f, height / 2f, radius);
                float coverage = Math.Clamp(0.5f - distance, 0f, 1f);
                float inner = Math.Clamp(0.5f - (distance + outlineWidth), 0f, 1f);
                var color = outlineWidth > 0 ? Color.Lerp(edge, fill, inner) : fill;
                Write(pixels, ((y * width) + x) * 4, color, coverage);
            }
        }
        return Sprite.FromPixels(name, width, height, pixels, new SpriteBorder(MathF.Ceiling(radius + outlineWidth + 1)));
    }

    /// <summary>A filled circle of <paramref name="diameter"/> pixels.</summary>
    public static Sprite Circle(string name, int diameter, Color color, float outlineWidth = 0f, Color? outline = null) =>
        RoundedRect(name, diameter, diameter, diameter / 2f, color, color, outlineWidth, outline);

    /// <summary>A square rounded frame of <paramref name="size"/> pixels with a clear centre: a
    /// <paramref name="stroke"/>-wide line of <paramref name="line"/> edged inside by a thin line of
    /// <paramref name="edge"/>, and outside a glow of <paramref name="glowColor"/> fading out over
    /// <paramref name="glow"/> pixels. Sliced, it rings any rectangle.</summary>
    public static Sprite GlowRing(string name, int size, float radius, float stroke, float glow, Color line, Color edge, Color glowColor)
    {
        byte[] pixels = new byte[size * size * 4];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Signed distance from the frame's outer edge: negative towards the centre.
                float d = RoundedDistance(x + 0.5f - half, y + 0.5f - half, half - glow, half - glow, radius);
                var (paint, coverage) = d > 0
                    ? (glowColor, 0.85f * MathF.Pow(1f - Math.Clamp(d / glow, 0f, 1f), 1.5f))
                    : -d <= stroke ? (line, Math.Clamp(0.5f - d, 0.6f, 1f))
                    : (edge, Math.Clamp(stroke + 3.5f + d, 0f, 1f));
                Write(pixels, ((y * size) + x) * 4, paint, coverage);
            }
        }
        return Sprite.FromPixels(name, size, size, pixels, new SpriteBorder(MathF.Ceiling(radius + glow + 1)));
    }

    /// <summary>Signed distance to a rounded box centred at the origin: negative inside.</summary>
    private static float RoundedDistance(float px, float py, float halfWidth, float halfHeight, float radius)
    {
        float qx = MathF.Abs(px) - halfWidth + radius;
        float qy = MathF.Abs(py) - halfHeight + radius;
        float outside = MathF.Sqrt((MathF.Max(qx, 0) * MathF.Max(qx, 0)) + (MathF.Max(qy, 0) * MathF.Max(qy, 0)));
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    }

    private static void Write(byte[] pixels, int at, Color color, float coverage)
    {
        pixels[at] = color.RByte;
        pixels[at + 1] = color.GByte;
        pixels[at + 2] = color.BByte;
        pixels[at + 3] = (byte)Math.Clamp(MathF.Round(color.A * coverage * 255f), 0, 255);
    }
}
