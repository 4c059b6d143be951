// InterstitialAd: the ad SDK's interstitial, loaded and shown directly (without mediation).
using Sdk.Ads;

namespace Sdk.GoogleMobileAds;

public sealed class InterstitialAd : FullScreenContentAd
{
    private InterstitialAd(string adUnitId, AdCreative creative, AdFormatOptions options)
        : base(adUnitId, creative, options, FullScreenAdKind.Interstitial)
    {
    }

    /// <summary>Loads an advert; <paramref name="callback"/> gets it or the error, on the SDK's worker thread.</summary>
    public static void Load(string adUnitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> callback) =>
        Load(adUnitId, request, static options => options.googleInterstitial, (creative, options) => new InterstitialAd(adUnitId, creative, options), callback);
}
