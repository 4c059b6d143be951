// ParticleSystemCallback: turns a particle system's notifications into designer-bound events.
// The stop event can be limited to once per enabling of this component.
using Engine.Core;
using Engine.Particles;
using Engine.UI.Widgets;

namespace Halvex;

public sealed class ParticleSystemCallback : Component
{
    private bool _triggered;

    public UiValueEvent<SceneObject> EventOnParticleCollision { get; } = new();

    public UiEvent EventOnParticleSystemStopped { get; } = new();

    public UiEvent EventOnParticleTrigger { get; } = new();

    public UiEvent EventOnParticleUpdateJobScheduled { get; } = new();

    /// <summary>Raise the stop event only the first time after each enabling.</summary>
    public bool ConstrainOnStoppedTriggerOneTime { get; set; } = true;

    /// <summary>The particle system on the same object, found when the component is created.</summary>
    public UIParticleSystem? ParticleSystem { get; private set; }

    /// <summary>A particle hit <paramref name="other"/>.</summary>
    public void OnParticleCollision(SceneObject other) => EventOnParticleCollision.Invoke(other);

    public void OnParticleTrigger() => EventOnParticleTrigger.Invoke();

    public void OnParticleUpdateJobScheduled() => EventOnParticleUpdateJobScheduled.Invoke();

    protected override void Awake() => ParticleSystem = GetComponent<UIParticleSystem>();

    protected override void OnEnable()
    {
        _triggered = false;
        if (ParticleSystem is not null)
        {
            ParticleSystem.Emitter.Stopped += OnParticleSystemStopped;
        }
    }

    protected override void OnDisable()
    {
        if (ParticleSystem is not null)
        {
            ParticleSystem.Emitter.Stopped -= OnParticleSystemStopped;
        }
    }

    private void OnParticleSystemStopped()
    {
        if (ConstrainOnStoppedTriggerOneTime && _triggered)
        {
            return;
        }
        _triggered = true;
        EventOnParticleSystemStopped.Invoke();
    }
}
