// The warm pastel background: a pink-to-lavender gradient with soft bokeh circles and stars.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Ui;

/// <summary>
/// Paints a 1080 x 1920 gradient, then 22 pale circles, then 26 small stars over them. Both loops
/// draw from one seeded generator, so the picture repeats from run to run.
/// </summary>
internal static class Background
{
    public static void Draw(SKCanvas c)
    {
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 1920),
            [Colors.Hex("#FFD6E5"), Colors.Hex("#FBD3EC"), Colors.Hex("#DCCBFF")], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { Shader = shader })
        {
            c.DrawRect(new SKRect(0, 0, 1080, 1920), paint);
        }

        // Each circle and each star takes four numbers, so the circles use the first 88. Changing
        // their count or the order of the calls also moves the stars.
        var rnd = new Random(1080);
        for (var i = 0; i < 22; i++)
        {
            var x = (float)rnd.NextDouble() * 1080f;
            var y = (float)rnd.NextDouble() * 1920f;
            // Radii run from 30 up to 140, and the alpha below from 0.14 up to 0.28.
            var r = 30f + ((float)rnd.NextDouble() * 110f);
            Paint.Soft(c, Shapes.Circle(x, y, r), Colors.WithAlpha(SKColors.White, 0.14f + ((float)rnd.NextDouble() * 0.14f)), r * 0.25f);
        }

        for (var i = 0; i < 26; i++)
        {
            var x = (float)rnd.NextDouble() * 1080f;
            var y = (float)rnd.NextDouble() * 1920f;
            var r = 8f + ((float)rnd.NextDouble() * 12f);
            Paint.Fill(c, Shapes.Star(x, y, r, r * 0.45f, r * 0.2f, (float)rnd.NextDouble() * 72f), Colors.WithAlpha(SKColors.White, 0.45f));
        }
    }
}
