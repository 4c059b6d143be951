// RaylibTextures: the window's textures: files loaded once by path, pictures made from pixels
// once per name, size and content (a screen built again makes the same pictures again, and a
// texture per build would pile up over a session), all with mipmaps and trilinear filtering so
// scaled pictures stay clean.
using System.Security.Cryptography;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed class RaylibTextures
{
    private readonly List<Texture2D> _native = [];
    private readonly Dictionary<string, Texture> _files = [];
    private readonly Dictionary<(string Name, int Width, int Height, UInt128 Content), Texture> _made = [];

    public Texture2D this[int handle] => _native[handle];

    public Texture Load(string filePath)
    {
        if (_files.TryGetValue(filePath, out var known))
        {
            return known;
        }
        var native = Rl.LoadTexture(filePath);
        if (native.Id == 0)
        {
            throw new InvalidDataException($"Raylib could not load the picture '{filePath}'.");
        }
        var texture = Register(filePath, native);
        _files.Add(filePath, texture);
        return texture;
    }

    public unsafe Texture Create(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        }
        var key = (name, width, height, ContentKey(rgba));
        if (_made.TryGetValue(key, out var known))
        {
            return known;
        }
        fixed (byte* pixels = rgba)
        {
            var image = new Image
            {
                Data = pixels,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Register(name, Rl.LoadTextureFromImage(image));
            _made.Add(key, texture);
            return texture;
        }
    }

    private static UInt128 ContentKey(ReadOnlySpan<byte> rgba)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(rgba, digest);
        return System.Buffers.Binary.BinaryPrimitives.ReadUInt128LittleEndian(digest);
    }

    private Texture Register(string name, Texture2D native)
    {
        if (native.Width > 1 || native.Height > 1)
        {
            Rl.GenTextureMipmaps(ref native);
            Rl.SetTextureFilter(native, TextureFilter.Trilinear);
        }
        _native.Add(native);
        return new Texture(name, native.Width, native.Height, _native.Count - 1);
    }
}
