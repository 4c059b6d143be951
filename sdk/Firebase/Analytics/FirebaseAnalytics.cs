// FirebaseAnalytics: the desktop stand-in of the analytics SDK. Events go to
// "Sdk/analytics-events.jsonl" in the running host's data folder and to its log.
using Engine;

namespace Sdk.Firebase.Analytics;

public static class FirebaseAnalytics
{
    /// <summary>The event file, relative to the data folder.</summary>
    public static readonly string[] EventFilePath = ["Sdk", "analytics-events.jsonl"];

    private static readonly object Gate = new();
    private static GameHost? _host;
    private static AnalyticsEventLog? _events;

    public static void LogEvent(string name) => Events.Append(name, []);

    public static void LogEvent(string name, string parameterName, string parameterValue) =>
        Events.Append(name, [new Parameter(parameterName, parameterValue)]);

    public static void LogEvent(string name, params Parameter[] parameters) => Events.Append(name, parameters);

    // One sink per host: tests and restarts bring a new host with its own data folder.
    private static AnalyticsEventLog Events
    {
        get
        {
            var host = GameHost.Current ?? throw new InvalidOperationException(
                "Analytics needs a running GameHost for its data folder and log.");
            lock (Gate)
            {
                if (!ReferenceEquals(host, _host) || _events is null)
                {
                    _events = new AnalyticsEventLog(host.DataFolder.GetPath(EventFilePath), host.Log, host.LocalTime);
                    _host = host;
                }
                return _events;
            }
        }
    }
}
