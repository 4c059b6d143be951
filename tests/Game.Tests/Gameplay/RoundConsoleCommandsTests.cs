// The developer console's round command: starts a game for a theme, a bag count and a wish, closing
// the screens under it; refused while a popup is open.
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.Utils;
using Engine.UI;
using Halvex;

namespace Game.Tests.Gameplay;

/// <summary>
/// Feeds text lines to the host's console after registering RoundConsoleCommands on it, then judges
/// them by Execute's return value, the round controller's state and the fixture's log of opened
/// views. The fixture is built with start: false, so the controller is placed but idle and a
/// started game can only come from the command. OpenStandIn puts a menu or popup on screen where a
/// test needs one in the way.
/// </summary>
public sealed class RoundConsoleCommandsTests
{
    [Fact]
    public void The_command_starts_a_round_with_the_theme_bags_and_wish_and_replaces_one_under_way()
    {
        using var round = new RoundFixture(bags: 0, start: false);
        var console = round.Host.Console;
        console.AddCommandsOf(typeof(RoundConsoleCommands));

        // The theme is written in two casings, and the second line arrives while the first game is
        // still playing. The state below must be the second line's: 4 bags and wish 2, which is
        // item B.
        Assert.True(console.Execute("round.start Theme_3 2 4"));
        Assert.True(console.Execute("round.start theme_3 4 2"));

        Assert.Equal(EGameState.Playing, round.Controller.CurGameState.Value);
        Assert.Equal(4, round.Controller.BagController.BagAvailable);
        Assert.Equal(DrawScript.IdOf('B'), round.Items.CurWishId);
        Assert.Equal(DrawScript.Theme, round.Items.CurTheme);
        Assert.Equal(2, round.Opened.Count(path => path == Define.UIName.GAMEPLAY_MENU));
        Assert.True(round.IsShown(Define.UIName.GAMEPLAY_MENU));
    }

    [Fact]
    public void The_command_closes_the_theme_menu_under_the_round_and_is_refused_while_a_popup_is_open()
    {
        using var round = new RoundFixture(bags: 0, start: false);
        var console = round.Host.Console;
        console.AddCommandsOf(typeof(RoundConsoleCommands));
        var menu = OpenStandIn(round, Define.UIName.SELECT_THEME_MENU, EUILayer.Menu);

        Assert.True(console.Execute("round.start Theme_3 2"));
        Assert.False(menu.SceneObject.ActiveInHierarchy);
        Assert.True(round.IsShown(Define.UIName.GAMEPLAY_MENU));

        var popup = OpenStandIn(round, Define.UIName.BUY_TURN_POPUP, EUILayer.Popup);
        Assert.False(console.Execute("round.start Theme_3 5"));
        Assert.True(popup.SceneObject.ActiveInHierarchy);
        Assert.Equal(2, round.Controller.BagController.BagAvailable);
        Assert.Equal(1, round.Opened.Count(path => path == Define.UIName.GAMEPLAY_MENU));
    }

    /// <summary>
    /// Wish 5 is one past the theme's four items; wish 4 is accepted in the test above. The largest
    /// int checks that a huge bag count is refused like 101.
    /// </summary>
    [Theory]
    [InlineData("round.start Theme_3 0")]
    [InlineData("round.start Theme_3 3 5")]
    [InlineData("round.start Theme_6 3")]
    [InlineData("round.start Theme_9 3")]
    [InlineData("round.start Theme_3 101")]
    [InlineData("round.start Theme_3 2147483647")]
    public void A_round_that_cannot_be_played_is_refused_and_nothing_starts(string line)
    {
        using var round = new RoundFixture(bags: 0, start: false);
        var console = round.Host.Console;
        console.AddCommandsOf(typeof(RoundConsoleCommands));

        Assert.False(console.Execute(line));
        Assert.Equal(EGameState.None, round.Controller.CurGameState.Value);
        Assert.Empty(round.Opened);
    }

    private static BaseUIView OpenStandIn(RoundFixture round, string path, EUILayer layer)
    {
        // Open builds the view from the template registered under its path, so registering comes
        // first. The layer is set inside the template and decides whether the view counts as a
        // menu or a popup.
        round.Host.Templates.Register(UIManager.TemplatePath(UIManager.DefaultResourceRootPath, path), root =>
        {
            root.AddComponent<RectTransform>().Stretched();
            root.AddComponent<TestPopupView>().UILayer = layer;
        });
        return UIManager.I!.Open(path, null);
    }
}
