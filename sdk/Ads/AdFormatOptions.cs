// AdFormatOptions: how the stand-in network serves one advert format: how often a load finds an
// advert, how long a load takes, how often a show fails, how long an advert runs and what an
// impression earns. Values out of range (a damaged or hand-edited file) are brought back into
// range by Sanitised, never trusted as they are.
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

    public AdFormatOptions Sanitised()
    {
        double latencyMin = NonNegative(loadLatencyMin, 0);
        double revenueLow = NonNegative(revenueMin, 0);
        return new AdFormatOptions
        {
            fillRate = Share(fillRate),
            loadLatencyMin = latencyMin,
            loadLatencyMax = Math.Max(latencyMin, NonNegative(loadLatencyMax, latencyMin)),
            displayFailureRate = Share(displayFailureRate),
            duration = NonNegative(duration, 5),
            revenueMin = revenueLow,
            revenueMax = Math.Max(revenueLow, NonNegative(revenueMax, revenueLow)),
            refreshSeconds = Math.Max(1, NonNegative(refreshSeconds, 30)),
            networks = networks is { Length: > 0 } && networks.All(name => !string.IsNullOrWhiteSpace(name))
                ? networks
                : ["Stand-in Exchange"],
        };
    }

    private static double Share(double value) => double.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;

    private static double NonNegative(double value, double fallback) =>
        double.IsFinite(value) && value >= 0 ? value : fallback;
}
