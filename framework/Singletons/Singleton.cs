// Singleton: a plain object created by its default constructor on first use, one per host: T.I
// answers for the host of the running flow, so each game has its own.
using Engine.Hosting;

namespace Halvex;

public abstract class Singleton<T> where T : class, new()
{
    public static T I => HostFlow.Get<T>();
}
