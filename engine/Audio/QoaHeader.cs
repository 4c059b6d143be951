// QoaHeader: a QOA file's header ("qoaf" and the samples per channel, big-endian) and its first
// frame's header (channels and sample rate) give the clip's length.
using System.Buffers.Binary;

namespace Engine.Audio;

internal static class QoaHeader
{
    private const int HeadersSize = 16;

    public static AudioClipHeader Read(Stream stream)
    {
        Span<byte> head = stackalloc byte[HeadersSize];
        if (stream.ReadAtLeast(head, HeadersSize, throwOnEndOfStream: false) < HeadersSize || !head[..4].SequenceEqual("qoaf"u8))
        {
            throw new InvalidDataException("Not a QOA file: no \"qoaf\" header.");
        }
        uint samples = BinaryPrimitives.ReadUInt32BigEndian(head[4..]);
        int channels = head[8];
        int sampleRate = (head[9] << 16) | (head[10] << 8) | head[11];
        if (samples == 0 || channels == 0 || sampleRate == 0)
        {
            throw new InvalidDataException($"QOA file without a length: {samples} samples, {channels} channels at {sampleRate} Hz.");
        }
        return new AudioClipHeader(samples / (double)sampleRate, sampleRate, channels);
    }
}
