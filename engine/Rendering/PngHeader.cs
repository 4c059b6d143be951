// PngHeader: reads a PNG's pixel size from its header, so the headless host knows picture sizes without decoding.
using System.Buffers.Binary;

namespace Engine.Rendering;

public static class PngHeader
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Width and height of the PNG at <paramref name="filePath"/>.</summary>
    public static (int Width, int Height) ReadSize(string filePath)
    {
        Span<byte> header = stackalloc byte[24];
        int read;
        using (var stream = File.OpenRead(filePath))
        {
            read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        }
        return ReadSize(header[..read], filePath);
    }

    /// <summary>Width and height from the first 24 bytes of a PNG.</summary>
    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> header, string name)
    {
        if (header.Length < 24 || !header[..8].SequenceEqual(Signature) || !header[12..16].SequenceEqual("IHDR"u8))
        {
            throw new InvalidDataException($"'{name}' is not a PNG picture.");
        }
        int width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        int height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException($"'{name}' says it is {width} x {height} pixels.");
        }
        return (width, height);
    }
}
