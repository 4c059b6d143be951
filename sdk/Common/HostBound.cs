// HostBound: state of a stand-in that lives as long as one run of the game. A test or a restart
// in the same process brings a new host; its first use here builds fresh state for it, so nothing
// (subscribers, loaded adverts, timers) leaks from one run into the next.
using Engine;

namespace Sdk.Common;

public sealed class HostBound<T> where T : class
{
    private readonly Func<GameHost, T> _create;
    private readonly object _gate = new();
    private GameHost? _host;
    private T? _value;

    public HostBound(Func<GameHost, T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _create = create;
    }

    /// <summary>The state of the running host, built on first use. Safe from any thread.</summary>
    public T Current
    {
        get
        {
            var host = GameHost.Current ?? throw new InvalidOperationException(
                $"{typeof(T).Name} needs a running GameHost.");
            lock (_gate)
            {
                if (!ReferenceEquals(host, _host) || _value is null)
                {
                    _value = _create(host);
                    _host = host;
                }
                return _value;
            }
        }
    }
}
