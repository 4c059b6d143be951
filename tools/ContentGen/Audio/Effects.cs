// The sound effects: short, soft and bright, every one normalised to the same loudness.
using static ContentGen.Audio.Synth;

namespace ContentGen.Audio;

/// <summary>
/// Renders each sound effect from code and writes it as a WAV file under the content root's Sounds
/// folder. Generate walks the All table, calls each recipe for a fresh buffer, then levels it,
/// fades its ends and saves it. A recipe allocates a buffer with a length in seconds and adds Tone
/// and Noise layers to it, so layers may overlap and their order does not matter to the design.
/// Noise seeds are fixed numbers, which keeps the effects repeatable between runs.
/// </summary>
internal static class Effects
{
    /// <summary>
    /// Normalise uses the smaller of the two gains, so an effect whose peak would pass the ceiling
    /// ends up below this loudness.
    /// </summary>
    private const float TargetRms = 0.16f;
    private const float Ceiling = 0.89f;

    /// <summary>
    /// Pairs of frequency multiple and weight. The multiples 3.01 and 4.2 lie off the whole-number
    /// harmonics, which gives the metallic ring.
    /// </summary>
    private static readonly (float, float)[] Bell = [(1f, 1f), (2f, 0.35f), (3.01f, 0.12f), (4.2f, 0.05f)];
    private static readonly (float, float)[] Soft = [(1f, 1f), (2f, 0.2f)];

    /// <summary>
    /// The key is the path below Sounds without its extension, so renaming a key renames the file.
    /// The values are functions, so nothing is rendered until Generate calls them.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<float[]>> All { get; } = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        ["SFX/click_select"] = () => Blip(880f, 1180f),
        ["SFX/click_back"] = () => Blip(620f, 460f),
        ["SFX/bag_break"] = BagBreak,
        ["SFX/bag_whoosh"] = Whoosh,
        ["SFX/tear_1"] = () => Tear(11, 0.28f),
        ["SFX/tear_2"] = () => Tear(22, 0.32f),
        ["SFX/tear_3"] = () => Tear(33, 0.25f),
        ["SFX/purchase_item"] = Purchase,
        ["SFX/ui_claim"] = Claim,
        ["SFX/ui_coin_gain"] = () => Chime([83f, 88f], 0.07f, 0.45f),
        ["SFX/ui_complete"] = () => Fanfare([72f, 76f, 79f, 84f], [72f, 76f, 79f, 84f], 0.11f, 1.5f),
        ["SFX/ui_double_couple"] = DoubleCouple,
        ["SFX/ui_continue_reward"] = () => Fanfare([67f, 72f, 76f, 79f], [72f, 76f, 79f], 0.09f, 1.1f),
        ["SFX/ui_gift_bonus_open"] = SparkleRise,
        ["SFX/ui_open_all"] = OpenAll,
        ["SFX/ui_open_all_after"] = () => Fanfare([79f, 76f, 79f, 84f], [76f, 79f, 84f], 0.1f, 1.0f),
        ["SFX/ui_your_wish"] = Wish,
    };

    public static void Generate(string contentRoot)
    {
        foreach (var (path, make) in All)
        {
            var buf = make();
            Normalise(buf, TargetRms, Ceiling);
            // Comes last because fades only lower samples, so the peak stays under the ceiling. At
            // most 220 samples, about 5 ms, are faded at each end.
            Edges(buf);
            Wave.Write(Path.Combine(contentRoot, "Sounds", path + ".wav"), buf);
        }
    }

    /// <summary>A rounded click of a few tens of milliseconds.</summary>
    private static float[] Blip(float f0, float f1)
    {
        var b = Buffer(0.07f);
        Tone(b, 0f, 0.07f, f0, f1, 0.8f, 0.002f, 0.018f, Soft);
        return b;
    }

    private static float[] BagBreak()
    {
        var b = Buffer(0.45f);
        Noise(b, 0f, 0.2f, 900f, 6000f, 1.2f, 0.001f, 0.05f, 7);
        Tone(b, 0.02f, 0.25f, 320f, 760f, 0.7f, 0.004f, 0.08f, Soft);
        Tone(b, 0.08f, 0.35f, Midi(84f), Midi(84f), 0.25f, 0.003f, 0.12f, Bell);
        return b;
    }

    private static float[] Whoosh()
    {
        var b = Buffer(0.5f);
        // The sweep function takes the place of the fixed 2400 Hz upper cutoff: it runs from 300
        // Hz up to 2900 Hz halfway and back to 300 Hz.
        Noise(b, 0f, 0.5f, 200f, 2400f, 1.3f, 0.2f, 0.22f, 5, u => 300f + (2600f * MathF.Sin(MathF.PI * u)));
        return b;
    }

    /// <summary>Paper tearing: band noise with a crackle of tiny bursts.</summary>
    private static float[] Tear(int seed, float length)
    {
        var b = Buffer(length);
        // With the decay constant equal to the length, the noise only falls to about 37 percent
        // before the closing fade, so the tear sounds sustained.
        Noise(b, 0f, length, 1200f, 7000f, 0.5f, 0.01f, length, seed);
        var rnd = new Random(seed);
        // Bursts start 8 to 26 ms apart, and the bound leaves room for the last 12 ms burst. Gain,
        // burst seed and gap are drawn in turn from one generator, so reordering the draws changes
        // the sound.
        for (var t = 0.005f; t < length - 0.02f; t += 0.008f + ((float)rnd.NextDouble() * 0.018f))
        {
            Noise(b, t, 0.012f, 1500f, 9000f, 0.9f + (float)rnd.NextDouble(), 0.0005f, 0.003f, rnd.Next());
        }

        return b;
    }

    private static float[] Chime(float[] notes, float step, float length)
    {
        // Leaves one step of silence after the last note: two notes with step 0.07 and length 0.45
        // end at 0.52 s in a buffer of 0.59 s.
        var b = Buffer(length + (notes.Length * step));
        for (var i = 0; i < notes.Length; i++)
        {
            Tone(b, i * step, length, Midi(notes[i]), Midi(notes[i]), 0.6f, 0.002f, 0.12f, Bell);
        }

        return b;
    }

    private static float[] Purchase()
    {
        var b = Chime([88f, 95f], 0.08f, 0.5f);
        Noise(b, 0f, 0.06f, 3000f, 9000f, 0.3f, 0.001f, 0.02f, 3);
        return b;
    }

    /// <summary>A pitched "bloop" that rises, with a small bell on top.</summary>
    private static float[] Claim()
    {
        var b = Buffer(0.4f);
        Tone(b, 0f, 0.18f, 380f, 900f, 0.8f, 0.004f, 0.07f, Soft);
        Tone(b, 0.09f, 0.3f, Midi(88f), Midi(88f), 0.3f, 0.002f, 0.09f, Bell);
        return b;
    }

    private static float[] DoubleCouple()
    {
        var b = Buffer(0.8f);
        Tone(b, 0f, 0.16f, 420f, 820f, 0.7f, 0.004f, 0.06f, Soft);
        // Starts 20 ms before the first bloop ends and glides higher, so the pair runs together
        // before both bells ring at 0.3 s.
        Tone(b, 0.14f, 0.16f, 520f, 1040f, 0.7f, 0.004f, 0.06f, Soft);
        Tone(b, 0.3f, 0.5f, Midi(84f), Midi(84f), 0.4f, 0.002f, 0.15f, Bell);
        Tone(b, 0.3f, 0.5f, Midi(88f), Midi(88f), 0.3f, 0.002f, 0.15f, Bell);
        return b;
    }

    /// <summary>A little major-key fanfare: an arpeggio, then the chord held.</summary>
    private static float[] Fanfare(float[] arpeggio, float[] chord, float step, float length)
    {
        var b = Buffer(length);
        for (var i = 0; i < arpeggio.Length; i++)
        {
            Tone(b, i * step, 0.35f, Midi(arpeggio[i]), Midi(arpeggio[i]), 0.5f, 0.003f, 0.14f, Bell);
        }

        // The chord enters one step after the last arpeggio note starts and fills the rest. Four
        // notes at 0.11 s put it at 0.44 s, leaving 1.06 s of a 1.5 s buffer, so length must
        // exceed this value.
        var at = arpeggio.Length * step;
        foreach (var n in chord)
        {
            Tone(b, at, length - at, Midi(n), Midi(n), 0.3f, 0.01f, (length - at) * 0.45f, Bell);
            // Doubles each chord note an octave lower, quietly, to give the chord body.
            Tone(b, at, length - at, Midi(n - 12f), Midi(n - 12f), 0.12f, 0.02f, (length - at) * 0.5f, Soft);
        }

        Noise(b, at, 0.5f, 4000f, 10000f, 0.08f, 0.05f, 0.2f, 9);
        return b;
    }

    /// <summary>The lucky gift: a quick upward run of bell notes over shimmering noise.</summary>
    private static float[] SparkleRise()
    {
        float[] run = [72f, 74f, 76f, 79f, 81f, 84f, 86f, 88f, 91f, 93f, 96f];
        var b = Buffer(1.1f);
        for (var i = 0; i < run.Length; i++)
        {
            Tone(b, i * 0.05f, 0.4f, Midi(run[i]), Midi(run[i]), 0.35f, 0.002f, 0.1f, Bell);
        }

        Noise(b, 0f, 1.0f, 5000f, 12000f, 0.12f, 0.4f, 0.35f, 4);
        return b;
    }

    private static float[] OpenAll()
    {
        var b = Buffer(1.3f);
        // A riser: the cutoff climbs from 300 to 3300 Hz while the slow attack swells, leading
        // into the pop at 0.68 s.
        Noise(b, 0f, 0.7f, 200f, 3000f, 0.9f, 0.45f, 0.6f, 6, u => 300f + (3000f * u));
        Tone(b, 0.68f, 0.3f, 300f, 900f, 0.8f, 0.003f, 0.08f, Soft);
        Noise(b, 0.68f, 0.25f, 800f, 7000f, 0.8f, 0.001f, 0.06f, 8);
        float[] sparkle = [84f, 88f, 91f, 96f];
        for (var i = 0; i < sparkle.Length; i++)
        {
            // The last bell starts at 0.92 s and would ring until 1.37 s; the part past the 1.3 s
            // buffer is dropped.
            Tone(b, 0.74f + (i * 0.06f), 0.45f, Midi(sparkle[i]), Midi(sparkle[i]), 0.25f, 0.002f, 0.12f, Bell);
        }

        return b;
    }

    private static float[] Wish()
    {
        var b = Fanfare([79f, 84f, 88f, 91f], [84f, 88f, 91f, 96f], 0.1f, 1.6f);
        float[] twinkle = [96f, 100f, 103f];
        for (var i = 0; i < twinkle.Length; i++)
        {
            // The twinkles start at 0.5, 0.62 and 0.74 s, over the chord that Fanfare began at 0.4
            // s.
            Tone(b, 0.5f + (i * 0.12f), 0.4f, Midi(twinkle[i]), Midi(twinkle[i]), 0.15f, 0.002f, 0.1f, Bell);
        }

        return b;
    }
}
