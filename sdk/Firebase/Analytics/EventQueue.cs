// EventQueue: the data folder's JSON lines file of analytics events, read as the queue of what the
// collector has not acknowledged: the game appends at the end, delivery takes batches from the
// front and removes them once acknowledged. One lock guards the file, so an append never races a
// removal; removals replace the file whole, so a kill at any moment loses no event.
using Engine.Logging;
using Engine.Storage;

namespace Sdk.Firebase.Analytics;

internal sealed class EventQueue
{
    private readonly Logger _log;
    private readonly object _gate = new();

    public EventQueue(string path, Logger log)
    {
        FilePath = path;
        _log = log;
    }

    public string FilePath { get; }

    /// <summary>Appends one line. A full or read-only disk is logged; the event is then lost to delivery.</summary>
    public void Append(string line)
    {
        lock (_gate)
        {
            try
            {
                File.AppendAllText(FilePath, line + "\n");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                _log.Warning($"Analytics event could not be written to {FilePath} ({exception.Message}).");
            }
        }
    }

    /// <summary>Up to <paramref name="count"/> lines from the front, oldest first. Throws IOException
    /// when the file cannot be read, as the two below do when it cannot be replaced.</summary>
    public IReadOnlyList<string> Peek(int count)
    {
        lock (_gate)
        {
            return [.. ReadLines().Take(count)];
        }
    }

    /// <summary>Removes the first <paramref name="count"/> lines.</summary>
    public void RemoveFront(int count)
    {
        lock (_gate)
        {
            Rewrite(ReadLines().Skip(count));
        }
    }

    /// <summary>Drops the oldest lines beyond <paramref name="keep"/>; returns how many went.</summary>
    public int TrimTo(int keep)
    {
        lock (_gate)
        {
            var lines = ReadLines();
            int over = lines.Count - keep;
            if (over <= 0)
            {
                return 0;
            }
            Rewrite(lines.Skip(over));
            return over;
        }
    }

    private List<string> ReadLines() =>
        File.Exists(FilePath) ? [.. File.ReadLines(FilePath).Where(line => line.Length > 0)] : [];

    private void Rewrite(IEnumerable<string> lines)
    {
        var text = new System.Text.StringBuilder();
        foreach (var line in lines)
        {
            text.Append(line).Append('\n');
        }
        AtomicFile.WriteAllBytes(FilePath, System.Text.Encoding.UTF8.GetBytes(text.ToString()));
    }
}
