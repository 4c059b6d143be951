// GalleryMediaSection: the gallery's space for media widgets (skeleton, UI particles, shine,
// a sound button). Until they exist it says so; fill Build with the real ones.
using Engine.UI;

namespace DivavAro.App.Gallery;

internal static class GalleryMediaSection
{
    public static void Build(RectTransform body) =>
        UiFactory.CreateText(body, "Placeholder", "Skeletons, particles, shine and sound come here.", 38, GalleryArt.Plum).Stretched();
}
