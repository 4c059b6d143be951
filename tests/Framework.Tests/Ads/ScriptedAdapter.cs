// ScriptedAdapter: an adapter whose SDK is the test: readiness answers are set by hand and every
// hook call is recorded with the real time at which it came.
using Halvex.Ads;

namespace Framework.Tests.Ads;

internal sealed class ScriptedAdapter : AdsAdapterBase
{
    public EAdsAdapterType Type { get; set; } = EAdsAdapterType.AppLovin;

    public EAdsType Ready { get; set; }

    public List<(string Hook, double Time)> Calls { get; } = [];

    public override EAdsAdapterType AdapterType => Type;

    /// <summary>The names of the recorded hooks, in order.</summary>
    public List<string> Hooks => [.. Calls.Select(call => call.Hook)];

    /// <summary>The real times of the recorded calls of <paramref name="hook"/>.</summary>
    public List<double> TimesOf(string hook) => [.. Calls.Where(call => call.Hook == hook).Select(call => call.Time)];

    public override void Init(AdsAdapterConfig config)
    {
        base.Init(config);
        Record(nameof(Init));
    }

    protected internal override bool IsInterReadySDK() => (Ready & EAdsType.Inter) != 0;

    protected internal override bool IsRewardReadySDK() => (Ready & EAdsType.Reward) != 0;

    protected internal override bool IsAOAReadySDK() => (Ready & EAdsType.AOA) != 0;

    protected internal override bool IsNativeAdReadySDK() => (Ready & EAdsType.Native) != 0;

    protected internal override void LoadInterSDK() => Record(nameof(LoadInterSDK));

    protected internal override void ShowInterSDK() => Record(nameof(ShowInterSDK));

    protected internal override void LoadRewardSDK() => Record(nameof(LoadRewardSDK));

    protected internal override void ShowRewardSDK() => Record(nameof(ShowRewardSDK));

    protected internal override void LoadBannerSDK() => Record(nameof(LoadBannerSDK));

    protected internal override void ShowBannerSDK() => Record(nameof(ShowBannerSDK));

    public override void HideBanner() => Record(nameof(HideBanner));

    public override void DestroyBanner() => Record(nameof(DestroyBanner));

    protected internal override void LoadAOASDK() => Record(nameof(LoadAOASDK));

    protected internal override void ShowAOASDK() => Record(nameof(ShowAOASDK));

    protected internal override void LoadNativeAdSDK() => Record(nameof(LoadNativeAdSDK));

    private void Record(string hook) => Calls.Add((hook, Host.Time.UnscaledTotalTime));
}
