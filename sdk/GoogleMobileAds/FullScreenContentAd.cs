// FullScreenContentAd: a loaded full-screen advert of the ad SDK (an app-open advert or an
// interstitial). It shows once; its events come on the SDK's worker thread, so a listener that
// touches game state posts to the main-thread dispatcher first.
using Sdk.Ads;

namespace Sdk.GoogleMobileAds;

public abstract class FullScreenContentAd
{
    private readonly AdFormatOptions _options;
    private int _used;
    private int _destroyed;

    private protected FullScreenContentAd(string adUnitId, AdCreative creative, AdFormatOptions options, FullScreenAdKind kind)
    {
        AdUnitId = adUnitId;
        Creative = creative;
        _options = options;
        Kind = kind;
    }

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action<AdValue>? OnAdPaid;

    public string AdUnitId { get; }

    public AdCreative Creative { get; }

    public FullScreenAdKind Kind { get; }

    /// <summary>The advert on screen, or null.</summary>
    public FullScreenAdView? View { get; private set; }

    private static AdNetwork Network => GoogleMobileAdsState.Current.Network;

    // One load of the format picked from the options; the callback gets the advert or the error,
    // on the SDK's worker thread.
    private protected static void Load<T>(string adUnitId, AdRequest request, Func<AdsOptions, AdFormatOptions> pick,
        Func<AdCreative, AdFormatOptions, T> make, Action<T?, LoadAdError?> callback) where T : FullScreenContentAd
    {
        ArgumentNullException.ThrowIfNull(callback);
        var state = GoogleMobileAdsState.Current;
        var options = pick(state.Network.Options);
        state.Load(options, adUnitId, request, (creative, error) =>
            callback(creative is null ? null : make(creative, options), error));
    }

    /// <summary>True until the advert has been shown or destroyed.</summary>
    public bool CanShowAd() => Volatile.Read(ref _used) == 0 && Volatile.Read(ref _destroyed) == 0;

    /// <summary>Puts the advert on screen (on the main thread); a second show fails.</summary>
    public void Show()
    {
        var network = Network;
        network.OnMainThread(() => ShowOnMainThread(network));
    }

    public void Destroy() => Interlocked.Exchange(ref _destroyed, 1);

    private void ShowOnMainThread(AdNetwork network)
    {
        if (!CanShowAd())
        {
            var error = Volatile.Read(ref _destroyed) == 1 ? AdError.NotReady : AdError.AlreadyShown;
            network.Worker.Post(() => OnAdFullScreenContentFailed?.Invoke(error));
            return;
        }
        Interlocked.Exchange(ref _used, 1);
        if (network.RollDisplayFailure(_options))
        {
            network.Worker.Post(() => OnAdFullScreenContentFailed?.Invoke(AdError.DisplayFailed));
            return;
        }
        View = FullScreenAdView.Show(network.Host, Kind, GoogleMobileAdsState.SDK_LABEL, Creative, _options.duration, network.Options.clickAwaySeconds);
        View.Clicked += () => network.Worker.Post(() => OnAdClicked?.Invoke());
        View.Closed += () =>
        {
            View = null;
            network.Worker.Post(() => OnAdFullScreenContentClosed?.Invoke());
        };
        var value = AdValue.FromUsd(Creative.Revenue);
        network.Worker.Post(() =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(value);
        });
    }
}
