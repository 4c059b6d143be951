// The ad SDK's native adverts: a load answers on the worker thread with an advert or its error;
// the advert's views count one impression, paid on the worker, the first frame one is on screen;
// a press on a registered view opens the advertiser's page, with clicked and closed on the worker.
using Engine.Core;
using Engine.UI;
using Sdk.Ads;
using Sdk.GoogleMobileAds;

namespace Sdk.Tests.Ads;

/// <summary>
/// Follows a native advert from AdLoader through the registration of its views to payment, press
/// and return. Handlers are attached to the loader before LoadAd, and the host is then run until
/// one of them has answered. The loaded advert is tied to scene objects by its Register methods,
/// whose result says whether the view was accepted. Impressions and presses come from those views,
/// while time away from the app is read from AppPresence.
/// </summary>
public sealed class NativeAdTests
{
    [Theory]
    [InlineData(1.0, false, null)]
    [InlineData(0.0, false, LoadAdError.NO_FILL)]
    [InlineData(1.0, true, LoadAdError.NETWORK_ERROR)]
    public void A_load_yields_an_advert_or_its_error_on_the_worker(double fillRate, bool offline, int? errorCode)
    {
        using var temp = AdsHost.With($$$"""{"offline":{{{(offline ? "true" : "false")}}},"native":{"fillRate":{{{fillRate}}},"loadLatencyMin":0.5,"loadLatencyMax":0.5}}""");
        var loader = new AdLoader("/unit/native");
        // Both handlers write to the one list, so the single entry asserted below also proves that
        // an advert and an error never arrive together.
        var answers = new List<(string Answer, bool OnWorker)>();
        loader.OnNativeAdLoaded += ad => answers.Add((ad.GetHeadlineText(), !temp.Host.Dispatcher.IsMainThread));
        loader.OnAdFailedToLoad += error => answers.Add(("error " + error.GetCode(), !temp.Host.Dispatcher.IsMainThread));

        loader.LoadAd(new AdRequest());
        // Latency is fixed at 0.5 seconds, so the answer is in by 0.6.
        temp.Headless.RunFor(0.6);

        var (answer, onWorker) = Assert.Single(answers);
        Assert.True(onWorker);
        Assert.Equal(errorCode is null, !answer.StartsWith("error", StringComparison.Ordinal));
        if (errorCode is not null)
        {
            Assert.Equal("error " + errorCode, answer);
        }
    }

    [Fact]
    public void An_advert_is_paid_once_when_a_registered_view_is_first_on_screen_and_a_press_takes_the_player_away()
    {
        using var temp = AdsHost.With("""{"clickAwaySeconds":1,"native":{"fillRate":1,"loadLatencyMin":0.5,"loadLatencyMax":0.5,"revenueMin":0.002,"revenueMax":0.002}}""");
        var loader = new AdLoader("/unit/native");
        NativeAd? ad = null;
        var events = new List<string>();
        loader.OnNativeAdLoaded += loaded => ad = loaded;
        loader.OnNativeAdClicked += () => events.Add("clicked");
        loader.OnNativeAdClosed += () => events.Add("closed");
        loader.LoadAd(new AdRequest());
        temp.Headless.RunUntil(() => ad is not null, 5);
        // Attached before any view is registered, so that the first impression cannot be missed.
        ad!.OnPaidEvent += value => events.Add("paid " + value.Value);
        var canvas = UiFactory.CreateCanvas(temp.Host, "Screen");
        var icon = UiFactory.CreateImage(canvas, "Icon", ad.GetIconTexture());
        // The icon starts inactive, so the impression that follows can come only from the
        // headline.
        icon.SceneObject.SetActive(false);

        Assert.True(ad.RegisterIconImageGameObject(icon.SceneObject));
        Assert.True(ad.RegisterHeadlineTextGameObject(UiFactory.CreateText(canvas, "Headline", ad.GetHeadlineText()).SceneObject));
        temp.Headless.StepFrames(3);
        // Three frames give one payment, in millionths of the currency unit: 0.002 x 1,000,000 =
        // 2000.
        Assert.Equal(["paid 2000"], events);
        // An image must be a raycast target to receive presses, and after registration it is one.
        Assert.True(icon.RaycastTarget);

        // Bringing a second registered view on screen must not pay again; the final list still
        // holds one paid entry.
        icon.SceneObject.SetActive(true);
        // The handler is called directly with null event data, so it has to work without reading
        // that argument.
        icon.GetComponent<NativeAdAssetView>()!.OnPointerClick(null!);
        temp.Headless.StepFrames(2);
        Assert.True(AppPresence.Current.IsAway);
        // The player is away for 1 second (clickAwaySeconds), so 1.2 more seconds brings the app
        // back and raises closed.
        temp.Headless.RunFor(1.2);

        Assert.False(AppPresence.Current.IsAway);
        Assert.Equal(["paid 2000", "clicked", "closed"], events);
    }

    [Fact]
    public void A_destroyed_view_is_not_registered()
    {
        using var temp = AdsHost.With("""{"native":{"fillRate":1,"loadLatencyMin":0,"loadLatencyMax":0}}""");
        var loader = new AdLoader("/unit/native");
        NativeAd? ad = null;
        loader.OnNativeAdLoaded += loaded => ad = loaded;
        loader.LoadAd(new AdRequest());
        temp.Headless.RunUntil(() => ad is not null, 5);
        var view = new SceneObject(temp.Host, "Gone");
        view.Destroy();
        // A frame passes so that the destruction has taken effect before the view is offered.
        temp.Headless.Step();

        Assert.False(ad!.RegisterCallToActionGameObject(view));
        // An empty list of images is refused in the same way as a destroyed view.
        Assert.False(ad.RegisterImageGameObjects([]));
    }
}
