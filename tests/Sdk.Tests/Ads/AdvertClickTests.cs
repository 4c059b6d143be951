// A press on a test advert opens the advertiser's page and counts as leaving the app: a banner's
// press pauses the app until the page closes by itself; a press inside a full-screen advert adds
// no second pause (the app is already away) and the advert stays up behind the page; the back key
// on the page goes back to the advert, not past it; a box that has only just appeared or grown
// lets a press through to the game.
using Engine.UI;
using Sdk.Ads;
using Sdk.AppLovin;

namespace Sdk.Tests.Ads;

public sealed class AdvertClickTests
{
    [Fact]
    public void A_banner_press_leaves_the_app_until_the_page_brings_the_player_back()
    {
        using var temp = AdsHost.With("""{"clickAwaySeconds":3,"banner":{"fillRate":1}}""");
        var pauses = new List<bool>();
        new Engine.Core.SceneObject(temp.Host, "Probe").AddComponent<PauseProbe>().Paused += pauses.Add;
        var clicks = 0;
        MaxSdkCallbacks.Banner.OnAdClickedEvent += (_, _) => Interlocked.Increment(ref clicks);
        MaxSdk.CreateBanner("banner", AdViewPosition.BottomCenter);
        MaxSdk.ShowBanner("banner");
        temp.Headless.RunFor(2);

        temp.Host.Scenes.FindObjectOfType<AdViewBox>()!.Click();
        temp.Headless.Step();
        Assert.Equal([true], pauses);
        Assert.NotNull(temp.Host.Scenes.FindObjectOfType<AdvertiserPage>());
        temp.Headless.RunFor(3.1);

        Assert.Equal([true, false], pauses);
        Assert.Null(temp.Host.Scenes.FindObjectOfType<AdvertiserPage>());
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_inside_a_full_screen_advert_keeps_the_app_away_until_the_advert_closes()
    {
        using var temp = AdsHost.With("""{"initLatency":0,"clickAwaySeconds":2,"interstitial":{"fillRate":1,"displayFailureRate":0,"duration":5}}""");
        var (view, pauses) = PressAnInterstitial(temp);
        temp.Headless.RunFor(2.1);
        Assert.False(view.IsClosed);
        Assert.Equal([true], pauses);
        temp.Headless.RunFor(5);
        view.Close();

        Assert.Equal([true, false], pauses);
    }

    [Fact]
    public void The_back_key_on_the_page_inside_a_full_screen_advert_returns_to_the_advert_only()
    {
        using var temp = AdsHost.With("""{"initLatency":0,"clickAwaySeconds":30,"interstitial":{"fillRate":1,"displayFailureRate":0,"duration":5}}""");
        var (view, pauses) = PressAnInterstitial(temp);
        temp.Headless.RunFor(1);

        temp.Host.Input.FeedKeyPress(Engine.Input.Key.Escape);
        temp.Headless.StepFrames(2);

        Assert.Null(temp.Host.Scenes.FindObjectOfType<AdvertiserPage>());
        Assert.False(view.IsClosed);
        Assert.Equal([true], pauses);
    }

    [Theory]
    [InlineData(false, 0.1, 1, 0)]   // appeared under the finger a moment ago: the press goes to the game
    [InlineData(false, 0.6, 0, 1)]
    [InlineData(true, 0.1, 1, 0)]    // grew under the finger a moment ago
    [InlineData(true, 0.6, 0, 1)]
    public void A_box_that_just_appeared_or_grew_lets_a_press_through_to_the_game(bool grows, double secondsAfter, int gamePresses, int advertPresses)
    {
        using var temp = new TempHost();
        int game = 0;
        int advert = 0;
        var screen = UiFactory.CreateCanvas(temp.Host, "Game", 10);
        UiFactory.CreateButton(screen, "Everywhere", null, "", () => game++).Stretched();
        var box = AdViewBox.Create(temp.Host, "Banner", new System.Numerics.Vector2(320, 50), 3);
        box.SetCreative(new AdCreative("Shop", "Headline", "Body", "Open", Engine.Rendering.Color.Black, "Network", 0.001));
        box.Clicked += () => advert++;
        box.SetVisible(true);
        if (grows)
        {
            temp.Headless.RunFor(2);
            box.Resize(new System.Numerics.Vector2(320, 300));
        }
        temp.Headless.RunFor(secondsAfter);

        temp.Click(TempHost.Centre(box.Box.GetComponent<Engine.UI.Widgets.Button>()!));

        Assert.Equal((gamePresses, advertPresses), (game, advert));
    }

    [Theory]
    [InlineData(0.1, false)]  // came up under the finger a moment ago: the press goes nowhere
    [InlineData(0.6, true)]
    public void A_full_screen_advert_takes_no_press_in_its_first_half_second(double secondsAfter, bool pageOpened)
    {
        using var temp = AdsHost.With("""{"initLatency":0,"interstitial":{"fillRate":1,"displayFailureRate":0,"duration":5}}""");
        int gamePresses = 0;
        UiFactory.CreateButton(UiFactory.CreateCanvas(temp.Host, "Game", 10), "Everywhere", null, "", () => gamePresses++).Stretched();
        MaxSdk.InitializeSdk();
        temp.Headless.RunUntil(MaxSdk.IsInitialized, 5);
        MaxSdk.LoadInterstitial("inter");
        temp.Headless.RunUntil(() => MaxSdk.IsInterstitialReady("inter"), 5);
        MaxSdk.ShowInterstitial("inter");
        var view = temp.Host.Scenes.FindObjectOfType<FullScreenAdView>()!;
        temp.Headless.RunFor(secondsAfter);

        temp.Click(TempHost.Centre(view.CallToAction));

        Assert.Equal(pageOpened, temp.Host.Scenes.FindObjectOfType<AdvertiserPage>() is not null);
        Assert.Equal(0, gamePresses);
    }

    /// <summary>Shows an interstitial and presses it; the pauses the app hears from then on are recorded.</summary>
    private static (FullScreenAdView View, List<bool> Pauses) PressAnInterstitial(TempHost temp)
    {
        var pauses = new List<bool>();
        new Engine.Core.SceneObject(temp.Host, "Probe").AddComponent<PauseProbe>().Paused += pauses.Add;
        MaxSdk.InitializeSdk();
        temp.Headless.RunUntil(MaxSdk.IsInitialized, 5);
        MaxSdk.LoadInterstitial("inter");
        temp.Headless.RunUntil(() => MaxSdk.IsInterstitialReady("inter"), 5);
        MaxSdk.ShowInterstitial("inter");
        var view = temp.Host.Scenes.FindObjectOfType<FullScreenAdView>()!;
        view.Click();
        return (view, pauses);
    }
}
