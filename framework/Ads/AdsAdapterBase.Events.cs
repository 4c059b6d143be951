// AdsAdapterBase events: the entry points a concrete adapter calls, on the main thread, when its
// SDK reports an event. Each closing event consumes the request on screen exactly once.
namespace Halvex.Ads;

public abstract partial class AdsAdapterBase
{
    public void HandleInterClicked() => Listener?.OnInterClicked();

    public void HandleInterLoaded()
    {
        // Back to zero, so the next failed load waits 2 seconds again instead of continuing the
        // longer waits.
        _interLoadRetryAttempt = 0;
        Listener?.OnInterLoaded();
    }

    public void HandleInterLoadFailed(string error)
    {
        Host.Log.Error("HandleInterLoadFailed error:" + error);
        // The counter goes in by ref and is raised before the delay is worked out: the first
        // failure waits 2 seconds, the third 8, the sixth and later ones 64. LoadInter stops the
        // task kept here, so an earlier manual load replaces the pending retry.
        _crTryReloadInter = ReloadAfterBackOff(ref _interLoadRetryAttempt, LoadInter);
        Listener?.OnInterLoadFailed();
    }

    public void HandleInterDisplayed() => Listener?.OnInterDisplayed();

    public void HandleInterDisplayFailed(string error)
    {
        Host.Log.Error("HandleInterDisplayFailed error:" + error);
        // Only starts the one-second countdown; the flag is still up while the callback below
        // runs, so a show requested from inside it is refused.
        DelayResetIsFullscreenAdShowing();
        CompleteRequest(EAdsType.Inter, false);
        LoadInter();
    }

    public void HandleInterHidden()
    {
        DelayResetIsFullscreenAdShowing();
        // An interstitial has nothing to earn, so closing it counts as success.
        CompleteRequest(EAdsType.Inter, true);
        LoadInter();
    }

    public void HandleRewardClicked() => Listener?.OnRewardClicked();

    public void HandleRewardLoadFailed(string error)
    {
        Host.Log.Error("HandleRewardLoadFailed error:" + error);
        _crTryReloadReward = ReloadAfterBackOff(ref _rewardLoadRetryAttempt, LoadReward);
        Listener?.OnRewardLoadFailed();
    }

    public void HandleRewardDisplayed() => Listener?.OnRewardDisplayed();

    /// <summary>
    /// Unlike the interstitial handlers, this starts no new load; the concrete adapter does that
    /// after the call, as AppLovinAdapter.RewardEnded does.
    /// </summary>
    public void HandleRewardDisplayFailed(string error)
    {
        Host.Log.Error("HandleRewardDisplayFailed error:" + error);
        DelayResetIsFullscreenAdShowing();
        CompleteRequest(EAdsType.Reward, false);
        Listener?.OnRewardDisplayFailed();
    }

    public void HandleRewardRecieved()
    {
        // The mark only sticks while the request is still stored, so this event has to come before
        // HandleRewardHidden, which removes it.
        if (_cachedAdsShowDataDic.TryGetValue(EAdsType.Reward, out var data))
        {
            data.haveReward = true;
        }
        Listener?.OnRewardRecieved();
    }

    public void HandleRewardHidden()
    {
        DelayResetIsFullscreenAdShowing();
        // Read before CompleteRequest takes the entry out; with no stored request the result is
        // false.
        bool earned = _cachedAdsShowDataDic.TryGetValue(EAdsType.Reward, out var data) && data.haveReward;
        CompleteRequest(EAdsType.Reward, earned);
    }

    /// <summary>A rewarded ad became available. The failure counter is not reset here.</summary>
    public void HandleRewardAvailable() => Listener?.OnRewardLoaded();

    public void HandleBannerLoadFailed(string error) => Host.Log.Error("HandleBannerLoadFailed error:" + error);

    public void HandleAOALoadFailed(string error)
    {
        Host.Log.Error("HandleAOALoadFailed error:" + error);
        _crTryReloadAOA = ReloadAfterBackOff(ref _aoaLoadRetryAttempt, LoadAOA);
    }

    public void HandleAOALoaded() => _aoaLoadRetryAttempt = 0;

    public void HandleAOADisplayFailed(string error)
    {
        Host.Log.Error("HandleAOADisplayFailed error:" + error);
        DelayResetIsFullscreenAdShowing();
        // App-open shows store no AdsShowData, so there is no request to complete, only the next
        // ad to load.
        LoadAOA();
    }

    public void HandleAOAHidden()
    {
        DelayResetIsFullscreenAdShowing();
        LoadAOA();
    }

    public void HandleAOADisplayed() => Listener?.OnAOADisplayed();

    public void HandleNativeAdLoadFailed(string error)
    {
        Host.Log.Error("HandleNativeLoadFailed error:" + error);
        _crTryReloadNativeAd = ReloadAfterBackOff(ref _nativeLoadRetryAttempt, LoadNativeAd);
    }

    public void HandleNativeAdLoaded()
    {
        _nativeLoadRetryAttempt = 0;
        // Announced through the manager's static event rather than the Listener, with this
        // adapter's network as the argument.
        AdsManager.I?.InvokeOnNativeAdLoaded(AdapterType);
    }

    public void HandleAdsRevenuePaid(AdsRevenueData data) => Listener?.OnAdsRevenuePaid(data);

    // Taken out before its callback runs, so a request made from inside the callback is not lost.
    private void CompleteRequest(EAdsType format, bool result)
    {
        // A repeated closing event finds no entry and does nothing, so a callback can't run twice
        // for one stored request.
        if (_cachedAdsShowDataDic.Remove(format, out var data))
        {
            data.callback?.Invoke(result);
        }
    }
}
