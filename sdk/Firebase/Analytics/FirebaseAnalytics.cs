// FirebaseAnalytics: the desktop stand-in of the analytics SDK. Events go to
// "Sdk/analytics-events.jsonl" in the flow host's data folder, through the host's file writes
// (which the host waits for before it ends), and to its log; with an "analytics.endpoint" in the
// options they are also delivered from there to that collector.
using Engine;
using Engine.Hosting;
using Sdk.Ump;

namespace Sdk.Firebase.Analytics;

public static class FirebaseAnalytics
{
    /// <summary>The event file, relative to the data folder.</summary>
    public static readonly string[] EventFilePath = ["Sdk", "analytics-events.jsonl"];

    public static void LogEvent(string name) => Events.Append(name, []);

    public static void LogEvent(string name, string parameterName, string parameterValue) =>
        Events.Append(name, [new Parameter(parameterName, parameterValue)]);

    public static void LogEvent(string name, params Parameter[] parameters) => Events.Append(name, parameters);

    /// <summary>The delivery of the flow's host, or null without an endpoint.</summary>
    internal static AnalyticsDelivery? Delivery => Current.Delivery;

    /// <summary>Starts the flow host's analytics, so that what an earlier run left undelivered goes
    /// out without waiting for the first event.</summary>
    internal static void Start() => _ = Current;

    private static AnalyticsEventLog Events => Current.Events;

    // One sink per host: tests and restarts bring a new host with its own data folder.
    private static Sink Current => HostFlow.Get(static host => new Sink(host));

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

    private sealed class Sink
    {
        public Sink(GameHost host)
        {
            var queue = new EventQueue(host.DataFolder.GetPath(EventFilePath), host.Log, host.FileWrites);
            Delivery = StartDelivery(host, queue);
            Events = new AnalyticsEventLog(queue, host.Log, host.LocalTime, Delivery is { } delivery ? delivery.Notify : null);
        }

        public AnalyticsEventLog Events { get; }

        public AnalyticsDelivery? Delivery { get; }
    }
}
