// AdPosition: where a banner view of the ad SDK sits: across the top or the bottom of the screen.
namespace Sdk.GoogleMobileAds;

public enum AdPosition
{
    Top,
    Bottom,
}
