// WidgetTests: buttons, sliders and scroll lists driven by the pointer through the event system.
using System.Numerics;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

/// <summary>
/// Drives the widgets through a UiFixture created anew in each test: pointer positions or drags go
/// in, and the widget's own state, its events and its colours are read back. The canvas centre is
/// at (540, 960), and a widget created without a position sits there, which is why most presses aim
/// at that point. Changes made to groups from code need a headless step before they are checked,
/// while pointer calls are checked straight away. The scroll tests share ListOf, whose fixed item
/// sizes give the offsets they expect.
/// </summary>
public sealed class WidgetTests
{
    /// <summary>
    /// The button's own flag and its group's flag must both be true. The rows turn off one at a
    /// time, so either flag alone is shown to block the click.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_button_clicks_only_when_it_and_its_groups_are_interactable(bool interactable, bool groupInteractable, int clicks)
    {
        using var ui = new UiFixture();
        var panel = UiFactory.CreateLayer(ui.Canvas, "Panel");
        panel.AddComponent<CanvasGroup>().Interactable = groupInteractable;
        int clicked = 0;
        var button = UiFactory.CreateButton(panel, "Play", null, "Play", () => clicked++);
        button.Interactable = interactable;

        // A click takes a press and a release over the same button, so both calls are needed even
        // for the rows that expect none.
        ui.Pointer(540, 960, true);
        ui.Pointer(540, 960, false);

        Assert.Equal(clicks, clicked);
    }

    /// <summary>
    /// Each row changes the groups after the button has already been found interactable, so an
    /// answer remembered from the first frame would fail. The button's own flag stays on
    /// throughout; only the groups decide.
    /// </summary>
    [Theory]
    [InlineData("its group turned off", false)]
    [InlineData("its group turned off and on again", true)]
    [InlineData("moved under a group that is off", false)]
    [InlineData("its inner group made to ignore the outer one that is off", true)]
    [InlineData("its group that is off disabled", true)]
    public void A_button_follows_a_change_of_its_groups_made_after_it_has_been_shown(string change, bool interactable)
    {
        using var ui = new UiFixture();
        var outer = UiFactory.CreateLayer(ui.Canvas, "Outer").AddComponent<CanvasGroup>();
        var inner = UiFactory.CreateLayer(outer, "Inner").AddComponent<CanvasGroup>();
        var closed = UiFactory.CreateLayer(ui.Canvas, "Closed").AddComponent<CanvasGroup>();
        closed.Interactable = false;
        var button = UiFactory.CreateButton(inner, "Play", null, "Play");
        // This frame and the check after it establish the starting state. Without them the change
        // would be part of the first setup, and a button that never looks again could still pass.
        ui.Headless.Step();
        Assert.True(button.IsInteractable());

        switch (change)
        {
            case "its group turned off":
                outer.Interactable = false;
                break;
            case "its group turned off and on again":
                outer.Interactable = false;
                // The button goes through a frame with the group off, so turning it on again is a
                // second change and not one that cancels out unseen.
                ui.Headless.Step();
                outer.Interactable = true;
                break;
            case "moved under a group that is off":
                // The new parent's group was off from the start, so no group changes its flag
                // here; the move alone has to make the button look again.
                button.SceneObject.SetParent(closed.SceneObject);
                break;
            case "its inner group made to ignore the outer one that is off":
                outer.Interactable = false;
                ui.Headless.Step();
                // The outer group stays off. Ignoring parents ends the search at the inner group,
                // which is on, so the button becomes usable.
                inner.IgnoreParentGroups = true;
                break;
            // Takes the remaining row, where the group is disabled as a component while its
            // Interactable flag is still false: a disabled group no longer counts. A new row needs
            // its own case, or it would land here.
            default:
                outer.Interactable = false;
                ui.Headless.Step();
                outer.Enabled = false;
                break;
        }
        ui.Headless.Step();

        Assert.Equal(interactable, button.IsInteractable());
        // The tint is checked as well as the answer, because the colour has to follow a group
        // change with no pointer event to prompt it.
        Assert.Equal(button.BaseColor * (interactable ? button.NormalTint : button.DisabledTint), button.TargetGraphic!.Color);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_button_under_the_pointer_looks_hovered_and_asks_for_the_hand_cursor_only_while_it_can_be_pressed(bool interactable, bool hovered)
    {
        using var ui = new UiFixture();
        var button = UiFactory.CreateButton(ui.Canvas, "Play", null, "Play");
        button.Interactable = interactable;
        var look = button.TargetGraphic!;
        var events = ui.Ui.Events;

        // The pointer only moves and is not pressed, so the tint expected is the hover one or, for
        // a button that is off, the disabled one.
        ui.Pointer(540, 960, false);
        Assert.Equal(hovered, button.IsHovered);
        Assert.Equal(hovered, events.IsPointerOverInteractable);
        Assert.Equal(button.BaseColor * (interactable ? button.HoverTint : button.DisabledTint), look.Color);

        // A point near the corner lies off the button. Leaving must clear both hover flags, and a
        // button that is off keeps its disabled tint.
        ui.Pointer(10, 10, false);
        Assert.False(button.IsHovered);
        Assert.False(events.IsPointerOverInteractable);
        Assert.Equal(button.BaseColor * (interactable ? button.NormalTint : button.DisabledTint), look.Color);
    }

    [Fact]
    public void A_pressed_button_looks_pressed_and_springs_back()
    {
        using var ui = new UiFixture();
        var button = UiFactory.CreateButton(ui.Canvas, "Play", null, "Play");

        // The button is held between the two calls, so the scale of 0.95 is read during the press
        // and the return to 1 after the release.
        ui.Pointer(540, 960, true);
        Assert.Equal(0.95f, button.GetComponent<RectTransform>()!.LocalScale.X, 3);
        ui.Pointer(540, 960, false);

        Assert.Equal(1f, button.GetComponent<RectTransform>()!.LocalScale.X, 3);
    }

    /// <summary>
    /// The first two rows end at x 690, and (690 - 240) / 600 = 0.75 gives 75 of 100, or 25 when
    /// the direction is reversed. The last two end beyond the track, at 2000 and 0, and must stop
    /// at the maximum and the minimum.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 390f, 540f, 0f, 100f, 75f)]
    [InlineData(SliderDirection.RightToLeft, 390f, 540f, 0f, 100f, 25f)]
    [InlineData(SliderDirection.LeftToRight, 540f, 2000f, 0f, 10f, 10f)]
    [InlineData(SliderDirection.LeftToRight, 540f, 0f, -1f, 1f, -1f)]
    public void Dragging_a_slider_sets_its_value_along_its_axis(SliderDirection direction, float fromX, float toX, float min, float max, float expected)
    {
        using var ui = new UiFixture();
        var slider = UiFactory.CreateSlider(ui.Canvas, "Volume", null, null, null, width: 600);
        slider.Direction = direction;
        // The range is set before the listener is added, so an event raised by changing it cannot
        // enter the list.
        slider.MinValue = min;
        slider.MaxValue = max;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // 600 px wide, centred: x 240 is the left end, 840 the right end; 690 is three quarters.
        ui.DragPointer(new Vector2(fromX, 960), new Vector2(Math.Min(toX, 1080) == 540f ? 690f : toX, 960));

        Assert.Equal(expected, slider.Value, 2);
        // A drag may raise several events, so only the last one is compared with the final value.
        Assert.Equal(expected, seen[^1], 2);
    }

    [Fact]
    public void Setting_a_slider_value_raises_the_event_only_on_a_change()
    {
        using var ui = new UiFixture();
        var slider = UiFactory.CreateSlider(ui.Canvas, "Volume", null, null, null);
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(0.8f);
        slider.Value = 2f;

        // The first 0.5 is a change and the second is not; 0.8 is set silently; 2 is clamped to 1,
        // which differs from 0.8 and so is raised as 1, not 2.
        Assert.Equal([0.5f, 1f], seen);
    }

    [Fact]
    public void A_slider_fill_and_handle_follow_the_value()
    {
        using var ui = new UiFixture();
        var slider = UiFactory.CreateSlider(ui.Canvas, "Volume", null, null, null, width: 600);

        slider.Value = 0.25f;

        // A quarter of 600 px is 150, so the fill is 150 wide and the handle stands at 240 + 150 =
        // 390. No frame is run after the value is set.
        Assert.Equal(390f, slider.HandleRect!.CanvasPosition.X, 2);
        Assert.Equal(150f, slider.FillRect!.Size.X, 2);
    }

    [Theory]
    [InlineData(-300f, 0f)]     // dragging down at the top stays at the top
    [InlineData(400f, 400f)]
    [InlineData(5000f, 990f)]   // content 1590 tall in a 600 viewport scrolls at most 990
    public void A_scroll_list_drags_and_clamps_at_both_ends(float dragUp, float expectedOffset)
    {
        using var ui = new UiFixture();
        var list = ListOf(ui, items: 10);
        // With inertia on, the list would coast past the dragged distance, and the 400 px row
        // could not expect exactly 400.
        list.Inertia = false;

        ui.DragPointer(new Vector2(540, 900), new Vector2(540, 900 + dragUp), steps: 10);
        // Offsets are read three seconds after the release, so the clamped rows check where the
        // list comes to rest.
        ui.Headless.RunFor(3);

        Assert.Equal(990f, list.MaxOffset, 1);
        Assert.Equal(expectedOffset, list.Offset, 1);
    }

    [Fact]
    public void A_flicked_list_coasts_on_and_slows_down()
    {
        using var ui = new UiFixture();
        var list = ListOf(ui, items: 10);

        ui.DragPointer(new Vector2(540, 800), new Vector2(540, 1000), steps: 4);
        // The offset at release is kept as the base, so the 20 px asked for below can only come
        // from coasting and not from the 200 px drag.
        float released = list.Offset;
        ui.Headless.StepFrames(5);
        float coasting = list.Velocity;
        ui.Headless.RunFor(5);

        Assert.True(list.Offset > released + 20, $"Coasted from {released} to {list.Offset}.");
        Assert.True(coasting > 0);
        // Compared without a tolerance: the velocity has to end at exactly zero, not merely fade
        // towards it.
        Assert.Equal(0f, list.Velocity);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer()
    {
        using var ui = new UiFixture();
        var list = ListOf(ui, items: 10);

        // The wheel is fed before the pointer call because no other step follows; that call has to
        // deliver both the position and the wheel. A negative amount moves the list towards its
        // end.
        ui.Host.Input.FeedWheel(-2f);
        ui.Pointer(540, 960, false);

        Assert.Equal(2 * list.ScrollSensitivity, list.Offset, 1);
    }

    [Fact]
    public void A_button_in_a_list_clicks_when_tapped_but_not_when_the_list_is_dragged()
    {
        using var ui = new UiFixture();
        int clicks = 0;
        var list = ListOf(ui, items: 10, onClick: () => clicks++);

        // The list spans y 660 to 1260, so 1200 falls on the first item, which covers 1110 to
        // 1260. The tap counts once; the drag starts on the same item, and its release must leave
        // the count at one.
        ui.Pointer(540, 1200, true);
        ui.Pointer(540, 1200, false);
        ui.DragPointer(new Vector2(540, 1200), new Vector2(540, 1300));

        Assert.Equal(1, clicks);
        Assert.True(list.Offset > 50);
    }

    /// <summary>A 600 px tall list, centred, of 150 px items with 10 px spacing: 1590 px of content.</summary>
    private static ScrollRect ListOf(UiFixture ui, int items, Action? onClick = null)
    {
        var list = UiFactory.CreateScrollList(ui.Canvas, "List", 800, 600, spacing: 10);
        for (int i = 0; i < items; i++)
        {
            UiFactory.CreateButton(list.Content!, $"Item {i}", null, $"Item {i}", onClick, 700, 150);
        }
        // Lays the items out at once, so the content height is known before a test sends its first
        // input.
        ui.Ui.UpdateLayout();
        return list;
    }
}
