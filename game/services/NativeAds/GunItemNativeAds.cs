// GunItemNativeAds: a smaller native advert view (no large image, no placeholder) that is shown
// or hidden as a whole.
using Engine.Core;
using Engine.UI;

public sealed class GunItemNativeAds : Component
{
    public Image? bigIcon;
    public Image? smallIconChoice;
    public Text? headline;
    public Text? advertiser;
    public Text? cta;
    public bool isShowing;

    public void SetActive(bool isActive)
    {
        SceneObject.SetActive(isActive);
        isShowing = isActive;
    }
}
