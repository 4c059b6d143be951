// The bag part of the review sheet: poses of every animation, posed from the written skeleton data.
using ContentGen.Bags;
using ContentGen.Drawing;
using SkiaSharp;

namespace ContentGen.Sheet;

/// <summary>
/// Draws a captioned grid of skeleton poses, eight to a row, in the space that ContactSheet
/// reserves from Height. Draw looks up each entry of Poses in BagArt.Skeletons and has
/// SkeletonPoser draw it at the listed time inside a clipped panel.
/// </summary>
internal static class BagSheet
{
    private static readonly (string Skeleton, string Skin, string Animation, float Time)[] Poses =
    [
        ("blind_bag", "default", "idle", 0f), ("blind_bag", "bag_purple_en", "idle", 0.6f), ("blind_bag", "bag_pink_vi", "idle", 0.3f), ("blind_bag", "bag_purple_vi", "idle", 0.9f),
        ("tutorial_bag", "default", "idle", 0f), ("tutorial_bag", "bag_pink_vi", "idle", 0.6f), ("tutorial_bag", "default", "blind_bag", 0.2f), ("tutorial_bag", "default", "blind_bag", 0.6f),
        ("blind_bag", "default", "blind_bag", 0.06f), ("blind_bag", "default", "blind_bag", 0.12f), ("blind_bag", "default", "blind_bag", 0.2f), ("blind_bag", "bag_pink_vi", "blind_bag", 0.31f),
        ("blind_bag", "bag_purple_en", "blind_bag", 0.45f), ("blind_bag", "default", "blind_bag", 0.6f), ("blind_bag", "default", "blind_bag", 1.0f), ("blind_bag", "default", "blind_bag_explosion", 0.35f),
        ("blind_bag", "default", "blind_bag_explosion", 0.8f), ("blind_bag", "default", "blind_bag_explosion", 1.0f),
        ("lucky_bag", "default", "idle", 0.25f), ("lucky_bag", "default", "open_gift_1", 1.667f), ("lucky_bag", "default", "open_gift_2", 0.8f),
        ("lucky_bag", "default", "open_gift_2_idle", 0.6f), ("lucky_bag", "default", "open_gift_3", 0.9f), ("lucky_bag", "default", "open_gift_3_idle", 0.3f),
    ];

    /// <summary>
    /// The 24 poses fill three rows of eight exactly, so a 25th needs a fourth row here.
    /// </summary>
    public static int Height => 3 * 330;

    public static void Draw(SKCanvas c, string contentRoot)
    {
        using var font = new SKFont(Fonts.Bold, 15f);
        using var text = new SKPaint { IsAntialias = true, Color = Colors.Plum };
        for (var i = 0; i < Poses.Length; i++)
        {
            var (name, skin, anim, time) = Poses[i];
            // First throws when no skeleton has this name, so a misspelt entry stops the run
            // instead of leaving an empty cell.
            var skeleton = BagArt.Skeletons.First(s => s.Name == name);
            // Pose 10, for example, goes to column 2 of row 1, at (450, 330).
            var x = (i % 8) * 225f;
            var y = (i / 8) * 330f;
            using var bg = new SKPaint { Color = Colors.Hex("#F3E6FF") };
            c.DrawRoundRect(new SKRect(x + 4, y, x + 220, y + 300), 16, 16, bg);
            c.Save();
            // Keeps a large pose out of the neighbouring cells. The clip ends at y + 300 and the
            // caption sits at y + 320, so Restore has to come before the text.
            c.ClipRect(new SKRect(x + 4, y, x + 220, y + 300));
            SkeletonPoser.Draw(c, skeleton, skin, anim, time, contentRoot, x + 112f, y + 275f, 0.33f);
            c.Restore();
            c.DrawText($"{name.Split('_')[0]} {anim} {time:0.00}", x + 10f, y + 320f, font, text);
        }
    }
}
