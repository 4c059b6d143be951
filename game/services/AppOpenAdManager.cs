// AppOpenAdManager: the app-open advert at the end of the start-up loading screen and on each
// return to the app, and the flag through which the other adverts suppress it. It keeps at most
// one loaded advert; a failed load is tried twice more at once, then it waits for the next reason
// to load. The SDK reports on its own thread: the load completion and the advert's events are
// posted to the main thread before they touch anything.
using Engine.Core;
using Engine.Hosting;
using Sdk.GoogleMobileAds;

public sealed class AppOpenAdManager : Component
{
    public const int MAX_TIER = 3;

    /// <summary>True until the start-up advert step has finished; no foreground advert meanwhile.</summary>
    public bool isStart = true;

    /// <summary>True from the advert's opened event until it closes.</summary>
    public bool isShowingAd;

    /// <summary>Load attempt number in the current burst, 1 to 3.</summary>
    public int tierIndex = 1;

    private AdUnitSettings _units = new();

    /// <summary>The first manager created; a later copy destroys its own object.</summary>
    public static AppOpenAdManager? instance => ServiceInstance<AppOpenAdManager>.Live;

    /// <summary>Master switch of the foreground advert.</summary>
    public static bool ConfigResumeApp
    {
        get => State.ConfigResumeApp;
        set => State.ConfigResumeApp = value;
    }

    /// <summary>True while another advert of the game is up or has sent the player out of the app,
    /// so that coming back from it shows no app-open advert.</summary>
    public static bool ResumeFromAds
    {
        get => State.ResumeFromAds;
        set => State.ResumeFromAds = value;
    }

    /// <summary>The completion of the advert being shown.</summary>
    public static Action? actionFullAds
    {
        get => State.actionFullAds;
        set => State.actionFullAds = value;
    }

    /// <summary>The loaded advert waiting to be shown.</summary>
    public AppOpenAd? ad { get; private set; }

    public bool IsAdAvailable => ad is not null;

    public string ID_TIER_1 => _units.appOpen;

    /// <summary>Shows the loaded advert if the rules allow (never over a consent form that waits for
    /// its answer). <paramref name="actionDone"/> runs exactly once: at once when no advert is shown,
    /// else when the advert ends.</summary>
    public void ShowAdIfAvailable(Action actionDone)
    {
        ArgumentNullException.ThrowIfNull(actionDone);
        if (AdsManager.instance is { isDebug: true }
            || (RemoteConfigControl.instance?.appOpenAds ?? 1) == 0
            || ad is null
            || isShowingAd
            || Host.Scenes.FindObjectOfType<GDPRManager>() is { IsWaitingForAnswer: true })
        {
            actionDone();
            return;
        }
        var shown = ad;
        shown.OnAdFullScreenContentClosed += () => OnMainThread(OnClosed);
        shown.OnAdFullScreenContentFailed += _ => OnMainThread(OnFailedToShow);
        shown.OnAdFullScreenContentOpened += () => OnMainThread(OnOpened);
        shown.OnAdImpressionRecorded += () => OnMainThread(() => Host.Log.Debug("Recorded ad impression"));
        shown.OnAdPaid += value => OnMainThread(() => OnPaid(value));
        actionFullAds = actionDone;
        shown.Show();
    }

    /// <summary>Requests an advert unless one is held.</summary>
    public void LoadAd()
    {
        if (ad is not null)
        {
            return;
        }
        Host.Log.Error("------------------------App open ad is loading...");
        AppOpenAd.Load(ID_TIER_1, new AdRequest(), (loaded, error) => OnMainThread(() => OnLoaded(loaded, error)));
    }

    protected override void Awake()
    {
        if (!ServiceInstance<AppOpenAdManager>.Claim(this))
        {
            return;
        }
        _units = AdUnitSettings.Read(Host);
        // With the development switch on nothing would ever be shown; the SDK is left alone.
        if (AdsManager.instance is not { isDebug: true })
        {
            LoadAd();
        }
    }

    // The foreground advert: on return to the app, unless returning from another advert or still
    // starting. The flag alone is not enough when two adverts overlap (the first one's close clears
    // it while the second is still up), so a return while another full-screen advert of the game
    // has not finished closing shows nothing either.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && ConfigResumeApp && !ResumeFromAds && !isStart && !AnotherFullScreenAdvertUp())
        {
            ShowAdIfAvailable(static () => { });
        }
    }

    private static bool AnotherFullScreenAdvertUp() =>
        AdsManager.actionFullAds is not null
        || AdsManager.instance is { IsRewardedVideoUp: true }
        || GoogleMobileAdsManager.actionFullAds is not null;

    private void OnLoaded(AppOpenAd? loaded, LoadAdError? error)
    {
        if (error is not null || loaded is null)
        {
            Host.Log.Error($"======Failed to load the ad. (reason: {error?.GetMessage()})");
            tierIndex++;
            if (tierIndex <= MAX_TIER)
            {
                LoadAd();
            }
            else
            {
                tierIndex = 1;
            }
            return;
        }
        Host.Log.Error("-======App open ad is loaded.");
        ad = loaded;
        tierIndex = 1;
        actionFullAds = null;
    }

    private void OnOpened()
    {
        Host.Log.Debug("Displayed app open ad");
        isShowingAd = true;
    }

    private void OnClosed()
    {
        ad = null;
        isShowingAd = false;
        RunActionFullAds();
        LoadAd();
    }

    private void OnFailedToShow()
    {
        ad = null;
        RunActionFullAds();
        LoadAd();
    }

    private void OnPaid(AdValue value)
    {
        RunActionFullAds();
        Host.Log.Debug($"Received paid event. (currency: {value.CurrencyCode}, value: {value.Value}");
    }

    private static void RunActionFullAds()
    {
        var action = actionFullAds;
        actionFullAds = null;
        action?.Invoke();
    }

    private void OnMainThread(Action action) => MainThread.Post(this, action);

    // The class-wide flags of one host: each game has its own, starting from these values.
    private static ClassState State => HostFlow.Require(nameof(AppOpenAdManager)).Services.Get<ClassState>();

    private sealed class ClassState
    {
        public bool ConfigResumeApp = true;
        public bool ResumeFromAds;
        public Action? actionFullAds;
    }
}
