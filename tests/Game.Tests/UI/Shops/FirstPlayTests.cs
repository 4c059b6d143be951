// A new player's way from the theme menu to the first round through the shop, the wish and the
// rules popups, with the pointer only: each screen's first-time rule on the way.
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.UI;

namespace Game.Tests.UI.Shops;

/// <summary>
/// Walks one new player through the whole first visit in a single test, where each click opens the
/// screen the next step needs. The steps therefore cannot be reordered, and a failure early on
/// stops the rest. Between clicks the host runs long enough for slides and delayed buttons to
/// finish.
/// </summary>
public sealed class FirstPlayTests
{
    [Fact]
    public void A_new_player_goes_from_the_first_theme_through_free_bags_a_wish_and_the_rules_to_the_tear_tutorial()
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: false);
        var menu = fixture.Open<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU);

        fixture.Click(menu.Items[ShopsFixture.THEME].ChooseBTN);
        var shop = ShopsFixture.UI.GetOpenedView<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP)!;
        Assert.Equal([true, false, false], shop.Items.Select(item => item.SceneObject.ActiveSelf));
        Assert.False(shop.TopPanelUI.SceneObject.ActiveSelf);
        fixture.Headless.RunFor(BuyDurirIziPopupUI.SLIDE_DURATION);

        fixture.Click(shop.Items[0].FreeBTN);
        var wish = ShopsFixture.UI.GetOpenedView<WishPopupUI>(Define.UIName.WISH_POPUP)!;
        Assert.True(wish.HandTutorial.ActiveSelf);
        Assert.False(wish.TopPanelUI.SceneObject.ActiveSelf);
        fixture.Headless.RunFor(WishPopupUI.SLIDE_DURATION);

        // Index 4 is the fifth item, and its id 5 is the wish expected at the end.
        fixture.Click(wish.Items[4]);
        fixture.Headless.RunFor(0.3);
        fixture.Click(wish.ChooseBTN);
        var rules = ShopsFixture.UI.GetOpenedView<RulePopupUI>(Define.UIName.RULE_POPUP)!;
        Assert.False(rules.BackBTN.SceneObject.ActiveSelf);
        Assert.True(rules.HandTutorial.ActiveSelf);
        // The play button comes after a delay; the extra 0.3 s gives it time to settle.
        fixture.Headless.RunFor(WishPopupUI.PLAY_BUTTON_DELAY + 0.3);

        fixture.Click(rules.PlayBTN);

        Assert.Equal(EGameState.Playing, fixture.Game.CurGameState.Value);
        // These are the 5 bags of the free option picked in the shop.
        Assert.Equal(5, fixture.Game.BagController.BagAvailable);
        Assert.Equal(5, fixture.Game.ItemController.CurWishId);
        // Compares the entire list in order, so an extra, missing or repeated screen fails.
        Assert.Equal(
            [Define.UIName.SELECT_THEME_MENU, Define.UIName.BUY_BLIND_BAG_POPUP, Define.UIName.WISH_POPUP, Define.UIName.RULE_POPUP, Define.UIName.GAMEPLAY_MENU, Define.UIName.TUTORIAL_BLIND_BAG],
            fixture.Opened);
        // By now the wish step has logged its done event, but the rules step has not, even though
        // play was clicked.
        Assert.True(fixture.WasLogged(WishPopupUI.DONE_EVENT));
        Assert.False(fixture.WasLogged(RulePopupUI.DONE_EVENT));
    }
}
