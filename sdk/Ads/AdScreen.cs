// AdScreen: the phone screen the advert views are laid out on. The canvas is the screen, in
// pixels, at the density of a common phone (1080 px across are 411 dp), so sizes given in dp
// (a 300 x 250 dp medium rectangle) land on the canvas as they would on such a phone.
using Engine.Rendering;

namespace Sdk.Ads;

public static class AdScreen
{
    /// <summary>Pixels per dp.</summary>
    public const float Density = 2.625f;

    public const float WidthPixels = CanvasViewport.ReferenceWidth;

    public const float HeightPixels = CanvasViewport.ReferenceHeight;

    public static float DpToPixels(float dp) => dp * Density;
}
