// EventSystemTests: the order of pointer events for clicks and drags, the drag threshold, and blocking.
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Feeds pointer positions and button states to a new UiFixture and compares the order of the
/// logged events with an expected list. The point (540, 960) lies on the boxes, and (900, 1800)
/// lies off the 200 px ones. Where a parent and a child both record, they share one list, so their
/// relative order is checked too.
/// </summary>
public sealed class EventSystemTests
{
    [Fact]
    public void A_click_is_enter_down_up_click()
    {
        using var ui = new UiFixture();
        var recorder = UiFactory.CreateImage(ui.Canvas, "Box", null).Sized(200, 200).AddComponent<EventRecorder>();

        ui.Pointer(540, 960, false);
        ui.Pointer(540, 960, true);
        // The release is 5 px and 2 px away from the press but still on the box, so a click
        // follows the up.
        ui.Pointer(545, 962, false);
        ui.Pointer(900, 1800, false);

        Assert.Equal(["Box:enter", "Box:down", "Box:up", "Box:click", "Box:exit"], recorder.Log);
    }

    [Fact]
    public void Releasing_off_the_pressed_object_is_no_click()
    {
        using var ui = new UiFixture();
        var recorder = UiFactory.CreateImage(ui.Canvas, "Box", null).Sized(200, 200).AddComponent<EventRecorder>();

        ui.Pointer(540, 960, true);
        // One call both moves and releases: the exit comes before the up, and no click follows.
        ui.Pointer(900, 1800, false);

        Assert.Equal(["Box:enter", "Box:down", "Box:exit", "Box:up"], recorder.Log);
    }

    [Fact]
    public void A_drag_past_the_threshold_takes_the_press_from_a_child_and_no_click_follows()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var list = UiFactory.CreateImage(ui.Canvas, "List", null).Sized(600, 600);
        list.AddComponent<DragRecorder>().Log = log;
        var item = UiFactory.CreateImage(list, "Item", null).Sized(200, 200);
        item.AddComponent<EventRecorder>().Log = log;

        // The item handles no drags, so it gets the down while its parent gets the init. The 100
        // px of travel passes the threshold, and the item's up comes as the list begins to drag.
        ui.DragPointer(new Vector2(540, 960), new Vector2(540, 1060), steps: 2);

        Assert.Equal(
            ["Item:enter", "List:enter", "Item:down", "List:init", "List:begin", "Item:up", "List:drag", "List:drag", "List:end"],
            log);
    }

    [Fact]
    public void A_move_below_the_threshold_is_still_a_click_and_no_drag()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var box = UiFactory.CreateImage(ui.Canvas, "Box", null).Sized(600, 600);
        box.AddComponent<DragRecorder>().Log = log;

        // Only 10 px of travel: the init still comes with the press, but no begin, so the release
        // clicks.
        ui.DragPointer(new Vector2(540, 960), new Vector2(550, 960), steps: 2);

        Assert.Equal(["Box:enter", "Box:down", "Box:init", "Box:up", "Box:click"], log);
    }

    [Fact]
    public void Blocking_input_cancels_a_press_without_a_click()
    {
        using var ui = new UiFixture();
        var recorder = UiFactory.CreateImage(ui.Canvas, "Box", null).Sized(200, 200).AddComponent<EventRecorder>();
        ui.Pointer(540, 960, true);

        ui.Ui.Events.InputBlocked = true;
        // The button is still held here; the press ends with exit and up, and the later release
        // adds no click.
        ui.Pointer(540, 960, true);
        ui.Pointer(540, 960, false);

        Assert.Equal(["Box:enter", "Box:down", "Box:exit", "Box:up"], recorder.Log);
    }
}
