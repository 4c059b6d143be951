// Theme_6: baby dinosaurs in teal and yellow: a pear-shaped body, back spikes, a stubby tail and tiny arms.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Items;

/// <summary>
/// Describes the baby dinosaurs as a table of names, colours and trait drawings, and supplies their
/// shared tail, back spikes, belly, face, arms and feet. The Family base class reaches the shared
/// parts through the overrides; the private methods are either traits handed over as delegates in
/// the table or helpers for them and for DrawBehind. Spikes and Plates place their pieces on an
/// ellipse around the body, with angles counted from straight up, so a change to BodyPath calls for
/// new radii there.
/// </summary>
internal sealed class DinoFamily : Family
{
    private const float EyeY = 272f;

    public override string Theme => "Theme_6";

    public override SKColor Tile => Colors.Hex("#4FCFB8");

    /// <summary>
    /// An entry whose Back replaces the usual spikes must also be named in DrawBehind, or both are
    /// drawn.
    /// </summary>
    public override IReadOnlyList<Character> Characters { get; } =
    [
        new("dino_teal", Colors.Hex("#62D6C6"), Front: Eggshell),
        new("dino_sunny", Colors.Hex("#FFDA5E"), Back: Frill, Front: Horns, Mouth: MouthStyle.Open),
        new("dino_mint", Colors.Hex("#9EE9B2"), Pattern: (c, b) => Gear.Dots(c, b, Colors.WithAlpha(Colors.Hex("#3FAF73"), 0.45f), 11, 9, 12f, 22f)),
        new("dino_orange", Colors.Hex("#FFA65E"), Pattern: (c, b) => Gear.Stripes(c, b, Colors.WithAlpha(Colors.Hex("#E0702C"), 0.45f), 18f, 34f, -20f, 150f), Mouth: MouthStyle.Open),
        new("dino_lilac", Colors.Hex("#C9AAFF"), Front: c => Gear.Bow(c, 330f, 168f, 0.95f, Colors.Hex("#FF6F91"), 18f), Mouth: MouthStyle.Tiny),
        new("dino_pink", Colors.Hex("#FFAACB"), Front: c => Gear.Crown(c, 256f, 150f, 1f)),
        new("dino_sky", Colors.Hex("#8FCBFF"), Front: c => { Gear.Leaf(c, 250f, 150f, 1.25f, -150f, Colors.Hex("#6CCB5F")); Gear.Leaf(c, 262f, 150f, 1.25f, -30f, Colors.Hex("#7ED36A")); }, Mouth: MouthStyle.Open),
        new("dino_lime", Colors.Hex("#C9EC70"), Front: c => Gear.Scarf(c, 256f, 356f, 128f, 1f, Colors.Hex("#FF8A4C"))),
        new("dino_coral", Colors.Hex("#FF917C"), Front: c => Gear.Flower(c, 186f, 170f, 1.15f, Colors.Hex("#FFE66B"), Colors.Hex("#FF8A4C")), Mouth: MouthStyle.Tiny),
        new("dino_aqua", Colors.Hex("#80E9E9"), Front: c => Gear.Glasses(c, 256f, EyeY, 70f, 1.05f, Colors.Hex("#FF6F91")), Mouth: MouthStyle.Open),
        new("dino_peach", Colors.Hex("#FFCBA6"), Back: Plates),
        new("dino_green", Colors.Hex("#7FCE6D"), Front: c => Gear.PartyHat(c, 256f, 160f, 0.95f, Colors.Hex("#FFD34D"), -6f), Mouth: MouthStyle.Open),
    ];

    /// <summary>
    /// Blob uses the larger half-width for both halves, so the sides sit at x 88 and 424 regardless
    /// of the 128. The narrower top comes only from its shorter curve handles, 0.6 x 128 = 77 px
    /// against 101 px at the bottom. The body runs from y 142 to 450.
    /// </summary>
    protected override SKPath BodyPath(Character ch) => Shapes.Blob(256f, 304f, 128f, 168f, 162f, 146f, 0.6f);

    protected override void DrawBehind(SKCanvas c, Character ch)
    {
        var tail = Shapes.RoundTriangle(new SKPoint(140f, 360f), new SKPoint(36f, 436f), new SKPoint(170f, 440f), 22f);
        Paint.Glossy(c, tail, ch.Body);
        // These two bring their own back decoration, Plates and Frill, in place of the spikes.
        if (ch.Name is not ("dino_peach" or "dino_sunny"))
        {
            Spikes(c, Colors.Mix(ch.Body, Colors.Hex("#FFD34D"), 0.5f), 1f);
        }
    }

    protected override void DrawOnBody(SKCanvas c, Character ch, SKPath body)
    {
        Gear.Belly(c, body, 256f, 430f, 112f, 96f, Colors.WithAlpha(Colors.Hex("#FFF6D6"), 0.6f));
    }

    protected override void DrawFace(SKCanvas c, Character ch)
    {
        Face.Draw(c, 256f, EyeY, ch.Mouth, Colors.Hex("#7FE0C8"), 1f, 66f);
    }

    protected override void DrawFront(SKCanvas c, Character ch)
    {
        // The side factor mirrors arm and foot about x = 256. For -1 the arm sits at x 128 and
        // turns by +30 degrees, which swings its lower end outward; the foot sits at x 180 and
        // reaches y 468, 18 px below the body.
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = Shapes.Ellipse(256f + (side * 128f), 372f, 22f, 32f);
            arm.Transform(SKMatrix.CreateRotationDegrees(side * -30f, 256f + (side * 128f), 372f));
            Paint.Glossy(c, arm, ch.Body);
            Paint.Glossy(c, Shapes.Ellipse(256f + (side * 76f), 444f, 44f, 24f), ch.Body);
        }
    }

    /// <summary>
    /// The s factor scales only the corner rounding; length and width come from the size in the
    /// table.
    /// </summary>
    private static void Spikes(SKCanvas c, SKColor color, float s)
    {
        foreach (var (a, size) in new[] { (-58f, 34f), (-30f, 42f), (0f, 46f), (30f, 42f), (58f, 34f) })
        {
            // Subtracting 90 makes 0 point straight up, as canvas angles start at the right and y
            // grows downward. For a = 0 and size 46 the base centre is (256, 148), just inside the
            // body's top at 142, and the tip is at y 300 - (152 + 69) = 79.
            var rad = (a - 90f) * MathF.PI / 180f;
            var bx = 256f + (MathF.Cos(rad) * 140f);
            var by = 300f + (MathF.Sin(rad) * 152f);
            var tip = new SKPoint(256f + (MathF.Cos(rad) * (140f + (size * 1.5f))), 300f + (MathF.Sin(rad) * (152f + (size * 1.5f))));
            // A vector at right angles to the spike's direction, giving half the base width: 46 x
            // 0.8 = 36.8 px to either side for the middle spike.
            var perp = new SKPoint(-MathF.Sin(rad) * size * 0.8f, MathF.Cos(rad) * size * 0.8f);
            var spike = Shapes.RoundTriangle(new SKPoint(bx - perp.X, by - perp.Y), tip, new SKPoint(bx + perp.X, by + perp.Y), 12f * s);
            Paint.Glossy(c, spike, color, Paint.ItemOutline, false);
        }
    }

    private static void Plates(SKCanvas c)
    {
        SKColor[] colors = [Colors.Hex("#FF8FB1"), Colors.Hex("#FFD34D"), Colors.Hex("#7FD8FF"), Colors.Hex("#8BE07A"), Colors.Hex("#C9A8FF")];
        // Steps through the colours alongside the angles, so both lists need the same length; an
        // extra angle would index past the array.
        var i = 0;
        foreach (var a in new[] { -60f, -30f, 0f, 30f, 60f })
        {
            var rad = (a - 90f) * MathF.PI / 180f;
            var x = 256f + (MathF.Cos(rad) * 168f);
            var y = 304f + (MathF.Sin(rad) * 178f);
            var plate = Shapes.Ellipse(x, y, 30f, 44f);
            // Turning each plate by its own angle keeps the long axis pointing away from the body.
            plate.Transform(SKMatrix.CreateRotationDegrees(a, x, y));
            Paint.Glossy(c, plate, colors[i++], Paint.ItemOutline);
        }
    }

    private static void Frill(SKCanvas c)
    {
        // Spans x 56 to 456 and starts at y 100, so it shows 32 px beyond the body at the sides
        // and 42 px above it.
        var frill = Shapes.Blob(256f, 250f, 200f, 200f, 150f, 60f, 0.62f);
        Paint.Glossy(c, frill, Colors.Hex("#FF9F5C"));
        Paint.Clipped(c, frill, () =>
        {
            for (var i = -3; i <= 3; i++)
            {
                // Seven dots follow the arch: the middle one is at y 118 and the outer ones, at x
                // 88 and 424, drop to 172, where the clip trims them at the frill's edge.
                Paint.Fill(c, Shapes.Circle(256f + (i * 56f), 118f + (Math.Abs(i) * 18f), 14f), Colors.WithAlpha(Colors.Hex("#FFE6B0"), 0.8f));
            }
        });
    }

    private static void Horns(SKCanvas c)
    {
        foreach (var (x, y, h, a) in new[] { (200f, 188f, 64f, -20f), (312f, 188f, 64f, 20f) })
        {
            var horn = Shapes.RoundTriangle(new SKPoint(x - 20f, y), new SKPoint(x + 20f, y), new SKPoint(x, y - h), 9f);
            // Rotates about the middle of the base, so the horn stays planted while its tip leans
            // outward.
            horn.Transform(SKMatrix.CreateRotationDegrees(a, x, y));
            Paint.Glossy(c, horn, Colors.Hex("#FFF4DC"), Paint.ItemOutline);
        }
    }

    private static void Eggshell(SKCanvas c)
    {
        using var round = Shapes.RoundPolygon(ShellPoints(), 6f);
        Paint.Glossy(c, round, Gear.White);
        Paint.Clipped(c, round, () =>
        {
            Paint.Fill(c, Shapes.Circle(220f, 130f, 10f), Colors.WithAlpha(Colors.Hex("#9EE9B2"), 0.8f));
            Paint.Fill(c, Shapes.Circle(300f, 150f, 8f), Colors.WithAlpha(Colors.Hex("#9EE9B2"), 0.8f));
        });
    }

    /// <summary>
    /// Lists the shell outline in drawing order: the dome from left (146, 196) over the top (256,
    /// 100) to the right, then the cracked rim back to the left.
    /// </summary>
    private static List<SKPoint> ShellPoints()
    {
        var pts = new List<SKPoint>();
        for (var i = 0; i <= 12; i++)
        {
            var a = MathF.PI + (i * MathF.PI / 12f);
            pts.Add(new SKPoint(256f + (MathF.Cos(a) * 110f), 196f + (MathF.Sin(a) * 96f)));
        }

        for (var i = 0; i <= 8; i++)
        {
            // Eight steps of 27.5 cover the dome's 220 px width; the odd ones drop from 196 to 222
            // and form four teeth.
            pts.Add(new SKPoint(366f - (i * 27.5f), i % 2 == 0 ? 196f : 222f));
        }

        return pts;
    }
}
