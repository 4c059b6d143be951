// SingletonSlot: where one host keeps its instance of a singleton type, in the host's service
// table: each game (a test's, a restart's, one of two side by side) has its own T.I.
using Engine;
using Engine.Core;
using Engine.Hosting;

namespace Halvex;

internal sealed class SingletonSlot<T> where T : class
{
    private T? _instance;

    /// <summary>The held instance while it is alive (a destroyed one counts as absent).</summary>
    public T? Live => _instance is EngineObject engineObject && !EngineObject.IsAlive(engineObject) ? null : _instance;

    public T? Held
    {
        get => _instance;
        set => _instance = value;
    }

    public static SingletonSlot<T> In(GameHost host) => host.Services.Get<SingletonSlot<T>>();

    /// <summary>The slot of the flow's host, or null when the flow has none.</summary>
    public static SingletonSlot<T>? OfFlow() => HostFlow.Host is { } host ? In(host) : null;
}
