// Stand-alone UI objects: coin, bag, stars, lock, pointing hand, pair marker, play badge, missing mask.
using ContentGen.Bags;
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Ui;

/// <summary>
/// Draws the stand-alone objects straight onto a canvas the caller provides, back to front, so the
/// order of the paint calls decides what stays visible. Most sizes are multiples of a radius, a
/// scale or the canvas size, which lets one drawing serve several pictures: UiKit and Particles
/// both use the coin and the star at different radii. Bag is the one that moves the canvas itself,
/// and it restores it before returning.
/// </summary>
internal static class Objects
{
    public static readonly SKColor Gold = Colors.Hex("#FFC53D");

    /// <summary>
    /// All measures follow r: at r = 52 the face has a radius of 40.56 and sits 2.08 above the
    /// rim's centre, so more of the rim shows below. The highlight comes last and lies over the
    /// star too.
    /// </summary>
    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        Paint.ContactShadow(c, cx, cy + (r * 0.95f), r * 0.8f, r * 0.14f, 0.22f);
        var rim = Shapes.Circle(cx, cy, r);
        Paint.Glossy(c, rim, Colors.Hex("#F5A623"), r * 0.09f, false);
        var face = Shapes.Circle(cx, cy - (r * 0.04f), r * 0.78f);
        Paint.FillGradient(c, face, Gold);
        Paint.Stroke(c, face, Colors.WithAlpha(Colors.Hex("#D98A16"), 0.8f), r * 0.06f);
        Paint.Fill(c, Shapes.Star(cx, cy - (r * 0.04f), r * 0.42f, r * 0.2f, r * 0.06f), Colors.Hex("#FFE58A"));
        Paint.Stroke(c, Shapes.Star(cx, cy - (r * 0.04f), r * 0.42f, r * 0.2f, r * 0.06f), Colors.Hex("#E39A1C"), r * 0.05f);
        Paint.Spot(c, rim, 0.7f);
    }

    public static void Star(SKCanvas c, float cx, float cy, float r, bool filled)
    {
        var star = Shapes.Star(cx, cy, r, r * 0.5f, r * 0.16f);
        if (filled)
        {
            Paint.Glossy(c, star, Gold, r * 0.1f);
        }
        else
        {
            // The fill hides the inner half of this stroke, so about 0.1 * r stays visible, 5.6
            // pixels at r = 56.
            Paint.Stroke(c, star, Colors.Hex("#B89AB0"), r * 0.2f);
            Paint.Fill(c, star, Colors.Hex("#EDE1EA"));
        }
    }

    public static void Lock(SKCanvas c, float cx, float cy, float s)
    {
        var shackle = new SKPath();
        // The arc starts at the left and sweeps over the top to the right, ending at cy - 26 * s.
        // The two legs carry it down to cy, 12 * s below the top of the body, so the body drawn
        // later hides their ends.
        shackle.AddArc(new SKRect(cx - (26f * s), cy - (52f * s), cx + (26f * s), cy), 180f, 180f);
        shackle.MoveTo(cx - (26f * s), cy - (26f * s));
        shackle.LineTo(cx - (26f * s), cy);
        shackle.MoveTo(cx + (26f * s), cy - (26f * s));
        shackle.LineTo(cx + (26f * s), cy);
        Paint.Stroke(c, shackle, Colors.Plum, 24f * s);
        Paint.Stroke(c, shackle, Colors.Hex("#C9C3D6"), 12f * s);
        var body = Shapes.RoundRect(cx - (44f * s), cy - (12f * s), 88f * s, 72f * s, 18f * s);
        Paint.Glossy(c, body, Gold, Kit.Outline * s);
        Paint.Fill(c, Shapes.Circle(cx, cy + (16f * s), 10f * s), Colors.Plum);
        Paint.Fill(c, Shapes.RoundRect(cx - (5f * s), cy + (18f * s), 10f * s, 22f * s, 5f * s), Colors.Plum);
    }

    /// <summary>A white-gloved hand pointing up, its fingertip at the top centre.</summary>
    public static void Hand(SKCanvas c, float s)
    {
        // The finger is centred on x = 100 * s with its tip at y = 14 * s. The hand takes no
        // position, so a caller must translate the canvas to place it elsewhere.
        var finger = Shapes.RoundRect(78f * s, 14f * s, 44f * s, 120f * s, 22f * s);
        var palm = Shapes.RoundRect(60f * s, 92f * s, 118f * s, 110f * s, 40f * s);
        var thumb = Shapes.Capsule(70f * s, 160f * s, 70f * s, 40f * s, -50f);
        var knuckles = Shapes.RoundRect(118f * s, 92f * s, 54f * s, 96f * s, 22f * s);
        // Joining the parts keeps the outline from crossing the hand where they overlap. Op gives
        // null when it fails, and then the palm alone is drawn.
        var hand = finger.Op(palm, SKPathOp.Union)?.Op(thumb, SKPathOp.Union)?.Op(knuckles, SKPathOp.Union) ?? palm;
        Paint.DropShadow(c, hand, 6f * s, 5f * s, 0.3f);
        Paint.Stroke(c, hand, Colors.Plum, Kit.Outline * 2f * s);
        Paint.FillGradient(c, hand, Colors.Hex("#FFFFFF"));
        var cuff = Shapes.RoundRect(68f * s, 196f * s, 104f * s, 40f * s, 14f * s);
        Paint.Glossy(c, cuff, Colors.Hex("#7FC8FF"), Kit.Outline * s);
        for (var i = 0; i < 2; i++)
        {
            var crease = new SKPath();
            crease.MoveTo(132f * s, (118f + (i * 26f)) * s);
            crease.LineTo(160f * s, (118f + (i * 26f)) * s);
            Paint.Stroke(c, crease, Colors.WithAlpha(Colors.Plum, 0.5f), 4f * s);
        }
    }

    public static void PairMarker(SKCanvas c, float w, float h)
    {
        // At h = 86 the pill is 70 high with a radius of 35, which makes its ends half circles; it
        // stops at y = 76 and leaves 10 pixels below for the shadow.
        var pill = Shapes.RoundRect(6f, 6f, w - 12f, h - 16f, (h - 16f) / 2f);
        Paint.DropShadow(c, pill, 4f, 3f, 0.3f);
        Paint.Glossy(c, pill, Colors.Hex("#FF5C8A"), Kit.Outline, false);
        Kit.Text(c, "x2", h * 0.58f, w / 2f, h * 0.64f, SKColors.White, Colors.Hex("#A02352"), 4f);
        Paint.Spot(c, pill, 0.5f);
    }

    public static void PlayBadge(SKCanvas c, float cx, float cy, float r)
    {
        var disc = Shapes.Circle(cx, cy, r);
        Paint.Glossy(c, disc, Colors.Hex("#3DDC84"), r * 0.1f);
        Paint.Stroke(c, Shapes.Circle(cx, cy, r * 0.86f), Colors.WithAlpha(SKColors.White, 0.9f), r * 0.08f);
        Paint.Fill(c, Glyphs.Triangle(cx + (r * 0.1f), cy, r * 0.42f), SKColors.White);
    }

    /// <summary>The bag icon: the blind bag's pink foil pouch, coarsened to read small, with its question mark on the puff.</summary>
    public static void Bag(SKCanvas c, float w, float h)
    {
        var b = Pouch.IconBounds();
        // The smaller ratio keeps the proportions and leaves an outline's width free on each side:
        // 128 by 160 gives the pouch 114 by 146.
        var scale = MathF.Min((w - (Kit.Outline * 2f)) / b.Width, (h - (Kit.Outline * 2f)) / b.Height);
        c.Save();
        c.Translate(w / 2f, h / 2f);
        c.Scale(scale);
        c.Translate(-b.MidX, -b.MidY);
        // The outline is divided by the scale because the canvas multiplies it again, so it ends
        // up 7 pixels wide at any icon size.
        Pouch.Icon(c, BagParts.Foils[0], Kit.Outline / scale);
        const float size = 1.3f;
        // Brings the point (120, 150) of the question mark's own space, once enlarged by 1.3, to
        // the pouch's middle in x and halfway between Tear and SealBottom in y.
        c.Translate(b.MidX - (120f * size), ((Pouch.Tear + Pouch.SealBottom) / 2f) - (150f * size));
        c.Scale(size);
        BagParts.Question(c, 2f);
        c.Restore();
    }

    /// <summary>The cover of a missing collection item: a soft fog card with a question mark.</summary>
    public static void MissingMask(SKCanvas c, float size)
    {
        var card = Shapes.RoundRect(8f, 8f, size - 16f, size - 16f, 40f);
        Paint.Fill(c, card, Colors.WithAlpha(Colors.Hex("#E9DDF0"), 0.7f));
        Paint.Stroke(c, card, Colors.WithAlpha(Colors.Hex("#B9A3C9"), 0.9f), 6f);
        Kit.Text(c, "?", size * 0.55f, size / 2f, size * 0.7f, Colors.Hex("#FFFFFF"), Colors.Hex("#9C82B3"), 6f);
    }
}
