// SingletonLiveness: whether a held singleton instance still counts: not destroyed, and owned by
// the running host (a process may run several hosts one after another, as the tests do).
using Engine;
using Engine.Core;

namespace Halvex;

internal static class SingletonLiveness
{
    public static bool IsLive(Component? instance) =>
        EngineObject.IsAlive(instance) && ReferenceEquals(instance!.Host, GameHost.Current);
}
