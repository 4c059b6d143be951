// GameplayMenuUITests: the gameplay screen on its real template: the open-all button and its turn
// text, the top panel's visibility through the tutorials, and the box emptied on every opening.
using DivavAro.Core;
using DivavAro.UI;

namespace Game.Tests.UI.Gameplay;

/// <summary>
/// Runs the gameplay screen on a headless host and checks what its open-all button, top panel and
/// reward box show. A test sets the turns and tutorial flags through GameplayFixture, calls Start
/// to put bags in the round and open the screen, then writes to the player record or invokes a
/// button and reads the screen's fields back. The managers and events behind the screen are static,
/// so each test holds its fixture in a using declaration, which closes the views and ends the host
/// before the next one is built.
/// </summary>
public sealed class GameplayMenuUITests
{
    [Theory]
    [InlineData(0, "+")]
    [InlineData(1, "1")]
    [InlineData(12, "12")]
    public void The_open_all_button_shows_the_turns_or_a_plus_when_none_are_left(int turns, string expected)
    {
        using var game = new GameplayFixture(turns: turns);
        var menu = game.Start(5);

        Assert.Equal(expected, menu.OpenAllTurnTMP.Value);
    }

    [Fact]
    public void The_turn_text_follows_the_turn_count_while_the_screen_is_open()
    {
        using var game = new GameplayFixture(turns: 1);
        var menu = game.Start(5);

        // No frame is stepped between the write and the check, so the text has to change during
        // the assignment itself. Going from 1 to 0 and then to 4 covers both the switch to the
        // plus and the way back from it.
        game.User.OpenAllTurnLeft = 0;
        Assert.Equal("+", menu.OpenAllTurnTMP.Value);
        game.User.OpenAllTurnLeft = 4;
        Assert.Equal("4", menu.OpenAllTurnTMP.Value);
    }

    [Fact]
    public void With_no_turns_the_open_all_button_leads_to_the_turn_shop_and_opens_nothing()
    {
        using var game = new GameplayFixture(turns: 0);
        var menu = game.Start(5);

        menu.OpenAllBTN.OnClick.Invoke();
        game.Headless.Step();

        Assert.True(game.IsShown(Define.UIName.BUY_TURN_POPUP));
        Assert.False(game.Controller.IsOpenBag);
        Assert.Equal(5, game.Controller.BagController.BagAvailable);
    }

    [Fact]
    public void With_turns_the_open_all_button_starts_the_open_all_run_for_one_turn()
    {
        using var game = new GameplayFixture(turns: 2);
        var menu = game.Start(5);

        menu.OpenAllBTN.OnClick.Invoke();
        game.Headless.Step();

        Assert.True(game.Controller.IsOpenBag);
        // The run costs one turn however many bags it covers: two turns before the click and five
        // bags in the round leave one turn.
        Assert.Equal(1, game.User.OpenAllTurnLeft);
        Assert.False(game.IsShown(Define.UIName.BUY_TURN_POPUP));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    public void The_top_panel_shows_only_when_both_tutorials_are_done(bool tearDone, bool openAllDone, bool shown)
    {
        using var game = new GameplayFixture(tearDone, openAllDone);
        var menu = game.Start(3);

        Assert.Equal(shown, menu.TopPanelUI.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_top_panel_appears_as_soon_as_the_open_all_tutorial_is_done_without_reopening()
    {
        using var game = new GameplayFixture(tearDone: true, openAllDone: false);
        var menu = game.Start(3);
        Assert.False(menu.TopPanelUI.SceneObject.ActiveSelf);

        game.User.IsDoneOpenAllTutorial = true;

        Assert.True(menu.TopPanelUI.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_closed_screen_no_longer_follows_the_turns_or_the_tutorial()
    {
        using var game = new GameplayFixture(tearDone: true, openAllDone: false, turns: 2);
        var menu = game.Start(3);
        // The variable still holds the closed view, so its last state can be read below: the text
        // stays at the 2 it had when closed and does not become 9.
        GameplayFixture.UI.Close(Define.UIName.GAMEPLAY_MENU, false);

        game.User.OpenAllTurnLeft = 9;
        game.User.IsDoneOpenAllTutorial = true;

        Assert.Equal("2", menu.OpenAllTurnTMP.Value);
        Assert.False(menu.TopPanelUI.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Every_opening_empties_the_box_of_the_last_game()
    {
        using var game = new GameplayFixture();
        var menu = game.Start(3);
        // Spawned items start hidden, so both are switched on here. Without that, the last check
        // for active children would pass even if the opening cleared nothing.
        menu.BoxRewardPanelUI.SpawnBoxItem(GameplayFixture.SpriteOf(31)).SetActive(true);
        menu.BoxRewardPanelUI.SpawnBoxItem(GameplayFixture.SpriteOf(32)).SetActive(true);
        game.Controller.EndGame();

        var again = game.Start(3);

        // The second start hands back the same view object, so anything left in the box would
        // carry over unless the opening removes it.
        Assert.Same(menu, again);
        Assert.Empty(again.BoxRewardPanelUI.BoxItems);
        Assert.Equal("0", again.BoxRewardPanelUI.AmountTMP.Value);
        // Looks for active children only, since an emptied box may keep hidden picture objects
        // under its mask.
        Assert.DoesNotContain(again.BoxRewardPanelUI.MaskRect.SceneObject.Children, child => child.ActiveSelf);
    }

    [Fact]
    public void The_screen_keeps_its_controls_inside_the_side_margins_and_above_the_banner_strip()
    {
        using var game = new GameplayFixture();
        var menu = game.Start(3);
        // One stack buffer serves all the controls: GetCanvasCorners overwrites its four entries
        // on each pass, so they must be read before the next control is measured.
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        Engine.Core.Component[] controls = [menu.OpenAllBTN, menu.BoxRewardPanelUI, menu.PrizePanelUI, menu.BagLeftPanelUI, menu.WishPanelUI];

        foreach (var control in controls)
        {
            Engine.UI.RectTransformFluent.RectOf(control).GetCanvasCorners(corners);
            foreach (var corner in corners)
            {
                // The bounds treat canvas X as running from 0 at the left edge to the canvas
                // width, and Y as growing upwards from the bottom.
                Assert.InRange(corner.X, GameplayMenuUI.SIDE_MARGIN, Engine.UI.UiSpace.CanvasSize.X - GameplayMenuUI.SIDE_MARGIN);
                Assert.True(corner.Y >= GameplayMenuUI.BOTTOM_FREE, $"{control.SceneObject.Name} reaches down to {corner.Y}");
            }
        }
    }
}
