// The bag shop: the first-time rule, paying for an option (free, coins, advert), where a pick
// leads, the back button, and one pick handler per opening.
using DivavAro.Core;
using DivavAro.UI;
using static DivavAro.UI.BuyDurirIziItemUI;

namespace Game.Tests.UI.Shops;

/// <summary>
/// Opens the bag shop for a new or returning player, clicks an option's button and follows the pick
/// to its results: coins, bag counts, and which popup is shown next. A paid pick leads to the wish
/// popup, while a refused one leaves the shop open and the coins untouched. LoadPlayer has to run
/// before the shop opens, because the opened shop reflects the player's record. The options are
/// found by the type in their model where the test concerns a way of paying.
/// </summary>
public sealed class BuyDurirIziPopupUITests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_sees_only_the_first_option_with_the_hand_and_no_top_panel(bool returning)
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning);

        var shop = fixture.Open<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP);

        // A returning player expects true for each option. A new player expects true at index 0
        // only, so three options give true, false, false.
        Assert.Equal(shop.Items.Select((_, i) => returning || i == 0), shop.Items.Select(item => item.SceneObject.ActiveSelf));
        Assert.Equal(!returning, shop.Items[0].HandTutorial.ActiveSelf);
        Assert.All(shop.Items.Skip(1), item => Assert.False(item.HandTutorial.ActiveSelf));
        Assert.Equal(returning, shop.TopPanelUI.SceneObject.ActiveSelf);
        Assert.Equal(!returning, shop.TutorialHint.ActiveSelf);
    }

    [Fact]
    public void The_first_option_is_free_and_each_option_shows_only_its_own_button()
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true);

        var shop = fixture.Open<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP);

        Assert.Equal(EButtonType.Free, shop.Items[0].Model.Type);
        // An option's model has one type, so these three comparisons together prove that exactly
        // one of its buttons is active.
        Assert.All(shop.Items, item =>
        {
            Assert.Equal(item.Model.Type == EButtonType.Free, item.FreeBTN.SceneObject.ActiveSelf);
            Assert.Equal(item.Model.Type == EButtonType.Buy, item.BuyBTN.SceneObject.ActiveSelf);
            Assert.Equal(item.Model.Type == EButtonType.Ads, item.AdsBTN.SceneObject.ActiveSelf);
            Assert.Equal(item.Model.BagAmount.ToString(System.Globalization.CultureInfo.InvariantCulture), item.BagAmountTMP.Value);
        });
    }

    /// <summary>
    /// The price is 10, so 10 coins is the exact fit that leaves 0, and 9 is the largest amount
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(10, true)]
    [InlineData(9, false)]
    [InlineData(0, false)]
    public void A_coin_option_needs_at_least_its_price(int coins, bool bought)
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true, coins);
        var shop = fixture.Open<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP);
        // Single also fails the test if the shop has no coin option or more than one.
        var option = shop.Items.Single(item => item.Model.Type == EButtonType.Buy);
        Assert.Equal(10, option.Model.Price);

        fixture.Click(option.BuyBTN);

        // With 100 coins a purchase leaves 90. A refusal must leave the balance alone, record no
        // bags and show the notification with the shop still open.
        Assert.Equal(bought ? coins - option.Model.Price : coins, fixture.User.Coin);
        Assert.Equal(bought ? [option.Model.BagAmount] : [], fixture.BagCounts);
        Assert.Equal(bought, ShopsFixture.IsShown(Define.UIName.WISH_POPUP));
        Assert.Equal(!bought, ShopsFixture.IsShown(Define.UIName.BUY_BLIND_BAG_POPUP));
        Assert.Equal(!bought, ShopsFixture.IsShown(Define.UIName.NOTIFICATION_POPUP));
    }

    [Theory]
    [InlineData(EButtonType.Free, true, 5)]
    [InlineData(EButtonType.Ads, true, 10)]
    [InlineData(EButtonType.Ads, false, 0)]
    public void Free_bags_are_given_at_once_and_advert_bags_only_when_the_advert_rewards(EButtonType type, bool advertRewards, int bags)
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true, coins: 7);
        // This switch decides the advert's outcome: when on, the advert rewards at once; when off,
        // it gives no reward. It has to be set before the click. The free option runs with it on,
        // though it needs no advert.
        fixture.Ads.isDebug = advertRewards;
        var shop = fixture.Open<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP);
        var option = shop.Items.First(item => item.Model.Type == type);

        fixture.Click(type == EButtonType.Free ? option.FreeBTN : option.AdsBTN);

        Assert.Equal(bags == 0 ? [] : [bags], fixture.BagCounts);
        Assert.Equal(bags > 0, ShopsFixture.IsShown(Define.UIName.WISH_POPUP));
        // The starting 7 coins must remain, as neither the free nor the advert option may charge.
        Assert.Equal(7, fixture.User.Coin);
    }

    [Fact]
    public void Back_closes_the_shop_into_the_cache_and_opens_the_theme_menu()
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true);
        var shop = fixture.Open<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP);
        // Lets the opening slide run its full duration, so that back is pressed on a settled shop.
        fixture.Headless.RunFor(BuyDurirIziPopupUI.SLIDE_DURATION);

        fixture.Click(shop.BackBTN);

        Assert.False(ShopsFixture.IsShown(Define.UIName.BUY_BLIND_BAG_POPUP));
        Assert.True(ShopsFixture.IsShown(Define.UIName.SELECT_THEME_MENU));
        // Getting the same instance again shows that back cached the shop and did not destroy it.
        Assert.Same(shop, fixture.Open<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP));
    }

    [Fact]
    public void Every_opening_connects_one_pick_per_option()
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true);
        // Three openings and closings come before the one under test. If each left its pick
        // handler connected, one click would run four of them and record 5 bags four times.
        for (int i = 0; i < 3; i++)
        {
            fixture.Open<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP).CloseSelf(false);
        }
        var shop = fixture.Open<BuyDurirIziPopupUI>(Define.UIName.BUY_BLIND_BAG_POPUP);

        fixture.Click(shop.Items[0].FreeBTN);

        Assert.Equal([5], fixture.BagCounts);
        // Looks for exactly one opening of the wish popup; other views may also be in the list.
        Assert.Single(fixture.Opened, Define.UIName.WISH_POPUP);
    }
}
