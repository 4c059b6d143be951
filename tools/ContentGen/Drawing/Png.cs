// Creates drawing surfaces and writes them as PNG files.
using SkiaSharp;

namespace ContentGen.Drawing;

internal static class Png
{
    /// <summary>Renders a transparent picture of the given size and writes it to path.</summary>
    public static void Render(string path, int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = Draw(width, height, draw);
        Save(bitmap, path);
    }

    public static SKBitmap Draw(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bitmap;
    }

    public static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    public static SKBitmap Load(string path) => SKBitmap.Decode(path);
}
