// NotificationFile: the stand-in's record of scheduled and shown notifications in the data folder,
// so that they survive a restart. Written atomically, on a worker thread (a flush to disk takes
// milliseconds a frame cannot spare; a whole month of reminders is scheduled at start); a damaged
// file is kept aside and the notifications start empty, an unusable entry is left out, each with a warning.
using System.Text.Json;
using Engine.Json;
using Engine.Logging;
using Engine.Storage;

namespace Sdk.Notifications;

internal sealed class NotificationFile
{
    private readonly string _path;
    private readonly Logger _log;
    private readonly BackgroundWriter _writer;

    public NotificationFile(string path, Logger log, BackgroundWriter writer)
    {
        _path = path;
        _log = log;
        _writer = writer;
    }

    public int NextId { get; set; } = 1;

    public List<LocalNotification> Scheduled { get; } = [];

    public List<LocalNotification> Shown { get; } = [];

    public void Load()
    {
        _writer.WaitForWrites();
        if (!File.Exists(_path))
        {
            return;
        }
        Contents? contents;
        try
        {
            contents = JsonConvert.DeserializeObject<Contents>(File.ReadAllText(_path));
        }
        catch (Exception exception) when (exception is JsonException or IOException)
        {
            string aside = AtomicFile.KeepAside(_path, "damaged");
            _log.Warning($"The notifications file {_path} could not be read ({exception.Message}); it is kept as {aside} and nothing is scheduled.");
            return;
        }
        Read(contents?.scheduled, Scheduled);
        Read(contents?.shown, Shown);
        NextId = Math.Max(1, contents?.nextId ?? 1);
    }

    /// <summary>An id no kept notification has, counting on from <see cref="NextId"/> and round past the largest.</summary>
    public int AllocateId()
    {
        int id = NextId;
        // Both lists count as taken: with NextId 5 while 5 is scheduled and 6 is shown, the result
        // is 7 and NextId becomes 8. Wrapping to 1 keeps ids positive, as ToNotification requires.
        while (Scheduled.Any(kept => kept.Id == id) || Shown.Any(kept => kept.Id == id))
        {
            id = id == int.MaxValue ? 1 : id + 1;
        }
        NextId = id == int.MaxValue ? 1 : id + 1;
        return id;
    }

    /// <summary>Hands the current contents to the worker, which writes them after every earlier save.</summary>
    public void Save()
    {
        var contents = new Contents
        {
            nextId = NextId,
            scheduled = [.. Scheduled.Select(NotificationRecord.Of)],
            shown = [.. Shown.Select(NotificationRecord.Of)],
        };
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(contents));
        _writer.Enqueue(() => Write(bytes), static _ => { });
    }

    /// <summary>Blocks until every save handed to the worker is on disk.</summary>
    public void WaitForWrites() => _writer.WaitForWrites();

    private string? Write(byte[] bytes)
    {
        try
        {
            AtomicFile.WriteAllBytes(_path, bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The notifications file {_path} could not be written ({exception.Message}); the change holds until the game quits.");
        }
        return null;
    }

    private void Read(List<NotificationRecord?>? records, List<LocalNotification> into)
    {
        foreach (var record in records ?? [])
        {
            var notification = record?.ToNotification();
            // Repeats are looked for within one list, and the first entry with an id wins.
            if (notification is null || into.Any(kept => kept.Id == notification.Id))
            {
                _log.Warning($"An entry of the notifications file {_path} has no usable id or delivery time, or repeats an id; it is left out.");
                continue;
            }
            into.Add(notification);
        }
    }

    private sealed class Contents
    {
        public int nextId = 1;
        public List<NotificationRecord?> scheduled = [];
        public List<NotificationRecord?> shown = [];
    }
}
