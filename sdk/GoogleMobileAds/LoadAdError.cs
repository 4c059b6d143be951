// LoadAdError: why a load of the ad SDK failed: no fill, no network or a bad request.
namespace Sdk.GoogleMobileAds;

public sealed class LoadAdError : AdError
{
    public const int INVALID_REQUEST = 1;
    public const int NETWORK_ERROR = 2;
    public const int NO_FILL = 3;

    public static readonly LoadAdError NoFill = new(NO_FILL, "No fill.");
    public static readonly LoadAdError NetworkError = new(NETWORK_ERROR, "Network error.");
    public static readonly LoadAdError InvalidRequest = new(INVALID_REQUEST, "Invalid request: empty ad unit.");

    public LoadAdError(int code, string message)
        : base(code, message)
    {
    }
}
