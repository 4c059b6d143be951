// TrueTypeReader: reads the few tables of a TrueType file that text layout needs (head, hhea,
// hmtx, cmap formats 4 and 12). Rasterising is the window backend's business.
using System.Buffers.Binary;

namespace Engine.Rendering;

/// <summary>
/// Turns a font file's bytes into per-character advances and line metrics measured in ems, so a
/// caller multiplies them by a font size. Read is the way in: it finds the tables, lets
/// ReadCharacterMap pick a Unicode subtable, and joins each codepoint's glyph to its advance width.
/// The format readers are lazy iterators that run inside Read's loop, so their range errors still
/// reach its catch blocks. No state is kept between calls.
/// </summary>
internal static class TrueTypeReader
{
    /// <summary>The smallest em the format allows; a zero em would make every advance infinite.</summary>
    private const int MinUnitsPerEm = 16;

    private const uint LastCodepoint = 0x10FFFF;

    public readonly record struct Metrics(Dictionary<int, float> Advances, float Ascent, float Descent, float LineGap);

    public static Metrics Read(byte[] data, string name)
    {
        try
        {
            int head = FindTable(data, "head");
            int hhea = FindTable(data, "hhea");
            int hmtx = FindTable(data, "hmtx");
            int cmap = FindTable(data, "cmap");
            float unitsPerEm = U16(data, head + 18);
            int metricCount = U16(data, hhea + 34);
            if (unitsPerEm < MinUnitsPerEm || metricCount == 0)
            {
                throw new InvalidDataException($"'{name}' has no usable em size or glyph metrics.");
            }
            var advances = new Dictionary<int, float>();
            foreach (var (codepoint, glyph) in ReadCharacterMap(data, cmap))
            {
                // An hmtx entry is 4 bytes, advance first. Glyphs past the last entry share its
                // advance: with 3 entries, glyph 10 reads entry 2, at offset 8.
                int metric = hmtx + (4 * Math.Min(glyph, metricCount - 1));
                advances[codepoint] = U16(data, metric) / unitsPerEm;
            }
            // hhea stores a descent below the baseline as a negative number, so the sign is
            // flipped: -512 at 2048 units per em gives 0.25.
            return new Metrics(advances, I16(data, hhea + 4) / unitsPerEm, -I16(data, hhea + 6) / unitsPerEm, I16(data, hhea + 8) / unitsPerEm);
        }
        catch (IndexOutOfRangeException exception)
        {
            throw new InvalidDataException($"'{name}' is not a TrueType font this reader understands.", exception);
        }
        catch (ArgumentOutOfRangeException exception)
        {
            throw new InvalidDataException($"'{name}' is not a TrueType font this reader understands.", exception);
        }
    }

    private static int FindTable(byte[] data, string tag)
    {
        int count = U16(data, 4);
        for (int i = 0; i < count; i++)
        {
            int record = 12 + (16 * i);
            if (data[record] == tag[0] && data[record + 1] == tag[1] && data[record + 2] == tag[2] && data[record + 3] == tag[3])
            {
                return (int)U32(data, record + 8);
            }
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    private static IEnumerable<(int Codepoint, int Glyph)> ReadCharacterMap(byte[] data, int cmap)
    {
        int best = -1;
        int count = U16(data, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + (8 * i);
            int platform = U16(data, record);
            int subtable = cmap + (int)U32(data, record + 4);
            int format = U16(data, subtable);
            bool unicode = platform == 0 || (platform == 3 && U16(data, record + 2) is 1 or 10);
            // Format 12 replaces any earlier choice, while format 4 is taken only when nothing is
            // chosen yet, so format 12 wins in either order.
            if (unicode && (format == 12 || (format == 4 && best < 0)))
            {
                best = subtable;
            }
        }
        if (best < 0)
        {
            throw new InvalidDataException("The font has no Unicode character map.");
        }
        return U16(data, best) == 12 ? ReadFormat12(data, best) : ReadFormat4(data, best);
    }

    private static IEnumerable<(int, int)> ReadFormat4(byte[] data, int table)
    {
        int segments = U16(data, table + 6) / 2;
        int ends = table + 14;
        // The extra 2 bytes skip a padding word between the end and start arrays.
        int starts = ends + (2 * segments) + 2;
        int deltas = starts + (2 * segments);
        int ranges = deltas + (2 * segments);
        for (int s = 0; s < segments; s++)
        {
            int end = U16(data, ends + (2 * s));
            int start = U16(data, starts + (2 * s));
            int delta = I16(data, deltas + (2 * s));
            int rangeAt = ranges + (2 * s);
            int range = U16(data, rangeAt);
            // 0xFFFF closes the last segment and is no character; c is an int, so stepping past
            // 0xFFFF cannot wrap to 0.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                // With no range offset, the glyph is the codepoint plus delta, modulo 65536: 65
                // with delta -36 gives 29. Otherwise the offset counts from the position of its
                // own entry, and delta is added only to a nonzero glyph, since 0 means the
                // character is missing.
                int glyph = range == 0 ? (c + delta) & 0xFFFF : U16(data, rangeAt + range + (2 * (c - start)));
                if (range != 0 && glyph != 0)
                {
                    glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0)
                {
                    yield return (c, glyph);
                }
            }
        }
    }

    private static IEnumerable<(int, int)> ReadFormat12(byte[] data, int table)
    {
        uint groups = U32(data, table + 12);
        // Each group takes 12 bytes after a 16-byte header, so 40 remaining bytes allow 3. Reading
        // the count has already proved the header present, so the subtraction cannot go negative.
        if (groups > (uint)(data.Length - table - 16) / 12)
        {
            throw new InvalidDataException("The font's character map has more groups than the file holds.");
        }
        for (int g = 0; g < groups; g++)
        {
            int group = table + 16 + (12 * g);
            uint start = U32(data, group);
            uint end = U32(data, group + 4);
            uint glyph = U32(data, group + 8);
            // A group past the last codepoint would run for billions of characters, or forever at 2^32 - 1.
            if (end < start || end > LastCodepoint)
            {
                throw new InvalidDataException("The font's character map has a group outside Unicode.");
            }
            for (uint c = start; c <= end; c++)
            {
                yield return ((int)c, (int)(glyph + c - start));
            }
        }
    }

    /// <summary>
    /// AsSpan throws ArgumentOutOfRangeException when the bytes run past the data, which Read turns
    /// into InvalidDataException.
    /// </summary>
    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    private static int I16(byte[] data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at, 2));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
