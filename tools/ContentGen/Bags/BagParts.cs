// The part pictures of the bags: foil pouch body and crimped strip, labels, question mark, gift box parts.
using ContentGen.Drawing;
using ContentGen.Ui;
using SkiaSharp;

namespace ContentGen.Bags;

internal static class BagParts
{
    public const int BodyW = 520;
    public const int BodyH = 600;
    public const int TopW = 520;
    public const int TopH = 150;

    public static readonly (string Name, string Hex)[] Foils = [("pink", "#FF7EB6"), ("purple", "#A27BFF")];

    public static readonly (string Code, string Text)[] Labels = [("en", "SURPRISE!"), ("vi", "BẤT NGỜ!")];

    public static IEnumerable<Piece> Pieces()
    {
        foreach (var (name, hex) in Foils)
        {
            var color = Colors.Hex(hex);
            yield return new Piece($"Sprites/Bags/body_{name}", BodyW, BodyH, c => Body(c, color));
            yield return new Piece($"Sprites/Bags/top_{name}", TopW, TopH, c => Top(c, color));
            foreach (var (code, text) in Labels)
            {
                yield return new Piece($"Sprites/Bags/label_{name}_{code}", 380, 130, c => Label(c, text, color));
            }
        }

        yield return new Piece("Sprites/Bags/opening", 480, 90, Opening);
        yield return new Piece("Sprites/Bags/question", 220, 280, Question);
        yield return new Piece("Sprites/Bags/glow", 400, 400, c => Particles.Glow(c, 200f, 200f, 200f, Colors.Hex("#FFF1A8")));
        yield return new Piece("Sprites/Bags/shadow", 440, 80, c => Paint.ContactShadow(c, 220f, 40f, 190f, 22f, 0.3f));
        yield return new Piece("Sprites/Bags/gift_box", 440, 330, GiftBox);
        yield return new Piece("Sprites/Bags/gift_lid", 490, 140, GiftLid);
        yield return new Piece("Sprites/Bags/gift_bow", 260, 170, c => Gift.Bow(c));
        yield return new Piece("Sprites/Bags/gift_ribbon", 70, 180, c => Gift.Streamer(c));
    }

    /// <summary>The pouch below the tear line: a pillow of foil with a dashed tear line and a notch at its top.</summary>
    private static void Body(SKCanvas c, SKColor color)
    {
        var p = new SKPath();
        p.MoveTo(18f, 10f);
        p.LineTo(502f, 10f);
        p.CubicTo(512f, 200f, 510f, 420f, 490f, 540f);
        p.QuadTo(484f, 586f, 440f, 588f);
        p.LineTo(80f, 588f);
        p.QuadTo(36f, 586f, 30f, 540f);
        p.CubicTo(10f, 420f, 8f, 200f, 18f, 10f);
        p.Close();
        using var notch = Shapes.RoundTriangle(new SKPoint(6f, 0f), new SKPoint(40f, 24f), new SKPoint(6f, 48f), 6f);
        using var body = p.Op(notch, SKPathOp.Difference) ?? p;
        Foil(c, body, color);
        var dash = new SKPath();
        dash.MoveTo(50f, 34f);
        dash.LineTo(490f, 34f);
        using var effect = SKPathEffect.CreateDash([22f, 16f], 0f);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7f, StrokeCap = SKStrokeCap.Round, Color = Colors.WithAlpha(SKColors.White, 0.9f), PathEffect = effect };
        c.DrawPath(dash, paint);
        p.Dispose();
    }

    /// <summary>The strip above the tear line with a crimped (zigzag) top and vertical crimp ridges.</summary>
    private static void Top(SKCanvas c, SKColor color)
    {
        var pts = new List<SKPoint> { new(18f, 142f), new(18f, 40f) };
        for (var x = 18f; x < 502f; x += 24f)
        {
            pts.Add(new SKPoint(x + 12f, 14f));
            pts.Add(new SKPoint(Math.Min(x + 24f, 502f), 30f));
        }

        pts.Add(new SKPoint(502f, 142f));
        using var strip = Shapes.RoundPolygon(pts, 4f);
        Foil(c, strip, Colors.Lighten(color, 0.08f));
        Paint.Clipped(c, strip, () =>
        {
            for (var x = 30f; x < 500f; x += 24f)
            {
                var l = new SKPath();
                l.MoveTo(x, 36f);
                l.LineTo(x, 96f);
                Paint.Stroke(c, l, Colors.WithAlpha(Colors.Darken(color, 0.2f), 0.35f), 5f);
            }
        });
    }

    private static void Foil(SKCanvas c, SKPath shape, SKColor color)
    {
        Paint.Stroke(c, shape, Colors.Outline(color), Kit.Outline * 2f);
        var b = shape.Bounds;
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom),
            [Colors.Lighten(color, 0.35f), color, Colors.Lighten(color, 0.2f), Colors.Darken(color, 0.12f)], [0f, 0.4f, 0.62f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(shape, paint);
        }

        Paint.Clipped(c, shape, () =>
        {
            var sheen = new SKPath();
            sheen.MoveTo(b.Left + (b.Width * 0.18f), b.Top);
            sheen.LineTo(b.Left + (b.Width * 0.32f), b.Top);
            sheen.LineTo(b.Left + (b.Width * 0.12f), b.Bottom);
            sheen.LineTo(b.Left - (b.Width * 0.02f), b.Bottom);
            sheen.Close();
            Paint.Soft(c, sheen, Colors.WithAlpha(SKColors.White, 0.35f), 10f);
            Paint.Stroke(c, Shapes.RoundRect(b.Left + 6f, b.Top + 6f, b.Width - 12f, b.Height - 12f, 20f), Colors.WithAlpha(SKColors.White, 0.25f), 6f);
        });
    }

    private static void Label(SKCanvas c, string text, SKColor color)
    {
        var ribbon = Shapes.RoundRect(10f, 12f, 360f, 100f, 50f);
        Paint.DropShadow(c, ribbon, 5f, 4f, 0.3f);
        Paint.Glossy(c, ribbon, Colors.Hex("#FFF6FB"), Kit.Outline, false, Colors.Outline(color));
        Kit.Text(c, text, 58f, 190f, 82f, Colors.Darken(color, 0.1f), SKColors.White, 3f);
    }

    private static void Opening(SKCanvas c)
    {
        var mouth = Shapes.Ellipse(240f, 45f, 226f, 34f);
        Paint.Fill(c, mouth, Colors.Hex("#7A2E5C"));
        Paint.Clipped(c, mouth, () => Paint.Soft(c, Shapes.Ellipse(240f, 70f, 200f, 30f), Colors.WithAlpha(Colors.Hex("#FFE58A"), 0.9f), 12f));
        Paint.Stroke(c, mouth, Colors.Hex("#E8EAF2"), 6f);
    }

    private static void Question(SKCanvas c)
    {
        using var path = Fonts.TextPath("?", 300f, 110f, 250f);
        Paint.DropShadow(c, path, 8f, 6f, 0.3f);
        Paint.Stroke(c, path, Colors.Plum, 30f);
        Paint.Stroke(c, path, SKColors.White, 14f);
        Paint.FillGradient(c, path, Colors.Hex("#FFD34D"));
        Paint.Spot(c, path, 0.8f);
    }

    private static void GiftBox(SKCanvas c)
    {
        var box = Shapes.RoundRect(14f, 10f, 412f, 306f, 36f);
        Paint.DropShadow(c, box, 8f, 6f, 0.25f);
        Paint.Glossy(c, box, Colors.Hex("#FF7EB6"), Kit.Outline);
        Paint.Clipped(c, box, () =>
        {
            Paint.Fill(c, Shapes.RoundRect(186f, 0f, 68f, 330f, 10f), Colors.Hex("#FFD34D"));
            Paint.Fill(c, Shapes.RoundRect(200f, 0f, 14f, 330f, 7f), Colors.WithAlpha(SKColors.White, 0.5f));
            for (var i = 0; i < 6; i++)
            {
                Paint.Fill(c, Shapes.Circle(60f + (i * 64f) + (i % 2 * 10f), 90f + (i % 3 * 70f), 14f), Colors.WithAlpha(SKColors.White, 0.45f));
            }
        });
        Paint.Stroke(c, box, Colors.Outline(Colors.Hex("#FF7EB6")), Kit.Outline * 2f * 0.5f);
    }

    private static void GiftLid(SKCanvas c)
    {
        var lid = Shapes.RoundRect(10f, 14f, 470f, 110f, 34f);
        Paint.DropShadow(c, lid, 6f, 5f, 0.25f);
        Paint.Glossy(c, lid, Colors.Hex("#FF9FCB"), Kit.Outline, false);
        Paint.Clipped(c, lid, () => Paint.Fill(c, Shapes.RoundRect(205f, 0f, 80f, 140f, 10f), Colors.Hex("#FFD34D")));
        Paint.Spot(c, lid, 0.6f);
        Paint.Stroke(c, lid, Colors.Outline(Colors.Hex("#FF9FCB")), Kit.Outline);
    }
}
