// EaseCurves: the closed forms of the easing curves, t in [0, 1] to progress (0 at start, 1 at
// the end, outside that range while overshooting). Back takes the overshoot, Elastic the
// amplitude and period, Flash the number of blinks (odd ends at the end value, even at the start).
namespace Engine.Tweens;

/// <summary>
/// Evaluate picks the formula for an ease, and the private helpers hold the shapes that several
/// eases share. Many Out curves are their In curve mirrored, 1 - f(1 - t), or the reverse, and
/// InOut curves generally squeeze the In shape into the first half and the Out shape into the
/// second. Nothing is stored, so a result depends only on the arguments.
/// </summary>
public static class EaseCurves
{
    public const float DefaultOvershoot = 1.70158f;
    public const float DefaultPeriod = 0.3f;

    /// <summary>
    /// Keep t within 0 to 1: only some curves guard their ends, and InCirc, for one, gives NaN
    /// above 1. With the default overshoot the Flash eases round 1.70158 to 2 blinks and so end at
    /// 0.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot, float period = DefaultPeriod) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
        Ease.InQuad or Ease.InCubic or Ease.InQuart or Ease.InQuint => MathF.Pow(t, Power(ease)),
        Ease.OutQuad or Ease.OutCubic or Ease.OutQuart or Ease.OutQuint => 1f - MathF.Pow(1f - t, Power(ease)),
        Ease.InOutQuad or Ease.InOutCubic or Ease.InOutQuart or Ease.InOutQuint => InOutPower(t, Power(ease)),
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
        Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
        Ease.InOutExpo => t <= 0f ? 0f : t >= 1f ? 1f : t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
        Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
        Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
        Ease.InOutCirc => t < 0.5f ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f : (MathF.Sqrt(1f - MathF.Pow((-2f * t) + 2f, 2f)) + 1f) / 2f,
        Ease.InBack => InBack(t, overshoot),
        Ease.OutBack => 1f - InBack(1f - t, overshoot),
        Ease.InOutBack => t < 0.5f ? InBack(2f * t, overshoot * 1.525f) / 2f : (2f - InBack(2f - (2f * t), overshoot * 1.525f)) / 2f,
        Ease.InElastic => 1f - OutElastic(1f - t, period),
        Ease.OutElastic => OutElastic(t, period),
        Ease.InOutElastic => t < 0.5f ? (1f - OutElastic(1f - (2f * t), period)) / 2f : (1f + OutElastic((2f * t) - 1f, period)) / 2f,
        Ease.InBounce => 1f - OutBounce(1f - t),
        Ease.OutBounce => OutBounce(t),
        Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
        Ease.Flash => Blink(t, overshoot),
        Ease.InFlash => Blink(t * t, overshoot),
        Ease.OutFlash => Blink(1f - ((1f - t) * (1f - t)), overshoot),
        Ease.InOutFlash => Blink(InOutPower(t, 2), overshoot),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease."),
    };

    /// <summary>
    /// The fallback of 5 serves the Quint eases; Evaluate passes only power eases here.
    /// </summary>
    private static int Power(Ease ease) => ease switch
    {
        Ease.InQuad or Ease.OutQuad or Ease.InOutQuad => 2,
        Ease.InCubic or Ease.OutCubic or Ease.InOutCubic => 3,
        Ease.InQuart or Ease.OutQuart or Ease.InOutQuart => 4,
        _ => 5,
    };

    /// <summary>
    /// The factor makes both halves meet at 0.5. For power 2, t = 0.25 gives 0.125 and t = 0.75
    /// gives 0.875.
    /// </summary>
    private static float InOutPower(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - (MathF.Pow((-2f * t) + 2f, power) / 2f);

    /// <summary>
    /// Negative until t passes s / (s + 1), about 0.63 for the default, and exactly 1 at t = 1
    /// whatever s is.
    /// </summary>
    private static float InBack(float t, float s) => t * t * (((s + 1f) * t) - s);

    private static float OutElastic(float t, float period)
    {
        // The ends are returned exactly because the decaying sine has not quite died out at t = 1:
        // with period 0.3 it would give about 1.0005.
        if (t <= 0f || t >= 1f)
        {
            return t <= 0f ? 0f : 1f;
        }
        // A zero or negative period falls back to the default, which also avoids dividing by zero.
        float p = period > 0f ? period : DefaultPeriod;
        return (MathF.Pow(2f, -10f * t) * MathF.Sin((t - (p / 4f)) * (2f * MathF.PI) / p)) + 1f;
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        // Four parabolas that meet at 1; n equals d squared, so the first reaches 1 at t = 1/d.
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            // Centres t on this arc, which dips to 0.75 midway; the later arcs do the same with
            // shallower dips.
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }

    /// <summary>A triangle wave of <paramref name="blinks"/> half-cycles: 0 to 1, back to 0, and so on.</summary>
    private static float Blink(float t, float blinks)
    {
        int count = Math.Max(1, (int)MathF.Round(blinks));
        float phase = Math.Clamp(t, 0f, 1f) * count;
        // At t = 1 the phase equals count, so the cap stays in the last half-cycle: 3 blinks end
        // at 1, 2 blinks at 0.
        int index = Math.Min((int)phase, count - 1);
        float within = phase - index;
        return index % 2 == 0 ? within : 1f - within;
    }
}
