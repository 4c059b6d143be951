// The shared painting style: glossy gradient fills, one highlight spot, thick outlines, soft shadows.
using SkiaSharp;

namespace ContentGen.Drawing;

internal static class Paint
{
    /// <summary>Outline width of the characters at 512 px; everything on an item uses it.</summary>
    public const float ItemOutline = 13f;

    /// <summary>A glossy shape: lit from the top left, a darker rim at the bottom, one highlight spot, outlined.</summary>
    public static void Glossy(SKCanvas c, SKPath path, SKColor color, float outline = ItemOutline, bool spot = true, SKColor? outlineColor = null)
    {
        Stroke(c, path, outlineColor ?? Colors.Outline(color), outline * 2f);
        FillGradient(c, path, color);
        if (spot)
        {
            Spot(c, path);
        }
    }

    /// <summary>The gradient fill alone (for shapes whose outline is drawn by a larger shape behind them).</summary>
    public static void FillGradient(SKCanvas c, SKPath path, SKColor color)
    {
        var b = path.Bounds;
        var light = new SKPoint(b.Left + (b.Width * 0.35f), b.Top + (b.Height * 0.25f));
        var radius = Math.Max(b.Width, b.Height) * 0.95f;
        using var shader = SKShader.CreateRadialGradient(
            light, radius,
            [Colors.Lighten(color, 0.38f), color, Colors.Darken(color, 0.14f)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas c, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        c.DrawPath(path, paint);
    }

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
        };
        c.DrawPath(path, paint);
    }

    /// <summary>A thick round line with its own outline, for tentacles, stems and tails.</summary>
    public static void Rope(SKCanvas c, SKPath path, SKColor color, float width, float outline = ItemOutline)
    {
        Stroke(c, path, Colors.Outline(color), width + (outline * 2f));
        Stroke(c, path, color, width);
        Stroke(c, path, Colors.WithAlpha(Colors.Lighten(color, 0.5f), 0.55f), width * 0.28f);
    }

    /// <summary>The single highlight spot of a shape: a soft white oval at its upper left, kept inside the shape.</summary>
    public static void Spot(SKCanvas c, SKPath path, float strength = 0.62f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1.5f, b.Width * 0.02f));
        using var paint = new SKPaint { IsAntialias = true, Color = Colors.WithAlpha(SKColors.White, strength), MaskFilter = blur };
        c.Translate(b.Left + (b.Width * 0.3f), b.Top + (b.Height * 0.2f));
        c.RotateDegrees(-28f);
        c.DrawOval(new SKRect(-b.Width * 0.15f, -b.Height * 0.075f, b.Width * 0.15f, b.Height * 0.075f), paint);
        c.Restore();
    }

    /// <summary>A soft blurred oval under a character or object.</summary>
    public static void ContactShadow(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.2f)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.45f);
        using var paint = new SKPaint { IsAntialias = true, Color = Colors.WithAlpha(Colors.Plum, alpha), MaskFilter = blur };
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), paint);
    }

    /// <summary>A blurred copy of the path under it, for drop shadows of panels and buttons.</summary>
    public static void DropShadow(SKCanvas c, SKPath path, float dy, float blur, float alpha)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = Colors.WithAlpha(Colors.Plum, alpha), MaskFilter = mask };
        c.Save();
        c.Translate(0, dy);
        c.DrawPath(path, paint);
        c.Restore();
    }

    public static void Soft(SKCanvas c, SKPath path, SKColor color, float blur)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = mask };
        c.DrawPath(path, paint);
    }

    /// <summary>Draws inside the path only (patterns on bodies).</summary>
    public static void Clipped(SKCanvas c, SKPath path, Action draw)
    {
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        draw();
        c.Restore();
    }
}
