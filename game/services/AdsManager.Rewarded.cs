// AdsManager (rewarded): loading one rewarded video, and its events. The reward is paid once, a
// moment after the reward event, whether that event comes before the video's close or after it
// (networks differ): a closed video keeps its pending reward for a late reward event until the
// next video replaces it. A video that fails to show drops its reward, and no interstitial ever
// pays it.
using Sdk.AppLovin;

public sealed partial class AdsManager
{
    // The video is on screen (or failing to get there) and its close has not been handled yet.
    private bool _rewardedOnScreen;

    // The reward event came; its action runs once the short wait after it ends.
    private bool _rewardPaying;

    /// <summary>A rewarded video is on screen, or its close has not been handled yet.</summary>
    public bool IsRewardedVideoUp => _rewardedOnScreen;

    public void LoadRewardedAd()
    {
        if (MaxSdk.IsInitialized() && !MaxSdk.IsRewardedAdReady(RewardedAdUnitId))
        {
            MaxSdk.LoadRewardedAd(RewardedAdUnitId);
        }
    }

    private void InitializeRewardedAds()
    {
        var events = MaxSdkCallbacks.Rewarded;
        events.OnAdLoadedEvent += (_, _) => OnMainThread(OnRewardedLoaded);
        events.OnAdLoadFailedEvent += (_, _) => OnMainThread(OnRewardedLoadFailed);
        events.OnAdDisplayedEvent += (_, _) => OnMainThread(OnRewardedDisplayed);
        events.OnAdDisplayFailedEvent += (_, _, _) => OnMainThread(OnRewardedDisplayFailed);
        events.OnAdClickedEvent += (_, _) => OnMainThread(() => Host.Log.Debug("Rewarded ad clicked"));
        events.OnAdHiddenEvent += (_, _) => OnMainThread(OnRewardedHidden);
        events.OnAdRevenuePaidEvent += (_, info) => OnMainThread(() => ReportImpression(info));
        events.OnAdReceivedRewardEvent += (_, _, _) => OnMainThread(OnRewardedReceivedReward);
        CallLater(8, LoadRewardedAd);
    }

    private void OnRewardedLoaded()
    {
        rewardedRetryAttempt = 0;
        LogAdEvent("reward_ad", "RewardedVideoAdLoadSuccessEvent", "");
    }

    private void OnRewardedLoadFailed()
    {
        BackOff(ref rewardedRetryAttempt, LoadRewardedAd);
        LogAdEvent("reward_ad", "RewardedVideoAdLoadFailedEvent", "");
    }

    private void OnRewardedDisplayed()
    {
        CallLater(0.5f, LoadRewardedAd);
        LogAdEvent("reward_ad", "RewardedVideoAdDisplayedEvent", "");
    }

    private void OnRewardedDisplayFailed()
    {
        CallLater(0.5f, LoadRewardedAd);
        LogAdEvent("reward_ad", "RewardedVideoAdShowFailedEvent", "");
        AppOpenAdManager.ResumeFromAds = false;
        actionRewarded = null;
        EndRewardedVideo();
    }

    private void OnRewardedReceivedReward()
    {
        var reward = actionRewarded;
        actionRewarded = null;
        if (reward is not null)
        {
            _rewardPaying = true;
            CallLaterRealtime(REWARD_WAIT_SECONDS, () =>
            {
                _rewardPaying = false;
                reward();
                ReleaseInputAfterRewardedVideo();
            });
        }
        _gate.CloseAndWait();
        LogAdEvent("reward_ad", "RewardedVideoAdRewardedEvent", "");
        LogAdEvent("reward_ad", "RewardedVideoAdRewardedEvent_" + rewardAdsPosition, "");
    }

    private void OnRewardedHidden()
    {
        CallLater(0.5f, LoadRewardedAd);
        AppOpenAdManager.ResumeFromAds = false;
        LogAdEvent("reward_ad", "RewardedVideoAdDismissedEvent", "");
        EndRewardedVideo();
    }

    // The screens take presses again; a reward still on its way pays when it comes.
    private void EndRewardedVideo()
    {
        _rewardedOnScreen = false;
        ReleaseInputAfterRewardedVideo();
    }

    // The screens take presses again once the video is gone and its reward, if any, is paid.
    private void ReleaseInputAfterRewardedVideo()
    {
        if (!_rewardedOnScreen && !_rewardPaying)
        {
            ReleaseInput();
        }
    }
}
