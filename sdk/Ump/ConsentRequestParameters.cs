// ConsentRequestParameters: what a consent information update is asked with.
namespace Sdk.Ump;

public sealed class ConsentRequestParameters
{
    /// <summary>The player is to be treated as under the age of consent.</summary>
    public bool TagForUnderAgeOfConsent { get; set; }
}
