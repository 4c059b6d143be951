// NativeAdClicks: a click on a native advert sends the player to the advertiser and back, which
// the app sees as leaving and resuming; the app-open advert must not greet that return.
using Sdk.GoogleMobileAds;

public static class NativeAdClicks
{
    /// <summary>A click raises the flag at once; the close is handled on the main thread through <paramref name="post"/>.</summary>
    public static void HoldAppOpenWhileAway(AdLoader loader, Action<Action> post)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(post);
        loader.OnNativeAdClicked += static () => AppOpenAdManager.ResumeFromAds = true;
        loader.OnNativeAdClosed += () => post(static () => AppOpenAdManager.ResumeFromAds = false);
    }
}
