// Tests of the canvas emitter: attracted particles end at the target rectangle's pivot.
using System.Numerics;
using Engine.Particles;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Particles;

/// <summary>
/// Places an emitter and a target rectangle at different corners of a test canvas and lets the
/// headless host run the frames. The component, not the test, has to fill in the attractor's target
/// from the rectangle. The test looks once during the pull to compare that point, and once after it
/// to count the arrivals.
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
        // Target is left unset here; it has to be supplied from AttractorTarget while the system
        // runs.
        coins.Emitter.Attractor = new ParticleAttractor { Delay = 0.2f, Duration = 0.5f };
        int reached = 0;
        int last = 0;
        coins.Emitter.ParticleReached += () => reached++;
        coins.Emitter.LastParticleReached += () => last++;

        coins.Play();
        // Arrival is due at 0.2 + 0.5 = 0.7 seconds, so at 0.6 the particles are still on their
        // way.
        _ui.Headless.RunFor(0.6);
        var expected = coins.RectTransform.CanvasToLocal(target.CanvasPosition);
        // The emitter's vertical axis runs opposite to the rectangle's local one, so Y changes
        // sign: a local point (100, 50) would be the target (100, −50).
        Assert.Equal(new Vector2(expected.X, -expected.Y), coins.Emitter.Attractor.Target);
        _ui.Headless.RunFor(1.5);

        Assert.Equal((6, 1), (reached, last));
        Assert.False(coins.Emitter.IsAlive);
    }
}
