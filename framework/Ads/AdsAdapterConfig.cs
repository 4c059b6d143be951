// AdsAdapterConfig: what the facade hands every adapter it starts.
namespace Halvex.Ads;

public sealed class AdsAdapterConfig
{
    public EAdsBannerPosition defaultBannerPosition;

    /// <summary>The game's receiver of ad events; null when the game registered none.</summary>
    public IAdsCallbackListener? adsCallbackListener;

    public AdsAdapterConfig(EAdsBannerPosition defaultBannerPosition, IAdsCallbackListener? adsCallbackListener)
    {
        this.defaultBannerPosition = defaultBannerPosition;
        this.adsCallbackListener = adsCallbackListener;
    }
}
