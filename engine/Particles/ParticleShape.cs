// ParticleShape: where new particles start and which way they fly.
namespace Engine.Particles;

public enum ParticleShape
{
    /// <summary>At the origin, in any direction.</summary>
    Point,

    /// <summary>Anywhere inside the radius, flying outward from the centre.</summary>
    Circle,

    /// <summary>At the origin, within Angle degrees either side of Direction.</summary>
    Cone,
}
