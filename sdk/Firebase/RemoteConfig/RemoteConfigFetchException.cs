// RemoteConfigFetchException: the fault a failed or throttled fetch task carries.
namespace Sdk.Firebase.RemoteConfig;

/// <summary>
/// Turns a fetch outcome into a message; the outcome itself is not stored, so a catcher sees just
/// the text.
/// </summary>
public sealed class RemoteConfigFetchException : Exception
{
    public RemoteConfigFetchException()
    {
    }

    public RemoteConfigFetchException(string message)
        : base(message)
    {
    }

    public RemoteConfigFetchException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>
    /// Any outcome but Throttled, even Canceled or Success, gets the failure text.
    /// </summary>
    internal RemoteConfigFetchException(FetchOutcome outcome)
        : base(outcome == FetchOutcome.Throttled ? "The fetch was throttled." : "The fetch failed.")
    {
    }
}
