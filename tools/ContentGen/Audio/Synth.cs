// A small additive synthesiser: tones with envelopes, filtered noise, and loudness normalisation.
namespace ContentGen.Audio;

internal static class Synth
{
    public static float[] Buffer(float seconds) => new float[(int)(seconds * Wave.Rate)];

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// Adds a tone: frequency gliding from f0 to f1, partials (multiple, weight), an attack and an
    /// exponential decay with time constant tau. Samples past the end wrap to the start when wrap is
    /// set, which makes a loop seamless by construction.
    /// </summary>
    public static void Tone(float[] buf, float start, float length, float f0, float f1, float gain, float attack, float tau,
        (float Mul, float Weight)[]? partials = null, bool wrap = false)
    {
        partials ??= [(1f, 1f)];
        var n = (int)(length * Wave.Rate);
        var s0 = (int)(start * Wave.Rate);
        var phase = new double[partials.Length];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Wave.Rate;
            var u = t / length;
            var f = f0 * MathF.Pow(f1 / f0, u);
            var env = Math.Min(1f, t / Math.Max(attack, 1e-4f)) * MathF.Exp(-t / tau) * Math.Min(1f, (length - t) / 0.01f);
            var v = 0f;
            for (var p = 0; p < partials.Length; p++)
            {
                phase[p] += 2.0 * Math.PI * f * partials[p].Mul / Wave.Rate;
                v += (float)Math.Sin(phase[p]) * partials[p].Weight;
            }

            Add(buf, s0 + i, v * env * gain, wrap);
        }
    }

    /// <summary>Adds noise through a one-pole band (lowpass at hi, minus lowpass at lo), with a decay envelope.</summary>
    public static void Noise(float[] buf, float start, float length, float lo, float hi, float gain, float attack, float tau, int seed,
        Func<float, float>? hiSweep = null, bool wrap = false)
    {
        var rnd = new Random(seed);
        var n = (int)(length * Wave.Rate);
        var s0 = (int)(start * Wave.Rate);
        float lpHi = 0, lpLo = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Wave.Rate;
            var x = ((float)rnd.NextDouble() * 2f) - 1f;
            var h = hiSweep?.Invoke(t / length) ?? hi;
            lpHi += Coef(h) * (x - lpHi);
            lpLo += Coef(lo) * (lpHi - lpLo);
            var env = Math.Min(1f, t / Math.Max(attack, 1e-4f)) * MathF.Exp(-t / tau) * Math.Min(1f, (length - t) / 0.01f);
            Add(buf, s0 + i, (lpHi - lpLo) * env * gain, wrap);
        }
    }

    /// <summary>Scales an effect so its loudness (RMS over the part above a floor) hits the target, with a peak ceiling.</summary>
    public static void Normalise(float[] buf, float targetRms, float peakCeiling)
    {
        var peak = buf.Max(MathF.Abs);
        if (peak <= 0f)
        {
            return;
        }

        var active = buf.Where(v => MathF.Abs(v) > peak * 0.05f).ToArray();
        var rms = MathF.Sqrt(active.Sum(v => v * v) / active.Length);
        var gain = Math.Min(targetRms / rms, peakCeiling / peak);
        for (var i = 0; i < buf.Length; i++)
        {
            buf[i] *= gain;
        }
    }

    /// <summary>Short fades at both ends so a one-shot never clicks.</summary>
    public static void Edges(float[] buf)
    {
        var n = Math.Min(buf.Length / 4, Wave.Rate / 200);
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            buf[i] *= g;
            buf[buf.Length - 1 - i] *= g;
        }
    }

    private static float Coef(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * cutoff / Wave.Rate);

    private static void Add(float[] buf, int i, float v, bool wrap)
    {
        if (wrap)
        {
            buf[i % buf.Length] += v;
        }
        else if (i < buf.Length)
        {
            buf[i] += v;
        }
    }
}
