// The program's icon under Icons/: the blind bag on a rounded pink-to-lavender tile, drawn once
// at 512 px and scaled down for the smaller sizes, so every size has the same proportions. Also
// the same pictures packed as a Windows .ico and a macOS .icns (both hold PNG images as they are).
using System.Buffers.Binary;
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Ui;

internal static class AppIcon
{
    public const string Folder = "Icons";

    /// <summary>The square sizes written as icon_N.png; the packages take theirs from these.</summary>
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256, 512];

    private const int Master = 512;

    public static void Generate(string contentRoot)
    {
        string folder = Path.Combine(contentRoot, Folder);
        using var master = Png.Draw(Master, Master, Draw);
        var encoded = new Dictionary<int, byte[]>();
        foreach (int size in Sizes)
        {
            using var scaled = size == Master ? master.Copy() : master.Resize(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul), new SKSamplingOptions(SKCubicResampler.Mitchell));
            string path = Path.Combine(folder, $"icon_{size}.png");
            Png.Save(scaled, path);
            encoded[size] = File.ReadAllBytes(path);
        }
        File.WriteAllBytes(Path.Combine(folder, "icon.ico"), Ico([.. new[] { 16, 32, 48, 256 }.Select(s => (s, encoded[s]))]));
        File.WriteAllBytes(Path.Combine(folder, "icon.icns"), Icns([("ic07", encoded[128]), ("ic08", encoded[256]), ("ic09", encoded[512])]));
    }

    private static void Draw(SKCanvas c)
    {
        const float inset = 24f;
        var tile = Shapes.RoundRect(inset, inset, Master - (2 * inset), Master - (2 * inset), 112f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, inset), new SKPoint(0, Master - inset), [Colors.Hex("#FFB3D1"), Colors.Hex("#B99BFF")], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(tile, paint);
        }
        Paint.Stroke(c, tile, Colors.Hex("#C2508A"), 12f);
        var shine = new SKPath();
        shine.MoveTo(inset + 90f, inset + 34f);
        shine.LineTo(Master - inset - 90f, inset + 34f);
        Paint.Stroke(c, shine, Colors.WithAlpha(SKColors.White, 0.75f), 14f);
        c.Save();
        c.Translate(96f, 72f);
        Objects.Bag(c, 320f, 400f);
        c.Restore();
    }

    // ICONDIR, one ICONDIRENTRY per image (a size of 256 is written as 0), then the PNG data.
    private static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var stream = new MemoryStream();
        Span<byte> header = stackalloc byte[6];
        BinaryPrimitives.WriteUInt16LittleEndian(header[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], (ushort)images.Count);
        stream.Write(header);
        int offset = 6 + (16 * images.Count);
        Span<byte> entry = stackalloc byte[16];
        foreach (var (size, png) in images)
        {
            entry.Clear();
            entry[0] = (byte)(size >= 256 ? 0 : size);
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            stream.Write(entry);
            offset += png.Length;
        }
        foreach (var (_, png) in images)
        {
            stream.Write(png);
        }
        return stream.ToArray();
    }

    // "icns", the whole length, then per image its four-letter type, its length with the header, the PNG.
    private static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        using var stream = new MemoryStream();
        Span<byte> header = stackalloc byte[8];
        "icns"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)(8 + images.Sum(i => 8 + i.Png.Length)));
        stream.Write(header);
        foreach (var (type, png) in images)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(header);
            BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)(8 + png.Length));
            stream.Write(header);
            stream.Write(png);
        }
        return stream.ToArray();
    }
}
