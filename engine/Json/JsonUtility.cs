// JsonUtility: the engine's record reader and writer. A record is written as its public fields
// in declaration order (base type first), enumerations as numbers, booleans as true/false and
// no whitespace; properties are not part of a record. Reading builds a new record, so fields
// the text does not name keep the values the record's initialisers give them.
using System.Text.Json;

namespace Engine.Json;

public static class JsonUtility
{
    /// <summary>The options the record layout is made of; shared, never modify them.</summary>
    public static JsonSerializerOptions Options { get; } = JsonLayouts.CreateRecordOptions();

    /// <summary>The record's text; null gives "null".</summary>
    public static string ToJson<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record's text written by its runtime type.</summary>
    public static string ToJson(object record, Type type) => JsonSerializer.Serialize(record, type, Options);

    /// <summary>A new record filled from <paramref name="json"/>. Text that is not JSON of that shape throws <see cref="JsonException"/>.</summary>
    public static T FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return JsonSerializer.Deserialize<T>(json, Options)
            ?? throw new JsonException($"The text \"{json}\" holds no {typeof(T).Name} record.");
    }

    /// <summary>A new record of <paramref name="type"/> filled from <paramref name="json"/>.</summary>
    public static object FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        return JsonSerializer.Deserialize(json, type, Options)
            ?? throw new JsonException($"The text \"{json}\" holds no {type.Name} record.");
    }
}
