// Particle: one live particle, in the emitter's own space (pixels, y down, origin at the emitter).
using System.Numerics;
using Engine.Rendering;

namespace Engine.Particles;

public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;
    public float Rotation;

    /// <summary>How many particles were emitted before this one since the last Play.</summary>
    public int Order;

    /// <summary>Where the attractor's pull began; valid once Attracted is set.</summary>
    public Vector2 AttractFrom;
    public bool Attracted;

    /// <summary>0 at birth, 1 at the end of its lifetime.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0, 1) : 1;
}
