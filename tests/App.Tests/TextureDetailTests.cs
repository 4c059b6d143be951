// A window smaller than the canvas keeps file pictures halved while they are drawn small, and
// loads their full detail the moment one is drawn texel for pixel, so it is never shown soft.
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Raylib_cs;

namespace App.Tests;

public sealed class TextureDetailTests : IDisposable
{
    private const int Side = 256;

    private readonly string _folder = Directory.CreateTempSubdirectory("texture-detail-").FullName;

    private static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void A_checkerboard_is_stored_halved_while_drawn_small_and_drawn_sharp_at_full_size()
    {
        Skip.IfNot(HasDisplay, "No display: run under a virtual display (xvfb-run) to include the window tests.");
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(540, 960, nameof(TextureDetailTests));
        try
        {
            var renderer = new RaylibRenderer();
            renderer.Viewport.Resize(540, 960);
            var texture = renderer.LoadTexture(WriteCheckerboard());

            DrawFrame(renderer, texture, canvasSide: Side, screenshot: null);
            Assert.Equal((Side, Side), (texture.Width, texture.Height));
            Assert.Equal((Side / 2, Side / 2), renderer.StoredSize(texture));

            // Twice its size on a half-size window: one window pixel per texel of the file.
            string shot = Path.Combine(_folder, "shot.png");
            DrawFrame(renderer, texture, canvasSide: 2 * Side, screenshot: shot);
            Assert.Equal((Side, Side), renderer.StoredSize(texture));
            AssertCheckered(shot);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void DrawFrame(RaylibRenderer renderer, Texture texture, float canvasSide, string? screenshot)
    {
        if (screenshot is not null)
        {
            renderer.RequestScreenshot(screenshot);
        }
        renderer.BeginFrame(new Engine.Rendering.Color(0.5f, 0.5f, 0.5f));
        renderer.DrawTexture(texture, new Rect(0, 0, Side, Side), new Rect(0, 0, canvasSide, canvasSide), Matrix3x2.Identity, new Engine.Rendering.Color(1f, 1f, 1f));
        renderer.EndFrame();
    }

    private string WriteCheckerboard()
    {
        string path = Path.Combine(_folder, "checker.png");
        var image = Raylib.GenImageChecked(Side, Side, 1, 1, Raylib_cs.Color.Black, Raylib_cs.Color.White);
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return path;
    }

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
            Raylib.UnloadImage(image);
        }
    }
}
