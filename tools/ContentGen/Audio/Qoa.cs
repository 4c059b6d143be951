// Writes mono 16-bit audio as a QOA file ("Quite OK Audio": a file header, then frames of up to
// 256 slices of 20 samples, each slice a 4-bit scale factor and twenty 3-bit residuals of a
// 4-tap sign-sign LMS predictor), about a fifth of the size of the same PCM in a WAV file. The
// encoder is exact integer arithmetic, so the same samples always give the same bytes.
using System.Buffers.Binary;

namespace ContentGen.Audio;

/// <summary>
/// Compresses float samples into a QOA file. Write converts them to 16-bit values, Encode emits the
/// file header and splits the samples into frames, and WriteFrame stores the predictor state ahead
/// of its slices. EncodeSlice picks the best scale factor for each run of up to 20 samples. One Lms
/// object passes through the whole file and must change exactly as a decoder's would, so it learns
/// from reconstructed samples and not from the input.
/// </summary>
internal static class Qoa
{
    private const int SliceLength = 20;
    private const int SlicesPerFrame = 256;
    private const int FrameLength = SliceLength * SlicesPerFrame;

    /// <summary>
    /// Maps a scaled residual from -8 to 8, shifted by 8, to a 3-bit code. Even codes are positive
    /// and odd ones negative: 3 reads index 11, code 2, which Dequant turns into 2.5.
    /// </summary>
    private static readonly int[] QuantTab = [7, 7, 7, 5, 5, 3, 3, 1, 0, 0, 2, 2, 4, 4, 6, 6, 6];
    private static readonly int[] ScaleFactorTab = [1, 7, 21, 45, 84, 138, 211, 304, 421, 562, 731, 928, 1157, 1419, 1715, 2048];
    /// <summary>
    /// 65536 divided by each scale factor, rounded up, so that Divide can multiply and shift. For 7
    /// that is 9363. The entries must stay in step with ScaleFactorTab.
    /// </summary>
    private static readonly int[] ReciprocalTab = [65536, 9363, 3121, 1457, 781, 475, 311, 216, 156, 117, 90, 71, 57, 47, 39, 32];
    private static readonly double[] Dequant = [0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7];

    public static void Write(string path, float[] samples, int sampleRate)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamped before the cast, so that samples beyond full scale flatten and do not wrap
            // to the opposite sign.
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32768f, 32767f);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Encode(pcm, sampleRate));
    }

    public static byte[] Encode(short[] pcm, int sampleRate)
    {
        using var output = new MemoryStream();
        Span<byte> word = stackalloc byte[8];
        BinaryPrimitives.WriteUInt32BigEndian(word, 0x716f6166); // "qoaf"
        BinaryPrimitives.WriteUInt32BigEndian(word[4..], (uint)pcm.Length);
        output.Write(word);
        var lms = new Lms();
        for (var start = 0; start < pcm.Length; start += FrameLength)
        {
            var length = Math.Min(FrameLength, pcm.Length - start);
            WriteFrame(output, pcm.AsSpan(start, length), sampleRate, lms);
        }
        return output.ToArray();
    }

    private static void WriteFrame(Stream output, ReadOnlySpan<short> frame, int sampleRate, Lms lms)
    {
        var slices = (frame.Length + SliceLength - 1) / SliceLength;
        // Frame header, predictor state and 8 bytes per slice, in bytes: a full frame takes 2072.
        var size = 8 + 16 + (slices * 8);
        Span<byte> word = stackalloc byte[8];
        // From the top: 8 bits of channel count (1), 24 of sample rate, 16 of samples in the frame
        // and 16 of frame size.
        WriteWord(output, word, ((ulong)1 << 56) | ((ulong)sampleRate << 32) | ((ulong)frame.Length << 16) | (uint)size);
        // Must be written before the slices are encoded, since encoding changes the state and a
        // decoder starts the frame from these values.
        WriteWord(output, word, Pack(lms.History));
        WriteWord(output, word, Pack(lms.Weights));
        for (var at = 0; at < frame.Length; at += SliceLength)
        {
            WriteWord(output, word, EncodeSlice(frame.Slice(at, Math.Min(SliceLength, frame.Length - at)), lms));
        }
    }

    // Tries every scale factor and keeps the one with the smallest squared error, with the
    // predictor state it leaves.
    private static ulong EncodeSlice(ReadOnlySpan<short> slice, Lms lms)
    {
        var bestError = long.MaxValue;
        ulong best = 0;
        Lms bestState = lms;
        for (var sf = 0; sf < ScaleFactorTab.Length; sf++)
        {
            // Each trial starts from the same state, so a rejected scale factor leaves no trace in
            // lms.
            var trial = lms.Copy();
            ulong packed = (ulong)sf;
            long error = 0;
            foreach (var sample in slice)
            {
                var predicted = trial.Predict();
                var residual = sample - predicted;
                var quantized = QuantTab[Math.Clamp(Divide(residual, sf), -8, 8) + 8];
                var dequantized = Dequantized(sf, quantized);
                var reconstructed = Math.Clamp(predicted + dequantized, short.MinValue, short.MaxValue);
                long difference = sample - reconstructed;
                error += difference * difference;
                trial.Update(reconstructed, dequantized);
                packed = (packed << 3) | (uint)quantized;
            }
            // Strictly less, so on a tie the lower scale factor wins.
            if (error < bestError)
            {
                (bestError, best, bestState) = (error, packed, trial);
            }
        }
        lms.Set(bestState);
        // A short last slice is moved up so the scale factor still sits in the top 4 bits: 7
        // samples shift by 39 bits.
        return best << ((SliceLength - slice.Length) * 3);
    }

    // Rounds away from zero, as the decoder's table of scale factors expects.
    private static int Divide(int value, int sf)
    {
        var n = ((value * ReciprocalTab[sf]) + (1 << 15)) >> 16;
        // Moves a non-zero value that rounded to 0 out to 1 or -1. With scale 7, a residual of 3
        // gives n = 0 and returns 1.
        return n + (Math.Sign(value) - Math.Sign(n));
    }

    private static int Dequantized(int sf, int quantized)
    {
        var value = ScaleFactorTab[sf] * Dequant[quantized];
        // Rounds halves away from zero on both sides: 17.5 becomes 18 and -17.5 becomes -18.
        return (int)(value < 0 ? Math.Ceiling(value - 0.5) : Math.Floor(value + 0.5));
    }

    private static ulong Pack(int[] values)
    {
        ulong packed = 0;
        foreach (var value in values)
        {
            // The ushort cast keeps a negative value to its own 16 bits; sign extension would
            // otherwise overwrite the values packed before it.
            packed = (packed << 16) | (ushort)(short)value;
        }
        return packed;
    }

    private static void WriteWord(Stream output, Span<byte> word, ulong value)
    {
        BinaryPrimitives.WriteUInt64BigEndian(word, value);
        output.Write(word);
    }

    private sealed class Lms
    {
        public int[] History { get; } = new int[4];

        /// <summary>
        /// Fixed point with 13 fraction bits, so these are 0, 0, -1 and 2. The first predictions
        /// extend a straight line: 100 then 110 predicts 120.
        /// </summary>
        public int[] Weights { get; } = [0, 0, -(1 << 13), 1 << 14];

        public int Predict()
        {
            var prediction = 0;
            for (var i = 0; i < 4; i++)
            {
                prediction += Weights[i] * History[i];
            }
            return prediction >> 13;
        }

        public void Update(int sample, int residual)
        {
            var delta = residual >> 4;
            for (var i = 0; i < 4; i++)
            {
                // Uses the signs of the history behind the prediction, so it has to run before the
                // history shifts.
                Weights[i] += History[i] < 0 ? -delta : delta;
            }
            History[0] = History[1];
            History[1] = History[2];
            History[2] = History[3];
            History[3] = sample;
        }

        public Lms Copy()
        {
            var copy = new Lms();
            copy.Set(this);
            return copy;
        }

        public void Set(Lms other)
        {
            other.History.CopyTo(History, 0);
            other.Weights.CopyTo(Weights, 0);
        }
    }
}
