// GoogleMobileAdsState: the ad SDK stand-in of one run of the game: its simulated network and
// whether an initialisation has completed. Loads do not wait for the initialisation (the SDK
// starts itself on first use), as with the phone SDK.
using Engine;
using Engine.Hosting;
using Sdk.Ads;

namespace Sdk.GoogleMobileAds;

internal sealed class GoogleMobileAdsState
{
    public const string SDK_NAME = "GoogleMobileAds";
    public const string SDK_LABEL = "Google Mobile Ads stand-in";

    private int _initialized;

    private GoogleMobileAdsState(GameHost host) => Network = new AdNetwork(host, SDK_NAME);

    public static GoogleMobileAdsState Current => HostFlow.Get(static host => new GoogleMobileAdsState(host));

    public AdNetwork Network { get; }

    public bool IsInitialized => Volatile.Read(ref _initialized) == 1;

    public void Initialize(Action<InitializationStatus>? onComplete) => Network.Worker.After(Network.Options.initLatency, () =>
    {
        Interlocked.Exchange(ref _initialized, 1);
        onComplete?.Invoke(new InitializationStatus(true));
    });

    /// <summary>Runs a load of <paramref name="format"/> on the worker after its latency and hands
    /// the outcome to <paramref name="complete"/> there.</summary>
    public void Load(AdFormatOptions format, string adUnitId, AdRequest request, Action<AdCreative?, LoadAdError?> complete)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(complete);
        if (string.IsNullOrEmpty(adUnitId))
        {
            Network.Worker.Post(() => complete(null, LoadAdError.InvalidRequest));
            return;
        }
        Network.Worker.After(Network.LoadLatency(format), () =>
        {
            var result = Network.RollLoad(format);
            complete(result.Creative, result.Outcome switch
            {
                AdLoadOutcome.Filled => null,
                AdLoadOutcome.NoNetwork => LoadAdError.NetworkError,
                _ => LoadAdError.NoFill,
            });
        });
    }
}
