// EndToEndTests: the real game booted headless and played with the pointer and the clock: a new
// player from the first start through both tutorials to the first payout, a returning player's
// game with a bonus round and a doubled payout, and a first game abandoned at the open-all result.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Theme;
using DivavAro.UI;
using Engine.Hosting;

namespace Game.Tests.EndToEnd;

public sealed class EndToEndTests
{
    [Fact]
    public void A_new_player_is_walked_through_both_tutorials_to_the_first_payout_and_the_flags_are_saved()
    {
        using var session = new PlayerSession();
        var result = PlayFirstGameToTheOpenAllResult(session);
        var gameplay = GameplayMenuUI.GetOpened()!;
        int bags = BuyDurirIziPopupUI.Options[0].BagAmount;
        session.Press(result.ClaimBTN);
        session.Headless.RunUntil(() => PlayerSession.User.IsDoneOpenAllTutorial, 10);
        Assert.True(gameplay.TopPanelUI.SceneObject.ActiveSelf);
        Assert.True(session.Headless.Host.Settings.HasKey("done_" + OpenAllPopupUI.DONE_EVENT));

        // The wished copy earns at least one bonus round; the game then ends and pays a coin per item.
        var complete = session.PlayToCompletion();
        Assert.True(session.BonusRounds >= 1);
        int items = complete.TotalAmount;
        Assert.True(items > bags, $"{items} items from {bags} bags and the bonus rounds");
        session.Press(complete.ClaimBTN);
        session.WaitFor<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU);
        Assert.Equal(items, PlayerSession.User.Coin);

        var saved = session.SavedRecord("UserData");
        Assert.Equal(items, saved.GetProperty("Coin").GetInt32());
        Assert.True(saved.GetProperty("IsDoneTearDurirIziTutorial").GetBoolean());
        Assert.True(saved.GetProperty("IsDoneOpenAllTutorial").GetBoolean());
        Assert.Equal(4, saved.GetProperty("OpenAllTurnLeft").GetInt32());
    }

    [Fact]
    public void A_returning_players_game_with_a_bonus_round_pays_twice_the_items_after_the_rewarded_video()
    {
        using var session = new PlayerSession();
        const int coins = 40;
        session.BecomeReturningPlayer(coins);
        var menu = session.Boot();
        Assert.True(menu.TopPanelUI.SceneObject.ActiveSelf);
        Assert.All(menu.Items.Values, card => Assert.True(card.SceneObject.ActiveInHierarchy));
        session.Press(menu.Items[EThemeName.Theme_2].ChooseBTN);

        var shop = session.WaitFor<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP);
        Assert.All(shop.Items, item => Assert.True(item.SceneObject.ActiveSelf));
        var advert = shop.Items.First(item => item.Model.Type == BuyDurirIziItemUI.EButtonType.Ads);
        session.Press(advert.AdsBTN);
        var wish = session.WaitFor<WishPopupUI>(Define.UIName.WISH_POPUP);
        Assert.False(wish.HandTutorial.ActiveSelf);
        session.Press(wish.Items[5].Button);
        session.Press(wish.ChooseBTN);
        var gameplay = session.WaitFor<GameplayMenuUI>(Define.UIName.GAMEPLAY_MENU);
        Assert.True(gameplay.TopPanelUI.SceneObject.ActiveSelf);
        Assert.Equal(advert.Model.BagAmount, PlayerSession.Game.BagController.BagAvailable);

        var complete = session.PlayToCompletion();
        Assert.True(session.BonusRounds >= 1, "the seeded draws earn no bonus round");
        int items = complete.TotalAmount;
        Assert.Equal(coins, PlayerSession.User.Coin);
        session.Press(complete.ClaimAdsBTN);
        session.WaitFor<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU);

        Assert.Equal(coins + (2 * items), PlayerSession.User.Coin);
        Assert.DoesNotContain(session.Opened, path => path is Define.UIName.RULE_POPUP or Define.UIName.TUTORIAL_BLIND_BAG or Define.UIName.TUTORIAL_OPEN_ALL);
        Assert.Equal(coins + (2 * items), session.SavedRecord("UserData").GetProperty("Coin").GetInt32());
    }

    [Fact]
    public void A_first_game_abandoned_at_the_open_all_result_never_shows_the_open_all_tutorial_again()
    {
        using var session = new PlayerSession();
        PlayFirstGameToTheOpenAllResult(session);
        var saved = session.SavedRecord("UserData");
        Assert.True(saved.GetProperty("IsDoneTearDurirIziTutorial").GetBoolean());
        Assert.False(saved.GetProperty("IsDoneOpenAllTutorial").GetBoolean());
        Assert.Equal(4, saved.GetProperty("OpenAllTurnLeft").GetInt32());

        // The player leaves without claiming; the next run counts the open-all tutorial as done.
        session.Restart();
        session.Opened.Clear();
        var menu = session.Boot();
        Assert.True(PlayerSession.User.IsDoneOpenAllTutorial);
        Assert.Equal(0, PlayerSession.User.Coin);
        Assert.Equal(5, PlayerSession.User.OpenAllTurnLeft);
        // Every bag opened stays in the collection.
        var collection = DivavAro.SaveData.CollectionData.I!;
        Assert.Equal(BuyDurirIziPopupUI.Options[0].BagAmount, ThemeManager.I.ThemeItemsDic[EThemeName.Theme_2].Sum(collection.GetItemAmount));
        Assert.True(menu.TopPanelUI.SceneObject.ActiveSelf);

        session.Press(menu.Items[EThemeName.Theme_2].ChooseBTN);
        var shop = session.WaitFor<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP);
        session.Press(shop.Items[0].FreeBTN);
        var wish = session.WaitFor<WishPopupUI>(Define.UIName.WISH_POPUP);
        session.Press(wish.Items[0].Button);
        session.Press(wish.ChooseBTN);
        var gameplay = session.WaitFor<GameplayMenuUI>(Define.UIName.GAMEPLAY_MENU);
        Assert.True(gameplay.TopPanelUI.SceneObject.ActiveSelf);
        session.PlayToCompletion();
        Assert.DoesNotContain(session.Opened, path => path is Define.UIName.TUTORIAL_BLIND_BAG or Define.UIName.TUTORIAL_OPEN_ALL or Define.UIName.RULE_POPUP);
    }

    // A new player's first game up to the open-all result popup, checking each first-time rule.
    private static OpenAllPopupUI PlayFirstGameToTheOpenAllResult(PlayerSession session)
    {
        var menu = session.Boot();

        // Theme menu: only the first card, with its hand; no top panel.
        var first = menu.Items[EThemeName.Theme_2];
        Assert.False(menu.TopPanelUI.SceneObject.ActiveSelf);
        Assert.True(first.HandTutorial.ActiveInHierarchy);
        Assert.All(menu.Items.Where(card => card.Key != EThemeName.Theme_2), card => Assert.False(card.Value.SceneObject.ActiveInHierarchy));
        session.Press(first.ChooseBTN);

        // Bag shop: only the free option, with its hand; no top panel.
        var shop = session.WaitFor<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP);
        Assert.False(shop.TopPanelUI.SceneObject.ActiveSelf);
        Assert.Single(shop.Items, item => item.SceneObject.ActiveSelf);
        Assert.True(shop.Items[0].HandTutorial.ActiveInHierarchy);
        session.Press(shop.Items[0].FreeBTN);

        // Wish: the hand, no top panel; choosing goes through the rules, whose play button grows in after 1.5 s.
        var wish = session.WaitFor<WishPopupUI>(Define.UIName.WISH_POPUP);
        Assert.True(wish.HandTutorial.ActiveSelf);
        Assert.False(wish.TopPanelUI.SceneObject.ActiveSelf);
        session.Press(wish.Items[2].Button);
        int wished = PlayerSession.Game.ItemController.CurWishId;
        session.Press(wish.ChooseBTN);
        var rules = PlayerSession.Shown<RulePopupUI>(Define.UIName.RULE_POPUP);
        Assert.True(session.Headless.Host.Settings.HasKey("done_" + WishPopupUI.DONE_EVENT));
        session.Headless.RunFor(WishPopupUI.PLAY_BUTTON_DELAY - 0.1);
        Assert.False(rules.PlayBTN.SceneObject.ActiveSelf);
        session.Press(rules.PlayBTN);

        // The round opens under the tear tutorial; the first bag holds the wish.
        var tear = session.WaitFor<DurirIziTutorialUI>(Define.UIName.TUTORIAL_BLIND_BAG);
        Assert.False(PlayerSession.IsShown(Define.UIName.WISH_POPUP));
        Assert.False(PlayerSession.IsShown(Define.UIName.RULE_POPUP));
        var gameplay = GameplayMenuUI.GetOpened()!;
        Assert.False(gameplay.TopPanelUI.SceneObject.ActiveSelf);
        PointerInput.Drag(session.Headless, tear.Slider, 0, 1);
        var reward = session.WaitFor<WishRewardPopupUI>(Define.UIName.WISH_REWARD_POPUP);
        Assert.True(reward.HandTutorial.ActiveSelf);
        Assert.Equal(1, DivavAro.SaveData.CollectionData.I!.GetItemAmount(wished));

        // Claiming it finishes the tear tutorial and brings the open-all tutorial.
        session.Press(reward.ClaimBTN);
        var openAll = session.WaitFor<OpenAllTutorialUI>(Define.UIName.TUTORIAL_OPEN_ALL);
        Assert.True(PlayerSession.User.IsDoneTearDurirIziTutorial);
        Assert.False(PlayerSession.User.IsDoneOpenAllTutorial);
        Assert.False(PlayerSession.IsShown(Define.UIName.TUTORIAL_BLIND_BAG));
        Assert.True(session.Headless.Host.Settings.HasKey("done_" + WishRewardPopupUI.TEAR_TUTORIAL_EVENT));
        Assert.Equal("5", openAll.OpenAllTurnTMP.Value);

        // The open-all run and its result, with a hand; claiming it finishes the last tutorial.
        session.Press(openAll.OpenAllBTN);
        var result = session.WaitFor<OpenAllPopupUI>(Define.UIName.OPEN_ALL_REWARD_POPUP);
        Assert.True(result.HandTutorial.ActiveSelf);
        Assert.Equal(4, PlayerSession.User.OpenAllTurnLeft);
        return result;
    }
}
