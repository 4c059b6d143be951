// FirebaseAnalytics: the desktop stand-in of the analytics SDK. Events go to
// "Sdk/analytics-events.jsonl" in the flow host's data folder and to its log.
using Engine.Hosting;

namespace Sdk.Firebase.Analytics;

public static class FirebaseAnalytics
{
    /// <summary>The event file, relative to the data folder.</summary>
    public static readonly string[] EventFilePath = ["Sdk", "analytics-events.jsonl"];

    public static void LogEvent(string name) => Events.Append(name, []);

    public static void LogEvent(string name, string parameterName, string parameterValue) =>
        Events.Append(name, [new Parameter(parameterName, parameterValue)]);

    public static void LogEvent(string name, params Parameter[] parameters) => Events.Append(name, parameters);

    // One sink per host: tests and restarts bring a new host with its own data folder.
    private static AnalyticsEventLog Events => HostFlow.Get(static host =>
        new AnalyticsEventLog(host.DataFolder.GetPath(EventFilePath), host.Log, host.LocalTime));
}
