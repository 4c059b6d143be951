// ThemePackSimulator: one theme played with one bag pack over and over by a returning player (past
// the tutorials and the first round that lets interstitials show, no open-all turn, coins enough
// for any pack), from an empty collection of the theme to a complete one and again: what a game
// gives with that pack, and how long completing the theme takes with it.
using DivavAro.Config;
using DivavAro.Theme;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace DivavAro.Tools.Economy;

internal sealed class ThemePackSimulator
{
    private const int PLENTY_OF_COINS = 1_000_000;

    private readonly EconomyWorld _world;
    private readonly GameSimulator _games;

    public ThemePackSimulator(EconomyWorld world, GameSimulator games)
    {
        _world = world;
        _games = games;
    }

    /// <summary>Plays <paramref name="games"/> games; the last completion run stops with them.</summary>
    public ThemePackResult Play(EThemeName theme, ButtonModel pack, int games)
    {
        var player = new ScriptedPlayer("returning", pack.Type, WatchesAdverts: pack.Type == EButtonType.Ads, WishChoice.FirstMissing);
        var result = new ThemePackResult(theme, pack);
        int itemCount = ThemeManager.I.ThemeItemsDic[theme].Count;
        if (!_world.Ads.IsDone())
        {
            _world.Ads.SetDone();
        }
        StartRun();
        int runGames = 0;
        double runSeconds = 0;
        for (int i = 0; i < games; i++)
        {
            _world.User.Coin = PLENTY_OF_COINS;
            var game = _games.Play(player, theme, pack);
            result.Games.Add(game);
            runGames++;
            runSeconds += game.Seconds;
            if (_world.Collection.GetUnlockedItemCount(theme) == itemCount)
            {
                result.Completions.Add(new Milestone(runGames, runSeconds));
                StartRun();
                runGames = 0;
                runSeconds = 0;
            }
        }
        return result;
    }

    private void StartRun()
    {
        _world.StartNewPlayer();
        var user = _world.User;
        user.IsDoneTearDurirIziTutorial = true;
        user.IsDoneOpenAllTutorial = true;
        user.OpenAllTurnLeft = 0;
    }
}
