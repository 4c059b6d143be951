// FlowLog: log lines from static helpers that have no host at hand (the framework's cipher and
// profiling utilities, a stand-in's toast): to the flow host's log, or to the error stream when
// the flow has no host (a tool, a test of the helper alone).
using Engine.Hosting;
using Engine.Logging;

namespace Sdk.Common;

public static class FlowLog
{
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (HostFlow.Host is { } host)
        {
            host.Log.Write(level, message);
        }
        else if (level >= LogLevel.Info)
        {
            // With no host there is no log to choose a level: the default one holds.
            Console.Error.WriteLine($"[{level}] {message}");
        }
    }
}
