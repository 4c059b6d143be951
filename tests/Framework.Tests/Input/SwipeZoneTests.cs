// The swipe zone on a scripted pointer: which drags are taps, which are swipes and in which
// direction, the angle boundaries, a scroll list around it, and doubled releases.
using System.Numerics;
using Engine.UI;
using Halvex;

namespace Framework.Tests.Input;

/// <summary>
/// Checks how SwipeZone turns a press and a release into a tap, a swipe or nothing. Most tests send
/// a scripted drag through PointerFixture, while those about exact lengths and repeated releases
/// call the zone's handlers themselves. CreateZone wires both zone events to _events, so a joined
/// string shows which events came and in what order.
/// </summary>
public sealed class SwipeZoneTests : IDisposable
{
    private readonly PointerFixture _ui = new();
    private readonly List<string> _events = [];

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// There are three bands: a length of 5 is a tap, lengths from 10 to 50 raise nothing, and 60
    /// is a swipe. Pairs such as (100, 99) and (99, 100) lie just on either side of a diagonal.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "pressed")]
    [InlineData(3, 4, "pressed")]
    [InlineData(0, 10, "")]
    [InlineData(0, 30, "")]
    [InlineData(30, -40, "")]
    [InlineData(0, 60, "Up")]
    [InlineData(0, -60, "Down")]
    [InlineData(-60, 0, "Left")]
    [InlineData(60, 0, "Right")]
    [InlineData(100, 99, "Right")]
    [InlineData(99, 100, "Up")]
    [InlineData(-99, 100, "Up")]
    [InlineData(-100, 99, "Left")]
    [InlineData(-100, -99, "Left")]
    [InlineData(-99, -100, "Down")]
    [InlineData(99, -100, "Down")]
    [InlineData(100, -99, "Right")]
    [InlineData(300, 400, "Up")]
    public void A_release_far_from_the_press_is_a_swipe_and_a_near_one_a_tap(int dx, int dy, string expected)
    {
        CreateZone(_ui.Canvas);

        _ui.Drag(PointerFixture.Centre, PointerFixture.Centre + new Vector2(dx, dy));

        Assert.Equal(expected, string.Join(' ', _events));
    }

    [Theory]
    [InlineData(50f, "")]
    [InlineData(50.5f, "Up")]
    public void Exactly_the_minimal_length_is_no_swipe(float length, string expected)
    {
        var zone = CreateZone(_ui.Canvas);
        zone.MinimalSwipeLength = 50f;
        var data = zone.Host.Ui.Events.Pointer;
        MovePointer(PointerFixture.Centre);

        // The handlers are called directly while the pointer itself stays up, so the input system
        // adds no press of its own. The comparison is strict: 50 raises nothing and 50.5 is a
        // swipe.
        zone.OnPointerDown(data);
        MovePointer(PointerFixture.Centre + new Vector2(0, length));
        zone.OnPointerUp(zone.Host.Ui.Events.Pointer);

        Assert.Equal(expected, string.Join(' ', _events));
    }

    /// <summary>
    /// A quarter includes its lower boundary and leaves out its upper one, so 45 is already Up and
    /// 135 already Left. Right spans the wrap at 360, and a negative angle or NaN gives None.
    /// </summary>
    [Theory]
    [InlineData(0f, SwipeZone.ESwipeDirection.Right)]
    [InlineData(44.99f, SwipeZone.ESwipeDirection.Right)]
    [InlineData(45f, SwipeZone.ESwipeDirection.Up)]
    [InlineData(134.99f, SwipeZone.ESwipeDirection.Up)]
    [InlineData(135f, SwipeZone.ESwipeDirection.Left)]
    [InlineData(224.99f, SwipeZone.ESwipeDirection.Left)]
    [InlineData(225f, SwipeZone.ESwipeDirection.Down)]
    [InlineData(314.99f, SwipeZone.ESwipeDirection.Down)]
    [InlineData(315f, SwipeZone.ESwipeDirection.Right)]
    [InlineData(359.99f, SwipeZone.ESwipeDirection.Right)]
    [InlineData(-1f, SwipeZone.ESwipeDirection.None)]
    [InlineData(float.NaN, SwipeZone.ESwipeDirection.None)]
    public void Angles_map_to_directions_with_each_boundary_in_the_next_quarter(float angle, SwipeZone.ESwipeDirection expected) =>
        Assert.Equal(expected, SwipeZone.AngleToSwipeDirection(angle));

    [Fact]
    public void A_swipe_inside_a_scroll_list_is_the_zones_and_the_list_stays_put()
    {
        var list = UiFactory.CreateScrollList(_ui.Canvas, "List", 1000, 1600);
        var content = list.Content!;
        var zone = CreateZone(content);
        // The filler is taller than the 1600 list, so there is something to scroll and an unmoved
        // content position means that the zone kept the drag.
        UiFactory.CreateRect(content, "Filler").Sized(900, 3000);
        _ui.World.Step();
        var before = content.AnchoredPosition;
        var start = zone.GetComponent<RectTransform>()!.CanvasPosition;

        _ui.Drag(start, start + new Vector2(0, 200));
        // The extra frames would let a late scroll movement show before the position is compared.
        _ui.World.Step(30);

        Assert.Equal("Up", string.Join(' ', _events));
        Assert.Equal(before, content.AnchoredPosition);
    }

    [Fact]
    public void Two_releases_in_one_frame_are_handled_once()
    {
        var zone = CreateZone(_ui.Canvas);
        var data = zone.Host.Ui.Events.Pointer;
        MovePointer(PointerFixture.Centre);

        zone.OnPointerDown(data);
        zone.OnPointerUp(data);
        zone.OnPointerUp(data);
        // This runs a frame with the pointer back at the press point. The next release is accepted
        // without a new press, so the guard works per frame and not per press.
        MovePointer(PointerFixture.Centre);
        zone.OnPointerUp(data);

        Assert.Equal("pressed pressed", string.Join(' ', _events));
    }

    [Fact]
    public void Swipe_and_press_raise_their_events_directly()
    {
        var zone = CreateZone(_ui.Canvas);

        _ui.Drag(PointerFixture.Centre, PointerFixture.Centre + new Vector2(-80, 0));
        // Swipe takes no direction and repeats that of the last drag, which is why the drag has to
        // come first.
        zone.Swipe();
        zone.Press();

        Assert.Equal("Left Left pressed", string.Join(' ', _events));
    }

    private SwipeZone CreateZone(Engine.Core.Component parent)
    {
        var zone = UiFactory.CreateImage(parent, "Zone", null).Sized(800, 800).AddComponent<SwipeZone>();
        zone.OnZonePressed.AddListener(() => _events.Add("pressed"));
        zone.OnZoneSwiped.AddListener(direction => _events.Add(direction.ToString()));
        return zone;
    }

    /// <summary>
    /// Moves with the button up and runs one frame, so it also separates two handler calls in time.
    /// </summary>
    private void MovePointer(Vector2 at) => _ui.Pointer(at, false);
}
