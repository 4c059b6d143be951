// ConsentInformation: the desktop stand-in of the consent platform's information: an update that
// asks the "server" whether the player needs to consent (by the region of the options file),
// the resulting status, and whether a form is set up. Completions run on the main thread.
namespace Sdk.Ump;

public static class ConsentInformation
{
    public static ConsentStatus ConsentStatus => ConsentPlatform.Current.Status;

    public static bool IsConsentFormAvailable() => ConsentPlatform.Current.FormAvailable;

    /// <summary>Asks for the player's consent state; <paramref name="onComplete"/> gets null on
    /// success or the error, after the set latency.</summary>
    public static void Update(ConsentRequestParameters request, Action<FormError?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onComplete);
        var platform = ConsentPlatform.Current;
        platform.AnswerAfter(platform.Options.latency, () =>
        {
            if (platform.Options.offline)
            {
                onComplete(new FormError(FormError.NETWORK_ERROR, "Error making request: the network is unreachable."));
                return;
            }
            platform.Status = !platform.Options.NeedsConsent ? ConsentStatus.NotRequired
                : platform.Consented is null ? ConsentStatus.Required
                : ConsentStatus.Obtained;
            platform.FormAvailable = platform.Options.formAvailable;
            onComplete(null);
        });
    }
}
