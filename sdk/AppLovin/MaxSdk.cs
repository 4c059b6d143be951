// MaxSdk: the desktop stand-in of the advert mediation SDK: initialisation, interstitials,
// rewarded videos, a banner and a medium rectangle, served by a simulated network configured in
// the "ads" section of the stand-in options file. Every call returns at once; results arrive as
// events of MaxSdkCallbacks on the SDK's worker thread. Calls are safe from any thread.
using Engine.Rendering;
using Sdk.Ads;

namespace Sdk.AppLovin;

public static class MaxSdk
{
    /// <summary>Starts the SDK; OnSdkInitializedEvent follows after a delay (never while offline).</summary>
    public static void InitializeSdk() => MaxSdkState.Current.Initialize();

    public static bool IsInitialized() => MaxSdkState.Current.IsInitialized;

    /// <summary>Pixels per dp of the screen.</summary>
    public static float GetScreenDensity() => AdScreen.Density;

    public static void LoadInterstitial(string adUnitId) => MaxSdkState.Current.Interstitial(adUnitId).Load();

    public static bool IsInterstitialReady(string adUnitId) => MaxSdkState.Current.Interstitial(adUnitId).IsReady;

    public static void ShowInterstitial(string adUnitId, string? placement = null) =>
        MaxSdkState.Current.Interstitial(adUnitId).Show(placement);

    public static void LoadRewardedAd(string adUnitId) => MaxSdkState.Current.RewardedAd(adUnitId).Load();

    public static bool IsRewardedAdReady(string adUnitId) => MaxSdkState.Current.RewardedAd(adUnitId).IsReady;

    public static void ShowRewardedAd(string adUnitId, string? placement = null) =>
        MaxSdkState.Current.RewardedAd(adUnitId).Show(placement);

    /// <summary>Creates the banner (hidden) and starts its first load.</summary>
    public static void CreateBanner(string adUnitId, AdViewPosition position) => MaxSdkState.Current.Banner(adUnitId).Create(position);

    public static void SetBannerExtraParameter(string adUnitId, string key, string value) =>
        MaxSdkState.Current.Banner(adUnitId).SetExtraParameter(key, value);

    public static void SetBannerBackgroundColor(string adUnitId, Color color) => MaxSdkState.Current.Banner(adUnitId).SetBackgroundColor(color);

    /// <summary>Width of the banner strip in dp.</summary>
    public static void SetBannerWidth(string adUnitId, float widthDp) => MaxSdkState.Current.Banner(adUnitId).SetWidth(widthDp);

    public static void ShowBanner(string adUnitId) => MaxSdkState.Current.Banner(adUnitId).Show();

    public static void HideBanner(string adUnitId) => MaxSdkState.Current.Banner(adUnitId).Hide();

    public static void UpdateBannerPosition(string adUnitId, AdViewPosition position) =>
        MaxSdkState.Current.Banner(adUnitId).UpdatePosition(position);

    public static void DestroyBanner(string adUnitId) => MaxSdkState.Current.Banner(adUnitId).Destroy();

    /// <summary>Creates the medium rectangle (300 x 250 dp, hidden) and starts its first load.</summary>
    public static void CreateMRec(string adUnitId, AdViewPosition position) => MaxSdkState.Current.MRec(adUnitId).Create(position);

    public static void ShowMRec(string adUnitId) => MaxSdkState.Current.MRec(adUnitId).Show();

    public static void HideMRec(string adUnitId) => MaxSdkState.Current.MRec(adUnitId).Hide();

    public static void UpdateMRecPosition(string adUnitId, AdViewPosition position) => MaxSdkState.Current.MRec(adUnitId).UpdatePosition(position);

    /// <summary>Moves the medium rectangle's top-left corner to (<paramref name="xDp"/>, <paramref name="yDp"/>) dp.</summary>
    public static void UpdateMRecPosition(string adUnitId, float xDp, float yDp) => MaxSdkState.Current.MRec(adUnitId).UpdatePosition(xDp, yDp);

    public static void DestroyMRec(string adUnitId) => MaxSdkState.Current.MRec(adUnitId).Destroy();
}
