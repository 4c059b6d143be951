// The lucky gift's bow and ribbon streamers.
using ContentGen.Drawing;
using ContentGen.Ui;
using SkiaSharp;

namespace ContentGen.Bags;

/// <summary>
/// Draws the bow and the ribbon streamer that BagParts lists as gift pictures, in fixed coordinates
/// that fit its 260 by 170 and 70 by 180 sizes.
/// </summary>
internal static class Gift
{
    private static readonly SKColor Ribbon = Colors.Hex("#FFD34D");

    public static void Bow(SKCanvas c)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var loop = Shapes.Blob(130f + (side * 62f), 74f, 58f, 58f, 52f, 48f, 0.6f);
            // Both sides mirror about x 130; this turns each loop 18 degrees about its own centre,
            // in opposite directions.
            loop.Transform(SKMatrix.CreateRotationDegrees(side * 18f, 130f + (side * 62f), 74f));
            Paint.Glossy(c, loop, Ribbon, Kit.Outline);
            Paint.Fill(c, Shapes.Ellipse(130f + (side * 60f), 78f, 22f, 18f), Colors.WithAlpha(Colors.Darken(Ribbon, 0.25f), 0.6f));
            var tail = Shapes.RoundPolygon([new(130f, 100f), new(130f + (side * 70f), 160f), new(130f + (side * 40f), 164f), new(130f + (side * 10f), 120f)], 8f);
            Paint.Glossy(c, tail, Colors.Darken(Ribbon, 0.05f), Kit.Outline, false);
        }

        // Drawn last so the knot covers the inner ends of loops and tails.
        Paint.Glossy(c, Shapes.Circle(130f, 86f, 30f), Colors.Darken(Ribbon, 0.05f), Kit.Outline);
    }

    public static void Streamer(SKCanvas c)
    {
        var p = new SKPath();
        p.MoveTo(35f, 170f);
        p.CubicTo(0f, 130f, 70f, 80f, 35f, 10f);
        Paint.Rope(c, p, Colors.Hex("#7FD8FF"), 20f, Kit.Outline);
    }
}
