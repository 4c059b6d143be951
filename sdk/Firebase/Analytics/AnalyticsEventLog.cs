// AnalyticsEventLog: where the analytics stand-in sends events: one JSON line per event appended
// to the queue file (by a background writer, never on the caller's thread), and the same line to
// the debug log; the delivery, when there is one, is told of each. Safe to call from any thread.
using Engine.Json;
using Engine.Logging;
using Engine.Storage;

namespace Sdk.Firebase.Analytics;

public sealed class AnalyticsEventLog
{
    private readonly EventQueue _queue;
    private readonly Logger _log;
    private readonly TimeProvider _time;
    private readonly Action? _appended;

    /// <summary>An event log of its own over <paramref name="filePath"/>, whose lines <paramref name="writer"/> writes off the caller's thread.</summary>
    public AnalyticsEventLog(string filePath, Logger log, TimeProvider time, BackgroundWriter writer)
        : this(new EventQueue(filePath, log, writer), log, time, appended: null)
    {
    }

    internal AnalyticsEventLog(EventQueue queue, Logger log, TimeProvider time, Action? appended)
    {
        _queue = queue;
        _log = log;
        _time = time;
        _appended = appended;
    }

    public string FilePath => _queue.FilePath;

    /// <summary>Appends the event as one line and writes it to the log; returns the line.</summary>
    public string Append(string name, IReadOnlyList<Parameter> parameters)
    {
        string line = FormatLine(_time.GetUtcNow(), name, parameters, Guid.NewGuid().ToString("N"));
        _queue.Append(line);
        _log.Info("Analytics event " + line);
        _appended?.Invoke();
        return line;
    }

    /// <summary>Blocks until every event appended so far is in the file.</summary>
    public void WaitForWrites() => _queue.WaitForWrites();

    /// <summary>{"timestamp":ISO-8601 UTC,"name":…,"parameters":[{"name":…,"value":text or number},…],"id":…},
    /// the parameters in the order given; the id names the event to the collector, which keeps it once.</summary>
    public static string FormatLine(DateTimeOffset time, string name, IReadOnlyList<Parameter> parameters, string id)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(id);
        var entry = new EventLine
        {
            timestamp = time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture),
            name = name,
            parameters = [.. parameters.Select(parameter => new ParameterLine { name = parameter.Name, value = parameter.Value })],
            id = id,
        };
        return JsonConvert.SerializeObject(entry);
    }

    // The shape of one line; lower-case names are the line's field names.
    private sealed class EventLine
    {
        public string timestamp = "";
        public string name = "";
        public List<ParameterLine> parameters = [];
        public string id = "";
    }

    private sealed class ParameterLine
    {
        public string name = "";
        public object value = "";
    }
}
