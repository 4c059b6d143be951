// AdsManager (interstitial): loading one interstitial with back-off, and its events: the
// close-out that runs the waiting completion and restarts the time gate's wait.
using Sdk.AppLovin;

public sealed partial class AdsManager
{
    public void LoadInterstitial()
    {
        Host.Log.Debug("Load Full Ads");
        if (!MaxSdk.IsInitialized())
        {
            BackOff(ref interstitialRetryAttempt, LoadInterstitial);
            Host.Log.Debug("ReLoad Full Ads - Max Not Ready");
            return;
        }
        Host.Log.Debug("Load Full Ads - Max Ready");
        if (MaxSdk.IsInterstitialReady(InterstitialAdUnitId))
        {
            Host.Log.Debug("Load Full Ads - AdsIsReady - Not Load");
            return;
        }
        MaxSdk.LoadInterstitial(InterstitialAdUnitId);
        tracking_timeLoadAds = (int)Host.Time.TotalTime;
    }

    private void InitializeInterstitialAds()
    {
        var events = MaxSdkCallbacks.Interstitial;
        events.OnAdLoadedEvent += (_, _) => OnMainThread(OnInterstitialLoaded);
        events.OnAdLoadFailedEvent += (_, _) => OnMainThread(OnInterstitialLoadFailed);
        events.OnAdDisplayFailedEvent += (_, error, _) => OnMainThread(() => OnInterstitialDisplayFailed(error));
        events.OnAdClickedEvent += (_, _) => OnMainThread(OnInterstitialClicked);
        events.OnAdHiddenEvent += (_, _) => OnMainThread(OnInterstitialHidden);
        events.OnAdRevenuePaidEvent += (_, info) => OnMainThread(() => OnInterstitialRevenuePaid(info));
        CallLater(1, LoadInterstitial);
    }

    private void OnInterstitialLoaded()
    {
        interstitialRetryAttempt = 0;
        LogAdEvent("inter_ad", "InterstitialAdLoadedEvent", "");
        LogAdEvent("inter_ad", $"InterstitialAdLoadedEvent_TimeLoad_{(int)Host.Time.TotalTime - tracking_timeLoadAds}", "");
    }

    private void OnInterstitialLoadFailed()
    {
        BackOff(ref interstitialRetryAttempt, LoadInterstitial);
        LogAdEvent("inter_ad", "InterstitialAdLoadFailedEvent", "");
    }

    // A display failure is a close for the game; the app-open flag is cleared too, or no app-open
    // advert would show on any later return until another advert happened to close.
    private void OnInterstitialDisplayFailed(MaxErrorInfo error)
    {
        Host.Log.Debug("Interstitial failed to display with error code: " + error.Message);
        CloseOutInterstitial();
        AppOpenAdManager.ResumeFromAds = false;
        CallLater(0.5f, LoadInterstitial);
        LogAdEvent("inter_ad", "InterstitialAdShowFailedEvent", "");
    }

    private void OnInterstitialClicked()
    {
        LogAdEvent("inter_ad", "InterstitialAdClickEvent", "");
        LogAdEvent("inter_ad", "InterstitialAdClickEvent_" + forceAdsPosition, "");
    }

    private void OnInterstitialHidden()
    {
        CloseOutInterstitial();
        AppOpenAdManager.ResumeFromAds = false;
        CallLater(0.5f, LoadInterstitial);
        LogAdEvent("inter_ad", "InterstitialAdClosedEvent", "");
        LogAdEvent("inter_ad", "InterstitialAdClosedEvent_" + forceAdsPosition, "");
    }

    private void OnInterstitialRevenuePaid(MaxAdInfo info)
    {
        ReportImpression(info);
        Host.Log.Error("==== INTER REV " + info.Revenue.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // Only the interstitial's own completion runs here: a rewarded video's reward is paid by its
    // reward event or dropped when the video closes without one, never by a later interstitial.
    private void CloseOutInterstitial()
    {
        ReleaseInput();
        var done = actionFullAds;
        if (done is null)
        {
            return;
        }
        actionFullAds = null;
        _gate.CloseAndWait();
        done();
    }
}
