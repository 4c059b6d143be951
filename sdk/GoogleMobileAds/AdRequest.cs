// AdRequest: the targeting sent with one load: keywords and named extras (the collapsible
// banner is asked for with the extra "collapsible" = "bottom" or "top").
namespace Sdk.GoogleMobileAds;

public sealed class AdRequest
{
    public const string COLLAPSIBLE_EXTRA = "collapsible";

    public List<string> Keywords { get; } = [];

    public Dictionary<string, string> Extras { get; } = [];
}
