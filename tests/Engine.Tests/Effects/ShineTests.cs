// Tests of the shine sweep: play from the start, stop holds, reset returns, loops repeat.
using Engine.Effects;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Effects;

/// <summary>
/// Follows the progress of a shine effect on a UI rectangle as simulated time passes. The
/// constructor sets a duration of one second, so elapsed seconds equal progress within one sweep;
/// the tests then call Play, Stop and Reset and count Completed events.
/// </summary>
public sealed class ShineTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Shine _shine;

    public ShineTests()
    {
        _shine = UiFactory.CreateRect(_ui.Canvas, "Shine").Sized(300, 120).AddComponent<Shine>();
        _shine.Duration = 1;
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Play_sweeps_once_stop_holds_and_reset_returns_to_the_start()
    {
        int completed = 0;
        _shine.Completed += () => completed++;

        _shine.Play();
        _ui.Headless.RunFor(0.5);
        _shine.Stop();
        float held = _shine.Progress;
        _ui.Headless.RunFor(0.5);
        // Half of a one-second sweep; the range leaves room for the step in which Stop lands.
        Assert.InRange(held, 0.45f, 0.55f);
        Assert.Equal(held, _shine.Progress);

        _shine.Play();
        // Play starts over from 0 and does not go on from the held position.
        Assert.Equal(0, _shine.Progress);
        _ui.Headless.RunFor(1.2);
        Assert.Equal((1f, 1, false), (_shine.Progress, completed, _shine.IsPlaying));

        _shine.Reset();
        Assert.Equal((0f, false), (_shine.Progress, _shine.IsPlaying));
    }

    [Fact]
    public void A_looping_shine_sweeps_again_after_its_interval()
    {
        _shine.Loop = true;
        _shine.Interval = 0.5f;
        int completed = 0;
        _shine.Completed += () => completed++;

        _shine.Play();
        // Sweeps end at 1.0 s and 2.5 s, each followed by a 0.5 s wait, so at 3.1 s two are
        // complete and the third is under way.
        _ui.Headless.RunFor(3.1);

        Assert.Equal(2, completed);
        Assert.True(_shine.IsPlaying);
    }
}
