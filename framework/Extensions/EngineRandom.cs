// EngineRandom: the flow host's global random generator, for the helpers that pick at random.
using Engine.Hosting;
using Engine.Randomness;

namespace Halvex;

internal static class EngineRandom
{
    public static GlobalRandom Current =>
        HostFlow.Require("Random picks with the engine's generator").Random;
}
