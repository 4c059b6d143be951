// DisplayProbe: asks, before the window library starts, whether there is a display to open a
// window on. Without one, the window library's start fails half-way and its next step ends the
// process with a segmentation fault; asked first, the game can say so and exit.
using System.Runtime.InteropServices;

namespace Engine.Raylib;

public static partial class DisplayProbe
{
    /// <summary>Why no window can be opened, or null when a display answers (or this platform
    /// always has one).</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }
        string? x11 = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display was found (neither DISPLAY nor WAYLAND_DISPLAY is set)"
                : null;
        }
        return CanOpenX11Display() ? null : $"no display was found (the X display '{x11}' does not answer)";
    }

    private static bool CanOpenX11Display()
    {
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask: leave the verdict to the window library.
            return true;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
