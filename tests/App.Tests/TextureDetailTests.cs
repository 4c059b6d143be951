// A window smaller than the canvas keeps file pictures halved while they are drawn small, and
// loads more detail the moment one is drawn larger, so it is never shown soft; a file picture no
// frame draws any more is released, and read again with full detail when it is drawn again.
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Raylib_cs;

namespace App.Tests;

/// <summary>
/// Detail is checked in two ways: StoredSize gives the side of the copy the renderer holds after a
/// frame, and a screenshot read back from disk shows whether the drawn pixels are sharp. The
/// collection keeps these tests from running beside others that open the process's one Raylib
/// window.
/// </summary>
[Collection(HiddenWindow.Collection)]
public sealed class TextureDetailTests : IDisposable
{
    /// <summary>
    /// In texels. At twice this side on the canvas, the picture covers 256 of the window's 540
    /// pixels across, so it still fits at full size.
    /// </summary>
    private const int Side = 256;

    /// <summary>
    /// xUnit builds a new instance for each test, so pictures and screenshots of one test never
    /// meet those of another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("texture-detail-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_picture_keeps_the_detail_of_its_largest_draw_and_is_sharp_at_full_size()
    {
        HiddenWindow.Run(540, 960, nameof(TextureDetailTests), () =>
        {
            var renderer = new RaylibRenderer();
            var texture = renderer.LoadTexture(WriteCheckerboard());
            // The texture reports the picture's own size, whatever smaller copy is stored, so
            // callers can go on giving source rectangles in full-size texels.
            Assert.Equal((Side, Side), (texture.Width, texture.Height));

            // The window is half the canvas: a canvas side of twice the picture's is texel for pixel.
            (float CanvasSide, int StoredSide)[] draws = [(Side / 2, Side / 4), (Side, Side / 2), (Side / 2, Side / 2), (2 * Side, Side)];
            string shot = Path.Combine(_folder, "shot.png");
            // The order matters: 128 canvas units cover 64 pixels and store 64, 256 store 128,
            // then 128 again must still store 128, which shows that detail is not dropped by a
            // smaller draw. The last draw needs all 256.
            foreach (var (canvasSide, storedSide) in draws)
            {
                DrawFrame(renderer, texture, canvasSide, shot);
                Assert.Equal((storedSide, storedSide), renderer.StoredSize(texture));
            }
            // Every pass writes the same file, so this reads the last one, the only draw at one
            // texel to a pixel.
            AssertCheckered(shot);
        });
    }

    [Fact]
    public void A_file_picture_left_undrawn_is_released_and_comes_back_sharp_while_a_drawn_one_and_a_made_one_stay()
    {
        HiddenWindow.Run(540, 960, nameof(TextureDetailTests), () =>
        {
            var renderer = new RaylibRenderer();
            var left = renderer.LoadTexture(WriteCheckerboard("left.png"));
            var kept = renderer.LoadTexture(WriteCheckerboard("kept.png"));
            var made = renderer.CreateTexture("made", Side, Side, new byte[Side * Side * 4]);
            DrawFrame(renderer, Side, left, kept, made);

            // Only one picture is drawn here, for twice the release age plus one frame, well past
            // the point where an undrawn file picture goes.
            for (int frame = 0; frame <= 2 * RaylibTextures.ReleaseAfterFrames; frame++)
            {
                DrawFrame(renderer, Side, kept);
            }
            // A stored size of zero means released; the Texture object itself stays valid and is
            // drawn again below.
            Assert.Equal((0, 0), renderer.StoredSize(left));
            Assert.Equal((Side / 2, Side / 2), renderer.StoredSize(kept));
            // Left undrawn just as long, but its pixels came from memory and there is no file to
            // read them from again.
            Assert.Equal((Side, Side), renderer.StoredSize(made));

            string shot = Path.Combine(_folder, "again.png");
            // The shot is of the very frame that brings the picture back, so a soft first frame
            // would fail.
            renderer.RequestScreenshot(shot);
            DrawFrame(renderer, 2 * Side, left);
            Assert.Equal((Side, Side), renderer.StoredSize(left));
            AssertCheckered(shot);
        });
    }

    [Fact]
    public void A_picture_drawn_far_smaller_than_it_is_comes_from_its_smaller_levels()
    {
        HiddenWindow.Run(540, 960, nameof(TextureDetailTests), () =>
        {
            var renderer = new RaylibRenderer();
            const int side = 64;
            var checker = new byte[side * side * 4];
            for (int i = 0; i < side * side; i++)
            {
                // Column plus row decides the colour: texel 0 is black, texel 1 white, and texel
                // 64, which starts the second row, white again.
                byte value = ((i % side) + (i / side)) % 2 == 0 ? (byte)0 : (byte)255;
                (checker[4 * i], checker[(4 * i) + 1], checker[(4 * i) + 2], checker[(4 * i) + 3]) = (value, value, value, 255);
            }
            var texture = renderer.CreateTexture("checker", side, side, checker);
            string shot = Path.Combine(_folder, "small.png");
            renderer.RequestScreenshot(shot);
            // Eight texels to a window pixel: sampled from the top level, the squares would alias
            // to black and white; from the smaller levels they are an even grey.
            renderer.BeginFrame(new Engine.Rendering.Color(1f, 0f, 0f));
            renderer.DrawTexture(texture, new Rect(0, 0, side, side), new Rect(0, 0, side / 4, side / 4), Matrix3x2.Identity, new Engine.Rendering.Color(1f, 1f, 1f));
            renderer.EndFrame();

            var image = Raylib.LoadImage(shot);
            try
            {
                // The square covers 8 by 8 window pixels; its outermost ring is left out, as the
                // edge may mix with the red background.
                for (int y = 1; y < 7; y++)
                {
                    for (int x = 1; x < 7; x++)
                    {
                        var pixel = Raylib.GetImageColor(image, x, y);
                        // Half black and half white averages 127.5, hence 128 with a little room
                        // for rounding.
                        Assert.True(Math.Abs(pixel.R - 128) <= 8 && pixel.G == pixel.R, $"Pixel ({x},{y}) is {pixel.R},{pixel.G},{pixel.B}: not the grey of the smaller levels.");
                    }
                }
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        });
    }

    private static void DrawFrame(RaylibRenderer renderer, Texture texture, float canvasSide, string screenshot)
    {
        // Requested before the frame begins, so that the file is there to read once the frame has
        // ended.
        renderer.RequestScreenshot(screenshot);
        DrawFrame(renderer, canvasSide, texture);
    }

    private static void DrawFrame(RaylibRenderer renderer, float canvasSide, params Texture[] textures)
    {
        renderer.BeginFrame(new Engine.Rendering.Color(0.5f, 0.5f, 0.5f));
        foreach (var texture in textures)
        {
            // The source is given in full-size texels even when a halved copy is stored. All
            // textures land on the same spot, so only the last is sure to be seen.
            renderer.DrawTexture(texture, new Rect(0, 0, Side, Side), new Rect(0, 0, canvasSide, canvasSide), Matrix3x2.Identity, new Engine.Rendering.Color(1f, 1f, 1f));
        }
        renderer.EndFrame();
    }

    private string WriteCheckerboard(string name = "checker.png")
    {
        string path = Path.Combine(_folder, name);
        // Squares of one texel are the finest detail there is: halving the picture once turns it
        // to plain grey.
        var image = Raylib.GenImageChecked(Side, Side, 1, 1, Raylib_cs.Color.Black, Raylib_cs.Color.White);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return path;
    }

    /// <summary>
    /// Holds only for a picture drawn at one texel to a pixel from the window's corner; neighbours
    /// then differ by 255, and by almost nothing once blurred.
    /// </summary>
    private static void AssertCheckered(string shot)
    {
        var image = Raylib.LoadImage(shot);
        try
        {
            for (int y = 40; y < 48; y++)
            {
                for (int x = 40; x < 48; x++)
                {
                    int here = Raylib.GetImageColor(image, x, y).R;
                    int right = Raylib.GetImageColor(image, x + 1, y).R;
                    Assert.True(Math.Abs(here - right) > 200, $"Pixels ({x},{y}) and ({x + 1},{y}) are {here} and {right}: the checkerboard is blurred.");
                }
            }
        }
        finally
        {
            // The image is native memory that the garbage collector does not free, so it is
            // released even when an assertion throws.
            Raylib.UnloadImage(image);
        }
    }
}
