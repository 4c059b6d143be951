// X11WindowLoss: on X11, a window destroyed from outside (a window manager or a tool that destroys
// it instead of asking it to close) makes every later call on it fail with an X error, and the
// default X error handler ends the process at once, without the quit save. This handler notes the
// loss instead, so the frame loop can quit the normal way; other X errors are only counted.
using System.Runtime.InteropServices;

namespace Engine.Raylib;

internal static partial class X11WindowLoss
{
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;
    private const int ErrorCodeOffset = 32; // XErrorEvent: int type, Display*, XID, unsigned long serial, then the code

    // Kept alive for as long as the native side may call it.
    private static readonly ErrorHandler Handler = OnError;
    private static bool _installed;

    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    /// <summary>True once the window was found destroyed.</summary>
    public static bool WindowLost { get; private set; }

    /// <summary>X errors seen, of any kind.</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>Replaces the process-ending X error handler; does nothing off X11.</summary>
    public static void Install()
    {
        if (_installed || !OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }
        try
        {
            XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(Handler));
            _installed = true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not an X11 session after all: there is nothing to trap.
        }
    }

    private static int OnError(IntPtr display, IntPtr errorEvent)
    {
        ErrorCount++;
        byte code = Marshal.ReadByte(errorEvent, ErrorCodeOffset);
        if (code is BadWindow or BadDrawable)
        {
            WindowLost = true;
        }
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(IntPtr handler);
}
