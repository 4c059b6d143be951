// The host the window runs is paced at the game's frame rate from its first frame (the window
// applies the host's rate before every step), not only once the boot sets it after its delay.
using DivavAro.App;
using Engine.Rendering;
using Engine.Timing;

namespace App.Tests;

public sealed class FrameRateTests
{
    [Fact]
    public void The_window_is_capped_at_60_fps_from_the_first_frame()
    {
        string folder = AppProcess.NewTempFolder();
        var clock = new ManualClock();
        using var host = AppRunner.CreateHost(new AppOptions { DataDirectory = folder }, clock, new NullRenderer());
        var seen = new List<int>();
        for (int frame = 0; frame < 10; frame++)
        {
            seen.Add(host.Time.TargetFrameRate);
            clock.Advance(1.0 / 60);
            host.Step();
        }

        Assert.All(seen, rate => Assert.Equal(60, rate));
    }
}
