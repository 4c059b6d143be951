// Glyph paths for the icon buttons, drawn in a 160 px square centred on (80, 74).
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Ui;

/// <summary>
/// Builds icon shapes as paths and leaves colour and painting to the caller. Cross, BackArrow,
/// Chevron, Waves, Buzz and Slash return open lines that need a stroke, while the others return
/// closed outlines to fill. Holes are cut out of the path itself, so whatever lies behind the icon
/// shows through. Path operations can return null, and the code then carries on with the shape it
/// had before.
/// </summary>
internal static class Glyphs
{
    private const float Cx = 80f;
    private const float Cy = 74f;

    public static SKPath Cross()
    {
        var p = new SKPath();
        p.MoveTo(Cx - 26f, Cy - 26f);
        p.LineTo(Cx + 26f, Cy + 26f);
        p.MoveTo(Cx + 26f, Cy - 26f);
        p.LineTo(Cx - 26f, Cy + 26f);
        return p;
    }

    public static SKPath BackArrow()
    {
        var p = new SKPath();
        p.MoveTo(Cx - 4f, Cy - 30f);
        p.LineTo(Cx - 32f, Cy);
        p.LineTo(Cx - 4f, Cy + 30f);
        p.MoveTo(Cx - 30f, Cy);
        p.LineTo(Cx + 30f, Cy);
        return p;
    }

    public static SKPath Chevron(bool right)
    {
        // The sign mirrors the arrow around Cx: the tip is at 96 for right and at 64 for left.
        var d = right ? 1f : -1f;
        var p = new SKPath();
        p.MoveTo(Cx - (d * 14f), Cy - 30f);
        p.LineTo(Cx + (d * 16f), Cy);
        p.LineTo(Cx - (d * 14f), Cy + 30f);
        return p;
    }

    public static SKPath Gear()
    {
        var p = Shapes.Circle(Cx, Cy, 30f);
        for (var i = 0; i < 8; i++)
        {
            // The tooth reaches from 44 to 22 above the centre, so it stands 14 out of the 30 px
            // disc and overlaps it by 8, enough for the union to join them.
            var tooth = Shapes.RoundRect(Cx - 9f, Cy - 44f, 18f, 22f, 5f);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45f, Cx, Cy));
            p = p.Op(tooth, SKPathOp.Union) ?? p;
        }

        // Cut after all the teeth are joined, so that no union can fill it again.
        using var hole = Shapes.Circle(Cx, Cy, 12f);
        return p.Op(hole, SKPathOp.Difference) ?? p;
    }

    public static SKPath Home()
    {
        var roof = Shapes.RoundPolygon([new(Cx, Cy - 40f), new(Cx + 44f, Cy - 2f), new(Cx + 30f, Cy - 2f), new(Cx + 30f, Cy + 36f), new(Cx - 30f, Cy + 36f), new(Cx - 30f, Cy - 2f), new(Cx - 44f, Cy - 2f)], 6f);
        // The door runs to Cy + 40, 4 below the wall, so the cut opens the bottom edge instead of
        // leaving a sill.
        using var door = Shapes.RoundRect(Cx - 10f, Cy + 10f, 20f, 30f, 8f);
        return roof.Op(door, SKPathOp.Difference) ?? roof;
    }

    public static SKPath Rules()
    {
        var page = Shapes.RoundRect(Cx - 30f, Cy - 38f, 60f, 76f, 12f);
        for (var i = 0; i < 3; i++)
        {
            // The slots start at Cy - 22, Cy - 2 and Cy + 18, which keeps all three inside the
            // page.
            using var line = Shapes.RoundRect(Cx - 18f, Cy - 22f + (i * 20f), 36f, 9f, 4.5f);
            page = page.Op(line, SKPathOp.Difference) ?? page;
        }

        return page;
    }

    public static SKPath Note()
    {
        var p = Shapes.Ellipse(Cx - 20f, Cy + 24f, 15f, 12f);
        p.AddOval(new SKRect(Cx + 7f, Cy + 6f, Cx + 37f, Cy + 30f));
        p.AddRect(new SKRect(Cx - 8f, Cy - 32f, Cx, Cy + 22f));
        p.AddRect(new SKRect(Cx + 29f, Cy - 46f, Cx + 37f, Cy + 16f));
        using var beam = Shapes.RoundPolygon([new(Cx - 8f, Cy - 32f), new(Cx + 37f, Cy - 46f), new(Cx + 37f, Cy - 30f), new(Cx - 8f, Cy - 16f)], 3f);
        // Simplify merges the overlapping heads and stems before the beam joins them. If the union
        // fails, the result is the plain path without a beam.
        return (p.Simplify() ?? p).Op(beam, SKPathOp.Union) ?? p;
    }

    public static SKPath Speaker()
    {
        return Shapes.RoundPolygon([new(Cx - 38f, Cy - 14f), new(Cx - 18f, Cy - 14f), new(Cx + 4f, Cy - 36f), new(Cx + 4f, Cy + 36f), new(Cx - 18f, Cy + 14f), new(Cx - 38f, Cy + 14f)], 5f);
    }

    public static SKPath Waves()
    {
        var p = new SKPath();
        // Angle 0 points right, so -50 with a sweep of 100 centres both arcs on that direction,
        // opening away from the Speaker shape.
        p.AddArc(new SKRect(Cx - 8f, Cy - 20f, Cx + 32f, Cy + 20f), -50f, 100f);
        p.AddArc(new SKRect(Cx - 14f, Cy - 38f, Cx + 52f, Cy + 38f), -50f, 100f);
        return p;
    }

    public static SKPath Phone()
    {
        var body = Shapes.RoundRect(Cx - 20f, Cy - 36f, 40f, 72f, 10f);
        // The cut leaves 8 px at the sides, 10 above and 18 below.
        using var screen = Shapes.RoundRect(Cx - 12f, Cy - 26f, 24f, 44f, 4f);
        return body.Op(screen, SKPathOp.Difference) ?? body;
    }

    public static SKPath Buzz()
    {
        var p = new SKPath();
        // Mirrors one zigzag to both sides, starting 32 from the centre, which clears the Phone
        // body by 12.
        foreach (var side in new[] { -1f, 1f })
        {
            p.MoveTo(Cx + (side * 32f), Cy - 20f);
            p.LineTo(Cx + (side * 40f), Cy - 10f);
            p.LineTo(Cx + (side * 32f), Cy);
            p.LineTo(Cx + (side * 40f), Cy + 10f);
            p.LineTo(Cx + (side * 32f), Cy + 20f);
        }

        return p;
    }

    public static SKPath Slash()
    {
        var p = new SKPath();
        p.MoveTo(Cx - 40f, Cy - 40f);
        p.LineTo(Cx + 40f, Cy + 40f);
        return p;
    }

    public static SKPath Triangle(float cx, float cy, float r)
    {
        // Points right and takes its own centre instead of Cx and Cy. With r = 100 it spans cx -
        // 55 to cx + 100, which keeps its centroid close to cx.
        return Shapes.RoundTriangle(new SKPoint(cx - (r * 0.55f), cy - r), new SKPoint(cx + r, cy), new SKPoint(cx - (r * 0.55f), cy + r), r * 0.22f);
    }
}
