// How each popup arrives: the bag shop slides in from the left, the wish and rules popups drop
// in from above (from a screen's width left of, or height above, the canvas centre), the turn
// shop punches its scale; each comes to rest where its template put it.
using System.Numerics;
using DivavAro.Core;
using DivavAro.UI;
using Engine.UI;
using Halvex;

namespace Game.Tests.UI.Shops;

public sealed class PopupArrivalTests
{
    [Theory]
    [InlineData(Define.UIName.BUY_BLIND_BAG_POPUP, -1, 0)]
    [InlineData(Define.UIName.WISH_POPUP, 0, 1)]
    [InlineData(Define.UIName.RULE_POPUP, 0, 1)]
    public void A_sliding_popup_comes_from_off_screen_and_rests_after_half_a_second(string path, int fromX, int fromY)
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true);
        var panel = ShopsFixture.UI.Open<BaseUIView>(path, null).SceneObject.Find("Popup")!.GetComponent<RectTransform>()!;
        var start = panel.AnchoredPosition;

        fixture.Headless.RunFor(0.5);

        var rest = panel.AnchoredPosition;
        var offScreen = new Vector2(fromX, fromY) * UiSpace.CanvasSize;
        Assert.Equal(new Vector2(fromX == 0 ? rest.X : offScreen.X, fromY == 0 ? rest.Y : offScreen.Y), start);
        fixture.Headless.RunFor(0.5);
        Assert.Equal(rest, panel.AnchoredPosition);
    }

    [Fact]
    public void The_turn_shop_punches_its_scale_and_settles_at_full_size()
    {
        using var fixture = new ShopsFixture(ShopsFixture.TwoThemes);
        fixture.LoadPlayer(returning: true);
        var shop = ShopsFixture.UI.Open<BuyTurnPopupUI>(Define.UIName.BUY_TURN_POPUP, null);

        fixture.Headless.Step();
        Assert.NotEqual(Vector3.One, shop.PopupRect.LocalScale);
        fixture.Headless.RunFor(BuyTurnPopupUI.PUNCH_DURATION);
        Assert.Equal(Vector3.One, shop.PopupRect.LocalScale);
    }
}
