// The not-enough-coins notice: one notice at a time, restarted when asked again, gone after its run.
using DivavAro.Core;
using DivavAro.UI;
using DivavAro.Utils;

namespace Game.Tests.UI.Menu;

/// <summary>
/// Follows the not-enough-coins notice on simulated time. Each test loads a player, asks for the
/// notice through Utilities and takes the view from the UI manager's list of opened views, then
/// advances the headless clock to points on either side of its closing time. The notice object is
/// kept in a variable because it leaves that list when it closes.
/// </summary>
public sealed class NotificationPopupUITests
{
    [Fact]
    public void The_notice_slides_in_stays_and_closes_itself_after_two_and_a_half_seconds()
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadReturningPlayer(0);
        Utilities.ShowNotEnoughCurrencyPopup();
        var notice = Notices()[0];

        fixture.Headless.RunFor(1.2);
        Assert.Equal(notice.SlideDistance, notice.PanelRect.AnchoredY, 1f);
        fixture.Headless.RunFor(1.2);
        Assert.Single(Notices());
        // The three runs add up to 2.6 seconds. The notice is still open at 2.4, so its closing
        // time is pinned between those two points.
        fixture.Headless.RunFor(0.2);
        Assert.Empty(Notices());
        Assert.Equal(notice.BasePos, notice.PanelRect.AnchoredPosition);
    }

    [Fact]
    public void Asking_again_while_it_shows_replays_the_one_notice_from_its_base()
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadReturningPlayer(0);
        Utilities.ShowNotEnoughCurrencyPopup();
        var notice = Notices()[0];
        fixture.Headless.RunFor(2.0);

        Utilities.ShowNotEnoughCurrencyPopup();
        Assert.Equal(notice.BasePos, notice.PanelRect.AnchoredPosition);
        // This ends 4.3 seconds after the first request but only 2.3 after the second, so the
        // notice survives only if the repeat restarted its time. The 0.3 below brings it to 2.6
        // and past its end.
        fixture.Headless.RunFor(2.3);

        Assert.Same(notice, Assert.Single(Notices()));
        fixture.Headless.RunFor(0.3);
        Assert.Empty(Notices());
    }

    [Fact]
    public void The_notice_rests_above_the_screen_and_slides_to_half_a_screen_below_its_base()
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadReturningPlayer(0);
        Utilities.ShowNotEnoughCurrencyPopup();
        var notice = Notices()[0];

        Assert.True(notice.BasePos.Y - (NotificationPopupUI.PANEL_HEIGHT / 2) > Engine.UI.UiSpace.CanvasSize.Y / 2);
        // SlideDistance is the Y the panel comes to rest at, while the way it travels is half the
        // canvas height. With a canvas 2000 high and a base at 1100, it would rest at 100.
        Assert.Equal(notice.BasePos.Y - (Engine.UI.UiSpace.CanvasSize.Y / 2), notice.SlideDistance);
    }

    private static List<NotificationPopupUI> Notices() =>
        [.. MenuFixture.UI.GetOpenedViews(Define.UIName.NOTIFICATION_POPUP).Cast<NotificationPopupUI>()];
}
