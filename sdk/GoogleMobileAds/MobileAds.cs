// MobileAds: the desktop stand-in of the ad SDK's entry point. Initialise reports on the SDK's
// worker thread after a delay; adverts may be loaded before it has (the SDK starts on first use).
namespace Sdk.GoogleMobileAds;

public static class MobileAds
{
    public static void Initialize(Action<InitializationStatus>? onComplete) => GoogleMobileAdsState.Current.Initialize(onComplete);
}
