// Colour arithmetic for the painters: mixing, lightening, darkening and hex parsing.
using SkiaSharp;

namespace ContentGen.Drawing;

internal static class Colors
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>Parses the skeleton data's colour form, #RRGGBBAA.</summary>
    public static SKColor Rgba(string hex)
    {
        var v = Convert.ToUInt32(hex.TrimStart('#'), 16);
        return new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        return new SKColor(
            Lerp(a.Red, b.Red, t), Lerp(a.Green, b.Green, t),
            Lerp(a.Blue, b.Blue, t), Lerp(a.Alpha, b.Alpha, t));
    }

    public static SKColor Lighten(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);

    public static SKColor Darken(SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);

    /// <summary>The outline of a shape: a deep version of its colour pulled toward plum, so outlines read as one family.</summary>
    public static SKColor Outline(SKColor c) => Mix(Darken(c, 0.55f), Plum, 0.45f);

    public static SKColor WithAlpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0f, 255f));

    public static readonly SKColor Plum = Hex("#4A2346");
    public static readonly SKColor EyeDark = Hex("#2E1A33");
    public static readonly SKColor Blush = Hex("#FF7E9D");

    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + ((b - a) * t)), 0f, 255f);
}
