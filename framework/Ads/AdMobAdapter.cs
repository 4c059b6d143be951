// AdMobAdapter: the facade's adapter over the ad SDK: the app-open ad, the banner and native ads
// of its ad units (or the SDK's test units). A loaded ad counts as ready until it expires (four
// hours for an app-open ad, one hour for a native ad, as the network serves them). The banner
// can be asked for in its collapsible form at each load. The SDK reports on its own thread;
// everything is handled on the main thread.
using Sdk.GoogleMobileAds;

namespace Halvex.Ads;

public sealed class AdMobAdapter : AdsAdapterBase
{
    public const string AD_PLATFORM = "AdMob";
    public const double AOA_LIFETIME_SECONDS = 4 * 3600;
    public const double NATIVE_LIFETIME_SECONDS = 3600;

    private AppOpenAd? _aoa;
    private double _aoaExpireTime;
    private bool _aoaLoading;
    private NativeAd? _nativeAd;
    private double _nativeAdExpireTime;
    private AdLoader? _nativeLoader;
    private BannerView? _banner;
    private bool _started;

    public override EAdsAdapterType AdapterType => EAdsAdapterType.AdMob;

    // Designer settings: the ad units per platform, and the test units used instead when asked.
    public string AOAUnitIdAndroid { get; set; } = "";

    public string BannerUnitIdAndroid { get; set; } = "";

    public string NativeUnitIdAndroid { get; set; } = "";

    public string AOAUnitIdIOS { get; set; } = "";

    public string BannerUnitIdIOS { get; set; } = "";

    public string NativeUnitIdIOS { get; set; } = "";

    public bool UseTestAds { get; set; }

    public string TestAOAUnitId { get; set; } = "stand-in-test/app-open";

    public string TestBannerUnitId { get; set; } = "stand-in-test/banner";

    /// <summary>The native test unit, one for both platforms.</summary>
    public string TestNativeUnitId { get; set; } = "stand-in-test/native";

    public string AOAUnitId => UseTestAds ? TestAOAUnitId : DeviceInfo.IsAndroid ? AOAUnitIdAndroid : AOAUnitIdIOS;

    public string BannerUnitId => UseTestAds ? TestBannerUnitId : DeviceInfo.IsAndroid ? BannerUnitIdAndroid : BannerUnitIdIOS;

    /// <summary>Each banner load asks for the collapsible form, which opens expanded until the player collapses it.</summary>
    public bool AutoShowCollapsibleAtRefresh { get; set; }

    public string NativeUnitId => UseTestAds ? TestNativeUnitId : DeviceInfo.IsAndroid ? NativeUnitIdAndroid : NativeUnitIdIOS;

    private double Now => Host.Time.UnscaledTotalTime;

    /// <summary>Starts the SDK; the adapter counts as started when the SDK says so, then loads its formats.</summary>
    public override void Init(AdsAdapterConfig config)
    {
        base.Init(config);
        if (_started)
        {
            return;
        }
        _started = true;
        MobileAds.Initialize(_ => OnMainThread(() =>
        {
            IsInitialized = true;
            LoadAOA();
            LoadNativeAd();
        }));
    }

    /// <summary>Hands the loaded native ad to the caller, who draws it; the adapter holds it no longer.</summary>
    public NativeAd? TakeNativeAd()
    {
        var ad = IsNativeAdReady() ? _nativeAd : null;
        _nativeAd = null;
        return ad;
    }

    protected internal override bool IsAOAReadySDK() => _aoa is not null && _aoa.CanShowAd() && Now < _aoaExpireTime;

    protected internal override void LoadAOASDK()
    {
        if (_aoaLoading || IsAOAReadySDK())
        {
            return;
        }
        _aoaLoading = true;
        AppOpenAd.Load(AOAUnitId, new AdRequest(), (ad, error) => OnMainThread(() =>
        {
            _aoaLoading = false;
            if (ad is null)
            {
                HandleAOALoadFailed(error?.Message ?? "");
                return;
            }
            _aoa = ad;
            _aoaExpireTime = Now + AOA_LIFETIME_SECONDS;
            HandleAOALoaded();
        }));
    }

    protected internal override void ShowAOASDK()
    {
        var ad = _aoa!;
        _aoa = null;
        ad.OnAdFullScreenContentOpened += () => OnMainThread(HandleAOADisplayed);
        ad.OnAdFullScreenContentClosed += () => OnMainThread(HandleAOAHidden);
        ad.OnAdFullScreenContentFailed += error => OnMainThread(() => HandleAOADisplayFailed(error.Message));
        ad.OnAdPaid += value => OnMainThread(() => HandleAdsRevenuePaid(Revenue(value, AOAUnitId, "app_open", EAdsType.AOA)));
        ad.Show();
    }

    /// <summary>Loads a banner at the banner position's edge (top or bottom); it shows itself once loaded.</summary>
    protected internal override void LoadBannerSDK()
    {
        _banner?.Destroy();
        var top = BannerPosition is EAdsBannerPosition.TopLeft or EAdsBannerPosition.TopCenter or EAdsBannerPosition.TopRight;
        var banner = new BannerView(BannerUnitId, AdSize.Banner, top ? AdPosition.Top : AdPosition.Bottom);
        banner.OnBannerAdLoadFailed += error => OnMainThread(() => HandleBannerLoadFailed(error.Message));
        banner.OnAdPaid += value => OnMainThread(() => HandleAdsRevenuePaid(Revenue(value, BannerUnitId, "banner", EAdsType.Banner)));
        var request = new AdRequest();
        if (AutoShowCollapsibleAtRefresh)
        {
            request.Extras[AdRequest.COLLAPSIBLE_EXTRA] = top ? "top" : "bottom";
        }
        _banner = banner;
        banner.LoadAd(request);
    }

    protected internal override void ShowBannerSDK() => _banner?.Show();

    public override void HideBanner() => _banner?.Hide();

    public override void DestroyBanner()
    {
        _banner?.Destroy();
        _banner = null;
    }

    protected internal override bool IsNativeAdReadySDK() => _nativeAd is not null && Now < _nativeAdExpireTime;

    protected internal override void LoadNativeAdSDK()
    {
        if (_nativeLoader is null)
        {
            _nativeLoader = new AdLoader(NativeUnitId);
            _nativeLoader.OnNativeAdLoaded += ad => OnMainThread(() => NativeAdLoaded(ad));
            _nativeLoader.OnAdFailedToLoad += error => OnMainThread(() => HandleNativeAdLoadFailed(error.Message));
        }
        _nativeLoader.LoadAd(new AdRequest());
    }

    private void NativeAdLoaded(NativeAd ad)
    {
        _nativeAd = ad;
        _nativeAdExpireTime = Now + NATIVE_LIFETIME_SECONDS;
        ad.OnPaidEvent += value => OnMainThread(() => HandleAdsRevenuePaid(Revenue(value, NativeUnitId, "native", EAdsType.Native)));
        HandleNativeAdLoaded();
    }

    private static AdsRevenueData Revenue(AdValue value, string adUnit, string format, EAdsType adType) =>
        new(AD_PLATFORM, "admob", adUnit, format, value.Value / 1_000_000.0, value.CurrencyCode, "", value.Precision, "", null, adType);
}
