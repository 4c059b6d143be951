// Tests of the canvas emitter: attracted particles end at the target rectangle's pivot; with less
// motion decorative bursts thin out and attracted ones do not.
using System.Numerics;
using Engine.Particles;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Particles;

/// <summary>
/// Plays particle emitters placed on a canvas and steps the headless host to see how many particles
/// live or arrive. One test follows a burst to its target through the arrival events; the other
/// counts a burst just after it starts, with and without reduced motion. Bursts, lifetime and
/// attractor are set before Play, and the target position is read only after frames have run.
/// </summary>
public sealed class UIParticleSystemTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Particles_are_pulled_to_the_target_and_each_arrival_is_reported_once()
    {
        var target = UiFactory.CreateRect(_ui.Canvas, "Target").Place(AnchorPreset.TopRight, -100, -100);
        var coins = UiFactory.CreateRect(_ui.Canvas, "Coins").Place(AnchorPreset.BottomLeft, 200, 300).AddComponent<UIParticleSystem>();
        coins.AttractorTarget = target;
        coins.Emitter.Bursts.Add(new ParticleBurst(0, 6));
        coins.Emitter.Attractor = new ParticleAttractor { Delay = 0.2f, Duration = 0.5f };
        int reached = 0;
        int last = 0;
        coins.Emitter.ParticleReached += () => reached++;
        coins.Emitter.LastParticleReached += () => last++;

        coins.Play();
        // Stops short of delay plus duration, 0.2 + 0.5 = 0.7 s, so the target is checked while
        // the pull is still under way.
        _ui.Headless.RunFor(0.6);
        var expected = coins.RectTransform.CanvasToLocal(target.CanvasPosition);
        // The vertical sign is turned because the emitter's Y axis runs opposite to the
        // rectangle's local one.
        Assert.Equal(new Vector2(expected.X, -expected.Y), coins.Emitter.Attractor.Target);
        _ui.Headless.RunFor(1.5);

        Assert.Equal((6, 1), (reached, last));
        Assert.False(coins.Emitter.IsAlive);
    }

    /// <summary>
    /// Reduced motion leaves 24 of 60 decorative particles, two fifths; with an attractor target
    /// all 60 stay.
    /// </summary>
    [Theory]
    [InlineData(false, false, 60)]
    [InlineData(true, false, 24)]
    [InlineData(true, true, 60)]
    public void Less_motion_thins_decorative_bursts_but_keeps_every_particle_that_flies_somewhere(bool reducedMotion, bool attracted, int expected)
    {
        _ui.Host.Ui.ReducedMotion = reducedMotion;
        var fx = UiFactory.CreateRect(_ui.Canvas, "Fx").AddComponent<UIParticleSystem>();
        fx.Emitter.Bursts.Add(new ParticleBurst(0, 60));
        // A fixed life of 5 s outlasts the three frames, so the count equals the number emitted.
        fx.Emitter.StartLifetime = new ParticleRange(5, 5);
        if (attracted)
        {
            fx.AttractorTarget = UiFactory.CreateRect(_ui.Canvas, "Target");
            // The 2 s delay keeps particles from arriving, and so from leaving the count, before
            // it is read.
            fx.Emitter.Attractor = new ParticleAttractor { Delay = 2f, Duration = 1f };
        }

        fx.Play();
        _ui.Headless.StepFrames(3);

        Assert.Equal(expected, fx.Emitter.Count);
    }
}
