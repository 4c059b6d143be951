// NativeAdsLoadOnce: fills one slot, once: it asks for an advert when it starts and places it,
// large image included, once its gate object is on screen. No further advert is asked for.
using Engine.Core;
using Sdk.GoogleMobileAds;

public sealed class NativeAdsLoadOnce : NativeLoader
{
    public ItemNativeAds? itemNativeAds;

    /// <summary>The advert is placed only while this object is active.</summary>
    public SceneObject? gateGroup;

    protected override bool RetryOnGameTime => false;

    protected override void Start()
    {
        idNative = AdUnitSettings.Read(Host).nativeSecond;
        RequestNativeAd();
    }

    // Under the development switch no native advert is shown; the request still goes out.
    protected override void OnRequest()
    {
        if (AdsManager.instance is { isDebug: true })
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void PlaceLoaded(NativeAd ad)
    {
        if (gateGroup is null || !gateGroup.ActiveInHierarchy)
        {
            return;
        }
        TakeLoaded();
        if (itemNativeAds is not null && itemNativeAds.IsWaitingForAd)
        {
            TryFill(itemNativeAds, ad, NativeAdFill.ImageHandling.WhenPresent);
        }
    }

    protected override void SubscribeClicks(AdLoader loader) => NativeAdClicks.HoldAppOpenWhileAway(loader, Post);
}
