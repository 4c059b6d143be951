// AdSize: the size of a banner view of the ad SDK, in dp.
namespace Sdk.GoogleMobileAds;

public sealed record AdSize(int Width, int Height)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize MediumRectangle = new(300, 250);
}
