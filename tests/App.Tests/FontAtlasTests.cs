// Font atlases take in glyphs as lines first need them: the first frame of a new line already
// shows every letter, growing the atlas keeps what was drawn before, and a codepoint the face
// lacks leaves only its advance.
using System.Numerics;
using System.Text;
using Engine.Raylib;
using Engine.Rendering;
using Raylib_cs;

namespace App.Tests;

[Collection(HiddenWindow.Collection)]
public sealed class FontAtlasTests
{
    private const int Width = 540, Height = 960;
    private const float Size = 64;
    private const string Line = "Xé từng túi để tìm một người bạn!";
    private static readonly Vector2 LineAt = new(20, 20);

    private static readonly Engine.Rendering.Color Ink = new(0.2f, 0.1f, 0.3f);
    private static readonly Engine.Rendering.Color Paper = new(1f, 0.95f, 0.9f);

    private static FontFace Face { get; } = FontFace.Load(Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", "Quicksand-Bold.ttf"));

    [Fact]
    public void A_line_of_glyphs_never_drawn_before_shows_them_all_in_its_first_frame()
    {
        InWindow(() =>
        {
            var renderer = new RaylibRenderer();
            byte[] first = Frame(renderer, r => Draw(r, Line, LineAt));
            byte[] second = Frame(renderer, r => Draw(r, Line, LineAt));

            Assert.Equal(second, first);
            Assert.NotEqual(Frame(renderer, _ => { }), first);
        });
    }

    [Fact]
    public void Growing_the_atlas_in_the_middle_of_a_frame_keeps_the_glyphs_drawn_before()
    {
        InWindow(() =>
        {
            byte[] alone = Frame(new RaylibRenderer(), r => Draw(r, Line, LineAt));
            var renderer = new RaylibRenderer();
            // Every Latin letter the face has, at the same size: far more than a new atlas holds.
            string manyGlyphs = EveryGlyphOf(Face, 0x21, 0x24F) + EveryGlyphOf(Face, 0x1EA0, 0x1EF9);

            byte[] withGrowth = Frame(renderer, r =>
            {
                Draw(r, Line, LineAt);
                Draw(r, manyGlyphs, new Vector2(0, 600));
            });
            byte[] afterGrowth = Frame(renderer, r => Draw(r, Line, LineAt));

            Assert.Equal(Band(alone), Band(withGrowth));
            Assert.Equal(alone, afterGrowth);
        });
    }

    [Theory]
    [InlineData(0x4E00)]
    [InlineData(0x10348)]
    public void A_codepoint_the_face_lacks_draws_nothing_and_moves_the_pen_by_its_advance(int missing)
    {
        InWindow(() =>
        {
            Assert.False(Face.HasGlyph(missing));
            var renderer = new RaylibRenderer();
            string gap = char.ConvertFromUtf32(missing);
            float afterGap = LineAt.X + Face.Advance('A', Size) + Face.Advance(missing, Size);

            byte[] spelled = Frame(renderer, r => Draw(r, "A" + gap + "B", LineAt));
            byte[] apart = Frame(renderer, r =>
            {
                Draw(r, "A", LineAt);
                Draw(r, "B", new Vector2(afterGap, LineAt.Y));
            });

            Assert.Equal(apart, spelled);
        });
    }

    private static void Draw(RaylibRenderer renderer, string text, Vector2 at) =>
        renderer.DrawText(Face, text, 0, text.Length, at, Size, Matrix3x2.Identity, Ink);

    /// <summary>The window's pixels once <paramref name="draw"/> has run in a frame of its own.</summary>
    private static unsafe byte[] Frame(RaylibRenderer renderer, Action<RaylibRenderer> draw)
    {
        renderer.BeginFrame(Paper);
        draw(renderer);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[] pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib.UnloadImage(image);
        renderer.EndFrame();
        return pixels;
    }

    /// <summary>The top of the window, where the line under test is drawn.</summary>
    private static byte[] Band(byte[] pixels) => pixels[..(Width * 4 * 100)];

    private static string EveryGlyphOf(FontFace face, int first, int last)
    {
        var text = new StringBuilder();
        for (int codepoint = first; codepoint <= last; codepoint++)
        {
            if (face.HasGlyph(codepoint))
            {
                text.Append(char.ConvertFromUtf32(codepoint));
            }
        }
        return text.ToString();
    }

    private static void InWindow(Action test) => HiddenWindow.Run(Width, Height, nameof(FontAtlasTests), test);
}
