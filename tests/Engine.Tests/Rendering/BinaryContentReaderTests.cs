// The font and picture headers are read from files the game ships, which a damaged install can
// garble: whatever the bytes, a reader gives sound values or a clear InvalidDataException, and
// ends promptly.
using System.Buffers.Binary;
using CsCheck;
using Engine.Rendering;
using Engine.Tests.Animation;
using Tests.Support;

namespace Engine.Tests.Rendering;

/// <summary>
/// Damages a real font and a real picture from the game's content and hands them to the two header
/// readers. Two tests make chosen kinds of damage and require an InvalidDataException; the property
/// test makes random damage and also accepts a successful read if its numbers are usable. The
/// helpers at the end find places inside the font by walking its table directory, so that the
/// damage lands on a known field. The loaded bytes are shared by the tests and must be copied
/// before they are changed.
/// </summary>
public sealed class BinaryContentReaderTests
{
    private static readonly byte[] Font = File.ReadAllBytes(ContentFile("Fonts/Quicksand-Bold.ttf"));
    private static readonly byte[] Picture = File.ReadAllBytes(ContentFile("Sprites/UI/coin.png"));

    public static TheoryData<string> FontDamage => ["cmap format 12 over format 4 data", "zero units per em", "no glyph metrics", "cut after the table directory", "cut inside the character map"];

    [Theory]
    [MemberData(nameof(FontDamage))]
    public void A_damaged_font_is_refused_clearly(string damage)
    {
        byte[] data = (byte[])Font.Clone();
        switch (damage)
        {
            case "cmap format 12 over format 4 data":
                // The first two bytes of a character map subtable are its format number. Changing
                // only these makes the reader take format 4 data for the layout of format 12.
                BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(CharacterMapSubtable(data)), 12);
                break;
            case "zero units per em":
                // Offset 18 of the "head" table holds the units per em, by which font measures are
                // scaled; zero would make that scale meaningless.
                BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(Table(data, "head") + 18), 0);
                break;
            case "no glyph metrics":
                // Offset 34 of "hhea" holds the number of horizontal metrics, so zero leaves no
                // glyph with an advance of its own.
                BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(Table(data, "hhea") + 34), 0);
                break;
            case "cut after the table directory":
                // Keeps the 12-byte header and one 16-byte record per table; ten tables would
                // leave 172 bytes. The directory stays readable, but the tables it points to are
                // gone.
                data = data[..(12 + (16 * BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4))))];
                break;
            // Handles "cut inside the character map" and keeps only 20 bytes of the subtable. A
            // new name in FontDamage without its own case would also land here and test this cut
            // again.
            default:
                data = data[..(CharacterMapSubtable(data) + 20)];
                break;
        }

        Assert.Throws<InvalidDataException>(() => TrueTypeReader.Read(data, damage));
    }

    [Theory]
    [InlineData(0, 24)]
    [InlineData(10, 24)]
    [InlineData(23, 24)]
    [InlineData(24, 0)]
    [InlineData(24, -5)]
    public void A_damaged_picture_header_is_refused_clearly(int length, int width)
    {
        // A PNG's first 24 bytes end with the width at 16 and the height at 20. The first three
        // rows keep a good width but cut the header short, 23 being one byte too few; the other
        // two keep the full length with a width of zero or below.
        byte[] header = Picture[..24];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), width);
        string folder = Directory.CreateTempSubdirectory("png-header-").FullName;
        string path = Path.Combine(folder, "picture.png");
        File.WriteAllBytes(path, header[..length]);
        try
        {
            Assert.Throws<InvalidDataException>(() => PngHeader.ReadSize(path));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Any_garbled_font_or_picture_reads_to_sound_values_or_a_clear_error()
    {
        // The codes are not negative, so the remainders and divisions in Garble cannot give a
        // negative position.
        Gen.Select(Gen.Bool, Gen.Int[0, int.MaxValue].Array[1, 6]).Sample((isFont, edits) =>
        {
            PropertyRuns.Count();
            byte[] data = Garble(isFont ? Font : Picture, edits);
            // Damage may miss everything the reader looks at, so both a sound result and
            // InvalidDataException count as a pass. Another exception, such as an index out of
            // range, escapes the catch and fails the sample.
            try
            {
                if (isFont)
                {
                    var metrics = TrueTypeReader.Read(data, "garbled");
                    Assert.All(metrics.Advances.Values, advance => Assert.True(float.IsFinite(advance)));
                    Assert.True(float.IsFinite(metrics.Ascent) && float.IsFinite(metrics.Descent));
                }
                else
                {
                    var (width, height) = PngHeader.ReadSize(data, "garbled");
                    Assert.True(width > 0 && height > 0);
                }
            }
            catch (InvalidDataException)
            {
            }
        }, seed: PropertyRuns.Seed, iter: PropertyRuns.Iterations(300), threads: 1);
    }

    /// <summary>Each edit code overwrites a byte, a big-endian 16- or 32-bit value with an extreme,
    /// or cuts the file, at a place taken from the code; most places fall in the first kilobyte,
    /// where the headers and tables are.</summary>
    private static byte[] Garble(byte[] original, int[] edits)
    {
        byte[] data = (byte[])original.Clone();
        foreach (int code in edits)
        {
            // An earlier edit may have cut the file down to nothing, which leaves no byte for the
            // remaining edits to change.
            if (data.Length == 0)
            {
                break;
            }
            int span = code % 4 == 0 ? data.Length : Math.Min(data.Length, 1024);
            // For example, code 1042 on a file longer than 1024 bytes gives position 130 (1042 /
            // 8). Its remainder by 8 is 2 and its extreme is 0, so it writes a 16-bit zero at byte
            // 130.
            int at = (code / 8) % Math.Max(span, 1);
            // This index and the choice of edit share bits of the code. As a result 16-bit writes
            // receive 0 or 0xFFFF, the low half of 0x7FFFFFFF, and 32-bit writes receive
            // 0xFFFFFFFF or 0x0000FFFF.
            uint extreme = ((code / 4) % 4) switch { 0 => 0u, 1 => 0xFFFFFFFFu, 2 => 0x7FFFFFFFu, _ => 0x0000FFFFu };
            switch (code % 8)
            {
                case 0 or 1:
                    data[at] = (byte)(code >> 16);
                    break;
                // The guards skip a write that would run past the end of the data. A code with
                // remainder 7 matches no case and also changes nothing.
                case 2 or 3 when at + 2 <= data.Length:
                    BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at), (ushort)extreme);
                    break;
                case 4 or 5 when at + 4 <= data.Length:
                    BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at), extreme);
                    break;
                case 6:
                    data = data[..at];
                    break;
            }
        }
        return data;
    }

    /// <summary>
    /// Walks the directory, whose table count is at byte 4 and whose 16-byte records start at byte
    /// 12, each with a four-letter tag first and the table's offset 8 bytes in. It needs an intact
    /// directory, so callers look up positions before they cut the data.
    /// </summary>
    private static int Table(byte[] data, string tag)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
        for (int i = 0; i < count; i++)
        {
            int record = 12 + (16 * i);
            if (System.Text.Encoding.ASCII.GetString(data, record, 4) == tag)
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(record + 8));
            }
        }
        throw new InvalidOperationException($"The test font has no '{tag}' table.");
    }

    private static int CharacterMapSubtable(byte[] data)
    {
        int cmap = Table(data, "cmap");
        // Takes the first encoding record, which follows the 4-byte table header and holds its
        // offset 4 bytes in, hence 8. That offset counts from the start of "cmap", not of the
        // file, so the table's position is added.
        return cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(cmap + 8));
    }

    private static string ContentFile(string name) => Path.Combine(SampleContentTests.RepositoryRoot(), "app", "Content", name);
}
