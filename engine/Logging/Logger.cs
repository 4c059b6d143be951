// Logger: info, warning and error lines to the console, a log file and listeners (the developer
// console), with the most recent lines kept in memory.
namespace Engine.Logging;

public sealed class Logger : IDisposable
{
    /// <summary>How many recent lines are kept for the developer console.</summary>
    public const int RecentCapacity = 200;

    private readonly Queue<LogEntry> _recent = new();
    private readonly TextWriter? _console;
    private readonly object _gate = new();
    private StreamWriter? _file;

    public Logger(TextWriter? console)
    {
        _console = console;
    }

    public event Action<LogEntry>? Written;

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyCollection<LogEntry> Recent
    {
        get
        {
            lock (_gate)
            {
                return [.. _recent];
            }
        }
    }

    public string? FilePath { get; private set; }

    /// <summary>Starts writing to <paramref name="path"/> as well, replacing the file of an earlier run.</summary>
    public void OpenFile(string path)
    {
        lock (_gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _file = new StreamWriter(path, append: false) { AutoFlush = true };
            FilePath = path;
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"Exception {context}: {exception}");

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(DateTime.Now, level, message);
        lock (_gate)
        {
            _recent.Enqueue(entry);
            if (_recent.Count > RecentCapacity)
            {
                _recent.Dequeue();
            }
            string line = entry.ToString();
            _console?.WriteLine(line);
            _file?.WriteLine(line);
        }
        Written?.Invoke(entry);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
