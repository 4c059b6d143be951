// EventBatch: the body of one delivery to the collector: the schema version, the per-install id
// (the device id, a one-way hash), how many events were dropped unsent since the last delivery, and
// the events as their queue lines hold them, each with its id so that the collector can ignore a
// batch that arrives twice (one sent again after a kill that came before its acknowledgement).
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sdk.Firebase.Analytics;

internal static class EventBatch
{
    public const int SchemaVersion = 1;

    /// <summary>The batch of <paramref name="lines"/>; a line that is not a JSON object (one cut short
    /// by a kill while it was written) is left out and counted in <paramref name="damaged"/>.</summary>
    public static byte[] Build(string installId, long dropped, IReadOnlyList<string> lines, out int damaged)
    {
        ArgumentNullException.ThrowIfNull(lines);
        var events = new JsonArray();
        damaged = 0;
        foreach (var line in lines)
        {
            if (Parse(line) is not { } entry)
            {
                damaged++;
                continue;
            }
            // Lines written before events carried ids get one from their text, the same at every try.
            entry["id"] ??= Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(line)))[..32];
            events.Add(entry);
        }
        var batch = new JsonObject
        {
            ["schemaVersion"] = SchemaVersion,
            ["installId"] = installId,
            ["dropped"] = dropped,
            ["events"] = events,
        };
        return JsonSerializer.SerializeToUtf8Bytes(batch);
    }

    private static JsonObject? Parse(string line)
    {
        try
        {
            return JsonNode.Parse(line) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
