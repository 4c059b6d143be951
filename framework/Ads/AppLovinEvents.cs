// AppLovinEvents: the subscriptions of an AppLovin adapter to the mediation SDK's events, each
// turned into the adapter's entry point for its own ad units.
using Sdk.AppLovin;

namespace Halvex.Ads;

/// <summary>
/// Builds one delegate per SDK event in the constructor and keeps it in a field, so that Attach can
/// later remove the very instances it added. Construction subscribes nothing; events arrive only
/// after Attach(true). Except for SDK initialization, each handler passes the ad unit id and a
/// still unrun action to the adapter's entry point for that format. The SDK's events are static, so
/// they hold the adapter through these delegates until Attach(false) is called on the same object.
/// </summary>
internal sealed class AppLovinEvents
{
    /// <summary>
    /// Fields are grouped by delegate signature, not by ad format. Replacing one between the two
    /// Attach calls would leave the old delegate subscribed, hence readonly.
    /// </summary>
    private readonly Action<MaxSdkConfiguration> _initialized;
    private readonly Action<string, MaxAdInfo> _interLoaded, _interDisplayed, _interClicked, _interHidden, _interRevenue;
    private readonly Action<string, MaxErrorInfo> _interLoadFailed, _rewardLoadFailed, _bannerLoadFailed;
    private readonly Action<string, MaxErrorInfo, MaxAdInfo> _interDisplayFailed, _rewardDisplayFailed;
    private readonly Action<string, MaxAdInfo> _rewardLoaded, _rewardDisplayed, _rewardClicked, _rewardHidden, _rewardRevenue, _bannerRevenue;
    private readonly Action<string, MaxReward, MaxAdInfo> _rewardReceived;

    public AppLovinEvents(AppLovinAdapter a)
    {
        // Bound directly, because this event carries a configuration and no ad unit id to route
        // by.
        _initialized = a.OnSdkInitialized;
        _interLoaded = (id, _) => a.OnInterEvent(id, a.HandleInterLoaded);
        // The inner lambda puts off reading error.Message until the adapter runs the action.
        _interLoadFailed = (id, error) => a.OnInterEvent(id, () => a.HandleInterLoadFailed(error.Message));
        _interDisplayed = (id, _) => a.OnInterEvent(id, a.HandleInterDisplayed);
        _interDisplayFailed = (id, error, _) => a.OnInterEvent(id, () => a.HandleInterDisplayFailed(error.Message));
        _interClicked = (id, _) => a.OnInterEvent(id, a.HandleInterClicked);
        _interHidden = (id, _) => a.OnInterEvent(id, a.HandleInterHidden);
        // The format tag comes from the event group that fired, not from info, so wiring this to
        // another group would book the revenue under the wrong format.
        _interRevenue = (id, info) => a.OnInterEvent(id, () => a.HandleAdsRevenuePaid(a.Revenue(info, EAdsType.Inter)));
        _rewardLoaded = (id, _) => a.OnRewardEvent(id, a.HandleRewardAvailable);
        _rewardLoadFailed = (id, error) => a.OnRewardEvent(id, () => a.HandleRewardLoadFailed(error.Message));
        _rewardDisplayed = (id, _) => a.OnRewardEvent(id, a.HandleRewardDisplayed);
        // A failed display ends through the same method as a closed ad, told apart by false and
        // the error text.
        _rewardDisplayFailed = (id, error, _) => a.OnRewardEvent(id, () => a.RewardEnded(false, error.Message));
        _rewardClicked = (id, _) => a.OnRewardEvent(id, a.HandleRewardClicked);
        // The MaxReward argument is dropped, so the adapter learns that a reward came but not what
        // it held.
        _rewardReceived = (id, _, _) => a.OnRewardEvent(id, a.HandleRewardRecieved);
        // Hiding the ad passes true whether or not the reward event came first; the reward itself
        // is reported only by the handler above.
        _rewardHidden = (id, _) => a.OnRewardEvent(id, () => a.RewardEnded(true, ""));
        _rewardRevenue = (id, info) => a.OnRewardEvent(id, () => a.HandleAdsRevenuePaid(a.Revenue(info, EAdsType.Reward)));
        _bannerLoadFailed = (id, error) => a.OnBannerEvent(id, () => a.HandleBannerLoadFailed(error.Message));
        _bannerRevenue = (id, info) => a.OnBannerEvent(id, () => a.HandleAdsRevenuePaid(a.Revenue(info, EAdsType.Banner)));
    }

    /// <summary>Subscribes every handler, or with false takes them all off again.</summary>
    public void Attach(bool add)
    {
        var inter = MaxSdkCallbacks.Interstitial;
        var reward = MaxSdkCallbacks.Rewarded;
        var banner = MaxSdkCallbacks.Banner;
        if (add)
        {
            // Nothing records whether the handlers are already attached, so the caller must pair
            // each Attach(true) with one Attach(false).
            MaxSdkCallbacks.OnSdkInitializedEvent += _initialized;
            inter.OnAdLoadedEvent += _interLoaded;
            inter.OnAdLoadFailedEvent += _interLoadFailed;
            inter.OnAdDisplayedEvent += _interDisplayed;
            inter.OnAdDisplayFailedEvent += _interDisplayFailed;
            inter.OnAdClickedEvent += _interClicked;
            inter.OnAdHiddenEvent += _interHidden;
            inter.OnAdRevenuePaidEvent += _interRevenue;
            reward.OnAdLoadedEvent += _rewardLoaded;
            reward.OnAdLoadFailedEvent += _rewardLoadFailed;
            reward.OnAdDisplayedEvent += _rewardDisplayed;
            reward.OnAdDisplayFailedEvent += _rewardDisplayFailed;
            reward.OnAdClickedEvent += _rewardClicked;
            reward.OnAdReceivedRewardEvent += _rewardReceived;
            reward.OnAdHiddenEvent += _rewardHidden;
            reward.OnAdRevenuePaidEvent += _rewardRevenue;
            banner.OnAdLoadFailedEvent += _bannerLoadFailed;
            banner.OnAdRevenuePaidEvent += _bannerRevenue;
            return;
        }
        // Must mirror the list above: an event added there but missed here would keep calling the
        // adapter after detaching.
        MaxSdkCallbacks.OnSdkInitializedEvent -= _initialized;
        inter.OnAdLoadedEvent -= _interLoaded;
        inter.OnAdLoadFailedEvent -= _interLoadFailed;
        inter.OnAdDisplayedEvent -= _interDisplayed;
        inter.OnAdDisplayFailedEvent -= _interDisplayFailed;
        inter.OnAdClickedEvent -= _interClicked;
        inter.OnAdHiddenEvent -= _interHidden;
        inter.OnAdRevenuePaidEvent -= _interRevenue;
        reward.OnAdLoadedEvent -= _rewardLoaded;
        reward.OnAdLoadFailedEvent -= _rewardLoadFailed;
        reward.OnAdDisplayedEvent -= _rewardDisplayed;
        reward.OnAdDisplayFailedEvent -= _rewardDisplayFailed;
        reward.OnAdClickedEvent -= _rewardClicked;
        reward.OnAdReceivedRewardEvent -= _rewardReceived;
        reward.OnAdHiddenEvent -= _rewardHidden;
        reward.OnAdRevenuePaidEvent -= _rewardRevenue;
        banner.OnAdLoadFailedEvent -= _bannerLoadFailed;
        banner.OnAdRevenuePaidEvent -= _bannerRevenue;
    }
}
