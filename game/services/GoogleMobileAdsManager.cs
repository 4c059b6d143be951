// GoogleMobileAdsManager: one interstitial of the ad SDK kept loaded as the fallback of the game
// ads manager when the mediation SDK has none ready. The SDK reports on its own thread; the load
// completion and every full-screen event are posted to the main thread before they touch state.
using Engine.Core;
using Engine.Hosting;
using Sdk.GoogleMobileAds;

public sealed class GoogleMobileAdsManager : Component
{
    public const float SDK_START_DELAY = 2f;

    /// <summary>Development switch: the SDK is not started, so no advert is ever shown.</summary>
    public bool isDebug = true;

    public int interstitialRetryAttempt;

    private AdUnitSettings _units = new();

    /// <summary>The first manager created; a later copy destroys its own object.</summary>
    public static GoogleMobileAdsManager? instance => ServiceInstance<GoogleMobileAdsManager>.Live;

    /// <summary>Completion of the interstitial on screen.</summary>
    public static Action? actionFullAds
    {
        get => State.actionFullAds;
        set => State.actionFullAds = value;
    }

    /// <summary>The loaded advert, or null.</summary>
    public InterstitialAd? interstitialAd { get; private set; }

    public string InterAdUnitId => _units.directInterstitial;

    /// <summary>Shows the loaded interstitial; <paramref name="action"/> runs exactly once: at once
    /// when there is none, otherwise when it closes or fails to show.</summary>
    public void ShowAdInter(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (interstitialAd is null || !interstitialAd.CanShowAd())
        {
            Host.Log.Error("Interstitial ad is not ready yet.");
            action();
            return;
        }
        AppOpenAdManager.ResumeFromAds = true;
        interstitialAd.Show();
        actionFullAds = action;
    }

    /// <summary>The same as <see cref="ShowAdInter"/>.</summary>
    public void ShowAdInterAsAOA(Action action) => ShowAdInter(action);

    public void LoadInterstitialAd()
    {
        if (interstitialAd is not null)
        {
            interstitialAd.Destroy();
            interstitialAd = null;
        }
        var request = new AdRequest();
        request.Keywords.Add(_units.directInterstitialKeyword);
        InterstitialAd.Load(InterAdUnitId, request, (ad, error) => OnMainThread(() => OnLoaded(ad, error)));
    }

    protected override void Awake()
    {
        if (!ServiceInstance<GoogleMobileAdsManager>.Claim(this) || isDebug)
        {
            return;
        }
        _units = AdUnitSettings.Read(Host);
    }

    protected override void Start()
    {
        if (!isDebug && ReferenceEquals(instance, this))
        {
            CallLater(SDK_START_DELAY, () => Host.Dispatcher.Post(StartSdk));
        }
    }

    private void StartSdk()
    {
        MobileAds.Initialize(null);
        LoadInterstitialAd();
    }

    private void OnLoaded(InterstitialAd? ad, LoadAdError? error)
    {
        if (error is not null || ad is null)
        {
            Host.Log.Error("interstitial ad failed to load an ad with error : " + error);
            interstitialRetryAttempt++;
            CallLater(MathF.Pow(2, Math.Min(6, interstitialRetryAttempt)), LoadInterstitialAd);
            return;
        }
        interstitialRetryAttempt = 0;
        interstitialAd = ad;
        ad.OnAdFullScreenContentOpened += () => OnMainThread(() => AppOpenAdManager.ResumeFromAds = true);
        ad.OnAdFullScreenContentClosed += () => OnMainThread(OnClosed);
        ad.OnAdFullScreenContentFailed += _ => OnMainThread(OnFailedToShow);
    }

    private void OnClosed()
    {
        RunActionFullAds();
        AppOpenAdManager.ResumeFromAds = false;
    }

    private void OnFailedToShow()
    {
        RunActionFullAds();
        AppOpenAdManager.ResumeFromAds = false;
        CallLater(0.5f, LoadInterstitialAd);
    }

    private static void RunActionFullAds()
    {
        var action = actionFullAds;
        actionFullAds = null;
        action?.Invoke();
    }

    private void OnMainThread(Action action) => MainThread.Post(this, action);

    // The class-wide flags of one host: each game has its own, starting from these values.
    private static ClassState State => HostFlow.Require(nameof(GoogleMobileAdsManager)).Services.Get<ClassState>();

    private sealed class ClassState
    {
        public Action? actionFullAds;
    }
}
