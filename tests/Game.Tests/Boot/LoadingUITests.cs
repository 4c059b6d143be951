// The loading screen: the stepped bar and the dot animation on the manual clock.
using DivavAro.Core;
using DivavAro.UI;
using Engine.UI;
using Halvex;

namespace Game.Tests.Boot;

/// <summary>
/// Tests the loading screen alone, without booting the game's scenes: OpenLoading puts a UIManager
/// on a new canvas and opens the view there. The tests start the view's animation routines as tasks
/// and advance the host by frames. The dots are read from the localization parameter and the bar
/// from its SizeDelta, so both are checked as the view shows them.
/// </summary>
public sealed class LoadingUITests
{
    /// <summary>
    /// Results stay within 0 to 1000: 1200 is cut to 1000 and -30 raised to 0. The ties 750 and 50
    /// go down to 700 and 0, while 151 is past its tie and goes up to 200.
    /// </summary>
    [Theory]
    [InlineData(750f, 700)]
    [InlineData(1200f, 1000)]
    [InlineData(50f, 0)]
    [InlineData(149f, 100)]
    [InlineData(151f, 200)]
    [InlineData(-30f, 0)]
    [InlineData(1000f, 1000)]
    public void Clamp_value_snaps_to_the_nearest_hundred_with_ties_going_lower(float value, int expected) =>
        Assert.Equal(expected, LoadingUI.ClampValue(value));

    [Fact]
    public void Dots_cycle_every_fifth_of_a_second_and_run_on_past_a_one_second_load()
    {
        using var boot = new BootFixture();
        var view = OpenLoading(boot);
        var changes = new List<(double Time, string Dots)>();
        double start = boot.Host.Time.TotalTime;
        var task = view.StartTask(view.CRAnimTextLoading(1f));
        // Records the state before the first frame, which supplies the empty text at time 0.
        Record(changes, view, 0);
        while (boot.Host.Time.TotalTime - start < 1.55)
        {
            boot.Headless.Step();
            Record(changes, view, boot.Host.Time.TotalTime - start);
        }
        // A cycle has four texts and lasts 0.8 s, so a 1 s load ends inside the second cycle. The
        // task finishes that cycle and stops at about 1.6 s: still running at 1.55 s, done at 1.65
        // s.
        Assert.True(task.IsRunning);
        boot.Headless.RunFor(0.1);

        Assert.False(task.IsRunning);
        Assert.Equal(["", ".", "..", "...", "", ".", "..", "..."], changes.Select(c => c.Dots));
        // Change number i is due at i steps and may be seen up to one frame late; the tiny margin
        // absorbs rounding.
        Assert.All(changes.Select((c, i) => c.Time - (i * LoadingUI.DOT_STEP)), late => Assert.InRange(late, -1e-6, 1.0 / 60 + 1e-6));
    }

    [Fact]
    public void With_no_loading_time_the_dots_end_at_once_and_the_bar_jumps_to_its_end()
    {
        using var boot = new BootFixture();
        var view = OpenLoading(boot);
        var dots = view.StartTask(view.CRAnimTextLoading(0f));
        // The task completes inside StartTask, with no frame stepped in between.
        Assert.False(dots.IsRunning);
        Assert.Equal("...", view.LoadingParameters.GetParameterValue(LoadingUI.DOT_ANIM));

        view.StartTask(view.CRRunLoadingAnimation(0f));
        boot.Headless.StepFrames(2);
        Assert.Equal(900, view.LoadingBar.SizeDelta.X);
    }

    [Fact]
    public void The_bar_grows_in_steps_of_a_hundred_to_its_full_width()
    {
        using var boot = new BootFixture();
        var view = OpenLoading(boot);
        float height = view.LoadingBar.SizeDelta.Y;
        var task = view.StartTask(view.CRRunLoadingAnimation(2f));
        Assert.Equal(0, view.LoadingBar.SizeDelta.X);
        var widths = new List<float>();
        // 130 frames at 60 per second are about 2.17 s, enough to cover the 2 s animation and its
        // end.
        for (int frame = 0; frame < 130; frame++)
        {
            boot.Headless.Step();
            widths.Add(view.LoadingBar.SizeDelta.X);
            Assert.Equal(height, view.LoadingBar.SizeDelta.Y);
            // A fill too narrow for its striped middle is not drawn at all.
            Assert.Equal(widths[^1] >= LoadingUI.MIN_FILL_WIDTH, view.LoadingBar.GetComponent<Engine.UI.Image>()!.Enabled);
        }

        Assert.False(task.IsRunning);
        Assert.All(widths, width => Assert.Equal(0, width % 100));
        // Comparing the widths with their sorted copy proves that the bar never shrinks; the count
        // of distinct widths below rules out a single jump to 900.
        Assert.Equal(widths.Order(), widths);
        Assert.Equal(900, widths[^1]);
        Assert.True(widths.Distinct().Count() > 5);
    }

    private static LoadingUI OpenLoading(BootFixture boot)
    {
        var ui = UiFactory.CreateCanvas(boot.Host, "UI");
        var manager = ui.AddComponent<UIManager>();
        return manager.Open<LoadingUI>(Define.UIName.LOADING_UI, null);
    }

    /// <summary>
    /// Adds an entry only when the text differs from the last one, so the list holds changes and
    /// not frames. A missing parameter is recorded as "?" and makes the comparison fail visibly.
    /// </summary>
    private static void Record(List<(double, string)> changes, LoadingUI view, double time)
    {
        string dots = view.LoadingParameters.GetParameterValue(LoadingUI.DOT_ANIM) ?? "?";
        if (changes.Count == 0 || changes[^1].Item2 != dots)
        {
            changes.Add((time, dots));
        }
    }
}
