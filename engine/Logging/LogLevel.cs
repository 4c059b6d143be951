// LogLevel: how serious a log line is.
namespace Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
