// The three adapters over the desktop ad SDKs: each starts its SDK, takes the SDK's events (which
// come on the SDK's worker thread) on the main thread, and serves its formats end to end: an
// advert in the window, closed by the player, with its revenue reported.
using Engine.Core;
using Engine.Hosting;
using Halvex.Ads;
using Sdk.Ads;
using Sdk.Common;

namespace Framework.Tests.Ads;

/// <summary>
/// Runs the real adapters against SDKs whose timing and success are fixed by an options file. A
/// test calls Start with a callback that places and configures adapters, steps the headless host
/// until an advert is ready, shows it, and closes its view as a player would. Results arrive
/// through Request and revenue through the recording listener. SDK events need frames to reach the
/// main thread, so steps are run after each close and before the results are read.
/// </summary>
public sealed class StandInAdapterTests : IDisposable
{
    /// <summary>
    /// Each load succeeds and no display fails, and equal minimum and maximum latencies make the
    /// timing repeatable: 0.5 to start, 0.5 to load. The waits in the tests depend on the durations
    /// of 2 and 3, so change them together.
    /// </summary>
    private const string Healthy = """
        {"initLatency":0.5,"interstitial":{"fillRate":1,"loadLatencyMin":0.5,"loadLatencyMax":0.5,"displayFailureRate":0,"duration":2},
         "rewarded":{"fillRate":1,"loadLatencyMin":0.5,"loadLatencyMax":0.5,"displayFailureRate":0,"duration":3},
         "appOpen":{"fillRate":1,"loadLatencyMin":0.5,"loadLatencyMax":0.5,"displayFailureRate":0,"duration":2},
         "native":{"fillRate":1,"loadLatencyMin":0.5,"loadLatencyMax":0.5},
         "collapsibleBanner":{"fillRate":1,"loadLatencyMin":0.5,"loadLatencyMax":0.5,"displayFailureRate":0}}
        """;

    // The longest step one frame takes.
    private const double GameTimeStep = Engine.Timing.GameTime.MaximumDeltaTime;

    /// <summary>
    /// A new name for each test instance keeps one test's options file away from another's.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
    private readonly RecordingListener _listener = new();
    private readonly List<(string Location, bool Result)> _results = [];
    /// <summary>
    /// One entry for each result, added in the same callback, so the two lists stay in step.
    /// </summary>
    private readonly List<bool> _onMainThread = [];
    /// <summary>
    /// Null until Start has run; the Headless property may be used only after that.
    /// </summary>
    private HeadlessHost? _headless;

    private HeadlessHost Headless => _headless!;

    /// <summary>
    /// The host works inside the folder, so it is disposed first and the folder deleted afterwards.
    /// </summary>
    public void Dispose()
    {
        _headless?.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    [Fact]
    public void AppLovin_starts_loads_and_shows_an_interstitial_whose_close_completes_the_request_on_the_main_thread()
    {
        var manager = Start(Healthy, root => AppLovin(root));
        // The test never asks for a load: once started, the adapter has to fetch its interstitial
        // by itself.
        Headless.RunUntil(() => manager.IsInterReady(EAdsAdapterType.AppLovin), 5);

        manager.ShowInter(Request("inter"), EAdsAdapterType.None);
        // Just longer than the interstitial's duration of 2, so the advert has run its time when
        // it is closed.
        Headless.RunFor(2.1);
        Headless.Host.Scenes.FindObjectOfType<FullScreenAdView>()!.Close();
        Headless.StepFrames(3);

        // A single entry also shows that the close completes the request once, not once per SDK
        // event.
        Assert.Equal([("inter", true)], _results);
        Assert.Equal([true], _onMainThread);
        var revenue = Assert.Single(_listener.Revenues);
        Assert.Equal(("AppLovin", "unit-inter", "INTER", "USD", EAdsType.Inter, "VN"),
            (revenue.adPlatform, revenue.adUnitName, revenue.adFormat, revenue.currency, revenue.adType, revenue.country));
        Assert.Equal("placement_inter", revenue.placement);
        Assert.Contains("OnInterDisplayed", _listener.Events);
    }

    /// <summary>
    /// The rewarded advert lasts 3, so closing at 3.1 earns the reward and closing at 1.0 does not.
    /// Either way the request is completed, with the result telling them apart.
    /// </summary>
    [Theory]
    [InlineData(3.1, true)]
    [InlineData(1.0, false)]
    public void AppLovin_rewarded_video_earns_only_when_watched_to_its_end_and_the_next_one_loads(double watched, bool earned)
    {
        var manager = Start(Healthy, root => AppLovin(root));
        Headless.RunUntil(() => manager.IsRewardReady(EAdsAdapterType.None), 5);

        manager.ShowReward(Request("reward"), EAdsAdapterType.None);
        Headless.RunFor(watched);
        Headless.Host.Scenes.FindObjectOfType<FullScreenAdView>()!.Close();
        Headless.StepFrames(3);

        Assert.Equal([("reward", earned)], _results);
        // No load is requested here; the advert was used up by the show, so readiness can return
        // only through the adapter's own next load.
        Headless.RunUntil(() => manager.IsRewardReady(EAdsAdapterType.None), 5);
    }

    [Fact]
    public void AppLovin_without_an_sdk_key_stays_unstarted_and_refuses_shows()
    {
        var manager = Start(Healthy, root => AppLovin(root).SdkKey = "");
        // Six times the start latency of 0.5, so an SDK that is merely slow would have started by
        // now.
        Headless.RunFor(3);

        manager.ShowInter(Request("inter"), EAdsAdapterType.None);

        Assert.False(manager.IsAllAdapterInitialized);
        Assert.Equal([("inter", false)], _results);
    }

    [Fact]
    public void AdMob_shows_its_app_open_ad_and_hands_out_a_loaded_native_ad_until_it_expires()
    {
        var manager = Start(Healthy, root => AdMob(root));
        var announced = new List<EAdsAdapterType>();
        AdsManager.OnNativeAdLoaded += announced.Add;
        // Both formats are awaited together, so the native advert is already loaded while the app
        // open one plays.
        Headless.RunUntil(() => manager.IsAOAReady(EAdsAdapterType.None) && manager.IsNativeAdReady(EAdsAdapterType.None), 5);

        manager.ShowAOA(EAdsAdapterType.None);
        Headless.RunFor(2.1);
        Headless.Host.Scenes.FindObjectOfType<FullScreenAdView>()!.Close();
        Headless.StepFrames(3);
        // Revenue reports are left out of the comparison because they have their own check below.
        Assert.Equal(["OnAOADisplayed"], _listener.Events.Where(name => name != "OnAdsRevenuePaid"));
        Assert.Equal(("AdMob", "app_open", EAdsType.AOA), Revenue(0));

        manager.TryGetAdapter(EAdsAdapterType.AdMob, out var adapter);
        // Taking the advert hands it over and leaves none ready, so the next one has to be loaded
        // by an explicit call.
        Assert.NotNull(((AdMobAdapter)adapter!).TakeNativeAd());
        Assert.False(manager.IsNativeAdReady(EAdsAdapterType.None));
        manager.LoadNativeAd(EAdsAdapterType.None);
        Headless.RunFor(1);
        Assert.True(manager.IsNativeAdReady(EAdsAdapterType.None));
        // Steps of the greatest length cross the lifetime in the fewest frames. The sum equals the
        // time that passed only because no step exceeds what one frame takes.
        for (double waited = 0; waited < AdMobAdapter.NATIVE_LIFETIME_SECONDS; waited += GameTimeStep)
        {
            Headless.Step(GameTimeStep);
        }
        Assert.False(manager.IsNativeAdReady(EAdsAdapterType.None));
        // One announcement for the first load and one for the load after the advert was taken;
        // expiry adds none.
        Assert.Equal([EAdsAdapterType.AdMob, EAdsAdapterType.AdMob], announced);
    }

    [Theory]
    [InlineData(false, EAdsBannerPosition.BottomCenter, false)]
    [InlineData(true, EAdsBannerPosition.BottomCenter, true)]
    [InlineData(true, EAdsBannerPosition.TopLeft, true)]
    public void AdMob_banner_shows_itself_at_its_edge_collapsible_when_asked_and_hides_on_request(bool collapsible, EAdsBannerPosition position, bool expanded)
    {
        var manager = Start(Healthy, root =>
        {
            var adapter = AdMob(root);
            // Replaces the formats set by the helper, so only the banner loads and its revenue is
            // the first entry.
            adapter.SetAdsTypeUse(EAdsType.Banner);
            adapter.BannerUnitIdAndroid = "unit-banner";
            adapter.AutoShowCollapsibleAtRefresh = collapsible;
        });
        Headless.RunUntil(() => manager.IsAllAdapterInitialized, 5);
        manager.TryGetAdapter(EAdsAdapterType.AdMob, out var admob);
        // Set after Init, which writes the manager's default position into each adapter it starts,
        // and before the load that places the banner.
        admob!.BannerPosition = position;

        manager.LoadBanner(EAdsAdapterType.None);
        Headless.RunFor(1);
        var view = Headless.Host.Scenes.FindObjectOfType<AdViewBox>()!;
        // ShowBanner is never called: the banner has to appear by itself once loaded.
        Assert.True(view.IsVisible);
        // A height above 100 dp tells the expanded form from the ordinary strip.
        Assert.Equal(expanded, view.SizeDp.Y > 100);
        // Anchors run from 0 at the bottom edge to 1 at the top.
        Assert.Equal(position == EAdsBannerPosition.TopLeft ? 1f : 0f, view.Strip.AnchorMin.Y);
        Assert.Equal(("AdMob", "banner", EAdsType.Banner), Revenue(0));

        manager.HideBanner(EAdsAdapterType.None);
        Headless.Step();
        Assert.False(view.IsVisible);
    }

    [Fact]
    public void IronSource_has_no_sdk_here_so_it_never_starts_and_every_show_through_it_fails()
    {
        var manager = Start(Healthy, root => new SceneObject("IronSource", root).AddComponent<IronSourceAdapter>()
            .SetAdsTypeUse(EAdsType.Inter | EAdsType.Reward));
        Headless.RunFor(3);

        manager.ShowInter(Request("inter"), EAdsAdapterType.IronSource);
        // None is tried besides the named network, and both must answer false at once, without
        // leaving the caller waiting.
        manager.ShowReward(Request("reward"), EAdsAdapterType.None);

        Assert.False(manager.IsAllAdapterInitialized);
        Assert.Equal([("inter", false), ("reward", false)], _results);
    }

    /// <summary>
    /// The order matters: the host supplies the path of the options file, and the file must exist
    /// before Init starts the SDKs. On return they are still starting, so callers have to run
    /// frames before expecting an advert.
    /// </summary>
    private AdsManager Start(string adsOptions, Action<SceneObject> placeAdapters)
    {
        _headless = new HeadlessHost(_folder);
        string path = Headless.Host.DataFolder.GetPath(SdkOptions.FilePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{\"ads\":" + adsOptions + "}");
        var manager = AdsManager.Create(Headless.Host, placeAdapters);
        manager.Init(EAdsAdapterType.None, _listener);
        return manager;
    }

    /// <summary>
    /// Called while the manager is being created, so the key and unit ids are in place before Init.
    /// Callers may override them on the adapter returned.
    /// </summary>
    private static AppLovinAdapter AppLovin(SceneObject root)
    {
        var adapter = new SceneObject("AppLovin", root).AddComponent<AppLovinAdapter>();
        adapter.SetAdsTypeUse(EAdsType.Inter | EAdsType.Reward | EAdsType.Banner);
        adapter.SdkKey = "stand-in-key";
        adapter.InterAdUnitIdAndroid = "unit-inter";
        adapter.RewardAdUnitIdAndroid = "unit-reward";
        adapter.BannerAdUnitIdAndroid = "unit-banner";
        return adapter;
    }

    /// <summary>
    /// Banner is not among the formats set here; a test that needs it sets the formats and a banner
    /// unit id itself.
    /// </summary>
    private static AdMobAdapter AdMob(SceneObject root)
    {
        var adapter = new SceneObject("AdMob", root).AddComponent<AdMobAdapter>();
        adapter.SetAdsTypeUse(EAdsType.AOA | EAdsType.Native);
        adapter.AOAUnitIdAndroid = "unit-aoa";
        adapter.NativeUnitIdAndroid = "unit-native";
        return adapter;
    }

    private AdsShowData Request(string location) => new(result =>
    {
        _results.Add((location, result));
        // Two separate checks: the dispatcher must recognise the thread as the main one, and the
        // SDKs must not count it as a worker.
        _onMainThread.Add(Headless.Host.Dispatcher.IsMainThread && !SdkWorker.IsAnyWorkerThread);
    }, location, "placement_" + location, "");

    /// <summary>
    /// Reports are indexed in order of arrival, and the index throws if too few have come, so a
    /// missing report fails the test.
    /// </summary>
    private (string, string, EAdsType) Revenue(int index) =>
        (_listener.Revenues[index].adPlatform, _listener.Revenues[index].adFormat, _listener.Revenues[index].adType);
}
