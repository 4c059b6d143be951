// Log: static shortcuts to the running host's logger, for code that has no host at hand.
namespace Engine.Logging;

public static class Log
{
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (GameHost.Current is { } host)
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
