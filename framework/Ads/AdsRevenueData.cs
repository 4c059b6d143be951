// AdsRevenueData: one paid impression, as a network reported it; the tracking layer turns it
// into its revenue events.
namespace Halvex.Ads;

public sealed class AdsRevenueData
{
    public string adPlatform;
    public string adSource;
    public string adUnitName;
    public string adFormat;

    /// <summary>Revenue of this one impression, in <see cref="currency"/>.</summary>
    public double value;
    public string currency;
    public string placement;
    public string precision;
    public string country;

    /// <summary>The revenue of the ad unit so far, when the network reports it.</summary>
    public double? lifetimeRevenue;
    public EAdsType adType;

    public AdsRevenueData(string adPlatform, string adSource, string adUnitName, string adFormat, double value,
        string currency, string placement, string precision, string country, double? lifetimeRevenue, EAdsType adType)
    {
        this.adPlatform = adPlatform;
        this.adSource = adSource;
        this.adUnitName = adUnitName;
        this.adFormat = adFormat;
        this.value = value;
        this.currency = currency;
        this.placement = placement;
        this.precision = precision;
        this.country = country;
        this.lifetimeRevenue = lifetimeRevenue;
        this.adType = adType;
    }
}
