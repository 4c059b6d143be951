// ServicesHost: a headless host over a temporary data folder for the service glue, with helpers
// to place configured components and to read back the analytics events that were sent.
using System.Text.Json;
using Engine;
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Services;

public sealed class ServicesHost : IDisposable
{
    private readonly List<string> _logLines = [];

    /// <param name="dataDirectory">The data folder (a new temporary one when null).</param>
    /// <param name="localStart">Where the host's calendar starts (the headless default when null).</param>
    public ServicesHost(string? dataDirectory = null, DateTime? localStart = null)
    {
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));
        Headless = new HeadlessHost(DataDirectory, localStart: localStart);
        Host.Log.Written += entry => _logLines.Add($"{entry.Level}: {entry.Message}");
    }

    public string DataDirectory { get; }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    /// <summary>Every log line so far, as "Level: message".</summary>
    public IReadOnlyList<string> LogLines => _logLines;

    /// <summary>A new object holding a <typeparamref name="T"/> set up by <paramref name="configure"/>
    /// before it wakes, the way a scene's designer settings are in place.</summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var sceneObject = new SceneObject(Host, typeof(T).Name);
        sceneObject.SetActive(false);
        var component = sceneObject.AddComponent<T>();
        configure?.Invoke(component);
        sceneObject.SetActive(true);
        return component;
    }

    /// <summary>The analytics events sent so far: name and parameters in order (values as text or number).</summary>
    public List<(string Name, List<(string Name, object Value)> Parameters)> AnalyticsEvents()
    {
        Host.FileWrites.WaitForWrites();
        string path = Path.Combine(DataDirectory, "Sdk", "analytics-events.jsonl");
        if (!File.Exists(path))
        {
            return [];
        }
        return [.. File.ReadAllLines(path).Select(ParseEvent)];
    }

    /// <summary>Leaves the data folder in place at disposal, for a restart on the same folder.</summary>
    public bool KeepData { get; set; }

    public void Dispose()
    {
        Headless.Dispose();
        if (KeepData)
        {
            return;
        }
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private static (string, List<(string, object)>) ParseEvent(string line)
    {
        using var document = JsonDocument.Parse(line);
        var root = document.RootElement;
        var parameters = root.GetProperty("parameters").EnumerateArray()
            .Select(p => (p.GetProperty("name").GetString()!, Value(p.GetProperty("value"))))
            .ToList();
        return (root.GetProperty("name").GetString()!, parameters);
    }

    private static object Value(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number ? element.GetDouble() : element.GetString()!;
}
