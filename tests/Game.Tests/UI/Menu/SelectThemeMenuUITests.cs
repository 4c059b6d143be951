// The theme menu: rows of two cards, the first-time rule, and buying, unlocking by advert and
// choosing a theme from the cards.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.UI;
using Engine.Core;

namespace Game.Tests.UI.Menu;

/// <summary>
/// Checks the theme menu against a theme table that each test picks for itself. A test builds a
/// MenuFixture, loads a player, which also builds the theme index, and then opens the menu. Buttons
/// are pressed by invoking OnClick, so no pointer takes part and no frame is stepped. Results are
/// read from the cards, the player record and the UI manager.
/// </summary>
public sealed class SelectThemeMenuUITests
{
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 2 })]
    [InlineData(3, new[] { 2, 1 })]
    [InlineData(5, new[] { 2, 2, 1 })]
    public void Cards_fill_rows_of_two_in_theme_order(int themes, int[] cardsPerRow)
    {
        // The range keeps the first rows of the table: 3 gives Theme_2, Theme_3 and Theme_4, so
        // one full row and a second row with a single card.
        using var fixture = new MenuFixture(MenuFixture.FiveThemes[..themes]);
        fixture.LoadReturningPlayer(0);
        var menu = fixture.OpenMenu();

        Assert.Equal(cardsPerRow, menu.Containers.Select(row => row.SceneObject.Children.Count));
        Assert.Equal(MenuFixture.FiveThemes[..themes].Select(t => t.Item1), menu.Items.Keys);
        // The counts do not tell which card sits where, so the last card is also checked to be in
        // the last row.
        Assert.Same(menu.Items.Values.Last().SceneObject.Parent, menu.Containers[^1].SceneObject);
    }

    [Fact]
    public void A_new_player_sees_only_the_first_card_with_the_hand_and_no_top_panel_or_advert()
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadPlayer();
        var menu = fixture.OpenMenu();

        // Hidden cards stay in Items with their objects switched off, so the list still has five
        // entries and only Theme_2, the first in table order, is active.
        Assert.Equal([true, false, false, false, false], menu.Items.Values.Select(card => card.SceneObject.ActiveSelf));
        Assert.True(menu.Items[EThemeName.Theme_2].HandTutorial.ActiveSelf);
        Assert.False(menu.TopPanelUI.SceneObject.ActiveSelf);
        Assert.False(menu.NativeAdRow!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void After_the_first_bag_the_next_opening_shows_every_card_the_top_panel_and_the_advert_row_under_the_first_row()
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadPlayer();
        var menu = fixture.OpenMenu();
        // Closing with false keeps the view: the next opening returns the same instance, so the
        // cards, the hand and the panel must be refreshed on opening and not only when the menu is
        // built.
        menu.CloseSelf(false);
        fixture.User.IsDoneTearDurirIziTutorial = true;

        Assert.Same(menu, fixture.OpenMenu());
        Assert.All(menu.Items.Values, card => Assert.True(card.SceneObject.ActiveSelf));
        Assert.All(menu.Items.Values, card => Assert.False(card.HandTutorial.ActiveSelf));
        Assert.True(menu.TopPanelUI.SceneObject.ActiveSelf);
        Assert.Equal(3, menu.Containers.Count);
        Assert.True(menu.NativeAdRow!.SceneObject.ActiveSelf);
        // Five cards make rows of 2, 2 and 1. The advert row is not one of the three Containers;
        // its sibling index alone puts it right after the first row.
        Assert.Equal(menu.Containers[0].SceneObject.SiblingIndex + 1, menu.NativeAdRow.SceneObject.SiblingIndex);
    }

    /// <summary>
    /// The rows lie around the boundary: 500 coins leave 200, exactly 300 leave 0, and 299 buy
    /// nothing and stay 299.
    /// </summary>
    [Theory]
    [InlineData(500, 300, true)]
    [InlineData(300, 300, true)]
    [InlineData(299, 300, false)]
    public void Buying_needs_at_least_the_price(int coins, int price, bool bought)
    {
        using var fixture = new MenuFixture((EThemeName.Theme_2, EThemeUnlockType.Free, 0), (EThemeName.Theme_3, EThemeUnlockType.Buy, price));
        fixture.LoadReturningPlayer(coins);
        var card = fixture.OpenMenu().Items[EThemeName.Theme_3];

        card.BuyBTN.OnClick.Invoke();

        Assert.Equal(bought ? coins - price : coins, fixture.User.Coin);
        Assert.Equal(bought, fixture.User.ThemeUnlocked.Contains(EThemeName.Theme_3));
        Assert.Equal(bought, card.ChooseBTN.SceneObject.ActiveSelf);
        Assert.Equal(!bought, card.BuyBTN.SceneObject.ActiveSelf);
        // A refused purchase has to tell the player, so the notification popup shows in exactly
        // the case where the coins and the lock stay as they were.
        Assert.Equal(!bought, MenuFixture.UI.IsSpecificViewShown(Define.UIName.NOTIFICATION_POPUP, out _));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_advert_theme_unlocks_only_when_the_advert_rewards(bool developmentSwitch, bool unlocked)
    {
        using var fixture = new MenuFixture((EThemeName.Theme_2, EThemeUnlockType.Free, 0), (EThemeName.Theme_4, EThemeUnlockType.Ads, 0));
        fixture.LoadReturningPlayer(0);
        // The switch must be set before the press. With it on, the advert rewards within the
        // click, so the checks need no frame; with it off, no reward has come by then and the card
        // keeps its advert button.
        fixture.Ads.isDebug = developmentSwitch;
        var card = fixture.OpenMenu().Items[EThemeName.Theme_4];

        card.AdsBTN.OnClick.Invoke();

        Assert.Equal(unlocked, fixture.User.ThemeUnlocked.Contains(EThemeName.Theme_4));
        Assert.Equal(unlocked, card.ChooseBTN.SceneObject.ActiveSelf && card.Choose2BTN.SceneObject.ActiveSelf);
        Assert.Equal(!unlocked, card.AdsBTN.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Choosing_sets_the_rounds_theme_opens_the_bag_shop_and_closes_the_menu_into_the_cache()
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.AddStandInView(Define.UIName.BUY_BLIND_BAG_POPUP);
        fixture.LoadReturningPlayer(0);
        // Theme_5 is a Buy theme in the table, so it is unlocked before the menu opens to let its
        // card be chosen.
        fixture.User.UnlockNewTheme(EThemeName.Theme_5);
        // MenuFixture places no round controller, and the chosen theme is read back from this
        // one's ItemController.
        var game = new SceneObject(fixture.Host, "Game").AddComponent<GameController>();
        var menu = fixture.OpenMenu();

        menu.Items[EThemeName.Theme_5].Choose2BTN.OnClick.Invoke();

        Assert.Equal(EThemeName.Theme_5, game.ItemController.CurTheme);
        Assert.True(MenuFixture.UI.IsSpecificViewShown(Define.UIName.BUY_BLIND_BAG_POPUP, out _));
        Assert.False(MenuFixture.UI.IsSpecificViewShown(Define.UIName.SELECT_THEME_MENU, out _));
        // Getting the same instance back shows that the menu was closed into the cache and not
        // destroyed.
        Assert.Same(menu, fixture.OpenMenu());
    }

    [Fact]
    public void Unlocks_show_at_once_while_open_and_at_the_next_opening_while_closed()
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadReturningPlayer(0);
        var menu = fixture.OpenMenu();

        fixture.User.UnlockNewTheme(EThemeName.Theme_3);
        Assert.Equal(EThemeUnlockType.Free, menu.Items[EThemeName.Theme_3].Model.Type);

        menu.CloseSelf(false);
        fixture.User.UnlockNewTheme(EThemeName.Theme_5);
        // The record already holds Theme_5, but a closed menu does not follow unlocks: the card
        // keeps its Buy model until the next opening renews it.
        Assert.Equal(EThemeUnlockType.Buy, menu.Items[EThemeName.Theme_5].Model.Type);
        fixture.OpenMenu();
        Assert.Equal(EThemeUnlockType.Free, menu.Items[EThemeName.Theme_5].Model.Type);
    }

    [Fact]
    public void The_information_button_opens_the_popup_with_the_themes_items()
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadReturningPlayer(0);
        var menu = fixture.OpenMenu();

        menu.Items[EThemeName.Theme_4].InformationBTN.OnClick.Invoke();

        var popup = MenuFixture.UI.GetOpenedView<ThemeInformationPopupUI>(Define.UIName.THEME_INFORMATION_POPUP);
        Assert.NotNull(popup);
        // The fixture gives each theme two items, numbered from 0 in their picture paths, so
        // exactly these two must appear, in table order.
        Assert.Equal(["Sprites/Items/Theme_4/item0", "Sprites/Items/Theme_4/item1"], popup.Images.Select(image => image.Sprite!.Path));
    }
}
