// AppLovinAdapter: the facade's adapter over the ad mediation SDK: interstitials, rewarded videos
// and the banner of its three ad units. The SDK starts with its key; its events come on the SDK's
// own thread, only those of this adapter's ad units are taken, and they are handled on the main
// thread. A rewarded video that ends, or fails to show, is followed by a fresh load so the next
// one is ready.
using Sdk.AppLovin;

namespace Halvex.Ads;

public sealed class AppLovinAdapter : AdsAdapterBase
{
    public const string AD_PLATFORM = "AppLovin";

    private string _country = "";
    private AppLovinEvents? _events;

    public override EAdsAdapterType AdapterType => EAdsAdapterType.AppLovin;

    // Designer settings: the SDK key and the ad units per platform.
    public string SdkKey { get; set; } = "";

    public string BannerAdUnitIdAndroid { get; set; } = "";

    public string InterAdUnitIdAndroid { get; set; } = "";

    public string RewardAdUnitIdAndroid { get; set; } = "";

    public string BannerAdUnitIdIOS { get; set; } = "";

    public string InterAdUnitIdIOS { get; set; } = "";

    public string RewardAdUnitIdIOS { get; set; } = "";

    /// <summary>Asks for the SDK's mediation debugger once it has started (the desktop stand-in has none).</summary>
    public bool IsShowMediationDebugger { get; set; }

    public bool IsShowCreativeDebugger { get; set; }

    public string BannerAdUnitId => DeviceInfo.IsAndroid ? BannerAdUnitIdAndroid : BannerAdUnitIdIOS;

    public string InterAdUnitId => DeviceInfo.IsAndroid ? InterAdUnitIdAndroid : InterAdUnitIdIOS;

    public string RewardAdUnitId => DeviceInfo.IsAndroid ? RewardAdUnitIdAndroid : RewardAdUnitIdIOS;

    /// <summary>Starts the SDK; without a key it stays unstarted, as the SDK itself refuses to start.</summary>
    public override void Init(AdsAdapterConfig config)
    {
        base.Init(config);
        if (string.IsNullOrWhiteSpace(SdkKey))
        {
            Host.Log.Error("AppLovinAdapter: no SDK key is set; the SDK is not started.");
            return;
        }
        Subscribe();
        MaxSdk.InitializeSdk();
    }

    protected internal override bool IsInterReadySDK() => MaxSdk.IsInterstitialReady(InterAdUnitId);

    protected internal override void LoadInterSDK() => MaxSdk.LoadInterstitial(InterAdUnitId);

    protected internal override void ShowInterSDK() =>
        MaxSdk.ShowInterstitial(InterAdUnitId, RequestOnScreen(EAdsType.Inter)?.placement);

    protected internal override bool IsRewardReadySDK() => MaxSdk.IsRewardedAdReady(RewardAdUnitId);

    protected internal override void LoadRewardSDK() => MaxSdk.LoadRewardedAd(RewardAdUnitId);

    protected internal override void ShowRewardSDK() =>
        MaxSdk.ShowRewardedAd(RewardAdUnitId, RequestOnScreen(EAdsType.Reward)?.placement);

    protected internal override void LoadBannerSDK() => MaxSdk.CreateBanner(BannerAdUnitId, ToViewPosition(BannerPosition));

    protected internal override void ShowBannerSDK()
    {
        MaxSdk.UpdateBannerPosition(BannerAdUnitId, ToViewPosition(BannerPosition));
        MaxSdk.ShowBanner(BannerAdUnitId);
    }

    public override void HideBanner() => MaxSdk.HideBanner(BannerAdUnitId);

    public override void DestroyBanner() => MaxSdk.DestroyBanner(BannerAdUnitId);

    protected override void OnDestroy()
    {
        _events?.Attach(false);
        base.OnDestroy();
    }

    internal static AdViewPosition ToViewPosition(EAdsBannerPosition position) => Enum.Parse<AdViewPosition>(position.ToString());

    private void Subscribe()
    {
        if (_events is null)
        {
            _events = new AppLovinEvents(this);
            _events.Attach(true);
        }
    }

    internal void OnSdkInitialized(MaxSdkConfiguration configuration) => OnMainThread(() =>
    {
        _country = configuration.CountryCode;
        IsInitialized = true;
        if (IsShowMediationDebugger || IsShowCreativeDebugger)
        {
            Host.Log.Warning("AppLovinAdapter: the desktop SDK has no mediation or creative debugger to show.");
        }
        LoadInter();
        LoadReward();
    });

    internal void OnInterEvent(string adUnitId, Action handle)
    {
        if (adUnitId == InterAdUnitId)
        {
            OnMainThread(handle);
        }
    }

    internal void OnRewardEvent(string adUnitId, Action handle)
    {
        if (adUnitId == RewardAdUnitId)
        {
            OnMainThread(handle);
        }
    }

    internal void OnBannerEvent(string adUnitId, Action handle)
    {
        if (adUnitId == BannerAdUnitId)
        {
            OnMainThread(handle);
        }
    }

    internal void RewardEnded(bool displayed, string error)
    {
        if (displayed)
        {
            HandleRewardHidden();
        }
        else
        {
            HandleRewardDisplayFailed(error);
        }
        LoadReward();
    }

    internal AdsRevenueData Revenue(MaxAdInfo info, EAdsType adType) => new(AD_PLATFORM, info.NetworkName, info.AdUnitIdentifier,
        info.AdFormat, info.Revenue, "USD", info.Placement, info.RevenuePrecision, _country, null, adType);
}
