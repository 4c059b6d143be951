// AdValue: the paid value of one impression, in micro-units of its currency.
namespace Sdk.GoogleMobileAds;

public sealed record AdValue(long Value, string CurrencyCode, string Precision)
{
    /// <summary>The value of <paramref name="revenue"/> US dollars, estimated.</summary>
    public static AdValue FromUsd(double revenue) => new((long)Math.Round(revenue * 1_000_000), "USD", "estimated");
}
