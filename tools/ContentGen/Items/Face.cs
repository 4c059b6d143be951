// The face every character shares: big glossy eyes with catch-lights, blush and a small mouth.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Items;

/// <summary>
/// Paints a face from blush, eyes and mouth, layer by layer onto the given canvas and without
/// keeping state. Draw places the parts relative to the centre and eye line, then hands each to its
/// own method. Later layers cover earlier ones, so the order of calls inside Eye and Mouth decides
/// the look.
/// </summary>
internal static class Face
{
    /// <summary>Draws a face centred on cx. eyeY is the eye centre line; s scales everything (1 = a 512 px character).</summary>
    public static void Draw(SKCanvas c, float cx, float eyeY, MouthStyle mouth, SKColor tint, float s = 1f, float spacing = 70f)
    {
        var r = 39f * s;
        // Spacing is the distance from the centre to one eye, before scaling. With s = 1 and 70
        // the eyes sit at cx - 70 and cx + 70, the blush at 114 either side and 42 below the eye
        // line.
        var dx = spacing * s;
        Blush(c, cx - (dx + (44f * s)), eyeY + (42f * s), s);
        Blush(c, cx + dx + (44f * s), eyeY + (42f * s), s);
        Eye(c, cx - dx, eyeY, r, tint);
        Eye(c, cx + dx, eyeY, r, tint);
        Mouth(c, cx, eyeY + (44f * s), mouth, s);
    }

    public static void Eye(SKCanvas c, float x, float y, float r, SKColor tint)
    {
        var eye = Shapes.Ellipse(x, y, r * 0.88f, r);
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(x, y - r), new SKPoint(x, y + r),
            [Colors.Hex("#5A3A66"), Colors.EyeDark], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(eye, paint);
        }

        // The tinted glow is centred near the eye's lower edge and reaches 1.5 r below its centre,
        // so without the clip it would spill onto the cheek.
        Paint.Clipped(c, eye, () =>
        {
            Paint.Soft(c, Shapes.Ellipse(x, y + (r * 0.95f), r * 0.75f, r * 0.55f), Colors.WithAlpha(tint, 0.85f), r * 0.18f);
        });
        // Catch-lights come last so the glow cannot dull them. Their offsets are not mirrored
        // between the eyes, so both seem lit from the same side; at r = 39 the large one has a
        // radius of 14.
        Paint.Fill(c, Shapes.Circle(x + (r * 0.26f), y - (r * 0.36f), r * 0.36f), SKColors.White);
        Paint.Fill(c, Shapes.Circle(x - (r * 0.32f), y + (r * 0.34f), r * 0.15f), Colors.WithAlpha(SKColors.White, 0.9f));
    }

    public static void Blush(SKCanvas c, float x, float y, float s)
    {
        Paint.Soft(c, Shapes.Ellipse(x, y, 25f * s, 13f * s), Colors.WithAlpha(Colors.Blush, 0.55f), 4f * s);
    }

    private static void Mouth(SKCanvas c, float x, float y, MouthStyle style, float s)
    {
        var w = 7f * s;
        switch (style)
        {
            case MouthStyle.Smile:
                {
                    var p = new SKPath();
                    p.MoveTo(x - (15f * s), y);
                    // A quadratic curve reaches only halfway to its control point, so the smile
                    // dips 7.5 px at s = 1, not 15.
                    p.QuadTo(x, y + (15f * s), x + (15f * s), y);
                    Paint.Stroke(c, p, Colors.EyeDark, w);
                    break;
                }

            case MouthStyle.Cat:
                {
                    Paint.Fill(c, Shapes.RoundTriangle(new SKPoint(x - (9f * s), y - (12f * s)), new SKPoint(x + (9f * s), y - (12f * s)), new SKPoint(x, y - (3f * s)), 3f * s), Colors.Hex("#E0607E"));
                    var p = new SKPath();
                    p.MoveTo(x - (18f * s), y + (1f * s));
                    // The two arcs meet at (x, y), right below the nose.
                    p.QuadTo(x - (9f * s), y + (13f * s), x, y);
                    p.QuadTo(x + (9f * s), y + (13f * s), x + (18f * s), y + (1f * s));
                    Paint.Stroke(c, p, Colors.EyeDark, w * 0.85f);
                    break;
                }

            case MouthStyle.Open:
                {
                    var p = new SKPath();
                    p.MoveTo(x - (17f * s), y - (2f * s));
                    p.QuadTo(x, y - (6f * s), x + (17f * s), y - (2f * s));
                    p.QuadTo(x + (14f * s), y + (24f * s), x, y + (24f * s));
                    p.QuadTo(x - (14f * s), y + (24f * s), x - (17f * s), y - (2f * s));
                    p.Close();
                    Paint.Fill(c, p, Colors.Hex("#6B2340"));
                    // The tongue is an oval centred on the mouth's lowest point, so the clip keeps
                    // only its upper part; the outline follows afterwards to cover the cut edge.
                    Paint.Clipped(c, p, () => Paint.Fill(c, Shapes.Ellipse(x, y + (24f * s), 13f * s, 10f * s), Colors.Hex("#FF7F99")));
                    Paint.Stroke(c, p, Colors.EyeDark, w * 0.7f);
                    break;
                }

            // Tiny has no case of its own and lands here, as would any style added without one: a
            // small filled oval.
            default:
                Paint.Fill(c, Shapes.Ellipse(x, y + (4f * s), 8f * s, 9f * s), Colors.Hex("#6B2340"));
                break;
        }
    }
}
