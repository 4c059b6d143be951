// EAdsAdapterType: the ad networks the facade can route to; None names no particular network.
namespace Halvex.Ads;

public enum EAdsAdapterType
{
    None = 0,
    AppLovin = 1,
    IronSource = 2,
    AdMob = 3,
}
