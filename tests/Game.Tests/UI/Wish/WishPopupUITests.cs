// The wish popup: its cells by the theme's items, picking a wish (which reaches the reward
// controller), choosing it to start the round, the first play through the rules popup, the
// keys' focus from the first friend to Choose, and one handler per cell however often the
// popup opens.
using System.Numerics;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.UI;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Tests.UI.Shops;

namespace Game.Tests.UI.Wish;

/// <summary>
/// Follows a wish from the picked cell to the reward controller and on into the round, using the
/// same fixture as the shop tests. Each test loads a player, opens the popup and, where it clicks,
/// first lets the slide finish. A returning player goes from Choose straight into play, while a new
/// one passes the rules popup first. Item ids run in cell order from 1 in the default theme, so the
/// cell at index 2 stands for id 3. Two tests listen to the static OnWishChanged event and must
/// detach again.
/// </summary>
public sealed class WishPopupUITests
{
    [Theory]
    [InlineData(EThemeName.Theme_2, 1)]
    [InlineData(EThemeName.Theme_3, 21)]
    public void The_cells_show_the_current_themes_items_in_order_none_chosen(EThemeName theme, int firstId)
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true);
        // LoadPlayer sets the fixture's own theme, so this call has to follow it; the other way
        // round, the Theme_3 row would show ids 1 to 12 instead of 21 to 32.
        fixture.Game.ItemController.SetTheme(theme);

        var popup = fixture.Open<WishPopupUI>(Define.UIName.WISH_POPUP);

        // Every picture is named after its item id, so comparing paths checks both which items are
        // shown and their order. SpriteOf makes a new sprite per call, hence paths and not
        // references.
        Assert.Equal(Enumerable.Range(firstId, 12).Select(id => ShopsFixture.SpriteOf(id).Path), popup.Items.Select(cell => cell.Image.Sprite!.Path));
        Assert.All(popup.Items, cell => Assert.False(cell.IsHighlighted));
        Assert.False(popup.ChooseBTN.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Picking_item_3_then_item_5_leaves_only_5_lit_wished_and_grows_the_button_in_once()
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true);
        var wishes = new List<int>();
        ItemController.OnWishChanged += wishes.Add;
        try
        {
            var popup = fixture.Open<WishPopupUI>(Define.UIName.WISH_POPUP);
            // The panel drops in from above, and Click aims at where its target is at that moment,
            // so the slide has to end first.
            fixture.Headless.RunFor(WishPopupUI.SLIDE_DURATION);

            fixture.Click(popup.Items[2]);
            var choose = Engine.UI.RectTransformFluent.RectOf(popup.ChooseBTN);
            Assert.True(choose.LocalScale.X < 1f, "the choose button grows in from nothing");
            fixture.Headless.RunFor(0.3);
            fixture.Click(popup.Items[4]);

            Assert.Equal([3, 5], wishes);
            Assert.Equal(5, fixture.Game.ItemController.CurWishId);
            Assert.Equal(popup.Items.Select((_, i) => i == 4), popup.Items.Select(cell => cell.IsHighlighted));
            Assert.True(popup.ChooseBTN.SceneObject.ActiveSelf);
            // This is read right after the second pick. Had that pick started the growth again,
            // the scale would be below one here, as it was after the first.
            Assert.Equal(Vector3.One, choose.LocalScale);
        }
        finally
        {
            // The event is static and outlives the fixture. Detaching in finally keeps a failed
            // assertion from leaving this list attached for later tests.
            ItemController.OnWishChanged -= wishes.Add;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_gets_the_hand_and_no_top_panel(bool returning)
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning);

        var popup = fixture.Open<WishPopupUI>(Define.UIName.WISH_POPUP);

        Assert.Equal(!returning, popup.HandTutorial.ActiveSelf);
        Assert.Equal(returning, popup.TopPanelUI.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keys_start_on_the_first_friend_and_go_on_to_Choose_once_one_is_picked(bool returning)
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning);
        var popup = fixture.Open<WishPopupUI>(Define.UIName.WISH_POPUP);
        fixture.Headless.RunFor(WishPopupUI.SLIDE_DURATION);
        var focus = fixture.Headless.Host.Ui.Focus;

        // The first key shows the focus, the second picks what it is on.
        KeyInput.Press(fixture.Headless, Key.Tab);
        Assert.Same(popup.Items[0].Button, focus.Current);
        KeyInput.Press(fixture.Headless, Key.Enter);
        fixture.Headless.RunFor(0.5);

        // Focus is read again from the live object after the pick: Enter chose the first cell, id
        // 1, and the focus moved to Choose without another Tab.
        Assert.Same(popup.ChooseBTN, focus.Current);
        Assert.Equal(1, fixture.Game.ItemController.CurWishId);
    }

    [Fact]
    public void A_returning_player_chooses_and_the_round_starts_with_the_wish()
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true);
        fixture.Game.BagController.SetBagAvailable(10);
        var popup = fixture.Open<WishPopupUI>(Define.UIName.WISH_POPUP);
        fixture.Headless.RunFor(WishPopupUI.SLIDE_DURATION);

        fixture.Click(popup.Items[6]);
        fixture.Headless.RunFor(0.3);
        fixture.Click(popup.ChooseBTN);

        Assert.Equal(EGameState.Playing, fixture.Game.CurGameState.Value);
        Assert.Equal(7, fixture.Game.ItemController.CurWishId);
        Assert.True(ShopsFixture.IsShown(Define.UIName.GAMEPLAY_MENU));
        Assert.False(ShopsFixture.IsShown(Define.UIName.WISH_POPUP));
        // Opened records each view as it opens, so this also catches a rules popup that appeared
        // and closed again, which IsShown would miss.
        Assert.DoesNotContain(Define.UIName.RULE_POPUP, fixture.Opened);
        // Starting the round must not spend a bag: the 10 set before the popup opened are still
        // there.
        Assert.Equal(10, fixture.Game.BagController.BagAvailable);
    }

    [Fact]
    public void On_the_first_play_choosing_goes_through_the_rules_popup_whose_play_button_starts_the_round()
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: false);
        var popup = fixture.Open<WishPopupUI>(Define.UIName.WISH_POPUP);
        fixture.Headless.RunFor(WishPopupUI.SLIDE_DURATION);
        Assert.Equal(popup.HandOnCell.X, popup.HandTutorial.GetComponent<RectTransform>()!.AnchoredPosition.X);
        fixture.Click(popup.Items[0]);
        fixture.Headless.RunFor(0.3);
        // The hand moves on to the button that is next.
        Assert.Equal(popup.HandOnChoose.X, popup.HandTutorial.GetComponent<RectTransform>()!.AnchoredPosition.X);

        fixture.Click(popup.ChooseBTN);

        Assert.True(fixture.WasLogged(WishPopupUI.DONE_EVENT));
        // Nothing of the wish panel shows around the shorter rules panel.
        Assert.False(popup.RectPopup.SceneObject.ActiveInHierarchy);
        var rules = ShopsFixture.UI.GetOpenedView<RulePopupUI>(Define.UIName.RULE_POPUP)!;
        Assert.NotNull(rules);
        // Choosing on a first play does not start the round yet; the state stays None until the
        // play button of the rules popup is pressed.
        Assert.Equal(EGameState.None, fixture.Game.CurGameState.Value);
        // The button is checked 0.2 s before its delay ends and again 0.3 s after it, so the few
        // frames a click takes do not matter.
        fixture.Headless.RunFor(WishPopupUI.PLAY_BUTTON_DELAY - 0.2);
        Assert.False(rules.PlayBTN.SceneObject.ActiveSelf);
        fixture.Headless.RunFor(0.5);
        Assert.True(rules.PlayBTN.SceneObject.ActiveSelf);

        fixture.Click(rules.PlayBTN);

        Assert.Equal(EGameState.Playing, fixture.Game.CurGameState.Value);
        Assert.False(ShopsFixture.IsShown(Define.UIName.WISH_POPUP));
        Assert.False(ShopsFixture.IsShown(Define.UIName.RULE_POPUP));
        Assert.True(ShopsFixture.IsShown(Define.UIName.GAMEPLAY_MENU));
        // The fixture supplies an empty popup for this path, so the check covers that the round
        // opens the tutorial and not what the tutorial does.
        Assert.True(ShopsFixture.IsShown(Define.UIName.TUTORIAL_BLIND_BAG));
    }

    [Fact]
    public void Every_opening_connects_exactly_one_handler_per_cell_and_hides_the_choose_button_again()
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true);
        var wishes = new List<int>();
        ItemController.OnWishChanged += wishes.Add;
        try
        {
            var popup = fixture.Open<WishPopupUI>(Define.UIName.WISH_POPUP);
            fixture.Headless.RunFor(WishPopupUI.SLIDE_DURATION);
            fixture.Click(popup.Items[1]);
            for (int i = 0; i < 3; i++)
            {
                popup.CloseSelf(false);
                // Reopening returns the same instance, so handlers added on each opening without
                // removing the old ones would pile up on its cells.
                Assert.Same(popup, fixture.Open<WishPopupUI>(Define.UIName.WISH_POPUP));
            }
            Assert.False(popup.ChooseBTN.SceneObject.ActiveSelf);
            Assert.All(popup.Items, cell => Assert.False(cell.IsHighlighted));
            // Each opening slides the panel in anew, so the wait is needed again before the click.
            fixture.Headless.RunFor(WishPopupUI.SLIDE_DURATION);

            fixture.Click(popup.Items[3]);

            // The popup has been opened four times by now. With handlers piled up, the last click
            // would report id 4 several times, as in [2, 4, 4, 4, 4], instead of once.
            Assert.Equal([2, 4], wishes);
        }
        finally
        {
            ItemController.OnWishChanged -= wishes.Add;
        }
    }
}
