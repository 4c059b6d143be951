// MaxSdkCallbacks: where listeners subscribe to the mediation SDK's events. The subscriptions
// belong to the running game: a new run (a test's host, a restart) starts with none.
namespace Sdk.AppLovin;

public static class MaxSdkCallbacks
{
    /// <summary>Raised on the SDK's worker thread when an initialisation completes.</summary>
    public static event Action<MaxSdkConfiguration>? OnSdkInitializedEvent
    {
        add => MaxSdkState.Current.Initialized += value;
        remove => MaxSdkState.Current.Initialized -= value;
    }

    public static MaxFullScreenAdEvents Interstitial => MaxSdkState.Current.InterstitialEvents;

    public static MaxRewardedAdEvents Rewarded => MaxSdkState.Current.RewardedEvents;

    public static MaxAdViewEvents Banner => MaxSdkState.Current.BannerEvents;

    public static MaxAdViewEvents MRec => MaxSdkState.Current.MRecEvents;
}
