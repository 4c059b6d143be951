// The review sheet (not shipped): every item, card, badge, UI piece and bag pose on one picture.
using ContentGen.Drawing;
using ContentGen.Items;
using SkiaSharp;

namespace ContentGen.Sheet;

/// <summary>
/// Builds one tall picture from titled sections stacked downwards. Generate first collects each
/// section's title, height and drawing callback, then sums the heights to size the bitmap, and only
/// then runs the callbacks. The sections load the finished sprites from contentRoot, so those files
/// must be written before Generate is called. Picture is shared with UiSheet.
/// </summary>
internal static class ContactSheet
{
    private const int Cell = 150;
    /// <summary>
    /// Twelve cells of 150 plus a 20 px margin on each side, 1840 in all; a family with more than
    /// twelve characters would run off the right edge.
    /// </summary>
    private const int Width = 12 * Cell + 40;

    public static void Generate(string contentRoot, string output)
    {
        var sections = new List<(string Title, int Height, Action<SKCanvas> Draw)>();
        foreach (var family in ItemArt.Families)
        {
            sections.Add((family.Theme, Cell + 10, c => Items(c, contentRoot, family)));
        }

        sections.Add(("Theme cards and collection badges", 300, c => Themes(c, contentRoot)));
        sections.Add(("Bag poses", BagSheet.Height, c => BagSheet.Draw(c, contentRoot)));
        // UiSheet.Draw wraps its rows without reporting a height, so 1500 is a fixed allowance
        // that must grow with the kit.
        sections.Add(("UI kit", 1500, c => UiSheet.Draw(c, contentRoot)));
        // The 50 covers the title band of 45 and a gap of 5, and must match the step at the end of
        // the loop. The 40 is the 20 px start and an equal bottom margin.
        var height = sections.Sum(s => s.Height + 50) + 40;
        using var bitmap = Png.Draw(Width, height, c =>
        {
            c.Clear(Colors.Hex("#FFF4F8"));
            var y = 20f;
            foreach (var (title, h, draw) in sections)
            {
                using var font = new SKFont(Fonts.Bold, 30f);
                using var paint = new SKPaint { IsAntialias = true, Color = Colors.Plum };
                c.DrawText(title, 24f, y + 32f, font, paint);
                c.Save();
                // Lets each section draw from its own (0, 0); Restore undoes the shift before the
                // next title.
                c.Translate(20f, y + 45f);
                draw(c);
                c.Restore();
                y += h + 50;
            }
        });
        Png.Save(bitmap, output);
    }

    private static void Themes(SKCanvas c, string contentRoot)
    {
        var x = 0f;
        foreach (var family in ItemArt.Families)
        {
            Picture(c, Path.Combine(contentRoot, "Sprites", "Themes", family.Theme + "_card.png"), x, 0, 230, 230);
            Picture(c, Path.Combine(contentRoot, "Sprites", "Themes", family.Theme + "_thumb.png"), x + 60, 236, 60, 60);
            x += 240;
        }

        // Five cards at a step of 240 end at 1190, just left of this second group.
        x = 1210;
        foreach (var family in ItemArt.Families)
        {
            Picture(c, Path.Combine(contentRoot, "Sprites", "Themes", family.Theme + "_thumb.png"), x, 0, 110, 110);
            x += 120;
            // Stops after the fifth large badge, drawn at 1690 and ending at 1800, the usable
            // width.
            if (x > 1750)
            {
                break;
            }
        }
    }

    /// <summary>Draws a picture file into the rectangle (x, y, w, h).</summary>
    public static void Picture(SKCanvas c, string path, float x, float y, float w, float h)
    {
        using var bmp = Png.Load(path);
        using var paint = new SKPaint { IsAntialias = true };
        c.DrawBitmap(bmp, new SKRect(x, y, x + w, y + h), paint);
    }

    private static void Items(SKCanvas c, string contentRoot, Family family)
    {
        for (var i = 0; i < family.Characters.Count; i++)
        {
            var path = Path.Combine(contentRoot, "Sprites", "Items", family.Theme, family.Characters[i].Name + ".png");
            using var bmp = Png.Load(path);
            var x = i * Cell;
            using var paint = new SKPaint { IsAntialias = true, Color = Colors.Hex("#FFFFFF") };
            c.DrawRoundRect(new SKRect(x + 4, 4, x + Cell - 4, Cell - 4), 18, 18, paint);
            c.DrawBitmap(bmp, new SKRect(x + 10, 10, x + Cell - 10, Cell - 10), new SKPaint { IsAntialias = true });
        }
    }
}
