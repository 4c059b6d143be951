// AdLoadResult: how one load of the stand-in network ended: an advert, no fill, or no network.
namespace Sdk.Ads;

public enum AdLoadOutcome
{
    Filled,
    NoFill,
    NoNetwork,
}

public readonly record struct AdLoadResult(AdLoadOutcome Outcome, AdCreative? Creative);
