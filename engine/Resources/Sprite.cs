// Sprite: a picture reference by resource path (or pixels made in code), with the border that
// nine-slicing keeps unscaled. In data files it is written as its path.
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Engine.Rendering;

namespace Engine.Resources;

[JsonConverter(typeof(SpriteJsonConverter))]
public sealed class Sprite
{
    private const int PlaceholderSize = 64;
    private static readonly ConditionalWeakTable<IRenderer, Texture> Placeholders = [];

    private readonly byte[]? _pixels;
    private readonly int _pixelWidth;
    private readonly int _pixelHeight;
    private Texture? _texture;
    private IRenderer? _textureOwner;

    public Sprite(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = path;
    }

    private Sprite(string name, int width, int height, byte[] rgba) : this(name)
    {
        _pixels = rgba;
        _pixelWidth = width;
        _pixelHeight = height;
    }

    /// <summary>Resource path of the picture, without extension (or the name of a made picture).</summary>
    public string Path { get; }

    /// <summary>Pixels at each edge that a sliced image keeps at their size.</summary>
    public SpriteBorder Border { get; init; }

    /// <summary>A picture made in code from straight-alpha RGBA pixels, row by row from the top.</summary>
    public static Sprite FromPixels(string name, int width, int height, byte[] rgba, SpriteBorder border = default)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        }
        return new Sprite(name, width, height, rgba) { Border = border };
    }

    /// <summary>The picture's size in pixels, loading it through <paramref name="host"/> if needed.</summary>
    public Vector2 NativeSizeIn(GameHost host)
    {
        var texture = GetTexture(host);
        return new Vector2(texture.Width, texture.Height);
    }

    /// <summary>The texture for this sprite in <paramref name="host"/>'s renderer; a missing file
    /// logs a warning once and gives a placeholder, so a screen still opens without its art.</summary>
    public Texture GetTexture(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (_texture is not null && ReferenceEquals(_textureOwner, host.Renderer))
        {
            return _texture;
        }
        _textureOwner = host.Renderer;
        _texture = _pixels is not null
            ? host.Renderer.CreateTexture(Path, _pixelWidth, _pixelHeight, _pixels)
            : LoadFile(host);
        return _texture;
    }

    private Texture LoadFile(GameHost host)
    {
        string? file = host.Content.Find(Path, ".png");
        if (file is not null)
        {
            return host.Renderer.LoadTexture(file);
        }
        host.Log.Warning($"Picture '{Path}' was not found under {host.Content.Root}; drawing a placeholder.");
        return Placeholders.GetValue(host.Renderer, static renderer =>
        {
            byte[] white = new byte[PlaceholderSize * PlaceholderSize * 4];
            Array.Fill(white, (byte)255);
            return renderer.CreateTexture("placeholder", PlaceholderSize, PlaceholderSize, white);
        });
    }

    public override string ToString() => Path;
}
