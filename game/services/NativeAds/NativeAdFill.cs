// NativeAdFill: puts a loaded native advert into a slot: its icon and AdChoices pictures and its
// three texts go into the slot's views, which are registered back with the advert as its asset
// views, and the slot is shown. Loaders differ only in how they treat the large image.
using Engine.Core;
using Engine.Resources;
using Sdk.GoogleMobileAds;

public static class NativeAdFill
{
    public enum ImageHandling
    {
        /// <summary>The large image is left alone.</summary>
        None,

        /// <summary>Set when the advert has one; the image view is registered in every case, first.</summary>
        AlwaysRegistered,

        /// <summary>Set when the advert has one, and only then registered, after the other views.</summary>
        WhenPresent,
    }

    /// <summary>Fills <paramref name="slot"/> with <paramref name="ad"/> and shows it.
    /// <paramref name="beforeAdvertiser"/> runs between the call-to-action and the advertiser registrations.</summary>
    public static void Fill(NativeAds slot, NativeAd ad, ImageHandling image, Action? beforeAdvertiser = null)
    {
        ArgumentNullException.ThrowIfNull(slot);
        ArgumentNullException.ThrowIfNull(ad);
        SetPicture(slot.bigIcon, ad.GetIconTexture());
        SetPicture(slot.smallIconChoice, ad.GetAdChoicesLogoTexture());
        SetText(slot.headline, ad.GetHeadlineText());
        SetText(slot.advertiser, ad.GetAdvertiserText());
        SetText(slot.cta, ad.GetCallToActionText());
        bool imageSet = image != ImageHandling.None && SetImage(slot, ad);
        if (image == ImageHandling.AlwaysRegistered && slot.bigBanner is not null)
        {
            ad.RegisterImageGameObjects([slot.bigBanner.SceneObject]);
        }
        Register(slot.bigIcon, ad.RegisterIconImageGameObject);
        Register(slot.smallIconChoice, ad.RegisterAdChoicesLogoGameObject);
        Register(slot.headline, ad.RegisterHeadlineTextGameObject);
        Register(slot.cta, ad.RegisterCallToActionGameObject);
        beforeAdvertiser?.Invoke();
        Register(slot.advertiser, ad.RegisterAdvertiserTextGameObject);
        if (image == ImageHandling.WhenPresent && imageSet)
        {
            ad.RegisterImageGameObjects([slot.bigBanner!.SceneObject]);
        }
        slot.SetShowNative(true);
    }

    // The first image, when the advert has one and it is there; a slot without an image view takes none.
    private static bool SetImage(NativeAds slot, NativeAd ad)
    {
        var images = ad.GetImageTextures();
        if (slot.bigBanner is null || images.Count == 0 || images[0] is null)
        {
            return false;
        }
        slot.bigBanner.Sprite = images[0];
        return true;
    }

    private static void SetPicture(Engine.UI.Image? view, Sprite sprite)
    {
        if (view is not null)
        {
            view.Sprite = sprite;
        }
    }

    private static void SetText(Engine.UI.Text? view, string value)
    {
        if (view is not null)
        {
            view.Value = value;
        }
    }

    private static void Register(Component? view, Func<SceneObject, bool> register)
    {
        if (view is not null)
        {
            register(view.SceneObject);
        }
    }
}
