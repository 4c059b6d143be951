// MaxErrorInfo: why a load or a show of the mediation SDK failed: a code and a message.
namespace Sdk.AppLovin;

/// <summary>
/// Pairs a numeric code with a message for a failed load or show, and keeps one ready-made instance
/// per code for the units to hand to their failure events.
/// </summary>
public sealed record MaxErrorInfo(int Code, string Message)
{
    public const int NO_FILL = 204;
    public const int NO_NETWORK = -1009;
    public const int SDK_NOT_INITIALIZED = -5601;
    public const int INVALID_AD_UNIT = -5603;
    public const int AD_NOT_READY = -24;
    public const int DISPLAY_FAILED = -4205;

    /// <summary>
    /// One instance can serve many events on different threads because the record's properties are
    /// init-only; records also compare by value.
    /// </summary>
    public static readonly MaxErrorInfo NoFill = new(NO_FILL, "No fill");
    public static readonly MaxErrorInfo NoNetwork = new(NO_NETWORK, "No network connection");
    public static readonly MaxErrorInfo NotInitialized = new(SDK_NOT_INITIALIZED, "The SDK is not initialized");
    public static readonly MaxErrorInfo InvalidAdUnit = new(INVALID_AD_UNIT, "Invalid ad unit identifier");
    public static readonly MaxErrorInfo NotReady = new(AD_NOT_READY, "No advert is ready for this ad unit");
    public static readonly MaxErrorInfo DisplayFailed = new(DISPLAY_FAILED, "The advert failed to display");
}
