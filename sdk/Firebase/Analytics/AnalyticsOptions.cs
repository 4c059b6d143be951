// AnalyticsOptions: the "analytics" section of the stand-in options file: the collector that the
// logged events are delivered to (none: they stay in the data folder's file), and how delivery
// gathers, bounds and retries them.
using Engine;
using Sdk.Common;
using Sdk.Common.Http;

namespace Sdk.Firebase.Analytics;

public sealed class AnalyticsOptions
{
    public const string SectionName = "analytics";

    /// <summary>The collector's address for event batches (https, or http to localhost); none: no delivery.</summary>
    public string? endpoint;

    /// <summary>Most events in one batch.</summary>
    public int batchSize = 50;

    /// <summary>Most events kept waiting for delivery; beyond it the oldest are dropped and counted.</summary>
    public int maxQueuedEvents = 10000;

    /// <summary>Real seconds a new event waits for others to join its batch.</summary>
    public float sendDelay = 5f;

    /// <summary>Real seconds the collector has to answer a batch.</summary>
    public float timeout = 10f;

    /// <summary>Real seconds before the first retry of a batch that failed; each further retry waits twice as long.</summary>
    public float retrySeconds = 2f;

    /// <summary>Longest wait between retries, in real seconds.</summary>
    public float retryMaxSeconds = 300f;

    /// <summary><see cref="endpoint"/> read: null when none is set or it may not be used.</summary>
    public Uri? Endpoint { get; private set; }

    public static AnalyticsOptions Read(GameHost host)
    {
        var options = SdkOptions.Read<AnalyticsOptions>(host, SectionName);
        var log = host.Log;
        options.Endpoint = SdkHttp.ReadAddress(log, SectionName, nameof(endpoint), options.endpoint);
        options.batchSize = Math.Max(1, SdkOptionValues.Count(log, SectionName, nameof(batchSize), options.batchSize, 50));
        options.maxQueuedEvents = Math.Max(1, SdkOptionValues.Count(log, SectionName, nameof(maxQueuedEvents), options.maxQueuedEvents, 10000));
        options.sendDelay = SdkOptionValues.Seconds(log, SectionName, nameof(sendDelay), options.sendDelay, 5f);
        options.timeout = SdkOptionValues.Seconds(log, SectionName, nameof(timeout), options.timeout, 10f);
        options.retrySeconds = SdkOptionValues.Seconds(log, SectionName, nameof(retrySeconds), options.retrySeconds, 2f);
        options.retryMaxSeconds = Math.Max(options.retrySeconds, SdkOptionValues.Seconds(log, SectionName, nameof(retryMaxSeconds), options.retryMaxSeconds, 300f));
        return options;
    }
}
