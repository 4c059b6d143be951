// AdsManager (banner and medium rectangle): the bottom banner the boot shows once the app-open
// step is over, and the 300 x 250 dp medium rectangle the views may bind to, each created once
// the SDK is up and created again with back-off when its load fails. A banner that has shown an
// advert refreshes by itself: a refresh without fill keeps the advert on screen until the next
// one replaces it, so it is not created again (that would empty the strip).
using Engine.Rendering;
using Sdk.Ads;
using Sdk.AppLovin;

public sealed partial class AdsManager
{
    /// <summary>
    /// Left and top edges of the custom medium rectangle position, in dp rather than pixels.
    /// InitializeMRecAds works them out; until it has run they are 0.
    /// </summary>
    public float mrecBottomX;
    public float mrecBottomY;
    public float screenDensity;

    /// <summary>
    /// The three banner handlers are kept in fields because CheckBanner can only unsubscribe the
    /// same delegate instances that were added. They stay null until InitializeBannerAds gets past
    /// the development switch, and removing a null handler does nothing.
    /// </summary>
    private Action<string, MaxAdInfo>? _onBannerLoaded;
    private Action<string, MaxErrorInfo>? _onBannerLoadFailed;
    private Action<string, MaxAdInfo>? _onBannerRevenuePaid;

    // The banner created last has loaded an advert.
    private bool _bannerFilled;

    public void ShowBanner(AdViewPosition position)
    {
        Host.Log.Info($"Banner requested at {position}");
        if (isDebug)
        {
            return;
        }
        MaxSdk.UpdateBannerPosition(BannerAdUnitId, position);
        MaxSdk.ShowBanner(BannerAdUnitId);
    }

    public void HideBanner()
    {
        if (!isDebug)
        {
            MaxSdk.HideBanner(BannerAdUnitId);
        }
    }

    public void ToggleBannerVisibility()
    {
        // The branch follows the flag, not the SDK's state: ShowBanner and HideBanner do not set
        // it, so direct calls to them leave it as it was.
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

    /// <summary>Unsubscribes the banner's events and sets the banner up again.</summary>
    public void CheckBanner()
    {
        // The old handlers must go first, since InitializeBannerAds builds and adds new ones;
        // otherwise each load failure would start two retries and each paid impression would be
        // reported twice.
        var events = MaxSdkCallbacks.Banner;
        events.OnAdLoadedEvent -= _onBannerLoaded;
        events.OnAdLoadFailedEvent -= _onBannerLoadFailed;
        events.OnAdRevenuePaidEvent -= _onBannerRevenuePaid;
        InitializeBannerAds();
    }

    /// <summary>The medium rectangle centred across, its bottom edge at 70 % of the screen height.</summary>
    public void ShowMRECsCustom()
    {
        if (ShowMrec())
        {
            MaxSdk.UpdateMRecPosition(MrecAdUnitId, mrecBottomX, mrecBottomY);
        }
    }

    public void ShowMRECsBottom()
    {
        if (ShowMrec())
        {
            MaxSdk.UpdateMRecPosition(MrecAdUnitId, AdViewPosition.BottomCenter);
            // The rectangle takes the banner's place at the bottom centre; HideMRECsAndShowBanner
            // swaps them back.
            HideBanner();
        }
    }

    public void ShowMRECsCenter()
    {
        if (ShowMrec())
        {
            MaxSdk.UpdateMRecPosition(MrecAdUnitId, AdViewPosition.Centered);
        }
    }

    public void ShowMRECsTop()
    {
        if (ShowMrec())
        {
            MaxSdk.UpdateMRecPosition(MrecAdUnitId, AdViewPosition.TopCenter);
        }
    }

    public void HideMRECs()
    {
        Host.Log.Error("HIDE MREC");
        if (!isDebug)
        {
            MaxSdk.HideMRec(MrecAdUnitId);
        }
    }

    public void HideMRECsAndShowBanner()
    {
        HideMRECs();
        ShowBanner(AdViewPosition.BottomCenter);
    }

    /// <summary>Lets the app-open advert show again on the next return to the app.</summary>
    public void SetOnHideMRECCanShowAOA() => AppOpenAdManager.ResumeFromAds = false;

    private void InitializeBannerAds()
    {
        if (isDebug)
        {
            return;
        }
        _onBannerLoaded = (_, _) => OnMainThread(OnBannerLoaded);
        _onBannerLoadFailed = (_, error) => OnMainThread(() => OnBannerLoadFailed(error));
        _onBannerRevenuePaid = (_, info) => OnMainThread(() => ReportImpression(info));
        // Subscribing comes before the delayed CreateBanner, so the outcome of the first load is
        // not missed.
        var events = MaxSdkCallbacks.Banner;
        events.OnAdLoadedEvent += _onBannerLoaded;
        events.OnAdLoadFailedEvent += _onBannerLoadFailed;
        events.OnAdRevenuePaidEvent += _onBannerRevenuePaid;
        CallLater(0.25f, CreateBanner);
    }

    private void CreateBanner()
    {
        _bannerFilled = false;
        MaxSdk.CreateBanner(BannerAdUnitId, AdViewPosition.BottomCenter);
        MaxSdk.SetBannerExtraParameter(BannerAdUnitId, "adaptive_banner", "false");
        MaxSdk.SetBannerBackgroundColor(BannerAdUnitId, new Color(0, 0, 0, 1));
        MaxSdk.SetBannerWidth(BannerAdUnitId, AdScreen.WidthPixels);
    }

    private void OnBannerLoaded()
    {
        bannerRetryAttempt = 0;
        _bannerFilled = true;
        Host.Log.Debug("Banner Loaded:" + BannerAdUnitId);
        LogAdEvent("banner_ad", "banner_loaded", "");
    }

    private void OnBannerLoadFailed(MaxErrorInfo error)
    {
        Host.Log.Debug("Banner failed to load with error code: " + error.Message);
        if (!_bannerFilled)
        {
            BackOff(ref bannerRetryAttempt, CreateBanner);
        }
        LogAdEvent("banner_ad", "banner_load_fail", error.Message);
    }

    private void InitializeMRecAds()
    {
        screenDensity = MaxSdk.GetScreenDensity();
        // Computed in pixels, then divided by the density to give dp. On a 1080 x 1920 screen with
        // density 3, X is (540 - 450) / 3 = 30 and Y is (1344 - 750) / 3 = 198, which puts the
        // bottom edge at 448 of 640 dp.
        mrecBottomX = ((0.5f * AdScreen.WidthPixels) - (0.5f * MRECX_DP * screenDensity)) / screenDensity;
        mrecBottomY = ((0.7f * AdScreen.HeightPixels) - (MRECY_DP * screenDensity)) / screenDensity;
        var events = MaxSdkCallbacks.MRec;
        // These handlers are not kept, so they cannot be unsubscribed; running this method twice
        // would double the retries and impression reports.
        events.OnAdLoadedEvent += (_, _) => OnMainThread(() => mrecsRetryAttempt = 0);
        events.OnAdLoadFailedEvent += (_, _) => OnMainThread(() => BackOff(ref mrecsRetryAttempt, CreateMrec));
        events.OnAdRevenuePaidEvent += (_, info) => OnMainThread(() => ReportImpression(info));
        Host.Log.Error("InitializeMRecAds");
        CallLater(0.15f, CreateMrec);
    }

    /// <summary>
    /// The bottom centre is only the starting place; the ShowMRECs methods move the rectangle right
    /// after showing it.
    /// </summary>
    private void CreateMrec() => MaxSdk.CreateMRec(MrecAdUnitId, AdViewPosition.BottomCenter);

    // Showing does nothing under the development switch; true when the rectangle was shown.
    private bool ShowMrec()
    {
        if (isDebug)
        {
            return false;
        }
        Host.Log.Error("SHOW MREC");
        MaxSdk.ShowMRec(MrecAdUnitId);
        return true;
    }
}
