// The simulated game keeps the game's own books: every bag drawn is paid for at the end (one coin
// per item, twice that after the advert), a pack's price leaves the coins, a run is the same for
// the same seed, and a new player's first game goes through both tutorials.
using DivavAro.Config;
using DivavAro.Tools;
using DivavAro.Tools.Economy;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace Economy.Tests;

public sealed class GameSimulatorTests : IDisposable
{
    private const int StartCoins = 1000;

    private readonly EconomyWorld _world = new(Repository.Content(), seed: 3);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(EButtonType.Free, false)]
    [InlineData(EButtonType.Buy, false)]
    [InlineData(EButtonType.Ads, true)]
    [InlineData(EButtonType.Free, true)]
    public void Every_bag_drawn_is_paid_and_the_pack_price_leaves_the_coins(EButtonType packType, bool watchesAdverts)
    {
        var games = new GameSimulator(_world, new PlayTimings());
        var player = new ScriptedPlayer("probe", packType, watchesAdverts, WishChoice.Random);
        var pack = GameSimulator.Offer(packType);
        StartReturningPlayer();

        for (int i = 0; i < 200; i++)
        {
            int before = _world.User.Coin;
            var game = games.Play(player, EThemeName.Theme_3, pack);

            Assert.True(game.Bags >= pack.BagAmount + game.BonusRounds);
            Assert.Equal(game.Bags, game.Coins);
            Assert.Equal(watchesAdverts ? 2 * game.Coins : game.Coins, game.Paid);
            Assert.Equal(before - (packType == EButtonType.Buy ? pack.Price : 0) + game.Paid, _world.User.Coin);
            Assert.Equal((packType == EButtonType.Ads ? 1 : 0) + (watchesAdverts ? 1 : 0), game.Adverts);
            Assert.Empty(_world.Items.TotalRewards);
        }
    }

    [Fact]
    public void A_coin_pack_the_coins_do_not_cover_is_refused()
    {
        var games = new GameSimulator(_world, new PlayTimings());
        var pack = GameSimulator.Offer(EButtonType.Buy);
        StartReturningPlayer();
        _world.User.Coin = pack.Price - 1;

        Assert.Throws<InvalidOperationException>(() => games.Play(ScriptedPlayer.All.First(static p => p.Pack == EButtonType.Buy), EThemeName.Theme_2, pack));
        Assert.Equal(pack.Price - 1, _world.User.Coin);
    }

    [Fact]
    public void A_new_players_first_game_gets_its_wish_first_and_spends_a_tutorial_open_all_turn()
    {
        var games = new GameSimulator(_world, new PlayTimings());
        _world.StartNewPlayer();
        int turns = _world.User.OpenAllTurnLeft;

        var game = games.Play(ScriptedPlayer.Reference, EThemeName.Theme_2, GameSimulator.Offer(EButtonType.Free));

        Assert.True(_world.User.IsDoneTearDurirIziTutorial);
        Assert.True(_world.User.IsDoneOpenAllTutorial);
        // Every round after the first bag opens all at once while turns last.
        Assert.Equal(turns - Math.Min(turns, 1 + game.BonusRounds), _world.User.OpenAllTurnLeft);
        Assert.True(_world.Collection.GetItemAmount(DivavAro.Theme.ThemeManager.I.ThemeItemsDic[EThemeName.Theme_2][0]) > 0);
    }

    private void StartReturningPlayer()
    {
        _world.StartNewPlayer();
        _world.User.IsDoneTearDurirIziTutorial = true;
        _world.User.IsDoneOpenAllTutorial = true;
        _world.User.OpenAllTurnLeft = 0;
        _world.User.Coin = StartCoins;
    }
}
