// EventQueue: the data folder's JSON lines file of analytics events, read as the queue of what the
// collector has not acknowledged: the game appends at the end, delivery takes batches from the
// front and removes them once acknowledged. An append only adds its line to a pending list and
// leaves the disk to a background writer, so a frame that logs an event neither writes a file nor
// waits for a removal under way; the pending lines go out together, in order, one append. Every
// reader and writer of the file first writes out what is pending, under the file's lock, so the
// queue it sees holds every event in the order logged. Removals replace the file whole, so a kill
// at any moment loses no event already in the file.
using Engine.Logging;
using Engine.Storage;

namespace Sdk.Firebase.Analytics;

internal sealed class EventQueue
{
    private readonly Logger _log;
    private readonly BackgroundWriter _writer;
    private readonly Func<string?> _writePending;
    // Held while the file is read or written.
    private readonly Lock _fileGate = new();
    // Held only to add to or take the pending lines: an append never waits for the file.
    private readonly Lock _pendingGate = new();
    private System.Text.StringBuilder _pending = new();
    private int _pendingCount;
    // True while a write handed to the writer has not yet taken the pending lines.
    private bool _writeQueued;

    public EventQueue(string path, Logger log, BackgroundWriter writer)
    {
        FilePath = path;
        _log = log;
        _writer = writer;
        _writePending = WritePendingQueued;
    }

    public string FilePath { get; }

    /// <summary>Queues one line for the file; returns at once. A full or read-only disk is logged
    /// when the line is written; the event is then lost to delivery.</summary>
    public void Append(string line)
    {
        lock (_pendingGate)
        {
            _pending.Append(line).Append('\n');
            _pendingCount++;
            if (_writeQueued)
            {
                return;
            }
            _writeQueued = true;
        }
        _writer.Enqueue(_writePending, static _ => { });
    }

    /// <summary>Blocks until every line appended so far is in the file.</summary>
    public void WaitForWrites() => _writer.WaitForWrites();

    /// <summary>Up to <paramref name="count"/> lines from the front, oldest first. Throws IOException
    /// when the file cannot be read, as the two below do when it cannot be replaced.</summary>
    public IReadOnlyList<string> Peek(int count)
    {
        lock (_fileGate)
        {
            WritePending();
            return [.. ReadLines().Take(count)];
        }
    }

    /// <summary>Removes the first <paramref name="count"/> lines.</summary>
    public void RemoveFront(int count)
    {
        lock (_fileGate)
        {
            WritePending();
            Rewrite(ReadLines().Skip(count));
        }
    }

    /// <summary>Drops the oldest lines beyond <paramref name="keep"/>; returns how many went.</summary>
    public int TrimTo(int keep)
    {
        lock (_fileGate)
        {
            WritePending();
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

    private string? WritePendingQueued()
    {
        lock (_fileGate)
        {
            WritePending();
        }
        return null;
    }

    // Under the file's lock: the lines are taken and written before any later ones can be.
    private void WritePending()
    {
        System.Text.StringBuilder lines;
        int count;
        lock (_pendingGate)
        {
            _writeQueued = false;
            if (_pendingCount == 0)
            {
                return;
            }
            (lines, count) = (_pending, _pendingCount);
            _pending = new();
            _pendingCount = 0;
        }
        try
        {
            File.AppendAllText(FilePath, lines.ToString());
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Analytics: {count} events could not be written to {FilePath} ({exception.Message}).");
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
