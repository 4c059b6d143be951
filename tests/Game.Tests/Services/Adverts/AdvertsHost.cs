// AdvertsHost: the service glue over the stand-in advert networks on the manual clock: an options
// file written before the host starts (fill, failures and durations per format), the analytics
// facade, and the three advert managers with their development switches off.
using Game.Tests.UI.Settings;
using Halvex;
using Sdk.Ads;

namespace Game.Tests.Services.Adverts;

internal sealed class AdvertsHost : IDisposable
{
    /// <summary>Loads that fill and shows that never fail, each in half a second.</summary>
    public const string Healthy = """
        "seed":3,"initLatency":0,
        "interstitial":{"fillRate":1,"displayFailureRate":0,"duration":5,"loadLatencyMin":0.5,"loadLatencyMax":0.5},
        "rewarded":{"fillRate":1,"displayFailureRate":0,"duration":15,"loadLatencyMin":0.5,"loadLatencyMax":0.5},
        "googleInterstitial":{"fillRate":1,"displayFailureRate":0,"duration":5,"loadLatencyMin":0.5,"loadLatencyMax":0.5},
        "appOpen":{"fillRate":1,"displayFailureRate":0,"duration":5,"loadLatencyMin":0.5,"loadLatencyMax":0.5},
        "banner":{"fillRate":1},"mrec":{"fillRate":1}
        """;

    public AdvertsHost(string adsSection = Healthy, bool withAppOpen = true, int? adsInterval = null)
    {
        string folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Sdk"));
        File.WriteAllText(Path.Combine(folder, "Sdk", "options.json"), "{\"ads\":{" + adsSection + "}}");
        Services = new ServicesHost(folder);
        DevicePlatform.Current.Network = Network;
        if (adsInterval is int interval)
        {
            Services.Add<RemoteConfigControl>(r => r.ads_interval_android = interval);
        }
        Services.Add<AnalyticsManager>();
        Ads = Services.Add<AdsManager>(a => a.isDebug = false);
        Direct = Services.Add<GoogleMobileAdsManager>(g => g.isDebug = false);
        AppOpen = withAppOpen ? Services.Add<AppOpenAdManager>() : null;
    }

    public ServicesHost Services { get; }

    public SwitchedNetwork Network { get; } = new() { IsReachable = true };

    public AdsManager Ads { get; }

    public GoogleMobileAdsManager Direct { get; }

    public AppOpenAdManager? AppOpen { get; }

    public Engine.Hosting.HeadlessHost Headless => Services.Headless;

    /// <summary>The full-screen advert on screen, or null.</summary>
    public FullScreenAdView? FullScreen => Services.Host.Scenes.FindObjectOfType<FullScreenAdView>();

    public void RunFor(double seconds) => Headless.RunFor(seconds);

    /// <summary>Runs until the mediation SDK is up and its interstitial (and, after 8 s, its rewarded
    /// video) has loaded.</summary>
    public void WaitForLoads(bool rewarded = false)
    {
        Headless.RunUntil(() => Sdk.AppLovin.MaxSdk.IsInitialized() && Sdk.AppLovin.MaxSdk.IsInterstitialReady(Ads.InterstitialAdUnitId), 30);
        if (rewarded)
        {
            Headless.RunUntil(() => Sdk.AppLovin.MaxSdk.IsRewardedAdReady(Ads.RewardedAdUnitId), 30);
        }
    }

    /// <summary>Watches the advert on screen for <paramref name="seconds"/>, closes it and lets its events arrive.</summary>
    public void Watch(double seconds)
    {
        var view = FullScreen ?? throw new InvalidOperationException("No advert is on screen.");
        RunFor(seconds);
        view.Close();
        Headless.StepFrames(3);
    }

    public int Count(string line) => Services.LogLines.Count(logged => logged == line);

    public List<string> AdEvents(string name) =>
        [.. Services.AnalyticsEvents().Where(e => e.Name == name).Select(e => (string)e.Parameters[0].Value)];

    public void Dispose() => Services.Dispose();
}
