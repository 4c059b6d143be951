// Input blocking by holders, and the back key handed to the topmost view at most every 0.15 s.
using Engine.Input;
using Halvex;

namespace Framework.Tests.UI;

/// <summary>
/// Drives the two gates between the player and the views: the holders that block interaction, and
/// the rate limit on the back key. Holder steps are played from short strings against one manager.
/// Back presses are fed to the host and delivered by stepping it, and the view's BackKeys counter
/// tells how many arrived.
/// </summary>
public sealed class UIManagerInputTests
{
    private static readonly object A = "a";
    private static readonly object B = "b";

    // Steps: "-a" DisableInteract(a), "+a" EnableInteract(a, false), "!a" EnableInteract(a, true); "_" is null.
    [Theory]
    [InlineData("-a -b +a", false)]
    [InlineData("-a -b +a +b", true)]
    [InlineData("-a -b !x", true)]
    [InlineData("-a -a +a", false)]
    [InlineData("-_ +x", true)]
    [InlineData("-a +x", false)]
    [InlineData("-a -_ +a", true)]
    public void Holders_keep_input_blocked_until_released(string steps, bool canInteract)
    {
        using var ui = new UIFixture();
        foreach (var step in steps.Split(' '))
        {
            // The second character picks the holder; x never blocked anything. A block without a
            // holder can be lifted by anyone ("-_ +x"), one held by a cannot ("-a +x"), and a must
            // release as often as it blocked ("-a -a +a" stays blocked).
            object? holder = step[1] switch { 'a' => A, 'b' => B, '_' => null, _ => "x" };
            switch (step[0])
            {
                case '-': ui.Manager.DisableInteract(holder); break;
                case '+': ui.Manager.EnableInteract(holder, false); break;
                default: ui.Manager.EnableInteract(holder, true); break;
            }
        }
        Assert.Equal(canInteract, ui.Manager.CanInteract);
        Assert.Equal(canInteract, ui.Manager.GetComponent<Engine.UI.CanvasGroup>()!.BlocksRaycasts);
    }

    [Theory]
    [InlineData(0.10, 1)]
    [InlineData(0.20, 2)]
    public void Back_key_checks_at_most_every_interval_of_unscaled_time(double gap, int expected)
    {
        using var ui = new UIFixture();
        var view = ui.Open(EUILayer.Popup);
        // With scaled time frozen, the second press can only get through if the interval runs on
        // unscaled time.
        ui.Host.Time.TimeScale = 0f;

        PressBack(ui, 1.0 / 60);
        PressBack(ui, gap);

        Assert.Equal(expected, view.BackKeys);
    }

    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    [InlineData(false, false, 1)]
    public void Back_key_needs_input_and_focus(bool blocked, bool unfocused, int expected)
    {
        using var ui = new UIFixture();
        var view = ui.Open(EUILayer.Menu);
        if (blocked)
        {
            ui.Manager.DisableInteract(null);
        }
        // Focus is reported before the press, so that the step handling the key already sees it.
        ui.Host.NotifyFocus(!unfocused);

        PressBack(ui, 1.0 / 60);

        Assert.Equal(expected, view.BackKeys);
    }

    /// <summary>
    /// Enter uses up the check. Escape follows 0.05 s later, inside the 0.15 s interval, and is
    /// dropped.
    /// </summary>
    [Fact]
    public void Another_key_spends_the_interval_without_reaching_the_view()
    {
        using var ui = new UIFixture();
        var view = ui.Open(EUILayer.Menu);
        ui.Host.Input.FeedKeyPress(Key.Enter);
        ui.Headless.Step(1.0 / 60);
        PressBack(ui, 0.05);
        Assert.Equal(0, view.BackKeys);
    }

    /// <summary>
    /// The key is fed first and the step then advances the clock, so seconds is the gap since the
    /// previous press.
    /// </summary>
    private static void PressBack(UIFixture ui, double seconds)
    {
        ui.Host.Input.FeedKeyPress(Key.Escape);
        ui.Headless.Step(seconds);
    }
}
