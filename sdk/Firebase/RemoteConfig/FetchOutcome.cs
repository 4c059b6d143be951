// FetchOutcome: how the stand-in's server answers a fetch (the "remoteConfig" option "fetch").
namespace Sdk.Firebase.RemoteConfig;

public enum FetchOutcome
{
    Success,

    /// <summary>No network or a server fault: the fetch fails with Error.</summary>
    Error,

    /// <summary>Too many fetches: the fetch fails with Throttled for "throttleSeconds".</summary>
    Throttled,

    /// <summary>The fetch is abandoned: its task ends cancelled.</summary>
    Canceled,
}
