// MaxSdkState: the mediation SDK stand-in of one run of the game: its simulated network, its
// initialisation, the events listeners subscribed to, and one unit per ad unit id used.
using Engine;
using Engine.Hosting;
using Sdk.Ads;

namespace Sdk.AppLovin;

/// <summary>
/// Keeps the initialisation flags and the ad units behind one lock, so calls from different threads
/// see the same unit for the same id. Initialize books CompleteInitialization on the network's
/// worker, which sets the flag that each full-screen unit checks before it loads. Units are made on
/// first use, and all units of one format share that format's event object, so listeners tell them
/// apart by the ad unit id.
/// </summary>
internal sealed class MaxSdkState
{
    public const string SDK_NAME = "AppLovin";

    private readonly object _gate = new();
    /// <summary>
    /// Each format has its own table, so one id used for two formats gives two independent units.
    /// Entries are not removed: destroying a banner drops its box but keeps its unit and settings.
    /// </summary>
    private readonly Dictionary<string, MaxFullScreenUnit> _interstitials = [];
    private readonly Dictionary<string, MaxFullScreenUnit> _rewarded = [];
    private readonly Dictionary<string, MaxAdViewUnit> _banners = [];
    private readonly Dictionary<string, MaxAdViewUnit> _mrecs = [];
    private bool _initializing;
    private bool _initialized;

    private MaxSdkState(GameHost host) => Network = new AdNetwork(host, SDK_NAME);

    public static MaxSdkState Current => HostFlow.Get(static host => new MaxSdkState(host));

    public AdNetwork Network { get; }

    public MaxFullScreenAdEvents InterstitialEvents { get; } = new();

    public MaxRewardedAdEvents RewardedEvents { get; } = new();

    public MaxAdViewEvents BannerEvents { get; } = new();

    public MaxAdViewEvents MRecEvents { get; } = new();

    public event Action<MaxSdkConfiguration>? Initialized;

    public bool IsInitialized
    {
        get
        {
            lock (_gate)
            {
                return _initialized;
            }
        }
    }

    /// <summary>Starts an initialisation; it completes after the configured delay, or not at all
    /// while offline. Each completion raises the initialised event, a repeated one too.</summary>
    public void Initialize()
    {
        lock (_gate)
        {
            // Calls made while one is pending merge into it: two calls within the delay raise one
            // event, and a third after completion starts a new round with its own event.
            if (_initializing)
            {
                return;
            }
            _initializing = true;
        }
        Network.Worker.After(Network.Options.initLatency, CompleteInitialization);
    }

    public MaxFullScreenUnit Interstitial(string adUnitId) => Unit(_interstitials, adUnitId,
        id => new MaxFullScreenUnit(this, id, FullScreenAdKind.Interstitial, Network.Options.interstitial, InterstitialEvents));

    public MaxFullScreenUnit RewardedAd(string adUnitId) => Unit(_rewarded, adUnitId,
        id => new MaxFullScreenUnit(this, id, FullScreenAdKind.Rewarded, Network.Options.rewarded, RewardedEvents));

    public MaxAdViewUnit Banner(string adUnitId) => Unit(_banners, adUnitId,
        id => new MaxAdViewUnit(this, id, MaxAdViewUnit.BANNER, Network.Options.banner, BannerEvents));

    public MaxAdViewUnit MRec(string adUnitId) => Unit(_mrecs, adUnitId,
        id => new MaxAdViewUnit(this, id, MaxAdViewUnit.MREC, Network.Options.mrec, MRecEvents));

    private void CompleteInitialization()
    {
        lock (_gate)
        {
            // Cleared before the offline test so that a later Initialize can try again. Going
            // offline does not undo an earlier success, as _initialized is never set back to
            // false.
            _initializing = false;
            if (Network.Offline)
            {
                Network.Host.Log.Warning("AppLovin stand-in: initialisation could not reach the network.");
                return;
            }
            _initialized = true;
        }
        // Raised outside the lock, so listeners do not hold up other threads that ask for units or
        // for IsInitialized.
        Initialized?.Invoke(new MaxSdkConfiguration(true, "VN"));
    }

    private T Unit<T>(Dictionary<string, T> units, string adUnitId, Func<string, T> create)
    {
        ArgumentNullException.ThrowIfNull(adUnitId);
        lock (_gate)
        {
            if (!units.TryGetValue(adUnitId, out var unit))
            {
                // Creation happens inside the lock so that two threads cannot build separate units
                // for one id. The constructors only store their arguments, which keeps this short.
                unit = create(adUnitId);
                units.Add(adUnitId, unit);
            }
            return unit;
        }
    }
}
