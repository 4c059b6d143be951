// ParticleAttractor: pulls each particle, after a delay from its birth, to a target point so it
// arrives exactly Duration seconds later, easing in (slow start, fast arrival). A stagger holds
// each later-born particle of a run back a little longer, so a burst lands one after another.
// Pulled particles no longer age out: every one of them arrives.
using System.Numerics;

namespace Engine.Particles;

public sealed class ParticleAttractor
{
    /// <summary>The target in the emitter's space.</summary>
    public Vector2 Target { get; set; }

    /// <summary>Seconds after birth before the pull starts.</summary>
    public float Delay { get; set; } = 0.3f;

    /// <summary>Extra delay per particle born earlier in the same run: the n-th waits n × Stagger more.</summary>
    public float Stagger { get; set; }

    /// <summary>Seconds from the start of the pull to the arrival.</summary>
    public float Duration { get; set; } = 0.6f;
}
