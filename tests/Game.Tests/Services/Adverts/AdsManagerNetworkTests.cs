// The game ads manager over the stand-in mediation network, on the manual clock: the fresh-install
// rule, the time gate, the ignore-interval flag, the notices when no video is ready, the back-off,
// the handover to the direct interstitial, rewards paid once and only when earned, and the
// impression reports.
using Sdk.AppLovin;

namespace Game.Tests.Services.Adverts;

/// <summary>
/// Drives the ads manager through whole adverts: a test picks the network's behaviour by editing
/// the healthy JSON settings, waits for loads, requests an advert and closes it through Watch. A
/// shown interstitial holds its completion callback until it ends, whereas a request that shows
/// nothing completes inside the call. That is why tests read the count both right after the request
/// and after closing. SetDone must come before any interstitial that is meant to appear, and Watch
/// throws when no advert is on screen.
/// </summary>
public sealed class AdsManagerNetworkTests
{
    [Fact]
    public void A_fresh_install_shows_no_interstitial_until_the_first_done_step()
    {
        using var world = new AdvertsHost();
        world.WaitForLoads();
        int done = 0;

        world.Ads.ShowAdUnit(() => done++, "continue");
        // An interstitial is loaded and ready here, so the missing done step is what keeps it off
        // the screen.
        Assert.Equal(1, done);
        Assert.Null(world.FullScreen);

        world.Ads.SetDone();
        world.Ads.ShowAdUnit(() => done++, "continue");
        Assert.NotNull(world.FullScreen);
        // Still 1 because the second callback waits for the advert to end; closing it brings the
        // count to 2.
        Assert.Equal(1, done);
        world.Watch(5);
        Assert.Equal(2, done);
    }

    [Theory]
    [InlineData(10, false, true)]   // 10 s after the advert closed the gate is still shut
    [InlineData(25.5, false, false)] // the 25 s wait has ended
    [InlineData(10, true, false)]   // the flag ignores the gate
    public void The_time_gate_runs_from_the_end_of_the_last_advert(double secondsLater, bool ignoreInterval, bool missTime)
    {
        using var world = new AdvertsHost();
        world.Ads.SetDone();
        world.WaitForLoads();
        world.Ads.ShowAdUnit(() => { }, "continue");
        world.Watch(5);
        world.RunFor(secondsLater);
        // The advert just shown is used up, and without a new one the request would complete for
        // lack of an advert, not because of the gate. The search takes at most 5 s, so the 10 s
        // rows ask no later than 15 s into the 25 s wait.
        world.Headless.RunUntil(() => MaxSdk.IsInterstitialReady(world.Ads.InterstitialAdUnitId), 5);
        int done = 0;

        world.Ads.ShowAdUnit(() => done++, "home_click", ignore_ads_interval: ignoreInterval);

        // A missed request completes inside the call; otherwise an advert is on screen and its
        // callback is still pending.
        Assert.Equal(missTime ? 1 : 0, done);
        Assert.Equal(missTime, world.FullScreen is null);
        Assert.Equal(missTime ? 1 : 0, world.Count("Debug: miss time"));
    }

    [Fact]
    public void The_ignore_interval_flag_still_waits_for_the_first_done_step()
    {
        using var world = new AdvertsHost();
        world.WaitForLoads();
        int done = 0;

        world.Ads.ShowAdUnit(() => done++, "claim", ignore_ads_interval: true);

        Assert.Equal(1, done);
        Assert.Null(world.FullScreen);
    }

    [Theory]
    [InlineData(true, new[] { "Toast: notice_ads_not_ready" }, "RewardedVideoAdNotReady_InternetReady")]
    [InlineData(false, new[] { "Toast: notice_ads_not_ready", "Toast: notice_no_internet" }, "RewardedVideoAdNotReady_InternetNotReady")]
    public void Without_a_video_the_player_is_told_and_nothing_is_granted(bool online, string[] toasts, string placement)
    {
        // Replace leaves the text unchanged when it finds no match, so this must follow the exact
        // spelling and key order of Healthy, or the video would fill after all.
        using var world = new AdvertsHost(AdvertsHost.Healthy.Replace("\"rewarded\":{\"fillRate\":1", "\"rewarded\":{\"fillRate\":0", StringComparison.Ordinal));
        // The rewarded video is first requested some 8 s in, so by 12 s a load has already come
        // back empty.
        world.RunFor(12);
        world.Network.IsReachable = online;
        int rewards = 0;

        world.Ads.ShowRewardVideo(() => rewards++, "");
        world.RunFor(5);

        Assert.Equal(0, rewards);
        // Each line is cut from "Toast" onwards to drop its log level, then both the texts and
        // their order are compared.
        Assert.Equal(toasts, world.Services.LogLines.Where(l => l.Contains("Toast: ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf("Toast", StringComparison.Ordinal))..]));
        Assert.Contains(placement, world.AdEvents("reward_ad"));
    }

    [Fact]
    public void Interstitial_load_failures_back_off_2_4_8_16_32_64_64()
    {
        using var world = new AdvertsHost(AdvertsHost.Healthy.Replace("\"interstitial\":{\"fillRate\":1", "\"interstitial\":{\"fillRate\":0", StringComparison.Ordinal));
        var loads = new List<double>();
        world.Services.Host.Log.Written += entry =>
        {
            // Entry.Message is the bare text; the level prefix such as "Debug: " occurs only in
            // LogLines.
            if (entry.Message == "Load Full Ads - Max Ready")
            {
                loads.Add(world.Services.Host.Time.TotalTime);
            }
        };

        // The seven waits add up to 190 s, and seven load times of 0.5 s bring that to 193.5 s, so
        // the run covers them all; Take drops any later gap.
        world.RunFor(260);

        // A gap between two load starts is the 0.5 s the load takes to fail plus the back-off, so
        // 2.5 s counts as 2.
        var gaps = loads.Zip(loads.Skip(1), (a, b) => Math.Round(b - a - 0.5)).ToArray();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], gaps.Take(7));
    }

    [Fact]
    public void Without_a_mediation_interstitial_the_direct_one_shows_and_completes_once()
    {
        using var world = new AdvertsHost(AdvertsHost.Healthy.Replace("\"interstitial\":{\"fillRate\":1", "\"interstitial\":{\"fillRate\":0", StringComparison.Ordinal));
        world.Ads.SetDone();
        // The direct advert has to be held before the request, or there would be nothing to hand
        // over to.
        world.Headless.RunUntil(() => world.Direct.interstitialAd is not null, 10);
        int done = 0;

        world.Ads.ShowAdUnit(() => done++, "complete");
        Assert.Equal(0, done);
        // The flag stays up while the direct advert is on screen, which keeps the app-open advert
        // from following it.
        Assert.True(AppOpenAdManager.ResumeFromAds);
        var view = world.FullScreen!;
        Assert.Contains("Google", view.SceneObject.Find("Source")!.GetComponent<Engine.UI.Text>()!.Value, StringComparison.Ordinal);
        world.Watch(5);

        Assert.Equal(1, done);
        Assert.False(AppOpenAdManager.ResumeFromAds);
        // Unlike a mediation interstitial, the direct one leaves the time gate open when it ends.
        Assert.True(world.Ads.doneAdsInterval);
    }

    [Theory]
    [InlineData(16, false, 1)]
    [InlineData(16, true, 1)]   // the network reports the reward after the close
    [InlineData(4, false, 0)]
    [InlineData(4, true, 0)]
    public void A_rewarded_video_pays_once_when_watched_to_the_end_whatever_the_order_of_its_events(double watched, bool rewardAfterClose, int paid)
    {
        // The extra key lands beside the format sections, inside the same "ads" object.
        using var world = new AdvertsHost(AdvertsHost.Healthy + ",\"rewardAfterClose\":" + (rewardAfterClose ? "true" : "false"));
        world.WaitForLoads(rewarded: true);
        int rewards = 0;

        world.Ads.ShowRewardVideo(() => rewards++, "claim_x2");
        // The video lasts 15 s, so 16 s earns the reward and 4 s does not.
        world.Watch(watched);
        // Gives a reward reported after the close time to arrive before the count is read.
        world.RunFor(2);

        Assert.Equal(paid, rewards);
        Assert.False(AppOpenAdManager.ResumeFromAds);
        Assert.Equal(paid == 1 ? 1 : 0, world.AdEvents("reward_ad").Count(p => p == "RewardedVideoAdRewardedEvent_claim_x2"));
    }

    [Fact]
    public void A_video_closed_early_never_pays_out_at_a_later_interstitial()
    {
        using var world = new AdvertsHost();
        world.Ads.SetDone();
        world.WaitForLoads(rewarded: true);
        int rewards = 0;
        world.Ads.ShowRewardVideo(() => rewards++, "");
        // Three of fifteen seconds earn nothing, and the callback must not outlive this close.
        world.Watch(3);

        world.Headless.RunUntil(() => MaxSdk.IsInterstitialReady(world.Ads.InterstitialAdUnitId), 10);
        world.Ads.ShowAdUnit(() => { }, "complete");
        // A callback still held from the video could run during this advert's events, so the count
        // is read only after it has closed.
        world.Watch(5);

        Assert.Equal(0, rewards);
    }

    [Fact]
    public void A_video_that_fails_to_show_drops_its_reward_and_lets_the_app_open_advert_back()
    {
        // The match starts at the "rewarded" key because displayFailureRate occurs in several
        // sections, and Replace would change them all.
        using var world = new AdvertsHost(AdvertsHost.Healthy.Replace("\"rewarded\":{\"fillRate\":1,\"displayFailureRate\":0", "\"rewarded\":{\"fillRate\":1,\"displayFailureRate\":1", StringComparison.Ordinal));
        world.Ads.SetDone();
        world.WaitForLoads(rewarded: true);
        int rewards = 0;

        world.Ads.ShowRewardVideo(() => rewards++, "");
        // The video was ready, so the request is accepted and the failure arrives as an event a
        // few frames later.
        world.Headless.StepFrames(3);

        Assert.Null(world.FullScreen);
        Assert.Null(AdsManager.actionRewarded);
        Assert.False(AppOpenAdManager.ResumeFromAds);
        // A whole interstitial follows to show that the dropped reward does not come back through
        // it.
        world.Ads.ShowAdUnit(() => { }, "complete");
        world.Watch(5);
        Assert.Equal(0, rewards);
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_completes_closes_the_gate_and_lets_the_app_open_advert_back()
    {
        using var world = new AdvertsHost(AdvertsHost.Healthy.Replace("\"interstitial\":{\"fillRate\":1,\"displayFailureRate\":0", "\"interstitial\":{\"fillRate\":1,\"displayFailureRate\":1", StringComparison.Ordinal));
        world.Ads.SetDone();
        world.WaitForLoads();
        int done = 0;

        world.Ads.ShowAdUnit(() => done++, "continue");
        world.Headless.StepFrames(3);

        // A failed show counts as completion; without that, whatever waits on the callback would
        // stay stuck.
        Assert.Equal(1, done);
        Assert.Null(world.FullScreen);
        // The gate shuts although nothing was seen, so an ordinary request right afterwards has to
        // wait as well.
        Assert.False(world.Ads.doneAdsInterval);
        Assert.False(AppOpenAdManager.ResumeFromAds);
        Assert.Contains("InterstitialAdShowFailedEvent", world.AdEvents("inter_ad"));
    }

    [Fact]
    public void Every_paid_impression_is_reported_with_its_six_parameters_in_order()
    {
        using var world = new AdvertsHost();
        world.Ads.SetDone();
        world.WaitForLoads();
        world.Ads.ShowAdUnit(() => { }, "continue");
        world.Watch(5);

        var impressions = world.Services.AnalyticsEvents().Where(e => e.Name == "ad_impression").ToList();
        // Other formats may report impressions in the same run, so the interstitial is picked by
        // its ad_format, the fourth parameter.
        var inter = Assert.Single(impressions, e => e.Parameters[3].Value as string == "INTER");
        // The checks below read values by index and hold only while this order does.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_name", "ad_format", "value", "currency"], inter.Parameters.Select(p => p.Name));
        Assert.Equal("AppLovin", inter.Parameters[0].Value);
        Assert.Equal(world.Ads.InterstitialAdUnitId, inter.Parameters[2].Value);
        Assert.IsType<double>(inter.Parameters[4].Value);
        Assert.Equal("USD", inter.Parameters[5].Value);
        Assert.Contains(world.Services.LogLines, l => l.StartsWith("Error: ==== INTER REV ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_screens_take_no_press_while_an_advert_is_under_way()
    {
        using var world = new AdvertsHost();
        var ui = Engine.UI.UiFactory.CreateCanvas(world.Services.Host, "UI").AddComponent<Halvex.UIManager>();
        world.Ads.SetDone();
        world.WaitForLoads(rewarded: true);

        world.Ads.ShowRewardVideo(() => { }, "");
        Assert.False(ui.CanInteract);
        var view = world.FullScreen!;
        // Just past the 15 s length, so the reward is earned and the close has one to deliver.
        world.RunFor(15.1);
        view.Close();
        world.Headless.StepFrames(2);
        Assert.False(ui.CanInteract);  // closed, but the reward is still on its way
        // The lock ends with the reward, not with the close: two frames were too few, a further
        // 0.3 s is enough.
        world.RunFor(0.3);

        Assert.True(ui.CanInteract);
    }

    [Fact]
    public void A_banner_refresh_without_fill_keeps_the_shown_banner_until_a_new_one_replaces_it()
    {
        // A short refresh period lets several refreshes fall within the run.
        using var world = new AdvertsHost(AdvertsHost.Healthy.Replace("\"banner\":{\"fillRate\":1}", "\"banner\":{\"fillRate\":1,\"refreshSeconds\":3}", StringComparison.Ordinal));
        world.Headless.RunUntil(() => world.Services.LogLines.Contains("Debug: Banner Loaded:" + world.Ads.BannerAdUnitId), 10);
        world.Ads.ShowBanner(Sdk.AppLovin.AdViewPosition.BottomCenter);
        world.Headless.Step();
        var banner = MaxSdkState.Current.Banner(world.Ads.BannerAdUnitId);
        // Kept to compare by reference: the same object means that the banner was not replaced.
        var shown = banner.Box!.Creative;

        MaxSdkState.Current.Network.Offline = true;
        // At one refresh every 3 s, several attempts fail in these 20 s.
        world.RunFor(20);

        Assert.Contains(world.Services.LogLines, l => l.StartsWith("Debug: Banner failed to load", StringComparison.Ordinal));
        Assert.True(banner.Box is { IsVisible: true });
        Assert.Same(shown, banner.Box.Creative);
        MaxSdkState.Current.Network.Offline = false;
        // Long enough for one 3 s refresh to succeed now that the network is back.
        world.RunFor(4);
        Assert.True(banner.Box is { IsVisible: true });
        Assert.NotSame(shown, banner.Box.Creative);
    }
}
