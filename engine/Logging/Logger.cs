// Logger: debug, info, warning and error lines to the console, a log file and listeners (the
// developer console), with the most recent lines kept in memory. A line below the minimum level
// is dropped everywhere; the console can ask for more serious lines only (a quiet terminal). The
// file is best effort: a log that cannot be opened or written (a full or read-only disk) gives one
// warning on the console, and from then on the lines go to the console only. Logging never throws.
// The file is written by a worker, in order: a line logged during a frame costs the frame no
// disk write, and no wait for a line another thread is writing.
using Engine.Storage;

namespace Engine.Logging;

public sealed class Logger : IDisposable
{
    /// <summary>How many recent lines are kept for the developer console.</summary>
    public const int RecentCapacity = 200;

    /// <summary>What the log of the run before is renamed to when a new run opens its log file.</summary>
    public const string PreviousSuffix = ".previous";

    private readonly Queue<LogEntry> _recent = new();
    private readonly TextWriter? _console;
    private readonly object _gate = new();
    // The file and its path belong to the worker's writes; opening and closing wait for them.
    private readonly object _fileGate = new();
    private readonly BackgroundWriter _writer = new();
    private StreamWriter? _file;

    /// <summary>A log that keeps lines of <paramref name="minimum"/> and above, and shows those of
    /// <paramref name="consoleMinimum"/> and above (never fewer than it keeps) on <paramref name="console"/>.</summary>
    public Logger(TextWriter? console, LogLevel minimum = LogLevel.Info, LogLevel consoleMinimum = LogLevel.Debug)
    {
        _console = console;
        MinimumLevel = minimum;
        ConsoleMinimumLevel = consoleMinimum > minimum ? consoleMinimum : minimum;
    }

    /// <summary>The least serious level that is written at all.</summary>
    public LogLevel MinimumLevel { get; }

    /// <summary>The least serious level that is shown on the console.</summary>
    public LogLevel ConsoleMinimumLevel { get; }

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

    /// <summary>The log file being written, or null when lines go to the console only.</summary>
    public string? FilePath { get; private set; }

    /// <summary>The name the previous run's log is kept under beside <paramref name="path"/>: "game.log" → "game.previous.log".</summary>
    public static string PreviousPathFor(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + PreviousSuffix + Path.GetExtension(path));
    }

    /// <summary>Starts writing to <paramref name="path"/> as well. The log an earlier run left there is
    /// kept beside it (<see cref="PreviousPathFor"/>), so the log of a crashed run survives a restart.
    /// False when the file cannot be opened; the lines then go to the console only.</summary>
    public bool OpenFile(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        _writer.WaitForWrites();
        lock (_fileGate)
        {
            CloseFile();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                // A log path that is a link (to another disk, a device) is written through, never moved.
                if (File.Exists(path) && File.ResolveLinkTarget(path, returnFinalTarget: false) is null)
                {
                    File.Move(path, PreviousPathFor(path), overwrite: true);
                }
                _file = new StreamWriter(path, append: false) { AutoFlush = true };
                FilePath = path;
                return true;
            }
            catch (Exception exception) when (IsFileProblem(exception))
            {
                WarnFileLost(path, exception);
                return false;
            }
        }
    }

    /// <summary>True when a line of <paramref name="level"/> would be written, so that a costly one
    /// can be left unbuilt.</summary>
    public bool IsEnabled(LogLevel level) => level >= MinimumLevel;

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"Exception {context}: {exception}");

    public void Write(LogLevel level, string message)
    {
        if (!IsEnabled(level))
        {
            return;
        }
        var entry = new LogEntry(DateTime.Now, level, message);
        lock (_gate)
        {
            _recent.Enqueue(entry);
            if (_recent.Count > RecentCapacity)
            {
                _recent.Dequeue();
            }
            string line = entry.ToString();
            if (level >= ConsoleMinimumLevel)
            {
                WriteConsole(line);
            }
            if (FilePath is not null)
            {
                _writer.Enqueue(() => WriteFile(line), static _ => { });
            }
        }
        Written?.Invoke(entry);
    }

    /// <summary>Blocks until every line handed to the worker is in the file.</summary>
    public void WaitForWrites() => _writer.WaitForWrites();

    public void Dispose()
    {
        _writer.WaitForWrites();
        lock (_fileGate)
        {
            CloseFile();
        }
    }

    // On the worker. The answer is always null: a lost file is told on the console, once.
    private string? WriteFile(string line)
    {
        lock (_fileGate)
        {
            if (_file is null)
            {
                return null;
            }
            try
            {
                _file.WriteLine(line);
            }
            catch (Exception exception) when (IsFileProblem(exception))
            {
                string path = FilePath ?? "";
                CloseFile();
                lock (_gate)
                {
                    WarnFileLost(path, exception);
                }
            }
            return null;
        }
    }

    private void WriteConsole(string line)
    {
        try
        {
            _console?.WriteLine(line);
        }
        catch (IOException)
        {
            // A closed console (a broken pipe) must not stop the game either.
        }
    }

    private void WarnFileLost(string path, Exception exception) =>
        WriteConsole(new LogEntry(DateTime.Now, LogLevel.Warning,
            $"Log file {path} cannot be written ({exception.Message}); logging to the console only.").ToString());

    // Disposing flushes what is buffered, which fails again on a full disk: the file is given up either way.
    private void CloseFile()
    {
        var file = _file;
        _file = null;
        FilePath = null;
        try
        {
            file?.Dispose();
        }
        catch (Exception exception) when (IsFileProblem(exception))
        {
            // Nothing more can be written there.
        }
    }

    private static bool IsFileProblem(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
