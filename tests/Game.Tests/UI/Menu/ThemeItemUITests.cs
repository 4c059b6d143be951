// The theme card: which buttons, padlock and price it shows for each way to a theme, and a
// double click on the price that buys the theme without pressing the play button that replaces it.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.UI;
using Engine.Hosting;

namespace Game.Tests.UI.Menu;

/// <summary>
/// Tests single theme cards taken from an opened menu, so each card sits in its real layout. Some
/// tests hand the card a model through SetData and read what it shows; others press its buttons.
/// OnClick.Invoke runs the handlers directly, while PointerInput.Click goes through the headless
/// host, as the double click needs.
/// </summary>
public sealed class ThemeItemUITests
{
    [Theory]
    [InlineData(EThemeUnlockType.Free, true, false, false)]
    [InlineData(EThemeUnlockType.Buy, false, true, false)]
    [InlineData(EThemeUnlockType.Ads, false, false, true)]
    public void A_card_offers_the_one_way_forward_its_type_gives(EThemeUnlockType type, bool choose, bool buy, bool ads)
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadReturningPlayer(0);
        var card = fixture.OpenMenu().Items[EThemeName.Theme_2];
        // The hand is switched on first, so the last check proves that SetData hides it and not
        // that it was hidden already.
        card.HandTutorial.SetActive(true);

        // The table has Theme_2 as free; the model passed here overrides that. The price text is
        // written for all three types, even where the buy button is hidden.
        card.SetData(new ThemeItemUI.ItemModel { Type = type, Price = 1500 });

        Assert.Equal(choose, card.ChooseBTN.SceneObject.ActiveSelf);
        Assert.Equal(choose, card.Choose2BTN.SceneObject.ActiveSelf);
        Assert.Equal(!choose, card.LockIcon!.ActiveSelf);
        Assert.Equal(buy, card.BuyBTN.SceneObject.ActiveSelf);
        Assert.Equal(ads, card.AdsBTN.SceneObject.ActiveSelf);
        Assert.Equal("1500", card.PriceTMP.Value);
        Assert.False(card.HandTutorial.ActiveSelf);
    }

    [Fact]
    public void A_double_click_on_the_price_buys_the_theme_and_the_second_click_does_not_press_its_new_play_button()
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadReturningPlayer(5000);
        var card = fixture.OpenMenu().Items[EThemeName.Theme_3];
        fixture.Headless.RunFor(1);

        PointerInput.Click(fixture.Headless, card.BuyBTN);
        PointerInput.Click(fixture.Headless, card.BuyBTN);

        Assert.Equal(5000 - 300, fixture.User.Coin);
        Assert.True(card.ChooseBTN.SceneObject.ActiveInHierarchy);
        // The play button is already active, yet the bag shop must stay closed: the second click
        // came within CHANGE_GUARD_SECONDS of the change. The balance of 4700 shows that the price
        // was paid once.
        Assert.False(MenuFixture.UI.IsSpecificViewShown(Define.UIName.BUY_BLIND_BAG_POPUP, out _));

        // A new press once the double click is over plays the theme.
        fixture.Headless.RunFor(ThemeItemUI.CHANGE_GUARD_SECONDS);
        PointerInput.Click(fixture.Headless, card.ChooseBTN);
        Assert.True(MenuFixture.UI.IsSpecificViewShown(Define.UIName.BUY_BLIND_BAG_POPUP, out _));
    }

    [Theory]
    [InlineData(300)]
    [InlineData(1500)]
    [InlineData(25000)]
    public void The_price_stands_clear_of_its_coin(int price)
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadReturningPlayer(0);
        var card = fixture.OpenMenu().Items[EThemeName.Theme_3];

        card.SetData(new ThemeItemUI.ItemModel { Type = EThemeUnlockType.Buy, Price = price });
        // One frame lets the layout take in the new price text before its edges are measured.
        fixture.Headless.Step();

        // The coin is found by its place as the first child of the price's parent; reordering
        // those children would make this measure another object.
        var coin = card.PriceTMP.RectTransform.ParentRect!.SceneObject.Children[0].GetComponent<Engine.UI.RectTransform>()!;
        Assert.True(Edge(coin, right: true) <= Edge(card.PriceTMP.RectTransform, right: false), $"the price {price} overlaps its coin");
        // The box must also be as wide as its text needs, or the digits could reach past the edge
        // measured above.
        Assert.True(card.PriceTMP.RectTransform.SizeDelta.X >= card.PriceTMP.PreferredWidth);
    }

    [Fact]
    public void A_hidden_card_ignores_its_buttons()
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadReturningPlayer(5000);
        var card = fixture.OpenMenu().Items[EThemeName.Theme_3];

        card.SceneObject.SetActive(false);
        // Invoking the event bypasses the pointer, so the card itself has to ignore the press;
        // 5000 coins would have covered the price of 300.
        card.BuyBTN.OnClick.Invoke();

        Assert.Equal(5000, fixture.User.Coin);
    }

    private static float Edge(Engine.UI.RectTransform rect, bool right)
    {
        // Corners 0 and 2 are opposite each other, so their X values give the left and right
        // edges, in canvas space and so comparable between two rects.
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetCanvasCorners(corners);
        return right ? corners[2].X : corners[0].X;
    }
}
