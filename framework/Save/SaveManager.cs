// SaveManager: keeps every registered record in one scrambled save file with a backup. Owners
// register once; Load hands each its text; Save writes the whole file whenever any record changed:
// every few seconds of real time, when the application goes to the background, and at quit.
// A main file that cannot be read falls back to the backup; a record that cannot be read comes
// from the backup or its defaults while the file's other records are kept, and a file that needed
// such repair is kept aside rather than rotated over the good backup. A failed write keeps the
// records marked changed so the next save tries again. The game's saves during play are written on
// a worker thread (SaveInBackground); whatever reads the files or quits waits for them first.
using System.Collections;
using System.Text;
using System.Text.Json;
using Engine.Hosting;
using Engine.Json;
using Engine.Storage;
using Engine.Tasks;

namespace Halvex;

public sealed class SaveManager : SingletonMono<SaveManager>
{
    public const string SAVE_NAME = "dkceohudwrqdnluainvigxleirq";
    public const string BACKUP_SAVE_NAME = "_sswtoyzjwsoonprphcdmwxdgmoq";
    public const string SAVE_FOLDER_NAME = PathUtils.SAVE_FOLDER_NAME;

    private bool _autoSave = true;
    private float _autoSaveInterval = 5f;
    private bool _needSaveInterupt = true;
    private readonly BackgroundWriter _writer = new();
    private SaveFiles? _files;
    private bool _loadNeededRepair;

    /// <summary>Raised after every completed save with the container text (not scrambled); for a save in
    /// the background, once it is handed to the worker.</summary>
    public static event Action<string>? OnSave
    {
        add => FlowEvents.OnSave += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnSave -= value;
    }

    /// <summary>Raised on the main thread when saves start failing to reach the disk (false) or reach
    /// it again (true).</summary>
    public event Action<bool>? CanWriteChanged;

    /// <summary>False from a write that failed until one succeeds: the player's progress is then
    /// kept only in memory.</summary>
    public bool CanWrite { get; private set; } = true;

    /// <summary>Developer switch (the app's --plain-save): files are written and read unscrambled.</summary>
    public static bool PlainFiles
    {
        get => HostFlow.Host?.Services.Get<Registry>().PlainFiles ?? false;
        set => HostFlow.Require(nameof(PlainFiles)).Services.Get<Registry>().PlainFiles = value;
    }

    /// <summary>Whether the periodic save runs.</summary>
    public bool AutoSave
    {
        get => _autoSave;
        set => _autoSave = value;
    }

    /// <summary>Seconds of real time between periodic saves; read once, when the component starts.</summary>
    public float AutoSaveInterval
    {
        get => _autoSaveInterval;
        set => _autoSaveInterval = value;
    }

    /// <summary>The folder holding the save file and its backup.</summary>
    public string SaveFolder => Files.Folder;

    internal ISaveFileSystem FileSystem { get; set; } = DiskSaveFileSystem.Instance;

    private SaveFiles Files => _files ??= new SaveFiles(PathUtils.GetSaveFolderPath(autoCreate: false), FileSystem, Host.Log);

    /// <summary>Registers a record; a second one with the same key replaces the first in its place.</summary>
    public void RegisterSaveData(ISaveable data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Records[data.SaveKey] = data;
    }

    /// <summary>Writes the file if any record changed. False when nothing changed or the save failed
    /// (then the records stay marked changed and OnSave is not raised).</summary>
    public bool Save(bool hasBackup)
    {
        try
        {
            if (!AnyDataChanged())
            {
                return false;
            }
            string container = BuildContainer();
            bool written = SaveToFile(Encoding.UTF8.GetBytes(container), hasBackup);
            SetCanWrite(written);
            if (!written)
            {
                return false;
            }
            MarkSaved(container);
            return true;
        }
        catch (Exception exception)
        {
            Host.Log.Exception(exception, "while saving");
            return false;
        }
    }

    /// <summary>As <see cref="Save"/>, with the file written on a worker thread: the frame pays only for
    /// building the container. True when a save was handed over (OnSave is raised then). Saves are
    /// written in the order they were taken; a failed write is logged on the main thread and marks the
    /// records changed again, so the next save retries.</summary>
    public bool SaveInBackground(bool hasBackup)
    {
        try
        {
            if (!AnyDataChanged())
            {
                return false;
            }
            string container = BuildContainer();
            byte[] data = Encoding.UTF8.GetBytes(container);
            SimpleEncrypt(ref data);
            EnqueueWrite(data, hasBackup);
            MarkSaved(container);
            return true;
        }
        catch (Exception exception)
        {
            Host.Log.Exception(exception, "while saving");
            return false;
        }
    }

    // The closures live in a method of their own: built at the top of SaveInBackground, they would
    // cost the periodic save an allocation every time it finds nothing changed.
    private void EnqueueWrite(byte[] data, bool hasBackup)
    {
        var dispatcher = Host.Dispatcher;
        _ = Files;
        _writer.Enqueue(() => WriteScrambled(data, hasBackup), problem =>
        {
            if (problem is not null)
            {
                dispatcher.Post(() => AfterFailedBackgroundWrite(problem));
            }
            else if (!CanWrite)
            {
                dispatcher.Post(() => SetCanWrite(true));
            }
        });
    }

    private void MarkSaved(string container)
    {
        foreach (var record in Records.Values)
        {
            record.DataChanged = false;
        }
        OwnEvents.OnSave?.Invoke(container);
    }

    /// <summary>Blocks until every save handed to the worker has been written.</summary>
    public void WaitForWrites() => _writer.WaitForWrites();

    /// <summary>Reads the save and hands every owner its record: from the main file, else from the
    /// backup, else defaults (the empty string). Unreadable files are kept aside. A record its owner
    /// cannot read is taken from the next file that holds a readable one, else from its defaults,
    /// and the other records of the file are kept.</summary>
    public void Load(bool notification)
    {
        _writer.WaitForWrites();
        _loadNeededRepair = false;
        var order = Files.LoadOrder.ToList();
        for (int i = 0; i < order.Count; i++)
        {
            if (ReadContainerFile(order[i]) is { } records)
            {
                LogFallback(order[i]);
                if (order[i] == Files.TemporaryPath)
                {
                    Files.PromoteTemporary();
                }
                _loadNeededRepair = Distribute(order[i], records, order.Skip(i + 1));
                NotifyLoaded(notification);
                return;
            }
        }
        DistributeDefaults();
        NotifyLoaded(notification);
    }

    /// <summary>The same distribution from a container text given by the caller (null counts as "{}").</summary>
    public void Load(string? data, bool notification)
    {
        if (TryReadContainer(data ?? "{}", out var records, out string? problem))
        {
            _ = Distribute("the given text", records, []);
        }
        else
        {
            Host.Log.Warning($"Save text could not be read ({problem}); every record starts from its defaults.");
            DistributeDefaults();
        }
        NotifyLoaded(notification);
    }

    /// <summary>Scrambles <paramref name="data"/> in place and writes it as the main file; the old main file becomes the backup.</summary>
    public bool SaveToFile(byte[] data, bool hasBackup)
    {
        ArgumentNullException.ThrowIfNull(data);
        _writer.WaitForWrites();
        SimpleEncrypt(ref data);
        string? problem = WriteScrambled(data, hasBackup);
        if (problem is not null)
        {
            Host.Log.Error(problem);
        }
        return problem is null;
    }

    // The steps of one write of already scrambled bytes, on the main thread or on the writer, never
    // both at once. Null when written, else what went wrong.
    private string? WriteScrambled(byte[] data, bool hasBackup)
    {
        try
        {
            if (_loadNeededRepair)
            {
                // The main file needed repair: it must not become the backup, which may be the
                // good copy the repair drew on. It is kept aside, and the backup stays.
                Files.KeepAsideBeforeWrite(SaveFiles.RepairedReason);
                Files.Write(data, hasBackup: false);
                _loadNeededRepair = false;
            }
            else
            {
                Files.Write(data, hasBackup);
            }
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return $"Save could not be written to {Files.Folder}: {exception.Message}";
        }
    }

    private void AfterFailedBackgroundWrite(string problem)
    {
        Host.Log.Error(problem);
        foreach (var record in Records.Values)
        {
            record.DataChanged = true;
        }
        SetCanWrite(false);
    }

    private void SetCanWrite(bool canWrite)
    {
        if (CanWrite != canWrite)
        {
            CanWrite = canWrite;
            CanWriteChanged?.Invoke(canWrite);
        }
    }

    /// <summary>Reads and unscrambles one save file. False when it is missing, or unreadable (with the problem).</summary>
    public bool LoadFromFile(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out byte[]? data, out string? problem)
    {
        _writer.WaitForWrites();
        data = Files.Read(path, out problem);
        if (data is null)
        {
            return false;
        }
        SimpleEncrypt(ref data);
        return true;
    }

    /// <summary>The alternative storage: the scrambled bytes as Base64 text in the settings store.</summary>
    public bool SaveToSettingsStore(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SimpleEncrypt(ref data);
        Host.Settings.SetString(SAVE_NAME, Convert.ToBase64String(data));
        return Host.Settings.Save();
    }

    public bool LoadFromSettingsStore(out byte[] data)
    {
        data = [];
        string text = Host.Settings.GetString(SAVE_NAME);
        if (text.Length == 0)
        {
            return false;
        }
        try
        {
            data = Convert.FromBase64String(text);
        }
        catch (FormatException exception)
        {
            Host.Log.Warning($"Save in the settings store is not Base64 text: {exception.Message}");
            return false;
        }
        SimpleEncrypt(ref data);
        return true;
    }

    /// <summary>XORs every byte with the device identifier's UTF-8 bytes, cycled; the same call undoes it.
    /// Does nothing under <see cref="PlainFiles"/>.</summary>
    public void SimpleEncrypt(ref byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!PlainFiles)
        {
            Scramble(data, Encoding.UTF8.GetBytes(Host.DeviceId));
        }
    }

    internal static void Scramble(Span<byte> data, ReadOnlySpan<byte> key)
    {
        for (int i = 0; i < data.Length; i++)
        {
            data[i] ^= key[i % key.Length];
        }
    }

    /// <summary>Forgets every registration (the registry outlives hosts; tests start clean).</summary>
    protected override void Start() => StartTask(CRAutoSave());

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            _needSaveInterupt = true;
        }
        else
        {
            SaveOnInterrupt();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveOnInterrupt();
        }
        else
        {
            _needSaveInterupt = true;
        }
    }

    protected override void OnApplicationQuit() => Save(true);

    // A write still running must not outlive the host (and recreate a folder the caller removes).
    protected override void OnDestroy()
    {
        _writer.WaitForWrites();
        base.OnDestroy();
    }

    // Real time, so the periodic save goes on while the game's time scale is 0.
    // The periodic save asks every few seconds; asking must allocate nothing (no boxed enumerator).
    private bool AnyDataChanged()
    {
        foreach (var record in Records.Values)
        {
            if (record.DataChanged)
            {
                return true;
            }
        }
        return false;
    }

    private IEnumerator CRAutoSave()
    {
        var wait = new WaitForSecondsRealtime(_autoSaveInterval);
        yield return wait;
        while (_autoSave)
        {
            SaveInBackground(true);
            yield return wait;
        }
    }

    // Focus loss and pause usually arrive together; only the first of a trip saves.
    private void SaveOnInterrupt()
    {
        if (_needSaveInterupt)
        {
            _needSaveInterupt = false;
            Save(true);
        }
    }

    private string BuildContainer()
    {
        var records = new Dictionary<string, string>(Records.Count, StringComparer.Ordinal);
        foreach (var (key, record) in Records)
        {
            records[key] = JsonConvert.SerializeObject(record.GetData());
        }
        return JsonConvert.SerializeObject(records);
    }

    // The container of one file, or null when it is missing or unreadable (then kept aside).
    private Dictionary<string, string?>? ReadContainerFile(string path)
    {
        byte[]? raw = Files.Read(path, out string? problem);
        if (raw is null)
        {
            if (problem is not null)
            {
                Files.KeepUnreadable(path, problem);
            }
            return null;
        }
        var records = DecodeContainer(path, raw, out problem);
        if (records is null)
        {
            Files.KeepUnreadable(path, problem!);
        }
        return records;
    }

    // A fallback file is only read here, never kept aside: the load order reaches it on its own.
    private Dictionary<string, string?>? ReadFallbackContainer(string path) =>
        Files.Read(path, out _) is { } raw ? DecodeContainer(path, raw, out _) : null;

    // Under the plain switch a file that is not plain text is tried as a scrambled one: a save
    // written before the switch was turned on is still the player's.
    private Dictionary<string, string?>? DecodeContainer(string path, byte[] raw, out string? problem)
    {
        byte[] data = (byte[])raw.Clone();
        SimpleEncrypt(ref data);
        if (TryReadContainer(Encoding.UTF8.GetString(data), out var records, out problem))
        {
            return records;
        }
        if (PlainFiles)
        {
            Scramble(raw, Encoding.UTF8.GetBytes(Host.DeviceId));
            if (TryReadContainer(Encoding.UTF8.GetString(raw), out records, out _))
            {
                Host.Log.Info($"Save file {path} is scrambled; read as such under the plain switch.");
                return records;
            }
        }
        return null;
    }

    private static bool TryReadContainer(string container, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Dictionary<string, string?>? records, out string? problem)
    {
        problem = null;
        try
        {
            records = container.Length == 0 ? null : JsonConvert.DeserializeObject<Dictionary<string, string?>>(container);
        }
        catch (JsonException exception)
        {
            records = null;
            problem = "not a save container: " + exception.Message;
            return false;
        }
        if (records is null)
        {
            problem = container.Length == 0 ? "the file is empty" : "the container is null";
            return false;
        }
        return true;
    }

    // Hands every owner its text from <source>. An owner that cannot read its text gets the same
    // record from the first of <fallbacks> it can read, else its defaults. A record the owner had
    // to repair (its text is not what it writes back) counts as needing repair too. True when any did.
    private bool Distribute(string source, Dictionary<string, string?> records, IEnumerable<string> fallbacks)
    {
        bool repaired = false;
        List<(string Path, Dictionary<string, string?> Records)>? fallbackRecords = null;
        foreach (var (key, owner) in Records)
        {
            string text = records.GetValueOrDefault(key) ?? "";
            if (TrySetData(owner, text, out string? problem))
            {
                repaired |= NeededRepair(source, key, owner, text);
                continue;
            }
            repaired = true;
            fallbackRecords ??= ReadFallbackContainers(fallbacks);
            string? from = TakeFromFallback(key, owner, fallbackRecords);
            if (from is null)
            {
                owner.SetData("");
            }
            Host.Log.Warning($"Save record {key} in {source} cannot be read ({problem}); "
                + (from is null ? "it starts from its defaults." : $"taken from {from}."));
        }
        return repaired;
    }

    private string? TakeFromFallback(string key, ISaveable owner, List<(string Path, Dictionary<string, string?> Records)> fallbacks)
    {
        foreach (var (path, records) in fallbacks)
        {
            if (records.GetValueOrDefault(key) is { Length: > 0 } text && TrySetData(owner, text, out _))
            {
                return path;
            }
        }
        return null;
    }

    private List<(string Path, Dictionary<string, string?> Records)> ReadFallbackContainers(IEnumerable<string> paths)
    {
        var containers = new List<(string, Dictionary<string, string?>)>();
        foreach (var path in paths)
        {
            if (ReadFallbackContainer(path) is { } records)
            {
                containers.Add((path, records));
            }
        }
        return containers;
    }

    private static bool TrySetData(ISaveable owner, string text, out string? problem)
    {
        problem = null;
        try
        {
            owner.SetData(text);
            return true;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            problem = exception.Message;
            return false;
        }
    }

    private bool NeededRepair(string source, string key, ISaveable owner, string text)
    {
        if (text.Length == 0)
        {
            return false;
        }
        string written;
        try
        {
            written = JsonConvert.SerializeObject(owner.GetData());
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or ArgumentException)
        {
            written = exception.Message;
        }
        if (written == text)
        {
            return false;
        }
        Host.Log.Info($"Save record {key} in {source} needed repair; the file is not rotated into the backup before it is saved good.");
        return true;
    }

    private void DistributeDefaults()
    {
        foreach (var owner in Records.Values)
        {
            owner.SetData("");
        }
    }

    private void NotifyLoaded(bool notification)
    {
        if (!notification)
        {
            return;
        }
        foreach (var owner in Records.Values)
        {
            owner.OnAllDataLoaded();
        }
    }

    private void LogFallback(string path)
    {
        if (path != Files.MainPath)
        {
            Host.Log.Warning($"Save loaded from {path}: the main file was missing or unreadable.");
        }
    }

    // Subscriptions made through the static events go to the flow host's (none to remove without
    // one); raising uses the component's own host.
    private static StaticEvents FlowEvents => HostFlow.Require(nameof(SaveManager)).Services.Get<StaticEvents>();

    private StaticEvents OwnEvents => Host.Services.Get<StaticEvents>();

    // The registered records, in registration order: the host's, kept as long as it runs (a save
    // manager made again in the same game finds them).
    private OrderedDictionary<string, ISaveable> Records => Host.Services.Get<Registry>().Records;

    private sealed class Registry
    {
        public readonly OrderedDictionary<string, ISaveable> Records = new(StringComparer.Ordinal);
        public bool PlainFiles;
    }

    // The static events of one host: each game (a test's, one of two side by side) has its own subscribers.
    private sealed class StaticEvents
    {
        public Action<string>? OnSave;
    }
}
