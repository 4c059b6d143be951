// AdLoader: the ad SDK's loader of native adverts for one ad unit. Each LoadAd asks the simulated
// network for one advert; the loaded or failed event follows on the SDK's worker thread, and so do
// the clicked and closed events of the adverts it loaded (a click opens the advertiser's page,
// closing it brings the player back).
namespace Sdk.GoogleMobileAds;

public sealed class AdLoader
{
    /// <summary>A loader of native adverts of <paramref name="adUnitId"/>.</summary>
    public AdLoader(string adUnitId) => AdUnitId = adUnitId ?? "";

    public event Action<NativeAd>? OnNativeAdLoaded;

    public event Action<LoadAdError>? OnAdFailedToLoad;

    public event Action? OnNativeAdClicked;

    public event Action? OnNativeAdClosed;

    public string AdUnitId { get; }

    public void LoadAd(AdRequest request)
    {
        var state = GoogleMobileAdsState.Current;
        state.Load(state.Network.Options.native, AdUnitId, request, (creative, error) =>
        {
            if (creative is null)
            {
                OnAdFailedToLoad?.Invoke(error ?? LoadAdError.NoFill);
                return;
            }
            OnNativeAdLoaded?.Invoke(new NativeAd(this, creative, state.Network));
        });
    }

    internal void RaiseClicked() => OnNativeAdClicked?.Invoke();

    internal void RaiseClosed() => OnNativeAdClosed?.Invoke();
}
