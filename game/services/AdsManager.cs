// AdsManager: the game's one entry point for the mediation SDK's adverts: interstitials behind a
// time gate, rewarded videos, the banner and the medium rectangle. This file holds the state, the
// start-up, the two requests the screens make and the interstitial time gate; the formats'
// set-up and events live in the other AdsManager files. The SDK reports on its own thread: every
// handler is posted to the main thread before it touches anything.
using Engine.Core;
using Engine.Hosting;
using Halvex;
using Sdk.AppLovin;

public sealed partial class AdsManager : Component
{
    public const string DoneAdsKey = "done_ads";
    public const string RateKey = "Rate";
    public const float SDK_START_DELAY = 0.5f;
    public const float REWARD_WAIT_SECONDS = 0.2f;
    public const int MRECX_DP = 300;
    public const int MRECY_DP = 250;
    public const string NOT_READY_NOTICE = "notice_ads_not_ready";
    public const string NO_INTERNET_NOTICE = "notice_no_internet";

    /// <summary>Development switch: no adverts at all; interstitial requests complete at once and
    /// rewarded requests grant at once. The scene sets it (off unless started with --no-ads); a
    /// manager placed on its own keeps it on.</summary>
    public bool isDebug = true;

    private readonly InterstitialGate _gate;

    /// <summary>The banner visibility flipped by <see cref="ToggleBannerVisibility"/>.</summary>
    public bool isBannerShowing;

    /// <summary>Set when an interstitial or rewarded video is handed to the network; cleared only by <see cref="CheckResetAdsInterval"/>.</summary>
    public bool isAdsShowing;

    public int interstitialRetryAttempt;
    public int bannerRetryAttempt;
    public int mrecsRetryAttempt;
    public int rewardedRetryAttempt;

    /// <summary>Whole seconds of game time at the last interstitial load request.</summary>
    public int tracking_timeLoadAds;

    private AdUnitSettings _units = new();

    // While an advert request is under way, the screens take no presses, so that no grant or
    // advance button acts twice for one advert.
    private bool _inputHeld;

    public AdsManager() => _gate = new InterstitialGate((seconds, open) => CallLaterRealtime(seconds, open));

    /// <summary>The interstitial time gate: open when enough time has passed since the last full-screen advert.</summary>
    public bool doneAdsInterval
    {
        get => _gate.IsOpen;
        set => _gate.IsOpen = value;
    }

    /// <summary>The first manager created; a later copy destroys its own object.</summary>
    public static AdsManager? instance => ServiceInstance<AdsManager>.Live;

    /// <summary>Completion of the interstitial on screen; run once when it closes or fails.</summary>
    public static Action? actionFullAds
    {
        get => State.actionFullAds;
        set => State.actionFullAds = value;
    }

    /// <summary>Reward of the rewarded video on screen; run once when the reward is granted.</summary>
    public static Action? actionRewarded
    {
        get => State.actionRewarded;
        set => State.actionRewarded = value;
    }

    /// <summary>Placement of the last interstitial request.</summary>
    public static string forceAdsPosition
    {
        get => State.forceAdsPosition;
        set => State.forceAdsPosition = value;
    }

    /// <summary>Placement of the last rewarded request.</summary>
    public static string rewardAdsPosition
    {
        get => State.rewardAdsPosition;
        set => State.rewardAdsPosition = value;
    }

    public string InterstitialAdUnitId => _units.interstitial;

    public string RewardedAdUnitId => _units.rewarded;

    public string BannerAdUnitId => _units.banner;

    public string MrecAdUnitId => _units.mrec;

    /// <summary>Requests an interstitial. <paramref name="actionDone"/> runs exactly once, after the
    /// advert or at once when none is shown; <paramref name="hasAd"/> only when one is about to show.</summary>
    public void ShowAdUnit(Action actionDone, string position, Action? hasAd = null, bool ignore_ads_interval = false)
    {
        ArgumentNullException.ThrowIfNull(actionDone);
        if (isDebug)
        {
            actionDone();
            return;
        }
        forceAdsPosition = position;
        bool done = IsDone();
        if (!_gate.Admits(done, ignore_ads_interval))
        {
            if (done)
            {
                Host.Log.Debug("miss time");
            }
            actionDone();
            return;
        }
        if (!MaxSdk.IsInterstitialReady(InterstitialAdUnitId))
        {
            ShowFallbackInterstitial(actionDone);
            return;
        }
        AppOpenAdManager.ResumeFromAds = true;
        Host.Log.Debug("ad ready, show ad");
        _gate.Close();
        actionFullAds = actionDone;
        isAdsShowing = true;
        HoldInput();
        hasAd?.Invoke();
        MaxSdk.ShowInterstitial(InterstitialAdUnitId);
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
        if (MaxSdk.IsRewardedAdReady(RewardedAdUnitId))
        {
            AppOpenAdManager.ResumeFromAds = true;
            actionRewarded = actionDone;
            isAdsShowing = true;
            _rewardedOnScreen = true;
            HoldInput();
            MaxSdk.ShowRewardedAd(RewardedAdUnitId, position);
            return;
        }
        ShowMessage(Notice(NOT_READY_NOTICE));
        if (CheckInternet())
        {
            LogAdEvent("reward_ad", "RewardedVideoAdNotReady_InternetReady", "");
        }
        else
        {
            ShowMessage(Notice(NO_INTERNET_NOTICE));
            LogAdEvent("reward_ad", "RewardedVideoAdNotReady_InternetNotReady", "");
        }
    }

    /// <summary>Counts one more "done" step in the store and hands the store to its writer at once
    /// (the flush happens off the frame); interstitials show only after the first.</summary>
    public void SetDone()
    {
        Host.Settings.SetInt(DoneAdsKey, Host.Settings.GetInt(DoneAdsKey) + 1);
        Host.Settings.SaveInBackground();
    }

    public bool IsDone() => Host.Settings.GetInt(DoneAdsKey) > 0;

    /// <summary>Closes the time gate and starts an interval wait.</summary>
    public void SetAdsInterval() => _gate.CloseAndWait();

    /// <summary>When an advert was handed to the network, closes the gate and starts an interval wait.</summary>
    public void CheckResetAdsInterval()
    {
        if (!isAdsShowing)
        {
            return;
        }
        Host.Log.Debug("Reset AdsShowing");
        isAdsShowing = false;
        _gate.CloseAndWait();
    }

    /// <summary>Starts the SDK again when it never came up and the device is online, then asks for
    /// a rewarded video and an interstitial.</summary>
    public void TryInitAndRequestAd()
    {
        ReinitAdSdk();
        LoadRewardedAd();
        LoadInterstitial();
    }

    public void ReinitAdSdk()
    {
        if (CheckInternet() && !MaxSdk.IsInitialized())
        {
            MaxSdk.InitializeSdk();
        }
    }

    protected override void Awake()
    {
        if (!ServiceInstance<AdsManager>.Claim(this) || isDebug)
        {
            return;
        }
        _units = AdUnitSettings.Read(Host);
        if (Host.Settings.HasKey(RateKey))
        {
            SetDone();
        }
    }

    protected override void Start()
    {
        if (!isDebug && ReferenceEquals(instance, this))
        {
            CallLaterRealtime(SDK_START_DELAY, StartSdk);
        }
    }

    private void StartSdk()
    {
        MaxSdkCallbacks.OnSdkInitializedEvent += _ => OnMainThread(OnSdkInitialized);
        MaxSdk.InitializeSdk();
    }

    private void OnSdkInitialized()
    {
        Host.Log.Info("MAX SDK Initialized");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
        InitializeMRecAds();
    }

    // The fallback shows its own interstitial or completes at once; the gate stays as it is.
    private void ShowFallbackInterstitial(Action actionDone)
    {
        var direct = GoogleMobileAdsManager.instance;
        if (direct is null)
        {
            actionDone();
            return;
        }
        HoldInput();
        direct.ShowAdInter(() =>
        {
            ReleaseInput();
            actionDone();
        });
    }

    // A failure counter n becomes n + 1 and the retry waits 2^min(6, n + 1) seconds of game time.
    private void BackOff(ref int attempt, Action retry)
    {
        attempt++;
        CallLater(MathF.Pow(2, Math.Min(6, attempt)), retry);
    }

    private void OnMainThread(Action action) => MainThread.Post(this, action);

    // A notice in the player's language; a manager without the game's localization shows the key.
    private static string Notice(string key) => DivavAro.Core.GameLocalization.I?.Translate(key) ?? key;

    private void HoldInput()
    {
        if (_inputHeld)
        {
            return;
        }
        _inputHeld = true;
        UIManager.I?.DisableInteract(this);
    }

    private void ReleaseInput()
    {
        if (!_inputHeld)
        {
            return;
        }
        _inputHeld = false;
        UIManager.I?.EnableInteract(this, false);
    }

    // The class-wide flags of one host: each game has its own, starting from these values.
    private static ClassState State => HostFlow.Require(nameof(AdsManager)).Services.Get<ClassState>();

    private sealed class ClassState
    {
        public Action? actionFullAds;
        public Action? actionRewarded;
        public string forceAdsPosition = "";
        public string rewardAdsPosition = "";
    }
}
