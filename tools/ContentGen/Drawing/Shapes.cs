// Path builders for the soft, round shapes the whole art set is made of.
using SkiaSharp;

namespace ContentGen.Drawing;

internal static class Shapes
{
    /// <summary>
    /// A rounded blob centred on (cx, cy): half-widths at the top and bottom halves, heights above and
    /// below the centre, and a roundness k (0.55 is an ellipse, larger is squarer).
    /// </summary>
    public static SKPath Blob(float cx, float cy, float wTop, float wBottom, float top, float bottom, float k = 0.6f)
    {
        var w = Math.Max(wTop, wBottom);
        var p = new SKPath();
        p.MoveTo(cx, cy - top);
        p.CubicTo(cx + (k * wTop), cy - top, cx + w, cy - (k * top), cx + w, cy);
        p.CubicTo(cx + w, cy + (k * bottom), cx + (k * wBottom), cy + bottom, cx, cy + bottom);
        p.CubicTo(cx - (k * wBottom), cy + bottom, cx - w, cy + (k * bottom), cx - w, cy);
        p.CubicTo(cx - w, cy - (k * top), cx - (k * wTop), cy - top, cx, cy - top);
        p.Close();
        return p;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>A capsule of the given length and width standing on (bx, by), leaning by angle degrees.</summary>
    public static SKPath Capsule(float bx, float by, float length, float width, float angle)
    {
        var p = RoundRect(bx - (width / 2), by - length, width, length, width / 2);
        p.Transform(SKMatrix.CreateRotationDegrees(angle, bx, by));
        return p;
    }

    /// <summary>A triangle with rounded corners (radius r) through three points.</summary>
    public static SKPath RoundTriangle(SKPoint a, SKPoint b, SKPoint c, float r)
    {
        return RoundPolygon([a, b, c], r);
    }

    public static SKPath RoundPolygon(IReadOnlyList<SKPoint> pts, float r)
    {
        var p = new SKPath();
        var n = pts.Count;
        for (var i = 0; i < n; i++)
        {
            var prev = pts[(i + n - 1) % n];
            var cur = pts[i];
            var next = pts[(i + 1) % n];
            var a = Toward(cur, prev, r);
            var b = Toward(cur, next, r);
            if (i == 0)
            {
                p.MoveTo(a);
            }
            else
            {
                p.LineTo(a);
            }

            p.QuadTo(cur, b);
        }

        p.Close();
        return p;
    }

    /// <summary>A five-pointed star with rounded points.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, float round, float rotation = -90f)
    {
        var pts = new List<SKPoint>();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotation + (i * 36f)) * MathF.PI / 180f;
            pts.Add(new SKPoint(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a))));
        }

        return RoundPolygon(pts, round);
    }

    /// <summary>A four-pointed twinkle with pinched sides.</summary>
    public static SKPath Twinkle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - r);
        p.QuadTo(cx + (r * 0.12f), cy - (r * 0.12f), cx + r, cy);
        p.QuadTo(cx + (r * 0.12f), cy + (r * 0.12f), cx, cy + r);
        p.QuadTo(cx - (r * 0.12f), cy + (r * 0.12f), cx - r, cy);
        p.QuadTo(cx - (r * 0.12f), cy - (r * 0.12f), cx, cy - r);
        p.Close();
        return p;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var s = size;
        var p = new SKPath();
        p.MoveTo(cx, cy + (0.9f * s));
        p.CubicTo(cx - (1.25f * s), cy + (0.05f * s), cx - (0.85f * s), cy - (1.05f * s), cx, cy - (0.45f * s));
        p.CubicTo(cx + (0.85f * s), cy - (1.05f * s), cx + (1.25f * s), cy + (0.05f * s), cx, cy + (0.9f * s));
        p.Close();
        return p;
    }

    private static SKPoint Toward(SKPoint from, SKPoint to, float d)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var len = MathF.Sqrt((dx * dx) + (dy * dy));
        var t = Math.Min(d, len / 2) / len;
        return new SKPoint(from.X + (dx * t), from.Y + (dy * t));
    }
}
