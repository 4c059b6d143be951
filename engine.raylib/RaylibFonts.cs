// RaylibFonts: glyph atlases of each font face, rasterised by Raylib at a few em sizes and
// chosen by the size a text has on screen, so text stays crisp however the window is scaled.
// Glyph positions come from the face's own advances, so drawing matches headless measurement.
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

internal sealed class RaylibFonts
{
    /// <summary>Em sizes in window pixels at which atlases are made.</summary>
    private static readonly int[] Buckets = [12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 112, 128];

    /// <summary>Latin with its extensions (Vietnamese included), combining marks, punctuation, currency and common symbols.</summary>
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E), (0xA0, 0x24F), (0x300, 0x36F), (0x1E00, 0x1EFF), (0x2000, 0x206F),
        (0x20A0, 0x20CF), (0x2100, 0x215F), (0x2190, 0x21FF), (0x2600, 0x27BF),
    ];

    private readonly Dictionary<(FontFace Face, int Bucket), Atlas> _atlases = [];

    public void DrawLine(FontFace face, string text, int start, int length, Vector2 position, float size, float onScreenSize, in Matrix3x2 toWindow, RlColor tint)
    {
        if (face.FilePath is null || length <= 0)
        {
            return;
        }
        var atlas = GetAtlas(face, ChooseBucket(onScreenSize));
        float scale = size / atlas.EmSize;
        float pen = position.X;
        int end = start + length;
        for (int i = start; i < end; i++)
        {
            int codepoint = FontFace.ReadCodepoint(text, ref i);
            if (codepoint != ' ' && atlas.Indices.TryGetValue(codepoint, out int index))
            {
                atlas.DrawGlyph(index, pen, position.Y, scale, toWindow, tint);
            }
            pen += face.Advance(codepoint, size);
        }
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

    private Atlas GetAtlas(FontFace face, int bucket)
    {
        if (!_atlases.TryGetValue((face, bucket), out var atlas))
        {
            atlas = Atlas.Load(face, bucket);
            _atlases.Add((face, bucket), atlas);
        }
        return atlas;
    }

    private sealed class Atlas
    {
        private readonly Font _font;

        /// <summary>Atlas pixels per em pixel: the atlas is rasterised at a rounded pixel height.</summary>
        private readonly float _emScale;

        private Atlas(Font font, int emSize, float emScale, Dictionary<int, int> indices)
        {
            _font = font;
            EmSize = emSize;
            _emScale = emScale;
            Indices = indices;
        }

        public int EmSize { get; }

        public Dictionary<int, int> Indices { get; }

        public static unsafe Atlas Load(FontFace face, int emSize)
        {
            int[] codepoints = [.. face.Codepoints.Where(InRanges).Order()];
            int pixelHeight = (int)MathF.Round(emSize * (face.Ascent + face.Descent));
            var font = Rl.LoadFontEx(face.FilePath!, pixelHeight, codepoints, codepoints.Length);
            Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            var indices = new Dictionary<int, int>(font.GlyphCount);
            for (int i = 0; i < font.GlyphCount; i++)
            {
                indices[font.Glyphs[i].Value] = i;
                ReleaseGlyphImage(ref font.Glyphs[i]);
            }
            return new Atlas(font, emSize, pixelHeight / (emSize * (face.Ascent + face.Descent)), indices);
        }

        public unsafe void DrawGlyph(int index, float penX, float top, float scale, in Matrix3x2 toWindow, RlColor tint)
        {
            var glyph = _font.Glyphs[index];
            var rec = _font.Recs[index];
            float pad = _font.GlyphPadding;
            float k = scale / _emScale;
            var source = new Rect(rec.X - pad, rec.Y - pad, rec.Width + (2 * pad), rec.Height + (2 * pad));
            var local = new Rect(penX + ((glyph.OffsetX - pad) * k), top + ((glyph.OffsetY - pad) * k), source.Width * k, source.Height * k);
            RaylibQuads.Draw(_font.Texture, source, local, toWindow, tint);
        }

        // Raylib keeps a copy of every glyph's pixels beside the atlas, for drawing text into
        // images; glyphs here are only drawn from the atlas texture, so the copy goes at once.
        private static unsafe void ReleaseGlyphImage(ref GlyphInfo glyph)
        {
            Rl.UnloadImage(glyph.Image);
            glyph.Image = default;
        }

        private static bool InRanges(int codepoint)
        {
            foreach (var (first, last) in Ranges)
            {
                if (codepoint >= first && codepoint <= last)
                {
                    return true;
                }
            }
            return false;
        }
    }
}
