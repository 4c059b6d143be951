// AdsManager routing: every request goes to the network it names, or, for None, across the
// adapters as each operation reads it: readiness asks the first adapter serving the format,
// loads go to every adapter serving it, full-screen shows to the first adapter of all.
namespace Halvex.Ads;

public sealed partial class AdsManager
{
    public void Init(EAdsAdapterType specificAdapterType, IAdsCallbackListener? adsCallbackListener)
    {
        var config = new AdsAdapterConfig(_defaultBannerPosition, adsCallbackListener);
        foreach (var adapter in Selected(specificAdapterType, null))
        {
            if (!adapter.IsInitialized)
            {
                adapter.Init(config);
            }
        }
    }

    public bool IsInterReady(EAdsAdapterType specificAdapterType) =>
        Decider(specificAdapterType, EAdsType.Inter)?.IsInterReady() ?? false;

    public bool IsRewardReady(EAdsAdapterType specificAdapterType) =>
        Decider(specificAdapterType, EAdsType.Reward)?.IsRewardReady() ?? false;

    public bool IsAOAReady(EAdsAdapterType specificAdapterType) =>
        Decider(specificAdapterType, EAdsType.AOA)?.IsAOAReady() ?? false;

    public bool IsNativeAdReady(EAdsAdapterType specificAdapterType) =>
        Decider(specificAdapterType, EAdsType.Native)?.IsNativeAdReady() ?? false;

    public void LoadInter(EAdsAdapterType specificAdapterType) =>
        ForEach(specificAdapterType, EAdsType.Inter, static adapter => adapter.LoadInter());

    public void LoadReward(EAdsAdapterType specificAdapterType) =>
        ForEach(specificAdapterType, EAdsType.Reward, static adapter => adapter.LoadReward());

    public void LoadAOA(EAdsAdapterType specificAdapterType) =>
        ForEach(specificAdapterType, EAdsType.AOA, static adapter => adapter.LoadAOA());

    public void LoadNativeAd(EAdsAdapterType specificAdapterType) =>
        ForEach(specificAdapterType, EAdsType.Native, static adapter => adapter.LoadNativeAd());

    public void LoadBanner(EAdsAdapterType specificAdapterType) =>
        ForEach(specificAdapterType, EAdsType.Banner, static adapter => adapter.LoadBanner());

    public void ShowBanner(EAdsAdapterType specificAdapterType) =>
        ForEach(specificAdapterType, EAdsType.Banner, static adapter => adapter.ShowBanner());

    public void HideBanner(EAdsAdapterType specificAdapterType) =>
        ForEach(specificAdapterType, EAdsType.Banner, static adapter => adapter.HideBanner());

    /// <summary>With <paramref name="forceAll"/> every banner is destroyed; otherwise the selected
    /// adapter's banner is only hidden.</summary>
    public void DestroyBanner(bool forceAll, EAdsAdapterType specificAdapterType)
    {
        if (forceAll)
        {
            ForEach(EAdsAdapterType.None, EAdsType.Banner, static adapter => adapter.DestroyBanner());
        }
        else if (TryGetAdapter(specificAdapterType, out var adapter))
        {
            adapter.HideBanner();
        }
    }

    /// <summary>Refused while a full-screen ad is up or has just closed, as the other full-screen shows are.</summary>
    public void ShowAOA(EAdsAdapterType specificAdapterType)
    {
        if (!IsFullscreenAdShowing)
        {
            ForEach(specificAdapterType, EAdsType.AOA, static adapter => adapter.ShowAOA());
        }
    }

    public void ShowInter(AdsShowData data, EAdsAdapterType specificAdapterType)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!IsFullscreenAdShowing && TryGetAdapter(specificAdapterType, out var adapter))
        {
            adapter.ShowInter(data);
            CachedInterAdLocation = data.location;
            CachedInterAdPlacement = data.placement;
            return;
        }
        data.callback?.Invoke(false);
    }

    public void ShowReward(AdsShowData data, EAdsAdapterType specificAdapterType)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!IsFullscreenAdShowing && TryGetAdapter(specificAdapterType, out var adapter))
        {
            adapter.ShowReward(data);
            CachedRewardAdLocation = data.location;
            CachedRewardAdPlacement = data.placement;
            return;
        }
        data.callback?.Invoke(false);
    }

    /// <summary>The named network's adapter, or for None the first adapter of all, whatever it serves.</summary>
    public bool TryGetAdapter(EAdsAdapterType specificAdapterType, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out AdsAdapterBase? adapter)
    {
        adapter = null;
        if (AdapterDic.Count == 0)
        {
            return false;
        }
        if (specificAdapterType != EAdsAdapterType.None)
        {
            return AdapterDic.TryGetValue(specificAdapterType, out adapter);
        }
        adapter = AdapterDic.GetAt(0).Value;
        return true;
    }

    // The adapter whose readiness answers: the named one, or the first serving the format.
    private AdsAdapterBase? Decider(EAdsAdapterType specificAdapterType, EAdsType format) =>
        Selected(specificAdapterType, format).FirstOrDefault();

    // The adapter itself decides whether it serves the format, so a named network is called as is.
    private void ForEach(EAdsAdapterType specificAdapterType, EAdsType format, Action<AdsAdapterBase> call)
    {
        foreach (var adapter in Selected(specificAdapterType, format).ToList())
        {
            call(adapter);
        }
    }

    // For None: every adapter (serving the format when one is given); for a network: that adapter if present.
    private IEnumerable<AdsAdapterBase> Selected(EAdsAdapterType specificAdapterType, EAdsType? format)
    {
        if (specificAdapterType != EAdsAdapterType.None)
        {
            return AdapterDic.TryGetValue(specificAdapterType, out var named) ? [named] : [];
        }
        return format is { } served
            ? AdapterDic.Values.Where(adapter => (adapter.AdsTypeUse & served) != 0)
            : AdapterDic.Values;
    }
}
