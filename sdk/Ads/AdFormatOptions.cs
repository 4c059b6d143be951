// AdFormatOptions: how the stand-in network serves one advert format: how often a load finds an
// advert, how long a load takes, how often a show fails, how long an advert runs and what an
// impression earns. Values out of range (a damaged or hand-edited file) are reported and replaced
// by the format's defaults in Sanitised, never trusted as they are.
using Engine.Logging;
using Sdk.Common;

namespace Sdk.Ads;

public sealed class AdFormatOptions
{
    /// <summary>Share of loads that find an advert, 0 to 1.</summary>
    public double fillRate = 0.9;

    /// <summary>Shortest and longest real seconds a load takes before it reports.</summary>
    public double loadLatencyMin = 0.4;

    public double loadLatencyMax = 1.6;

    /// <summary>Share of shows that fail instead of putting the advert on screen, 0 to 1.</summary>
    public double displayFailureRate = 0.02;

    /// <summary>Real seconds of the countdown of a full-screen advert (for a rewarded video: until
    /// the reward is earned).</summary>
    public double duration = 5;

    /// <summary>Lowest and highest revenue of one impression, in US dollars.</summary>
    public double revenueMin = 0.002;

    public double revenueMax = 0.01;

    /// <summary>Real seconds between two adverts of a banner-like view while it is on screen.</summary>
    public double refreshSeconds = 30;

    /// <summary>The demand sources an advert may come from; one is picked per advert.</summary>
    public string[] networks = ["Stand-in Exchange", "Test Network"];

    /// <summary>These options with every unusable value reported and replaced by the value of
    /// <paramref name="defaults"/>, the format's own defaults; <paramref name="section"/> names the
    /// entry in the report.</summary>
    public AdFormatOptions Sanitised(Logger log, string section, AdFormatOptions defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        double latencyMin = SdkOptionValues.AtLeast(log, section, nameof(loadLatencyMin), loadLatencyMin, 0, defaults.loadLatencyMin);
        double revenueLow = SdkOptionValues.AtLeast(log, section, nameof(revenueMin), revenueMin, 0, defaults.revenueMin);
        return new AdFormatOptions
        {
            fillRate = SdkOptionValues.Share(log, section, nameof(fillRate), fillRate, defaults.fillRate),
            loadLatencyMin = latencyMin,
            loadLatencyMax = SdkOptionValues.AtLeast(log, section, nameof(loadLatencyMax), loadLatencyMax, latencyMin, Math.Max(latencyMin, defaults.loadLatencyMax)),
            displayFailureRate = SdkOptionValues.Share(log, section, nameof(displayFailureRate), displayFailureRate, defaults.displayFailureRate),
            duration = SdkOptionValues.AtLeast(log, section, nameof(duration), duration, 0, defaults.duration),
            revenueMin = revenueLow,
            revenueMax = SdkOptionValues.AtLeast(log, section, nameof(revenueMax), revenueMax, revenueLow, Math.Max(revenueLow, defaults.revenueMax)),
            refreshSeconds = SdkOptionValues.AtLeast(log, section, nameof(refreshSeconds), refreshSeconds, 1, defaults.refreshSeconds),
            networks = networks is { Length: > 0 } && networks.All(name => !string.IsNullOrWhiteSpace(name))
                ? networks
                : Networks(log, section, defaults.networks),
        };
    }

    private static string[] Networks(Logger log, string section, string[] fallback)
    {
        log.Warning($"Stand-in option {section}.{nameof(networks)} names no usable demand source; using {string.Join(", ", fallback)}.");
        return fallback;
    }
}
