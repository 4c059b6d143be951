// Round icon buttons: close, back, settings, rules, home, arrows and the on/off switches (music,
// sound, vibration, less motion, quiet when away).
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Ui;

/// <summary>
/// Describes the round buttons as a lazy sequence of pieces; nothing is drawn until a piece's Draw
/// is called with a canvas. Round puts a glyph on a coloured disc, and Switch wraps the glyph of an
/// on/off button to strike it out when off. UiKit collects the sequence into its own list, which
/// renders the pictures.
/// </summary>
internal static class IconButtons
{
    private static readonly SKColor Red = Colors.Hex("#FF5A6E");
    private static readonly SKColor Blue = Colors.Hex("#4FB8FF");
    private static readonly SKColor Yellow = Colors.Hex("#FFB52E");
    private static readonly SKColor Green = Colors.Hex("#3DCB6E");
    private static readonly SKColor Purple = Colors.Hex("#A77BFF");
    private static readonly SKColor Off = Colors.Hex("#B4AABF");

    public static IEnumerable<Piece> Pieces()
    {
        yield return Round("icon_close", Red, c => Kit.LineGlyph(c, Glyphs.Cross(), 16f, Colors.Outline(Red)));
        yield return Round("icon_back", Blue, c => Kit.LineGlyph(c, Glyphs.BackArrow(), 15f, Colors.Outline(Blue)));
        yield return Round("icon_settings", Purple, c => Kit.Glyph(c, Glyphs.Gear(), Colors.Outline(Purple)));
        yield return Round("icon_rules", Yellow, c => Kit.Glyph(c, Glyphs.Rules(), Colors.Outline(Yellow)));
        yield return Round("icon_home", Green, c => Kit.Glyph(c, Glyphs.Home(), Colors.Outline(Green)));
        yield return Round("icon_arrow_left", Yellow, c => Kit.LineGlyph(c, Glyphs.Chevron(false), 17f, Colors.Outline(Yellow)));
        yield return Round("icon_arrow_right", Yellow, c => Kit.LineGlyph(c, Glyphs.Chevron(true), 17f, Colors.Outline(Yellow)));
        // Suffix and color are declared inside the loop because the drawing lambdas run long after
        // it has ended; each lambda keeps the values of its own pass.
        foreach (var on in new[] { true, false })
        {
            var suffix = on ? "on" : "off";
            var color = on ? Green : Off;
            yield return Round($"icon_music_{suffix}", color, c => Switch(c, on, color, () => Kit.Glyph(c, Glyphs.Note(), Colors.Outline(color))));
            // The speaker goes first so that the waves lie over it. The motion and away buttons
            // below reuse these two glyphs singly.
            yield return Round($"icon_sound_{suffix}", color, c => Switch(c, on, color, () =>
            {
                Kit.Glyph(c, Glyphs.Speaker(), Colors.Outline(color));
                Kit.LineGlyph(c, Glyphs.Waves(), 8f, Colors.Outline(color));
            }));
            yield return Round($"icon_haptics_{suffix}", color, c => Switch(c, on, color, () =>
            {
                Kit.Glyph(c, Glyphs.Phone(), Colors.Outline(color));
                Kit.LineGlyph(c, Glyphs.Buzz(), 6f, Colors.Outline(color));
            }));
            // Less motion: calm waves; quiet when away: a speaker with no sound coming out.
            yield return Round($"icon_motion_{suffix}", color, c => Switch(c, on, color, () => Kit.LineGlyph(c, Glyphs.Waves(), 12f, Colors.Outline(color))));
            yield return Round($"icon_away_{suffix}", color, c => Switch(c, on, color, () => Kit.Glyph(c, Glyphs.Speaker(), Colors.Outline(color))));
        }
    }

    /// <summary>
    /// The disc spans 8 to 152 on the 160 px canvas, which leaves room for the outline and shadow.
    /// The canvas is passed on without a translation, so a glyph must already be placed in these
    /// 160 px coordinates.
    /// </summary>
    private static Piece Round(string name, SKColor color, Action<SKCanvas> glyph)
    {
        return new Piece("Sprites/UI/" + name, 160, 160, c =>
        {
            Kit.Disc(c, 80f, 80f, 72f, color);
            glyph(c);
        });
    }

    /// <summary>
    /// The slash is stroked after the glyph so that it crosses it. The 26 px dark stroke under the
    /// 12 px red one leaves a 7 px rim on each side, (26 - 12) / 2.
    /// </summary>
    private static void Switch(SKCanvas c, bool on, SKColor color, Action glyph)
    {
        glyph();
        if (!on)
        {
            Paint.Stroke(c, Glyphs.Slash(), Colors.Outline(color), 26f);
            Paint.Stroke(c, Glyphs.Slash(), Colors.Hex("#FF5A6E"), 12f);
        }
    }
}
