// Theme_5: fruit sprouts in green and orange: each a different fruit with a leafy sprout on top.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Items;

/// <summary>
/// Defines the fruit characters, whose shape and greenery depend on the character's name. BodyPath,
/// DrawBehind, DrawFace, DrawFront and SproutBase compare that name with literal strings, and a
/// name they do not list falls back to a default shape, sprout or position. Renaming or adding a
/// fruit therefore means checking each of these methods. Family.Draw calls them from back to front,
/// and the patterns at the end of the class run through the Pattern slot, between the body and the
/// face.
/// </summary>
internal sealed class SproutFamily : Family
{
    private const float EyeY = 306f;

    public override string Theme => "Theme_5";

    public override SKColor Tile => Colors.Hex("#8EDB6A");

    public override IReadOnlyList<Character> Characters { get; } =
    [
        new("sprout_apple", Colors.Hex("#FF6E6E")),
        new("sprout_orange", Colors.Hex("#FFAA4F"), Pattern: (c, b) => Gear.Dots(c, b, Colors.WithAlpha(Colors.Hex("#E8862A"), 0.45f), 21, 26, 4f, 6f), Mouth: MouthStyle.Open),
        new("sprout_lemon", Colors.Hex("#FFE46A"), Mouth: MouthStyle.Tiny),
        new("sprout_pear", Colors.Hex("#C8E46E")),
        new("sprout_peach", Colors.Hex("#FFBB9E"), Pattern: Crease, Mouth: MouthStyle.Open),
        new("sprout_strawberry", Colors.Hex("#FF5F80"), Pattern: Seeds),
        new("sprout_blueberry", Colors.Hex("#7F98F4"), Mouth: MouthStyle.Tiny),
        new("sprout_kiwi", Colors.Hex("#B98A5E"), Pattern: KiwiBelly, Mouth: MouthStyle.Open),
        new("sprout_plum", Colors.Hex("#B97FE2")),
        new("sprout_watermelon", Colors.Hex("#86D97C"), Pattern: (c, b) => Gear.Stripes(c, b, Colors.WithAlpha(Colors.Hex("#3E9A4A"), 0.55f), 20f, 34f, 90f, 60f), Mouth: MouthStyle.Open),
        new("sprout_cherry", Colors.Hex("#FF4F6C"), Mouth: MouthStyle.Tiny),
        new("sprout_pineapple", Colors.Hex("#FFD651"), Pattern: Crosshatch),
    ];

    /// <summary>
    /// The orange and the kiwi have no case and share the default blob. Each branch builds a new
    /// path, which Family.Draw disposes after painting.
    /// </summary>
    protected override SKPath BodyPath(Character ch) => ch.Name switch
    {
        "sprout_apple" => Apple(),
        "sprout_lemon" => Lemon(),
        "sprout_pear" => Shapes.Blob(256f, 330f, 100f, 168f, 170f, 118f, 0.62f),
        "sprout_peach" => Peach(),
        "sprout_strawberry" => Shapes.Blob(256f, 300f, 170f, 110f, 124f, 150f, 0.66f),
        "sprout_blueberry" => Shapes.Blob(256f, 316f, 160f, 160f, 140f, 132f, 0.6f),
        "sprout_plum" => Shapes.Blob(256f, 312f, 142f, 142f, 150f, 138f, 0.58f),
        "sprout_watermelon" => Shapes.Blob(256f, 318f, 180f, 176f, 128f, 128f, 0.66f),
        "sprout_cherry" => Shapes.Blob(256f, 330f, 146f, 150f, 124f, 120f, 0.56f),
        "sprout_pineapple" => Shapes.Blob(256f, 330f, 130f, 136f, 136f, 122f, 0.62f),
        _ => Shapes.Blob(256f, 316f, 166f, 162f, 142f, 134f, 0.6f),
    };

    protected override void DrawBehind(SKCanvas c, Character ch)
    {
        // Cherry and pineapple get their own greenery. The strawberry draws nothing here because
        // its leaves must lie on top of the body and come from DrawFront. The remaining fruits get
        // the common sprout.
        switch (ch.Name)
        {
            case "sprout_cherry":
                var stem = new SKPath();
                stem.MoveTo(256f, 210f);
                stem.QuadTo(262f, 120f, 320f, 70f);
                Paint.Rope(c, stem, Colors.Hex("#6BBF59"), 14f);
                Gear.Leaf(c, 318f, 74f, 0.9f, -24f, Colors.Hex("#7ED36A"));
                break;
            case "sprout_pineapple":
                // Each pair is an angle and a length, mirrored around the upright middle frond.
                // They are painted from first to last, so each one overlaps the one before.
                foreach (var (a, l) in new[] { (-40f, 110f), (-18f, 140f), (0f, 150f), (18f, 140f), (40f, 110f) })
                {
                    var frond = Shapes.Capsule(256f, 220f, l, 36f, a);
                    Paint.Glossy(c, frond, Colors.Hex("#5FC46A"), Paint.ItemOutline, false);
                }

                break;
            case "sprout_strawberry":
                break;
            default:
                // The blueberry's height is set here, since SproutBase has no case for it and
                // would return 184.
                Sprout(c, ch.Name == "sprout_blueberry" ? 170f : SproutBase(ch.Name));
                break;
        }
    }

    protected override void DrawFace(SKCanvas c, Character ch)
    {
        // Pear, cherry and pineapple have their face 24 units lower, at 330 instead of 306.
        Face.Draw(c, 256f, EyeY + (ch.Name is "sprout_pear" or "sprout_cherry" or "sprout_pineapple" ? 24f : 0f), ch.Mouth, Colors.Hex("#FFC36B"));
    }

    protected override void DrawFront(SKCanvas c, Character ch)
    {
        if (ch.Name == "sprout_strawberry")
        {
            var pts = new List<SKPoint>();
            for (var i = 0; i < 12; i++)
            {
                // Long and short radii alternate to make the leaf tips. The twelve angles run from
                // 180 to 360 degrees, where the sine is zero or negative, so no point lies below y
                // = 200. Halving the sine flattens the crown: point 6 is at about y = 152.5, not
                // 105.
                var r = i % 2 == 0 ? 96f : 44f;
                var a = (180f + (i * (180f / 11f))) * MathF.PI / 180f;
                pts.Add(new SKPoint(256f + (r * MathF.Cos(a)), 180f + (r * MathF.Sin(a) * 0.5f) + 20f));
            }

            Paint.Glossy(c, Shapes.RoundPolygon(pts, 9f), Colors.Hex("#6CCB5F"));
        }
        else if (ch.Name == "sprout_blueberry")
        {
            // The star is centred at y = 184 and painted after the body, so it covers the foot of
            // the sprout, which starts at 182.
            Paint.Glossy(c, Shapes.Star(256f, 184f, 46f, 24f, 9f), Colors.Hex("#5868C8"));
        }
    }

    /// <summary>
    /// Gives the height at which the sprout meets the fruit; a smaller value is higher on the
    /// canvas. It has to be adjusted together with the top of the matching body shape.
    /// </summary>
    private static float SproutBase(string name) => name switch
    {
        "sprout_pear" => 166f,
        "sprout_plum" => 168f,
        "sprout_lemon" => 200f,
        "sprout_watermelon" => 196f,
        _ => 184f,
    };

    /// <summary>
    /// Everything is placed relative to baseY. For 184 the stem runs from 196 up to 122, and the
    /// leaves attach at 126 and 134. The stem's foot lies below baseY so that the body, painted
    /// later, can cover it.
    /// </summary>
    private static void Sprout(SKCanvas c, float baseY)
    {
        var stem = new SKPath();
        stem.MoveTo(256f, baseY + 12f);
        stem.QuadTo(252f, baseY - 40f, 262f, baseY - 62f);
        Paint.Rope(c, stem, Colors.Hex("#8A5A3C"), 14f);
        Gear.Leaf(c, 262f, baseY - 58f, 1f, -30f, Colors.Hex("#7ED36A"));
        Gear.Leaf(c, 256f, baseY - 50f, 0.8f, -160f, Colors.Hex("#5FBE5A"));
    }

    /// <summary>
    /// The outline starts in the notch at (256, 200) and runs clockwise. Its left half mirrors the
    /// right, with every x replaced by 512 - x, so a change to one side has to be repeated on the
    /// other.
    /// </summary>
    private static SKPath Apple()
    {
        var p = new SKPath();
        p.MoveTo(256f, 200f);
        p.CubicTo(300f, 160f, 430f, 170f, 424f, 300f);
        p.CubicTo(420f, 400f, 340f, 456f, 256f, 446f);
        p.CubicTo(172f, 456f, 92f, 400f, 88f, 300f);
        p.CubicTo(82f, 170f, 212f, 160f, 256f, 200f);
        p.Close();
        return p;
    }

    private static SKPath Lemon()
    {
        var p = Shapes.Blob(256f, 320f, 184f, 184f, 120f, 120f, 0.56f);
        var tips = new SKPath();
        tips.AddOval(new SKRect(54f, 296f, 110f, 344f));
        tips.AddOval(new SKRect(402f, 296f, 458f, 344f));
        // The union turns the blob and the two end ovals into one contour, so no outline is drawn
        // where they join. If Op returns null, the plain blob is returned instead; p may thus be
        // the result and is not disposed here, unlike tips.
        var merged = p.Op(tips, SKPathOp.Union) ?? p;
        tips.Dispose();
        return merged;
    }

    /// <summary>
    /// Built like the apple, with mirrored halves and the notch at y = 190. Crease starts at 196,
    /// just below it, so the two need to move together.
    /// </summary>
    private static SKPath Peach()
    {
        var p = new SKPath();
        p.MoveTo(256f, 190f);
        p.CubicTo(330f, 150f, 440f, 220f, 420f, 320f);
        p.CubicTo(404f, 410f, 330f, 452f, 256f, 448f);
        p.CubicTo(182f, 452f, 108f, 410f, 92f, 320f);
        p.CubicTo(72f, 220f, 182f, 150f, 256f, 190f);
        p.Close();
        return p;
    }

    private static void Crease(SKCanvas c, SKPath body)
    {
        var p = new SKPath();
        p.MoveTo(256f, 196f);
        p.CubicTo(196f, 220f, 184f, 260f, 200f, 300f);
        Paint.Clipped(c, body, () => Paint.Stroke(c, p, Colors.WithAlpha(Colors.Hex("#E88A76"), 0.7f), 9f));
        // The patch covers y from 360 to 500 and is painted after the crease, which ends at 300,
        // so they do not overlap.
        Gear.Belly(c, body, 256f, 430f, 150f, 70f, Colors.WithAlpha(Colors.Hex("#FFE3A3"), 0.5f));
    }

    private static void Seeds(SKCanvas c, SKPath body)
    {
        Paint.Clipped(c, body, () =>
        {
            for (var row = 0; row < 5; row++)
            {
                for (var col = -3; col <= 3; col++)
                {
                    // Odd rows shift by 23, half the column step of 46, so the seeds are
                    // staggered.
                    var x = 256f + (col * 46f) + (row % 2 * 23f);
                    var y = 220f + (row * 44f);
                    // Leaves the face area free of seeds. The rows lie at 220, 264, 308, 352 and
                    // 396, so the test affects the middle three. In row 2 the largest offset is
                    // 138, below 150, and the whole row is skipped.
                    if (y > 260f && y < 380f && Math.Abs(x - 256f) < 150f)
                    {
                        continue;
                    }

                    Paint.Fill(c, Shapes.Ellipse(x, y, 5f, 8f), Colors.Hex("#FFE9A8"));
                }
            }
        });
    }

    private static void KiwiBelly(SKCanvas c, SKPath body)
    {
        var belly = Shapes.Ellipse(256f, 400f, 96f, 60f);
        Paint.Clipped(c, body, () =>
        {
            Paint.Fill(c, belly, Colors.Hex("#A8E063"));
            Paint.Fill(c, Shapes.Ellipse(256f, 400f, 40f, 22f), Colors.Hex("#F4FFD6"));
            for (var i = 0; i < 12; i++)
            {
                var a = i * 30f * MathF.PI / 180f;
                // The twelve seeds sit every 30 degrees on an ellipse of 62 by 36, between the
                // pale core of 40 by 22 and the edge of the green at 96 by 60.
                Paint.Fill(c, Shapes.Ellipse(256f + (MathF.Cos(a) * 62f), 400f + (MathF.Sin(a) * 36f), 4f, 6f), Colors.Hex("#3B2A20"));
            }
        });
    }

    private static void Crosshatch(SKCanvas c, SKPath body)
    {
        Paint.Clipped(c, body, () =>
        {
            var color = Colors.WithAlpha(Colors.Hex("#D99A2B"), 0.55f);
            // Thirteen pairs of opposite diagonals are spaced 44 apart. For i = 0 they run between
            // x = 56 and 456 while y goes from 160 to 480. The outer pairs start well beyond the
            // fruit, so its sides are covered too, and the clip removes the rest.
            for (var i = -6; i <= 6; i++)
            {
                var a = new SKPath();
                a.MoveTo(256f + (i * 44f) - 200f, 160f);
                a.LineTo(256f + (i * 44f) + 200f, 480f);
                var b = new SKPath();
                b.MoveTo(256f + (i * 44f) + 200f, 160f);
                b.LineTo(256f + (i * 44f) - 200f, 480f);
                Paint.Stroke(c, a, color, 6f);
                Paint.Stroke(c, b, color, 6f);
            }
        });
    }
}
