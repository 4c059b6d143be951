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
