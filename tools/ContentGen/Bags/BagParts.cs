// The part pictures of the bags: foil pouch body and crimped strip, labels, question mark, gift box parts.
using ContentGen.Drawing;
using ContentGen.Ui;
using SkiaSharp;

namespace ContentGen.Bags;

/// <summary>
/// Lists the bag pictures as pieces with a name, a pixel size and a drawing callback. Pieces walks
/// the foils, passing each to FoilPieces for its body, strip segments and worded labels, then adds
/// the wordless labels and the shared opening, light and gift parts. The list is lazy, and nothing
/// is drawn until a caller invokes a piece's callback. BlindBag and LuckyBag spell the same sprite
/// paths and repeat many of the sizes as numbers, so a change here has to be made there too.
/// </summary>
internal static class BagParts
{
    /// <summary>The foils of the blind bag, then the tutorial bag's own.</summary>
    public static readonly Foil[] Foils = [new("pink", Colors.Hex("#FF7EB6")), new("purple", Colors.Hex("#A27BFF"))];

    /// <summary>
    /// Kept out of Foils because BlindBag makes skins for each entry there; adding it would create
    /// bag_rainbow_en and bag_rainbow_vi skins in both bag skeletons.
    /// </summary>
    public static readonly Foil Tutorial = new("rainbow", Colors.Hex("#C98BFF"), true);

    public static readonly (string Code, string Text)[] Labels = [("en", "SURPRISE!"), ("vi", "BẤT NGỜ!")];

    /// <summary>
    /// The codes must match those in Labels: the tutorial skeleton takes its skin codes from
    /// Labels, then points each skin at label_rainbow_ plus that code, a picture drawn from this
    /// list.
    /// </summary>
    public static readonly (string Code, string Text)[] TutorialLabels = [("en", "TRY ME!"), ("vi", "THỬ NGAY!")];

    /// <summary>Label code of the wordless sticker the default skin wears, since it shows whatever the player's language.</summary>
    public const string MotifLabel = "motif";

    public static IEnumerable<Piece> Pieces()
    {
        foreach (var foil in Foils)
        {
            foreach (var piece in FoilPieces(foil, Labels))
            {
                yield return piece;
            }
        }

        foreach (var piece in FoilPieces(Tutorial, TutorialLabels))
        {
            yield return piece;
        }

        // Only these two foils are worn by a default skin, so purple gets no wordless label; a new
        // default foil would need its entry here.
        foreach (var foil in new[] { Foils[0], Tutorial })
        {
            yield return new Piece($"Sprites/Bags/label_{foil.Name}_{MotifLabel}", 380, 130, c => Label(c, foil.Color, () => Motif(c, foil.Color)));
        }

        yield return new Piece("Sprites/Bags/opening", 500, OpeningH, Opening);
        yield return new Piece("Sprites/Bags/rays", 640, 520, Rays);
        yield return new Piece("Sprites/Bags/question", 240, 300, c => Question(c));
        yield return new Piece("Sprites/Bags/glow", 400, 400, c => Particles.Glow(c, 200f, 200f, 200f, Colors.Hex("#FFF1A8")));
        yield return new Piece("Sprites/Bags/shadow", 440, 80, c => Paint.ContactShadow(c, 220f, 40f, 190f, 22f, 0.3f));
        yield return new Piece("Sprites/Bags/gift_box", 440, 330, GiftBox);
        yield return new Piece("Sprites/Bags/gift_lid", 490, 140, GiftLid);
        yield return new Piece("Sprites/Bags/gift_bow", 260, 170, c => Gift.Bow(c));
        yield return new Piece("Sprites/Bags/gift_ribbon", 70, 180, c => Gift.Streamer(c));
    }

    private static IEnumerable<Piece> FoilPieces(Foil foil, (string Code, string Text)[] labels)
    {
        yield return new Piece($"Sprites/Bags/body_{foil.Name}", Pouch.W + (2 * Pouch.Pad), Pouch.H - Pouch.BodyTop + (2 * Pouch.Pad), c => Pouch.Body(c, foil));
        for (var i = 0; i < Pouch.Segments.Length; i++)
        {
            // The lambda must not capture i, which the whole loop shares: if the pieces were
            // gathered into a list before drawing, each strip would see i at Segments.Length
            // instead of its own index.
            var segment = i;
            var (l, r) = Pouch.Segments[i];
            yield return new Piece($"Sprites/Bags/top_{foil.Name}_{StripNames[i]}", (int)(r - l) + (2 * Pouch.Pad), Pouch.StripH + (2 * Pouch.Pad), c => Pouch.Strip(c, foil, segment));
        }

        foreach (var (code, text) in labels)
        {
            yield return new Piece($"Sprites/Bags/label_{foil.Name}_{code}", 380, 130, c => Label(c, foil.Color, () => Word(c, text, foil.Color)));
        }
    }

    /// <summary>Names of the strip segments, left to right, in the sprite paths and the bone names.</summary>
    public static readonly string[] StripNames = ["l", "m", "r"];

    /// <summary>Height of the mouth picture and its lip (the tear line) from its top.</summary>
    public const int OpeningH = 120;
    public const float OpeningLip = 84f;

    /// <summary>The mouth of the opened pouch: the silver inside of the back wall above the front's torn lip, lit from within.</summary>
    private static void Opening(SKCanvas c)
    {
        // Picture x 0..500 is pouch x 30..530.
        const float lip = OpeningLip;
        // Left open so that only the arch is stroked later; the closed copy below serves for
        // filling and clipping. The arch peaks at lip - 0.75 * 86, about y 19.5.
        using var back = new SKPath();
        back.MoveTo(10f, lip);
        back.CubicTo(70f, lip - 86f, 430f, lip - 86f, 490f, lip);
        using var mouth = new SKPath(back);
        mouth.LineTo(490f, OpeningH - 4f);
        mouth.LineTo(10f, OpeningH - 4f);
        mouth.Close();
        // Runs from y 20, the top of the arch, to y 90 just below the lip; Clamp keeps the darkest
        // colour from there to the bottom edge.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0f, lip - 64f), new SKPoint(0f, lip + 6f),
            [Colors.Hex("#E6DCF0"), Colors.Hex("#9C78B0"), Colors.Hex("#4A2352"), Colors.Hex("#26102A")], [0f, 0.3f, 0.7f, 1f], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(mouth, paint);
        }

        Paint.Clipped(c, mouth, () =>
        {
            Paint.Soft(c, Shapes.Ellipse(250f, lip + 6f, 170f, 22f), Colors.WithAlpha(Colors.Hex("#FFC94D"), 0.8f), 14f);
            Paint.Soft(c, Shapes.Ellipse(250f, lip + 4f, 90f, 10f), Colors.WithAlpha(Colors.Hex("#FFF6D0"), 0.9f), 6f);
        });
        Paint.Stroke(c, back, Colors.Plum, 8f);
        Paint.Stroke(c, back, Colors.Hex("#FBF8FF"), 3.5f);
    }

    /// <summary>A fan of soft light beams rising from the bottom centre.</summary>
    private static void Rays(SKCanvas c)
    {
        for (var i = 0; i < 7; i++)
        {
            // The beams stand at -60, -40 and so on to 60 degrees from upright, since sine drives
            // x and minus cosine drives y. A spread of 0.09 radians makes each about 10 degrees
            // wide, which leaves a gap of about 10 to the next.
            var angle = (-60f + (i * 20f)) * MathF.PI / 180f;
            var spread = 0.09f;
            using var beam = new SKPath();
            beam.MoveTo(320f, 520f);
            beam.LineTo(320f + (MathF.Sin(angle - spread) * 560f), 520f - (MathF.Cos(angle - spread) * 560f));
            beam.LineTo(320f + (MathF.Sin(angle + spread) * 560f), 520f - (MathF.Cos(angle + spread) * 560f));
            beam.Close();
            using var shader = SKShader.CreateRadialGradient(new SKPoint(320f, 520f), 500f,
                [Colors.WithAlpha(Colors.Hex("#FFF6C8"), 0.85f), Colors.WithAlpha(Colors.Hex("#FFE58A"), 0f)], null, SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f) };
            c.DrawPath(beam, paint);
        }
    }

    /// <summary>A sticker banner: notched tails folded behind a cream band with a stitched edge, then its face drawn on the band.</summary>
    private static void Label(SKCanvas c, SKColor color, Action face)
    {
        var tail = Colors.Hex("#FFC53D");
        foreach (var flip in new[] { false, true })
        {
            // Mirrors about the picture's middle at 190: 8 becomes 372 and the notch at 28 becomes
            // 352, so one point list serves both tails.
            float X(float x) => flip ? 380f - x : x;
            using var t = Shapes.RoundPolygon([new(X(8f), 46f), new(X(70f), 46f), new(X(70f), 118f), new(X(8f), 118f), new(X(28f), 82f)], 5f);
            Paint.Glossy(c, t, tail, Kit.Outline * 0.6f, false);
        }

        var band = Shapes.RoundRect(36f, 12f, 308f, 98f, 30f);
        Paint.DropShadow(c, band, 5f, 4f, 0.3f);
        Paint.Glossy(c, band, Colors.Hex("#FFF6FB"), Kit.Outline * 0.7f, false, Colors.Outline(color));
        using var effect = SKPathEffect.CreateDash([10f, 8f], 0f);
        using var stitch = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f, Color = Colors.WithAlpha(color, 0.6f), PathEffect = effect };
        c.DrawPath(Shapes.RoundRect(46f, 21f, 288f, 80f, 24f), stitch);
        face();
    }

    /// <summary>The label's word, shrunk to fit the band.</summary>
    private static void Word(SKCanvas c, string text, SKColor color)
    {
        var size = 62f;
        using (var probe = Fonts.TextPath(text, size, 190f, 80f))
        {
            // The probe is measured at full size and only its width counts. A word 340 wide gives
            // 272 / 340 = 0.8 and a size of 49.6; a word of 272 or less keeps 62, as Min stops it
            // from growing.
            size *= MathF.Min(1f, 272f / probe.Bounds.Width);
        }

        // 61 is the middle of the band (12 + 98 / 2); adding 0.36 of the size moves the baseline
        // down so the letters roughly centre on it, whatever size came out above.
        Kit.Text(c, text, size, 190f, 61f + (size * 0.36f), Colors.Darken(color, 0.12f), SKColors.White, 3f);
    }

    /// <summary>A heart between two gold twinkles, outlined in white like the word it stands in for.</summary>
    private static void Motif(SKCanvas c, SKColor color)
    {
        foreach (var x in new[] { 100f, 280f })
        {
            using var twinkle = Shapes.Twinkle(x, 61f, 30f);
            Paint.Stroke(c, twinkle, Colors.Darken(color, 0.12f), 8f);
            Paint.Stroke(c, twinkle, SKColors.White, 4f);
            Paint.Fill(c, twinkle, Colors.Hex("#FFC53D"));
        }

        using var heart = Shapes.Heart(190f, 58f, 34f);
        Paint.Stroke(c, heart, SKColors.White, 6f);
        Paint.Fill(c, heart, Colors.Darken(color, 0.12f));
    }

    /// <summary>The big yellow question mark in a 240 × 300 picture; <paramref name="ring"/> thickens its white and plum rings.</summary>
    public static void Question(SKCanvas c, float ring = 1f)
    {
        using var path = Fonts.TextPath("?", 320f, 120f, 265f);
        Paint.DropShadow(c, path, 8f * ring, 6f, 0.3f);
        // Widest first, so each narrower layer leaves a rim of the one beneath. Only the strokes
        // and the shadow follow ring; the glyph keeps its size, so a larger ring spreads outwards.
        Paint.Stroke(c, path, Colors.Plum, 30f * ring);
        Paint.Stroke(c, path, SKColors.White, 14f * ring);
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
                // Six dots in three repeating rows: i = 0 lands at (60, 90), 1 at (134, 160), 2 at
                // (188, 230), and 3 starts again at height 90 with x 262.
                Paint.Fill(c, Shapes.Circle(60f + (i * 64f) + (i % 2 * 10f), 90f + (i % 3 * 70f), 14f), Colors.WithAlpha(SKColors.White, 0.45f));
            }
        });
        // Drawn again because the ribbon and dots painted over the inner part of the outline; the
        // two factors cancel, leaving Kit.Outline.
        Paint.Stroke(c, box, Colors.Outline(Colors.Hex("#FF7EB6")), Kit.Outline * 2f * 0.5f);
    }

    private static void GiftLid(SKCanvas c)
    {
        var lid = Shapes.RoundRect(10f, 14f, 470f, 110f, 34f);
        Paint.DropShadow(c, lid, 6f, 5f, 0.25f);
        Paint.Glossy(c, lid, Colors.Hex("#FF9FCB"), Kit.Outline, false);
        // Centred on 245, half the lid's 490, as the box ribbon is on 220, half of 440; both
        // attach at x 0, so the ribbons line up when closed.
        Paint.Clipped(c, lid, () => Paint.Fill(c, Shapes.RoundRect(205f, 0f, 80f, 140f, 10f), Colors.Hex("#FFD34D")));
        Paint.Spot(c, lid, 0.6f);
        Paint.Stroke(c, lid, Colors.Outline(Colors.Hex("#FF9FCB")), Kit.Outline);
    }
}
