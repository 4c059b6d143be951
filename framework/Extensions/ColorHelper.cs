// ColorHelper: the named colours by index, random colours, lighter and darker shades, and
// colouring a source colour towards a target by mode. No channel is clamped.
using Engine.Rendering;

namespace Halvex;

public static partial class ColorHelper
{
    public const float LIGHT_OFFSET = 0.0625f;

    /// <summary>The index-th named colour; White outside the table.</summary>
    public static Color GetColorAt(int index) => TryGetColorAt(index, out var color) ? color : White;

    public static bool TryGetColorAt(int index, out Color color)
    {
        bool inside = index >= 0 && index < _colors.Length;
        color = inside ? _colors[index] : White;
        return inside;
    }

    public static Color RandomColor() => GetColorAt(EngineRandom.Current.Range(0, _colors.Length));

    /// <summary>Each channel uniform in [min, max]; <paramref name="color"/> is not used.</summary>
    public static Color GetRandomColor(Color color, float min, float max)
    {
        _ = color;
        var random = EngineRandom.Current;
        return new Color(random.Range(min, max), random.Range(min, max), random.Range(min, max), random.Range(min, max));
    }

    public static Color GetLighterColor(Color color) => GetColorWithBrightnessOffset(color, LIGHT_OFFSET);

    public static Color GetDarkerColor(Color color) => GetColorWithBrightnessOffset(color, -LIGHT_OFFSET);

    /// <summary>Adds <paramref name="offset"/> to red, green and blue; alpha is kept.</summary>
    public static Color GetColorWithBrightnessOffset(Color color, float offset) =>
        new(color.R + offset, color.G + offset, color.B + offset, color.A);

    /// <summary>Moves <paramref name="originalColor"/> by <paramref name="lerpAmount"/> (clamped to [0, 1]) towards
    /// the goal that <paramref name="coloringMode"/> makes of it and <paramref name="targetColor"/>.</summary>
    public static Color Colorize(Color originalColor, Color targetColor, ColoringMode coloringMode, float lerpAmount)
    {
        var goal = Goal(originalColor, targetColor, coloringMode);
        return Color.Lerp(originalColor, goal, Math.Clamp(lerpAmount, 0f, 1f));
    }

    private static Color Goal(Color source, Color target, ColoringMode mode) => mode switch
    {
        ColoringMode.Tint => Tint(source, target),
        ColoringMode.Multiply => source * target,
        ColoringMode.Replace => target,
        ColoringMode.ReplaceKeepAlpha => target with { A = source.A },
        ColoringMode.Add => new Color(source.R + target.R, source.G + target.G, source.B + target.B, source.A + target.A),
        _ => White,
    };

    // The target's hue and saturation at the source's value times the target's.
    private static Color Tint(Color source, Color target)
    {
        var (hue, saturation, targetValue) = ToHsv(target);
        float sourceValue = MathF.Max(source.R, MathF.Max(source.G, source.B));
        return FromHsv(hue, saturation, sourceValue * targetValue) with { A = source.A * target.A };
    }

    private static (float Hue, float Saturation, float Value) ToHsv(Color color)
    {
        float max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        float min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        float range = max - min;
        float saturation = max <= 0f ? 0f : range / max;
        if (range <= 0f)
        {
            return (0f, saturation, max);
        }
        float hue = max == color.R ? (color.G - color.B) / range
            : max == color.G ? 2f + ((color.B - color.R) / range)
            : 4f + ((color.R - color.G) / range);
        hue /= 6f;
        return (hue < 0f ? hue + 1f : hue, saturation, max);
    }

    private static Color FromHsv(float hue, float saturation, float value)
    {
        float sector = hue * 6f;
        int index = (int)MathF.Floor(sector) % 6;
        float fraction = sector - MathF.Floor(sector);
        float p = value * (1f - saturation);
        float q = value * (1f - (saturation * fraction));
        float t = value * (1f - (saturation * (1f - fraction)));
        return index switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }
}
