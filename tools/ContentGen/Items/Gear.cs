// Accessories shared by the character families: hats, bows, clips, glasses and scarves.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Items;

/// <summary>
/// Draws accessories and surface patterns onto the 512-unit canvas on which a character is painted.
/// The families pass these methods in a character's Back, Pattern or Front slot, and Family.Draw
/// runs those slots before the body, after it and last of all. Accessories are placed by an anchor
/// point and sized by the factor s, which also scales their outline widths. Dots, Stripes and Belly
/// instead take the body path and clip to it, so they need the path that was just painted. Nothing
/// is kept between calls, and a method that rotates the canvas saves and restores it.
/// </summary>
internal static class Gear
{
    public static readonly SKColor Gold = Colors.Hex("#FFC93C");
    public static readonly SKColor White = Colors.Hex("#FFFDF8");

    /// <summary>
    /// The point (x, y) is the knot and also the pivot of the rotation, so changing the angle never
    /// moves the knot. The two loops reach 62 * s to either side and share that point as their
    /// inner tip, which is why the knot is painted last, over the join.
    /// </summary>
    public static void Bow(SKCanvas c, float x, float y, float s, SKColor color, float angle = 0f)
    {
        c.Save();
        c.RotateDegrees(angle, x, y);
        var left = Shapes.RoundTriangle(new SKPoint(x, y), new SKPoint(x - (62f * s), y - (40f * s)), new SKPoint(x - (62f * s), y + (40f * s)), 18f * s);
        var right = Shapes.RoundTriangle(new SKPoint(x, y), new SKPoint(x + (62f * s), y - (40f * s)), new SKPoint(x + (62f * s), y + (40f * s)), 18f * s);
        Paint.Glossy(c, left, color, Paint.ItemOutline * s, false);
        Paint.Glossy(c, right, color, Paint.ItemOutline * s, false);
        Paint.Spot(c, left);
        Paint.Glossy(c, Shapes.Circle(x, y, 17f * s), Colors.Darken(color, 0.08f), Paint.ItemOutline * s, false);
        c.Restore();
    }

    /// <summary>
    /// The point (x, y) is the middle of the base, and the crown rises towards smaller y. With s =
    /// 1.05 and y = 132, as for jelly_rose, the middle peak lies at 132 - 65.1 - 14.7 = 52.2 before
    /// its corner is rounded.
    /// </summary>
    public static void Crown(SKCanvas c, float x, float y, float s)
    {
        var w = 70f * s;
        var h = 62f * s;
        // The points must stay in order along the zigzag: left base, peak, dip, middle peak, dip,
        // peak, right base. The edge that closes the polygon is the flat base.
        var pts = new List<SKPoint>
        {
            new(x - w, y), new(x - w - (6f * s), y - h), new(x - (w * 0.45f), y - (h * 0.45f)),
            new(x, y - h - (14f * s)), new(x + (w * 0.45f), y - (h * 0.45f)), new(x + w + (6f * s), y - h), new(x + w, y),
        };
        Paint.Glossy(c, Shapes.RoundPolygon(pts, 9f * s), Gold, Paint.ItemOutline * s);
        Paint.Fill(c, Shapes.Circle(x, y - (22f * s), 11f * s), Colors.Hex("#FF5C8A"));
        Paint.Fill(c, Shapes.Circle(x - (40f * s), y - (18f * s), 7f * s), Colors.Hex("#5CC8FF"));
        Paint.Fill(c, Shapes.Circle(x + (40f * s), y - (18f * s), 7f * s), Colors.Hex("#5CC8FF"));
    }

    public static void PartyHat(SKCanvas c, float x, float y, float s, SKColor color, float angle = 0f)
    {
        c.Save();
        c.RotateDegrees(angle, x, y);
        var cone = Shapes.RoundTriangle(new SKPoint(x - (52f * s), y), new SKPoint(x + (52f * s), y), new SKPoint(x, y - (120f * s)), 12f * s);
        Paint.Glossy(c, cone, color, Paint.ItemOutline * s);
        Paint.Clipped(c, cone, () =>
        {
            // Four slanted bands sit 18, 48, 78 and 108 times s above the base, below the apex at
            // 120. They run 60 * s to each side, wider than the cone's 52, so the clip trims their
            // ends to the cone's edge.
            for (var i = 0; i < 4; i++)
            {
                var yy = y - (18f * s) - (i * 30f * s);
                var p = new SKPath();
                p.MoveTo(x - (60f * s), yy + (12f * s));
                p.LineTo(x + (60f * s), yy - (12f * s));
                Paint.Stroke(c, p, Colors.WithAlpha(SKColors.White, 0.75f), 9f * s);
            }
        });
        // The pompom is painted outside the clip, otherwise the part beyond the cone's tip would
        // be cut away.
        Paint.Glossy(c, Shapes.Circle(x, y - (122f * s), 17f * s), White, Paint.ItemOutline * s);
        c.Restore();
    }

    public static void ChefHat(SKCanvas c, float x, float y, float s)
    {
        var puff = new SKPath();
        puff.AddCircle(x - (42f * s), y - (62f * s), 38f * s);
        puff.AddCircle(x + (42f * s), y - (62f * s), 38f * s);
        puff.AddCircle(x, y - (86f * s), 46f * s);
        puff.AddRoundRect(new SKRect(x - (56f * s), y - (62f * s), x + (56f * s), y), 14f * s, 14f * s);
        // Simplify merges the circles and the rectangle into one contour, so no outline runs
        // through the hat where they overlap. It returns null on failure, and then the unmerged
        // path is used.
        using var merged = puff.Simplify() ?? puff;
        Paint.Glossy(c, merged, White, Paint.ItemOutline * s);
        // The band reaches from 30 * s above y to 4 * s below it and is painted last, so it covers
        // the lower edge of the puff.
        var band = Shapes.RoundRect(x - (60f * s), y - (30f * s), 120f * s, 34f * s, 12f * s);
        Paint.Glossy(c, band, Colors.Hex("#F4E6D4"), Paint.ItemOutline * s, false);
    }

    public static void Flower(SKCanvas c, float x, float y, float s, SKColor petal, SKColor? centre = null)
    {
        var petals = new SKPath();
        for (var i = 0; i < 5; i++)
        {
            // Starting at -90 degrees puts the first petal straight up, because y grows downwards;
            // the others follow at -18, 54, 126 and 198.
            var a = ((i * 72f) - 90f) * MathF.PI / 180f;
            petals.AddCircle(x + (MathF.Cos(a) * 24f * s), y + (MathF.Sin(a) * 24f * s), 19f * s);
        }

        // Neighbouring petal centres are about 28 * s apart, less than two radii of 19 * s, so the
        // circles overlap and merge into one outline. They leave a small gap in the middle, which
        // the disc of radius 13 * s covers.
        using var merged = petals.Simplify() ?? petals;
        Paint.Glossy(c, merged, petal, Paint.ItemOutline * s * 0.8f);
        Paint.Glossy(c, Shapes.Circle(x, y, 13f * s), centre ?? Gold, Paint.ItemOutline * s * 0.6f, false);
    }

    public static void StarClip(SKCanvas c, float x, float y, float s, SKColor color, float angle = -90f)
    {
        Paint.Glossy(c, Shapes.Star(x, y, 40f * s, 19f * s, 7f * s, angle), color, Paint.ItemOutline * s * 0.85f);
    }

    public static void HeartClip(SKCanvas c, float x, float y, float s, SKColor color)
    {
        Paint.Glossy(c, Shapes.Heart(x, y, 34f * s), color, Paint.ItemOutline * s * 0.85f);
    }

    /// <summary>
    /// Here spacing is the distance from cx to a lens centre and is not multiplied by s, so a
    /// larger s brings the rims closer together. It must exceed the lens radius of 46 * s, or the
    /// ends of the bridge cross over.
    /// </summary>
    public static void Glasses(SKCanvas c, float cx, float y, float spacing, float s, SKColor frame)
    {
        var lens = 46f * s;
        foreach (var side in new[] { -1f, 1f })
        {
            var ring = Shapes.Circle(cx + (side * spacing), y, lens);
            Paint.Fill(c, ring, Colors.WithAlpha(SKColors.White, 0.22f));
            // The wider stroke goes first; the frame colour at half its width then leaves 4.5 * s
            // of outline showing on either side.
            Paint.Stroke(c, ring, Colors.Outline(frame), 18f * s);
            Paint.Stroke(c, ring, frame, 9f * s);
        }

        var bridge = new SKPath();
        bridge.MoveTo(cx - spacing + lens, y - (6f * s));
        bridge.QuadTo(cx, y - (20f * s), cx + spacing - lens, y - (6f * s));
        Paint.Stroke(c, bridge, Colors.Outline(frame), 16f * s);
        Paint.Stroke(c, bridge, frame, 8f * s);
    }

    /// <summary>A scarf around the neck line at y, with a tail hanging at the right.</summary>
    public static void Scarf(SKCanvas c, float cx, float y, float halfWidth, float s, SKColor color)
    {
        // The tail is painted before the band so that the band hides its upper end. Its offset
        // follows halfWidth, which s does not scale.
        var tail = Shapes.RoundRect(cx + (halfWidth * 0.35f), y - (4f * s), 46f * s, 86f * s, 16f * s);
        tail.Transform(SKMatrix.CreateRotationDegrees(-14f, cx + (halfWidth * 0.35f), y));
        Paint.Glossy(c, tail, Colors.Darken(color, 0.06f), Paint.ItemOutline * s, false);
        var band = new SKPath();
        band.MoveTo(cx - halfWidth, y - (22f * s));
        band.QuadTo(cx, y + (6f * s), cx + halfWidth, y - (22f * s));
        band.LineTo(cx + halfWidth - (4f * s), y + (14f * s));
        band.QuadTo(cx, y + (44f * s), cx - halfWidth + (4f * s), y + (14f * s));
        band.Close();
        Paint.Glossy(c, band, color, Paint.ItemOutline * s);
        Paint.Clipped(c, band, () =>
        {
            for (var i = -4; i <= 4; i++)
            {
                // Each step away from the middle lifts the dot by 2.5 * s, so the row follows the
                // sag of the band: y + 8 * s at the centre, y - 2 * s for i = 4. Dots that fall
                // beyond a narrow band are clipped.
                Paint.Fill(c, Shapes.Circle(cx + (i * 30f * s), y + (8f * s) + (Math.Abs(i) * -2.5f * s), 5f * s), Colors.WithAlpha(SKColors.White, 0.7f));
            }
        });
    }

    /// <summary>
    /// The point (x, y) is the stalk end, and the blade extends 78 * s towards +x before rotation.
    /// Negative angles lift it: -30 points up to the right, -160 up to the left.
    /// </summary>
    public static void Leaf(SKCanvas c, float x, float y, float s, float angle, SKColor color)
    {
        c.Save();
        c.RotateDegrees(angle, x, y);
        var leaf = new SKPath();
        leaf.MoveTo(x, y);
        leaf.CubicTo(x + (20f * s), y - (18f * s), x + (60f * s), y - (22f * s), x + (78f * s), y);
        leaf.CubicTo(x + (60f * s), y + (22f * s), x + (20f * s), y + (18f * s), x, y);
        leaf.Close();
        Paint.Glossy(c, leaf, color, Paint.ItemOutline * s * 0.8f);
        var vein = new SKPath();
        vein.MoveTo(x + (10f * s), y);
        vein.LineTo(x + (60f * s), y);
        Paint.Stroke(c, vein, Colors.WithAlpha(Colors.Darken(color, 0.35f), 0.6f), 5f * s);
        c.Restore();
    }

    /// <summary>Round polka dots scattered inside the body (fixed seed, so every run gives the same dots).</summary>
    public static void Dots(SKCanvas c, SKPath body, SKColor color, int seed, int count, float minR, float maxR)
    {
        // Each dot takes three numbers from the generator, in the order x, y, radius. Changing
        // that order moves the dots for a given seed, while raising count keeps the earlier ones
        // and adds more.
        var rnd = new Random(seed);
        var b = body.Bounds;
        Paint.Clipped(c, body, () =>
        {
            for (var i = 0; i < count; i++)
            {
                var x = b.Left + ((float)rnd.NextDouble() * b.Width);
                // Centres fall in the lower 55 percent of the bounds. For the jelly body, whose
                // bounds run from 112 to 384, they start at about 234. Bounds is a rectangle, so a
                // centre may miss the body, and the clip removes what lies outside.
                var y = b.Top + (b.Height * 0.45f) + ((float)rnd.NextDouble() * b.Height * 0.55f);
                var r = minR + ((float)rnd.NextDouble() * (maxR - minR));
                Paint.Fill(c, Shapes.Circle(x, y, r), color);
            }
        });
    }

    /// <summary>Soft stripes across the body, drawn from the top.</summary>
    public static void Stripes(SKCanvas c, SKPath body, SKColor color, float width, float gap, float angle, float fromY)
    {
        var b = body.Bounds;
        Paint.Clipped(c, body, () =>
        {
            c.Save();
            c.RotateDegrees(angle, b.MidX, b.MidY);
            // The loop runs one body height past the bottom, and the stripes are three bounds
            // wide, to keep the body covered once rotated. The sum of width and gap must be
            // positive or the loop never ends. At 90 degrees the stripes stand upright and fromY
            // sets the rightmost one.
            for (var y = fromY; y < b.Bottom + b.Height; y += width + gap)
            {
                Paint.Fill(c, Shapes.RoundRect(b.Left - b.Width, y, b.Width * 3f, width, width / 2f), color);
            }

            c.Restore();
        });
    }

    /// <summary>A lighter belly patch at the bottom of the body.</summary>
    public static void Belly(SKCanvas c, SKPath body, float cx, float cy, float rx, float ry, SKColor color)
    {
        Paint.Clipped(c, body, () => Paint.Fill(c, Shapes.Ellipse(cx, cy, rx, ry), color));
    }
}
