// GalleryArt: the gallery's pictures and colours, made in code until the UI kit art exists.
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace DivavAro.App.Gallery;

/// <summary>
/// Creates the gallery's sprites and colours once per process, as static values that the section
/// builders share. Since one sprite instance serves many widgets, a variation in colour belongs on
/// the image that shows it, not on the sprite.
/// </summary>
internal static class GalleryArt
{
    public static readonly Color Plum = Color.FromHex("#5A2A5E");
    public static readonly Color Coral = Color.FromHex("#FF7A8A");

    /// <summary>
    /// Used by position: the grid cycles through it, the spinner takes index 2 and the swipe zone
    /// index 4. Reordering recolours those widgets, and fewer than five entries would make the
    /// swipe zone's lookup throw.
    /// </summary>
    public static readonly Color[] Palette =
    [
        Color.FromHex("#FF8FB8"), Color.FromHex("#FFC857"), Color.FromHex("#6FD6C8"), Color.FromHex("#8FA8FF"),
        Color.FromHex("#B58CFF"), Color.FromHex("#9BE37A"),
    ];

    public static Sprite Background { get; } = ShapeSprites.RoundedRect("gallery/background", 8, 256, 0, Color.FromHex("#FFD6E8"), Color.FromHex("#D9C8FF"));

    public static Sprite Panel { get; } = ShapeSprites.RoundedRect("gallery/panel", 160, 160, 48, Color.FromHex("#FFFFFF"), Color.FromHex("#FFF0F6"), 7, Color.FromHex("#C77DB5"));

    public static Sprite PrimaryButton { get; } = ShapeSprites.RoundedRect("gallery/primary", 120, 120, 44, Color.FromHex("#FFD36E"), Color.FromHex("#FFA53D"), 6, Color.FromHex("#C8662A"));

    public static Sprite SecondaryButton { get; } = ShapeSprites.RoundedRect("gallery/secondary", 120, 120, 44, Color.FromHex("#9FE0FF"), Color.FromHex("#5AB8F0"), 6, Color.FromHex("#2F7FB8"));

    public static Sprite Track { get; } = ShapeSprites.RoundedRect("gallery/track", 48, 48, 23, Color.FromHex("#EBDDF0"), Color.FromHex("#E0CCE8"), 3, Color.FromHex("#C7A8D6"));

    public static Sprite Fill { get; } = ShapeSprites.RoundedRect("gallery/fill", 48, 48, 23, Color.FromHex("#FF9CC4"), Color.FromHex("#FF6FA3"));

    public static Sprite Knob { get; } = ShapeSprites.Circle("gallery/knob", 96, Color.White, 6, Color.FromHex("#FF6FA3"));

    /// <summary>
    /// Kept near white because the grid, the spinner and the swipe zone each pass a palette colour
    /// along with it.
    /// </summary>
    public static Sprite Chip { get; } = ShapeSprites.RoundedRect("gallery/chip", 96, 96, 28, Color.White, Color.FromHex("#F4F4F4"));
}
