// FetchFailureReason: why the last fetch failed; Invalid while none has failed.
namespace Sdk.Firebase.RemoteConfig;

public enum FetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}
