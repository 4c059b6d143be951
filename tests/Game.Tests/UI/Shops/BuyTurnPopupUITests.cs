// The turn shop: coin offers charged without an advert (enough, exactly, too few coins), advert
// offers granted only for a rewarded advert, the turns-left parameter, and the back button.
using System.Globalization;
using DivavAro.Core;
using DivavAro.UI;
using Engine.UI;
using static DivavAro.UI.BuyTurnItemUI;

namespace Game.Tests.UI.Shops;

/// <summary>
/// Drives the shop through a ShopsFixture built afresh in each test: load a player with known coins
/// and turns, open the popup, press a button with the pointer, then read the balance and which
/// views are shown. Expected prices and turn amounts come from the offers' own models, while the
/// test rows pin the coin limits at 30 and 60. The player is loaded before the popup opens, so
/// every balance read afterwards has a known start.
/// </summary>
public sealed class BuyTurnPopupUITests
{
    // The advert switch is off and no advert network is wired in, so no rewarded advert can ever
    // be earned: a coin offer that waited for one would grant nothing.
    [Theory]
    [InlineData(1, 100, true)]
    [InlineData(1, 30, true)]
    [InlineData(1, 29, false)]
    [InlineData(2, 60, true)]
    [InlineData(2, 59, false)]
    public void A_coin_offer_is_charged_and_granted_without_an_advert(int offerIndex, int coins, bool bought)
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true, coins, turns: 0);
        fixture.Ads.isDebug = false;
        var shop = fixture.Open<BuyTurnPopupUI>(Define.UIName.BUY_TURN_POPUP);
        var offer = shop.Items[offerIndex];
        Assert.Equal(EType.Buy, offer.Model.Type);

        fixture.Click(offer.BuyBTN);

        // Coins equal to the price are enough. Offer 1 sells at 30 coins and leaves 0, while 29
        // coins are refused and stay 29; offer 2 turns at 60 in the same way.
        Assert.Equal(bought ? coins - offer.Model.Price : coins, fixture.User.Coin);
        Assert.Equal(bought ? offer.Model.Turn : 0, fixture.User.OpenAllTurnLeft);
        // A sale closes the shop without a notice; a refusal keeps it open and raises the
        // notification.
        Assert.Equal(!bought, ShopsFixture.IsShown(Define.UIName.BUY_TURN_POPUP));
        Assert.Equal(!bought, ShopsFixture.IsShown(Define.UIName.NOTIFICATION_POPUP));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void An_advert_offer_grants_its_turns_only_when_the_advert_rewards(bool advertRewards, int turns)
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true, coins: 40, turns: 0);
        fixture.Ads.isDebug = advertRewards;
        var shop = fixture.Open<BuyTurnPopupUI>(Define.UIName.BUY_TURN_POPUP);
        // Single throws unless the shop holds exactly one advert offer, so a second one would fail
        // here.
        var offer = shop.Items.Single(item => item.Model.Type == EType.Ads);

        fixture.Click(offer.AdsBTN);

        Assert.Equal(turns, fixture.User.OpenAllTurnLeft);
        Assert.Equal(40, fixture.User.Coin);
        Assert.Equal(!advertRewards, ShopsFixture.IsShown(Define.UIName.BUY_TURN_POPUP));
    }

    [Fact]
    public void Each_offer_shows_its_turns_its_price_and_only_its_own_button()
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true);

        var shop = fixture.Open<BuyTurnPopupUI>(Define.UIName.BUY_TURN_POPUP);

        Assert.All(shop.Items, item =>
        {
            Assert.Equal($"+{item.Model.Turn} Open All", item.LocalizationParamsManager.GetComponent<Text>()!.Value);
            Assert.Equal(item.Model.Price.ToString(CultureInfo.InvariantCulture), item.PriceTMP.Value);
            Assert.Equal(item.Model.Type == EType.Ads, item.AdsBTN.SceneObject.ActiveSelf);
            Assert.Equal(item.Model.Type == EType.Buy, item.BuyBTN.SceneObject.ActiveSelf);
        });
    }

    [Fact]
    public void While_open_the_shop_answers_the_turns_left_of_translated_texts()
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true, turns: 4);

        var shop = fixture.Open<BuyTurnPopupUI>(Define.UIName.BUY_TURN_POPUP);

        Assert.Equal("Turns left: 4", shop.SceneObject.Find("Popup/TurnsLeft")!.GetComponent<Text>()!.Value);
        // A parameter name the shop does not answer gives null instead of the turn count.
        Assert.Null(shop.GetParameterValue("BuyTurnAmount"));
        fixture.Click(shop.BackBTN);
        Assert.False(ShopsFixture.IsShown(Define.UIName.BUY_TURN_POPUP));
        // A closed shop must leave the global sources, or it would go on answering for texts
        // translated later.
        Assert.False(shop.Host.Localization.ContainsGlobalSource(shop));
        Assert.Equal(4, fixture.User.OpenAllTurnLeft);
    }
}
