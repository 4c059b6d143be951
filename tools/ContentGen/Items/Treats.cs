// Small bakery and fruit trinkets worn by the bunnies.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Items;

/// <summary>
/// Draws bakery and fruit shapes straight onto the caller's canvas. The trinket methods take an
/// anchor point (x, y) and a scale s that multiplies their offsets and widths, so a shape grows
/// around its anchor. Parts are painted back to front, because a later part hides the edges of an
/// earlier one. Strawberry gets its crown from Leaves, and Cupcake its decoration from Sprinkles,
/// which can fill any path.
/// </summary>
internal static class Treats
{
    public static void Strawberry(SKCanvas c, float x, float y, float s)
    {
        var berry = new SKPath();
        berry.MoveTo(x, y + (52f * s));
        berry.CubicTo(x - (40f * s), y + (30f * s), x - (52f * s), y - (18f * s), x - (34f * s), y - (30f * s));
        berry.CubicTo(x - (16f * s), y - (42f * s), x + (16f * s), y - (42f * s), x + (34f * s), y - (30f * s));
        berry.CubicTo(x + (52f * s), y - (18f * s), x + (40f * s), y + (30f * s), x, y + (52f * s));
        berry.Close();
        Paint.Glossy(c, berry, Colors.Hex("#FF4F6D"), Paint.ItemOutline * s);
        for (var i = 0; i < 7; i++)
        {
            // Three seeds to a row, 20 apart, with the middle row shifted by 10. With s = 1, i = 4
            // gives (x + 10, y + 12), and i = 6 sits alone in a third row at (x - 20, y + 32).
            var sx = x + (((i % 3) - 1) * 20f * s) + ((i / 3) % 2 * 10f * s);
            var sy = y - (8f * s) + (i / 3 * 20f * s);
            Paint.Fill(c, Shapes.Ellipse(sx, sy, 3.5f * s, 5f * s), Colors.Hex("#FFE9A8"));
        }

        Leaves(c, x, y - (34f * s), s, Colors.Hex("#6CCB5F"));
    }

    public static void Cherries(SKCanvas c, float x, float y, float s)
    {
        var stem = new SKPath();
        stem.MoveTo(x - (26f * s), y + (20f * s));
        stem.QuadTo(x - (10f * s), y - (30f * s), x + (8f * s), y - (50f * s));
        stem.MoveTo(x + (28f * s), y + (26f * s));
        stem.QuadTo(x + (20f * s), y - (20f * s), x + (8f * s), y - (50f * s));
        // The 14 unit outline stroke goes under the 6 unit green one, leaving 4 units visible on
        // each side. The cherries follow and hide the lower stem ends.
        Paint.Stroke(c, stem, Colors.Outline(Colors.Hex("#58A84A")), 14f * s);
        Paint.Stroke(c, stem, Colors.Hex("#58A84A"), 6f * s);
        Paint.Glossy(c, Shapes.Circle(x - (26f * s), y + (30f * s), 25f * s), Colors.Hex("#FF3B5C"), Paint.ItemOutline * s);
        Paint.Glossy(c, Shapes.Circle(x + (28f * s), y + (36f * s), 25f * s), Colors.Hex("#F2334F"), Paint.ItemOutline * s);
        Gear.Leaf(c, x + (8f * s), y - (50f * s), s * 0.55f, -20f, Colors.Hex("#6CCB5F"));
    }

    public static void Macaron(SKCanvas c, float x, float y, float s, SKColor shell)
    {
        var top = Shapes.RoundRect(x - (44f * s), y - (36f * s), 88f * s, 34f * s, 17f * s);
        var bottom = Shapes.RoundRect(x - (44f * s), y + (4f * s), 88f * s, 34f * s, 17f * s);
        Paint.Glossy(c, bottom, shell, Paint.ItemOutline * s);
        // The cream spans y - 8 to y + 10 and overlaps each shell by 6 units, so no gap shows
        // between them.
        var cream = Shapes.RoundRect(x - (40f * s), y - (8f * s), 80f * s, 18f * s, 9f * s);
        Paint.Glossy(c, cream, Gear.White, Paint.ItemOutline * s * 0.7f, false);
        Paint.Glossy(c, top, shell, Paint.ItemOutline * s);
    }

    public static void Cupcake(SKCanvas c, float x, float y, float s)
    {
        using var roundCup = Shapes.RoundPolygon([new(x - (54f * s), y - (32f * s)), new(x + (54f * s), y - (32f * s)), new(x + (38f * s), y + (10f * s)), new(x - (38f * s), y + (10f * s))], 8f * s);
        Paint.Glossy(c, roundCup, Colors.Hex("#7FC8FF"), Paint.ItemOutline * s);
        Paint.Clipped(c, roundCup, () =>
        {
            for (var i = -3; i <= 3; i++)
            {
                // Stripes are 16 apart at the rim and 12 at the base to follow the cup's taper.
                // They overshoot both edges by 2 units and the clip trims them.
                var l = new SKPath();
                l.MoveTo(x + (i * 16f * s), y - (34f * s));
                l.LineTo(x + (i * 12f * s), y + (12f * s));
                Paint.Stroke(c, l, Colors.WithAlpha(SKColors.White, 0.6f), 5f * s);
            }
        });
        var icing = new SKPath();
        icing.AddCircle(x - (30f * s), y - (40f * s), 28f * s);
        icing.AddCircle(x + (30f * s), y - (40f * s), 28f * s);
        icing.AddCircle(x, y - (62f * s), 34f * s);
        // Merging the three circles gives one outer contour, without outlines where they overlap.
        // Simplify can return null, and then the unmerged path is used.
        using var merged = icing.Simplify() ?? icing;
        Paint.Glossy(c, merged, Colors.Hex("#FFB3D1"), Paint.ItemOutline * s);
        Sprinkles(c, merged, s, 11);
        Paint.Glossy(c, Shapes.Circle(x + (4f * s), y - (104f * s), 15f * s), Colors.Hex("#FF3B5C"), Paint.ItemOutline * s);
    }

    public static void Croissant(SKCanvas c, float x, float y, float s)
    {
        var color = Colors.Hex("#F2A950");
        float[] offsets = [-1.9f, -1f, 0f, 1f, 1.9f];
        // Paints by falling distance from the middle, 1.9, -1.9, 1, -1, 0, so the centre segment
        // ends up on top.
        foreach (var i in offsets.OrderBy(Math.Abs).Reverse())
        {
            var w = (Math.Abs(i) > 1.5f ? 26f : Math.Abs(i) > 0.5f ? 34f : 40f) * s;
            // Bends the row into a crescent: the middle is raised by 8 units, and subtracting -14
            // lowers the ends.
            var seg = Shapes.Ellipse(x + (i * 32f * s), y - (Math.Abs(i) < 0.5f ? 8f : Math.Abs(i) < 1.5f ? 0f : -14f) * s, w * 0.85f, w);
            seg.Transform(SKMatrix.CreateRotationDegrees(i * 18f, x + (i * 32f * s), y));
            // The mix weight falls from 0.3 in the middle to 0.072 at 1.9; an offset beyond 2.5
            // would make it negative.
            Paint.Glossy(c, seg, Colors.Mix(color, Colors.Hex("#FFD28A"), 0.3f - (Math.Abs(i) * 0.12f)), Paint.ItemOutline * s);
        }
    }

    /// <summary>
    /// The seed fixes the pattern, so the same area and seed repeat it. Points come from the
    /// bounding box rather than the shape, so some of the 14 may be clipped away.
    /// </summary>
    public static void Sprinkles(SKCanvas c, SKPath area, float s, int seed)
    {
        var rnd = new Random(seed);
        var b = area.Bounds;
        SKColor[] colors = [Colors.Hex("#FF5C8A"), Colors.Hex("#5CC8FF"), Colors.Hex("#FFD34D"), Colors.Hex("#8BE07A"), Colors.Hex("#B07CFF")];
        Paint.Clipped(c, area, () =>
        {
            for (var i = 0; i < 14; i++)
            {
                var px = b.Left + ((float)rnd.NextDouble() * b.Width);
                var py = b.Top + ((float)rnd.NextDouble() * b.Height);
                var a = (float)rnd.NextDouble() * 180f;
                var p = new SKPath();
                p.MoveTo(px - (7f * s), py);
                p.LineTo(px + (7f * s), py);
                p.Transform(SKMatrix.CreateRotationDegrees(a, px, py));
                Paint.Stroke(c, p, colors[i % colors.Length], 6f * s);
            }
        });
    }

    private static void Leaves(SKCanvas c, float x, float y, float s, SKColor green)
    {
        var pts = new List<SKPoint>();
        for (var i = 0; i < 10; i++)
        {
            // Long and short radii alternate from 180 to 360 degrees, the upper half because y
            // points down. With s = 1, i = 4 is 260 degrees and lands near (x - 6.3, y - 19.5)
            // after flattening by 0.55.
            var r = i % 2 == 0 ? 36f * s : 12f * s;
            var a = (180f + (i * 20f)) * MathF.PI / 180f;
            pts.Add(new SKPoint(x + (r * MathF.Cos(a)), y + (r * MathF.Sin(a) * 0.55f)));
        }

        // The points so far run left to right, so the base is added right end first to keep the
        // outline from crossing itself.
        pts.Add(new SKPoint(x + (36f * s), y + (4f * s)));
        pts.Add(new SKPoint(x - (36f * s), y + (4f * s)));
        Paint.Glossy(c, Shapes.RoundPolygon(pts, 5f * s), green, Paint.ItemOutline * s * 0.8f, false);
    }
}
