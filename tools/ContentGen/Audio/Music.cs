// The background music: 16 bars in C major at 105 bpm (bass, chords, a bell melody, light drums),
// rendered into a circular buffer so the end flows into the start without a seam.
using static ContentGen.Audio.Synth;

namespace ContentGen.Audio;

/// <summary>
/// Composes the looping background track and saves it as a QOA file. Generate allocates a buffer of
/// exactly one loop, lets Backing add bass, chords and drums bar by bar, then lays the melody over
/// it twice. Each layer is added with wrap on, so a note that rings past the last sample continues
/// at the start. Levelling comes after all the layers, since it needs the peak of the full mix.
/// </summary>
internal static class Music
{
    /// <summary>
    /// At 44100 samples per second a beat is exactly 25200 samples, so the loop is 1,612,800
    /// samples long. Another tempo may not divide evenly.
    /// </summary>
    private const float Bpm = 105f;
    private const int Bars = 16;
    private const float Beat = 60f / Bpm;

    /// <summary>
    /// The progression C, G, A minor, F as MIDI notes. Roots has the matching bass notes at the
    /// same indexes, so change both together.
    /// </summary>
    private static readonly float[][] Chords = [[60f, 64f, 67f], [59f, 62f, 67f], [57f, 60f, 64f], [57f, 60f, 65f]];
    private static readonly float[] Roots = [36f, 43f, 45f, 41f];

    /// <summary>Melody of 8 bars as (bar, beat, length in beats, note); played twice.</summary>
    private static readonly (int Bar, float At, float Len, float Note)[] Melody =
    [
        (0, 0, 1, 76), (0, 1, 0.5f, 79), (0, 1.5f, 0.5f, 76), (0, 2, 1, 72), (0, 3, 1, 74),
        (1, 0, 1, 74), (1, 1, 0.5f, 71), (1, 1.5f, 0.5f, 74), (1, 2, 1.5f, 79),
        (2, 0, 0.5f, 72), (2, 0.5f, 0.5f, 76), (2, 1, 1, 81), (2, 2, 0.5f, 79), (2, 2.5f, 0.5f, 76), (2, 3, 1, 72),
        (3, 0, 1, 69), (3, 1, 1, 72), (3, 2, 0.5f, 77), (3, 2.5f, 0.5f, 76), (3, 3, 1, 74),
        (4, 0, 0.5f, 79), (4, 0.5f, 0.5f, 81), (4, 1, 0.5f, 79), (4, 1.5f, 0.5f, 76), (4, 2, 1, 72), (4, 3, 1, 76),
        (5, 0, 0.5f, 74), (5, 0.5f, 0.5f, 76), (5, 1, 0.5f, 74), (5, 1.5f, 0.5f, 71), (5, 2, 2, 67),
        (6, 0, 0.5f, 69), (6, 0.5f, 0.5f, 72), (6, 1, 1, 76), (6, 2, 1, 81), (6, 3, 1, 79),
        (7, 0, 1, 77), (7, 1, 0.5f, 76), (7, 1.5f, 0.5f, 74), (7, 2, 2, 72),
    ];

    private static readonly (float, float)[] Bell = [(1f, 1f), (2f, 0.3f), (3.01f, 0.1f), (4.2f, 0.04f)];
    private static readonly (float, float)[] Pluck = [(1f, 1f), (2f, 0.25f), (3f, 0.08f)];
    private static readonly (float, float)[] Bass = [(1f, 1f), (2f, 0.18f)];

    /// <summary>Loop length in seconds (a whole number of bars; 105 bpm gives a whole number of samples per beat).</summary>
    public static float Length => Bars * 4 * Beat;

    public static void Generate(string contentRoot)
    {
        // Rounds rather than truncates, so a small float error in Length cannot cost a sample.
        var buf = new float[(int)Math.Round(Length * Wave.Rate)];
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = bar % 4;
            var t0 = bar * 4 * Beat;
            Backing(buf, t0, chord, bar);
        }

        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var (bar, at, len, note) in Melody)
            {
                // The second pass is shifted by 8 bars: bar 7, beat 2 lands in bar 15, and its
                // tail wraps round to bar 0.
                var t = ((pass * 8) + bar) * 4 * Beat + (at * Beat);
                Tone(buf, t, (len * Beat) + 0.25f, Midi(note), Midi(note), 0.22f, 0.004f, 0.45f, Bell, true);
                if (pass == 1)
                {
                    // The repeat gets a faint octave above, so that the two halves differ.
                    Tone(buf, t, (len * Beat) + 0.2f, Midi(note + 12f), Midi(note + 12f), 0.05f, 0.004f, 0.3f, Bell, true);
                }
            }
        }

        var peak = buf.Max(MathF.Abs);
        for (var i = 0; i < buf.Length; i++)
        {
            // Brings the peak to half of full scale. The ends are not faded, because that would
            // put a dip at the loop point.
            buf[i] *= 0.5f / peak;
        }

        Qoa.Write(Path.Combine(contentRoot, "Sounds", "Music", "BGM.qoa"), buf, Wave.Rate);
    }

    private static void Backing(float[] buf, float t0, int chord, int bar)
    {
        var root = Roots[chord];
        // Root, octave, fifth and root, at beats 0, 1.5, 2 and 3.
        foreach (var (beat, note) in new[] { (0f, root), (1.5f, root + 12f), (2f, root + 7f), (3f, root) })
        {
            Tone(buf, t0 + (beat * Beat), Beat * 0.9f, Midi(note), Midi(note), 0.34f, 0.008f, 0.5f, Bass, true);
        }

        for (var e = 0; e < 8; e++)
        {
            // Eighth notes cycle through the chord and rise an octave at the half bar. Over C this
            // gives 60, 64, 67, 60, 76, 79, 72, 76.
            var note = Chords[chord][e % 3] + (e >= 4 ? 12f : 0f);
            Tone(buf, t0 + (e * Beat * 0.5f), Beat * 0.6f, Midi(note), Midi(note), 0.07f, 0.003f, 0.18f, Pluck, true);
        }

        foreach (var beat in new[] { 1f, 3f })
        {
            foreach (var note in Chords[chord])
            {
                Tone(buf, t0 + (beat * Beat), Beat * 0.45f, Midi(note), Midi(note), 0.06f, 0.004f, 0.12f, Pluck, true);
            }
        }

        // A bar uses ten seeds, two for beats 1 and 3 and eight for the ticks, so steps of 31 keep
        // the bars from sharing noise.
        var seed = bar * 31;
        foreach (var beat in new[] { 0f, 2f })
        {
            // A sine falling from 120 to 45 Hz makes the kick drum.
            Tone(buf, t0 + (beat * Beat), 0.16f, 120f, 45f, 0.5f, 0.001f, 0.08f, null, true);
        }

        foreach (var beat in new[] { 1f, 3f })
        {
            Noise(buf, t0 + (beat * Beat), 0.15f, 900f, 5000f, 0.16f, 0.001f, 0.05f, seed++, null, true);
        }

        for (var e = 0; e < 8; e++)
        {
            // Odd eighths, the offbeats, are louder.
            Noise(buf, t0 + (e * Beat * 0.5f), 0.05f, 6000f, 14000f, e % 2 == 0 ? 0.05f : 0.08f, 0.001f, 0.015f, seed++, null, true);
        }
    }
}
