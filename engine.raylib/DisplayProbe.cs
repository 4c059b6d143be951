// DisplayProbe: asks, before the window library starts, whether there is a display to open a
// window on. Without one, the window library's start fails half-way and its next step ends the
// process with a segmentation fault; asked first, the game can say so and exit. The probe keeps
// the connection that answered until it is disposed: an X server left without clients resets
// itself (a virtual display does, a desktop's never is), and a window library that connects during
// the reset is refused and ends the same way. Held until the window is open, the probe is the
// client that keeps the server up.
using System.Runtime.InteropServices;

namespace Engine.Raylib;

public sealed partial class DisplayProbe : IDisposable
{
    private IntPtr _connection;

    private DisplayProbe(IntPtr connection, string? problem)
    {
        _connection = connection;
        Problem = problem;
    }

    /// <summary>Why no window can be opened, or null when a display answers (or this platform
    /// always has one).</summary>
    public string? Problem { get; }

    /// <summary>Asks the display named by <paramref name="x11Display"/> (by default the one the
    /// environment names) and holds its connection until disposed.</summary>
    public static DisplayProbe Open(string? x11Display = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new DisplayProbe(IntPtr.Zero, null);
        }
        string? x11 = x11Display ?? Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(x11))
        {
            return new DisplayProbe(IntPtr.Zero, string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display was found (neither DISPLAY nor WAYLAND_DISPLAY is set)"
                : null);
        }
        try
        {
            IntPtr connection = XOpenDisplay(x11);
            return new DisplayProbe(connection, connection == IntPtr.Zero ? $"no display was found (the X display '{x11}' does not answer)" : null);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library to ask: leave the verdict to the window library.
            return new DisplayProbe(IntPtr.Zero, null);
        }
    }

    public void Dispose()
    {
        if (_connection != IntPtr.Zero)
        {
            _ = XCloseDisplay(_connection);
            _connection = IntPtr.Zero;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
