// Sprite: a picture reference by resource path. In data files it is written as its path.
using System.Text.Json.Serialization;

namespace Engine.Resources;

[JsonConverter(typeof(SpriteJsonConverter))]
public sealed class Sprite
{
    public Sprite(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
    }

    /// <summary>Resource path of the picture, without extension.</summary>
    public string Path { get; }

    public override string ToString() => Path;
}
