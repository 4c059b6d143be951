// IronSourceAdapter: the facade's adapter for the ironSource network. This build has no SDK of
// that network, so the adapter never reports itself started: it serves nothing, every show
// through it completes with false, and the facade's other adapters are unaffected. It keeps its
// identity and settings so a scene can carry it.
namespace Halvex.Ads;

public sealed class IronSourceAdapter : AdsAdapterBase
{
    public const string INTERSTITIAL = "interstitial";
    public const string REWARDED_VIDEO = "rewarded_video";
    public const string BANNER = "banner";

    public override EAdsAdapterType AdapterType => EAdsAdapterType.IronSource;

    // Designer settings: the app key per platform, the network's demo key for test ads, the test suite switch.
    public string AppKeyAndroid { get; set; } = "";

    public string AppKeyIOS { get; set; } = "";

    public string DemoAppKey { get; set; } = "";

    public bool IsEnableTestSuite { get; set; }

    public bool UseTestAds { get; set; }

    public string AppKey => UseTestAds ? DemoAppKey : DeviceInfo.IsAndroid ? AppKeyAndroid : AppKeyIOS;

    public override void Init(AdsAdapterConfig config)
    {
        base.Init(config);
        Host.Log.Warning("IronSourceAdapter: no ironSource SDK in this build; the adapter stays unstarted and serves no ads"
            + (AppKey.Length == 0 ? " (and no app key is set)." : "."));
    }
}
