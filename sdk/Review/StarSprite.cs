// StarSprite: the five-pointed star of the review sheet, drawn in code (the stand-in carries no
// pictures of its own), anti-aliased by sampling each pixel sixteen times.
using Engine.Rendering;
using Engine.Resources;

namespace Sdk.Review;

/// <summary>
/// Builds a square picture whose colour is the same throughout and whose alpha alone forms the
/// star. Create takes the outline from Corners, asks Contains about a 4 by 4 grid of points in each
/// pixel, and turns the number of hits into alpha.
/// </summary>
internal static class StarSprite
{
    private const int SIZE = 128;
    private const int SAMPLES = 4;

    public static Sprite Create(string name, Color color)
    {
        var corners = Corners();
        byte[] pixels = new byte[SIZE * SIZE * 4];
        for (int y = 0; y < SIZE; y++)
        {
            for (int x = 0; x < SIZE; x++)
            {
                int inside = 0;
                for (int sy = 0; sy < SAMPLES; sy++)
                {
                    for (int sx = 0; sx < SAMPLES; sx++)
                    {
                        // The half step centres the samples in their cells, at 0.125, 0.375, 0.625
                        // and 0.875 of the pixel.
                        inside += Contains(corners, x + ((sx + 0.5f) / SAMPLES), y + ((sy + 0.5f) / SAMPLES)) ? 1 : 0;
                    }
                }
                int at = ((y * SIZE) + x) * 4;
                pixels[at] = color.RByte;
                pixels[at + 1] = color.GByte;
                pixels[at + 2] = color.BByte;
                // For an opaque colour, 16 hits give 255, none give 0, and 8 give 127.5, cut to
                // 127.
                pixels[at + 3] = (byte)(color.A * 255f * inside / (SAMPLES * SAMPLES));
            }
        }
        return Sprite.FromPixels(name, SIZE, SIZE, pixels);
    }

    // Ten corners, alternating outer and inner, the first point straight up.
    private static (float X, float Y)[] Corners()
    {
        var corners = new (float X, float Y)[10];
        float centre = SIZE / 2f;
        for (int i = 0; i < corners.Length; i++)
        {
            float radius = i % 2 == 0 ? SIZE * 0.48f : SIZE * 0.2f;
            float angle = (MathF.PI * i / 5f) - (MathF.PI / 2f);
            // The centre is 4 lower than the middle because a star reaches further up than down:
            // it spans about 6.6 to 117.7 of the 128 rows.
            corners[i] = (centre + (radius * MathF.Cos(angle)), centre + 4 + (radius * MathF.Sin(angle)));
        }
        return corners;
    }

    // Even-odd crossing test.
    private static bool Contains((float X, float Y)[] polygon, float x, float y)
    {
        bool inside = false;
        // j trails i by one and starts at the last corner, so the closing edge is tested too.
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var (xi, yi) = polygon[i];
            var (xj, yj) = polygon[j];
            // The first test passes only edges whose ends lie on different sides of y. That also
            // rules out level edges, so the division by yj - yi cannot be by zero.
            if ((yi > y) != (yj > y) && x < ((xj - xi) * (y - yi) / (yj - yi)) + xi)
            {
                inside = !inside;
            }
        }
        return inside;
    }
}
