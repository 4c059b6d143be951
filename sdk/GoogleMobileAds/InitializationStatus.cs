// InitializationStatus: what the ad SDK reports when its initialisation completes.
namespace Sdk.GoogleMobileAds;

public sealed record InitializationStatus(bool IsReady);
