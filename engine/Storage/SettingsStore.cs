// SettingsStore: the key-value store of int, float and string values, kept in one JSON file.
// Saved atomically; a file that cannot be read is kept aside, logged, and the store starts empty.
// A value the store could not write back (a float beyond the float range, a null text) is dropped
// at load with a warning; a failed write is logged, never thrown, so a quit always completes.
// During play the file is written on a worker (SaveInBackground): flushing it to disk takes
// milliseconds, which a frame cannot spare. Save writes at once, after the worker's writes.
using System.Globalization;
using System.Text.Json;
using Engine.Logging;

namespace Engine.Storage;

public sealed class SettingsStore
{
    /// <summary>The store's file, relative to the data folder.</summary>
    public const string FileName = "settings.json";

    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    private readonly Dictionary<string, object> _values = [];
    private readonly Logger _log;
    private readonly BackgroundWriter _writer = new();
    private bool _dirty;

    // Set by the worker when a write failed: the next save writes the values again.
    private volatile bool _backgroundWriteFailed;

    public SettingsStore(string path, Logger log)
    {
        FilePath = path;
        _log = log;
        Load();
    }

    public string FilePath { get; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var value) && value is float number ? number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>Stores a finite <paramref name="value"/>; infinity and NaN cannot be written to the file
    /// and are refused with a warning.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _log.Warning($"Setting {key} refused: {value.ToString(CultureInfo.InvariantCulture)} is not a finite number.");
            return;
        }
        Set(key, value);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Writes the file if anything changed since the last save, at once, after any write
    /// still on the worker. Returns false when the write failed.</summary>
    public bool Save()
    {
        WaitForWrites();
        if (!_dirty)
        {
            return true;
        }
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Serialize());
            _dirty = false;
            return true;
        }
        catch (Exception exception)
        {
            // The quit path saves too: whatever went wrong is reported, and the game still quits.
            _log.Error($"Settings could not be saved to {FilePath}: {exception.Message}");
            return false;
        }
    }

    /// <summary>As <see cref="Save"/>, with the file written on a worker thread: the caller pays only
    /// for serialising the values. A failed write is logged, and the next save writes them again.</summary>
    public void SaveInBackground()
    {
        TakeBackgroundFailure();
        if (!_dirty)
        {
            return;
        }
        EnqueueWrite(Serialize());
        _dirty = false;
    }

    /// <summary>Blocks until every write handed to the worker has finished.</summary>
    public void WaitForWrites()
    {
        _writer.WaitForWrites();
        TakeBackgroundFailure();
    }

    private void EnqueueWrite(byte[] content) => _writer.Enqueue(() =>
    {
        AtomicFile.WriteAllBytes(FilePath, content);
        return null;
    }, problem =>
    {
        if (problem is not null)
        {
            _log.Error($"Settings could not be saved to {FilePath}: {problem}");
            _backgroundWriteFailed = true;
        }
    });

    private void TakeBackgroundFailure()
    {
        if (_backgroundWriteFailed)
        {
            _backgroundWriteFailed = false;
            _dirty = true;
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }
        _values[key] = value;
        _dirty = true;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteSection<int>(writer, IntsSection, (w, v) => w.WriteNumberValue(v));
            WriteSection<float>(writer, FloatsSection, (w, v) => w.WriteNumberValue(v));
            WriteSection<string>(writer, StringsSection, (w, v) => w.WriteStringValue(v));
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WriteSection<T>(Utf8JsonWriter writer, string name, Action<Utf8JsonWriter, T> write)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in _values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (value is T typed)
            {
                writer.WritePropertyName(key);
                write(writer, typed);
            }
        }
        writer.WriteEndObject();
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(FilePath));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException($"the file holds a {document.RootElement.ValueKind}, not an object of sections");
            }
            ReadSection(document.RootElement, IntsSection, ReadInt);
            ReadSection(document.RootElement, FloatsSection, ReadFloat);
            ReadSection(document.RootElement, StringsSection, ReadString);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            KeepUnreadableAside(exception.Message);
        }
    }

    private void KeepUnreadableAside(string problem)
    {
        try
        {
            string aside = AtomicFile.KeepAside(FilePath, "corrupt");
            _log.Warning($"Settings file {FilePath} could not be read ({problem}); kept as {aside}, starting with empty settings.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Settings file {FilePath} could not be read ({problem}) nor moved aside ({exception.Message}); starting with empty settings.");
        }
    }

    // A missing section is an empty one. A value of the wrong kind spoils the file; one the store
    // could not write back is dropped alone.
    private void ReadSection(JsonElement root, string name, Func<JsonElement, object?> read)
    {
        if (!root.TryGetProperty(name, out var section))
        {
            return;
        }
        foreach (var property in section.EnumerateObject())
        {
            if (read(property.Value) is { } value)
            {
                _values[property.Name] = value;
            }
            else
            {
                _log.Warning($"Setting {property.Name} in {FilePath} dropped: {property.Value.GetRawText()} is not a value the store keeps.");
            }
        }
    }

    private static object? ReadInt(JsonElement element) => element.GetInt32();

    private static object? ReadFloat(JsonElement element)
    {
        double number = element.GetDouble();
        return double.IsFinite(number) && Math.Abs(number) <= float.MaxValue ? (float)number : null;
    }

    private static object? ReadString(JsonElement element) => element.ValueKind == JsonValueKind.Null ? null : element.GetString();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"SettingsStore({_values.Count} keys)");
}
