// The game ads manager: the development switch completing every request at once, the requests
// with the switch off before any advert has loaded, the "done_ads" marker and the interstitial
// time gate. The network paths are in Adverts/AdsManagerNetworkTests.
using Sdk.AppLovin;

namespace Game.Tests.Services;

/// <summary>
/// Runs the ads manager on a plain service host, adding only the components a case needs, and
/// judges it by callback counts, stored settings, log lines and analytics events. The manager comes
/// up with its development switch on, so cases about ordinary requests turn isDebug off while
/// adding it. Gate cases set doneAdsInterval directly or start a wait with SetAdsInterval and move
/// the manual clock. What the manager reads at start, such as a stored rating, must be in place
/// before it is added.
/// </summary>
public sealed class AdsManagerTests
{
    [Theory]
    [InlineData("complete")]
    [InlineData("continue")]
    [InlineData("claim_double")]
    [InlineData("open_all")]
    [InlineData("home_click")]
    public void Under_the_switch_an_interstitial_request_completes_at_once_and_once(string placement)
    {
        using var host = new ServicesHost();
        host.Add<AppOpenAdManager>();
        var ads = host.Add<AdsManager>();
        // The done step removes the fresh-install rule as a reason for completing, which leaves
        // the switch as the cause.
        ads.SetDone();
        int done = 0;
        int hasAd = 0;

        ads.ShowAdUnit(() => done++, placement, () => hasAd++);
        Assert.Equal(1, done);
        // Thirty seconds outlast the default 25 s gate wait, so a delayed second completion would
        // be counted too.
        host.Headless.RunFor(30);

        Assert.Equal((1, 0), (done, hasAd));
        Assert.True(ads.doneAdsInterval);
        Assert.False(AppOpenAdManager.ResumeFromAds);
        Assert.Empty(host.AnalyticsEvents());
    }

    [Fact]
    public void Under_the_switch_a_rewarded_request_grants_at_once_and_once()
    {
        using var host = new ServicesHost();
        // With the analytics manager present, the empty event list below means that the grant sent
        // nothing, not that nobody was there to send it.
        host.Add<AnalyticsManager>();
        var ads = host.Add<AdsManager>();
        int rewards = 0;

        ads.ShowRewardVideo(() => rewards++, "");
        Assert.Equal(1, rewards);
        host.Headless.RunFor(30);

        Assert.Equal(1, rewards);
        Assert.Empty(host.AnalyticsEvents());
        Assert.DoesNotContain(host.LogLines, line => line.Contains("Toast", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, true, false, false)]  // fresh install: no "done_ads" yet
    [InlineData(true, true, false, false)]   // gate open, but no advert is ready
    [InlineData(true, false, false, true)]   // gate closed: "miss time"
    [InlineData(true, false, true, false)]   // gate closed but ignored
    public void With_the_switch_off_an_interstitial_request_still_completes_at_once(bool done, bool gateOpen, bool ignoreInterval, bool missTime)
    {
        using var host = new ServicesHost();
        var ads = host.Add<AdsManager>(a => a.isDebug = false);
        if (done)
        {
            ads.SetDone();
        }
        // Set after SetDone and by hand, so that the closed-gate rows need neither an earlier
        // advert nor a wait.
        ads.doneAdsInterval = gateOpen;
        int completed = 0;

        ads.ShowAdUnit(() => completed++, "back_collection", ignore_ads_interval: ignoreInterval);

        Assert.Equal(1, completed);
        // The placement is recorded in a static field even on the paths where no advert appears.
        Assert.Equal("back_collection", AdsManager.forceAdsPosition);
        Assert.Equal(missTime, host.LogLines.Contains("Debug: miss time"));
    }

    [Fact]
    public void SetDone_counts_up_and_hands_the_store_to_its_writer_at_once()
    {
        using var host = new ServicesHost();
        var ads = host.Add<AdsManager>();
        Assert.False(ads.IsDone());

        ads.SetDone();
        ads.SetDone();

        Assert.True(ads.IsDone());
        // The file is written in the background; reading it before the writer has finished could
        // find an older count or no file.
        host.Host.Settings.WaitForWrites();
        Assert.Contains("\"done_ads\": 2", File.ReadAllText(host.Host.Settings.FilePath), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]   // the switch skips the whole start-up
    [InlineData(false, true, 1)]
    public void A_rating_on_record_counts_as_one_done_step_at_start(bool debug, bool rated, int doneAds)
    {
        using var host = new ServicesHost();
        if (rated)
        {
            // Any rating counts as a single step: a stored 5 leaves "done_ads" at 1, and only when
            // the manager starts with the switch off.
            host.Host.Settings.SetInt("Rate", 5);
        }

        host.Add<AdsManager>(a => a.isDebug = debug);

        Assert.Equal(doneAds, host.Host.Settings.GetInt("done_ads"));
    }

    [Theory]
    [InlineData(null, 25)]
    [InlineData(10, 10)]
    public void The_gate_reopens_after_the_remote_interval_of_real_time(int? remoteInterval, double seconds)
    {
        using var host = new ServicesHost();
        if (remoteInterval is int interval)
        {
            host.Add<RemoteConfigControl>(r => r.ads_interval_android = interval);
        }
        var ads = host.Add<AdsManager>();
        // Scaled time stands still from here, so the gate can open only if its wait runs on real
        // time.
        host.Host.Time.TimeScale = 0;

        ads.SetAdsInterval();
        // The two checks bracket the interval: for 25 s the gate is still shut at 24.9 s and open
        // at 25.1 s.
        host.Headless.RunFor(seconds - 0.1);
        Assert.False(ads.doneAdsInterval);
        host.Headless.RunFor(0.2);

        Assert.True(ads.doneAdsInterval);
    }

    [Fact]
    public void Waits_are_never_cancelled_so_the_earliest_one_opens_the_gate()
    {
        using var host = new ServicesHost();
        var ads = host.Add<AdsManager>();

        ads.SetAdsInterval();
        host.Headless.RunFor(20);
        // The first wait ends at 25 s and this one at 45 s. The check at 25.1 s therefore finds
        // the gate opened by the first, although a newer wait is running.
        ads.SetAdsInterval();
        host.Headless.RunFor(5.1);
        Assert.True(ads.doneAdsInterval);

        // Shut by hand at 25.1 s, the gate is opened again by the second wait at 45 s, just before
        // the check at 45.1 s.
        ads.doneAdsInterval = false;
        host.Headless.RunFor(20);
        Assert.True(ads.doneAdsInterval);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void CheckResetAdsInterval_closes_the_gate_only_after_an_advert_was_handed_over(bool adsShowing, bool gateAfter)
    {
        using var host = new ServicesHost();
        var ads = host.Add<AdsManager>();
        // The gate of a new manager is open, so the first row shows that it is left alone and the
        // second that the call shuts it.
        ads.isAdsShowing = adsShowing;

        ads.CheckResetAdsInterval();

        Assert.Equal(gateAfter, ads.doneAdsInterval);
        Assert.False(ads.isAdsShowing);
        Assert.Equal(adsShowing, host.LogLines.Contains("Debug: Reset AdsShowing"));
    }

    [Fact]
    public void Ad_events_reach_analytics_only_when_it_exists()
    {
        using var host = new ServicesHost();
        var ads = host.Add<AdsManager>();
        ads.LogAdEvent("inter_ad", "InterstitialAdLoadedEvent", "");
        Assert.Empty(host.AnalyticsEvents());

        host.Add<AnalyticsManager>();
        ads.LogAdEvent("inter_ad", "InterstitialAdLoadedEvent", "");

        // Exactly one event also proves that the earlier call was dropped, not queued until
        // analytics appeared.
        var sent = Assert.Single(host.AnalyticsEvents());
        // The order matters to AdvertsHost.AdEvents, which reads the first parameter by position.
        Assert.Equal(["placement", "error"], sent.Parameters.Select(p => p.Name));
    }

    [Fact]
    public void Banner_and_medium_rectangle_operations_keep_their_flags()
    {
        using var host = new ServicesHost();
        var ads = host.Add<AdsManager>();
        // Raised beforehand so that the check below can see SetOnHideMRECCanShowAOA lower it.
        AppOpenAdManager.ResumeFromAds = true;

        ads.ToggleBannerVisibility();
        Assert.True(ads.isBannerShowing);
        ads.ToggleBannerVisibility();
        Assert.False(ads.isBannerShowing);
        ads.ShowBanner(AdViewPosition.BottomCenter);
        ads.ShowMRECsCenter();
        ads.SetOnHideMRECCanShowAOA();

        Assert.False(AppOpenAdManager.ResumeFromAds);
        Assert.DoesNotContain("Error: SHOW MREC", host.LogLines);
    }
}
