// The UI kit part of the review sheet: every piece at a readable size, nine-slice pieces stretched.
using ContentGen.Ui;
using SkiaSharp;

namespace ContentGen.Sheet;

/// <summary>
/// Lays the UI pieces out left to right in wrapping rows, each row as high as its tallest piece,
/// and puts the background in a column of its own.
/// </summary>
internal static class UiSheet
{
    public static void Draw(SKCanvas c, string contentRoot)
    {
        float x = 0, y = 0, rowH = 0;
        foreach (var piece in UiKit.Pieces.Where(p => !p.Name.EndsWith("background", StringComparison.Ordinal)))
        {
            // Shrinks to fit 300 x 300 but never enlarges: 600 x 150 becomes 300 x 75.
            var scale = Math.Min(1f, Math.Min(300f / piece.Width, 300f / piece.Height));
            var w = piece.Width * scale;
            var h = piece.Height * scale;
            if (x + w > 1600)
            {
                x = 0;
                y += rowH + 12;
                rowH = 0;
            }

            ContactSheet.Picture(c, Path.Combine(contentRoot, piece.Name + ".png"), x, y, w, h);
            x += w + 12;
            rowH = Math.Max(rowH, h);
        }

        // One sixth of 1080 x 1920, right of the 1600 wrap limit.
        ContactSheet.Picture(c, Path.Combine(contentRoot, "Sprites/UI/background.png"), 1620, 0, 180, 320);
    }
}
