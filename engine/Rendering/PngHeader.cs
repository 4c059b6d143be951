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
        using (var stream = File.OpenRead(filePath))
        {
            stream.ReadExactly(header);
        }
        return ReadSize(header, filePath);
    }

    /// <summary>Width and height from the first 24 bytes of a PNG.</summary>
    public static (int Width, int Height) ReadSize(ReadOnlySpan<byte> header, string name)
    {
        if (header.Length < 24 || !header[..8].SequenceEqual(Signature) || !header[12..16].SequenceEqual("IHDR"u8))
        {
            throw new InvalidDataException($"'{name}' is not a PNG picture.");
        }
        return (BinaryPrimitives.ReadInt32BigEndian(header[16..20]), BinaryPrimitives.ReadInt32BigEndian(header[20..24]));
    }
}
