// HiddenWindow: the Raylib window of the tests that draw in the test process itself. Raylib keeps
// one window per process, so the classes that open one share a collection and take turns.
using Raylib_cs;

namespace App.Tests;

internal static class HiddenWindow
{
    public const string Collection = "In-process Raylib window";

    public static bool DisplayAvailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Runs <paramref name="test"/> with a hidden window of the given size open, or skips
    /// the test when there is no display to open it on.</summary>
    public static void Run(int width, int height, string title, Action test)
    {
        Assert.SkipUnless(DisplayAvailable, "No display: run under a virtual display (xvfb-run) to include the window tests.");
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, title);
        try
        {
            test();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
