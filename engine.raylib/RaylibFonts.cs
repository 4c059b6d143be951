// RaylibFonts: the glyph atlases of each font face, one per em size, chosen by the size a text
// has on screen, so text stays crisp however the window is scaled. Each atlas holds only the
// glyphs drawn at its size, so a face costs memory for the letters its texts use.
using System.Numerics;
using Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

internal sealed class RaylibFonts
{
    /// <summary>Em sizes in window pixels at which atlases are made.</summary>
    private static readonly int[] Buckets = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128];

    private readonly Dictionary<(FontFace Face, int Bucket), FontAtlas> _atlases = [];
    private readonly Dictionary<FontFace, byte[]> _fontFiles = [];

    public void DrawLine(FontFace face, string text, int start, int length, Vector2 position, float size, float onScreenSize, in Matrix3x2 toWindow, RlColor tint)
    {
        if (face.FilePath is null || length <= 0)
        {
            return;
        }
        GetAtlas(face, ChooseBucket(onScreenSize)).DrawLine(text, start, start + length, position, size, toWindow, tint);
    }

    private static int ChooseBucket(float onScreenSize)
    {
        foreach (int bucket in Buckets)
        {
            if (bucket >= onScreenSize)
            {
                return bucket;
            }
        }
        return Buckets[^1];
    }

    private FontAtlas GetAtlas(FontFace face, int bucket)
    {
        if (!_atlases.TryGetValue((face, bucket), out var atlas))
        {
            atlas = new FontAtlas(face, GetFontFile(face), bucket);
            _atlases.Add((face, bucket), atlas);
        }
        return atlas;
    }

    // Every size of a face rasterises from the same bytes, read once.
    private byte[] GetFontFile(FontFace face)
    {
        if (!_fontFiles.TryGetValue(face, out var file))
        {
            file = File.ReadAllBytes(face.FilePath!);
            _fontFiles.Add(face, file);
        }
        return file;
    }
}
