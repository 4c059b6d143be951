// Starts the real program in a window for a few frames and checks the screenshot shows a picture.
using Raylib_cs;

namespace App.Tests;

public sealed class WindowSmokeTests
{
    private static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    [SkippableFact]
    public void The_window_draws_a_picture_that_is_not_blank()
    {
        Skip.IfNot(HasDisplay, "No display: run under a virtual display (xvfb-run) to include the window smoke test.");
        string folder = AppProcess.NewTempFolder();
        string screenshot = Path.Combine(folder, "frame.png");

        var (exitCode, output) = AppProcess.Run("--frames", "20", "--screenshot", screenshot, "--data-dir", folder, "--window", "270x480", "--no-ads");

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(screenshot), output);
        Assert.True(DistinctColours(screenshot) > 16, "The screenshot is nearly blank.");
        Assert.True(File.Exists(Path.Combine(folder, "Logs", "game.log")));
    }

    private static int DistinctColours(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < image.Height; y += 4)
            {
                for (int x = 0; x < image.Width; x += 4)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            }
            return colours.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
