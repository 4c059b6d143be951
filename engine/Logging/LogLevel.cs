// LogLevel: how serious a log line is, from the least to the most serious.
namespace Engine.Logging;

public enum LogLevel
{
    /// <summary>Diagnostic detail: each step of a flow, the native libraries' own messages.</summary>
    Debug,
    Info,
    Warning,
    Error,
}
