// The coin panel and the top panel: the coin balance shown and followed, coins counted in as they
// fly, and the top panel's buttons connected only while it shows.
using DivavAro.Core;
using DivavAro.UI;
using Engine.UI;
using Game.Tests.UI.Menu;

namespace Game.Tests.UI.Panels;

/// <summary>
/// Tests the coin panel and the top panel created directly on a bare canvas, without a view around
/// them. A MenuFixture supplies the player and the UI manager. The player is loaded before a panel
/// is created, because the coin panel shows the balance at once, before any frame.
/// </summary>
public sealed class PanelTests
{
    [Theory]
    [InlineData(true, "250")]
    [InlineData(false, "100")]
    public void The_coin_panel_follows_the_coin_event_only_when_it_listens(bool listens, string shownAfterChange)
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadReturningPlayer(100);
        var panel = CurrencyPanelUI.Create(UiFactory.CreateCanvas(fixture.Host, "Screen"), listens);
        Assert.Equal("100", panel.AmountTMP.Value);

        fixture.User.Coin = 250;

        // A panel that does not listen stays at 100 although the balance is now 250.
        Assert.Equal(shownAfterChange, panel.AmountTMP.Value);
    }

    [Fact]
    public void Flying_coins_count_up_from_the_shown_number_and_bounce_the_icon()
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.LoadReturningPlayer(100);
        var panel = CurrencyPanelUI.Create(UiFactory.CreateCanvas(fixture.Host, "Screen"), listenToEvent: false);

        panel.OnFlyCurrency(5);
        // No frame passes between the two calls, so the second must add to the first: 100 + 5 + 5
        // = 110.
        panel.OnFlyCurrency(5);
        fixture.Headless.RunFor(0.1);

        Assert.Equal("110", panel.AmountTMP.Value);
        Assert.True(panel.IconIMG.RectTransform.LocalScale.X > 1.1f);
        // At 0.1 s the icon is still more than a tenth larger; by 0.25 s in all it must be back at
        // its normal scale.
        fixture.Headless.RunFor(0.15);
        Assert.Equal(1f, panel.IconIMG.RectTransform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(Define.UIName.SETTINGS_POPUP)]
    [InlineData(Define.UIName.RULE_POPUP)]
    public void The_top_panel_buttons_open_their_popups_only_while_it_shows(string path)
    {
        using var fixture = new MenuFixture(MenuFixture.FiveThemes);
        fixture.AddStandInView(path);
        fixture.LoadReturningPlayer(0);
        var top = TopPanelUI.Create(UiFactory.CreateCanvas(fixture.Host, "Screen"), withCurrency: false);
        var button = path == Define.UIName.SETTINGS_POPUP ? top.SettingBTN : top.RuleBTN;

        top.SceneObject.SetActive(false);
        button.OnClick.Invoke();
        Assert.False(MenuFixture.UI.IsSpecificViewShown(path, out _));

        // The first press reached no handler while the panel was hidden; showing it again must
        // connect the same button.
        top.SceneObject.SetActive(true);
        button.OnClick.Invoke();
        Assert.True(MenuFixture.UI.IsSpecificViewShown(path, out _));
    }
}
