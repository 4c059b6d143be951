// SdkOptions: the local configuration of the desktop stand-ins, one JSON file "Sdk/options.json"
// in the data folder with a section per stand-in (fill rates, latency, forced failures, unit ids).
using System.Text.Json;
using Engine;
using Engine.Json;

namespace Sdk.Common;

public static class SdkOptions
{
    /// <summary>The options file, relative to the data folder.</summary>
    public static readonly string[] FilePath = ["Sdk", "options.json"];

    /// <summary>The section <paramref name="name"/> read into a new <typeparamref name="T"/>; a missing
    /// file or section gives the record's own defaults, and so does a damaged file or a section that
    /// <paramref name="findProblem"/> refuses (with a warning that says why). Never throws for what the file holds.</summary>
    public static T Read<T>(GameHost host, string name, Func<T, string?>? findProblem = null) where T : new()
    {
        ArgumentNullException.ThrowIfNull(host);
        string path = host.DataFolder.GetPath(FilePath);
        if (!File.Exists(path))
        {
            return new T();
        }
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(name, out var section))
            {
                return new T();
            }
            var options = JsonConvert.DeserializeObject<T>(section.GetRawText()) ?? new T();
            if (findProblem?.Invoke(options) is { } problem)
            {
                host.Log.Warning($"Stand-in options {path}, section \"{name}\": {problem}; using defaults.");
                return new T();
            }
            return options;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or NotSupportedException
            or ArgumentException or FormatException or IOException or UnauthorizedAccessException)
        {
            host.Log.Warning($"Stand-in options {path} could not be read for \"{name}\" ({exception.Message}); using defaults.");
            return new T();
        }
    }
}
