// Theme menu cards (a tile with three characters) and collection badges (a round badge with one).
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Items;

/// <summary>
/// Renders two PNG files per family into Sprites/Themes, a 460 px card and a 256 px badge. Generate
/// walks ItemArt.Families and passes Card or Badge to Png.Render as the drawing callback. Both
/// paint shadow, Backdrop, clipped characters and outline, and Backdrop fits itself to the bounds
/// of the shape it is given. ContactSheet loads these files by the same names, so a changed suffix
/// has to change there too.
/// </summary>
internal static class ThemeArt
{
    public const int CardSize = 460;
    public const int BadgeSize = 256;

    public static void Generate(string contentRoot)
    {
        foreach (var family in ItemArt.Families)
        {
            var dir = Path.Combine(contentRoot, "Sprites", "Themes");
            Png.Render(Path.Combine(dir, family.Theme + "_card.png"), CardSize, CardSize, c => Card(c, family));
            Png.Render(Path.Combine(dir, family.Theme + "_thumb.png"), BadgeSize, BadgeSize, c => Badge(c, family));
        }
    }

    private static void Card(SKCanvas c, Family family)
    {
        var tile = Shapes.RoundRect(14f, 10f, CardSize - 28f, CardSize - 28f, 56f);
        Paint.DropShadow(c, tile, 6f, 6f, 0.25f);
        Backdrop(c, tile, family.Tile);
        // Characters 1 and 2 go first at 230 and character 0 last at 290, so it overlaps both; a
        // family needs at least three.
        Paint.Clipped(c, tile, () =>
        {
            ItemArt.DrawScaled(c, family, 1, 8f, 58f, 230f);
            ItemArt.DrawScaled(c, family, 2, 222f, 58f, 230f);
            ItemArt.DrawScaled(c, family, 0, 92f, 152f, 290f);
        });
        // Stroked after the clipped drawing, so the outline covers the cut edges of the
        // characters.
        Paint.Stroke(c, tile, Colors.Outline(family.Tile), 8f);
    }

    private static void Badge(SKCanvas c, Family family)
    {
        var ring = Shapes.Circle(128f, 128f, 118f);
        Paint.DropShadow(c, ring, 4f, 4f, 0.25f);
        Backdrop(c, ring, family.Tile);
        Paint.Stroke(c, Shapes.Circle(128f, 128f, 106f), Colors.WithAlpha(SKColors.White, 0.85f), 6f);
        // The white ring is 6 wide on radius 106 and spans 103 to 109, so a clip at 103 keeps the
        // character within its inner edge.
        Paint.Clipped(c, Shapes.Circle(128f, 128f, 103f), () => ItemArt.DrawScaled(c, family, 0, 20f, 30f, 216f));
        Paint.Stroke(c, ring, Colors.Outline(family.Tile), 7f);
    }

    /// <summary>The tile's own look: a vertical gradient of the theme colour, soft dots and a top highlight.</summary>
    private static void Backdrop(SKCanvas c, SKPath shape, SKColor color)
    {
        var b = shape.Bounds;
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            [Colors.Lighten(color, 0.45f), Colors.Lighten(color, 0.1f)], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(shape, paint);
        }

        Paint.Clipped(c, shape, () =>
        {
            for (var y = 0; y < 8; y++)
            {
                for (var x = 0; x < 8; x++)
                {
                    // Odd rows shift by half a step: on the 432 px card tile a step is about 61.7
                    // and the shift 30.9. The last dot of an odd row falls beyond the right edge,
                    // where the clip removes it.
                    var px = b.Left + (x * b.Width / 7f) + (y % 2 * b.Width / 14f);
                    var py = b.Top + (y * b.Height / 7f);
                    Paint.Fill(c, Shapes.Circle(px, py, b.Width * 0.02f), Colors.WithAlpha(SKColors.White, 0.35f));
                }
            }

            var shine = new SKPath();
            shine.MoveTo(b.Left + (b.Width * 0.15f), b.Top + (b.Height * 0.05f));
            shine.LineTo(b.Right - (b.Width * 0.15f), b.Top + (b.Height * 0.05f));
            Paint.Stroke(c, shine, Colors.WithAlpha(SKColors.White, 0.55f), b.Height * 0.025f);
        });
    }
}
