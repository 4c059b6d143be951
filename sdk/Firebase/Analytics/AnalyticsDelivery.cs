// AnalyticsDelivery: sends the queued analytics events to the collector in batches, on the thread
// pool and never in a frame. A new event waits "sendDelay" for others; batches follow one another
// until the queue is empty. A network fault, a timeout or a 5xx (also 408, 429 and redirects) keeps
// the batch and tries again after a wait that doubles up to "retryMaxSeconds"; any other 4xx drops
// the batch with a log line. Events leave the queue only once acknowledged, so what a quit or a kill
// interrupts is sent at the next start. Nothing is sent while the player's consent is unknown, and
// what waited is dropped once the player refuses. Waits run on the host's real-time clock.
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using Engine.Logging;
using Engine.Storage;
using Sdk.Common;
using Sdk.Common.Http;

namespace Sdk.Firebase.Analytics;

internal sealed class AnalyticsDelivery : IDisposable
{
    /// <summary>The count of events dropped unsent, relative to the data folder.</summary>
    public static readonly string[] StateFilePath = ["Sdk", "analytics-delivery.json"];

    private readonly AnalyticsOptions _options;
    private readonly Uri _endpoint;
    private readonly EventQueue _queue;
    private readonly string _installId;
    private readonly Func<DeliveryConsent> _consent;
    private readonly SdkWorker _worker;
    private readonly Logger _log;
    private readonly string _statePath;
    private readonly CancellationTokenSource _stop = new();
    private readonly object _gate = new();

    // Held while the queue or the state file is written, so that once Dispose returns nothing is.
    private readonly object _writeGate = new();
    private bool _waiting;
    // When the earliest event not yet taken by a send falls due, on the worker's clock; infinity: none.
    private double _pendingDue = double.PositiveInfinity;
    private bool _disposed;
    private double _backoff;
    private long _dropped;

    public AnalyticsDelivery(AnalyticsOptions options, EventQueue queue, string installId, Func<DeliveryConsent> consent, SdkWorker worker, Logger log, string statePath)
    {
        _options = options;
        _endpoint = options.Endpoint ?? throw new ArgumentException("Delivery needs an endpoint.", nameof(options));
        _queue = queue;
        _installId = installId;
        _consent = consent;
        _worker = worker;
        _log = log;
        _statePath = statePath;
        _backoff = options.retrySeconds;
        _dropped = ReadDropped();
        Calls = new BackgroundCalls(log, "analytics");
    }

    /// <summary>The delivery work under way.</summary>
    public BackgroundCalls Calls { get; }

    /// <summary>Events dropped unsent and not yet reported to the collector.</summary>
    public long Dropped => Interlocked.Read(ref _dropped);

    /// <summary>The consent that a consent platform's state gives: an answer holds wherever the player
    /// is; without one, events wait only where consent is needed.</summary>
    public static DeliveryConsent ConsentOf(bool needsConsent, bool? consented) => consented switch
    {
        true => DeliveryConsent.Allowed,
        false => DeliveryConsent.Refused,
        null => needsConsent ? DeliveryConsent.Unknown : DeliveryConsent.Allowed,
    };

    /// <summary>Sends at once what an earlier run left unacknowledged.</summary>
    public void Start() => Schedule(0);

    /// <summary>A new event is in the queue. Safe from any thread.</summary>
    public void Notify() => Schedule(_options.sendDelay);

    /// <summary>Stops delivery as a kill would: the send under way is abandoned, and nothing is
    /// written from the moment this returns; its events stay queued.</summary>
    public void Dispose()
    {
        lock (_writeGate)
        {
            lock (_gate)
            {
                _disposed = true;
            }
        }
        _stop.Cancel();
    }

    private void Schedule(double seconds)
    {
        lock (_gate)
        {
            _pendingDue = Math.Min(_pendingDue, _worker.Now + seconds);
            if (_disposed || _waiting)
            {
                return;
            }
            _waiting = true;
        }
        _worker.After(seconds, Wake);
    }

    // On the worker's thread: hands the sending to the thread pool, out of the frame.
    private void Wake()
    {
        lock (_gate)
        {
            if (_disposed)
            {
                return;
            }
            _pendingDue = double.PositiveInfinity;
        }
        Calls.Run(SendAllAsync);
    }

    private async Task SendAllAsync()
    {
        double? retryIn;
        try
        {
            retryIn = await SendUntilDoneAsync().ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (_stop.IsCancellationRequested)
        {
            return;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            retryIn = NextBackoff();
            _log.Warning(Text($"The analytics queue {_queue.FilePath} could not be updated ({exception.Message}); delivery tries again in {retryIn} s."));
        }
        double wait;
        lock (_gate)
        {
            if (_disposed || (retryIn is null && double.IsPositiveInfinity(_pendingDue)))
            {
                _waiting = false;
                return;
            }
            // An event logged during the send waits its delay from when it was logged, not from
            // whenever the send ended.
            wait = retryIn ?? Math.Max(0, _pendingDue - _worker.Now);
        }
        _worker.After(wait, Wake);
    }

    /// <summary>Null once nothing is left to send now; else the seconds to wait before trying again.</summary>
    private async Task<double?> SendUntilDoneAsync()
    {
        while (true)
        {
            switch (_consent())
            {
                case DeliveryConsent.Unknown:
                    return null;
                case DeliveryConsent.Refused:
                    DropAll();
                    return null;
            }
            Trim();
            var lines = _queue.Peek(_options.batchSize);
            if (lines.Count == 0)
            {
                return null;
            }
            long dropped = Dropped;
            byte[] body = EventBatch.Build(_installId, dropped, lines, out int damaged);
            var (sent, why) = await PostAsync(body).ConfigureAwait(false);
            if (sent is null)
            {
                double wait = NextBackoff();
                _log.Warning(Text($"Analytics batch of {lines.Count} events not delivered to {_endpoint}: {why}; trying again in {wait} s."));
                return wait;
            }
            _backoff = _options.retrySeconds;
            if (!Acknowledge(lines.Count, dropped, damaged))
            {
                return null;
            }
            if (sent == false)
            {
                _log.Warning($"Analytics batch of {lines.Count} events refused by {_endpoint} ({why}); the batch is dropped.");
            }
        }
    }

    // True: sent (2xx); false: refused for good (4xx); null: try again (network, timeout, 5xx, 408, 429, 3xx).
    private async Task<(bool? Sent, string Why)> PostAsync(byte[] body)
    {
        var timeout = ClockTimeout.After(_worker, _options.timeout);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout, _stop.Token);
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        try
        {
            using var response = await SdkHttp.Client.PostAsync(_endpoint, content, either.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            string why = $"{status} {response.ReasonPhrase}";
            return response.IsSuccessStatusCode ? (true, why)
                : status is >= 400 and < 500 && response.StatusCode is not (HttpStatusCode.RequestTimeout or HttpStatusCode.TooManyRequests) ? (false, why)
                : (null, "answered " + why);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested && !_stop.IsCancellationRequested)
        {
            return (null, Text($"no answer within {_options.timeout} s"));
        }
        catch (HttpRequestException exception)
        {
            return (null, $"cannot be reached ({exception.Message})");
        }
    }

    // Removes the batch and the drops it reported; false once disposed, when nothing may be written.
    private bool Acknowledge(int count, long reported, int damaged)
    {
        lock (_writeGate)
        {
            if (IsDisposed)
            {
                return false;
            }
            _queue.RemoveFront(count);
            if (damaged > 0)
            {
                _log.Warning($"Analytics: {damaged} damaged lines of {_queue.FilePath} were left out of a batch.");
            }
            AddDropped(damaged - reported);
            return true;
        }
    }

    private void Trim()
    {
        lock (_writeGate)
        {
            if (IsDisposed)
            {
                return;
            }
            int over = _queue.TrimTo(_options.maxQueuedEvents);
            if (over > 0)
            {
                AddDropped(over);
                _log.Warning($"Analytics queue over {_options.maxQueuedEvents} events: the {over} oldest were dropped ({Dropped} unsent so far).");
            }
        }
    }

    private void DropAll()
    {
        lock (_writeGate)
        {
            if (IsDisposed)
            {
                return;
            }
            int over = _queue.TrimTo(0);
            if (over > 0)
            {
                _log.Info($"Analytics: {over} events dropped unsent: the player refused consent.");
            }
        }
    }

    private bool IsDisposed
    {
        get
        {
            lock (_gate)
            {
                return _disposed;
            }
        }
    }

    private double NextBackoff()
    {
        double wait = _backoff;
        _backoff = Math.Min(_options.retryMaxSeconds, _backoff * 2);
        return wait;
    }

    private void AddDropped(long change)
    {
        if (change == 0)
        {
            return;
        }
        Interlocked.Add(ref _dropped, change);
        AtomicFile.WriteAllBytes(_statePath, JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, long> { ["dropped"] = Dropped }));
    }

    private long ReadDropped()
    {
        try
        {
            if (File.Exists(_statePath)
                && JsonSerializer.Deserialize<Dictionary<string, long>>(File.ReadAllBytes(_statePath)) is { } state
                && state.TryGetValue("dropped", out long dropped) && dropped >= 0)
            {
                return dropped;
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The analytics delivery state {_statePath} could not be read ({exception.Message}); the count of dropped events starts again.");
        }
        return 0;
    }

    private static string Text(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
