// The simulated game runs on the game's own rules: the payout and the turn shop stop at the
// largest balance instead of overflowing, and the minutes of play include every interstitial's
// time while the gate spaces them.
using DivavAro.Config;
using DivavAro.Tools;
using DivavAro.Tools.Economy;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace Economy.Tests;

public sealed class GameRulesTests : IDisposable
{
    private readonly EconomyWorld _world = new(Repository.Content(), seed: 7);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_payout_into_a_nearly_full_balance_stops_at_the_largest_balance()
    {
        var games = new GameSimulator(_world, new PlayTimings());
        StartReturningPlayer();
        _world.User.Coin = int.MaxValue - 1;

        games.Play(ScriptedPlayer.Reference, EThemeName.Theme_2, GameSimulator.Offer(EButtonType.Free));

        Assert.Equal(int.MaxValue, _world.User.Coin);
    }

    [Fact]
    public void The_turn_shops_advert_offer_stops_at_the_largest_turn_count()
    {
        var games = new GameSimulator(_world, new PlayTimings());
        StartReturningPlayer();
        _world.User.OpenAllTurnLeft = int.MaxValue - 1;

        games.BuyTurnsWithAdvert();

        Assert.Equal(int.MaxValue, _world.User.OpenAllTurnLeft);
        Assert.Equal(1, games.Adverts);
    }

    [Fact]
    public void The_minutes_of_play_include_the_interstitials_and_the_gate_spaces_them()
    {
        var timings = new PlayTimings { InterstitialSeconds = 1000 };
        var games = new GameSimulator(_world, timings);
        StartReturningPlayer();

        var results = Enumerable.Range(0, 30).Select(_ => games.Play(ScriptedPlayer.Reference, EThemeName.Theme_3, GameSimulator.Offer(EButtonType.Free))).ToList();

        Assert.All(results, game => Assert.True(game.Seconds >= timings.InterstitialSeconds * game.Interstitials, $"{game}"));
        // The gate opens again before the next game's first request whatever else happened: every game's
        // settlement offers one, and an interstitial of 1000 s outlasts the interval.
        Assert.True(results.Sum(static game => game.Interstitials) >= results.Count / 2);
        // Each interstitial closes the gate for the interval: games show fewer than they request.
        Assert.Contains(results, game => game.Interstitials < 1 + game.BonusRounds);
    }

    private void StartReturningPlayer()
    {
        _world.StartNewPlayer();
        _world.User.IsDoneTearDurirIziTutorial = true;
        _world.User.IsDoneOpenAllTutorial = true;
        _world.User.OpenAllTurnLeft = 0;
        if (!_world.Ads.IsDone())
        {
            _world.Ads.SetDone();
        }
    }
}
