// EventBatchReader: a posted batch checked whole: schema version 1, an install id, a count of
// events dropped unsent, and events that each carry an id, a name, an ISO-8601 timestamp and a
// list of parameters. A batch with anything else is refused as a whole.
using System.Globalization;
using System.Text.Json;

namespace DivavAro.Tools.LiveOps;

/// <summary>
/// Turns the JSON of a posted batch into an EventBatch, or into null with a problem text that the
/// server sends back with status 400. Read checks the envelope, then passes each entry to
/// ReadEvent, and the first bad entry refuses the batch. The result holds strings copied out of the
/// JSON, so it stays usable after the caller disposes the document.
/// </summary>
internal static class EventBatchReader
{
    public const int SchemaVersion = 1;

    public static EventBatch? Read(JsonElement root, out string problem)
    {
        problem = "";
        // This check comes first because looking up a property on anything but an object throws.
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "the batch is not a JSON object";
            return null;
        }
        if (!root.TryGetProperty("schemaVersion", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int number) || number != SchemaVersion)
        {
            problem = $"schemaVersion must be {SchemaVersion}";
            return null;
        }
        if (Text(root, "installId") is not { Length: > 0 } installId)
        {
            problem = "installId is missing";
            return null;
        }
        // A missing, negative, fractional or non-numeric count does not refuse the batch; it
        // becomes 0, for which the store writes no drops row.
        long dropped = root.TryGetProperty("dropped", out var count) && count.ValueKind == JsonValueKind.Number && count.TryGetInt64(out long value) && value >= 0 ? value : 0;
        if (!root.TryGetProperty("events", out var events) || events.ValueKind != JsonValueKind.Array)
        {
            problem = "events is not a list";
            return null;
        }
        var read = new List<StoredEvent>();
        foreach (var entry in events.EnumerateArray())
        {
            if (ReadEvent(entry) is not { } stored)
            {
                // The entries before this one were all added, so the count is its zero-based
                // index: a bad third entry is reported as event 2.
                problem = $"event {read.Count} lacks an id, a name, a timestamp or its parameters";
                return null;
            }
            read.Add(stored);
        }
        return new EventBatch(installId, dropped, read);
    }

    private static StoredEvent? ReadEvent(JsonElement entry)
    {
        // An empty id is refused because the id is part of the store's key, but an empty name
        // passes. A timestamp without an offset is read as UTC.
        if (entry.ValueKind != JsonValueKind.Object
            || Text(entry, "id") is not { Length: > 0 } id
            || Text(entry, "name") is not { } name
            || Text(entry, "timestamp") is not { } stamp
            || !DateTimeOffset.TryParse(stamp, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            || !entry.TryGetProperty("parameters", out var parameters) || parameters.ValueKind != JsonValueKind.Array)
        {
            return null;
        }
        string? placement = null;
        // If several parameters are named "placement" the last one wins, and a value that is not a
        // string leaves null.
        foreach (var parameter in parameters.EnumerateArray())
        {
            if (parameter.ValueKind == JsonValueKind.Object && Text(parameter, "name") == "placement")
            {
                placement = Text(parameter, "value");
            }
        }
        // A time of 10:00+02:00 becomes 08:00 UTC; the whole parameter list is kept as its raw
        // JSON.
        return new StoredEvent(id, name, time.ToUniversalTime(), parameters.GetRawText(), placement);
    }

    /// <summary>
    /// The element must be an object, which both callers check first; a missing property and one of
    /// another kind both give null.
    /// </summary>
    private static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
