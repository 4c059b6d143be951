// The foil pouch drawn whole (pillow body, crimped seals, dashed tear line and notch, gloss) and
// cut into the pieces the skeleton moves: the body below the tear and three strip segments above it.
// Every piece is the same whole drawing clipped, so the pieces line up without a seam.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Bags;

internal static class Pouch
{
    public const int W = 560;
    public const int H = 740;

    /// <summary>The tear line, in picture pixels from the top.</summary>
    public const float Tear = 168f;

    /// <summary>Skeleton y of the picture's top edge (its bottom edge sits 40 above the skeleton origin).</summary>
    public const float SkeletonTop = 780f;

    /// <summary>Picture x where the tear starts (inside the notch) and where it ends: the middle of the
    /// dashed line's last dash, which is where the bag view's tear slider ends too.</summary>
    public const float TearFrom = 54f;
    public const float TearTo = 501f;

    /// <summary>Picture x of the dashed line's right end.</summary>
    public const float TearLineEnd = 508f;

    /// <summary>Top of the body picture: the highest point of the ragged tear edge.</summary>
    public const int BodyTop = 163;
    public const int StripH = 175;

    /// <summary>Clear border around every piece, so filtering at a picture's edge never picks up its other side.</summary>
    public const int Pad = 4;

    /// <summary>Left and right picture x of the strip segments (left, middle, right); neighbours overlap by 20.</summary>
    public static readonly (float L, float R)[] Segments = [(0f, 207f), (187f, 393f), (373f, W)];

    /// <summary>Picture x of each segment's hinge on the tear line (the middle of the overlaps, and the bag's right edge).</summary>
    public static readonly float[] Hinges = [197f, 383f, 530f];

    private const float SealTop = 104f;

    /// <summary>Top of the bottom seal, in picture pixels.</summary>
    public const float SealBottom = 648f;

    public static void Body(SKCanvas c, Foil foil)
    {
        c.Translate(Pad, Pad - BodyTop);
        using var below = new SKPath();
        below.AddPoly(Ragged(0f).Append(new SKPoint(W, H)).Append(new SKPoint(0f, H)).ToArray());
        c.ClipRect(new SKRect(0f, BodyTop, W, H));
        Paint.Clipped(c, below, () => Draw(c, foil, PouchCut.Full));
        using var outline = Outline(PouchCut.Full);
        Paint.Clipped(c, outline, () =>
        {
            using var edge = new SKPath();
            edge.AddPoly(Ragged(1.5f).ToArray(), false);
            Paint.Stroke(c, edge, Colors.Hex("#F4F1FA"), 5f);
            Paint.Stroke(c, edge, Colors.WithAlpha(Colors.Outline(foil.Color), 0.5f), 1.5f);
        });
    }

    public static void Strip(SKCanvas c, Foil foil, int segment)
    {
        var (l, r) = Segments[segment];
        c.Translate(Pad - l, Pad);
        using var above = new SKPath();
        above.AddPoly(new[] { new SKPoint(l, 0f), new SKPoint(r, 0f) }.Concat(Ragged(3f).Reverse()).ToArray());
        using var band = new SKPath();
        band.AddRect(new SKRect(l, 0f, r, StripH));
        using var clip = above.Op(band, SKPathOp.Intersect) ?? band;
        Paint.Clipped(c, clip, () => Draw(c, foil, PouchCut.Full));
    }

    /// <summary>The whole pouch as the UI kit's small icon, in picture pixels, outlined <paramref name="edge"/> wide.</summary>
    public static void Icon(SKCanvas c, Foil foil, float edge) => Draw(c, foil, PouchCut.Icon with { Edge = edge });

    /// <summary>Picture-pixel bounds of the icon's shape, its outline left out.</summary>
    public static SKRect IconBounds()
    {
        using var shape = Outline(PouchCut.Icon);
        return shape.TightBounds;
    }

    /// <summary>The whole pouch in picture pixels.</summary>
    private static void Draw(SKCanvas c, Foil foil, PouchCut cut)
    {
        using var shape = Outline(cut);
        Base(c, shape, foil);
        Paint.Clipped(c, shape, () =>
        {
            Shade(c);
            Seals(c, foil.Color, cut.Grain);
            Gloss(c, cut.Grain);
        });
        Paint.Stroke(c, shape, Colors.Outline(foil.Color), cut.Edge);
        TearLine(c, cut);
    }

    /// <summary>The pillow outline: crimped seals top and bottom, sides pinched under the seals and puffed between.</summary>
    private static SKPath Outline(PouchCut cut)
    {
        var p = new SKPath();
        var half = cut.Tooth / 2f;
        p.MoveTo(30f, 30f);
        for (var x = 30f; x < 530f - half; x += cut.Tooth)
        {
            p.LineTo(x + half, 30f - cut.TopCrimp);
            p.LineTo(x + cut.Tooth, 30f);
        }

        p.LineTo(530f, SealTop - 4f);
        p.QuadTo(532f, SealTop + 8f, 522f, SealTop + 16f);
        p.CubicTo(562f, 250f, 562f, 500f, 522f, SealBottom - 6f);
        p.QuadTo(532f, SealBottom + 2f, 530f, SealBottom + 12f);
        p.LineTo(530f, 708f);
        for (var x = 530f; x > 30f + half; x -= cut.Tooth)
        {
            p.LineTo(x - half, 708f + cut.BottomCrimp);
            p.LineTo(x - cut.Tooth, 708f);
        }

        p.LineTo(30f, SealBottom + 12f);
        p.QuadTo(28f, SealBottom + 2f, 38f, SealBottom - 6f);
        p.CubicTo(-2f, 500f, -2f, 250f, 38f, SealTop + 16f);
        p.QuadTo(28f, SealTop + 8f, 30f, SealTop - 4f);
        p.Close();
        using var notch = new SKPath();
        notch.AddPoly([new SKPoint(0f, Tear - cut.NotchHalf), new SKPoint(cut.NotchDepth, Tear), new SKPoint(0f, Tear + cut.NotchHalf)]);
        var notched = p.Op(notch, SKPathOp.Difference);
        if (notched == null)
        {
            return p;
        }

        p.Dispose();
        return notched;
    }

    private static void Base(SKCanvas c, SKPath shape, Foil foil)
    {
        if (!foil.Rainbow)
        {
            Paint.Fill(c, shape, foil.Color);
            return;
        }

        string[] bands = ["#FF9CCB", "#FFB987", "#FFE58A", "#9BEBB8", "#8FD3FF", "#B9A2FF", "#FF9CCB"];
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0f, 40f), new SKPoint(W, H - 40f),
            bands.Select(Colors.Hex).ToArray(), null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(shape, paint);
        Paint.Clipped(c, shape, () => Stars(c));
    }

    /// <summary>A fixed scatter of little stars and dots over the rainbow foil.</summary>
    private static void Stars(SKCanvas c)
    {
        uint seed = 7;
        for (var i = 0; i < 34; i++)
        {
            seed = (seed * 1664525u) + 1013904223u;
            var x = 40f + (seed % 480u);
            seed = (seed * 1664525u) + 1013904223u;
            var y = 120f + (seed % 520u);
            var r = 7f + (i % 4 * 4f);
            using var star = Shapes.Star(x, y, r, r * 0.45f, 1.5f, i * 11f);
            Paint.Fill(c, star, Colors.WithAlpha(i % 3 == 0 ? Colors.Hex("#FFF4B0") : SKColors.White, 0.75f));
        }
    }

    /// <summary>Round shading: darker at the sides and the bottom, so the pouch reads as puffed.</summary>
    private static void Shade(SKCanvas c)
    {
        var dark = Colors.Hex("#3A1038");
        using (var across = SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(W, 0f),
            [dark.WithAlpha(110), dark.WithAlpha(0), SKColors.White.WithAlpha(60), dark.WithAlpha(0), dark.WithAlpha(130)],
            [0f, 0.22f, 0.42f, 0.72f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = across })
        {
            c.DrawRect(new SKRect(0f, 0f, W, H), paint);
        }

        using var down = SKShader.CreateLinearGradient(new SKPoint(0f, SealTop), new SKPoint(0f, SealBottom),
            [SKColors.White.WithAlpha(50), dark.WithAlpha(0), dark.WithAlpha(70)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var p2 = new SKPaint { IsAntialias = true, Shader = down };
        c.DrawRect(new SKRect(0f, 0f, W, H), p2);
    }

    /// <summary>The flat crimped bands: lighter foil with vertical ridges and a soft crease where they meet the puff.</summary>
    private static void Seals(SKCanvas c, SKColor color, float grain)
    {
        foreach (var (top, bottom) in new[] { (0f, SealTop), (SealBottom + 8f, (float)H) })
        {
            Paint.Fill(c, Shapes.RoundRect(0f, top, W, bottom - top, 0f), Colors.WithAlpha(SKColors.White, 0.18f));
            for (var x = 36f; x < 530f; x += 12f * grain)
            {
                using var ridge = new SKPath();
                ridge.MoveTo(x, top + 22f);
                ridge.LineTo(x, bottom - 10f);
                Paint.Stroke(c, ridge, Colors.WithAlpha(Colors.Darken(color, 0.35f), 0.28f), 3.5f * grain);
                using var shine = new SKPath();
                shine.MoveTo(x + (4f * grain), top + 22f);
                shine.LineTo(x + (4f * grain), bottom - 10f);
                Paint.Stroke(c, shine, Colors.WithAlpha(SKColors.White, 0.35f), 2f * grain);
            }
        }

        foreach (var y in new[] { SealTop + 8f, SealBottom + 2f })
        {
            using var crease = new SKPath();
            crease.MoveTo(20f, y);
            crease.QuadTo(W / 2f, y + (y < 300f ? 14f : -14f), W - 20f, y);
            Paint.Soft(c, Stroked(crease, 10f), Colors.WithAlpha(Colors.Hex("#3A1038"), 0.28f), 5f);
        }
    }

    /// <summary>The glossy highlights: a long soft streak down the left of the puff, a thin one on the right, a few glints.</summary>
    private static void Gloss(SKCanvas c, float grain)
    {
        using var streak = new SKPath();
        streak.MoveTo(92f, 150f);
        streak.CubicTo(60f, 280f, 60f, 470f, 96f, 610f);
        streak.CubicTo(120f, 470f, 124f, 280f, 132f, 150f);
        streak.Close();
        Paint.Soft(c, streak, Colors.WithAlpha(SKColors.White, 0.55f), 9f);
        using var core = new SKPath();
        core.MoveTo(100f, 200f);
        core.CubicTo(84f, 300f, 84f, 430f, 102f, 540f);
        Paint.Stroke(c, core, Colors.WithAlpha(SKColors.White, 0.8f), 7f * grain);
        using var right = new SKPath();
        right.MoveTo(488f, 220f);
        right.CubicTo(504f, 320f, 504f, 420f, 486f, 520f);
        Paint.Soft(c, Stroked(right, 12f), Colors.WithAlpha(SKColors.White, 0.4f), 5f);
        using var seal = new SKPath();
        seal.MoveTo(70f, 52f);
        seal.LineTo(240f, 52f);
        Paint.Soft(c, Stroked(seal, 10f), Colors.WithAlpha(SKColors.White, 0.45f), 4f);
        foreach (var (x, y, r) in new[] { (150f, 190f, 18f), (118f, 600f, 11f), (462f, 250f, 10f) })
        {
            using var glint = Shapes.Star(x, y, r * grain, r * grain * 0.22f, 1f, 0f);
            Paint.Fill(c, glint, SKColors.White);
        }
    }

    /// <summary>The dashed "tear here" line from the notch to the far side.</summary>
    private static void TearLine(SKCanvas c, PouchCut cut)
    {
        using var line = new SKPath();
        line.MoveTo(cut.NotchDepth + 10f, Tear);
        line.LineTo(TearLineEnd, Tear);
        using var effect = SKPathEffect.CreateDash([cut.Dash.On, cut.Dash.Off], 0f);
        using var shadow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = cut.Dash.Width, StrokeCap = SKStrokeCap.Round, Color = Colors.WithAlpha(Colors.Hex("#3A1038"), 0.35f), PathEffect = effect };
        c.Save();
        c.Translate(0f, 2.5f * cut.Grain);
        c.DrawPath(line, shadow);
        c.Restore();
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = cut.Dash.Width, StrokeCap = SKStrokeCap.Round, Color = SKColors.White, PathEffect = effect };
        c.DrawPath(line, paint);
    }

    /// <summary>The torn edge: a fixed zigzag around the tear line, shifted down by <paramref name="dy"/>.</summary>
    private static IEnumerable<SKPoint> Ragged(float dy)
    {
        var i = 0;
        for (var x = 0f; x <= W; x += 11f, i++)
        {
            var jag = (i % 2 == 0 ? -3.5f : 3.5f) + ((i * 7 % 3) - 1);
            yield return new SKPoint(x, Tear + jag + dy);
        }

        yield return new SKPoint(W, Tear + dy);
    }

    private static SKPath Stroked(SKPath line, float width)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        return paint.GetFillPath(line);
    }
}
