// The UI kit's shared look at canvas scale: one outline width, glossy pill and panel bodies.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Ui;

internal static class Kit
{
    /// <summary>Outline width of every UI piece at canvas scale.</summary>
    public const float Outline = 7f;

    public static readonly SKColor PanelFill = Colors.Hex("#FFF8F0");
    public static readonly SKColor PanelEdge = Colors.Hex("#C8557F");

    /// <summary>A raised button body: darker lip below, gradient face, gloss band at the top, outline.</summary>
    public static void ButtonBody(SKCanvas c, SKRect r, float radius, SKColor color)
    {
        var lip = Shapes.RoundRect(r.Left, r.Top + 10f, r.Width, r.Height - 10f, radius);
        Paint.DropShadow(c, lip, 6f, 5f, 0.28f);
        Paint.Fill(c, lip, Colors.Darken(color, 0.28f));
        var face = Shapes.RoundRect(r.Left, r.Top, r.Width, r.Height - 12f, radius);
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, r.Top), new SKPoint(0, r.Bottom - 12f),
            [Colors.Lighten(color, 0.3f), color, Colors.Darken(color, 0.06f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(face, paint);
        }

        var gloss = Shapes.RoundRect(r.Left + (radius * 0.45f), r.Top + 9f, r.Width - (radius * 0.9f), (r.Height - 12f) * 0.3f, (r.Height - 12f) * 0.15f);
        Paint.Fill(c, gloss, Colors.WithAlpha(SKColors.White, 0.45f));
        var all = Shapes.RoundRect(r.Left, r.Top, r.Width, r.Height, radius);
        Paint.Stroke(c, all, Colors.Outline(color), Outline);
    }

    /// <summary>A popup panel: drop shadow, cream face, top inner highlight, darker outline.</summary>
    public static void Panel(SKCanvas c, SKRect r, float radius, SKColor fill, SKColor edge)
    {
        var body = Shapes.RoundRect(r.Left, r.Top, r.Width, r.Height, radius);
        Paint.DropShadow(c, body, 10f, 9f, 0.3f);
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
            [Colors.Lighten(fill, 0.5f), fill], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(body, paint);
        }

        Paint.Clipped(c, body, () =>
        {
            var inner = Shapes.RoundRect(r.Left + 10f, r.Top + 10f, r.Width - 20f, r.Height - 20f, radius - 10f);
            Paint.Stroke(c, inner, Colors.WithAlpha(Colors.Darken(fill, 0.08f), 0.6f), 5f);
            var highlight = new SKPath();
            highlight.MoveTo(r.Left + radius, r.Top + 16f);
            highlight.LineTo(r.Right - radius, r.Top + 16f);
            Paint.Stroke(c, highlight, Colors.WithAlpha(SKColors.White, 0.95f), 8f);
        });
        Paint.Stroke(c, body, edge, Outline);
    }

    /// <summary>A coloured disc for round icon buttons.</summary>
    public static void Disc(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        ButtonBody(c, new SKRect(cx - r, cy - r, cx + r, cy + r), r, color);
    }

    /// <summary>A white glyph with a dark outline, the way icons sit on buttons.</summary>
    public static void Glyph(SKCanvas c, SKPath glyph, SKColor outline, float width = 6f)
    {
        Paint.Stroke(c, glyph, outline, width * 2f);
        Paint.Fill(c, glyph, SKColors.White);
    }

    /// <summary>A white stroked line glyph with a dark outline (crosses, chevrons, waves).</summary>
    public static void LineGlyph(SKCanvas c, SKPath line, float width, SKColor outline)
    {
        Paint.Stroke(c, line, outline, width + 12f);
        Paint.Stroke(c, line, SKColors.White, width);
    }

    public static void Text(SKCanvas c, string text, float size, float cx, float baseline, SKColor fill, SKColor outline, float outlineWidth)
    {
        using var path = Fonts.TextPath(text, size, cx, baseline);
        Paint.Stroke(c, path, outline, outlineWidth * 2f);
        Paint.Fill(c, path, fill);
    }
}
