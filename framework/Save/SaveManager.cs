// SaveManager: keeps every registered record in one scrambled save file with a backup. Owners
// register once; Load hands each its text; Save writes the whole file whenever any record changed:
// every few seconds of real time, when the application goes to the background, and at quit.
// A main file that cannot be read falls back to the backup; a failed write keeps the records
// marked changed so the next save tries again.
using System.Collections;
using System.Text;
using System.Text.Json;
using Engine.Json;
using Engine.Tasks;

namespace Halvex;

public sealed class SaveManager : SingletonMono<SaveManager>
{
    public const string SAVE_NAME = "dkceohudwrqdnluainvigxleirq";
    public const string BACKUP_SAVE_NAME = "_sswtoyzjwsoonprphcdmwxdgmoq";

    private static readonly OrderedDictionary<string, ISaveable> _saveDict = new(StringComparer.Ordinal);

    private bool _autoSave = true;
    private float _autoSaveInterval = 5f;
    private bool _needSaveInterupt = true;
    private SaveFiles? _files;

    /// <summary>Raised after every completed save with the container text (not scrambled).</summary>
    public static event Action<string>? OnSave;

    /// <summary>Developer switch (the app's --plain-save): files are written and read unscrambled.</summary>
    public static bool PlainFiles { get; set; }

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
        _saveDict[data.SaveKey] = data;
    }

    /// <summary>Writes the file if any record changed. False when nothing changed or the save failed
    /// (then the records stay marked changed and OnSave is not raised).</summary>
    public bool Save(bool hasBackup)
    {
        try
        {
            if (!_saveDict.Values.Any(record => record.DataChanged))
            {
                return false;
            }
            string container = BuildContainer();
            if (!SaveToFile(Encoding.UTF8.GetBytes(container), hasBackup))
            {
                return false;
            }
            foreach (var record in _saveDict.Values)
            {
                record.DataChanged = false;
            }
            OnSave?.Invoke(container);
            return true;
        }
        catch (Exception exception)
        {
            Host.Log.Exception(exception, "while saving");
            return false;
        }
    }

    /// <summary>Reads the save and hands every owner its record: from the main file, else from the
    /// backup, else defaults (the empty string). Unreadable files are kept aside.</summary>
    public void Load(bool notification)
    {
        bool loaded = false;
        foreach (var path in Files.LoadOrder)
        {
            if (LoadFromFile(path, out byte[]? data, out string? problem)
                && TryDistribute(Encoding.UTF8.GetString(data), out problem))
            {
                LogFallback(path);
                loaded = true;
                break;
            }
            if (problem is not null)
            {
                Files.KeepUnreadable(path, problem);
            }
        }
        if (!loaded)
        {
            DistributeDefaults();
        }
        NotifyLoaded(notification);
    }

    /// <summary>The same distribution from a container text given by the caller (null counts as "{}").</summary>
    public void Load(string? data, bool notification)
    {
        if (!TryDistribute(data ?? "{}", out string? problem))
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
        try
        {
            SimpleEncrypt(ref data);
            Files.Write(data, hasBackup);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Host.Log.Error($"Save could not be written to {Files.Folder}: {exception.Message}");
            return false;
        }
    }

    /// <summary>Reads and unscrambles one save file. False when it is missing, or unreadable (with the problem).</summary>
    public bool LoadFromFile(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out byte[]? data, out string? problem)
    {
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
    internal static void ClearRegistry() => _saveDict.Clear();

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

    // Real time, so the periodic save goes on while the game's time scale is 0.
    private IEnumerator CRAutoSave()
    {
        var wait = new WaitForSecondsRealtime(_autoSaveInterval);
        yield return wait;
        while (_autoSave)
        {
            Save(true);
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

    private static string BuildContainer()
    {
        var records = new Dictionary<string, string>(_saveDict.Count, StringComparer.Ordinal);
        foreach (var (key, record) in _saveDict)
        {
            records[key] = JsonConvert.SerializeObject(record.GetData());
        }
        return JsonConvert.SerializeObject(records);
    }

    // Hands every owner its text; false (with the reason) when the container or any record cannot be read.
    private static bool TryDistribute(string container, out string? problem)
    {
        problem = null;
        Dictionary<string, string?>? records;
        try
        {
            records = container.Length == 0 ? null : JsonConvert.DeserializeObject<Dictionary<string, string?>>(container);
        }
        catch (JsonException exception)
        {
            problem = "not a save container: " + exception.Message;
            return false;
        }
        if (records is null)
        {
            problem = container.Length == 0 ? "the file is empty" : "the container is null";
            return false;
        }
        foreach (var (key, owner) in _saveDict)
        {
            try
            {
                owner.SetData(records.GetValueOrDefault(key) ?? "");
            }
            catch (Exception exception)
            {
                problem = $"the record {key} cannot be read by its owner: {exception.Message}";
                return false;
            }
        }
        return true;
    }

    private static void DistributeDefaults()
    {
        foreach (var owner in _saveDict.Values)
        {
            owner.SetData("");
        }
    }

    private static void NotifyLoaded(bool notification)
    {
        if (!notification)
        {
            return;
        }
        foreach (var owner in _saveDict.Values)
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
}
