// Theme_4: space kittens in violet, navy and gold: a round head-body, pointed soft ears and a curly tail.
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Items;

/// <summary>
/// Defines the kitten characters and paints their shared tail, ears, belly, whiskers and paws.
/// Family.Draw calls the overrides in a fixed order, from DrawBehind through the body and the face
/// to DrawFront, and later steps cover earlier ones. The Character entries add the differences:
/// accessories from SpaceGear or Gear, or a fur pattern such as Tabby. Paired parts are built with
/// side = -1 and 1 as offsets from the centre line x = 256, so one edit changes both sides.
/// </summary>
internal sealed class KittenFamily : Family
{
    private const float EyeY = 296f;

    public override string Theme => "Theme_4";

    public override SKColor Tile => Colors.Hex("#8C7CF0");

    /// <summary>
    /// The slot decides the layering. The Antennae in Back are painted over the ears but under the
    /// body, which hides their roots, while a Front accessory lands on top of the face and paws.
    /// </summary>
    public override IReadOnlyList<Character> Characters { get; } =
    [
        new("kitten_violet", Colors.Hex("#B99CFF"), Front: SpaceGear.Helmet, Mouth: MouthStyle.Cat),
        new("kitten_navy", Colors.Hex("#6674D6"), Pattern: (c, b) => SpaceGear.StarFreckles(c, b), Mouth: MouthStyle.Cat),
        new("kitten_gold", Colors.Hex("#FFD56E"), Back: SpaceGear.Antennae, Mouth: MouthStyle.Open),
        new("kitten_lilac", Colors.Hex("#E0CBFF"), Front: c => SpaceGear.Moon(c, 340f, 178f, 1f), Mouth: MouthStyle.Cat),
        new("kitten_midnight", Colors.Hex("#5459B8"), Front: c => SpaceGear.Planet(c, 256f, 150f, 0.95f), Mouth: MouthStyle.Open),
        new("kitten_silver", Colors.Hex("#DADFF2"), Front: c => SpaceGear.Goggles(c, 196f), Mouth: MouthStyle.Cat),
        new("kitten_pink", Colors.Hex("#FFB8EA"), Front: c => SpaceGear.Bell(c, 404f), Mouth: MouthStyle.Cat),
        new("kitten_indigo", Colors.Hex("#9490F5"), Pattern: Tabby, Mouth: MouthStyle.Open),
        new("kitten_cream", Colors.Hex("#FFF0CC"), Front: c => Gear.StarClip(c, 182f, 190f, 1.15f, Gear.Gold, -80f), Mouth: MouthStyle.Cat),
        new("kitten_teal", Colors.Hex("#7EE0D7"), Front: SpaceGear.Headset, Mouth: MouthStyle.Tiny),
        new("kitten_magenta", Colors.Hex("#E584E5"), Front: c => SpaceGear.Rocket(c, 420f, 150f, 0.95f), Mouth: MouthStyle.Cat),
        new("kitten_grey", Colors.Hex("#BDB8DA"), Front: c => SpaceGear.Saucer(c, 256f, 150f, 1f), Mouth: MouthStyle.Open),
    ];

    protected override SKPath BodyPath(Character ch) => Shapes.Blob(256f, 310f, 162f, 166f, 140f, 136f, 0.72f);

    protected override void DrawBehind(SKCanvas c, Character ch)
    {
        // The tail is painted before the ears and the body, so both cover it where they meet and
        // its root needs no exact fit.
        var tail = new SKPath();
        tail.MoveTo(360f, 410f);
        tail.CubicTo(450f, 400f, 470f, 300f, 440f, 236f);
        tail.CubicTo(428f, 210f, 396f, 214f, 400f, 240f);
        Paint.Rope(c, tail, Colors.Darken(ch.Body, 0.05f), 34f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Side * 150 puts the outer ear corners at x = 106 and 406, and the tips are at 126
            // and 386. The inner ear uses smaller offsets so that it stays within this triangle.
            var ear = Shapes.RoundTriangle(
                new SKPoint(256f + (side * 150f), 250f), new SKPoint(256f + (side * 130f), 92f), new SKPoint(256f + (side * 36f), 190f), 26f);
            Paint.Glossy(c, ear, ch.Body);
            var inner = Shapes.RoundTriangle(
                new SKPoint(256f + (side * 128f), 214f), new SKPoint(256f + (side * 124f), 130f), new SKPoint(256f + (side * 74f), 184f), 14f);
            Paint.Fill(c, inner, Colors.Mix(ch.Body, Colors.Hex("#FF8FC8"), 0.55f));
        }
    }

    protected override void DrawOnBody(SKCanvas c, Character ch, SKPath body)
    {
        // The ellipse spans y from 374 to 566, beyond the canvas edge at 512; Belly clips it, so
        // just its upper part shows, as a patch.
        Gear.Belly(c, body, 256f, 470f, 120f, 96f, Colors.WithAlpha(SKColors.White, 0.4f));
    }

    protected override void DrawFace(SKCanvas c, Character ch)
    {
        Face.Draw(c, 256f, EyeY, ch.Mouth, Colors.Hex("#B7A0FF"));
        foreach (var side in new[] { -1f, 1f })
        {
            for (var i = -1; i <= 1; i += 2)
            {
                var w = new SKPath();
                // Two whiskers per side fan out: they start 20 units apart, at y = 324 and 344,
                // and end 40 apart, at 310 and 350. They are not clipped, since they extend past
                // the body.
                w.MoveTo(256f + (side * 152f), 334f + (i * 10f));
                w.LineTo(256f + (side * 194f), 330f + (i * 20f));
                Paint.Stroke(c, w, Colors.WithAlpha(Colors.Outline(ch.Body), 0.8f), 5f);
            }
        }
    }

    protected override void DrawFront(SKCanvas c, Character ch)
    {
        // The paws come after the face but before the character's Front accessory, so the collar
        // of the helmet, for example, lies over them.
        foreach (var x in new[] { 196f, 316f })
        {
            Paint.Glossy(c, Shapes.Ellipse(x, 440f, 40f, 24f), ch.Body);
        }
    }

    /// <summary>
    /// Fits the signature of a Pattern slot, so it runs after the belly patch and before the face;
    /// the marks therefore never cover the eyes.
    /// </summary>
    private static void Tabby(SKCanvas c, SKPath body)
    {
        var color = Colors.WithAlpha(Colors.Hex("#5B52C9"), 0.55f);
        Paint.Clipped(c, body, () =>
        {
            foreach (var (x, h) in new[] { (226f, 56f), (256f, 70f), (286f, 56f) })
            {
                // Here x is the centre of an 18-unit bar, hence the 9 subtracted. The bars share
                // their top at 168 and end at 224, 238 and 224.
                Paint.Fill(c, Shapes.RoundRect(x - 9f, 168f, 18f, h, 9f), color);
            }

            foreach (var side in new[] { -1f, 1f })
            {
                for (var i = 0; i < 3; i++)
                {
                    var p = new SKPath();
                    // The three cheek stripes on each side start at y = 360, 388 and 416 and drop
                    // 4 units towards the middle.
                    p.MoveTo(256f + (side * 150f), 360f + (i * 28f));
                    p.LineTo(256f + (side * 110f), 364f + (i * 28f));
                    Paint.Stroke(c, p, color, 14f);
                }
            }
        });
    }
}
