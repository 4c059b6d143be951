// NativeAdsAdLoader: fills a list of slots one after another. It asks for nothing by itself:
// RequestNativeAd starts it; each advert goes to the first empty slot once the views' fade group
// is fully shown, and one second of game time after a fill the next advert is asked for. An
// advert that finds no empty slot is dropped and ends the chain.
using Engine.UI;
using Sdk.GoogleMobileAds;

public sealed class NativeAdsAdLoader : NativeLoader
{
    private const float NEXT_REQUEST_DELAY = 1f;

    public readonly List<NativeAds> _nativeList = [];

    /// <summary>The fade group of the slots; adverts are placed only while it is fully opaque.</summary>
    public CanvasGroup? views;

    protected override bool RetryOnGameTime => true;

    // Set on waking, so a request made as soon as its screen opens already has its ad unit.
    protected override void Awake() => idNative = AdUnitSettings.Read(Host).native;

    /// <summary>No effect.</summary>
    public void SetCanShowAOA(bool value)
    {
        _ = value;
    }

    protected override void PlaceLoaded(NativeAd ad)
    {
        // Exactly 1: a group still fading in (0.99) does not count as shown.
        if (views is null || views.Alpha != 1f || _nativeList.Count == 0)
        {
            return;
        }
        TakeLoaded();
        var slot = _nativeList.Find(static slot => slot.IsWaitingForAd);
        if (slot is not null && TryFill(slot, ad, NativeAdFill.ImageHandling.None))
        {
            CallLater(NEXT_REQUEST_DELAY, RequestNativeAd);
        }
    }

    // Clicks and closes of these adverts change nothing in the game.
    protected override void SubscribeClicks(AdLoader loader)
    {
    }
}
