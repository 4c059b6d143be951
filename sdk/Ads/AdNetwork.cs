// AdNetwork: the simulated demand behind one advert SDK stand-in: the options of the "ads"
// section, the SDK's worker thread and the seeded random choices of fill, latency, display
// failure and revenue. One per SDK and run of the game.
using Engine;
using Engine.Rendering;
using Sdk.Common;

namespace Sdk.Ads;

public sealed class AdNetwork
{
    private static readonly (string Advertiser, string Headline, string Body, string Cta, string Accent)[] Campaigns =
    [
        ("Puzzle Garden", "Grow a garden, one puzzle at a time", "Relaxing match puzzles with a new flower every day.", "Install", "#3FA34D"),
        ("Star Cruise", "Sail the stars tonight", "A space trip planner for the whole family.", "Learn more", "#3D5AFE"),
        ("Noodle Bar Tycoon", "Run the busiest noodle bar in town", "Cook, serve and expand your shop.", "Play now", "#F4511E"),
        ("Cosy Knits", "Warm socks, knitted by hand", "Free delivery on your first order.", "Shop now", "#8E24AA"),
        ("Word Lagoon", "Find the hidden words", "Thousands of calm word puzzles.", "Install", "#00897B"),
    ];

    private readonly Random _random;
    private readonly object _gate = new();

    public AdNetwork(GameHost host, string sdkName)
    {
        ArgumentNullException.ThrowIfNull(host);
        Host = host;
        SdkName = sdkName;
        Options = AdsOptions.Read(host);
        Worker = new SdkWorker(host, sdkName);
        Offline = Options.offline;
        _random = new Random(unchecked((Options.seed ?? host.Random.Seed) ^ StableHash(sdkName)));
    }

    public GameHost Host { get; }

    public string SdkName { get; }

    public AdsOptions Options { get; }

    public SdkWorker Worker { get; }

    /// <summary>No network: loads fail with a network error (starts as the options say; a test may
    /// switch it during a run).</summary>
    public bool Offline { get; set; }

    /// <summary>Real seconds a load of <paramref name="format"/> takes.</summary>
    public double LoadLatency(AdFormatOptions format) => Between(format.loadLatencyMin, format.loadLatencyMax);

    /// <summary>The outcome of one load: no network when offline, else filled at the format's fill rate.</summary>
    public AdLoadResult RollLoad(AdFormatOptions format)
    {
        ArgumentNullException.ThrowIfNull(format);
        if (Offline)
        {
            return new AdLoadResult(AdLoadOutcome.NoNetwork, null);
        }
        return Chance(format.fillRate)
            ? new AdLoadResult(AdLoadOutcome.Filled, NewCreative(format))
            : new AdLoadResult(AdLoadOutcome.NoFill, null);
    }

    /// <summary>True when a show of <paramref name="format"/> fails instead of reaching the screen.</summary>
    public bool RollDisplayFailure(AdFormatOptions format) => Chance(format.displayFailureRate);

    /// <summary>A fresh advert of <paramref name="format"/> (a banner refresh needs one without a load roll).</summary>
    public AdCreative NewCreative(AdFormatOptions format)
    {
        ArgumentNullException.ThrowIfNull(format);
        lock (_gate)
        {
            var campaign = Campaigns[_random.Next(Campaigns.Length)];
            string network = format.networks[_random.Next(format.networks.Length)];
            double revenue = format.revenueMin + (_random.NextDouble() * (format.revenueMax - format.revenueMin));
            return new AdCreative(campaign.Advertiser, campaign.Headline, campaign.Body, campaign.Cta,
                Color.FromHex(campaign.Accent), network, revenue);
        }
    }

    /// <summary>Runs <paramref name="action"/> on the main thread: at once when already there, else
    /// in the next frame. The windows of the adverts may only be touched there.</summary>
    public void OnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (Host.Dispatcher.IsMainThread)
        {
            action();
        }
        else
        {
            Host.Dispatcher.Post(action);
        }
    }

    private bool Chance(double share)
    {
        lock (_gate)
        {
            return _random.NextDouble() < share;
        }
    }

    private double Between(double low, double high)
    {
        lock (_gate)
        {
            return low + (_random.NextDouble() * (high - low));
        }
    }

    // string.GetHashCode changes from process to process; the seed must not.
    private static int StableHash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash = (hash ^ c) * 16777619;
        }
        return unchecked((int)hash);
    }
}
