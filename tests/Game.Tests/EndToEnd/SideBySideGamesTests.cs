// SideBySideGamesTests: two headless games played at the same time on two threads, in step at a
// few points, each seeing only its own player data, tweens, advert flags and saves.
using System.Numerics;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.UI;
using Engine.Tweens;
using Engine.UI;

namespace Game.Tests.EndToEnd;

public sealed class SideBySideGamesTests
{
    private static readonly TimeSpan StepTimeout = TimeSpan.FromMinutes(2);

    [Fact]
    public async Task Two_games_on_two_threads_each_see_their_own_state()
    {
        using var inStep = new Barrier(2);
        var games = new[] { (Coins: 40, Placement: "first"), (Coins: 700, Placement: "second") }
            .Select(game => Task.Factory.StartNew(() => Play(inStep, game.Coins, game.Placement), TaskCreationOptions.LongRunning))
            .ToArray();

        // A game that fails leaves the other waiting at the barrier until its timeout; report the first failure.
        await Task.WhenAll(games);
    }

    private static void Play(Barrier inStep, int coins, string placement)
    {
        try
        {
            PlayOwnGame(inStep, coins, placement);
        }
        catch
        {
            inStep.RemoveParticipant();
            throw;
        }
    }

    private static void PlayOwnGame(Barrier inStep, int coins, string placement)
    {
        using var session = new PlayerSession();
        session.BecomeReturningPlayer(coins);
        var menu = session.Boot();
        var host = session.Headless.Host;
        InStep(inStep);

        // Each game sets its own advert flags and starts a tween on its own screen...
        AdsManager.forceAdsPosition = placement;
        AppOpenAdManager.ResumeFromAds = placement == "first";
        var panel = menu.TopPanelUI.GetComponent<RectTransform>()!;
        panel.TweenScale(new Vector3(1.05f, 1.05f, 1f), 0.5f);
        InStep(inStep);

        // ...and, with the other game's set as well, still sees only its own.
        Assert.Equal(placement, AdsManager.forceAdsPosition);
        Assert.Equal(placement == "first", AppOpenAdManager.ResumeFromAds);
        Assert.Same(host, UserData.I!.Host);
        Assert.Equal(coins, UserData.I.Coin);
        Assert.True(host.Tweens.IsTweening(panel));
        Assert.Same(host, panel.Host);
        InStep(inStep);

        // Both play a game at once; each pays and saves its own coins.
        session.StartFreeGame(menu);
        var complete = session.PlayToCompletion();
        int items = complete.TotalAmount;
        session.Press(complete.ClaimBTN);
        session.WaitFor<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU);
        Assert.Equal(coins + items, PlayerSession.User.Coin);
        Assert.Equal(coins + items, session.SavedRecord("UserData").GetProperty("Coin").GetInt32());
        InStep(inStep);
    }

    private static void InStep(Barrier inStep)
    {
        if (!inStep.SignalAndWait(StepTimeout))
        {
            throw new TimeoutException("The other game did not reach the same point.");
        }
    }
}
