// EConsentStatus: the player's advertising consent as the facade keeps it.
namespace Halvex.Ads;

public enum EConsentStatus
{
    Unknown = 0,
    Yes = 1,
    No = 2,
}
