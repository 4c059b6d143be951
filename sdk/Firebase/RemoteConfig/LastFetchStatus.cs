// LastFetchStatus: how the service's last fetch ended, or that one is still under way.
namespace Sdk.Firebase.RemoteConfig;

public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
