// JsonConvert: the general serializer for any object graph: dictionaries, lists, arrays, records
// with public fields and properties. Compact text, enumerations as numbers, text not escaped
// beyond what JSON needs (so a record nested as a string reads \"Coin\", not \u0022Coin\u0022).
using System.Text.Json;

namespace Engine.Json;

public static class JsonConvert
{
    /// <summary>The options the general layout is made of; shared, never modify them.</summary>
    public static JsonSerializerOptions Options { get; } = JsonLayouts.CreateGeneralOptions();

    public static string SerializeObject<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>The value read from <paramref name="json"/>; the JSON literal null gives null.
    /// Text that is not JSON of that shape throws <see cref="JsonException"/>.</summary>
    public static T? DeserializeObject<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return JsonSerializer.Deserialize<T>(json, Options);
    }
}
