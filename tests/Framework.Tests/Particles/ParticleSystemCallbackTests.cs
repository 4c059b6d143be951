// The particle system's stop notification as a designer event: once per enabling, or every time.
using Engine.Core;
using Engine.Particles;
using Engine.UI;
using Framework.Tests.Support;
using Halvex;

namespace Framework.Tests.Particles;

/// <summary>
/// Checks when ParticleSystemCallback passes particle notifications on to its events. The stop
/// event is tested with a real particle system that RunOnce plays to its end, and the other
/// callbacks are called by hand.
/// </summary>
public sealed class ParticleSystemCallbackTests : IDisposable
{
    private readonly FrameworkHost _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, 1, 2)]
    [InlineData(false, 2, 3)]
    public void The_stop_event_is_raised_once_per_enabling_when_constrained(bool constrained, int afterTwoRuns, int afterReenableAndRun)
    {
        var obj = new SceneObject(_world.Host, "Sparkles");
        // The object is built switched off, so the constraint and the listener are in place before
        // it is first enabled.
        obj.SetActive(false);
        obj.AddComponent<RectTransform>();
        var particles = obj.AddComponent<UIParticleSystem>();
        var callback = obj.AddComponent<ParticleSystemCallback>();
        callback.ConstrainOnStoppedTriggerOneTime = constrained;
        int stops = 0;
        callback.EventOnParticleSystemStopped.AddListener(() => stops++);
        obj.SetActive(true);

        RunOnce(particles);
        RunOnce(particles);
        Assert.Equal(afterTwoRuns, stops);

        // Switching off and on starts a new enabling, which allows one more constrained event: 1
        // becomes 2. Without the constraint each run counts, so 2 becomes 3.
        obj.SetActive(false);
        obj.SetActive(true);
        RunOnce(particles);
        Assert.Equal(afterReenableAndRun, stops);
        Assert.Same(particles, callback.ParticleSystem);
    }

    [Fact]
    public void Collision_trigger_and_update_callbacks_raise_every_time()
    {
        var callback = new SceneObject(_world.Host, "Sparkles").AddComponent<ParticleSystemCallback>();
        var hits = new List<string>();
        callback.EventOnParticleCollision.AddListener(other => hits.Add(other.Name));
        callback.EventOnParticleTrigger.AddListener(() => hits.Add("trigger"));
        callback.EventOnParticleUpdateJobScheduled.AddListener(() => hits.Add("job"));

        callback.OnParticleCollision(new SceneObject(_world.Host, "Wall"));
        callback.OnParticleCollision(new SceneObject(_world.Host, "Floor"));
        callback.OnParticleTrigger();
        callback.OnParticleUpdateJobScheduled();
        callback.OnParticleTrigger();

        // Repeated collisions and triggers all arrive, in call order, with no limit per enabling.
        Assert.Equal(["Wall", "Floor", "trigger", "job", "trigger"], hits);
    }

    private void RunOnce(UIParticleSystem particles)
    {
        particles.Play();
        // One particle is emitted by hand so that there is something to live out. Stop ends the
        // emission, and the three seconds let the particle expire and the stop notification
        // arrive.
        particles.Emitter.Emit(1, _world.Host.Random);
        particles.Stop();
        _world.Headless.RunFor(3);
    }
}
