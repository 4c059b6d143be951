// Ocean trinkets for the jellies: starfish, shells, pearls, bubbles, a sailor hat and goggles.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Items;

/// <summary>
/// Draws the sea-themed accessories that JellyFamily places in the Front and Back slots of its
/// characters. Each method paints straight onto the canvas from back to front, so the order of its
/// calls decides what covers what. Most take an anchor and a scale s that also sets the stroke
/// widths; Bubbles takes just the scale and has fixed positions. No method changes the canvas
/// transform or keeps state, so they can be called in any order.
/// </summary>
internal static class SeaGear
{
    public static void Starfish(SKCanvas c, float x, float y, float s, float angle)
    {
        var star = Shapes.Star(x, y, 50f * s, 24f * s, 14f * s, angle);
        Paint.Glossy(c, star, Colors.Hex("#FF8A5C"), Paint.ItemOutline * s);
        for (var i = 0; i < 5; i++)
        {
            // The spots use the star's own angle and a 72 degree step, so they turn with it. An
            // angle of -70 gives -70, 2, 74, 146 and 218.
            var a = (angle + (i * 72f)) * MathF.PI / 180f;
            Paint.Fill(c, Shapes.Circle(x + (MathF.Cos(a) * 26f * s), y + (MathF.Sin(a) * 26f * s), 4.5f * s), Colors.Hex("#FFE0C2"));
        }
    }

    public static void Shell(SKCanvas c, float x, float y, float s)
    {
        using var round = Shapes.RoundPolygon([new(x, y + (34f * s)), new(x - (50f * s), y - (10f * s)), new(x - (26f * s), y - (44f * s)), new(x + (26f * s), y - (44f * s)), new(x + (50f * s), y - (10f * s))], 16f * s);
        Paint.Glossy(c, round, Colors.Hex("#FFC1D6"), Paint.ItemOutline * s);
        for (var i = -2; i <= 2; i++)
        {
            // The ridges fan out from one point near the bottom of the shell, and their upper ends
            // lie 18 * s apart.
            var ridge = new SKPath();
            ridge.MoveTo(x, y + (28f * s));
            ridge.LineTo(x + (i * 18f * s), y - (36f * s));
            Paint.Stroke(c, ridge, Colors.WithAlpha(Colors.Hex("#E0708F"), 0.7f), 4.5f * s);
        }
    }

    public static void Pearls(SKCanvas c, float cx, float y, float half, float s)
    {
        for (var i = -5; i <= 5; i++)
        {
            // t runs from -1 to 1 over eleven pearls, and 1 - t * t makes the string sag: the ends
            // stay at y and the middle hangs 34 * s lower. The width comes from half alone. With
            // half = 120 the pearls are 24 apart horizontally, less than their diameter of 26 at s
            // = 1, so they touch in the middle.
            var t = i / 5f;
            var px = cx + (t * half);
            var py = y + ((1f - (t * t)) * 34f * s);
            Paint.Glossy(c, Shapes.Circle(px, py, 13f * s), Colors.Hex("#FFF8FC"), Paint.ItemOutline * s * 0.6f);
        }
    }

    public static void Bubbles(SKCanvas c, float s)
    {
        (float X, float Y, float R)[] bubbles = [(410f, 120f, 30f), (450f, 60f, 18f), (372f, 56f, 13f), (98f, 98f, 20f)];
        // The scale changes radii and strokes but not the positions. At s = 1 the bubble of radius
        // 30 gets a glint of radius 8.4, moved 10.5 up and left.
        foreach (var (x, y, r) in bubbles)
        {
            var b = Shapes.Circle(x, y, r * s);
            Paint.Fill(c, b, Colors.WithAlpha(Colors.Hex("#DFFBFF"), 0.55f));
            Paint.Stroke(c, b, Colors.Hex("#4FB6C9"), 6f * s);
            Paint.Fill(c, Shapes.Circle(x - (r * 0.35f * s), y - (r * 0.35f * s), r * 0.28f * s), SKColors.White);
        }
    }

    public static void SailorHat(SKCanvas c, float x, float y, float s)
    {
        var brim = Shapes.RoundRect(x - (84f * s), y - (24f * s), 168f * s, 38f * s, 19f * s);
        var dome = Shapes.Blob(x, y - (26f * s), 62f * s, 62f * s, 52f * s, 10f * s, 0.7f);
        // The dome is painted before the brim so that the brim covers its lower edge. The thin
        // stripe ends 6 * s above the brim, leaving a white gap.
        Paint.Glossy(c, dome, Gear.White, Paint.ItemOutline * s);
        Paint.Glossy(c, brim, Colors.Hex("#4F8BFF"), Paint.ItemOutline * s);
        Paint.Fill(c, Shapes.RoundRect(x - (62f * s), y - (40f * s), 124f * s, 10f * s, 5f * s), Colors.Hex("#4F8BFF"));
    }

    public static void Snorkel(SKCanvas c, float cx, float y, float s)
    {
        var tube = new SKPath();
        // The tube starts at cx + 120 * s, just inside the mask's right edge at 124, so the mask
        // frame painted later covers the joint.
        tube.MoveTo(cx + (120f * s), y + (10f * s));
        tube.QuadTo(cx + (170f * s), y - (10f * s), cx + (160f * s), y - (120f * s));
        Paint.Rope(c, tube, Colors.Hex("#FFD34D"), 22f * s);
        var strap = Shapes.RoundRect(cx - (170f * s), y - (14f * s), 340f * s, 28f * s, 14f * s);
        Paint.Glossy(c, strap, Colors.Hex("#FF8A5C"), Paint.ItemOutline * s, false);
        var mask = Shapes.RoundRect(cx - (124f * s), y - (56f * s), 248f * s, 104f * s, 48f * s);
        Paint.Fill(c, mask, Colors.WithAlpha(Colors.Hex("#D6F7FF"), 0.45f));
        // The outline stroke is twice as wide as the coloured one on top, which leaves 5.5 * s of
        // it visible on either side.
        Paint.Stroke(c, mask, Colors.Outline(Colors.Hex("#FF8A5C")), 22f * s);
        Paint.Stroke(c, mask, Colors.Hex("#FF8A5C"), 11f * s);
        var shine = new SKPath();
        shine.MoveTo(cx - (96f * s), y - (20f * s));
        shine.QuadTo(cx - (90f * s), y - (40f * s), cx - (64f * s), y - (42f * s));
        Paint.Stroke(c, shine, Colors.WithAlpha(SKColors.White, 0.9f), 8f * s);
    }

    public static void Seaweed(SKCanvas c, float x, float y, float s)
    {
        // Each tuple holds the root offset, the height and the sideways lean of the tip, of which
        // 80 percent is applied: the first blade goes from -26 to -37.2. The tallest is last and
        // overlaps the others.
        foreach (var (dx, h, a) in new[] { (-26f, 90f, -14f), (22f, 110f, 10f), (0f, 130f, 0f) })
        {
            var p = new SKPath();
            p.MoveTo(x + (dx * s), y);
            // The control points lie 24 * s to the left and then to the right, which gives the
            // blade its S shape.
            p.CubicTo(x + ((dx - 24f) * s), y - (h * 0.35f * s), x + ((dx + 24f) * s), y - (h * 0.65f * s), x + ((dx + (a * 0.8f)) * s), y - (h * s));
            Paint.Rope(c, p, Colors.Hex("#6CCB7A"), 20f * s, Paint.ItemOutline * s);
        }
    }
}
