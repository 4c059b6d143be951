// AppOpenAd: the ad SDK's app-open advert, shown when the app starts or comes back.
using Sdk.Ads;

namespace Sdk.GoogleMobileAds;

public sealed class AppOpenAd : FullScreenContentAd
{
    private AppOpenAd(string adUnitId, AdCreative creative, AdFormatOptions options)
        : base(adUnitId, creative, options, FullScreenAdKind.AppOpen)
    {
    }

    /// <summary>Loads an advert; <paramref name="callback"/> gets it or the error, on the SDK's worker thread.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<AppOpenAd?, LoadAdError?> callback) =>
        Load(adUnitId, request, static options => options.appOpen, (creative, options) => new AppOpenAd(adUnitId, creative, options), callback);
}
