// Short builders for animation keys, so the bag timelines read as tables.
namespace ContentGen.Bags;

internal static class Keys
{
    public const string Opaque = "#FFFFFFFF";
    public const string Clear = "#FFFFFF00";

    public static VecKey V(float t, float x, float y, string curve = "linear") => new(t, x, y, curve);

    public static VecKey S(float t, float s, string curve = "linear") => new(t, s, s, curve);

    public static AngleKey A(float t, float angle, string curve = "linear") => new(t, angle, curve);

    public static ColorKey C(float t, string color, string curve = "linear") => new(t, color, curve);

    /// <summary>A fixed confetti spray: direction and distance of piece i of n (no randomness, so re-runs match).</summary>
    public static (float X, float Y) Spray(int i, int n, float reach)
    {
        var angle = (20f + (i * 140f / (n - 1))) * MathF.PI / 180f;
        var r = reach * (0.8f + (0.25f * (i % 3)));
        return (MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }
}
