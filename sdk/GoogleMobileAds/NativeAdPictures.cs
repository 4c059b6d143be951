// NativeAdPictures: the pictures of a native test advert, made in code from its creative: an
// app-icon square in the advertiser's colour, the AdChoices mark (an "i" in a circle) and, for
// three creatives in four, a large landscape image.
using Engine.Rendering;
using Engine.Resources;
using Sdk.Ads;

namespace Sdk.GoogleMobileAds;

internal static class NativeAdPictures
{
    private const int IconSize = 128;
    private const int LogoSize = 40;
    private const int ImageWidth = 320;
    private const int ImageHeight = 168;

    private static readonly Color AdChoicesBlue = Color.FromHex("#00AECD");

    /// <summary>Whether the creative comes with a large image: fixed by the creative, so a seeded run repeats.</summary>
    public static bool HasImage(AdCreative creative) => (long)(creative.Revenue * 1e7) % 4 != 0;

    public static Sprite Icon(AdCreative creative)
    {
        var light = Color.Lerp(creative.Accent, Color.White, 0.45f);
        return Paint("native_icon_" + creative.Advertiser, IconSize, IconSize, (x, y) =>
        {
            if (!InsideRoundedSquare(x, y, IconSize, 28))
            {
                return null;
            }
            float dx = x - (IconSize / 2f), dy = y - (IconSize / 2f);
            return (dx * dx) + (dy * dy) < 30 * 30 ? Color.White : Color.Lerp(light, creative.Accent, y / (float)IconSize);
        });
    }

    public static Sprite AdChoicesLogo() => Paint("native_adchoices", LogoSize, LogoSize, (x, y) =>
    {
        float dx = x - (LogoSize / 2f), dy = y - (LogoSize / 2f);
        float distance = MathF.Sqrt((dx * dx) + (dy * dy));
        bool ring = distance is > 15 and < 19;
        bool dot = MathF.Abs(dx) < 3 && dy is > -11 and < -6;
        bool stem = MathF.Abs(dx) < 3 && dy is > -3 and < 11;
        return ring || dot || stem ? AdChoicesBlue : distance < 19 ? Color.White : null;
    });

    public static Sprite Image(AdCreative creative)
    {
        var top = Color.Lerp(creative.Accent, Color.White, 0.6f);
        return Paint("native_image_" + creative.Advertiser, ImageWidth, ImageHeight, (x, y) =>
        {
            float hill = (ImageHeight * 0.62f) + (MathF.Sin(x / 40f) * 14);
            float sunX = x - (ImageWidth * 0.75f), sunY = y - (ImageHeight * 0.3f);
            if ((sunX * sunX) + (sunY * sunY) < 24 * 24)
            {
                return Color.White;
            }
            return y > hill ? creative.Accent : Color.Lerp(top, Color.White, y / (float)ImageHeight);
        });
    }

    private static bool InsideRoundedSquare(int x, int y, int size, float radius)
    {
        float cx = Math.Clamp(x + 0.5f, radius, size - radius), cy = Math.Clamp(y + 0.5f, radius, size - radius);
        float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
        return (dx * dx) + (dy * dy) <= radius * radius;
    }

    // Straight RGBA, row by row from the top; a pixel the shape leaves out stays clear.
    private static Sprite Paint(string name, int width, int height, Func<int, int, Color?> shape)
    {
        byte[] pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (shape(x, y) is not { } color)
                {
                    continue;
                }
                int at = ((y * width) + x) * 4;
                pixels[at] = color.RByte;
                pixels[at + 1] = color.GByte;
                pixels[at + 2] = color.BByte;
                pixels[at + 3] = 255;
            }
        }
        return Sprite.FromPixels(name, width, height, pixels);
    }
}
