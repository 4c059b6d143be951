// WindowStart: opens the window library's window, or says why it cannot: no display, or the window
// system refused it. With a window that failed to start, any later window call ends the process
// with a segmentation fault, so both are found first. The display probe is held across the start
// (see DisplayProbe).
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

internal static class WindowStart
{
    /// <exception cref="WindowUnavailableException">No display, or the window system refused the window.</exception>
    public static void Open(int width, int height, string title)
    {
        using var display = DisplayProbe.Open();
        if (display.Problem is { } problem)
        {
            throw new WindowUnavailableException(problem);
        }
        Rl.InitWindow(width, height, title);
        if (!Rl.IsWindowReady())
        {
            throw new WindowUnavailableException($"the window system refused the window ({NativeLog.LastWindowError ?? "no reason given"})");
        }
    }
}
