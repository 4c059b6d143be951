// GalleryScene: the widget gallery ("app --scene gallery"): every UI widget and a few tweens on
// pastel panels, for the team to look at and for review.
using Engine.UI;

namespace DivavAro.App.Gallery;

public static class GalleryScene
{
    public const string Name = "gallery";

    public static void Build()
    {
        var canvas = UiFactory.CreateCanvas("Gallery");
        var background = UiFactory.CreateImage(canvas, "Background", GalleryArt.Background).Stretched();
        background.RaycastTarget = false;
        var panel = UiFactory.CreatePanel(canvas, "Panel", GalleryArt.Panel, 984, 600).Place(AnchorPreset.TopCenter, 0, -200);
        UiFactory.CreateText(panel, "Title", "Widget gallery — Xin chào Việt Nam!", 64, GalleryArt.Plum).Stretched(40, 40, 40, 40);
        UiFactory.CreateImage(canvas, "Tilted", GalleryArt.Button).Sized(400, 140).Place(AnchorPreset.Center).Rotated(15);
        MediaGallerySection.Build(canvas);
    }
}
