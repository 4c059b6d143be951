// ParticleColorRange: a start colour picked between two colours for each new particle.
using Engine.Randomness;
using Engine.Rendering;

namespace Engine.Particles;

public readonly record struct ParticleColorRange(Color A, Color B)
{
    public Color Pick(GlobalRandom random) => Color.Lerp(A, B, random.Value);

    public static implicit operator ParticleColorRange(Color color) => new(color, color);

    public static ParticleColorRange FromColor(Color color) => new(color, color);
}
