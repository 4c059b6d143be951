// Frame time from the clock: scaling, totals and the cap on a slow frame.
using Engine.Timing;

namespace Engine.Tests.Timing;

/// <summary>
/// Advances a game clock by hand and checks the deltas and totals it derives. Advance takes a clock
/// reading, not a duration, and the delta is its distance from the reading before.
/// </summary>
public sealed class GameTimeTests
{
    /// <summary>
    /// The cap of a third of a second applies to both deltas, and the scale to the game delta only:
    /// 0.1 s at scale 0.5 gives 0.05 scaled and 0.1 unscaled.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.1, 0.1f, 0.1f)]
    [InlineData(0.5f, 0.1, 0.05f, 0.1f)]
    [InlineData(0.0f, 0.1, 0.0f, 0.1f)]
    [InlineData(1.0f, 5.0, 1f / 3f, 1f / 3f)]
    public void Delta_is_scaled_and_capped(float scale, double elapsed, float expectedDelta, float expectedUnscaled)
    {
        var time = new GameTime(0) { TimeScale = scale };
        time.Advance(elapsed);
        Assert.Equal(expectedDelta, time.DeltaTime, 5);
        Assert.Equal(expectedUnscaled, time.UnscaledDeltaTime, 5);
        Assert.Equal(expectedDelta, time.TotalTime, 5);
        Assert.Equal(1, time.FrameCount);
    }

    [Fact]
    public void A_clock_that_goes_backwards_gives_a_zero_delta()
    {
        var time = new GameTime(10);
        time.Advance(9);
        Assert.Equal(0f, time.UnscaledDeltaTime);
    }
}
