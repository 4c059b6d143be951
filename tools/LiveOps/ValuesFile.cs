// ValuesFile: the remote values a designer edits, served as the template: read again at every
// request, so that a saved change is served at once; a file that is not a usable template (a
// half-saved edit) is reported and the last good one goes on being served. The entity tag is a
// hash of the served bytes, so an unchanged file answers 304.
using System.Security.Cryptography;
using System.Text.Json;

namespace DivavAro.Tools.LiveOps;

internal sealed class ValuesFile
{
    private readonly string _path;
    private readonly ILogger _log;
    private readonly object _gate = new();
    private string _lastRead = "";
    private Template? _good;

    public ValuesFile(string path, ILogger log)
    {
        _path = path;
        _log = log;
    }

    /// <summary>The template to serve, or null while the file has never held a usable one.</summary>
    public Template? Current()
    {
        string text;
        try
        {
            text = File.ReadAllText(_path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _log.LogWarning("The values file {Path} cannot be read ({Message}); the last good values are served.", _path, exception.Message);
            return Good;
        }
        lock (_gate)
        {
            if (text != _lastRead)
            {
                _lastRead = text;
                Take(text);
            }
            return _good;
        }
    }

    private Template? Good
    {
        get
        {
            lock (_gate)
            {
                return _good;
            }
        }
    }

    private void Take(string text)
    {
        if (Problem(text) is { } problem)
        {
            _log.LogWarning("The values file {Path} is not usable ({Problem}); the last good values are served.", _path, problem);
            return;
        }
        byte[] body = System.Text.Encoding.UTF8.GetBytes(text);
        _good = new Template(body, "\"" + Convert.ToHexStringLower(SHA256.HashData(body))[..16] + "\"");
        _log.LogInformation("Serving the values of {Path} as {ETag}.", _path, _good.ETag);
    }

    // The same rule as the game's: an object of key to number, text or flag, taken whole or not at all.
    private static string? Problem(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "not a JSON object";
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind is not (JsonValueKind.Number or JsonValueKind.String or JsonValueKind.True or JsonValueKind.False))
                {
                    return $"\"{property.Name}\" is {property.Value.ValueKind}, not a number, text or flag";
                }
            }
            return null;
        }
        catch (JsonException exception)
        {
            return "not JSON: " + exception.Message;
        }
    }

    public sealed record Template(byte[] Body, string ETag);
}
