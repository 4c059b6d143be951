// TemplateValues: a remote template, a JSON object of key to number, text or flag, turned into the
// texts the service keeps. Shared by the options file's "values" and by the templates a real
// server sends.
using System.Text.Json;

namespace Sdk.Firebase.RemoteConfig;

internal static class TemplateValues
{
    /// <summary>The text of one value as the service keeps it, or null when the value is neither a
    /// number, a text nor a flag.</summary>
    public static string? TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.String => value.GetString(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };

    /// <summary>Every value of <paramref name="json"/>, or null and <paramref name="problem"/> when any
    /// part of it is unusable: a template is taken whole or not at all.</summary>
    public static Dictionary<string, string>? Parse(string json, out string problem)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"it is a JSON {document.RootElement.ValueKind}, not an object of key to value";
                return null;
            }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (TextOf(property.Value) is not { } text)
                {
                    problem = $"the value of \"{property.Name}\" is {property.Value.ValueKind}, not a number, text or flag";
                    return null;
                }
                values[property.Name] = text;
            }
            problem = "";
            return values;
        }
        catch (JsonException exception)
        {
            problem = "it is not JSON (" + exception.Message + ")";
            return null;
        }
    }
}
