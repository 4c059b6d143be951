// EStringMatchType: how two texts are compared by the text and node helpers.
namespace Halvex;

public enum EStringMatchType
{
    /// <summary>Ordinal equality.</summary>
    Exactly = 0,

    /// <summary>Ordinal equality ignoring case.</summary>
    Exactly_IgnoreCase = 1,

    /// <summary>Ordinal substring.</summary>
    Contains = 2,

    /// <summary>Substring after lower-casing both sides.</summary>
    Contains_IgnoreCase = 3,
}
