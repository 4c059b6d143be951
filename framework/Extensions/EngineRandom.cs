// EngineRandom: the running host's global random generator, for the helpers that pick at random.
using Engine;
using Engine.Randomness;

namespace Halvex;

internal static class EngineRandom
{
    public static GlobalRandom Current =>
        (GameHost.Current ?? throw new InvalidOperationException("No GameHost is running: random picks use the engine's generator.")).Random;
}
