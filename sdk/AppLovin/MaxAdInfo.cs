// MaxAdInfo: what the mediation SDK tells about one advert with its events: the ad unit, the
// format, the demand source that filled it, the placement it was shown for and the revenue of
// its impression.
namespace Sdk.AppLovin;

public sealed record MaxAdInfo(
    string AdUnitIdentifier,
    string AdFormat,
    string NetworkName,
    string Placement,
    double Revenue,
    string RevenuePrecision);
