// A new player's first game already shows interstitials: its first bag is the wish, so a bonus
// round follows, and the round done at its continue (or at a pair's claim before it) opens the
// way for the next request.
using DivavAro.Config;
using DivavAro.Tools;
using DivavAro.Tools.Economy;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace Economy.Tests;

public sealed class TutorialInterstitialTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_new_players_tutorial_game_already_shows_interstitials(int seed)
    {
        using var world = new EconomyWorld(Repository.Content(), seed);
        var games = new GameSimulator(world, new PlayTimings());
        world.StartNewPlayer();
        world.ForgetRoundsDone();

        var first = games.Play(ScriptedPlayer.Reference, EThemeName.Theme_2, GameSimulator.Offer(EButtonType.Free));

        Assert.True(world.Ads.IsDone());
        Assert.True(first.Interstitials >= 1, $"{first}");
    }
}
