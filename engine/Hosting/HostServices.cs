// HostServices: the typed table of per-host state of the layers above the engine (a stand-in
// SDK's adverts, a framework facade's flags): one value per type, built on first use and kept as
// long as the host. Safe from any thread, since stand-in SDK threads reach their state too.
namespace Engine.Hosting;

public sealed class HostServices
{
    private readonly GameHost _host;
    private readonly Dictionary<Type, object> _values = [];
    private readonly Lock _gate = new();

    internal HostServices(GameHost host) => _host = host;

    /// <summary>The host's <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public T Get<T>(Func<GameHost, T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        lock (_gate)
        {
            if (_values.TryGetValue(typeof(T), out var value))
            {
                return (T)value;
            }
            // A value may reach other services while it is built; the lock is re-entrant.
            var created = create(_host);
            if (!_values.TryAdd(typeof(T), created))
            {
                throw new InvalidOperationException($"{typeof(T).Name} was made again while it was being made: its factory must not ask for itself.");
            }
            return created;
        }
    }

    /// <summary>The host's <typeparamref name="T"/>, made with its parameterless constructor on first use.</summary>
    public T Get<T>() where T : class, new() => Get(static _ => new T());
}
