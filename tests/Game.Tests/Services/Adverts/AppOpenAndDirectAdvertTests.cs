// The app-open advert and the direct interstitial over the stand-in ad network, on the manual
// clock: the three-attempt load burst, the start-up advert, the advert on return to the app and
// not on the return from another advert, the remote switch, and the direct interstitial's loads.

namespace Game.Tests.Services.Adverts;

/// <summary>
/// Checks when the app-open advert and the direct interstitial load, show and complete. The
/// app-open advert has two ways in: ShowAdIfAvailable with a callback, as at start-up, and a pause
/// followed by a resume, for which the tests first clear isStart. Tests expecting no advert mostly
/// wait until one is loaded, since otherwise its absence would prove nothing. The helpers at the
/// end find an unanswered consent form and choose between the two ways in.
/// </summary>
public sealed class AppOpenAndDirectAdvertTests
{
    [Fact]
    public void Without_network_three_loads_fail_in_a_row_and_the_start_up_step_goes_on_at_once()
    {
        using var world = new AdvertsHost(AdvertsHost.Healthy + ",\"offline\":true");
        // Leaves time for the whole burst to fail, so the request below finds neither an advert
        // nor a load under way.
        world.RunFor(10);
        int done = 0;

        world.AppOpen!.ShowAdIfAvailable(() => done++);
        world.AppOpen.isStart = false;
        // Going away and coming back must not start another load either; the counts of three below
        // include this step.
        world.Services.Host.NotifyPause(true);
        world.Services.Host.NotifyPause(false);
        world.RunFor(1);

        Assert.Equal(1, done);
        Assert.Equal(3, world.Services.LogLines.Count(l => l.StartsWith("Error: ======Failed to load the ad.", StringComparison.Ordinal)));
        Assert.Equal(3, world.Count("Error: ------------------------App open ad is loading..."));
        Assert.Null(world.FullScreen);
        Assert.Equal(1, world.AppOpen.tierIndex);
    }

    [Fact]
    public void The_start_up_advert_completes_at_its_paid_event_and_shows_no_second_one_meanwhile()
    {
        using var world = new AdvertsHost();
        world.Headless.RunUntil(() => world.AppOpen!.IsAdAvailable, 5);
        int done = 0;
        int second = 0;

        world.AppOpen!.ShowAdIfAvailable(() => done++);
        Assert.NotNull(world.FullScreen);
        // The paid event arrives within two frames of the show, and completion hangs on it, not on
        // the close.
        world.Headless.StepFrames(2);
        Assert.Equal(1, done);
        // With an advert already up, the second request completes inside the call and adds nothing
        // to the screen.
        world.AppOpen.ShowAdIfAvailable(() => second++);
        Assert.Equal(1, second);
        world.Watch(5);

        Assert.Equal(1, done);
        Assert.False(world.AppOpen.isShowingAd);
        world.Headless.RunUntil(() => world.AppOpen.IsAdAvailable, 5);
    }

    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 1, false)]    // returning from another advert
    [InlineData(false, 0, false)]   // app-open adverts switched off remotely
    public void Returning_to_the_app_shows_the_loaded_advert_unless_coming_back_from_another(bool fromAdvert, int remoteSwitch, bool shown)
    {
        using var world = new AdvertsHost();
        world.Services.Add<RemoteConfigControl>(r => r.appOpenAds = remoteSwitch);
        world.Headless.RunUntil(() => world.AppOpen!.IsAdAvailable, 5);
        world.AppOpen!.isStart = false;
        // Set directly, as if another advert had sent the player out of the app.
        AppOpenAdManager.ResumeFromAds = fromAdvert;

        world.Services.Host.NotifyPause(true);
        world.Services.Host.NotifyPause(false);

        Assert.Equal(shown, world.FullScreen is { Kind: Sdk.Ads.FullScreenAdKind.AppOpen });
    }

    [Fact]
    public void Closing_a_mediation_interstitial_brings_no_app_open_advert()
    {
        using var world = new AdvertsHost();
        world.Ads.SetDone();
        world.WaitForLoads();
        world.Headless.RunUntil(() => world.AppOpen!.IsAdAvailable, 5);
        world.AppOpen!.isStart = false;

        world.Ads.ShowAdUnit(() => { }, "continue");
        world.Watch(5);

        Assert.Null(world.FullScreen);
        // Still being available shows that the app-open advert was not spent in between.
        Assert.True(world.AppOpen.IsAdAvailable);
    }

    [Theory]
    [InlineData(false)]  // the start-up advert
    [InlineData(true)]   // the advert on return to the app
    public void No_app_open_advert_covers_a_consent_form_before_it_is_answered(bool onReturn)
    {
        // The text closes the "ads" object and opens a second one, which the host's own closing
        // braces then finish: {"ads":{...},"consent":{"region":"EEA"}}.
        using var world = new AdvertsHost(AdvertsHost.Healthy + "},\"consent\":{\"region\":\"EEA\"");
        world.Services.Add<GDPRManager>();
        // Both are needed: a loaded advert that could be shown and an open form that holds it
        // back.
        world.Headless.RunUntil(() => world.AppOpen!.IsAdAvailable && Form(world) is not null, 5);
        world.AppOpen!.isStart = !onReturn;
        int done = 0;

        ShowAppOpen(world, onReturn, () => done++);
        Assert.Null(world.FullScreen);
        // The start-up request completes at once so that the start goes on behind the form; the
        // return path never receives the callback, so its count stays 0.
        Assert.Equal(onReturn ? 0 : 1, done);
        Form(world)!.ConsentButton.OnClick.Invoke();
        world.RunFor(1);
        // The same request is repeated, so the answered form is what makes the difference.
        ShowAppOpen(world, onReturn, () => done++);

        Assert.True(world.FullScreen is { Kind: Sdk.Ads.FullScreenAdKind.AppOpen });
    }

    [Theory]
    [InlineData(true)]   // an interstitial over a rewarded video, the video closed first
    [InlineData(false)]  // a rewarded video over an interstitial, the interstitial closed first
    public void Closing_the_last_of_two_overlapping_adverts_brings_no_app_open_advert(bool interstitialOnTop)
    {
        using var world = new AdvertsHost();
        world.Ads.SetDone();
        world.WaitForLoads(rewarded: true);
        world.Headless.RunUntil(() => world.AppOpen!.IsAdAvailable, 5);
        world.AppOpen!.isStart = false;
        var interstitial = Sdk.AppLovin.MaxSdkState.Current.Interstitial(world.Ads.InterstitialAdUnitId);
        var video = Sdk.AppLovin.MaxSdkState.Current.RewardedAd(world.Ads.RewardedAdUnitId);
        if (interstitialOnTop)
        {
            world.Ads.ShowRewardVideo(() => { }, "");
        }
        // The final true ignores the time gate. Whichever advert is requested second lies on top
        // of the other.
        world.Ads.ShowAdUnit(() => { }, "console", null, true);
        if (!interstitialOnTop)
        {
            world.Ads.ShowRewardVideo(() => { }, "");
        }
        world.Headless.StepFrames(2);
        // Ordered by closing: the lower advert goes first while the upper one is still up.
        var adverts = interstitialOnTop ? new[] { video.View!, interstitial.View! } : [interstitial.View!, video.View!];
        // Sixteen seconds outlast both the 5 s interstitial and the 15 s video.
        world.RunFor(16);

        adverts[0].Close();
        // The first close is handled while the other advert still shows. If it alone lowered the
        // resume flag, the second close would bring in the app-open advert.
        world.Headless.StepFrames(3);
        adverts[1].Close();
        world.Headless.StepFrames(3);

        Assert.Null(world.FullScreen);
        Assert.True(world.AppOpen.IsAdAvailable);
    }

    [Fact]
    public void The_direct_interstitial_completes_at_once_before_its_first_load()
    {
        using var world = new AdvertsHost();
        int done = 0;

        // No time has passed since the managers were added, so no load can have finished.
        world.Direct.ShowAdInter(() => done++);

        Assert.Equal(1, done);
        Assert.Contains("Error: Interstitial ad is not ready yet.", world.Services.LogLines);
    }

    [Theory]
    [InlineData(0, false)]  // closed: the shown advert stays held, no new load
    [InlineData(1, true)]   // failed to show: a new load 0.5 s later
    public void The_direct_interstitial_reloads_only_after_a_show_failure(double failureRate, bool reloaded)
    {
        using var world = new AdvertsHost(AdvertsHost.Healthy.Replace(
            "\"googleInterstitial\":{\"fillRate\":1,\"displayFailureRate\":0", $"\"googleInterstitial\":{{\"fillRate\":1,\"displayFailureRate\":{failureRate}", StringComparison.Ordinal));
        world.Headless.RunUntil(() => world.Direct.interstitialAd is not null, 10);
        // Kept to tell by reference whether the manager later holds a new advert or still this
        // one.
        var shown = world.Direct.interstitialAd!;
        int done = 0;

        world.Direct.ShowAdInter(() => done++);
        // With a failure rate of 1 nothing reaches the screen, and Watch would throw.
        if (world.FullScreen is not null)
        {
            world.Watch(5);
        }
        // Covers the 0.5 s delay before a reload and the 0.5 s the load takes.
        world.RunFor(2);

        Assert.Equal(1, done);
        Assert.Equal(reloaded, !ReferenceEquals(shown, world.Direct.interstitialAd));
        // An advert serves one show only, so after a normal close the manager still holds one that
        // can no longer be shown.
        Assert.False(shown.CanShowAd());
    }

    [Fact]
    public void Under_the_switch_the_direct_interstitial_never_starts()
    {
        using var world = new ServicesHost();
        var direct = world.Add<GoogleMobileAdsManager>();
        // Five seconds would be ample for a load, so a null advert afterwards means that none was
        // started.
        world.Headless.RunFor(5);
        int done = 0;

        direct.ShowAdInter(() => done++);

        Assert.Equal(1, done);
        Assert.Null(direct.interstitialAd);
    }

    /// <summary>
    /// A closed form can still be found in the scene, so it is treated as no form at all.
    /// </summary>
    private static Sdk.Ump.ConsentFormOverlay? Form(AdvertsHost world) =>
        world.Services.Host.Scenes.FindObjectOfType<Sdk.Ump.ConsentFormOverlay>() is { IsClosed: false } form ? form : null;

    /// <summary>
    /// On the return path the callback is ignored, because a pause and resume has no caller to
    /// report back to.
    /// </summary>
    private static void ShowAppOpen(AdvertsHost world, bool onReturn, Action done)
    {
        if (onReturn)
        {
            world.Services.Host.NotifyPause(true);
            world.Services.Host.NotifyPause(false);
        }
        else
        {
            world.AppOpen!.ShowAdIfAvailable(done);
        }
    }
}
