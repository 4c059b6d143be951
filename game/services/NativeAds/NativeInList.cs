// NativeInList: the native advert row inside a screen's scroll list. It asks for one advert when
// it starts and places it once the slot is on screen; a click takes the player out of the app,
// so the app-open advert is held back on the way in.
using Sdk.GoogleMobileAds;

public sealed class NativeInList : NativeLoader
{
    public NativeAds? itemNativeAds;

    protected override bool RetryOnGameTime => false;

    protected override void Start()
    {
        idNative = AdUnitSettings.Read(Host).native;
        RequestNativeAd();
    }

    protected override void PlaceLoaded(NativeAd ad)
    {
        if (itemNativeAds is null || !itemNativeAds.SceneObject.ActiveInHierarchy)
        {
            return;
        }
        TakeLoaded();
        if (itemNativeAds.IsWaitingForAd)
        {
            TryFill(itemNativeAds, ad, NativeAdFill.ImageHandling.None);
        }
    }

    protected override void SubscribeClicks(AdLoader loader) => NativeAdClicks.HoldAppOpenWhileAway(loader, Post);
}
