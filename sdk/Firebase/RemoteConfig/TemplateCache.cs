// TemplateCache: the last good template a real server sent, kept in the data folder with its
// entity tag, so that an unchanged template costs one empty answer and a server that cannot be
// reached leaves the game on what it last said.
using System.Text.Json;
using Engine;
using Engine.Storage;

namespace Sdk.Firebase.RemoteConfig;

internal sealed class TemplateCache
{
    /// <summary>The cache file, relative to the data folder.</summary>
    public static readonly string[] FilePath = ["Sdk", "remote-config-template.json"];

    private readonly string _path;
    private readonly Engine.Logging.Logger _log;

    public TemplateCache(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _path = host.DataFolder.GetPath(FilePath);
        _log = host.Log;
    }

    /// <summary>The kept template, or null when none is kept or the file is damaged (with a warning).</summary>
    public Entry? Read()
    {
        if (!File.Exists(_path))
        {
            return null;
        }
        try
        {
            var kept = JsonSerializer.Deserialize<Stored>(File.ReadAllBytes(_path));
            if (kept?.values is { } values)
            {
                return new Entry(kept.etag, values);
            }
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The kept remote template {_path} could not be read ({exception.Message}); the next fetch asks for a whole one.");
            return null;
        }
        _log.Warning($"The kept remote template {_path} holds no usable template; the next fetch asks for a whole one.");
        return null;
    }

    /// <summary>Keeps <paramref name="entry"/>, replacing the file whole. A failure is logged: the
    /// template is still used for this run.</summary>
    public void Write(Entry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        try
        {
            AtomicFile.WriteAllBytes(_path, JsonSerializer.SerializeToUtf8Bytes(new Stored { etag = entry.ETag, values = new(entry.Values, StringComparer.Ordinal) }));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"The remote template could not be kept in {_path} ({exception.Message}); it holds for this run only.");
        }
    }

    /// <summary>A template and the entity tag the server gave it (null: none).</summary>
    public sealed record Entry(string? ETag, IReadOnlyDictionary<string, string> Values);

    // The file's shape; lower-case names are its field names.
    private sealed class Stored
    {
        public string? etag { get; set; }

        public Dictionary<string, string>? values { get; set; }
    }
}
