// FocusNavigatorTests: the keyboard and gamepad focus, driven through the input layer on the
// manual clock: where arrows and Tab lead, what the focus never lands on, pressing, the hand-over
// between pointer and keys, filling sliders held or pulled by the trigger, and scroll lists.
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Focus;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

/// <summary>
/// Checks where the focus goes by building a small layout in a new UI, feeding keys, gamepad or
/// pointer input, and comparing the navigator's current control with the expected one. Tests mostly
/// start by placing the focus directly, then send whole presses through KeyInput, or feed raw input
/// where a key, stick or trigger has to stay down. Changes to the scene, such as a popup opening or
/// a control turning off, are followed by a stepped frame so that the navigator can react before
/// the assertion. Grid, TearSlider, ListAboveAButton and Block build the layouts and obstacles that
/// the tests rely on.
/// </summary>
public sealed class FocusNavigatorTests
{
    // A 3 × 3 grid of buttons named by row and column, "00" top left, 300 px apart around the centre.
    private static Button[,] Grid(UiFixture ui)
    {
        var grid = new Button[3, 3];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                // Y grows upwards, so row 0 gets +300 and row 2 gets -300: grid[1, 2] sits at
                // (300, 0). At 200 × 150 the buttons leave gaps of 100 px across and 150 px down.
                grid[row, column] = UiFactory.CreateButton(ui.Canvas, $"{row}{column}", null, "", null, 200, 150)
                    .Place(AnchorPreset.Center, (column - 1) * 300, (1 - row) * 300);
            }
        }
        return grid;
    }

    private static FocusNavigator Focus(UiFixture ui) => ui.Ui.Focus;

    [Theory]
    [InlineData(Key.Up, "01")]
    [InlineData(Key.Down, "21")]
    [InlineData(Key.Left, "10")]
    [InlineData(Key.Right, "12")]
    public void Arrows_move_a_grid_as_a_grid(Key key, string expected)
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        // The centre button has a neighbour on each side, and also diagonal ones that an arrow
        // must not prefer: Up has to give "01", not "00" or "02".
        Focus(ui).Focus(grid[1, 1]);

        KeyInput.Press(ui.Headless, key);

        Assert.Equal(expected, Focus(ui).Current!.SceneObject.Name);
    }

    [Theory]
    [InlineData(GamepadButton.DPadUp, "01")]
    [InlineData(GamepadButton.DPadRight, "12")]
    public void The_D_pad_moves_like_the_arrows(GamepadButton button, string expected)
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        Focus(ui).Focus(grid[1, 1]);

        KeyInput.Press(ui.Headless, button);

        Assert.Equal(expected, Focus(ui).Current!.SceneObject.Name);
    }

    [Fact]
    public void The_left_stick_moves_once_then_repeats_while_held()
    {
        using var ui = new UiFixture();
        // Six buttons in one row, 180 px apart from -450 to 450. The expected stop is B4, so one
        // repeat too many would show as B5.
        var buttons = Enumerable.Range(0, 6).Select(i => UiFactory.CreateButton(ui.Canvas, $"B{i}", null, "", null, 120, 120)
            .Place(AnchorPreset.Center, -450 + (i * 180), 0)).ToArray();
        Focus(ui).Focus(buttons[0]);

        // The axis keeps its value until it is fed again, so this one call is a stick held to the
        // right.
        ui.Host.Input.FeedGamepadAxis(GamepadAxis.LeftX, 0.9f);
        ui.Headless.Step();
        Assert.Same(buttons[1], Focus(ui).Current);
        // Repeats fall at the delay, one interval later and two intervals later, which makes three
        // moves from B1 to B4. The extra half interval keeps the end of the run well away from the
        // moment of a repeat.
        ui.Headless.RunFor(NavigationKeys.RepeatDelay + (2.5 * NavigationKeys.RepeatInterval));
        ui.Host.Input.FeedGamepadAxis(GamepadAxis.LeftX, 0f);
        ui.Headless.Step();

        // One on the lean, then the repeats at the delay and after each interval.
        Assert.Same(buttons[4], Focus(ui).Current);
    }

    [Fact]
    public void Tab_walks_the_reading_order_and_Shift_Tab_walks_back_round_the_ends()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        // Starting on the last button makes the first Tab wrap round to "00"; three more reach
        // "10" on the second row.
        Focus(ui).Focus(grid[2, 2]);
        var names = new List<string>();

        for (int i = 0; i < 4; i++)
        {
            KeyInput.Press(ui.Headless, Key.Tab);
            names.Add(Focus(ui).Current!.SceneObject.Name);
        }
        // One step back from "10" crosses the row boundary and gives "02".
        KeyInput.PressWith(ui.Headless, Key.LeftShift, Key.Tab);
        names.Add(Focus(ui).Current!.SceneObject.Name);

        Assert.Equal(["00", "01", "02", "10", "02"], names);
    }

    [Fact]
    public void The_first_key_shows_the_focus_on_the_screens_main_action_without_moving_it()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        grid[2, 1].FocusFirst = true;
        // A main action alone does not bring up the focus: after a frame without any key there is
        // still none.
        ui.Headless.Step();
        Assert.Null(Focus(ui).Current);

        // The first key only reveals the focus. If it also moved it, Right would end on grid[2,
        // 2].
        KeyInput.Press(ui.Headless, Key.Right);

        Assert.True(Focus(ui).KeyMode);
        Assert.Same(grid[2, 1], Focus(ui).Current);
        Assert.True(grid[2, 1].IsFocused);
    }

    [Theory]
    [InlineData(false, false, "21")]
    [InlineData(true, false, "01")]
    [InlineData(false, true, "21")]   // a page opened over it and closed again: still the navigator's choice
    [InlineData(true, true, "01")]
    public void A_main_action_that_appears_later_takes_the_focus_unless_the_player_has_moved_it(bool playerMoves, bool coveredMeanwhile, string expected)
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        // The main action grows in after the screen opens, as a claim button after its presentation.
        grid[2, 1].FocusFirst = true;
        // Hidden before the first key, so the navigator has to settle for another control, here
        // the first in reading order.
        grid[2, 1].SceneObject.SetActive(false);
        KeyInput.Press(ui.Headless, Key.Tab);
        Assert.Same(grid[0, 0], Focus(ui).Current);
        if (playerMoves)
        {
            // This move from "00" to "01" is the player's own choice, which the main action must
            // not override later.
            KeyInput.Press(ui.Headless, Key.Right);
        }
        if (coveredMeanwhile)
        {
            var page = UiFactory.CreateCanvas(ui.Host, "Page", 10);
            UiFactory.CreateImage(page, "Dim", null, Color.Black.WithAlpha(0.6f)).Stretched();
            UiFactory.CreateButton(page, "Back", null, "", null, 128, 128);
            // The frame lets the navigator see the page while it covers the grid. Closed before
            // any step, the page would leave no trace and the covered cases would equal the plain
            // ones.
            ui.Headless.Step();
            page.SceneObject.SetActive(false);
            ui.Headless.Step();
        }

        // The main action appears with no key pressed, so any change of focus comes from the
        // navigator itself.
        grid[2, 1].SceneObject.SetActive(true);
        ui.Headless.Step();

        Assert.Equal(expected, Focus(ui).Current!.SceneObject.Name);
    }

    [Fact]
    public void A_mouse_move_hands_control_back_to_the_pointer_and_the_next_key_starts_under_it()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        Focus(ui).Focus(grid[0, 0]);
        // Gives the pointer a starting place. The next call, 300 px to the right, is then a real
        // move and ends key control.
        ui.Pointer(540, 960, false);
        ui.Pointer(540 + 300, 960, false);

        Assert.False(Focus(ui).KeyMode);
        Assert.Null(Focus(ui).Current);
        Assert.True(grid[1, 2].IsHovered);

        // With no focus to move from, Down lands on the hovered button itself and does not go on
        // to grid[2, 2] below it.
        KeyInput.Press(ui.Headless, Key.Down);
        Assert.Same(grid[1, 2], Focus(ui).Current);
    }

    [Fact]
    public void A_pointer_resting_where_it_was_at_the_start_does_not_choose_the_first_focus()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        grid[2, 1].FocusFirst = true;
        // The window's pointer sits over a button from the first frame on, never moved.
        ui.Pointer(540 + 300, 960, false);
        // The same position twice is no movement. The button counts as hovered, yet that must not
        // make it the starting point for the keys.
        ui.Pointer(540 + 300, 960, false);
        Assert.True(grid[1, 2].IsHovered);

        KeyInput.Press(ui.Headless, Key.Down);

        Assert.Same(grid[2, 1], Focus(ui).Current);
    }

    [Fact]
    public void An_advert_beside_the_game_gets_the_focus_only_when_the_player_moves_it_there()
    {
        using var ui = new UiFixture();
        // A popup whose buttons are off while it presents itself, over a screen with a banner below.
        var banner = UiFactory.CreateButton(ui.Canvas, "Banner", null, "", null, 1000, 150).Place(AnchorPreset.BottomCenter, 0, 75);
        // Keeps the navigator from choosing the banner by itself, even while it is the sole
        // control that could take the focus.
        banner.FocusedOnlyByPlayer = true;
        var claim = UiFactory.CreateButton(ui.Canvas, "Claim", null, "", null, 400, 150);
        claim.Interactable = false;
        // Puts the keys in charge although nothing may be focused yet. That is why the claim
        // button can take the focus below without a further key.
        KeyInput.Press(ui.Headless, Key.Enter);
        Assert.Null(Focus(ui).Current);

        claim.Interactable = true;
        ui.Headless.Step();
        Assert.Same(claim, Focus(ui).Current);
        // An arrow is the player's own move, so now the banner may be reached.
        KeyInput.Press(ui.Headless, Key.Down);

        Assert.Same(banner, Focus(ui).Current);
    }

    [Fact]
    public void Hover_and_focus_are_one_highlight()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        ui.Pointer(540, 960, false);
        ui.Pointer(541 + 300, 960, false);
        // Placing the focus takes the highlight away from the button under the pointer, although
        // the pointer has not left it.
        Focus(ui).Focus(grid[0, 0]);
        ui.Headless.Step();

        var hovered = grid[1, 2];
        var focused = grid[0, 0];
        // The focused button wears the hover tint, and the hovered one falls back to its normal
        // tint, so two buttons are not lit at once.
        Assert.Equal(focused.BaseColor * focused.HoverTint, focused.TargetGraphic!.Color);
        Assert.Equal(hovered.BaseColor * hovered.NormalTint, hovered.TargetGraphic!.Color);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_Space_press_the_focused_button(Key key)
    {
        using var ui = new UiFixture();
        int clicks = 0;
        var button = UiFactory.CreateButton(ui.Canvas, "Play", null, "Play", () => clicks++);
        Focus(ui).Focus(button);

        // One press has to give exactly one click; a press that fired on both down and up would
        // count 2.
        KeyInput.Press(ui.Headless, key);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_south_button_presses_and_Alt_Enter_does_not()
    {
        using var ui = new UiFixture();
        int clicks = 0;
        var button = UiFactory.CreateButton(ui.Canvas, "Play", null, "Play", () => clicks++);
        Focus(ui).Focus(button);

        KeyInput.Press(ui.Headless, GamepadButton.South);
        // The same button still has the focus, so if Alt were ignored this Enter would raise the
        // count to 2.
        KeyInput.PressWith(ui.Headless, Key.LeftAlt, Key.Enter);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Ways to make a control unreachable, each set up by Block. The enum is public because a
    /// public test method takes it as a parameter, and C# rejects a parameter type less accessible
    /// than its method.
    /// </summary>
    public enum Obstacle
    {
        Hidden,
        Disabled,
        GroupOff,
        FadedOut,
        UnderPopup,
    }

    [Theory]
    [InlineData(Obstacle.Hidden)]
    [InlineData(Obstacle.Disabled)]
    [InlineData(Obstacle.GroupOff)]
    [InlineData(Obstacle.FadedOut)]
    [InlineData(Obstacle.UnderPopup)]
    public void The_focus_never_lands_on_a_control_that_cannot_be_reached(Obstacle obstacle)
    {
        using var ui = new UiFixture();
        // The layer holds just the middle button, so a group put on it affects that button and
        // leaves its two neighbours alone.
        var holder = UiFactory.CreateLayer(ui.Canvas, "Holder");
        var left = UiFactory.CreateButton(ui.Canvas, "Left", null, "", null, 200, 150).Place(AnchorPreset.Center, -300, 0);
        var blocked = UiFactory.CreateButton(holder, "Blocked", null, "", null, 200, 150).Place(AnchorPreset.Center, 0, 0);
        var right = UiFactory.CreateButton(ui.Canvas, "Right", null, "", null, 200, 150).Place(AnchorPreset.Center, 300, 0);
        // Comes before the focus is placed, since the popup case moves the left button to another
        // canvas.
        Block(obstacle, holder, blocked, left);
        Focus(ui).Focus(left);

        KeyInput.Press(ui.Headless, Key.Right);

        // Normally Right skips the blocked middle and reaches the right button. Under the popup
        // that one is covered as well, so the focus has nowhere to go and stays on the left.
        Assert.Same(obstacle == Obstacle.UnderPopup ? left : right, Focus(ui).Current);
    }

    private static void Block(Obstacle obstacle, RectTransform holder, Button blocked, Button left)
    {
        switch (obstacle)
        {
            case Obstacle.Hidden:
                blocked.SceneObject.SetActive(false);
                break;
            case Obstacle.Disabled:
                blocked.Interactable = false;
                break;
            case Obstacle.GroupOff:
                // The button's own Interactable stays true; the group above it is what turns it
                // off.
                holder.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case Obstacle.FadedOut:
                // The button stays active and interactable here, and only the alpha of its parent
                // group makes it unreachable.
                holder.AddComponent<CanvasGroup>().Alpha = 0f;
                break;
            case Obstacle.UnderPopup:
                // A popup's dim layer over everything but the left button, which is its own.
                var popup = UiFactory.CreateCanvas(holder.Host, "Popup", 10);
                UiFactory.CreateImage(popup, "Dim", null, Color.Black.WithAlpha(0.6f)).Stretched();
                // Moved onto the popup's canvas, the left button is the one control that the dim
                // layer does not cover.
                left.SceneObject.SetParent(popup.SceneObject);
                break;
        }
    }

    [Fact]
    public void A_popup_takes_the_focus_and_gives_it_back_when_it_closes()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        Focus(ui).Focus(grid[2, 2]);
        ui.Headless.Step();

        var popup = UiFactory.CreateCanvas(ui.Host, "Popup", 10);
        UiFactory.CreateImage(popup, "Dim", null, Color.Black.WithAlpha(0.6f)).Stretched();
        UiFactory.CreateButton(popup, "Close", null, "", null, 128, 128).Place(AnchorPreset.TopRight, -60, -60);
        var ok = UiFactory.CreateButton(popup, "Ok", null, "Ok", null, 400, 150).Place(AnchorPreset.BottomCenter, 0, 300);
        // The Close button was created first, so the Ok button gets the focus through this flag
        // and not through creation order.
        ok.FocusFirst = true;
        ui.Headless.Step();
        Assert.Same(ok, Focus(ui).Current);

        popup.SceneObject.SetActive(false);
        // The closing needs a frame too, after which the focus is back on the button it had before
        // the popup.
        ui.Headless.Step();
        Assert.Same(grid[2, 2], Focus(ui).Current);
    }

    [Fact]
    public void A_popup_opened_again_starts_at_its_main_action_not_where_it_was_left()
    {
        using var ui = new UiFixture();
        var play = UiFactory.CreateButton(ui.Canvas, "Play", null, "", null, 300, 150);
        var popup = UiFactory.CreateCanvas(ui.Host, "Popup", 10);
        UiFactory.CreateImage(popup, "Dim", null, Color.Black.WithAlpha(0.6f)).Stretched();
        var back = UiFactory.CreateButton(popup, "Back", null, "", null, 128, 128).Place(AnchorPreset.TopLeft, 60, -60);
        var free = UiFactory.CreateButton(popup, "Free", null, "", null, 400, 150);
        free.FocusFirst = true;
        // Starts closed, so that Play can take the focus and is the control to return to after
        // each closing.
        popup.SceneObject.SetActive(false);
        Focus(ui).Focus(play);
        var seen = new List<string>();

        // The second round is the real check: the popup was left on Back, yet it must open on Free
        // again.
        for (int opening = 0; opening < 2; opening++)
        {
            popup.SceneObject.SetActive(true);
            ui.Headless.Step();
            seen.Add(Focus(ui).Current!.SceneObject.Name);
            // Free is last in reading order, so Tab wraps to Back at the top left.
            KeyInput.Press(ui.Headless, Key.Tab);
            seen.Add(Focus(ui).Current!.SceneObject.Name);
            popup.SceneObject.SetActive(false);
            ui.Headless.Step();
            seen.Add(Focus(ui).Current!.SceneObject.Name);
        }

        Assert.Equal(["Free", "Back", "Play", "Free", "Back", "Play"], seen);
    }

    [Fact]
    public void A_control_turned_off_for_a_while_gets_the_focus_back_when_it_returns()
    {
        using var ui = new UiFixture();
        var settings = UiFactory.CreateButton(ui.Canvas, "Settings", null, "", null, 128, 128).Place(AnchorPreset.TopRight, -60, -60);
        var tear = TearSlider(ui);
        Focus(ui).Focus(tear);

        tear.Interactable = false;
        // With the slider off, the focus moves to the one other control on the canvas.
        ui.Headless.Step();
        Assert.Same(settings, Focus(ui).Current);
        tear.Interactable = true;
        // No key is pressed between the two steps, so the navigator still remembers the slider and
        // returns to it.
        ui.Headless.Step();

        Assert.Same(tear, Focus(ui).Current);
    }

    /// <summary>
    /// Builds a slider that fills while a press is held. The speed is in slider lengths per second:
    /// at 1 it is full after one second, at 0.5 after two.
    /// </summary>
    private static Slider TearSlider(UiFixture ui, float holdSpeed = 1f)
    {
        var slider = UiFactory.CreateSlider(ui.Canvas, "Tear", null, null, null, 600, 200);
        slider.HoldSpeed = holdSpeed;
        return slider;
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void Holding_a_key_on_a_filling_slider_fills_it_at_its_speed_and_letting_go_stops_it(Key key)
    {
        using var ui = new UiFixture();
        var slider = TearSlider(ui, holdSpeed: 0.5f);
        Focus(ui).Focus(slider);
        var input = ui.Host.Input;

        // Fed raw rather than through KeyInput.Press, because the key has to stay down over many
        // frames.
        input.FeedKey(key, true);
        ui.Headless.RunFor(1.0);
        float held = slider.NormalizedValue;
        input.FeedKey(key, false);
        ui.Headless.RunFor(0.5);

        // One second at 0.5 per second gives about 0.5; the range leaves room for a few frames
        // more or less.
        Assert.InRange(held, 0.45f, 0.52f);
        // Half a second more would have added about 0.25 had the fill gone on after the release.
        Assert.Equal(held, slider.NormalizedValue);
    }

    [Fact]
    public void A_held_press_ends_when_the_slider_turns_off_and_only_a_new_press_fills_it_again()
    {
        using var ui = new UiFixture();
        var slider = TearSlider(ui);
        Focus(ui).Focus(slider);
        var input = ui.Host.Input;
        input.FeedGamepadButton(GamepadButton.South, true);
        ui.Headless.RunFor(0.25);

        // The bag opens: the slider turns off, then a fresh bag comes with it back at the start.
        slider.Interactable = false;
        // The frame lets the navigator notice the slider turning off while the button is down, and
        // that is what ends the press.
        ui.Headless.Step();
        slider.SetValueWithoutNotify(0f);
        slider.Interactable = true;
        // The button is still down all this time, but its press is spent, so the slider stays at
        // 0.
        ui.Headless.RunFor(0.5);
        Assert.Equal(0f, slider.NormalizedValue);

        input.FeedGamepadButton(GamepadButton.South, false);
        // Gives the release a frame of its own, so that the next press counts as a new one. A
        // quarter of a second at speed 1 then fills about 0.25.
        ui.Headless.Step();
        input.FeedGamepadButton(GamepadButton.South, true);
        ui.Headless.RunFor(0.25);
        Assert.True(slider.NormalizedValue > 0.2f);
    }

    [Fact]
    public void The_right_trigger_pulls_a_filling_slider_as_deep_as_it_is_pulled_and_must_rest_before_the_next()
    {
        using var ui = new UiFixture();
        var slider = TearSlider(ui);
        var input = ui.Host.Input;

        // Nothing was focused first: the trigger finds the slider without it. The value follows
        // the depth of the pull, not the time it is held.
        input.FeedGamepadAxis(GamepadAxis.RightTrigger, 0.4f);
        ui.Headless.Step();
        Assert.Equal(0.4f, slider.NormalizedValue, 3);
        input.FeedGamepadAxis(GamepadAxis.RightTrigger, 1f);
        ui.Headless.Step();
        Assert.Equal(1f, slider.NormalizedValue, 3);

        slider.SetValueWithoutNotify(0f);
        // The trigger is still fully pulled from the last fill. If it kept its hold, these frames
        // would send the slider straight back to 1.
        ui.Headless.StepFrames(3);
        Assert.Equal(0f, slider.NormalizedValue);
        // Back at rest for one frame, which arms the trigger for the next pull.
        input.FeedGamepadAxis(GamepadAxis.RightTrigger, 0f);
        ui.Headless.Step();
        input.FeedGamepadAxis(GamepadAxis.RightTrigger, 0.3f);
        ui.Headless.Step();
        Assert.Equal(0.3f, slider.NormalizedValue, 3);
    }

    [Fact]
    public void Left_and_Right_step_a_value_slider_and_Up_and_Down_leave_it()
    {
        using var ui = new UiFixture();
        // HoldSpeed is left unset here, so this slider is stepped with the arrows instead of
        // filled by holding.
        var slider = UiFactory.CreateSlider(ui.Canvas, "Volume", null, null, null, 600, 60);
        slider.NormalizedValue = 0.5f;
        var below = UiFactory.CreateButton(ui.Canvas, "Below", null, "", null, 200, 150).Place(AnchorPreset.Center, 0, -300);
        Focus(ui).Focus(slider);

        KeyInput.Press(ui.Headless, Key.Right);
        KeyInput.Press(ui.Headless, Key.Right);
        KeyInput.Press(ui.Headless, Key.Left);
        // Two steps up and one down leave a net single step: 0.5 + 0.1 = 0.6.
        Assert.Equal(0.6f, slider.NormalizedValue, 3);

        // Down has no meaning for this slider, so it moves the focus on to the button below.
        KeyInput.Press(ui.Headless, Key.Down);
        Assert.Same(below, Focus(ui).Current);
    }

    [Fact]
    public void Moving_down_a_scroll_list_scrolls_the_focus_into_view()
    {
        using var ui = new UiFixture();
        var list = UiFactory.CreateScrollList(ui.Canvas, "List", 800, 600, spacing: 10);
        var items = Enumerable.Range(0, 10).Select(i => UiFactory.CreateButton(list.Content!, $"Item {i}", null, "", null, 700, 150)).ToArray();
        // The items need their laid-out positions before the focus is placed and moved by
        // direction.
        ui.Ui.UpdateLayout();
        Focus(ui).Focus(items[0]);

        // Items lie 160 px apart (150 plus the spacing of 10), so Item 6 starts 960 px below the
        // top of Item 0, beyond the 600 px viewport. It can be in view only if the list has
        // scrolled.
        for (int i = 0; i < 6; i++)
        {
            KeyInput.Press(ui.Headless, Key.Down);
        }

        Assert.Same(items[6], Focus(ui).Current);
        // Tests the item's centre against the viewport, since the focus alone would not prove that
        // the list scrolled.
        Assert.True(RectTransformFluent.RectOf(list).ContainsCanvasPoint(PointerInput.CanvasCentre(items[6])));
        KeyInput.Press(ui.Headless, Key.Tab);
        Assert.Same(items[7], Focus(ui).Current);
    }

    // A list of ten items in an 800 × 600 viewport at the centre, the items scrolled below it
    // lying behind a wider button placed under it (its centre <paramref name="belowY"/>), as a
    // menu's list sits above its bottom button.
    private static (Button[] Items, Button Below) ListAboveAButton(UiFixture ui, float belowY)
    {
        var list = UiFactory.CreateScrollList(ui.Canvas, "List", 800, 600, spacing: 10);
        var items = Enumerable.Range(0, 10).Select(i => UiFactory.CreateButton(list.Content!, $"Item {i}", null, "", null, 600, 150)).ToArray();
        // At 150 px high, a button at -400 reaches from -325 to -475, just under the viewport's
        // lower edge at -300.
        var below = UiFactory.CreateButton(ui.Canvas, "Below", null, "", null, 760, 150).Place(AnchorPreset.Center, 0, belowY);
        ui.Ui.UpdateLayout();
        return (items, below);
    }

    [Fact]
    public void Tab_walks_a_scroll_list_to_its_end_before_what_lies_below_it()
    {
        using var ui = new UiFixture();
        // Unscrolled, Item 4 starts 640 px below the top of Item 0 and so lies level with the
        // button. An order by position alone would put the button in the middle of the list.
        var (items, _) = ListAboveAButton(ui, belowY: -400);
        Focus(ui).Focus(items[0]);
        var walked = new List<string>();

        // Twelve Tabs: nine for Items 1 to 9, one for the button, then two that wrap to Items 0
        // and 1.
        for (int i = 0; i < 12; i++)
        {
            KeyInput.Press(ui.Headless, Key.Tab);
            walked.Add(Focus(ui).Current!.SceneObject.Name);
        }

        string[] expected = [.. Enumerable.Range(1, 9).Select(i => $"Item {i}"), "Below", "Item 0", "Item 1"];
        Assert.Equal(expected, walked);
    }

    [Fact]
    public void Arrows_enter_a_scroll_list_at_what_it_shows_and_walk_it_to_its_end_before_leaving_it()
    {
        using var ui = new UiFixture();
        // Placed lower than in the Tab test, at -520, so that Item 3, which sticks out a little
        // below the viewport, is clear of the button.
        var (_, below) = ListAboveAButton(ui, belowY: -520);
        Focus(ui).Focus(below);
        var walked = new List<string>();

        // Up enters the list at Item 3, six Downs reach Item 9 and the seventh leaves for the
        // button. The last Up enters at Item 9, because the list is now scrolled to its end.
        foreach (var key in (Key[])[Key.Up, .. Enumerable.Repeat(Key.Down, 7), Key.Up])
        {
            KeyInput.Press(ui.Headless, key);
            walked.Add(Focus(ui).Current!.SceneObject.Name);
        }

        // Item 3 is the last the list shows before it scrolls; Items 4 and on lie behind the button.
        string[] expected = [.. Enumerable.Range(3, 7).Select(i => $"Item {i}"), "Below", "Item 9"];
        Assert.Equal(expected, walked);
    }

    [Fact]
    public void A_control_in_a_list_comes_into_view_with_the_whole_entry_that_holds_it()
    {
        using var ui = new UiFixture();
        var list = UiFactory.CreateScrollList(ui.Canvas, "List", 800, 600, spacing: 10);
        // Cards 400 high: a picture on top, the button at the bottom.
        var cards = Enumerable.Range(0, 6).Select(i => UiFactory.CreateRect(list.Content!, $"Card {i}").Sized(700, 400)).ToArray();
        var buttons = cards.Select(card => UiFactory.CreateButton(card, "Play", null, "", null, 400, 100).Place(AnchorPreset.BottomCenter, 0, 0)).ToArray();
        ui.Ui.UpdateLayout();
        Focus(ui).Focus(buttons[5]);
        // Set after the focus is placed, so that the list stands at its very end whatever
        // scrolling the focus caused. The last card and the spacing take 410 of the 600 px, which
        // leaves 190 px of the 400 px card above.
        list.VerticalNormalizedPosition = 0f;
        ui.Headless.Step();

        // At the list's end the card above shows its button over the last card; not its picture.
        KeyInput.PressWith(ui.Headless, Key.LeftShift, Key.Tab);

        Assert.Same(buttons[4], Focus(ui).Current);
        var viewport = RectTransformFluent.RectOf(list);
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        cards[4].GetCanvasCorners(corners);
        // Corners 1 and 2 are the two ends of the card's top edge. Its button was in view already,
        // so a list that cared just for the button would not scroll and this would fail.
        Assert.True(viewport.ContainsCanvasPoint(corners[1]) && viewport.ContainsCanvasPoint(corners[2]), "the card's top is scrolled out of sight");
    }

    /// <summary>
    /// Collects the directions of the page turns that reach it, in order.
    /// </summary>
    private sealed class Pages : Engine.Core.Component, IPageHandler
    {
        public List<int> Turned { get; } = [];

        public void OnPage(int direction) => Turned.Add(direction);
    }

    [Fact]
    public void Shoulder_buttons_and_page_keys_turn_the_pages_of_what_holds_the_focus()
    {
        using var ui = new UiFixture();
        var book = UiFactory.CreateLayer(ui.Canvas, "Book");
        // Sits on the layer and not on the button, so a page turn has to climb from the focused
        // control to what holds it.
        var pages = book.AddComponent<Pages>();
        var close = UiFactory.CreateButton(book, "Close", null, "", null, 128, 128);
        Focus(ui).Focus(close);

        KeyInput.Press(ui.Headless, GamepadButton.RightShoulder);
        KeyInput.Press(ui.Headless, GamepadButton.LeftShoulder);
        KeyInput.Press(ui.Headless, Key.PageDown);

        // Right shoulder and PageDown both turn forward (1), the left shoulder back (-1).
        Assert.Equal([1, -1, 1], pages.Turned);
    }

    [Fact]
    public void Keys_taken_by_the_console_do_not_move_the_focus()
    {
        using var ui = new UiFixture();
        var grid = Grid(ui);
        Focus(ui).Focus(grid[1, 1]);
        ui.Host.Console.Overlay!.Open();

        // The focus had a button above it to go to, so staying put shows that the open console
        // took the key.
        KeyInput.Press(ui.Headless, Key.Up);

        Assert.Same(grid[1, 1], Focus(ui).Current);
    }

    [Fact]
    public void The_ring_is_drawn_around_the_focused_control_only_while_keys_drive()
    {
        var recorder = new QuadRecorder();
        string folder = Directory.CreateTempSubdirectory("focus-ring-").FullName;
        var rings = new List<int>();
        // The host is built by hand so that a QuadRecorder can stand in as the renderer and report
        // the texture names drawn. The using block disposes the host before its data folder is
        // deleted.
        using (var host = new GameHost(new GameHostOptions { DataDirectory = folder, Clock = new ManualClock(), Renderer = recorder, LogToConsole = false }))
        {
            var canvas = UiFactory.CreateCanvas(host, "Canvas");
            var button = UiFactory.CreateButton(canvas, "Play", null, "", null, 300, 120);
            host.Step();
            rings.Add(recorder.Textures.Count(name => name == "focus_ring"));
            // Placing the focus from code is enough to show the ring; no key has to be pressed.
            host.Ui.Focus.Focus(button);
            host.Step();
            // A frame cut into 3 × 3 pieces without its centre gives the eight quads.
            rings.Add(recorder.Textures.Count(name => name == "focus_ring"));
        }
        Directory.Delete(folder, recursive: true);

        // Without keys no ring; with them the eight pieces of a frame with a clear centre.
        Assert.Equal([0, 8], rings);
    }
}
