// A full-screen test advert played with the keyboard alone: the focus waits on the creative
// while the countdown runs (a rewarded video's close button is there from the start, yet an
// Enter must not end it unpaid), moves to the close button once closing is the way on, and
// Enter there closes the advert.
using Engine.Hosting;
using Engine.Input;
using Sdk.Ads;
using Sdk.AppLovin;

namespace Sdk.Tests.Ads;

public sealed class FullScreenAdKeysTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_focus_waits_on_the_creative_until_closing_leads_on_and_Enter_then_closes(bool rewarded)
    {
        using var temp = AdsHost.With("""{"initLatency":0,"interstitial":{"fillRate":1,"displayFailureRate":0,"duration":5},"rewarded":{"fillRate":1,"displayFailureRate":0,"duration":5}}""");
        var view = Show(temp, rewarded);
        var focus = temp.Host.Ui.Focus;
        temp.Headless.RunFor(1);

        // The first key shows the focus without moving it.
        KeyInput.Press(temp.Headless, Key.Tab);
        Assert.Equal("Creative", focus.Current!.SceneObject.Name);
        temp.Headless.RunFor(5);
        Assert.Same(view.CloseButton, focus.Current);
        KeyInput.Press(temp.Headless, Key.Enter);

        Assert.True(view.IsClosed);
        Assert.Equal(rewarded, view.RewardEarned);
    }

    private static FullScreenAdView Show(TempHost temp, bool rewarded)
    {
        MaxSdk.InitializeSdk();
        temp.Headless.RunUntil(MaxSdk.IsInitialized, 5);
        if (rewarded)
        {
            MaxSdk.LoadRewardedAd("video");
            temp.Headless.RunUntil(() => MaxSdk.IsRewardedAdReady("video"), 5);
            MaxSdk.ShowRewardedAd("video");
        }
        else
        {
            MaxSdk.LoadInterstitial("inter");
            temp.Headless.RunUntil(() => MaxSdk.IsInterstitialReady("inter"), 5);
            MaxSdk.ShowInterstitial("inter");
        }
        return temp.Host.Scenes.FindObjectOfType<FullScreenAdView>()!;
    }
}
