// FirebaseAnalytics: the desktop stand-in of the analytics SDK. Events go to
// "Sdk/analytics-events.jsonl" in the running host's data folder and to its log; with an
// "analytics.endpoint" in the options they are also delivered from there to that collector.
using Engine;
using Sdk.Ump;

namespace Sdk.Firebase.Analytics;

public static class FirebaseAnalytics
{
    /// <summary>The event file, relative to the data folder.</summary>
    public static readonly string[] EventFilePath = ["Sdk", "analytics-events.jsonl"];

    private static readonly object Gate = new();
    private static GameHost? _host;
    private static AnalyticsEventLog? _events;
    private static AnalyticsDelivery? _delivery;

    public static void LogEvent(string name) => Events.Append(name, []);

    public static void LogEvent(string name, string parameterName, string parameterValue) =>
        Events.Append(name, [new Parameter(parameterName, parameterValue)]);

    public static void LogEvent(string name, params Parameter[] parameters) => Events.Append(name, parameters);

    /// <summary>The delivery of the running host, or null without an endpoint.</summary>
    internal static AnalyticsDelivery? Delivery
    {
        get
        {
            lock (Gate)
            {
                _ = Events;
                return _delivery;
            }
        }
    }

    /// <summary>Starts the running host's analytics, so that what an earlier run left undelivered goes
    /// out without waiting for the first event.</summary>
    internal static void Start() => _ = Events;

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
                    var queue = new EventQueue(host.DataFolder.GetPath(EventFilePath), host.Log);
                    _delivery = StartDelivery(host, queue);
                    _events = new AnalyticsEventLog(queue, host.Log, host.LocalTime, _delivery is { } delivery ? delivery.Notify : null);
                    _host = host;
                }
                return _events;
            }
        }
    }

    private static AnalyticsDelivery? StartDelivery(GameHost host, EventQueue queue)
    {
        var options = AnalyticsOptions.Read(host);
        if (options.Endpoint is null)
        {
            return null;
        }
        var consent = ConsentPlatform.Current;
        var delivery = new AnalyticsDelivery(options, queue, host.DeviceId,
            () => AnalyticsDelivery.ConsentOf(consent.Options.NeedsConsent, consent.Consented),
            new Common.SdkWorker(host, "Analytics"), host.Log, host.DataFolder.GetPath(AnalyticsDelivery.StateFilePath));
        host.Quitting += delivery.Dispose;
        delivery.Start();
        return delivery;
    }
}
