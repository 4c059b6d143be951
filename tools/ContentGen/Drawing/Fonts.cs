// The bundled display font, loaded once for text baked into pictures.
using SkiaSharp;

namespace ContentGen.Drawing;

internal static class Fonts
{
    private static SKTypeface? _bold;

    /// <summary>The content folder whose Fonts/ holds the font; the command line sets it.</summary>
    public static string ContentRoot { get; set; } = "";

    public static SKTypeface Bold => _bold ??= SKTypeface.FromFile(Path.Combine(ContentRoot, "Fonts", "Quicksand-Bold.ttf"))
        ?? throw new FileNotFoundException("Quicksand-Bold.ttf is missing under Fonts/");

    /// <summary>The outline path of a text line centred on (cx, baseline).</summary>
    public static SKPath TextPath(string text, float size, float cx, float baseline)
    {
        using var font = new SKFont(Bold, size);
        var width = font.MeasureText(text);
        return font.GetTextPath(text, new SKPoint(cx - (width / 2f), baseline));
    }
}
