// AdError: why a show of the ad SDK failed: a code and a message.
namespace Sdk.GoogleMobileAds;

/// <summary>
/// Holds a code and message fixed at construction; full-screen adverts pass the shared instances to
/// their failure listeners.
/// </summary>
public class AdError
{
    public const int INTERNAL_ERROR = 0;
    /// <summary>
    /// LoadAdError gives 1 and 2 other meanings, so check the type before the code.
    /// </summary>
    public const int AD_REUSED = 1;
    public const int NOT_READY = 2;

    public static readonly AdError AlreadyShown = new(AD_REUSED, "The advert has already been shown.");
    public static readonly AdError NotReady = new(NOT_READY, "The advert is not ready to be shown.");
    /// <summary>
    /// The advert is already marked used by then, so showing it again reports AlreadyShown, or
    /// NotReady once destroyed.
    /// </summary>
    public static readonly AdError DisplayFailed = new(INTERNAL_ERROR, "The advert failed to show.");

    public AdError(int code, string message)
    {
        Code = code;
        Message = message ?? "";
    }

    public int Code { get; }

    public string Message { get; }

    public int GetCode() => Code;

    public string GetMessage() => Message;

    public override string ToString() => $"{Code}: {Message}";
}
