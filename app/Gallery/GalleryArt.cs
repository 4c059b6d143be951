// GalleryArt: the gallery's pictures and colours, made in code until the UI kit art exists.
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace DivavAro.App.Gallery;

internal static class GalleryArt
{
    public static readonly Color Plum = Color.FromHex("#5A2A5E");
    public static readonly Color Cream = Color.FromHex("#FFF7F0");

    public static Sprite Background { get; } = ShapeSprites.RoundedRect("gallery/background", 8, 256, 0, Color.FromHex("#FFD6E8"), Color.FromHex("#D9C8FF"));

    public static Sprite Panel { get; } = ShapeSprites.RoundedRect("gallery/panel", 160, 160, 48, Color.FromHex("#FFFFFF"), Color.FromHex("#FFF0F6"), 7, Color.FromHex("#C77DB5"));

    public static Sprite Button { get; } = ShapeSprites.RoundedRect("gallery/button", 120, 120, 40, Color.FromHex("#FFD36E"), Color.FromHex("#FFA53D"), 6, Color.FromHex("#C8662A"));
}
