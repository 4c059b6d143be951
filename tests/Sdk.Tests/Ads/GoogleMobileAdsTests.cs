// The ad SDK stand-in: loads hand the advert or the error to their callback on the SDK's worker
// thread, a full-screen advert shows once, and its events follow on the worker thread.
using Sdk.Ads;
using Sdk.GoogleMobileAds;

namespace Sdk.Tests.Ads;

/// <summary>
/// Drives app-open and interstitial adverts through load, show and close on a headless host. Each
/// test first builds its host with AdsHost.With, whose JSON options fix fill, failures and timings
/// so that the outcome is certain. It then starts a load and advances the clock until the callback
/// has handed over the advert or the error. After a show, the advert on screen is found as a
/// FullScreenAdView in the scene and closed directly or with the Escape key, and frames are stepped
/// before the events are asserted.
/// </summary>
public sealed class GoogleMobileAdsTests
{
    [Theory]
    [InlineData(1.0, false, null)]
    [InlineData(0.0, false, LoadAdError.NO_FILL)]
    [InlineData(1.0, true, LoadAdError.NETWORK_ERROR)]
    public void An_app_open_load_yields_an_advert_or_its_error_on_the_worker(double fillRate, bool offline, int? errorCode)
    {
        using var temp = AdsHost.With($$$"""{"offline":{{{(offline ? "true" : "false")}}},"appOpen":{"fillRate":{{{fillRate}}},"loadLatencyMin":0.5,"loadLatencyMax":0.5}}""");
        AppOpenAd? loaded = null;
        LoadAdError? failure = null;
        bool? onWorker = null;

        AppOpenAd.Load("/unit/aoa", new AdRequest(), (ad, error) =>
        {
            loaded = ad;
            failure = error;
            onWorker = !temp.Host.Dispatcher.IsMainThread;
        });
        // Both latency bounds are 0.5 seconds, so 0.6 is just past the answer.
        temp.Headless.RunFor(0.6);

        // The flag stays null if the callback never runs, and null fails this assertion too.
        Assert.True(onWorker);
        Assert.Equal(errorCode, failure?.GetCode());
        Assert.Equal(errorCode is null, loaded is not null);
    }

    [Fact]
    public void An_interstitial_shows_once_and_reports_open_paid_and_close()
    {
        using var temp = AdsHost.With("""{"googleInterstitial":{"fillRate":1,"displayFailureRate":0,"duration":2,"revenueMin":0.005,"revenueMax":0.005}}""");
        InterstitialAd? ad = null;
        InterstitialAd.Load("/unit/inter", new AdRequest { Keywords = { "blind bag" } }, (loaded, _) => ad = loaded);
        temp.Headless.RunUntil(() => ad is not null, 5);
        var events = new List<string>();
        ad!.OnAdFullScreenContentOpened += () => events.Add("opened");
        ad.OnAdPaid += value => events.Add($"paid:{value.Value}:{value.CurrencyCode}");
        ad.OnAdFullScreenContentClosed += () => events.Add("closed");
        ad.OnAdFullScreenContentFailed += error => events.Add("failed:" + error.GetCode());

        Assert.True(ad.CanShowAd());
        ad.Show();
        temp.Headless.Step();
        Assert.False(ad.CanShowAd());
        temp.Headless.RunFor(2);
        // The advert's duration is 2 seconds and has run out by now, so this close takes effect.
        temp.Host.Scenes.FindObjectOfType<FullScreenAdView>()!.Close();
        temp.Headless.Step();
        // A second show of a used advert must end in the failed event, not in another opening.
        ad.Show();
        temp.Headless.StepFrames(2);

        // The paid value counts millionths of the currency unit: 0.005 x 1,000,000 = 5000.
        Assert.Equal(["opened", "paid:5000:USD", "closed", $"failed:{AdError.AD_REUSED}"], events);
    }

    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(false, 6, true)]
    [InlineData(true, 1, false)]
    [InlineData(true, 6, true)]
    public void The_back_key_closes_an_advert_only_while_its_close_button_is_shown(bool appOpen, double secondsBeforeBack, bool closed)
    {
        using var temp = AdsHost.With("""{"appOpen":{"fillRate":1,"displayFailureRate":0,"duration":5},"googleInterstitial":{"fillRate":1,"displayFailureRate":0,"duration":5}}""");
        FullScreenContentAd? ad = null;
        if (appOpen)
        {
            AppOpenAd.Load("/unit/aoa", new AdRequest(), (loaded, _) => ad = loaded);
        }
        else
        {
            InterstitialAd.Load("/unit/inter", new AdRequest(), (loaded, _) => ad = loaded);
        }
        temp.Headless.RunUntil(() => ad is not null, 5);
        int closes = 0;
        // The event is raised on the worker thread, hence the interlocked count.
        ad!.OnAdFullScreenContentClosed += () => Interlocked.Increment(ref closes);
        ad.Show();
        temp.Headless.Step();
        var view = temp.Host.Scenes.FindObjectOfType<FullScreenAdView>()!;
        // With a duration of 5 seconds, 1 second leaves the countdown running and 6 seconds is
        // past its end. Both advert kinds follow the same rule.
        temp.Headless.RunFor(secondsBeforeBack);

        temp.Host.Input.FeedKeyPress(Engine.Input.Key.Escape);
        temp.Headless.StepFrames(2);

        Assert.Equal(closed, view.IsClosed);
        Assert.Equal(closed ? 1 : 0, closes);
    }
}
