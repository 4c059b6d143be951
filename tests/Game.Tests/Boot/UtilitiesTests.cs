// The shared popup animations: pop-in only of hidden objects, slide-in from off screen, and
// one-by-one appearance.
using System.Numerics;
using DivavAro.Utils;
using Engine.UI;

namespace Game.Tests.Boot;

/// <summary>
/// Checks the popup helpers by their visible result: scale, position, active state and callback.
/// Each test boots no scene; it takes the fixture's host, makes bare panels with Panel, starts a
/// helper and advances the clock. Values read directly after the call show the starting state, and
/// values read after RunFor show the resting state. The waits run slightly longer than the
/// animations, so that the last frame is included.
/// </summary>
public sealed class UtilitiesTests
{
    [Fact]
    public void Scale_show_leaves_a_visible_object_alone()
    {
        using var boot = new BootFixture();
        var target = Panel(boot);
        target.LocalScale = new Vector3(0.5f);
        int called = 0;

        Utilities.DOScaleShow(target, () => called++);
        boot.Headless.RunFor(0.5);

        Assert.Equal(0, called);
        Assert.False(target.Host.Tweens.IsTweening(target));
        Assert.Equal(new Vector3(0.5f), target.LocalScale);
    }

    [Fact]
    public void Scale_show_pops_a_hidden_object_up_to_its_scale_and_calls_back_once()
    {
        using var boot = new BootFixture();
        var target = Panel(boot);
        target.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        // Being inactive is what lets the pop-in run; its scale of 0.8 is remembered as the goal
        // before the helper sets it to zero.
        target.SceneObject.SetActive(false);
        int called = 0;

        Utilities.DOScaleShow(target, () => called++);
        Assert.True(target.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, target.LocalScale);
        boot.Headless.RunFor(Utilities.SCALE_SHOW_DURATION + 0.05);

        Assert.Equal(1, called);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), target.LocalScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Move_popup_slides_in_from_off_screen_to_where_the_panel_was(bool isMoveX)
    {
        using var boot = new BootFixture();
        var panel = Panel(boot);
        panel.AnchoredPosition = new Vector2(40, -60);
        bool done = false;

        Utilities.DOMovePopup(panel, 0.5f, isMoveX, () => done = true);
        // Read before any frame runs, to catch the place the slide starts from.
        var start = panel.AnchoredPosition;
        boot.Headless.RunFor(0.55);

        // Only the sliding axis is moved away: x becomes -1080 with y still -60, or y becomes 1920
        // with x still 40.
        Assert.Equal(isMoveX ? new Vector2(-1080, -60) : new Vector2(40, 1920), start);
        Assert.Equal(new Vector2(40, -60), panel.AnchoredPosition);
        Assert.True(done);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_popup_hidden_and_shown_again_mid_slide_still_comes_to_rest_at_its_place(bool isMoveX)
    {
        using var boot = new BootFixture();
        var panel = Panel(boot);
        panel.AnchoredPosition = new Vector2(40, -60);

        Utilities.DOMovePopup(panel, 0.5f, isMoveX, null);
        // Stops 0.2 s into a 0.5 s slide, with the panel between its start and its place. The
        // second call must still aim for (40, -60); taking the current position as the goal would
        // leave the panel short of it.
        boot.Headless.RunFor(0.2);
        panel.SceneObject.SetActive(false);
        boot.Headless.Step();
        panel.SceneObject.SetActive(true);
        Utilities.DOMovePopup(panel, 0.5f, isMoveX, null);
        boot.Headless.RunFor(0.55);

        Assert.Equal(new Vector2(40, -60), panel.AnchoredPosition);
    }

    [Fact]
    public void Appear_anim_shows_only_the_first_items_one_by_one_then_calls_back()
    {
        using var boot = new BootFixture();
        var host = Panel(boot);
        RectTransform[] items = [Panel(boot), Panel(boot), Panel(boot)];
        bool done = false;

        // The count of 2 leaves the third item hidden throughout. The first item is active as soon
        // as the task starts, the second by 0.32 s, and the callback comes only after both have
        // finished.
        host.StartTask(Utilities.CRAppearAnim(items, 2, 0.3f, 0.1f, () => done = true));
        Assert.Equal([true, false, false], items.Select(i => i.SceneObject.ActiveSelf));
        boot.Headless.RunFor(0.32);
        Assert.Equal([true, true, false], items.Select(i => i.SceneObject.ActiveSelf));
        Assert.False(done);
        boot.Headless.RunFor(0.3);

        Assert.True(done);
        Assert.All(items.Take(2), item => Assert.Equal(Vector3.One, item.LocalScale));
    }

    [Fact]
    public void With_less_motion_a_slide_takes_half_the_time_and_a_punch_holds_still_as_long()
    {
        using var boot = new BootFixture();
        boot.Host.Ui.ReducedMotion = true;
        var slid = Panel(boot);
        var punched = Panel(boot);
        bool slideDone = false;
        bool punchDone = false;
        var scales = new List<float>();

        Utilities.DOMovePopup(slid, 0.5f, true, () => slideDone = true);
        Utilities.DOPunchScalePopup(punched, 0.15f, 0.3f, () => punchDone = true);
        // Ten frames are about 0.17 s, inside the 0.3 s punch, so its callback must not have come
        // yet. The further 0.2 s reach about 0.37 s, past the punch and past the halved slide of
        // 0.25 s, but short of the full 0.5 s.
        for (int i = 0; i < 10; i++)
        {
            boot.Headless.Step();
            scales.Add(punched.LocalScale.X);
        }
        bool punchDoneEarly = punchDone;
        boot.Headless.RunFor(0.2);

        Assert.True(slideDone);
        Assert.All(scales, scale => Assert.Equal(1f, scale));
        Assert.False(punchDoneEarly);
        Assert.True(punchDone);
    }

    /// <summary>
    /// Every call makes a separate canvas, so panels in one test do not share a parent.
    /// </summary>
    private static RectTransform Panel(BootFixture boot) => UiFactory.CreateRect(UiFactory.CreateCanvas(boot.Host, "Canvas"), "Panel");
}
