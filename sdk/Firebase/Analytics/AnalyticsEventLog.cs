// AnalyticsEventLog: where the analytics stand-in sends events: one JSON line per event appended
// to a file, and the same line to the debug log. Safe to call from any thread.
using Engine.Json;
using Engine.Logging;

namespace Sdk.Firebase.Analytics;

public sealed class AnalyticsEventLog
{
    private readonly Logger _log;
    private readonly TimeProvider _time;
    private readonly object _gate = new();

    public AnalyticsEventLog(string filePath, Logger log, TimeProvider time)
    {
        FilePath = filePath;
        _log = log;
        _time = time;
    }

    public string FilePath { get; }

    /// <summary>Appends the event as one line and writes it to the log; returns the line.</summary>
    public string Append(string name, IReadOnlyList<Parameter> parameters)
    {
        string line = FormatLine(_time.GetUtcNow(), name, parameters);
        // One writer at a time, so lines from several threads never interleave.
        lock (_gate)
        {
            try
            {
                File.AppendAllText(FilePath, line + "\n");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full or read-only disk: the event still goes to the log below.
                _log.Warning($"Analytics event could not be written to {FilePath} ({exception.Message}).");
            }
        }
        _log.Info("Analytics event " + line);
        return line;
    }

    /// <summary>{"timestamp":ISO-8601 UTC,"name":…,"parameters":[{"name":…,"value":text or number},…]},
    /// the parameters in the order given.</summary>
    public static string FormatLine(DateTimeOffset time, string name, IReadOnlyList<Parameter> parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parameters);
        var entry = new EventLine
        {
            timestamp = time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture),
            name = name,
            parameters = [.. parameters.Select(parameter => new ParameterLine { name = parameter.Name, value = parameter.Value })],
        };
        return JsonConvert.SerializeObject(entry);
    }

    // The shape of one line; lower-case names are the line's field names.
    private sealed class EventLine
    {
        public string timestamp = "";
        public string name = "";
        public List<ParameterLine> parameters = [];
    }

    private sealed class ParameterLine
    {
        public string name = "";
        public object value = "";
    }
}
