// Decibels: conversions between mixer levels in decibels and linear gain. −80 dB and below is silence.
namespace Engine.Audio;

public static class Decibels
{
    public const float Silence = -80f;
    public const float Maximum = 20f;

    public static float ToGain(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>The level of a linear gain; zero or less gives <see cref="Silence"/>.</summary>
    public static float FromGain(float gain) => gain <= 0 ? Silence : Math.Max(Silence, 20f * MathF.Log10(gain));
}
