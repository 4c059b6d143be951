// Theme_3: ocean jellies in aqua and coral: a soft dome, a scalloped rim and wavy tentacles.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Items;

/// <summary>
/// Defines the jelly characters and paints the parts they have in common. Family.Draw drives it:
/// the tentacles from DrawBehind come first, then the dome from BodyPath, the shading from
/// DrawOnBody, and the face. Every jelly has the same geometry, and the Character entry supplies
/// the colour, the mouth and the optional extras drawn between those steps. Coordinates are
/// absolute positions on the 512-unit canvas, so moving the dome means moving the tentacles,
/// shading and accessories too.
/// </summary>
internal sealed class JellyFamily : Family
{
    /// <summary>
    /// Shared by the face and the snorkel of jelly_teal, so the mask stays level with the eyes when
    /// this changes.
    /// </summary>
    private const float EyeY = 262f;

    public override string Theme => "Theme_3";

    public override SKColor Tile => Colors.Hex("#6FD6E0");

    /// <summary>
    /// ItemArt uses the position in this list as the drawing index and the name as the PNG file
    /// name, so names must be unique within the theme. A slot left null is skipped.
    /// </summary>
    public override IReadOnlyList<Character> Characters { get; } =
    [
        new("jelly_aqua", Colors.Hex("#84E6E2"), Front: c => SeaGear.Starfish(c, 352f, 142f, 0.95f, -70f)),
        new("jelly_coral", Colors.Hex("#FF9F8C"), Front: c => SeaGear.Shell(c, 170f, 146f, 1f), Mouth: MouthStyle.Open),
        new("jelly_lilac", Colors.Hex("#CDB6FF"), Front: c => SeaGear.Pearls(c, 256f, 320f, 120f, 1f), Mouth: MouthStyle.Tiny),
        new("jelly_mint", Colors.Hex("#A9F0C8"), Front: c => SeaGear.Bubbles(c, 1f), Mouth: MouthStyle.Open),
        new("jelly_rose", Colors.Hex("#FFB6D5"), Front: c => Gear.Crown(c, 256f, 132f, 1.05f)),
        new("jelly_sky", Colors.Hex("#9FCDFF"), Front: c => SeaGear.SailorHat(c, 256f, 132f, 1f), Mouth: MouthStyle.Open),
        new("jelly_lemon", Colors.Hex("#FFE68C"), Pattern: (c, b) => Gear.Dots(c, b, Colors.WithAlpha(Colors.Hex("#FF9F6B"), 0.6f), 5, 14, 10f, 22f)),
        new("jelly_peach", Colors.Hex("#FFC7A1"), Front: c => Gear.Flower(c, 354f, 150f, 1.2f, Colors.Hex("#FF6F91")), Mouth: MouthStyle.Tiny),
        new("jelly_teal", Colors.Hex("#62D2C9"), Front: c => SeaGear.Snorkel(c, 256f, EyeY, 1f)),
        new("jelly_berry", Colors.Hex("#EC93DA"), Pattern: (c, b) => Gear.Stripes(c, b, Colors.WithAlpha(SKColors.White, 0.4f), 22f, 30f, 0f, 150f), Mouth: MouthStyle.Open),
        new("jelly_seafoam", Colors.Hex("#C8F6EC"), Front: c => Gear.Bow(c, 256f, 128f, 1f, Colors.Hex("#FF7F8F"))),
        new("jelly_periwinkle", Colors.Hex("#AEB7FF"), Back: c => SeaGear.Seaweed(c, 256f, 150f, 1f), Mouth: MouthStyle.Tiny),
    ];

    /// <summary>
    /// Returns a new path on each call because Family.Draw disposes it; a cached path would be
    /// unusable for the next drawing.
    /// </summary>
    protected override SKPath BodyPath(Character ch)
    {
        var p = new SKPath();
        p.MoveTo(92f, 330f);
        p.CubicTo(80f, 200f, 160f, 112f, 256f, 112f);
        p.CubicTo(352f, 112f, 432f, 200f, 420f, 330f);
        const int scallops = 5;
        // Each scallop is 328 / 5 = 65.6 wide. They run from right to left, from 420 back to the
        // start at 92, and with the control point at 384 each one dips to 357.
        var w = (420f - 92f) / scallops;
        for (var i = 0; i < scallops; i++)
        {
            var x0 = 420f - (i * w);
            p.QuadTo(x0 - (w / 2f), 384f, x0 - w, 330f);
        }

        p.Close();
        return p;
    }

    protected override void DrawBehind(SKCanvas c, Character ch)
    {
        var color = Colors.Mix(ch.Body, SKColors.White, 0.2f);
        float[] xs = [150f, 206f, 256f, 306f, 362f];
        for (var i = 0; i < xs.Length; i++)
        {
            var x = xs[i];
            // Neighbouring tentacles bend in opposite directions, and the middle one ends 12 units
            // lower than the others.
            var sway = i % 2 == 0 ? 18f : -18f;
            var p = new SKPath();
            p.MoveTo(x, 340f);
            p.CubicTo(x + sway, 380f, x - sway, 410f, x + (sway * 0.6f), i == 2 ? 448f : 436f);
            Paint.Rope(c, p, color, 26f);
        }
    }

    protected override void DrawOnBody(SKCanvas c, Character ch, SKPath body)
    {
        // The rim stroke runs from 70 to 442, past the dome's 92 to 420, so the clip gives it
        // clean ends at the edge. A character's pattern is painted after this shading.
        Paint.Clipped(c, body, () =>
        {
            var rim = new SKPath();
            rim.MoveTo(70f, 352f);
            rim.QuadTo(256f, 300f, 442f, 352f);
            Paint.Stroke(c, rim, Colors.WithAlpha(Colors.Darken(ch.Body, 0.1f), 0.55f), 34f);
            var arc = new SKPath();
            arc.MoveTo(150f, 178f);
            arc.QuadTo(256f, 120f, 362f, 178f);
            Paint.Stroke(c, arc, Colors.WithAlpha(SKColors.White, 0.35f), 14f);
        });
    }

    protected override void DrawFace(SKCanvas c, Character ch)
    {
        Face.Draw(c, 256f, EyeY, ch.Mouth, Colors.Hex("#6FE0F0"), 0.95f);
    }
}
