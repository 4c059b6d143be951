// NativeAds: a native advert slot of a screen: the views a native advert is drawn into (icon,
// optional large image, AdChoices mark, headline, advertiser, call to action) and the loading
// placeholder shown until an advert has been put in. A slot whose placeholder is active is empty
// and may receive an advert; a filled slot never receives another.
using Engine.Core;
using Engine.UI;

public class NativeAds : Component
{
    public Image? bigIcon;
    public Image? bigBanner;
    public Image? smallIconChoice;
    public Text? headline;
    public Text? advertiser;
    public Text? cta;

    /// <summary>The loading placeholder.</summary>
    public SceneObject? load;

    public bool hasAD;

    /// <summary>Shows or hides the slot; showing it also marks it filled and takes the placeholder away.</summary>
    public void SetShowNative(bool isActive)
    {
        SceneObject.SetActive(isActive);
        if (isActive)
        {
            hasAD = true;
            load?.SetActive(false);
        }
    }

    /// <summary>Shows the slot again when it holds an advert.</summary>
    public void CheckActive()
    {
        if (hasAD)
        {
            SceneObject.SetActive(true);
        }
    }

    /// <summary>Empty: the placeholder is up.</summary>
    public bool IsWaitingForAd => load is not null && load.ActiveSelf;
}
