// AlsaErrors: on Linux the sound library's back end (ALSA) prints every failed probe of a device
// straight to the terminal ("ALSA lib confmisc.c:855:(parse_card) cannot find card '0'"), a
// dozen lines on a machine without a sound card. Its error handler is replaced by one that hands
// the message to the native log at debug level. The handler's variable arguments are not read:
// the message keeps its format text ("cannot find card '%s'"), which is enough to see the probe.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Audio;

internal static unsafe partial class AlsaErrors
{
    private const string Library = "libasound.so.2";

    /// <summary>Installs the handler; does nothing where there is no ALSA.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            SetErrorHandler(&OnError);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this machine: the sound library uses another back end or none.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        string where = $"{Text(file)}:{line} {Text(function)}";
        string why = error == 0 ? "" : $" ({Text(StandardErrorText(error))})";
        NativeLog.Write($"ALSA {where}: {Text(format).TrimEnd()}{why}");
    }

    private static string Text(sbyte* text) => text is null ? "" : new string(text);

    [LibraryImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static partial int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    [LibraryImport(Library, EntryPoint = "snd_strerror")]
    private static partial sbyte* StandardErrorText(int error);
}
