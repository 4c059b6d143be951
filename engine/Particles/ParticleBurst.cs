// ParticleBurst: a number of particles emitted at once, at a time of each run.
namespace Engine.Particles;

public readonly record struct ParticleBurst(float Time, int Count);
