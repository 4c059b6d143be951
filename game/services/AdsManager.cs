// AdsManager: the game's one entry point for interstitials, rewarded videos, the banner and the
// medium rectangle: the interstitial time gate, the "done_ads" marker, the development switch
// and the advert events for analytics. The advert-network side is not wired in yet: with the
// switch off, no interstitial or rewarded video is ever ready.
using System.Diagnostics.CodeAnalysis;
using System.Net.NetworkInformation;
using Engine.Core;
using Sdk.Android;
using Sdk.AppLovin;

public sealed class AdsManager : Component
{
    public const string DoneAdsKey = "done_ads";
    public const string RateKey = "Rate";

    private static AdsManager? _instance;

    /// <summary>Development switch: no adverts at all; interstitial requests complete at once and
    /// rewarded requests grant at once. On by default until the advert network is wired in.</summary>
    public bool isDebug = true;

    /// <summary>The interstitial time gate: open when enough time has passed since the last full-screen advert.</summary>
    public bool doneAdsInterval = true;

    /// <summary>The banner visibility flipped by <see cref="ToggleBannerVisibility"/>.</summary>
    public bool isBannerShowing;

    /// <summary>Set when an interstitial or rewarded video is handed to the network; cleared only by <see cref="CheckResetAdsInterval"/>.</summary>
    public bool isAdsShowing;

    /// <summary>The first manager created; a later copy destroys its own object.</summary>
    public static AdsManager? instance => ServiceInstance<AdsManager>.Live(_instance);

    /// <summary>Completion of the interstitial on screen; run once when it closes or fails.</summary>
    public static Action? actionFullAds { get; set; }

    /// <summary>Reward of the rewarded video on screen; run once when the reward is granted.</summary>
    public static Action? actionRewarded { get; set; }

    /// <summary>Placement of the last interstitial request.</summary>
    public static string forceAdsPosition { get; set; } = "";

    /// <summary>Placement of the last rewarded request.</summary>
    public static string rewardAdsPosition { get; set; } = "";

    /// <summary>Requests an interstitial. <paramref name="actionDone"/> runs exactly once, after the
    /// advert or at once when none is shown; <paramref name="hasAd"/> only when one is about to show.</summary>
    [SuppressMessage("Style", "IDE0060", Justification = "hasAd runs when the network shows an interstitial; no network is wired in yet")]
    public void ShowAdUnit(Action actionDone, string position, Action? hasAd = null, bool ignore_ads_interval = false)
    {
        ArgumentNullException.ThrowIfNull(actionDone);
        if (isDebug)
        {
            actionDone();
            return;
        }
        forceAdsPosition = position;
        if (!IsDone())
        {
            actionDone();
            return;
        }
        if (!ignore_ads_interval && !doneAdsInterval)
        {
            Host.Log.Info("miss time");
            actionDone();
            return;
        }
        // No interstitial is ever ready until the network is wired in, and the fallback
        // interstitial of the direct manager then completes at once as well.
        actionDone();
    }

    /// <summary>Requests a rewarded video; <paramref name="actionDone"/> runs only when the reward is
    /// earned (at once under the development switch).</summary>
    public void ShowRewardVideo(Action actionDone, string position)
    {
        ArgumentNullException.ThrowIfNull(actionDone);
        if (isDebug)
        {
            actionDone();
            return;
        }
        rewardAdsPosition = position;
        ShowMessage("Ads not ready yet!");
        if (CheckInternet())
        {
            LogAdEvent("reward_ad", "RewardedVideoAdNotReady_InternetReady", "");
        }
        else
        {
            ShowMessage("No internet connection!");
            LogAdEvent("reward_ad", "RewardedVideoAdNotReady_InternetNotReady", "");
        }
    }

    /// <summary>Counts one more "done" step in the store and writes the store at once; interstitials
    /// show only after the first.</summary>
    public void SetDone()
    {
        Host.Settings.SetInt(DoneAdsKey, Host.Settings.GetInt(DoneAdsKey) + 1);
        Host.Settings.Save();
    }

    public bool IsDone() => Host.Settings.GetInt(DoneAdsKey) > 0;

    public void ShowBanner(AdViewPosition position) => Host.Log.Info($"Banner requested at {position}");

    public void HideBanner() => Host.Log.Info("Banner hidden");

    public void ToggleBannerVisibility()
    {
        if (isBannerShowing)
        {
            HideBanner();
        }
        else
        {
            ShowBanner(AdViewPosition.BottomCenter);
        }
        isBannerShowing = !isBannerShowing;
    }

    public void ShowMRECsCustom() => ShowMrec("custom");

    public void ShowMRECsBottom()
    {
        ShowMrec(nameof(AdViewPosition.BottomCenter));
        HideBanner();
    }

    public void ShowMRECsCenter() => ShowMrec(nameof(AdViewPosition.Centered));

    public void ShowMRECsTop() => ShowMrec(nameof(AdViewPosition.TopCenter));

    public void HideMRECs() => Host.Log.Error("HIDE MREC");

    public void HideMRECsAndShowBanner()
    {
        HideMRECs();
        ShowBanner(AdViewPosition.BottomCenter);
    }

    /// <summary>Lets the app-open advert show again on the next return to the app.</summary>
    public void SetOnHideMRECCanShowAOA() => AppOpenAdManager.ResumeFromAds = false;

    /// <summary>Closes the time gate and starts an interval wait.</summary>
    public void SetAdsInterval()
    {
        doneAdsInterval = false;
        StartIntervalWait();
    }

    /// <summary>When an advert was handed to the network, closes the gate and starts an interval wait.</summary>
    public void CheckResetAdsInterval()
    {
        if (!isAdsShowing)
        {
            return;
        }
        Host.Log.Info("Reset AdsShowing");
        isAdsShowing = false;
        doneAdsInterval = false;
        StartIntervalWait();
    }

    /// <summary>True when the machine reports any network connection.</summary>
    public bool CheckInternet() => NetworkInterface.GetIsNetworkAvailable();

    public void ShowMessage(string msg) => Toast.ShowShort(msg);

    /// <summary>Forwards to the analytics facade when it exists.</summary>
    public void LogAdEvent(string evName, string placement, string error) =>
        AnalyticsManager.instance?.LogAdsEvent(evName, placement, error);

    protected override void Awake()
    {
        if (!ServiceInstance<AdsManager>.Claim(ref _instance, this, ResetClassState) || isDebug)
        {
            return;
        }
        if (Host.Settings.HasKey(RateKey))
        {
            SetDone();
        }
    }

    // Waits the remotely set interval of real time, then opens the gate. Waits are never
    // cancelled: the gate opens when any running wait ends.
    private void StartIntervalWait()
    {
        int seconds = RemoteConfigControl.instance?.ads_interval_android ?? RemoteConfigControl.DefaultAdsInterval;
        CallLaterRealtime(seconds, () => doneAdsInterval = true);
    }

    private void ShowMrec(string position)
    {
        if (isDebug)
        {
            return;
        }
        Host.Log.Error("SHOW MREC");
        Host.Log.Info($"MREC requested at {position}");
    }

    private static void ResetClassState()
    {
        actionFullAds = null;
        actionRewarded = null;
        forceAdsPosition = "";
        rewardAdsPosition = "";
    }
}
