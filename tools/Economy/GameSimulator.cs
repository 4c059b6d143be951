// GameSimulator: one complete game as the round controller runs it, without its screens: the pack
// bought, the wish, every bag drawn by the reward controller (one by one, or all at once with an
// open-all turn), every settlement and bonus round, and the completion's payout into the player's
// coins, with the seconds each step takes on screen.
using DivavAro.Config;
using DivavAro.Theme;
using DivavAro.UI;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace DivavAro.Tools.Economy;

internal sealed class GameSimulator
{
    private readonly EconomyWorld _world;

    public GameSimulator(EconomyWorld world, PlayTimings timings)
    {
        _world = world;
        Timings = timings;
    }

    public PlayTimings Timings { get; }

    /// <summary>The bag shop's offer of the given kind.</summary>
    public static ButtonModel Offer(EButtonType type) => BuyDurirIziPopupUI.Options.First(option => option.Type == type);

    public GameResult Play(ScriptedPlayer player, EThemeName theme, ButtonModel pack)
    {
        var user = _world.User;
        var items = _world.Items;
        double seconds = Timings.GameStart();
        int adverts = 0;
        if (pack.Type == EButtonType.Buy)
        {
            if (user.Coin < pack.Price)
            {
                throw new InvalidOperationException($"The player cannot pay {pack.Price} coins for the pack with {user.Coin}.");
            }
            user.Coin -= pack.Price;
        }
        else if (pack.Type == EButtonType.Ads)
        {
            adverts++;
            seconds += Timings.AdvertSeconds;
        }
        items.SetTheme(theme);
        items.SetWish(PickWish(player.Wish, theme));
        if (!user.IsDoneTearDurirIziTutorial)
        {
            seconds += Timings.Rules();
        }
        int ownedBefore = _world.Collection.GetUnlockedItemCount(theme);
        items.Init();

        int bags = pack.BagAmount;
        int opened = 0;
        int bonusRounds = 0;
        while (true)
        {
            opened += bags;
            seconds += PlayRound(bags);
            items.CalculateRewards();
            if (items.BonusBagCount == 0)
            {
                break;
            }
            bonusRounds++;
            seconds += Timings.RoundEnd(items.RoundRewards.Count);
            items.OnNewRound();
            bags = items.BonusBagCount;
        }

        var total = items.TotalRewards;
        int coins = 0;
        foreach (var (_, count) in total)
        {
            coins += count;
        }
        bool doubled = player.WatchesAdverts;
        int paid = doubled ? CompletePopupUI.AD_MULTIPLIER * coins : coins;
        adverts += doubled ? 1 : 0;
        seconds += Timings.Complete(total.Count, doubled);
        user.Coin += paid;
        items.Init();
        return new GameResult(opened, bonusRounds, coins, paid, _world.Collection.GetUnlockedItemCount(theme) - ownedBefore, seconds, adverts);
    }

    // Bags one by one until an open-all turn can take the rest (never before the tear tutorial's
    // first bag, which always holds the wish).
    private double PlayRound(int bags)
    {
        var user = _world.User;
        var items = _world.Items;
        double seconds = 0;
        for (int left = bags; left > 0; left--)
        {
            if (user.IsDoneTearDurirIziTutorial && user.OpenAllTurnLeft > 0)
            {
                user.OpenAllTurnLeft -= 1;
                for (; left > 0; left--)
                {
                    items.UnlockNewReward();
                }
                user.IsDoneOpenAllTutorial = true;
                return seconds + Timings.OpenAll();
            }
            int id = items.UnlockNewReward();
            bool wish = items.IsWishReward(id);
            seconds += Timings.SingleBag(claimed: wish || items.IsDoubleCouple(id));
            // The wish reward's claim ends the tear tutorial.
            if (wish)
            {
                user.IsDoneTearDurirIziTutorial = true;
            }
        }
        return seconds;
    }

    private int PickWish(WishChoice choice, EThemeName theme)
    {
        var ids = ThemeManager.I.ThemeItemsDic[theme];
        if (choice == WishChoice.Random)
        {
            return ids[_world.Headless.Host.Random.Range(0, ids.Count)];
        }
        foreach (int id in ids)
        {
            if (_world.Collection.GetItemAmount(id) == 0)
            {
                return id;
            }
        }
        return ids[0];
    }
}
