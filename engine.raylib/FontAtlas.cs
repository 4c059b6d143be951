// FontAtlas: the glyphs of one font face rasterised by Raylib at one em size, in one texture
// that holds only the glyphs drawn so far. A line that needs glyphs the atlas lacks has them
// rasterised and packed before its first glyph is drawn, so no frame shows a missing letter;
// when the texture is full it is copied into one twice as large.
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

internal sealed class FontAtlas
{
    /// <summary>Transparent border around each glyph, as in Raylib's own atlases, so bilinear sampling never reaches a neighbour.</summary>
    private const int Padding = 4;

    private const int BytesPerPixel = 2;

    private readonly FontFace _face;
    private readonly byte[] _fontFile;
    private readonly int _pixelHeight;

    /// <summary>Atlas pixels per em pixel: the atlas is rasterised at a rounded pixel height.</summary>
    private readonly float _emScale;

    private readonly Dictionary<int, Glyph> _glyphs = [];
    private readonly List<int> _missing = [];
    private readonly AtlasShelves _shelves;
    private byte[] _upload = [];
    private Texture2D _texture;

    public FontAtlas(FontFace face, byte[] fontFile, int emSize)
    {
        _face = face;
        _fontFile = fontFile;
        EmSize = emSize;
        _pixelHeight = (int)MathF.Round(emSize * (face.Ascent + face.Descent));
        _emScale = _pixelHeight / (emSize * (face.Ascent + face.Descent));
        int shelfHeight = _pixelHeight + (2 * Padding);
        int width = (int)BitOperations.RoundUpToPowerOf2((uint)(8 * shelfHeight));
        _shelves = new AtlasShelves(width, width / 4, shelfHeight);
        Resize(width, width / 4);
    }

    public int EmSize { get; }

    /// <summary>Draws <paramref name="text"/>[start..end) with its top-left at <paramref name="position"/>, pen moved by the face's own advances.</summary>
    public void DrawLine(string text, int start, int end, Vector2 position, float size, in Matrix3x2 toWindow, RlColor tint)
    {
        float k = size / EmSize / _emScale;
        float pen = position.X;
        for (int i = start; i < end; i++)
        {
            int at = i;
            int codepoint = FontFace.ReadCodepoint(text, ref i);
            if (codepoint != ' ' && _face.HasGlyph(codepoint))
            {
                DrawGlyph(Find(codepoint, text, at, end), pen, position.Y, k, toWindow, tint);
            }
            pen += _face.Advance(codepoint, size);
        }
    }

    private Glyph Find(int codepoint, string text, int at, int end)
    {
        if (!_glyphs.TryGetValue(codepoint, out var glyph))
        {
            // The rest of the line is taken in at once: one rasterisation instead of one per glyph.
            AddMissing(text, at, end);
            glyph = _glyphs[codepoint];
        }
        return glyph;
    }

    private void DrawGlyph(in Glyph glyph, float penX, float top, float k, in Matrix3x2 toWindow, RlColor tint)
    {
        if (glyph.Source.Width <= 0)
        {
            return;
        }
        var source = glyph.Source;
        var local = new Rect(penX + (glyph.OffsetX * k), top + (glyph.OffsetY * k), source.Width * k, source.Height * k);
        RaylibQuads.Draw(_texture, source, local, toWindow, tint);
    }

    private void AddMissing(string text, int start, int end)
    {
        _missing.Clear();
        for (int i = start; i < end; i++)
        {
            int codepoint = FontFace.ReadCodepoint(text, ref i);
            if (codepoint != ' ' && _face.HasGlyph(codepoint) && !_glyphs.ContainsKey(codepoint) && !_missing.Contains(codepoint))
            {
                _missing.Add(codepoint);
            }
        }
        Rasterise(CollectionsMarshal.AsSpan(_missing));
        foreach (int codepoint in _missing)
        {
            // A codepoint the rasteriser gave no glyph for is known from now on, with nothing to draw.
            _glyphs.TryAdd(codepoint, default);
        }
    }

    private unsafe void Rasterise(ReadOnlySpan<int> codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = _fontFile)
        fixed (int* wanted = codepoints)
        {
            glyphs = Rl.LoadFontData(file, _fontFile.Length, _pixelHeight, wanted, codepoints.Length, FontType.Default);
        }
        if (glyphs == null)
        {
            return;
        }
        for (int i = 0; i < codepoints.Length; i++)
        {
            _glyphs[glyphs[i].Value] = Pack(glyphs[i]);
        }
        Rl.UnloadFontData(glyphs, codepoints.Length);
    }

    private unsafe Glyph Pack(in GlyphInfo info)
    {
        var image = info.Image;
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            return default;
        }
        int width = image.Width + (2 * Padding);
        int height = image.Height + (2 * Padding);
        var (x, y) = Place(width, height);
        Upload(image, x + Padding, y + Padding);
        return new Glyph(new Rect(x, y, width, height), info.OffsetX - Padding, info.OffsetY - Padding);
    }

    private (int X, int Y) Place(int width, int height)
    {
        int x, y;
        while (!_shelves.TryPlace(width, height, out x, out y))
        {
            bool tooWide = width > _shelves.Width;
            Resize(tooWide ? _shelves.Width * 2 : _shelves.Width, tooWide ? _shelves.Height : _shelves.Height * 2);
        }
        return (x, y);
    }

    /// <summary>Writes a glyph's coverage into the texture as white with that alpha, like Raylib's own atlases.</summary>
    private unsafe void Upload(in Image image, int x, int y)
    {
        int pixels = image.Width * image.Height;
        if (_upload.Length < pixels * BytesPerPixel)
        {
            _upload = new byte[pixels * BytesPerPixel];
        }
        var coverage = new ReadOnlySpan<byte>(image.Data, pixels);
        for (int i = 0; i < pixels; i++)
        {
            _upload[2 * i] = 255;
            _upload[(2 * i) + 1] = coverage[i];
        }
        var area = new Rectangle(x, y, image.Width, image.Height);
        Rl.UpdateTextureRec(_texture, area, new ReadOnlySpan<byte>(_upload, 0, pixels * BytesPerPixel));
    }

    /// <summary>Makes the texture <paramref name="width"/> by <paramref name="height"/>, keeping every glyph where it is.</summary>
    private unsafe void Resize(int width, int height)
    {
        var grown = BlankImage(width, height);
        if (_texture.Id != 0)
        {
            CopyInto(grown, _texture);
            // Quads already queued this frame sample the old texture: they are drawn before it goes.
            Rlgl.DrawRenderBatchActive();
            Rl.UnloadTexture(_texture);
        }
        _texture = Rl.LoadTextureFromImage(grown);
        Rl.UnloadImage(grown);
        Rl.SetTextureFilter(_texture, TextureFilter.Bilinear);
        _shelves.Grow(width, height);
    }

    private static unsafe Image BlankImage(int width, int height)
    {
        int bytes = width * height * BytesPerPixel;
        byte* data = (byte*)Rl.MemAlloc((uint)bytes);
        var pixels = new Span<byte>(data, bytes);
        for (int i = 0; i < bytes; i += BytesPerPixel)
        {
            // White and clear: filtering at a glyph's edge blends towards its own colour, not black.
            pixels[i] = 255;
            pixels[i + 1] = 0;
        }
        return new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    private static unsafe void CopyInto(Image target, Texture2D texture)
    {
        var old = Rl.LoadImageFromTexture(texture);
        int rowBytes = old.Width * BytesPerPixel;
        for (int row = 0; row < old.Height; row++)
        {
            var from = new ReadOnlySpan<byte>((byte*)old.Data + (row * rowBytes), rowBytes);
            from.CopyTo(new Span<byte>((byte*)target.Data + (row * target.Width * BytesPerPixel), rowBytes));
        }
        Rl.UnloadImage(old);
    }

    /// <summary>A glyph's cell in the atlas (padding included) and where its top-left sits from the pen, in atlas pixels; an empty cell draws nothing.</summary>
    private readonly record struct Glyph(Rect Source, float OffsetX, float OffsetY);
}
