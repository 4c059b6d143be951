// Writes the UI kit under Sprites/UI and Sprites/Particles, and the nine-slice insets sidecar.
using System.Text.Json;
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Ui;

/// <summary>
/// Holds the kit as a list of pieces, each with a name, a size, a drawing lambda and perhaps
/// stretch borders. Build makes the list once, when the class is initialised, and adds the pieces
/// of IconButtons and Particles. Generate then renders each piece to a PNG and gathers the borders
/// into one JSON file. The private methods draw the larger shapes in fixed pixel coordinates, so a
/// canvas size in Build and the numbers in its drawing method must change together.
/// </summary>
internal static class UiKit
{
    public static readonly (string Name, string Hex)[] ButtonColors =
    [
        ("yellow", "#FFB52E"), ("blue", "#4FB8FF"), ("green", "#3DCB6E"), ("pink", "#FF6FA8"), ("purple", "#A77BFF"), ("grey", "#B4AABF"),
    ];

    /// <summary>
    /// Has to stay below ButtonColors: static initialisers run in textual order, and Build loops
    /// over that array, which would still be null.
    /// </summary>
    public static IReadOnlyList<Piece> Pieces { get; } = Build();

    public static void Generate(string contentRoot)
    {
        // Ordinal sorting feeds the JSON by name, so moving a piece within Build does not reorder
        // the file.
        var slices = new SortedDictionary<string, Insets>(StringComparer.Ordinal);
        foreach (var piece in Pieces)
        {
            Png.Render(Path.Combine(contentRoot, piece.Name + ".png"), piece.Width, piece.Height, piece.Draw);
            // Only null leaves a piece out. The dim picture has insets of 0 and is still listed.
            if (piece.Slice != null)
            {
                slices[piece.Name] = piece.Slice;
            }
        }

        // The anonymous type gives the JSON its lower-case property names; serialising Insets
        // directly would write Left, Top, Right and Bottom.
        var json = JsonSerializer.Serialize(slices.ToDictionary(
            kv => kv.Key,
            kv => new { left = kv.Value.Left, top = kv.Value.Top, right = kv.Value.Right, bottom = kv.Value.Bottom }),
            new JsonSerializerOptions { WriteIndented = true });
        File.WriteAllText(Path.Combine(contentRoot, "Sprites", "UI", "nine_slice.json"), json + "\n");
    }

    /// <summary>
    /// Names are paths below the content folder without the extension. Insets must enclose whatever
    /// may not stretch: on button_ads the play badge ends at x = 76 + 40 = 116, inside the left
    /// inset of 150. The dim picture's alpha of 153 is 60 % of 255.
    /// </summary>
    private static List<Piece> Build()
    {
        var list = new List<Piece>
        {
            new("Sprites/UI/panel_popup", 256, 256, c => Kit.Panel(c, new SKRect(12, 8, 244, 236), 48f, Kit.PanelFill, Kit.PanelEdge), new Insets(76, 76, 76, 84)),
            new("Sprites/UI/panel_inner", 128, 128, c => Inner(c, new SKRect(4, 4, 124, 124)), Insets.All(40)),
            new("Sprites/UI/panel_header", 520, 150, Header, new Insets(130, 0, 130, 0)),
            new("Sprites/UI/settings_big", 920, 1640, c => Settings(c, 920, 1640)),
            new("Sprites/UI/settings_small", 920, 1300, c => Settings(c, 920, 1300)),
            new("Sprites/UI/dim", 8, 8, c => c.Clear(new SKColor(0, 0, 0, 153)), Insets.All(0)),
            new("Sprites/UI/button_ads", 420, 150, c => { Kit.ButtonBody(c, new SKRect(6, 6, 414, 144), 62f, Colors.Hex("#3DCB6E")); Objects.PlayBadge(c, 76f, 70f, 40f); }, new Insets(150, 60, 64, 60)),
            new("Sprites/UI/pill", 240, 96, c => Pill(c), new Insets(48, 0, 48, 0)),
            new("Sprites/UI/loading_bar_bg", 640, 72, BarBack, Insets.All(34)),
            new("Sprites/UI/loading_bar_fill", 640, 72, BarFill, Insets.All(34)),
            new("Sprites/UI/cell_normal", 220, 220, c => Cell(c, false), Insets.All(64)),
            new("Sprites/UI/cell_special", 220, 220, c => Cell(c, true), Insets.All(64)),
            new("Sprites/UI/wish_cell_inactive", 220, 220, c => WishCell(c, false), Insets.All(64)),
            new("Sprites/UI/wish_cell_active", 220, 220, c => WishCell(c, true), Insets.All(64)),
            new("Sprites/UI/missing_mask", 256, 256, c => Objects.MissingMask(c, 256f)),
            new("Sprites/UI/background", 1080, 1920, Background.Draw),
            new("Sprites/UI/logo", 900, 380, Logo.Draw),
            new("Sprites/UI/coin", 128, 128, c => Objects.Coin(c, 64f, 60f, 52f)),
            new("Sprites/UI/bag", 128, 160, c => Objects.Bag(c, 128f, 160f)),
            new("Sprites/UI/star_filled", 128, 128, c => Objects.Star(c, 64f, 66f, 56f, true)),
            new("Sprites/UI/star_empty", 128, 128, c => Objects.Star(c, 64f, 66f, 56f, false)),
            new("Sprites/UI/lock", 128, 140, c => Objects.Lock(c, 64f, 70f, 1f)),
            new("Sprites/UI/hand", 240, 250, c => Objects.Hand(c, 1f)),
            new("Sprites/UI/pair_marker", 140, 86, c => Objects.PairMarker(c, 140f, 86f)),
            new("Sprites/UI/play_badge", 112, 112, c => Objects.PlayBadge(c, 56f, 56f, 48f)),
        };
        foreach (var (name, hex) in ButtonColors)
        {
            list.Add(new($"Sprites/UI/button_{name}", 360, 150, c => Kit.ButtonBody(c, new SKRect(6, 6, 354, 144), 62f, Colors.Hex(hex)), new Insets(66, 60, 66, 60)));
        }

        list.AddRange(IconButtons.Pieces());
        list.AddRange(Particles.Pieces());
        return list;
    }

    /// <summary>
    /// The shade is a 10 px stroke moved up by 4 px and clipped to the body, so it reaches 9 px in
    /// at the bottom but 1 px at the top, where the final outline covers it. Settings draws its row
    /// slots with this too.
    /// </summary>
    private static void Inner(SKCanvas c, SKRect r)
    {
        var body = Shapes.RoundRect(r.Left, r.Top, r.Width, r.Height, 30f);
        Paint.Fill(c, body, Colors.Hex("#FFE8F0"));
        Paint.Clipped(c, body, () => Paint.Stroke(c, Shapes.RoundRect(r.Left, r.Top - 4f, r.Width, r.Height, 30f), Colors.WithAlpha(Colors.Hex("#E7A6C0"), 0.6f), 10f));
        Paint.Stroke(c, body, Colors.Hex("#F0B9CE"), 4f);
    }

    private static void Header(SKCanvas c)
    {
        var color = Colors.Hex("#FF6FA8");
        // The tails come before the band, which hides their inner ends: the left one runs from x =
        // 14 to 110 and the band starts at 70. Both lie within the 130 px side insets, so
        // stretching leaves the tails and the band's corners alone.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side < 0 ? 14f : 506f;
            var tail = Shapes.RoundPolygon([new(x, 50f), new(x + (side * -96f), 50f), new(x + (side * -96f), 130f), new(x, 130f), new(x + (side * -26f), 90f)], 8f);
            Paint.Glossy(c, tail, Colors.Darken(color, 0.18f), Kit.Outline, false);
        }

        var band = Shapes.RoundRect(70f, 14f, 380f, 104f, 30f);
        Paint.DropShadow(c, band, 6f, 5f, 0.25f);
        Kit.ButtonBody(c, new SKRect(70f, 14f, 450f, 124f), 30f, color);
    }

    private static void Settings(SKCanvas c, int w, int h)
    {
        var r = new SKRect(16, 12, w - 16, h - 24);
        Kit.Panel(c, r, 56f, Kit.PanelFill, Kit.PanelEdge);
        // The coloured strip is a plain rectangle; the clip gives it the panel's rounded top
        // corners.
        Paint.Clipped(c, Shapes.RoundRect(r.Left, r.Top, r.Width, r.Height, 56f), () =>
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Top + 150f), [Colors.Hex("#FF9CC4"), Colors.Hex("#FF7FB2")], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { IsAntialias = true, Shader = shader };
            c.DrawRect(new SKRect(r.Left, r.Top, r.Right, r.Top + 150f), paint);
            var shine = new SKPath();
            shine.MoveTo(r.Left + 60f, r.Top + 18f);
            shine.LineTo(r.Right - 60f, r.Top + 18f);
            Paint.Stroke(c, shine, Colors.WithAlpha(SKColors.White, 0.8f), 9f);
        });
        // Panel has already stroked this outline, but the strip painted over its inner half, so it
        // is drawn again.
        Paint.Stroke(c, Shapes.RoundRect(r.Left, r.Top, r.Width, r.Height, 56f), Kit.PanelEdge, Kit.Outline);
        // The row slots, with the panel's margin below the last one.
        for (var y = 230f; y < h - 180f; y += 170f)
        {
            // Slots are 130 px high with 40 px between them. At height 1640 the last of eight
            // starts at 1420 and ends at 1550, 66 px above the panel's edge at 1616; height 1300
            // gives six and the same 66 px. Changing a height by a multiple of 170 keeps that
            // margin.
            Inner(c, new SKRect(60f, y, w - 60f, y + 130f));
        }
    }

    /// <summary>
    /// The radius is half the 80 px height, so the ends are half circles. They end at x = 46,
    /// inside the 48 px insets, and the zero top and bottom insets leave only the width to stretch.
    /// </summary>
    private static void Pill(SKCanvas c)
    {
        var pill = Shapes.RoundRect(6f, 8f, 228f, 80f, 40f);
        Paint.Fill(c, pill, Colors.WithAlpha(Colors.Hex("#5B2A55"), 0.55f));
        Paint.Stroke(c, pill, Colors.WithAlpha(SKColors.White, 0.85f), 5f);
    }

    private static void BarBack(SKCanvas c)
    {
        var bar = Shapes.RoundRect(4f, 4f, 632f, 64f, 32f);
        Paint.Fill(c, bar, Colors.Hex("#F6D9E8"));
        Paint.Clipped(c, bar, () => Paint.Stroke(c, Shapes.RoundRect(4f, 0f, 632f, 64f, 32f), Colors.WithAlpha(Colors.Hex("#C98AAE"), 0.6f), 10f));
        Paint.Stroke(c, bar, Kit.PanelEdge, Kit.Outline);
    }

    /// <summary>
    /// Shares BarBack's canvas size but sits 8 px further in on each side, so a rim of the back
    /// stays visible when both are placed alike.
    /// </summary>
    private static void BarFill(SKCanvas c)
    {
        var bar = Shapes.RoundRect(12f, 12f, 616f, 48f, 24f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 12f), new SKPoint(0, 60f), [Colors.Hex("#FFC56B"), Colors.Hex("#FF7FA8")], SKShaderTileMode.Clamp))
        using (var paint = new SKPaint { IsAntialias = true, Shader = shader })
        {
            c.DrawPath(bar, paint);
        }

        Paint.Clipped(c, bar, () =>
        {
            // Each stripe leans 30 px to the right. Starting at -40 brings the first one's top
            // corner to x = 14, just inside the bar, so the pattern has no gap at the left end;
            // the clip trims the rest.
            for (var x = -40f; x < 660f; x += 56f)
            {
                Paint.Fill(c, Shapes.RoundPolygon([new(x, 60f), new(x + 24f, 60f), new(x + 54f, 12f), new(x + 30f, 12f)], 2f), Colors.WithAlpha(SKColors.White, 0.22f));
            }

            Paint.Fill(c, Shapes.RoundRect(30f, 18f, 580f, 12f, 6f), Colors.WithAlpha(SKColors.White, 0.5f));
        });
    }

    /// <summary>
    /// Both variants share one geometry, which WishCell repeats, so the cells can replace each
    /// other without shifting.
    /// </summary>
    private static void Cell(SKCanvas c, bool special)
    {
        var r = Shapes.RoundRect(10f, 8f, 200f, 200f, 44f);
        Paint.DropShadow(c, r, 5f, 4f, 0.22f);
        var fill = special ? Colors.Hex("#FFF1C2") : Colors.Hex("#FFFFFF");
        Paint.Fill(c, r, fill);
        if (special)
        {
            // The glow fills the whole 220 px square, so it needs the clip to stay off the
            // transparent corners.
            Paint.Clipped(c, r, () =>
            {
                using var shader = SKShader.CreateRadialGradient(new SKPoint(110f, 108f), 120f, [Colors.WithAlpha(SKColors.White, 0.9f), Colors.WithAlpha(Colors.Hex("#FFD25C"), 0.5f)], SKShaderTileMode.Clamp);
                using var paint = new SKPaint { IsAntialias = true, Shader = shader };
                c.DrawRect(new SKRect(0, 0, 220, 220), paint);
            });
        }

        Paint.Stroke(c, r, special ? Colors.Hex("#F5A623") : Colors.Hex("#F0B9CE"), special ? 12f : 8f);
        Paint.Stroke(c, Shapes.RoundRect(22f, 20f, 176f, 176f, 34f), Colors.WithAlpha(special ? Colors.Hex("#FFE9A0") : Colors.Hex("#FFE8F0"), 0.9f), 5f);
        if (special)
        {
            // Drawn last to lie over the border. The star at (190, 26) with radius 26 starts at x
            // = 164, beyond the 156 where the right inset begins, so it is not stretched.
            Paint.Glossy(c, Shapes.Star(190f, 26f, 26f, 12f, 4f), Objects.Gold, 5f);
            Paint.Glossy(c, Shapes.Star(28f, 190f, 18f, 8f, 3f), Objects.Gold, 4f);
        }
    }

    private static void WishCell(SKCanvas c, bool active)
    {
        var r = Shapes.RoundRect(10f, 8f, 200f, 200f, 44f);
        Paint.DropShadow(c, r, 5f, 4f, 0.2f);
        Paint.Fill(c, r, active ? Colors.Hex("#FFE3F0") : Colors.Hex("#F6EFF8"));
        Paint.Stroke(c, r, active ? Colors.Hex("#FF5C9A") : Colors.Hex("#D9C8E2"), active ? 12f : 7f);
        if (active)
        {
            // The heart follows the border for the same reason as the stars in Cell, and its
            // centre lies in the top right corner that the insets protect.
            Paint.Glossy(c, Shapes.Heart(186f, 32f, 22f), Colors.Hex("#FF5C8A"), 5f);
        }
    }
}
