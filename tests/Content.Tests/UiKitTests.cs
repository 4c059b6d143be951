// The UI kit pictures the screens are built from exist, and every nine-slice inset fits its picture.
using System.Buffers.Binary;

namespace Content.Tests;

/// <summary>
/// Checks the interface pictures as files on disk: a fixed list must exist, and the insets in
/// nine_slice.json must fit the pictures they name. Sizes come from the PNG header through PngSize,
/// so no picture is decoded.
/// </summary>
public sealed class UiKitTests
{
    /// <summary>
    /// Paths are relative to the Sprites folder; the test adds that prefix and the extension.
    /// </summary>
    public static TheoryData<string> Pictures => new(
    [
        "UI/panel_popup", "UI/settings_big", "UI/settings_small", "UI/dim", "UI/button_yellow", "UI/button_blue", "UI/button_green",
        "UI/button_pink", "UI/button_purple", "UI/button_ads", "UI/icon_close", "UI/icon_back", "UI/icon_settings", "UI/icon_rules",
        "UI/icon_home", "UI/icon_arrow_left", "UI/icon_arrow_right", "UI/icon_music_on", "UI/icon_music_off", "UI/icon_sound_on",
        "UI/icon_sound_off", "UI/icon_haptics_on", "UI/icon_haptics_off", "UI/coin", "UI/bag", "UI/star_filled", "UI/star_empty",
        "UI/lock", "UI/hand", "UI/pair_marker", "UI/play_badge", "UI/missing_mask", "UI/cell_normal", "UI/cell_special",
        "UI/logo", "UI/loading_bar_bg", "UI/loading_bar_fill", "UI/background", "Particles/sparkle", "Particles/star",
        "Particles/confetti_1", "Particles/coin", "Particles/glow",
    ]);

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Picture_exists(string name)
    {
        Assert.True(File.Exists(ContentFolder.File("Sprites/" + name, ".png")), $"Sprites/{name}.png is missing");
    }

    [Fact]
    public void Nine_slice_insets_name_existing_pictures_and_fit_inside_them()
    {
        using var doc = ContentFolder.Json("Sprites/UI/nine_slice.json");
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            // Unlike the list above, the names in this file are full resource paths, starting from
            // the content folder.
            var file = ContentFolder.File(entry.Name, ".png");
            Assert.True(File.Exists(file), $"{entry.Name} has insets but no picture");
            var (w, h) = PngSize(file);
            var i = entry.Value;
            // Insets that just meet are allowed: 20 and 20 fit a width of 40, 21 and 20 do not.
            Assert.True(i.GetProperty("left").GetInt32() + i.GetProperty("right").GetInt32() <= w, $"{entry.Name} insets wider than {w}");
            Assert.True(i.GetProperty("top").GetInt32() + i.GetProperty("bottom").GetInt32() <= h, $"{entry.Name} insets taller than {h}");
        }
    }

    /// <summary>
    /// A PNG starts with an 8-byte signature, then the length and type of the IHDR chunk, 4 bytes
    /// each. Width and height follow at bytes 16 and 20, big-endian.
    /// </summary>
    private static (int W, int H) PngSize(string file)
    {
        var head = new byte[24];
        using var s = File.OpenRead(file);
        // Throws when the file is shorter than 24 bytes, so a truncated picture fails the test.
        s.ReadExactly(head);
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }
}
