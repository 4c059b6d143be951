// DeliveryConsent: whether the player's consent lets analytics leave the machine.
namespace Sdk.Firebase.Analytics;

internal enum DeliveryConsent
{
    /// <summary>No consent is needed where the player is, or the player gave it.</summary>
    Allowed,

    /// <summary>Consent is needed and the player has not answered yet: events wait.</summary>
    Unknown,

    /// <summary>The player refused: nothing is sent, and what waited is dropped.</summary>
    Refused,
}
