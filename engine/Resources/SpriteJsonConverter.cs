// SpriteJsonConverter: reads and writes a sprite as its resource path; an empty text is no sprite.
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Resources;

/// <summary>
/// Lets System.Text.Json store a Sprite as a plain string; only Path is written, so Border and
/// pixels made in code do not survive a round trip.
/// </summary>
public sealed class SpriteJsonConverter : JsonConverter<Sprite>
{
    /// <summary>
    /// Without this the serializer would handle null itself, and the null branches below would not
    /// run.
    /// </summary>
    public override bool HandleNull => true;

    public override Sprite? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return null;
        }
        string? path = reader.GetString();
        return string.IsNullOrEmpty(path) ? null : new Sprite(path);
    }

    public override void Write(Utf8JsonWriter writer, Sprite? value, JsonSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            writer.WriteStringValue(value.Path);
        }
    }
}
