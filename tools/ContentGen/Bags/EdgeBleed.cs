// Gives the clear pixels next to a picture's shapes the colour of the shape beside them, so the
// window's filtering of straight (unpremultiplied) alpha blends into that colour, not into black:
// no dark seam where one strip piece ends over its neighbour.
using SkiaSharp;

namespace ContentGen.Bags;

internal static class EdgeBleed
{
    private const int Passes = 3;

    /// <summary>An unpremultiplied copy of <paramref name="source"/> with its shapes' colours bled into the clear border.</summary>
    public static SKBitmap Apply(SKBitmap source)
    {
        var bitmap = new SKBitmap(new SKImageInfo(source.Width, source.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var w = bitmap.Width;
        var h = bitmap.Height;
        var pixels = source.Pixels;
        var known = pixels.Select(p => p.Alpha > 0).ToArray();
        for (var pass = 0; pass < Passes; pass++)
        {
            var next = (bool[])known.Clone();
            for (var y = 0; y < h; y++)
            {
                for (var x = 0; x < w; x++)
                {
                    if (!known[(y * w) + x] && Neighbour(pixels, known, w, h, x, y) is { } color)
                    {
                        pixels[(y * w) + x] = color.WithAlpha(0);
                        next[(y * w) + x] = true;
                    }
                }
            }

            known = next;
        }

        var bytes = new byte[pixels.Length * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            (bytes[i * 4], bytes[(i * 4) + 1], bytes[(i * 4) + 2], bytes[(i * 4) + 3]) = (pixels[i].Red, pixels[i].Green, pixels[i].Blue, pixels[i].Alpha);
        }

        System.Runtime.InteropServices.Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
        return bitmap;
    }

    /// <summary>Writes the picture as PNG with its straight alpha kept, clear pixels' colours included.</summary>
    public static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed for " + path);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static SKColor? Neighbour(SKColor[] pixels, bool[] known, int w, int h, int x, int y)
    {
        foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
        {
            int nx = x + dx, ny = y + dy;
            if (nx >= 0 && ny >= 0 && nx < w && ny < h && known[(ny * w) + nx])
            {
                return pixels[(ny * w) + nx];
            }
        }

        return null;
    }
}
