// AdsAdapterBase: the network-independent half of every ad format for one network: readiness
// gating on the initialised flag and the served formats, the request on screen per full-screen
// format, the full-screen flag, and retry with exponential back-off. A concrete adapter does the
// network work in the ...SDK hooks and reports its SDK's events through the Handle... entry points
// (AdsAdapterBase.Events.cs), on the main thread.
using Engine.Core;
using Engine.Tasks;

namespace Halvex.Ads;

public abstract partial class AdsAdapterBase : Component
{
    private const int MaxBackOffExponent = 6;
    private const float FullscreenResetDelay = 1f;

    private readonly Dictionary<EAdsType, AdsShowData> _cachedAdsShowDataDic = [];
    private EAdsType _adsTypeUse;
    private int _interLoadRetryAttempt;
    private int _rewardLoadRetryAttempt;
    private int _aoaLoadRetryAttempt;
    private int _nativeLoadRetryAttempt;
    private AdsAdapterConfig? _config;
    private TaskHandle? _crDelayResetIsFullscreenAdShowing;
    private TaskHandle? _crTryReloadInter;
    private TaskHandle? _crTryReloadReward;
    private TaskHandle? _crTryReloadAOA;
    private TaskHandle? _crTryReloadNativeAd;

    /// <summary>Set by the concrete adapter once its SDK has started; until then every call is a no-op or false.</summary>
    public bool IsInitialized { get; set; }

    public EAdsBannerPosition BannerPosition { get; set; }

    /// <summary>Up from the moment a full-screen ad is handed to the SDK until one second after it closed or failed.</summary>
    public bool IsFullscreenAdShowing { get; set; }

    /// <summary>The formats this adapter serves; every operation of another format is ignored.</summary>
    public EAdsType AdsTypeUse => _adsTypeUse;

    public virtual EAdsAdapterType AdapterType => EAdsAdapterType.None;

    /// <summary>The listener of the config given to <see cref="Init"/>, or null.</summary>
    protected IAdsCallbackListener? Listener => _config?.adsCallbackListener;

    /// <summary>The request on screen for <paramref name="format"/> (Inter or Reward), or null.</summary>
    protected AdsShowData? RequestOnScreen(EAdsType format) => _cachedAdsShowDataDic.GetValueOrDefault(format);

    /// <summary>Runs an SDK event's handling on the main thread (SDKs report on their own threads),
    /// unless this adapter is gone by then.</summary>
    protected void OnMainThread(Action handle)
    {
        var host = Host;
        host.Dispatcher.Post(() =>
        {
            if (IsAlive(this))
            {
                handle();
            }
        });
    }

    /// <summary>Designer setting: the formats this adapter serves.</summary>
    public AdsAdapterBase SetAdsTypeUse(EAdsType adsTypeUse)
    {
        _adsTypeUse = adsTypeUse;
        return this;
    }

    public virtual void Init(AdsAdapterConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        _config = config;
        BannerPosition = config.defaultBannerPosition;
    }

    public bool IsInterReady() => IsServing(EAdsType.Inter) && IsInterReadySDK();

    public bool IsRewardReady() => IsServing(EAdsType.Reward) && IsRewardReadySDK();

    public bool IsAOAReady() => IsServing(EAdsType.AOA) && IsAOAReadySDK();

    public bool IsNativeAdReady() => IsServing(EAdsType.Native) && IsNativeAdReadySDK();

    public void LoadInter()
    {
        if (BeginLoad(ref _crTryReloadInter, EAdsType.Inter))
        {
            LoadInterSDK();
        }
    }

    public void LoadReward()
    {
        if (BeginLoad(ref _crTryReloadReward, EAdsType.Reward))
        {
            LoadRewardSDK();
        }
    }

    public void LoadAOA()
    {
        if (BeginLoad(ref _crTryReloadAOA, EAdsType.AOA))
        {
            LoadAOASDK();
        }
    }

    public void LoadNativeAd()
    {
        if (BeginLoad(ref _crTryReloadNativeAd, EAdsType.Native))
        {
            LoadNativeAdSDK();
        }
    }

    public void ShowInter(AdsShowData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!CanShow(data, IsInterReady()))
        {
            return;
        }
        _cachedAdsShowDataDic[EAdsType.Inter] = data;
        IsFullscreenAdShowing = true;
        Listener?.OnRequestShowInter(data);
        ShowInterSDK();
    }

    public void ShowReward(AdsShowData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!CanShow(data, IsRewardReady()))
        {
            return;
        }
        _cachedAdsShowDataDic[EAdsType.Reward] = data;
        IsFullscreenAdShowing = true;
        Listener?.OnRequestShowReward(data);
        ShowRewardSDK();
    }

    public void LoadBanner()
    {
        if (IsServing(EAdsType.Banner))
        {
            LoadBannerSDK();
        }
    }

    public void ShowBanner()
    {
        if (IsServing(EAdsType.Banner))
        {
            ShowBannerSDK();
        }
    }

    /// <summary>Shows the loaded app-open ad, or asks for one when none is ready.</summary>
    public void ShowAOA()
    {
        if (!IsServing(EAdsType.AOA))
        {
            return;
        }
        if (!IsAOAReadySDK())
        {
            LoadAOA();
            return;
        }
        IsFullscreenAdShowing = true;
        ShowAOASDK();
    }

    /// <summary>Keeps the full-screen flag up for one more second of real time, then drops it.</summary>
    public void DelayResetIsFullscreenAdShowing()
    {
        _crDelayResetIsFullscreenAdShowing?.Stop();
        _crDelayResetIsFullscreenAdShowing = CallLaterRealtime(FullscreenResetDelay, () =>
        {
            _crDelayResetIsFullscreenAdShowing = null;
            IsFullscreenAdShowing = false;
        });
    }

    protected internal virtual bool IsInterReadySDK() => false;

    protected internal virtual void LoadInterSDK() { }

    protected internal virtual void ShowInterSDK() { }

    protected internal virtual bool IsRewardReadySDK() => false;

    protected internal virtual void LoadRewardSDK() { }

    protected internal virtual void ShowRewardSDK() { }

    protected internal virtual void LoadBannerSDK() { }

    protected internal virtual void ShowBannerSDK() { }

    public virtual void HideBanner() { }

    public virtual void DestroyBanner() { }

    protected internal virtual bool IsAOAReadySDK() => false;

    protected internal virtual void LoadAOASDK() { }

    protected internal virtual void ShowAOASDK() { }

    protected internal virtual bool IsNativeAdReadySDK() => false;

    protected internal virtual void LoadNativeAdSDK() { }

    private bool IsServing(EAdsType format) => IsInitialized && (_adsTypeUse & format) != 0;

    private bool BeginLoad(ref TaskHandle? pendingReload, EAdsType format)
    {
        if (!IsInitialized)
        {
            return false;
        }
        pendingReload?.Stop();
        pendingReload = null;
        return (_adsTypeUse & format) != 0;
    }

    // A second request while one is on screen would replace it and its caller would never hear back.
    private bool CanShow(AdsShowData data, bool ready)
    {
        if (ready && !IsFullscreenAdShowing)
        {
            return true;
        }
        data.callback?.Invoke(false);
        return false;
    }

    // n failures before this one: the next load waits 2^min(6, n + 1) seconds of real time.
    private TaskHandle ReloadAfterBackOff(ref int retryAttempt, Action load)
    {
        retryAttempt++;
        float delay = MathF.Pow(2, Math.Min(MaxBackOffExponent, retryAttempt));
        return CallLaterRealtime(delay, load);
    }
}
