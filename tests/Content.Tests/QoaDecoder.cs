// QoaDecoder: decodes a mono or multi-channel QOA file to 16-bit samples (channels interleaved),
// frame by frame: each frame restores its predictor state from its header, then each slice's
// scale factor and 3-bit residuals drive the 4-tap LMS predictor.
using System.Buffers.Binary;

namespace Content.Tests;

/// <summary>
/// Turns a whole QOA file held in memory into one array of samples. Decode walks the file in 8-byte
/// big-endian words, with Word moving the shared position, and passes each slice to DecodeSlice.
/// That method changes the channel's history and weights in place, so slices have to be decoded in
/// file order.
/// </summary>
internal static class QoaDecoder
{
    private static readonly int[] ScaleFactors = [1, 7, 21, 45, 84, 138, 211, 304, 421, 562, 731, 928, 1157, 1419, 1715, 2048];
    private static readonly double[] Steps = [0.75, -0.75, 2.5, -2.5, 4.5, -4.5, 7, -7];

    public static short[] Decode(byte[] file, out int channels, out int rate)
    {
        // The count is per channel and only sizes the list; the frame headers decide how much is
        // decoded.
        int total = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4));
        channels = file[8];
        // A 24-bit big-endian number: 00 AC 44 gives 44100.
        rate = (file[9] << 16) | (file[10] << 8) | file[11];
        var output = new List<short>(total * channels);
        // Channels and rate were only peeked at; the first frame header is read again from byte 8.
        int at = 8;
        while (at < file.Length)
        {
            ulong header = Word(file, ref at);
            int frameChannels = (int)(header >> 56);
            int frameSamples = (int)((header >> 16) & 0xFFFF);
            var history = new int[frameChannels][];
            var weights = new int[frameChannels][];
            for (int c = 0; c < frameChannels; c++)
            {
                history[c] = Unpack(Word(file, ref at));
                weights[c] = Unpack(Word(file, ref at));
            }
            var frame = new short[frameSamples * frameChannels];
            // A slice covers 20 samples of one channel. With 50 samples the slices hold 20, 20 and
            // 10.
            for (int start = 0; start < frameSamples; start += 20)
            {
                for (int c = 0; c < frameChannels; c++)
                {
                    DecodeSlice(Word(file, ref at), Math.Min(20, frameSamples - start), history[c], weights[c], frame, (start * frameChannels) + c, frameChannels);
                }
            }
            output.AddRange(frame);
        }
        return [.. output];
    }

    private static void DecodeSlice(ulong slice, int length, int[] history, int[] weights, short[] frame, int first, int stride)
    {
        int scale = ScaleFactors[slice >> 60];
        for (int i = 0; i < length; i++)
        {
            // The residuals follow the 4-bit scale index from the top down: the first sits at
            // shift 57, the twentieth at shift 0.
            int quantized = (int)((slice >> (57 - (3 * i))) & 7);
            double step = scale * Steps[quantized];
            // Rounds halves away from zero: 2.5 becomes 3 and -2.5 becomes -3.
            int residual = (int)(step < 0 ? Math.Ceiling(step - 0.5) : Math.Floor(step + 0.5));
            int predicted = 0;
            for (int k = 0; k < 4; k++)
            {
                predicted += weights[k] * history[k];
            }
            int sample = Math.Clamp((predicted >> 13) + residual, short.MinValue, short.MaxValue);
            int delta = residual >> 4;
            for (int k = 0; k < 4; k++)
            {
                // The weights must be adjusted against the old history, before the new sample is
                // shifted in.
                weights[k] += history[k] < 0 ? -delta : delta;
            }
            (history[0], history[1], history[2], history[3]) = (history[1], history[2], history[3], sample);
            frame[first + (i * stride)] = (short)sample;
        }
    }

    private static ulong Word(byte[] file, ref int at)
    {
        ulong word = BinaryPrimitives.ReadUInt64BigEndian(file.AsSpan(at));
        at += 8;
        return word;
    }

    /// <summary>
    /// The casts to short keep the sign: FFFF becomes -1.
    /// </summary>
    private static int[] Unpack(ulong packed) =>
        [(short)(packed >> 48), (short)(packed >> 32), (short)(packed >> 16), (short)packed];
}
