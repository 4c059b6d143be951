// Space trinkets for the kittens: helmet, antennae, moon, planet, goggles, bell, headset, rocket, saucer.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Items;

/// <summary>
/// Draws the space-themed accessories and the star pattern that KittenFamily assigns to its
/// characters. Helmet, Antennae, Headset and StarFreckles use fixed canvas positions matched to the
/// kitten's body, while Goggles and Bell let the caller choose just the height. Moon, Planet,
/// Rocket and Saucer take an anchor and a scale. Layers are painted from back to front within each
/// method, and Planet calls RingHalf twice so that its ring passes both behind and in front of the
/// ball.
/// </summary>
internal static class SpaceGear
{
    public static void Helmet(SKCanvas c)
    {
        var glass = Shapes.Circle(256f, 262f, 222f);
        Paint.Fill(c, glass, Colors.WithAlpha(Colors.Hex("#DDEBFF"), 0.22f));
        // The narrower blue stroke lies on the white one and leaves 3 units of white on either
        // side. The glass circle spans x from 34 to 478, so the whole stroke fits on the canvas.
        Paint.Stroke(c, glass, Colors.WithAlpha(Colors.Hex("#FFFFFF"), 0.9f), 10f);
        Paint.Stroke(c, glass, Colors.WithAlpha(Colors.Hex("#7F8CE0"), 0.9f), 4f);
        var shine = new SKPath();
        // Skia measures arc angles clockwise from the right, so 200 to 250 degrees puts the shine
        // at the upper left.
        shine.AddArc(new SKRect(70f, 76f, 442f, 448f), 200f, 50f);
        Paint.Stroke(c, shine, Colors.WithAlpha(SKColors.White, 0.85f), 16f);
        var collar = Shapes.RoundRect(122f, 424f, 268f, 46f, 23f);
        Paint.Glossy(c, collar, Colors.Hex("#E6E9F5"), Paint.ItemOutline);
        Paint.Fill(c, Shapes.Circle(256f, 447f, 10f), Gear.Gold);
    }

    public static void Antennae(SKCanvas c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var p = new SKPath();
            p.MoveTo(256f + (side * 40f), 186f);
            p.QuadTo(256f + (side * 50f), 120f, 256f + (side * 92f), 84f);
            Paint.Rope(c, p, Colors.Hex("#7A6BD6"), 10f);
            // The star is centred close to the end of the stalk and hides it. The side factor
            // tilts the pair in opposite directions, at -100 and -80 degrees.
            Gear.StarClip(c, 256f + (side * 96f), 78f, 0.75f, Gear.Gold, -90f + (side * 10f));
        }
    }

    /// <summary>
    /// The crescent is a disc minus a second disc shifted right and up, so it opens to the upper
    /// right. Op returns null if the path operation fails, and then the full disc is drawn.
    /// </summary>
    public static void Moon(SKCanvas c, float x, float y, float s)
    {
        var moon = Shapes.Circle(x, y, 44f * s);
        using var bite = Shapes.Circle(x + (26f * s), y - (16f * s), 38f * s);
        using var crescent = moon.Op(bite, SKPathOp.Difference) ?? moon;
        Paint.Glossy(c, crescent, Gear.Gold, Paint.ItemOutline * s);
    }

    public static void Planet(SKCanvas c, float x, float y, float s)
    {
        var ring = Shapes.Ellipse(x, y, 82f * s, 24f * s);
        ring.Transform(SKMatrix.CreateRotationDegrees(-14f, x, y));
        // The upper half of the ring goes first, then the ball, then the lower half, so the ring
        // seems to circle the ball. Painting the ring in one go would put it wholly before or
        // behind.
        RingHalf(c, ring, new SKRect(0, 0, 512, y));
        var ball = Shapes.Circle(x, y, 46f * s);
        Paint.Glossy(c, ball, Colors.Hex("#FFB15C"), Paint.ItemOutline * s, false);
        Paint.Clipped(c, ball, () => Paint.Fill(c, Shapes.RoundRect(x - (60f * s), y - (6f * s), 120f * s, 14f * s, 7f * s), Colors.WithAlpha(Colors.Hex("#FF8A3C"), 0.8f)));
        Paint.Spot(c, ball);
        RingHalf(c, ring, new SKRect(0, y, 512, 512));
    }

    /// <summary>
    /// The caller's rectangle is in canvas units, and its cut is level even though the ring is
    /// tilted. The clip has to be undone before returning, or the ball painted next would be cut in
    /// half. The stroke widths are fixed, unlike the ring's radii, which follow the scale.
    /// </summary>
    private static void RingHalf(SKCanvas c, SKPath ring, SKRect half)
    {
        c.Save();
        c.ClipRect(half);
        Paint.Stroke(c, ring, Colors.Outline(Colors.Hex("#FF9FD0")), 24f);
        Paint.Stroke(c, ring, Colors.Hex("#FF9FD0"), 11f);
        c.Restore();
    }

    public static void Goggles(SKCanvas c, float y)
    {
        var strap = Shapes.RoundRect(96f, y - 16f, 320f, 32f, 16f);
        Paint.Glossy(c, strap, Colors.Hex("#8E6B4F"), Paint.ItemOutline, false);
        // The lenses sit 56 units either side of x = 256. With a radius of 44 that leaves 24
        // between them, where the strap painted earlier shows.
        foreach (var x in new[] { 200f, 312f })
        {
            var lens = Shapes.Circle(x, y, 44f);
            Paint.Glossy(c, lens, Colors.Hex("#D6B46A"), Paint.ItemOutline);
            Paint.Fill(c, Shapes.Circle(x, y, 30f), Colors.Hex("#7FD8FF"));
            Paint.Fill(c, Shapes.Circle(x - 10f, y - 10f, 9f), Colors.WithAlpha(SKColors.White, 0.9f));
        }
    }

    public static void Bell(SKCanvas c, float y)
    {
        var collar = new SKPath();
        collar.MoveTo(122f, y - 14f);
        // A quadratic curve passes halfway between its ends and its control point, so the collar's
        // lowest point is y + 6. The bell's top is at y, so it overlaps the collar: for y = 404
        // the collar dips to 410 and the bell spans 404 to 464.
        collar.QuadTo(256f, y + 26f, 390f, y - 14f);
        Paint.Rope(c, collar, Colors.Hex("#FF6F91"), 24f);
        var bell = Shapes.Circle(256f, y + 30f, 30f);
        Paint.Glossy(c, bell, Gear.Gold, Paint.ItemOutline);
        var slot = new SKPath();
        slot.MoveTo(240f, y + 40f);
        slot.LineTo(272f, y + 40f);
        Paint.Stroke(c, slot, Colors.Outline(Gear.Gold), 6f);
    }

    public static void Headset(SKCanvas c)
    {
        var band = new SKPath();
        // The arc runs over the top from 190 to 350 degrees. Its circle has centre (256, 290) and
        // radius 160, so it ends near (98, 262) and (414, 262), where the ear cups painted next
        // cover both ends.
        band.AddArc(new SKRect(96f, 130f, 416f, 450f), 190f, 160f);
        Paint.Rope(c, band, Colors.Hex("#5A5FD0"), 18f);
        foreach (var x in new[] { 96f, 416f })
        {
            Paint.Glossy(c, Shapes.RoundRect(x - 26f, 250f, 52f, 86f, 24f), Colors.Hex("#FFCF5C"), Paint.ItemOutline);
        }

        var mic = new SKPath();
        mic.MoveTo(110f, 320f);
        mic.QuadTo(130f, 380f, 196f, 372f);
        Paint.Rope(c, mic, Colors.Hex("#5A5FD0"), 9f);
        Paint.Glossy(c, Shapes.Circle(200f, 372f, 13f), Colors.Hex("#FF6F91"), Paint.ItemOutline * 0.7f);
    }

    public static void Rocket(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        // The rocket is laid out upright and the canvas is turned 30 degrees clockwise about (x,
        // y), so the offsets below are along the rocket's own axis.
        c.RotateDegrees(30f, x, y);
        var flame = Shapes.Heart(x, y + (66f * s), 22f * s);
        // The negative factor flips the heart vertically and stretches it by 20 percent. The pivot
        // is the heart's own anchor, which keeps it at the tail instead of moving it across the
        // canvas.
        flame.Transform(SKMatrix.CreateScale(1f, -1.2f, x, y + (66f * s)));
        Paint.Glossy(c, flame, Colors.Hex("#FF9A3C"), Paint.ItemOutline * s, false);
        var body = Shapes.Blob(x, y, 30f * s, 30f * s, 70f * s, 50f * s, 0.58f);
        foreach (var side in new[] { -1f, 1f })
        {
            var fin = Shapes.RoundTriangle(new SKPoint(x + (side * 24f * s), y + (6f * s)), new SKPoint(x + (side * 56f * s), y + (56f * s)), new SKPoint(x + (side * 16f * s), y + (44f * s)), 8f * s);
            Paint.Glossy(c, fin, Colors.Hex("#FF5C8A"), Paint.ItemOutline * s, false);
        }

        // The hull is painted after the flame and the fins so that it covers their inner ends.
        Paint.Glossy(c, body, Gear.White, Paint.ItemOutline * s);
        Paint.Glossy(c, Shapes.Circle(x, y - (14f * s), 15f * s), Colors.Hex("#7FD8FF"), Paint.ItemOutline * s * 0.7f);
        c.Restore();
    }

    public static void Saucer(SKCanvas c, float x, float y, float s)
    {
        var dome = Shapes.Blob(x, y - (8f * s), 38f * s, 38f * s, 40f * s, 4f * s, 0.62f);
        Paint.Glossy(c, dome, Colors.WithAlpha(Colors.Hex("#B8F0FF"), 0.95f), Paint.ItemOutline * s);
        // The disc comes after the dome and hides its lower edge.
        var disc = Shapes.Ellipse(x, y + (6f * s), 86f * s, 24f * s);
        Paint.Glossy(c, disc, Colors.Hex("#C9CFE8"), Paint.ItemOutline * s);
        for (var i = -2; i <= 2; i++)
        {
            // In C# -1 % 2 is -1, not 1, so comparing with 0 works for negative i as well: lights
            // -2, 0 and 2 are gold, -1 and 1 pink.
            Paint.Fill(c, Shapes.Circle(x + (i * 30f * s), y + (10f * s), 6f * s), i % 2 == 0 ? Gear.Gold : Colors.Hex("#FF6F91"));
        }
    }

    /// <summary>Small gold stars scattered on the body (fixed positions, like freckles).</summary>
    public static void StarFreckles(SKCanvas c, SKPath body)
    {
        (float X, float Y, float R)[] stars = [(150f, 230f, 16f), (372f, 214f, 12f), (128f, 380f, 13f), (394f, 370f, 17f), (300f, 430f, 11f), (200f, 440f, 10f), (340f, 170f, 9f)];
        Paint.Clipped(c, body, () =>
        {
            // The positions are canvas coordinates and do not follow the body's bounds, so a
            // changed body shape needs new ones; the clip trims a star that crosses the edge.
            foreach (var (x, y, r) in stars)
            {
                Paint.Fill(c, Shapes.Star(x, y, r, r * 0.45f, r * 0.2f), Gear.Gold);
            }
        });
    }
}
