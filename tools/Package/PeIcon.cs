// PeIcon: whether a Windows executable carries an icon: its resource section holds an icon group
// (resource type 14), which is what the shell shows for the file.
using System.Buffers.Binary;
using System.Text;

namespace DivavAro.Tools.Package;

internal static class PeIcon
{
    private const uint GroupIconType = 14;

    public static bool HasIcon(ReadOnlySpan<byte> image)
    {
        if (image.Length < 0x40 || image[0] != 'M' || image[1] != 'Z')
        {
            return false;
        }
        int pe = BinaryPrimitives.ReadInt32LittleEndian(image[0x3C..]);
        if (pe < 0 || pe + 24 > image.Length || !image.Slice(pe, 4).SequenceEqual("PE\0\0"u8))
        {
            return false;
        }
        int sections = BinaryPrimitives.ReadUInt16LittleEndian(image[(pe + 6)..]);
        int optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(image[(pe + 20)..]);
        int table = pe + 24 + optionalSize;
        for (int i = 0; i < sections && table + (40 * (i + 1)) <= image.Length; i++)
        {
            var header = image.Slice(table + (40 * i), 40);
            if (Encoding.ASCII.GetString(header[..8]).TrimEnd('\0') == ".rsrc")
            {
                int raw = BinaryPrimitives.ReadInt32LittleEndian(header[20..]);
                return raw >= 0 && raw + 16 <= image.Length && HasType(image[raw..], GroupIconType);
            }
        }
        return false;
    }

    // The root directory of the resources: named entries, then id entries, eight bytes each.
    private static bool HasType(ReadOnlySpan<byte> directory, uint type)
    {
        int named = BinaryPrimitives.ReadUInt16LittleEndian(directory[12..]);
        int ids = BinaryPrimitives.ReadUInt16LittleEndian(directory[14..]);
        for (int i = named; i < named + ids && 16 + (8 * (i + 1)) <= directory.Length; i++)
        {
            if (BinaryPrimitives.ReadUInt32LittleEndian(directory[(16 + (8 * i))..]) == type)
            {
                return true;
            }
        }
        return false;
    }
}
