// Particle sprites: sparkle, star, confetti pieces, coin, glow and heart.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Ui;

/// <summary>
/// Lists the particle sprites as lazy pieces for UiKit and holds the drawings that belong to them.
/// Star and coin are borrowed from Objects, while Sparkle is also called by Logo, so a change to it
/// alters the logo as well. Painting waits until a piece's delegate is invoked.
/// </summary>
internal static class Particles
{
    /// <summary>
    /// The length sets how many confetti sprites are made, and the position sets both number and
    /// shape.
    /// </summary>
    public static readonly string[] ConfettiColors = ["#FF5C8A", "#FFC53D", "#4FB8FF", "#3DCB6E", "#A77BFF", "#FF8A4C"];

    public static IEnumerable<Piece> Pieces()
    {
        yield return new Piece("Sprites/Particles/sparkle", 128, 128, c => Sparkle(c, 64f, 64f, 60f));
        yield return new Piece("Sprites/Particles/star", 96, 96, c => Objects.Star(c, 48f, 50f, 40f, true));
        yield return new Piece("Sprites/Particles/coin", 96, 96, c => Objects.Coin(c, 48f, 45f, 38f));
        yield return new Piece("Sprites/Particles/glow", 256, 256, c => Glow(c, 128f, 128f, 128f, Colors.Hex("#FFF3B0")));
        yield return new Piece("Sprites/Particles/heart", 96, 96, c => Paint.Glossy(c, Shapes.Heart(48f, 46f, 34f), Colors.Hex("#FF5C8A"), 5f));
        for (var i = 0; i < ConfettiColors.Length; i++)
        {
            // A for loop shares one variable between its passes. Without this copy the delayed
            // delegates would all see i = 6 and index past the end of the colours.
            var index = i;
            yield return new Piece($"Sprites/Particles/confetti_{i + 1}", 48, 48, c => Confetti(c, index));
        }
    }

    /// <summary>A four-pointed twinkle with a soft halo.</summary>
    public static void Sparkle(SKCanvas c, float cx, float cy, float r)
    {
        Glow(c, cx, cy, r * 0.8f, Colors.Hex("#FFF6C8"));
        using var p = Shapes.Twinkle(cx, cy, r);
        Paint.Fill(c, p, SKColors.White);
    }

    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        // Alpha falls from 0.95 through 0.35 at 45% of the radius to 0 at the rim, so the circle
        // ends without a visible edge.
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
            [Colors.WithAlpha(color, 0.95f), Colors.WithAlpha(color, 0.35f), Colors.WithAlpha(color, 0f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawCircle(cx, cy, r, paint);
    }

    private static void Confetti(SKCanvas c, int index)
    {
        var color = Colors.Hex(ConfettiColors[index]);
        // Six colours over three shapes: indices 0 and 3 are strips, 1 and 4 discs, 2 and 5
        // triangles.
        var shape = (index % 3) switch
        {
            0 => Shapes.RoundRect(10f, 16f, 28f, 16f, 4f),
            1 => Shapes.Circle(24f, 24f, 12f),
            _ => Shapes.RoundTriangle(new SKPoint(24f, 8f), new SKPoint(40f, 38f), new SKPoint(8f, 38f), 4f),
        };
        Paint.Fill(c, shape, color);
        Paint.Spot(c, shape, 0.6f);
    }
}
