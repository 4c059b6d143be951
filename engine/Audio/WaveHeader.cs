// WaveHeader: reads a RIFF/WAVE file's "fmt " and "data" chunks for the clip's length.
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Walks a RIFF file chunk by chunk, keeping the format fields until the data chunk gives the size
/// to divide by the byte rate. Samples are not read. The stream must be seekable, and it is closed
/// when Read ends, because the reader owns it.
/// </summary>
internal static class WaveHeader
{
    public static AudioClipHeader Read(Stream stream)
    {
        using var reader = new BinaryReader(stream);
        if (ReadTag(reader) != "RIFF")
        {
            throw new InvalidDataException("Not a WAV file: no RIFF header.");
        }
        reader.ReadUInt32();
        if (ReadTag(reader) != "WAVE")
        {
            throw new InvalidDataException("Not a WAV file: the RIFF form is not WAVE.");
        }
        int channels = 0;
        int sampleRate = 0;
        uint byteRate = 0;
        while (stream.Position + 8 <= stream.Length)
        {
            string tag = ReadTag(reader);
            uint size = reader.ReadUInt32();
            // Chunks are padded to an even length and size leaves the pad byte out: a 5-byte chunk
            // whose body starts at 20 ends at 26.
            long next = stream.Position + size + (size & 1);
            if (tag == "fmt ")
            {
                reader.ReadUInt16();
                channels = reader.ReadUInt16();
                sampleRate = (int)reader.ReadUInt32();
                byteRate = reader.ReadUInt32();
            }
            else if (tag == "data")
            {
                if (byteRate == 0)
                {
                    throw new InvalidDataException("WAV file without a format before its data.");
                }
                // The cast keeps fractions of a second: 44100 bytes at 88200 per second give 0.5.
                return new AudioClipHeader(size / (double)byteRate, sampleRate, channels);
            }
            stream.Position = next;
        }
        throw new InvalidDataException("WAV file without a data chunk.");
    }

    private static string ReadTag(BinaryReader reader)
    {
        Span<byte> tag = stackalloc byte[4];
        if (reader.Read(tag) < 4)
        {
            throw new InvalidDataException("WAV file ends inside a header.");
        }
        // The lowest byte becomes the first character, so the tag keeps its file order.
        return string.Create(4, BinaryPrimitives.ReadUInt32LittleEndian(tag), static (chars, value) =>
        {
            for (int i = 0; i < 4; i++)
            {
                chars[i] = (char)((value >> (8 * i)) & 0xFF);
            }
        });
    }
}
