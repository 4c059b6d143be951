// The three hold buttons on a scripted pointer: tap against long press, silent cancels,
// repeat rates on game time, and what a button that takes no input does.
using System.Numerics;
using Engine.Resources;
using Engine.UI;
using Halvex;

namespace Framework.Tests.Input;

/// <summary>
/// Drives the three hold buttons with a scripted pointer, frame by frame at 1/60 s, and counts or
/// times what they raise. Tests of the clickable button record named events in a shared list, with
/// the time since the press; those of the repeating and scaling buttons use a click counter or the
/// rectangle's scale. Because a pointer call runs exactly one frame, hold times are given as frame
/// counts.
/// </summary>
public sealed class HoldButtonTests : IDisposable
{
    /// <summary>
    /// 760 pixels below the centre, well outside a button 130 high.
    /// </summary>
    private static readonly Vector2 Off = new(540, 200);

    private readonly PointerFixture _ui = new();
    private readonly List<(string Name, double At)> _events = [];
    private double _pressedAt;

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The release takes a frame of its own, so 23 held frames click at 24 / 60 = 0.40 s and 56 at
    /// 57 / 60 = 0.95 s. With 72 the hold fires just after 1 s, and the release that follows adds
    /// no click.
    /// </summary>
    [Theory]
    [InlineData(23, "clicked", 0.40, 0.40)]
    [InlineData(56, "clicked", 0.95, 0.95)]
    [InlineData(72, "hold", 1.0, 1.04)]
    public void A_release_before_the_hold_time_clicks_and_a_longer_hold_fires_once_at_just_over_it(int heldFrames, string expected, double from, double to)
    {
        CreateHoldClickable(1f);

        _ui.Pointer(PointerFixture.Centre, true);
        // Taken after the press frame has run, so times count from the end of that frame.
        _pressedAt = _ui.World.Host.Time.UnscaledTotalTime;
        _ui.Hold(PointerFixture.Centre, heldFrames);
        _ui.Pointer(PointerFixture.Centre, false);
        _ui.World.Step(10);

        var (name, at) = Assert.Single(_events);
        Assert.Equal(expected, name);
        Assert.InRange(at, from - 0.001, to + 0.001);
    }

    [Fact]
    public void Dragging_off_the_button_cancels_silently()
    {
        CreateHoldClickable(1f);

        _ui.Pointer(PointerFixture.Centre, true);
        _ui.Hold(PointerFixture.Centre, 10);
        // 80 frames are over 1.3 s, longer than the hold time, so a button still counting after
        // the pointer left would raise its hold event here.
        _ui.Hold(Off, 80);
        _ui.Pointer(Off, false);
        // The pointer is already up when it returns over the button, and that must not count as a
        // click either.
        _ui.Pointer(PointerFixture.Centre, false);

        Assert.Empty(_events);
    }

    [Fact]
    public void A_scroll_list_taking_the_press_over_cancels_the_click()
    {
        var list = UiFactory.CreateScrollList(_ui.Canvas, "List", 900, 1200);
        CreateHoldClickable(1f, list.Content!);

        // The whole drag lasts six frames, far short of the hold time, so only a click could have
        // slipped through.
        _ui.Drag(PointerFixture.Centre, PointerFixture.Centre + new Vector2(0, 200));

        Assert.Empty(_events);
    }

    /// <summary>
    /// 70 frames are about 1.17 s of real time, but only 0.58 s of game time at half speed and none
    /// at zero. Just the real-time count passes the 1 s limit.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0)]
    [InlineData(true, 0f, 1)]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 0.5f, 1)]
    public void The_hold_time_counts_game_time_unless_real_time_is_asked_for(bool ignoreTimeScale, float timeScale, int holds)
    {
        var button = CreateHoldClickable(1f);
        button.IgnoreTimeScale = ignoreTimeScale;
        _ui.World.Host.Time.TimeScale = timeScale;

        _ui.Hold(PointerFixture.Centre, 70);

        Assert.Equal(holds, _events.Count(static e => e.Name == "hold"));
    }

    [Fact]
    public void The_picture_shows_the_down_sprite_only_while_holding()
    {
        var up = new Sprite("Sprites/up");
        var down = new Sprite("Sprites/down");
        var button = CreateHoldClickable(1f);
        button.PointerUpSprite = up;
        button.PointerDownSprite = down;
        var image = button.GetComponent<Image>()!;

        _ui.Hold(PointerFixture.Centre, 30);
        Assert.Same(down, image.Sprite);
        // Now 70 frames in all, past the hold time: the up sprite returns once the hold has fired,
        // although the pointer is still down.
        _ui.Hold(PointerFixture.Centre, 40);
        Assert.Same(up, image.Sprite);
    }

    /// <summary>
    /// At 60 frames a second 0.15 s is 9 frames, so 7 frames give no repeat, 9 give one and 29 give
    /// three; 0.5 s is 30 frames, so 60 give two.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 29, 3)]
    [InlineData(0.15f, 7, 0)]
    [InlineData(0.15f, 9, 1)]
    [InlineData(0.5f, 60, 2)]
    public void Holding_repeats_the_click_every_period_and_the_release_clicks_as_usual(float period, int heldFrames, int repeats)
    {
        int clicks = 0;
        var button = UiFactory.CreateButton(_ui.Canvas, "Plus", null, "", () => clicks++);
        button.AddComponent<HoldToTriggerButton>().HoldDuration = period;

        // The press has its own frame, so the counted frames start after it.
        _ui.Pointer(PointerFixture.Centre, true);
        _ui.Hold(PointerFixture.Centre, heldFrames);
        Assert.Equal(repeats, clicks);

        _ui.Pointer(PointerFixture.Centre, false);
        _ui.World.Step(30);
        // The extra click is the button's normal one on release. The 30 idle frames before the
        // check show that repeating ended with it.
        Assert.Equal(repeats + 1, clicks);
    }

    [Fact]
    public void Holding_shrinks_the_button_and_releasing_or_hiding_restores_it()
    {
        var button = UiFactory.CreateButton(_ui.Canvas, "Play", null, "");
        var rect = button.GetComponent<RectTransform>()!;
        var scaler = button.AddComponent<HoldToScaleButton>();

        _ui.Hold(PointerFixture.Centre, 3);
        Assert.Equal(new Vector3(0.9f), rect.LocalScale);
        _ui.Pointer(PointerFixture.Centre, false);
        Assert.Equal(Vector3.One, rect.LocalScale);

        _ui.Hold(PointerFixture.Centre, 3);
        // Hidden while still held, with no release and no further frame: the scale must be
        // restored during this call, or the button would come back shrunken.
        button.SceneObject.SetActive(false);
        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.False(scaler.IsHeld);
    }

    [Fact]
    public void A_button_that_takes_no_input_neither_shrinks_nor_repeats()
    {
        int clicks = 0;
        var button = UiFactory.CreateButton(_ui.Canvas, "Off", null, "", () => clicks++);
        button.Interactable = false;
        var rect = button.GetComponent<RectTransform>()!;
        button.AddComponent<HoldToScaleButton>();
        var trigger = button.AddComponent<HoldToTriggerButton>();

        // A full second of holding, so that a repeat would have had time to occur.
        _ui.Hold(PointerFixture.Centre, 60);

        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.False(trigger.IsHeld);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_button_that_stops_taking_input_while_held_stops_repeating()
    {
        int clicks = 0;
        var button = UiFactory.CreateButton(_ui.Canvas, "Plus", null, "", () => clicks++);
        button.AddComponent<HoldToTriggerButton>();

        _ui.Hold(PointerFixture.Centre, 10);
        button.Interactable = false;
        _ui.Hold(PointerFixture.Centre, 30);

        // The pointer is never released, so the one click is a repeat and not the click of a
        // release.
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Without a parent the button goes straight on the canvas. Both events are recorded under
    /// short names, so a test can check which one came, how often and when.
    /// </summary>
    private HoldClickableButton CreateHoldClickable(float holdDuration, Engine.Core.Component? parent = null)
    {
        var image = UiFactory.CreateImage(parent ?? _ui.Canvas, "Hold", null).Sized(300, 130);
        var button = image.AddComponent<HoldClickableButton>();
        button.HoldDuration = holdDuration;
        button.OnClicked += () => _events.Add(("clicked", SincePress()));
        button.OnHoldClicked += () => _events.Add(("hold", SincePress()));
        return button;
    }

    /// <summary>
    /// Uses unscaled time, so the measure does not depend on the time scale. It means something
    /// only after a test has set the press time.
    /// </summary>
    private double SincePress() => _ui.World.Host.Time.UnscaledTotalTime - _pressedAt;
}
