// The game's logo: "DivavAro" in bubbly letters, each glossy and slightly tilted.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Ui;

/// <summary>
/// Paints the word as separately tilted letters, centred on a canvas 900 wide, then adds sparkles
/// and a star. The letter paths are built first and joined into one path for the shadow and
/// outlines, and the coloured faces go on last, so no outline covers a neighbouring face.
/// </summary>
internal static class Logo
{
    /// <summary>
    /// Indexed by letter position, so it needs at least as many entries as the word has letters.
    /// </summary>
    private static readonly string[] LetterColors = ["#FF5C8A", "#FFB52E", "#4FB8FF", "#3DCB6E", "#A77BFF", "#FF8A4C", "#FF5C8A", "#4FB8FF"];

    public static void Draw(SKCanvas c)
    {
        const string word = "DivavAro";
        using var font = new SKFont(Fonts.Bold, 190f) { Embolden = true };
        var widths = word.Select(ch => font.MeasureText(ch.ToString())).ToArray();
        // Neighbours overlap by 6 pixels, so eight letters lose 7 * 6 = 42 from their summed
        // widths.
        var total = widths.Sum() - ((word.Length - 1) * 6f);
        var x = (900f - total) / 2f;
        var letters = new List<(SKPath Path, SKColor Color)>();
        for (var i = 0; i < word.Length; i++)
        {
            var path = font.GetTextPath(word[i].ToString(), new SKPoint(x, 250f + (i % 2 == 0 ? 0f : -14f)));
            var b = path.Bounds;
            path.Transform(SKMatrix.CreateRotationDegrees(i % 2 == 0 ? -5f : 5f, b.MidX, b.MidY));
            letters.Add((path, Colors.Hex(LetterColors[i])));
            x += widths[i] - 6f;
        }

        using var all = new SKPath();
        foreach (var (p, _) in letters)
        {
            all.AddPath(p);
        }

        Paint.DropShadow(c, all, 12f, 8f, 0.35f);
        Paint.Stroke(c, all, SKColors.White, 44f);
        // Covers the middle of the white stroke, leaving (44 - 26) / 2 = 9 pixels of white
        // outside.
        Paint.Stroke(c, all, Colors.Plum, 26f);
        foreach (var (p, color) in letters)
        {
            Paint.FillGradient(c, p, color);
            Paint.Spot(c, p, 0.75f);
        }

        Sparkle(c, 820f, 70f, 34f);
        Sparkle(c, 70f, 320f, 24f);
        Paint.Glossy(c, Shapes.Star(850f, 300f, 30f, 14f, 5f), Objects.Gold, 6f);
        foreach (var (p, _) in letters)
        {
            p.Dispose();
        }
    }

    private static void Sparkle(SKCanvas c, float x, float y, float r) => Particles.Sparkle(c, x, y, r);
}
