// OggVorbisHeader: the sample rate from the Vorbis identification packet on the first Ogg page
// and the sample count from the granule position of the last page give the clip's length.
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Works out a clip's length without decoding audio, by reading only the two ends of the file. Read
/// takes rate and channels from the head, then seeks to the tail for the sample count and divides.
/// The stream must be seekable and positioned at its start; malformed data throws
/// InvalidDataException.
/// </summary>
internal static class OggVorbisHeader
{
    private const int PageHeaderSize = 27;
    private const int TailSearch = 64 * 1024;
    private static ReadOnlySpan<byte> Capture => "OggS"u8;

    public static AudioClipHeader Read(Stream stream)
    {
        byte[] head = new byte[Math.Min(stream.Length, 4096)];
        stream.ReadExactly(head);
        var (sampleRate, channels) = ReadIdentification(head);
        long samples = ReadLastGranule(stream);
        // The cast keeps fractions: 66150 samples at 44100 Hz give 1.5 seconds.
        return new AudioClipHeader(samples / (double)sampleRate, sampleRate, channels);
    }

    private static (int SampleRate, int Channels) ReadIdentification(ReadOnlySpan<byte> head)
    {
        if (head.Length < PageHeaderSize || !head[..4].SequenceEqual(Capture))
        {
            throw new InvalidDataException("Not an Ogg file: no capture pattern at the start.");
        }
        // Byte 26 counts the segment table's one-byte entries, which sit between page header and
        // packet; one entry puts the packet at 28.
        int packet = PageHeaderSize + head[26];
        // Identification packet: type 1, "vorbis", version (4 bytes), channels (1), sample rate (4).
        if (head.Length < packet + 16 || head[packet] != 1 || !head.Slice(packet + 1, 6).SequenceEqual("vorbis"u8))
        {
            throw new InvalidDataException("Ogg file without a Vorbis identification header.");
        }
        int channels = head[packet + 11];
        int sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(head.Slice(packet + 12, 4));
        // A stored rate above int.MaxValue turns negative in the cast, so this rejects it along
        // with zero.
        if (sampleRate <= 0)
        {
            throw new InvalidDataException("Ogg Vorbis file with no sample rate.");
        }
        return (sampleRate, channels);
    }

    private static long ReadLastGranule(Stream stream)
    {
        long start = Math.Max(0, stream.Length - TailSearch);
        byte[] tail = new byte[stream.Length - start];
        stream.Position = start;
        stream.ReadExactly(tail);
        int last = tail.AsSpan().LastIndexOf(Capture);
        // The granule position fills bytes 6 to 13 of the page, so 14 bytes must remain.
        if (last < 0 || last + 14 > tail.Length)
        {
            throw new InvalidDataException("Ogg file without a final page.");
        }
        return BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(last + 6, 8));
    }
}
