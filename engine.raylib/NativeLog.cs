// NativeLog: the native libraries' own messages (raylib's trace lines, the sound library's
// device probing) go to the game's log at debug level instead of the terminal. Messages that come
// before the host's log exists (opening the window) wait here and are written once it is attached;
// the last window-system error is kept so that a window that cannot open can say why.
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Logging;
using Engine.Raylib.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

public static unsafe partial class NativeLog
{
    private const int EarlyCapacity = 200;

    private static readonly object Gate = new();
    private static readonly Queue<string> Early = new();
    private static Logger? _log;
    private static bool _installed;

    /// <summary>The last message of the window system (GLFW) about an error, or null.</summary>
    public static string? LastWindowError { get; private set; }

    /// <summary>Routes the native messages here; call before the first raylib call.</summary>
    public static void Install()
    {
        if (_installed)
        {
            return;
        }
        _installed = true;
        Rl.SetTraceLogLevel(TraceLogLevel.Info);
        Rl.SetTraceLogCallback(&OnTrace);
        AlsaErrors.Install();
    }

    /// <summary>Writes the waiting messages to <paramref name="log"/>, and every later one as it
    /// comes, until the result is disposed (before the log is); later messages wait again.</summary>
    public static IDisposable AttachTo(Logger log)
    {
        ArgumentNullException.ThrowIfNull(log);
        lock (Gate)
        {
            _log = log;
            while (Early.TryDequeue(out string? message))
            {
                log.Debug(message);
            }
        }
        return new Attachment(log);
    }

    internal static void Write(string message)
    {
        lock (Gate)
        {
            if (_log is not null)
            {
                _log.Debug(message);
                return;
            }
            Early.Enqueue(message);
            if (Early.Count > EarlyCapacity)
            {
                Early.Dequeue();
            }
        }
    }

    private sealed class Attachment(Logger log) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate)
            {
                if (ReferenceEquals(_log, log))
                {
                    _log = null;
                }
            }
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        string message = Raylib_cs.Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
        if (message.StartsWith("GLFW: Error", StringComparison.Ordinal))
        {
            LastWindowError = message;
        }
        Write($"raylib {(TraceLogLevel)level}: {message}");
    }
}
