// ConsentStatus: the player's consent state as the consent platform knows it.
namespace Sdk.Ump;

public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
