// The mediation SDK stand-in: initialisation after its delay (never offline), loads that fill or
// not as the options say, full-screen adverts drawn over the game with the app paused behind
// them, rewards only for videos watched to the end, display failures, and every event on the
// SDK's worker thread.
using Sdk.Ads;
using Sdk.AppLovin;

namespace Sdk.Tests.Ads;

/// <summary>
/// Exercises the static MaxSdk calls and the MaxSdkCallbacks events on a headless host whose JSON
/// options decide latency, fill, display failure and duration. The usual path is to build the host,
/// subscribe, run Initialise, let LoadAndWait bring a unit to ready, show it, and step frames
/// before asserting. Full-screen adverts are then found in the scene as a FullScreenAdView and
/// closed by call or by key. The SDK's state is reached through static members, so the host has to
/// exist before a test subscribes or calls the SDK.
/// </summary>
public sealed class MaxSdkTests
{
    private const string Unit = "inter-unit";

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Initialisation_completes_after_its_delay_unless_offline(bool offline, bool initialised)
    {
        using var temp = AdsHost.With($$"""{"initLatency":1.5,"offline":{{(offline ? "true" : "false")}}}""");
        // Stays null while the event has not been raised, which is what the offline case expects
        // at the end.
        bool? onWorker = null;
        MaxSdkCallbacks.OnSdkInitializedEvent += _ => onWorker = !temp.Host.Dispatcher.IsMainThread;

        MaxSdk.InitializeSdk();
        // The two runs straddle the 1.5 second delay: 1.4 is short of it, and 1.4 + 0.2 = 1.6 is
        // past it.
        temp.Headless.RunFor(1.4);
        Assert.False(MaxSdk.IsInitialized());
        temp.Headless.RunFor(0.2);

        Assert.Equal(initialised, MaxSdk.IsInitialized());
        Assert.Equal(initialised ? true : null, onWorker);
    }

    /// <summary>
    /// The three cases are a certain fill, a certain no-fill (204) and a lost network (-1009). The
    /// last keeps a fill rate of 1, so only the missing network can explain its failure.
    /// </summary>
    [Theory]
    [InlineData(1.0, false, "loaded")]
    [InlineData(0.0, false, "failed:204")]
    [InlineData(1.0, true, "failed:-1009")]
    public void A_load_reports_fill_no_fill_or_no_network(double fillRate, bool offlineAfterInit, string expected)
    {
        using var temp = AdsHost.With($$$"""{"initLatency":0,"interstitial":{"fillRate":{{{fillRate}}},"loadLatencyMin":1,"loadLatencyMax":1}}""");
        var outcomes = new List<string>();
        MaxSdkCallbacks.Interstitial.OnAdLoadedEvent += (_, _) => outcomes.Add("loaded");
        MaxSdkCallbacks.Interstitial.OnAdLoadFailedEvent += (_, error) => outcomes.Add("failed:" + error.Code);
        Initialise(temp);
        // The network goes down only after initialisation, because an SDK that starts offline
        // never becomes initialised and the load would not get as far as the network error.
        MaxSdkState.Current.Network.Offline = offlineAfterInit;

        MaxSdk.LoadInterstitial(Unit);
        // A second load of the same unit while the first is pending must not add an outcome; the
        // list below holds exactly one.
        MaxSdk.LoadInterstitial(Unit);
        // Latency is fixed at 1 second, so nothing may be reported at 0.9 and the answer must be
        // there at 1.1.
        temp.Headless.RunFor(0.9);
        Assert.Empty(outcomes);
        temp.Headless.RunFor(0.2);

        Assert.Equal([expected], outcomes);
        Assert.Equal(expected == "loaded", MaxSdk.IsInterstitialReady(Unit));
    }

    [Fact]
    public void A_load_before_initialisation_fails_at_once()
    {
        using var temp = AdsHost.With("{}");
        var errors = new List<int>();
        MaxSdkCallbacks.Interstitial.OnAdLoadFailedEvent += (_, error) => errors.Add(error.Code);

        MaxSdk.LoadInterstitial(Unit);
        // One frame is enough: this failure does not wait for any load latency.
        temp.Headless.Step();

        Assert.Equal([MaxErrorInfo.SDK_NOT_INITIALIZED], errors);
    }

    [Fact]
    public void An_interstitial_covers_the_game_pauses_the_app_and_closes_only_after_its_countdown()
    {
        using var temp = AdsHost.With("""{"initLatency":0,"interstitial":{"fillRate":1,"displayFailureRate":0,"duration":5,"revenueMin":0.004,"revenueMax":0.004}}""");
        var events = new List<string>();
        var pauses = new List<bool>();
        // The probe is a component in the scene, so it hears the same pause notifications as the
        // game's own components.
        var probe = new Engine.Core.SceneObject(temp.Host, "Probe").AddComponent<PauseProbe>();
        probe.Paused += pauses.Add;
        var callbacks = MaxSdkCallbacks.Interstitial;
        callbacks.OnAdDisplayedEvent += (_, _) => events.Add("displayed");
        callbacks.OnAdRevenuePaidEvent += (_, info) => events.Add($"revenue:{info.Revenue}:{info.AdFormat}:{info.NetworkName.Length > 0}");
        callbacks.OnAdHiddenEvent += (_, _) => events.Add("hidden");
        Initialise(temp);
        LoadAndWait(temp, () => MaxSdk.LoadInterstitial(Unit), () => MaxSdk.IsInterstitialReady(Unit));

        MaxSdk.ShowInterstitial(Unit);
        temp.Headless.Step();
        var view = temp.Host.Scenes.FindObjectOfType<FullScreenAdView>()!;
        Assert.Equal(FullScreenAdKind.Interstitial, view.Kind);
        Assert.Equal([true], pauses);
        // Showing uses up the loaded advert, so the unit is no longer ready even while the advert
        // is still on screen.
        Assert.False(MaxSdk.IsInterstitialReady(Unit));
        // A close during the 5 second countdown is ignored, as the next assertion checks.
        view.Close();
        Assert.False(view.IsClosed);
        temp.Headless.RunFor(5);
        view.Close();
        temp.Headless.Step();

        Assert.True(view.IsClosed);
        // One pause when the advert opened and one resume when it closed; the ignored close added
        // neither.
        Assert.Equal([true, false], pauses);
        // Revenue arrives here in whole currency units, 0.004 as set in the options. For the
        // network name, only its presence is checked.
        Assert.Equal(["displayed", "revenue:0.004:INTER:True", "hidden"], events);
    }

    /// <summary>
    /// The countdown is 15 seconds, so 16 earns the reward and 3 does not. Closing at 3 seconds
    /// still works and reports hidden, which means a rewarded video can be left early at the cost
    /// of the reward. The rewardAfterClose option only swaps the order of the two events; it never
    /// grants a reward that was not earned.
    /// </summary>
    [Theory]
    [InlineData(16, false, new[] { "reward", "hidden" })]
    [InlineData(3, false, new[] { "hidden" })]
    [InlineData(16, true, new[] { "hidden", "reward" })]
    [InlineData(3, true, new[] { "hidden" })]
    public void A_rewarded_video_rewards_only_when_its_countdown_ends_in_the_order_set(double watchedSeconds, bool rewardAfterClose, string[] expected)
    {
        using var temp = AdsHost.With("{\"initLatency\":0,\"rewardAfterClose\":" + (rewardAfterClose ? "true" : "false")
            + ",\"rewarded\":{\"fillRate\":1,\"displayFailureRate\":0,\"duration\":15}}");
        var events = new List<string>();
        var callbacks = MaxSdkCallbacks.Rewarded;
        callbacks.OnAdReceivedRewardEvent += (_, _, _) => events.Add("reward");
        callbacks.OnAdHiddenEvent += (_, _) => events.Add("hidden");
        Initialise(temp);
        LoadAndWait(temp, () => MaxSdk.LoadRewardedAd("rv"), () => MaxSdk.IsRewardedAdReady("rv"));

        MaxSdk.ShowRewardedAd("rv", "claim");
        temp.Headless.Step();
        var view = temp.Host.Scenes.FindObjectOfType<FullScreenAdView>()!;
        temp.Headless.RunFor(watchedSeconds);
        view.Close();
        temp.Headless.Step();

        Assert.Equal(expected, events);
    }

    [Fact]
    public void A_rewarded_video_without_a_countdown_rewards_at_once()
    {
        using var temp = AdsHost.With("""{"initLatency":0,"rewarded":{"fillRate":1,"displayFailureRate":0,"duration":0}}""");
        int rewards = 0;
        MaxSdkCallbacks.Rewarded.OnAdReceivedRewardEvent += (_, _, _) => rewards++;
        Initialise(temp);
        LoadAndWait(temp, () => MaxSdk.LoadRewardedAd("rv"), () => MaxSdk.IsRewardedAdReady("rv"));

        MaxSdk.ShowRewardedAd("rv", "claim");
        // Several frames are stepped so that a reward granted again on a later frame would push
        // the count above 1.
        temp.Headless.StepFrames(5);

        Assert.Equal(1, rewards);
        Assert.True(temp.Host.Scenes.FindObjectOfType<FullScreenAdView>()!.RewardEarned);
    }

    /// <summary>
    /// An interstitial with a 5 second duration ignores the key at 1 second and obeys it at 6. The
    /// rewarded video closes at 1 second of its 15, because its close button is available during
    /// the countdown.
    /// </summary>
    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(false, 6, true)]
    [InlineData(true, 1, true)]
    public void The_back_key_closes_an_advert_only_while_its_close_button_is_shown(bool rewardedVideo, double secondsBeforeBack, bool closed)
    {
        using var temp = AdsHost.With("""{"initLatency":0,"interstitial":{"fillRate":1,"displayFailureRate":0,"duration":5},"rewarded":{"fillRate":1,"displayFailureRate":0,"duration":15}}""");
        var events = new List<string>();
        MaxSdkCallbacks.Rewarded.OnAdReceivedRewardEvent += (_, _, _) => events.Add("reward");
        MaxSdkCallbacks.Rewarded.OnAdHiddenEvent += (_, _) => events.Add("hidden");
        MaxSdkCallbacks.Interstitial.OnAdHiddenEvent += (_, _) => events.Add("hidden");
        Initialise(temp);
        if (rewardedVideo)
        {
            LoadAndWait(temp, () => MaxSdk.LoadRewardedAd("rv"), () => MaxSdk.IsRewardedAdReady("rv"));
            MaxSdk.ShowRewardedAd("rv", "claim");
        }
        else
        {
            LoadAndWait(temp, () => MaxSdk.LoadInterstitial(Unit), () => MaxSdk.IsInterstitialReady(Unit));
            MaxSdk.ShowInterstitial(Unit);
        }
        temp.Headless.Step();
        var view = temp.Host.Scenes.FindObjectOfType<FullScreenAdView>()!;
        temp.Headless.RunFor(secondsBeforeBack);

        temp.Host.Input.FeedKeyPress(Engine.Input.Key.Escape);
        temp.Headless.StepFrames(2);

        Assert.Equal(closed, view.IsClosed);
        // No case may list a reward: the rewarded video is left after 1 of its 15 seconds, so
        // closing it reports hidden alone.
        Assert.Equal(closed ? ["hidden"] : [], events);
    }

    /// <summary>
    /// The advert fills but its display is certain to fail. The failed show consumes it, so the
    /// second show finds nothing loaded and reports a different error, and no view ever stays in
    /// the scene.
    /// </summary>
    [Fact]
    public void A_display_failure_reports_and_leaves_the_unit_empty()
    {
        using var temp = AdsHost.With("""{"initLatency":0,"interstitial":{"fillRate":1,"displayFailureRate":1}}""");
        var failures = new List<int>();
        MaxSdkCallbacks.Interstitial.OnAdDisplayFailedEvent += (_, error, _) => failures.Add(error.Code);
        Initialise(temp);
        LoadAndWait(temp, () => MaxSdk.LoadInterstitial(Unit), () => MaxSdk.IsInterstitialReady(Unit));

        MaxSdk.ShowInterstitial(Unit);
        temp.Headless.StepFrames(2);
        MaxSdk.ShowInterstitial(Unit);
        temp.Headless.StepFrames(2);

        Assert.Null(temp.Host.Scenes.FindObjectOfType<FullScreenAdView>());
        Assert.Equal([MaxErrorInfo.DISPLAY_FAILED, MaxErrorInfo.AD_NOT_READY], failures);
    }

    [Fact]
    public void A_banner_shows_in_the_bottom_strip_and_pays_once_per_advert_on_screen()
    {
        // The banner works here without a call to Initialise. A refresh every 10 seconds sets how
        // many adverts are paid for below.
        using var temp = AdsHost.With("""{"banner":{"fillRate":1,"refreshSeconds":10}}""");
        var revenue = new List<string>();
        MaxSdkCallbacks.Banner.OnAdRevenuePaidEvent += (unit, _) => revenue.Add(unit);

        MaxSdk.CreateBanner("banner", AdViewPosition.BottomCenter);
        // The width asked for does not carry through: the strip is checked further down to be
        // exactly as wide as the screen.
        MaxSdk.SetBannerWidth("banner", 5000);
        temp.Headless.RunFor(2);
        // The box exists but is hidden until ShowBanner, so the search has to include inactive
        // objects.
        var box = temp.Host.Scenes.FindObjectOfType<AdViewBox>(includeInactive: true)!;
        Assert.False(box.IsVisible);
        // Two seconds of a hidden banner earn nothing, since payment depends on the advert being
        // on screen.
        Assert.Empty(revenue);
        MaxSdk.ShowBanner("banner");
        temp.Headless.Step();
        Assert.True(box.IsVisible);
        Assert.Equal(AdScreen.WidthPixels, box.Strip.Size.X, 1);
        // The height is 50 density-independent units, turned into pixels by the screen's density.
        Assert.Equal(50 * AdScreen.Density, box.Strip.Size.Y, 1);
        var corners = new System.Numerics.Vector2[4];
        box.Strip.GetCanvasCorners(corners);
        // The lowest corner lies at y = 0, the bottom edge of the canvas.
        Assert.Equal(0, corners.Min(corner => corner.Y), 1);
        // Twelve seconds holds one 10 second refresh: one payment for the first advert and one for
        // its replacement make two.
        temp.Headless.RunFor(12);

        Assert.Equal(["banner", "banner"], revenue);
    }

    /// <summary>
    /// Waits on the simulated clock for up to 5 seconds, so the configured initLatency must be
    /// shorter and the host must be online.
    /// </summary>
    private static void Initialise(TempHost temp)
    {
        MaxSdk.InitializeSdk();
        temp.Headless.RunUntil(MaxSdk.IsInitialized, 5);
    }

    /// <summary>
    /// Needs options with a fill rate of 1, because a load that fails never makes the unit ready.
    /// The wait is at most 5 simulated seconds.
    /// </summary>
    private static void LoadAndWait(TempHost temp, Action load, Func<bool> ready)
    {
        load();
        temp.Headless.RunUntil(ready, 5);
    }
}
