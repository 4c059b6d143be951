// ConfigInfo: the record of the service's last fetch: its status, why it failed, until when
// fetching is refused, and when the last successful fetch was made (UTC).
namespace Sdk.Firebase.RemoteConfig;

public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime);
