// RaylibTextures: the window's textures: files loaded once by path, pictures made from pixels
// once per name, size and content (a screen built again makes the same pictures again, and a
// texture per build would pile up over a session), all with mipmaps (made here, see MipChain)
// and trilinear filtering so scaled pictures stay clean.
//
// A file picture is loaded at its first draw, with the detail that draw needs: in a window half
// the canvas's size a picture drawn at its own size covers half its pixels, so its top mip level
// would never be sampled, and storing it halved keeps a quarter of the memory for the same image
// on screen. The first draw that shows it larger (a bigger window, a grown tween, a stretched
// panel) loads it again with more detail, so nothing is ever drawn softer than its file allows.
//
// A file picture that no frame has drawn for a few seconds (its screen closed, its theme left) is
// released, and read again, with the detail of that draw, the next time one draws it: what the
// window keeps is what its open screens show, not every picture the session has shown.
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

internal sealed class RaylibTextures
{
    /// <summary>Window pixels per texel that a halved picture may be drawn at: a tenth more than
    /// one covers the small pulses and bobs of idle animations without loading again.</summary>
    private const float Magnification = 1.1f;

    private const int MaxHalvings = 2;

    /// <summary>Pictures are not halved below this many pixels a side: small ones cost little
    /// and are the ones drawn stretched.</summary>
    private const int MinHalvedSide = 64;

    /// <summary>Frames a file picture stays stored without being drawn: three seconds at 60 frames
    /// a second, so a picture that blinks out for a moment (a popup swapped for the next, a fade) is
    /// not read again.</summary>
    public const int ReleaseAfterFrames = 180;

    /// <summary>Frames between two looks for pictures to release.</summary>
    private const int SweepFrames = 60;

    private readonly List<Slot> _slots = [];
    private readonly Dictionary<string, Texture> _files = [];
    private readonly Dictionary<(string Name, int Width, int Height, UInt128 Content), Texture> _made = [];
    private int _frame;

    /// <summary>Registers <paramref name="filePath"/> by its size; its pixels are read at its first draw.</summary>
    public Texture Load(string filePath)
    {
        if (_files.TryGetValue(filePath, out var known))
        {
            return known;
        }
        var (width, height) = PngHeader.ReadSize(filePath);
        var texture = Register(filePath, new Slot(filePath), width, height);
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
            var slot = new Slot(null);
            slot.Upload(image, 0);
            var texture = Register(name, slot, width, height);
            _made.Add(key, texture);
            return texture;
        }
    }

    /// <summary>The native texture to draw <paramref name="texture"/> with at
    /// <paramref name="density"/> window pixels per texel of its file, loading more detail first
    /// if the stored picture has too little; <paramref name="source"/> comes back in the stored
    /// texture's own pixels.</summary>
    public Texture2D Resolve(Texture texture, float density, ref Rect source)
    {
        var slot = _slots[texture.Handle];
        slot.LastDrawnFrame = _frame;
        if (density > slot.MaxDensity)
        {
            slot.Load(HalvingsFor(density));
        }
        if (slot.Native.Width != texture.Width || slot.Native.Height != texture.Height)
        {
            float x = slot.Native.Width / (float)texture.Width;
            float y = slot.Native.Height / (float)texture.Height;
            source = new Rect(source.X * x, source.Y * y, source.Width * x, source.Height * y);
        }
        return slot.Native;
    }

    /// <summary>Ends a frame: now and then, file pictures that have not been drawn for
    /// <see cref="ReleaseAfterFrames"/> frames are released. Call after the frame's draws are sent.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % SweepFrames != 0)
        {
            return;
        }
        foreach (var slot in _slots)
        {
            if (_frame - slot.LastDrawnFrame > ReleaseAfterFrames)
            {
                slot.Release();
            }
        }
    }

    /// <summary>The size <paramref name="texture"/> is stored at in the window: (0, 0) while it is not stored.</summary>
    public (int Width, int Height) StoredSize(Texture texture)
    {
        var native = _slots[texture.Handle].Native;
        return (native.Width, native.Height);
    }

    /// <summary>How many times a picture drawn at <paramref name="density"/> window pixels per
    /// texel can be halved and still be drawn at most <see cref="Magnification"/> times enlarged.</summary>
    private static int HalvingsFor(float density)
    {
        int halvings = 0;
        while (halvings < MaxHalvings && density * (2 << halvings) <= Magnification)
        {
            halvings++;
        }
        return halvings;
    }

    private static UInt128 ContentKey(ReadOnlySpan<byte> rgba)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(rgba, digest);
        return System.Buffers.Binary.BinaryPrimitives.ReadUInt128LittleEndian(digest);
    }

    private Texture Register(string name, Slot slot, int width, int height)
    {
        _slots.Add(slot);
        return new Texture(name, width, height, _slots.Count - 1);
    }

    /// <summary>One texture and, for a file picture, how to load it again with more detail.</summary>
    private sealed class Slot(string? filePath)
    {
        /// <summary>The file to load more detail from; null for a picture made in code, or once
        /// the file could not be read again.</summary>
        private string? _filePath = filePath;

        public Texture2D Native { get; private set; }

        public int Halvings { get; private set; }

        public int LastDrawnFrame { get; set; }

        /// <summary>The most window pixels per file texel the stored detail can be drawn at; below
        /// zero while a file picture has not been read yet.</summary>
        public float MaxDensity => Native.Id == 0 ? -1f
            : _filePath is null || Halvings == 0 ? float.PositiveInfinity
            : Magnification / (1 << Halvings);

        /// <summary>Reads the file halved up to <paramref name="halvings"/> times (fewer for a
        /// small picture), in place of what was stored; if a file read before can no longer be
        /// read, the stored detail stays.</summary>
        public void Load(int halvings)
        {
            var old = Native;
            if (old.Id == 0)
            {
                LoadFile(halvings);
                return;
            }
            // Draws already batched this frame still name the old texture: send them first.
            Rlgl.DrawRenderBatchActive();
            try
            {
                LoadFile(halvings);
            }
            catch (InvalidDataException)
            {
                _filePath = null;
                return;
            }
            Rl.UnloadTexture(old);
        }

        /// <summary>Gives a stored file picture's memory back; a picture made in code (or a file no
        /// longer readable) has nothing to be read again from, and stays.</summary>
        public void Release()
        {
            if (_filePath is null || Native.Id == 0)
            {
                return;
            }
            Rl.UnloadTexture(Native);
            Native = default;
            Halvings = 0;
        }

        private void LoadFile(int halvings)
        {
            var image = Rl.LoadImage(_filePath!);
            try
            {
                if (image.Width <= 0 || image.Height <= 0)
                {
                    throw new InvalidDataException($"Raylib could not load the picture '{_filePath}'.");
                }
                halvings = Math.Min(halvings, HalvingsAllowed(image.Width, image.Height));
                if (halvings > 0)
                {
                    Rl.ImageResize(ref image, Halved(image.Width, halvings), Halved(image.Height, halvings));
                }
                Upload(image, halvings);
            }
            finally
            {
                Rl.UnloadImage(image);
            }
        }

        public void Upload(Image image, int halvings)
        {
            var native = image.Width > 1 || image.Height > 1 ? UploadWithLevels(image) : Rl.LoadTextureFromImage(image);
            if (native.Id == 0)
            {
                throw new InvalidDataException($"Raylib could not make a texture of '{_filePath ?? "a picture made in code"}'.");
            }
            if (native.Mipmaps > 1)
            {
                Rl.SetTextureFilter(native, TextureFilter.Trilinear);
            }
            Native = native;
            Halvings = halvings;
        }

        private static unsafe Texture2D UploadWithLevels(Image image)
        {
            int bytesPerPixel = BytesPerPixel(image.Format);
            long bytes = MipChain.ByteCount(image.Width, image.Height, bytesPerPixel);
            byte* chain = (byte*)NativeMemory.Alloc((nuint)bytes);
            try
            {
                long top = (long)image.Width * image.Height * bytesPerPixel;
                Buffer.MemoryCopy(image.Data, chain, bytes, top);
                MipChain.Fill(chain, image.Width, image.Height, bytesPerPixel);
                return Rl.LoadTextureFromImage(image with { Data = chain, Mipmaps = MipChain.LevelCount(image.Width, image.Height) });
            }
            finally
            {
                NativeMemory.Free(chain);
            }
        }

        /// <summary>The bytes a texel of the formats pictures are read in, 8 bits a channel.</summary>
        private static int BytesPerPixel(PixelFormat format) => format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8 => 3,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => throw new InvalidDataException($"Pictures are read with 8 bits a channel; {format} is not."),
        };

        private static int HalvingsAllowed(int width, int height)
        {
            int halvings = 0;
            while (halvings < MaxHalvings && Math.Min(width, height) >> (halvings + 1) >= MinHalvedSide)
            {
                halvings++;
            }
            return halvings;
        }

        private static int Halved(int size, int halvings) => (size + (1 << halvings) - 1) >> halvings;
    }
}
