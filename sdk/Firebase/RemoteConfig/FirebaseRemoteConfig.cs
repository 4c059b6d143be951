// FirebaseRemoteConfig: the desktop stand-in of the remote configuration service: in-app
// defaults, a fetch from the "server" of the options file after its latency (answered on a worker
// thread), activation of what was fetched, values read from the active set, then the defaults,
// then the static empty value, and the record of the last fetch. With a real server in the options
// the fetch asks it instead, and the last good template it sent is the active set from the start.
// A throttled fetch refuses further fetches until its end. One service per running host.
using Engine;
using Engine.Hosting;

namespace Sdk.Firebase.RemoteConfig;

public sealed class FirebaseRemoteConfig
{
    // Fetch answers arrive on worker threads while the game reads on the main thread.
    private readonly object _gate = new();
    private readonly GameHost _host;
    private readonly RemoteConfigOptions _options;
    private readonly DateTime _startedAt;
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private ConfigInfo _info = new(LastFetchStatus.Success, FetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);
    private double _lastSuccessAt = double.NegativeInfinity;
    private double _throttledUntil = double.NegativeInfinity;
    private int _inFlight;

    private FirebaseRemoteConfig(GameHost host)
    {
        _host = host;
        _options = RemoteConfigOptions.Read(host);
        _startedAt = host.LocalTime.GetUtcNow().UtcDateTime.AddSeconds(-host.Time.UnscaledTotalTime);
        if (_options.Url is { } address)
        {
            Server = new HttpTemplateServer(address, _options.timeout, _options.throttleSeconds, FirebaseApp.DefaultInstance.Worker, new TemplateCache(host), host.Log);
            _active = new Dictionary<string, string>(Server.KeptValues ?? new Dictionary<string, string>(), StringComparer.Ordinal);
        }
    }

    /// <summary>The real server fetches ask, or null when the options file is the server.</summary>
    internal HttpTemplateServer? Server { get; }

    /// <summary>The service of the running host.</summary>
    public static FirebaseRemoteConfig DefaultInstance => HostFlow.Get(static host => new FirebaseRemoteConfig(host));

    public ConfigInfo Info
    {
        get
        {
            lock (_gate)
            {
                return _info;
            }
        }
    }

    /// <summary>Replaces the in-app defaults; values are numbers, flags or text.</summary>
    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        var texts = defaults.ToDictionary(pair => pair.Key, pair => ConfigValue.TextOf(pair.Value), StringComparer.Ordinal);
        lock (_gate)
        {
            _defaults = texts;
        }
        return Task.CompletedTask;
    }

    /// <summary>Asks the server for its values unless a successful fetch is younger than
    /// <paramref name="cacheExpiration"/>. The task ends on a worker thread; it fails when the
    /// fetch fails or is throttled. The status reads Pending while any fetch is on its way.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var answer = new TaskCompletionSource();
        double now = _host.Time.UnscaledTotalTime;
        lock (_gate)
        {
            if (now - _lastSuccessAt < cacheExpiration.TotalSeconds)
            {
                _info = _info with { LastFetchStatus = LastFetchStatus.Success };
                FirebaseApp.DefaultInstance.Worker.Post(answer.SetResult);
                return answer.Task;
            }
            if (now < _throttledUntil)
            {
                _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled };
                FirebaseApp.DefaultInstance.Worker.Post(() => answer.SetException(new RemoteConfigFetchException(FetchOutcome.Throttled)));
                return answer.Task;
            }
            _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
            _inFlight++;
        }
        if (Server is not null)
        {
            Server.Fetch(result => Answer(answer, result));
        }
        else
        {
            FirebaseApp.DefaultInstance.Worker.After(_options.latency, () => Answer(answer, new FetchAnswer(_options.Fetch, _options.ServerValues, _options.throttleSeconds)));
        }
        return answer.Task;
    }

    /// <summary>Makes the last fetched values the active ones, at once; the task says whether they were new.</summary>
    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null)
            {
                return Task.FromResult(false);
            }
            _active = _fetched;
            _fetched = null;
            return Task.FromResult(true);
        }
    }

    public ConfigValue GetValue(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _active.TryGetValue(key, out string? remote) ? new ConfigValue(remote, ValueSource.RemoteValue)
                : _defaults.TryGetValue(key, out string? fallback) ? new ConfigValue(fallback, ValueSource.DefaultValue)
                : new ConfigValue("", ValueSource.StaticValue);
        }
    }

    // The server's answer, on a worker thread.
    private void Answer(TaskCompletionSource answer, FetchAnswer result)
    {
        double now = _host.Time.UnscaledTotalTime;
        lock (_gate)
        {
            switch (result.Outcome)
            {
                case FetchOutcome.Success:
                    _fetched = new Dictionary<string, string>(result.Values ?? new Dictionary<string, string>(), StringComparer.Ordinal);
                    _lastSuccessAt = now;
                    _info = _info with { LastFetchStatus = LastFetchStatus.Success, FetchTime = At(now) };
                    break;
                case FetchOutcome.Throttled:
                    _throttledUntil = now + result.ThrottleSeconds;
                    _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = At(_throttledUntil) };
                    break;
                default:
                    _info = _info with { LastFetchStatus = LastFetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
                    break;
            }
            // While another fetch is on its way the last fetch is still pending.
            if (--_inFlight > 0)
            {
                _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
            }
        }
        switch (result.Outcome)
        {
            case FetchOutcome.Success:
                answer.SetResult();
                break;
            case FetchOutcome.Canceled:
                answer.SetCanceled();
                break;
            default:
                answer.SetException(new RemoteConfigFetchException(result.Outcome));
                break;
        }
    }

    // Wall-clock instants advance with the host's real-time clock, so a manual clock gives exact
    // times; a throttle set beyond the calendar ends at its last instant.
    private DateTime At(double seconds) =>
        seconds < (DateTime.MaxValue - _startedAt).TotalSeconds ? _startedAt.AddSeconds(seconds) : DateTime.MaxValue;
}
