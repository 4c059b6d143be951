// CareerSimulator: a scripted player from its first start: it plays game after game, buys the next
// coin-priced theme as soon as its coins cover it and moves on to it, unlocks the advert themes
// when it watches adverts, and notes when it could first afford each paid theme and when it
// completed each theme; one that watches adverts also takes the turn shop's advert offer whenever
// its open-all turns run out. A career ends when every goal it can reach is reached.
using DivavAro.Config;
using DivavAro.Theme;
using DivavAro.UI;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace DivavAro.Tools.Economy;

internal sealed class CareerSimulator
{
    /// <summary>A career that has not reached its goals after this many games stops there.</summary>
    public const int MAX_GAMES = 20000;

    private readonly EconomyWorld _world;
    private readonly GameSimulator _games;

    public CareerSimulator(EconomyWorld world, GameSimulator games)
    {
        _world = world;
        _games = games;
    }

    public static string AffordGoal(EThemeName theme) => $"afford {theme}";

    public static string CompleteGoal(EThemeName theme) => $"complete {theme}";

    /// <summary>The coin-priced themes, cheapest first: the order a saving player buys them in.</summary>
    public IReadOnlyList<ThemeConfig> PaidThemes() =>
        [.. _world.Config.ThemeConfigDic.Values.Where(static t => t.UnlockType == EThemeUnlockType.Buy).OrderBy(static t => t.Price)];

    /// <summary>Plays one career; the goals it reached, by name.</summary>
    public Dictionary<string, Milestone> Play(ScriptedPlayer player)
    {
        _world.StartNewPlayer();
        _world.ForgetRoundsDone();
        var user = _world.User;
        var reached = new Dictionary<string, Milestone>();
        var goals = Goals(player);
        var paid = PaidThemes();
        var unlockOrder = new List<EThemeName>(user.ThemeUnlocked);
        int games = 0;
        if (player.WatchesAdverts)
        {
            foreach (var theme in _world.Config.ThemeConfigDic.Values.Where(static t => t.UnlockType == EThemeUnlockType.Ads))
            {
                _games.WatchRewarded();
                user.UnlockNewTheme(theme.Theme);
                unlockOrder.Add(theme.Theme);
            }
        }
        while (games < MAX_GAMES && reached.Count < goals.Count)
        {
            foreach (var theme in paid.Where(t => !user.ThemeUnlocked.Contains(t.Theme)).Take(1))
            {
                if (SelectThemeMenuUI.TryBuyTheme(user, theme.Theme, theme.Price))
                {
                    reached.TryAdd(AffordGoal(theme.Theme), new Milestone(games, _world.Timeline.Now));
                    unlockOrder.Add(theme.Theme);
                }
            }
            if (player.WatchesAdverts && user.OpenAllTurnLeft <= 0)
            {
                _games.BuyTurnsWithAdvert();
            }
            var playing = ChooseTheme(unlockOrder);
            _games.Play(player, playing, ChoosePack(player));
            games++;
            if (IsComplete(playing))
            {
                reached.TryAdd(CompleteGoal(playing), new Milestone(games, _world.Timeline.Now));
            }
        }
        return reached;
    }

    /// <summary>Every goal the player can reach: a player who watches no advert never opens an advert theme.</summary>
    public List<string> Goals(ScriptedPlayer player)
    {
        var goals = PaidThemes().Select(static t => AffordGoal(t.Theme)).ToList();
        goals.AddRange(_world.Config.ThemeConfigDic.Values
            .Where(t => player.WatchesAdverts || t.UnlockType != EThemeUnlockType.Ads)
            .Select(static t => CompleteGoal(t.Theme)));
        return goals;
    }

    // The newest theme it owns that is not complete; the first theme once all it owns are complete.
    private EThemeName ChooseTheme(List<EThemeName> unlockOrder)
    {
        for (int i = unlockOrder.Count - 1; i >= 0; i--)
        {
            if (!IsComplete(unlockOrder[i]))
            {
                return unlockOrder[i];
            }
        }
        return unlockOrder[0];
    }

    private ButtonModel ChoosePack(ScriptedPlayer player)
    {
        var pack = GameSimulator.Offer(player.Pack);
        return pack.Type == EButtonType.Buy && _world.User.Coin < pack.Price ? GameSimulator.Offer(EButtonType.Free) : pack;
    }

    private bool IsComplete(EThemeName theme) =>
        _world.Collection.GetUnlockedItemCount(theme) == ThemeManager.I.ThemeItemsDic[theme].Count;
}
