// ParticleRange: a value picked uniformly between two ends for each new particle.
using Engine.Randomness;

namespace Engine.Particles;

public readonly record struct ParticleRange(float Min, float Max)
{
    public static ParticleRange Constant(float value) => new(value, value);

    public float Pick(GlobalRandom random) => random.Range(Min, Max);

    public static implicit operator ParticleRange(float value) => Constant(value);

    public static ParticleRange FromSingle(float value) => Constant(value);
}
