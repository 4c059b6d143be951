// AdsOptions: the "ads" section of the stand-in options file, shared by the two advert SDK
// stand-ins: start-up delay, the seed of their random choices, an offline switch, how long a
// click keeps the player away from the app, and one entry per advert format. The defaults feel
// like a healthy network: most loads fill within a second or two.
using System.Text.Json.Serialization;
using Engine;
using Engine.Logging;
using Sdk.Common;

namespace Sdk.Ads;

// A format entry in the file is read over that format's own defaults, so an entry that names only
// its fill rate keeps, say, the rewarded video's 15 s duration.
[JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
public sealed class AdsOptions
{
    public const string SectionName = "ads";

    /// <summary>Seed of the stand-ins' random choices (fill, latency, failures, revenue); absent
    /// means the engine's own seed, so a run started with a seed repeats exactly.</summary>
    public int? seed;

    /// <summary>Real seconds an SDK takes to report its initialisation.</summary>
    public double initLatency = 1.0;

    /// <summary>Behave as a device without network: initialisation never completes and every
    /// load fails with a network error.</summary>
    public bool offline;

    /// <summary>Real seconds a click on an advert keeps the player in the advertiser's page.</summary>
    public double clickAwaySeconds = 3;

    /// <summary>A rewarded video that earned its reward reports the reward after its close instead
    /// of before it: networks differ in that order, and the game must pay either way.</summary>
    public bool rewardAfterClose;

    // The mediation SDK's formats.
    public AdFormatOptions interstitial = new();

    public AdFormatOptions rewarded = new()
    {
        fillRate = 0.85, loadLatencyMin = 0.6, loadLatencyMax = 2, duration = 15, revenueMin = 0.01, revenueMax = 0.03,
    };

    public AdFormatOptions banner = new()
    {
        fillRate = 0.95, loadLatencyMin = 0.3, loadLatencyMax = 1, displayFailureRate = 0, revenueMin = 0.0002, revenueMax = 0.001,
    };

    public AdFormatOptions mrec = new()
    {
        fillRate = 0.9, loadLatencyMin = 0.3, loadLatencyMax = 1.2, displayFailureRate = 0, revenueMin = 0.0005, revenueMax = 0.002,
    };

    // The ad SDK's formats.
    public AdFormatOptions appOpen = new() { loadLatencyMin = 0.5, loadLatencyMax = 1.5, revenueMin = 0.003, revenueMax = 0.008 };

    public AdFormatOptions googleInterstitial = new() { fillRate = 0.7, loadLatencyMin = 0.6, loadLatencyMax = 2 };

    public AdFormatOptions collapsibleBanner = new()
    {
        loadLatencyMin = 0.3, loadLatencyMax = 1, displayFailureRate = 0, revenueMin = 0.0003, revenueMax = 0.0015,
    };

    public AdFormatOptions native = new()
    {
        loadLatencyMin = 0.5, loadLatencyMax = 1.5, displayFailureRate = 0, revenueMin = 0.0005, revenueMax = 0.002,
    };

    public static AdsOptions Read(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return SdkOptions.Read<AdsOptions>(host, SectionName).Sanitised(host.Log);
    }

    /// <summary>These options with every unusable value reported and replaced by its default.</summary>
    public AdsOptions Sanitised(Logger log)
    {
        var defaults = new AdsOptions();
        return new AdsOptions
        {
            seed = seed,
            initLatency = SdkOptionValues.AtLeast(log, SectionName, nameof(initLatency), initLatency, 0, defaults.initLatency),
            offline = offline,
            clickAwaySeconds = SdkOptionValues.AtLeast(log, SectionName, nameof(clickAwaySeconds), clickAwaySeconds, 0, defaults.clickAwaySeconds),
            rewardAfterClose = rewardAfterClose,
            interstitial = Format(log, nameof(interstitial), interstitial, defaults.interstitial),
            rewarded = Format(log, nameof(rewarded), rewarded, defaults.rewarded),
            banner = Format(log, nameof(banner), banner, defaults.banner),
            mrec = Format(log, nameof(mrec), mrec, defaults.mrec),
            appOpen = Format(log, nameof(appOpen), appOpen, defaults.appOpen),
            googleInterstitial = Format(log, nameof(googleInterstitial), googleInterstitial, defaults.googleInterstitial),
            collapsibleBanner = Format(log, nameof(collapsibleBanner), collapsibleBanner, defaults.collapsibleBanner),
            native = Format(log, nameof(native), native, defaults.native),
        };
    }

    // An entry written as null in the file is the format's defaults.
    private static AdFormatOptions Format(Logger log, string name, AdFormatOptions? options, AdFormatOptions defaults) =>
        (options ?? defaults).Sanitised(log, SectionName + "." + name, defaults);
}
