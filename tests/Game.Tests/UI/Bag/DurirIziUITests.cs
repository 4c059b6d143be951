// The bag view on its own (no game started): the open-all burst's timing, hiding the bag, a tear
// whose opening the round controller refuses, and the item rising out of the bag's mouth.
using DivavAro.Gameplay;
using DivavAro.UI;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Support;

namespace Game.Tests.UI.Bag;

/// <summary>
/// Tests DurirIziUI on a bare canvas, with a GameController placed but no round started. The
/// constructor builds the world, the controller and the bag anew for each test, then steps once
/// before the test acts. Tests start the view's coroutines or move its slider, advance the clock
/// and read the skeleton, slider and item state.
/// </summary>
public sealed class DurirIziUITests : IDisposable
{
    /// <summary>
    /// Two sixtieths of a second, about 0.033 s, allowed on either side of a timed change.
    /// </summary>
    private const double Slack = 2.0 / 60;
    private readonly GameWorld _world = new();
    private readonly HeadlessHost _headless;
    private readonly DurirIziUI _bag;

    public DurirIziUITests()
    {
        _headless = _world.Headless;
        _world.PlaceController();
        _bag = DurirIziUITemplate.Build(UiFactory.CreateCanvas(_headless.Host, "Canvas"));
        _headless.Step();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_burst_starts_its_confetti_after_0_7_s_and_ends_at_1_6_s()
    {
        var burst = _bag.StartTask(_bag.CRPlayAnimOpenAll());
        Assert.Equal(nameof(DurirIziUI.EAnimName.blind_bag_explosion), _bag.BagSkeleton.AnimationState!.GetCurrent(0)!.Animation.Name);

        // The clock is read on both sides of each limit: confetti at about 0.667 and 0.733 s, the
        // end of the burst at about 1.567 and 1.633 s.
        _headless.RunFor(DurirIziUI.OPEN_ALL_FX_DELAY - Slack);
        Assert.False(_bag.FxOpenAll.IsPlaying);
        _headless.RunFor(Slack * 2);
        Assert.True(_bag.FxOpenAll.IsPlaying);

        _headless.RunFor(DurirIziUI.OPEN_ALL_SECONDS - DurirIziUI.OPEN_ALL_FX_DELAY - (Slack * 2));
        Assert.True(burst.IsRunning);
        _headless.RunFor(Slack * 2);
        Assert.False(burst.IsRunning);
    }

    [Fact]
    public void Hiding_the_bag_clears_its_picture_and_hint_and_a_new_bag_shows_both()
    {
        _bag.ToggleBag(false);
        Assert.Equal(0, _bag.BagSkeleton.Color.A);
        Assert.False(_bag.TearHereTMP.ActiveSelf);

        // No frame runs before the assertions, so the picture and hint must return as soon as the
        // task starts.
        _bag.StartTask(_bag.CRSpawnBag());
        Assert.Equal(1, _bag.BagSkeleton.Color.A);
        Assert.True(_bag.TearHereTMP.ActiveSelf);
    }

    /// <summary>
    /// With no round running the controller refuses, so IsOpenBag stays false although the opening
    /// animation has played past the tear range. The slider stays off until a new bag has finished
    /// spawning.
    /// </summary>
    [Fact]
    public void A_tear_the_controller_refuses_leaves_the_bag_open_with_the_slider_off_until_the_next_bag()
    {
        _bag.Slider.Value = 0.2f;
        _bag.Slider.Value = DurirIziUI.MAX_TEAR_VALUE;
        _headless.RunFor(0.5);

        Assert.False(GameController.I!.IsOpenBag);
        Assert.False(_bag.Slider.Interactable);
        Assert.True(_bag.BagSkeleton.AnimationState!.GetCurrent(0)!.TrackTime > DurirIziUI.MAX_TEAR_VALUE);

        _bag.StartTask(_bag.CRSpawnBag());
        _headless.RunFor(DurirIziUI.SPAWN_SECONDS + Slack);
        Assert.True(_bag.Slider.Interactable);
        Assert.Equal(nameof(DurirIziUI.EAnimName.idle), _bag.BagSkeleton.AnimationState!.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_item_rises_clipped_by_the_mouth_then_stands_in_front_and_the_next_tear_puts_it_back_inside()
    {
        _bag.StartTask(_bag.CRPlayAnimOpen(null));
        _headless.Step();
        Assert.True(_bag.ItemWindow.Enabled);
        Assert.True(_bag.ItemRise.AnchoredY < 0);

        _headless.RunFor(DurirIziUI.POP_OUT_SECONDS);
        Assert.False(_bag.ItemWindow.Enabled);
        // Compared to one decimal place, as the rise may settle a fraction away from zero.
        Assert.Equal(0, _bag.ItemRise.AnchoredY, 1);

        // The slider change alone must restore the clipping and shrink the item to nothing; no
        // frame is run in between.
        _bag.Slider.Value = 0.1f;
        Assert.True(_bag.ItemWindow.Enabled);
        Assert.Equal(0, _bag.ItemHolder.LocalScale.X);
    }
}
