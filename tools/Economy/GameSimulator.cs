// GameSimulator: one complete game played through the game's own round controller, shops, payout
// and advert gate, without their screens: the pack bought, the wish, every bag drawn (one by one,
// or all at once with an open-all turn), every settlement and bonus round, the completion's
// payout into the player's coins, and every interstitial that the game's placements request and
// its gate lets through (every request is assumed to find an advert). Time passes on the world's
// timeline as each step takes on screen, the adverts included.
using DivavAro.Config;
using DivavAro.Gameplay;
using DivavAro.Theme;
using DivavAro.UI;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace DivavAro.Tools.Economy;

internal sealed class GameSimulator
{
    private readonly EconomyWorld _world;
    private int _adverts;
    private int _interstitials;

    public GameSimulator(EconomyWorld world, PlayTimings timings)
    {
        _world = world;
        Timings = timings;
    }

    public PlayTimings Timings { get; }

    /// <summary>Rewarded adverts watched so far.</summary>
    public int Adverts => _adverts;

    /// <summary>Interstitials shown so far.</summary>
    public int Interstitials => _interstitials;

    /// <summary>Interstitials shown so far, by placement.</summary>
    public Dictionary<string, int> InterstitialsByPlacement { get; } = [];

    /// <summary>The bag shop's offer of the given kind.</summary>
    public static ButtonModel Offer(EButtonType type) => BuyDurirIziPopupUI.Options.First(option => option.Type == type);

    public GameResult Play(ScriptedPlayer player, EThemeName theme, ButtonModel pack)
    {
        var user = _world.User;
        var items = _world.Items;
        var game = _world.Game;
        double start = _world.Timeline.Now;
        int adverts = _adverts;
        int interstitials = _interstitials;
        Pass(Timings.GameStart());
        if (pack.Type == EButtonType.Buy && !TryPay(user, pack))
        {
            throw new InvalidOperationException($"The player cannot pay {pack.Price} coins for the pack with {user.Coin}.");
        }
        if (pack.Type == EButtonType.Ads)
        {
            WatchRewarded();
        }
        items.SetTheme(theme);
        items.SetWish(PickWish(player.Wish, theme));
        if (!user.IsDoneTearDurirIziTutorial)
        {
            Pass(Timings.Rules());
        }
        int ownedBefore = _world.Collection.GetUnlockedItemCount(theme);
        items.Init();
        _world.Bags.SetBagAvailable(pack.BagAmount);

        int opened = 0;
        int bonusRounds = 0;
        RoundSettlement settlement;
        while (true)
        {
            opened += _world.Bags.BagAvailable;
            PlayRound();
            settlement = game.Settle();
            if (settlement.BonusBags == 0)
            {
                break;
            }
            bonusRounds++;
            Pass(Timings.RoundEnd(settlement.Rewards.Count));
            RequestInterstitial(EndRoundPopupUI.AD_PLACEMENT);
            SetDone();
            game.StartWithBonusBag();
        }

        RequestInterstitial(GameController.COMPLETE_PLACEMENT);
        int coins = RewardMaps.Total(settlement.Rewards);
        bool doubled = player.WatchesAdverts;
        Pass(Timings.CompleteUntilClaim(settlement.Rewards.Count));
        if (doubled)
        {
            WatchRewarded();
        }
        int paid = CompletePopupUI.ClaimAmount(coins, doubled);
        Pass(PlayTimings.CompleteAfterClaim());
        CompletePopupUI.Credit(user, paid);
        items.Init();
        return new GameResult(opened, bonusRounds, coins, paid, _world.Collection.GetUnlockedItemCount(theme) - ownedBefore,
            _world.Timeline.Now - start, _adverts - adverts, _interstitials - interstitials);
    }

    /// <summary>The open-all button without turns: its interstitial, the turn shop's advert offer, and the shop's close.</summary>
    public void BuyTurnsWithAdvert()
    {
        Pass(Timings.TapSeconds);
        RequestInterstitial(GameplayMenuUI.BUY_TURN_PLACEMENT);
        var offer = BuyTurnPopupUI.Offers.First(static o => o.Type == BuyTurnItemUI.EType.Ads);
        Pass(Timings.TapSeconds);
        WatchRewarded();
        if (!BuyTurnPopupUI.TryGrant(_world.User, offer))
        {
            throw new InvalidOperationException("The turn shop refused its advert offer.");
        }
    }

    /// <summary>A rewarded advert watched to its end; its reward closes the interstitial gate for an interval.</summary>
    public void WatchRewarded()
    {
        _adverts++;
        Pass(Timings.AdvertSeconds);
        _world.Gate.CloseAndWait();
    }

    private void Pass(double seconds) => _world.Timeline.Pass(seconds);

    // Bags one by one until an open-all turn can take the rest (never before the tear tutorial's
    // first bag, which always holds the wish).
    private void PlayRound()
    {
        var user = _world.User;
        var items = _world.Items;
        var bags = _world.Bags;
        while (bags.BagAvailable > 0)
        {
            if (user.IsDoneTearDurirIziTutorial && user.OpenAllTurnLeft > 0)
            {
                Pass(Timings.TapSeconds);
                RequestInterstitial(GameplayMenuUI.OPEN_ALL_PLACEMENT);
                _world.Game.DrawAllBags();
                // The result popup empties the bag count; its claim ends the open-all tutorial.
                bags.SetBagAvailable(0);
                Pass(Timings.OpenAll() - Timings.TapSeconds);
                RequestInterstitial(OpenAllPopupUI.CLAIM_PLACEMENT);
                user.IsDoneOpenAllTutorial = true;
                return;
            }
            int id = _world.Game.DrawBag();
            bool wish = items.IsWishReward(id);
            bool pair = !wish && items.IsDoubleCouple(id);
            Pass(Timings.SingleBag(claimed: wish || pair));
            if (wish)
            {
                // The wish reward's claim ends the tear tutorial.
                user.IsDoneTearDurirIziTutorial = true;
            }
            else if (pair)
            {
                // The pair's claim counts a round done, which lets interstitials show, before it asks for one.
                SetDone();
                RequestInterstitial(DoubleCoupleRewardPopupUI.AD_PLACEMENT);
            }
        }
    }

    // The game adds one to the done count at every call; only its being above zero is ever read,
    // and each call writes the settings file, so the simulation stops at the first.
    private void SetDone()
    {
        if (!_world.Ads.IsDone())
        {
            _world.Ads.SetDone();
        }
    }

    private void RequestInterstitial(string placement)
    {
        var gate = _world.Gate;
        if (!gate.Admits(_world.Ads.IsDone(), ignoreInterval: false))
        {
            return;
        }
        _interstitials++;
        InterstitialsByPlacement[placement] = InterstitialsByPlacement.GetValueOrDefault(placement) + 1;
        gate.Close();
        Pass(Timings.InterstitialSeconds);
        gate.CloseAndWait();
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
