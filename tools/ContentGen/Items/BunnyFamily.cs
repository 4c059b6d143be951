// Theme_2: a bakery of round bunnies in pink and cream, each with a treat or a touch of its own.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Items;

/// <summary>
/// Describes the bunnies as a table of names, colours and trait drawings, and supplies the parts
/// they share: body outline, ears, belly, face and feet. The overrides are the hooks through which
/// the Family base class gets those parts, while a trait travels as a delegate inside its
/// Character. Positions are fixed canvas coordinates around the centre line x = 256, so moving the
/// body means moving ears, feet and traits with it.
/// </summary>
internal sealed class BunnyFamily : Family
{
    /// <summary>
    /// Shared by DrawFace and the glasses of bunny_mocha, so that both move together.
    /// </summary>
    private const float EyeY = 300f;

    public override string Theme => "Theme_2";

    public override SKColor Tile => Colors.Hex("#FF9EC1");

    public override IReadOnlyList<Character> Characters { get; } =
    [
        new("bunny_cream", Colors.Hex("#FFF1DA"), Front: c => Gear.ChefHat(c, 256f, 204f, 1.2f)),
        new("bunny_strawberry", Colors.Hex("#FFB8CC"), Front: c => Treats.Strawberry(c, 256f, 166f, 1.25f), Mouth: MouthStyle.Open),
        new("bunny_cocoa", Colors.Hex("#B98262"), Pattern: Drip, Mouth: MouthStyle.Smile),
        new("bunny_matcha", Colors.Hex("#C8E6A6"), Front: c => Treats.Macaron(c, 330f, 196f, 1.15f, Colors.Hex("#FF9EC1")), Mouth: MouthStyle.Tiny),
        new("bunny_blueberry", Colors.Hex("#BFC8FF"), Front: c => Treats.Cupcake(c, 256f, 220f, 1.15f), Mouth: MouthStyle.Smile),
        new("bunny_lemon", Colors.Hex("#FFE893"), Front: c => Gear.Bow(c, 176f, 196f, 1.15f, Colors.Hex("#FF8A4C"), -15f), Mouth: MouthStyle.Open),
        new("bunny_caramel", Colors.Hex("#F4B57E"), Front: c => Treats.Croissant(c, 256f, 196f, 1.15f)),
        new("bunny_sprinkle", Colors.Hex("#FFFFFF"), Pattern: (c, b) => Treats.Sprinkles(c, b, 1.4f, 7), Mouth: MouthStyle.Tiny),
        new("bunny_cherry", Colors.Hex("#FF9AAE"), Front: c => Treats.Cherries(c, 172f, 192f, 1.2f), Mouth: MouthStyle.Open),
        new("bunny_mocha", Colors.Hex("#DCC5B2"), Front: c => Gear.Glasses(c, 256f, EyeY, 64f, 1f, Colors.Hex("#8A5A44"))),
        new("bunny_lilac", Colors.Hex("#DDB5F4"), Front: c => Gear.PartyHat(c, 256f, 212f, 1.1f, Colors.Hex("#7FD3FF"), 8f), Mouth: MouthStyle.Open),
        new("bunny_peach", Colors.Hex("#FFCFB3"), Front: c => Gear.Scarf(c, 256f, 402f, 118f, 1f, Colors.Hex("#FF6F91"))),
    ];

    protected override SKPath BodyPath(Character ch) => Shapes.Blob(256f, 322f, 150f, 168f, 138f, 126f, 0.64f);

    protected override void DrawBehind(SKCanvas c, Character ch)
    {
        // Tied to the name in the Characters table: if that entry is renamed, its right ear stands
        // upright again.
        var floppy = ch.Name == "bunny_peach";
        Ear(c, ch.Body, 196f, -12f, false);
        Ear(c, ch.Body, 316f, 12f, floppy);
    }

    protected override void DrawOnBody(SKCanvas c, Character ch, SKPath body)
    {
        Gear.Belly(c, body, 256f, 452f, 110f, 88f, Colors.WithAlpha(SKColors.White, 0.45f));
    }

    protected override void DrawFace(SKCanvas c, Character ch)
    {
        Face.Draw(c, 256f, EyeY, ch.Mouth, Colors.Hex("#FF9EC1"));
    }

    protected override void DrawFront(SKCanvas c, Character ch)
    {
        foreach (var x in new[] { 190f, 322f })
        {
            var foot = Shapes.Ellipse(x, 446f, 46f, 24f);
            Paint.Glossy(c, foot, ch.Body);
            Paint.Fill(c, Shapes.Ellipse(x, 450f, 18f, 10f), Colors.WithAlpha(Colors.Blush, 0.5f));
        }
    }

    /// <summary>
    /// Turns the canvas about (x, 230), near the ear's root, and restores it so the tilt does not
    /// reach later drawing. The upright ear runs from y 240 up to 44; the body's top is at 184, so
    /// the root ends up behind the body. The inner ear is 34 wide against 74, which leaves a 20 px
    /// rim of fur on each side.
    /// </summary>
    private static void Ear(SKCanvas c, SKColor fur, float x, float angle, bool floppy)
    {
        c.Save();
        c.RotateDegrees(angle, x, 230f);
        var ear = floppy ? FloppyEar(x) : Shapes.Capsule(x, 240f, 196f, 74f, 0f);
        Paint.Glossy(c, ear, fur);
        var inner = floppy ? null : Shapes.Capsule(x, 222f, 150f, 34f, 0f);
        if (inner != null)
        {
            Paint.Fill(c, inner, Colors.Mix(fur, Colors.Hex("#FF8FB1"), 0.55f));
        }

        c.Restore();
    }

    /// <summary>
    /// Keeps the upright ear's 74 px root (x - 37 to x + 37 at y 240) but folds the tip over to the
    /// right, so it only droops outward on the right-hand ear.
    /// </summary>
    private static SKPath FloppyEar(float x)
    {
        var p = new SKPath();
        p.MoveTo(x - 37f, 240f);
        p.LineTo(x - 37f, 120f);
        p.CubicTo(x - 37f, 60f, x + 60f, 50f, x + 96f, 110f);
        p.CubicTo(x + 110f, 140f, x + 80f, 160f, x + 60f, 140f);
        p.CubicTo(x + 40f, 118f, x + 37f, 120f, x + 37f, 160f);
        p.LineTo(x + 37f, 240f);
        p.Close();
        return p;
    }

    /// <summary>
    /// Icing is built as one closed outline: along the top, down the right side, then back along a
    /// wavy lower edge. It spans x 60 to 452 while the body spans 88 to 424, so the clip trims the
    /// straight sides and only the waves show.
    /// </summary>
    private static void Drip(SKCanvas c, SKPath body)
    {
        var drip = new SKPath();
        drip.MoveTo(60f, 150f);
        drip.LineTo(452f, 150f);
        drip.LineTo(452f, 232f);
        // Must run from right to left, since each curve starts where the last one ended, and needs
        // one depth per x. The first curve goes from (452, 232) to (420, 244), pulled down by a
        // control point at (440, 258).
        float[] xs = [420f, 370f, 320f, 270f, 220f, 170f, 120f, 80f];
        float[] depth = [244f, 262f, 238f, 258f, 236f, 262f, 240f, 230f];
        for (var i = 0; i < xs.Length; i++)
        {
            drip.QuadTo(xs[i] + 20f, depth[i] + 14f, xs[i], depth[i]);
        }

        drip.LineTo(60f, 232f);
        drip.Close();
        Paint.Clipped(c, body, () =>
        {
            Paint.Fill(c, drip, Colors.Hex("#6B3B2A"));
            Treats.Sprinkles(c, drip, 1.2f, 3);
        });
    }
}
