// Routing of the facade: a named network or, for None, the adapters as each operation reads it;
// an adapter does nothing before its SDK has started; the adapters are gathered from beneath the
// manager in scene order.
using Engine.Core;
using Halvex.Ads;

namespace Framework.Tests.Ads;

/// <summary>
/// Follows calls on the manager down to scripted adapters and reads which hooks each one recorded.
/// The fixture has already called Init once, marked every adapter as started and cleared its
/// record, so the hooks seen come from the test's own calls. Passing None means different things by
/// operation: loads and banner calls reach each adapter serving the format, readiness asks the
/// first one serving it, and a show goes to the first adapter of all.
/// </summary>
public sealed class AdsRoutingTests
{
    private const EAdsType All = EAdsType.Inter | EAdsType.Reward | EAdsType.Banner | EAdsType.AOA | EAdsType.Native;

    [Fact]
    public void With_no_adapter_nothing_is_ready_every_show_fails_and_all_count_as_initialized()
    {
        using var ads = new AdsFixture();

        // None and a named network that is absent are both asked, since the manager looks them up
        // differently.
        Assert.False(ads.Manager.IsInterReady(EAdsAdapterType.None) || ads.Manager.IsRewardReady(EAdsAdapterType.None)
            || ads.Manager.IsAOAReady(EAdsAdapterType.None) || ads.Manager.IsNativeAdReady(EAdsAdapterType.AdMob));
        ads.Manager.ShowInter(ads.Request("inter"), EAdsAdapterType.None);
        ads.Manager.ShowReward(ads.Request("reward"), EAdsAdapterType.AppLovin);
        // The failures are there with no frame run in between: a show with nowhere to go still
        // answers its callback, so a waiting caller is not left hanging.
        Assert.Equal([("inter", false), ("reward", false)], ads.Results);
        // True because there is no adapter left to wait for.
        Assert.True(ads.Manager.IsAllAdapterInitialized);
        Assert.False(ads.Manager.TryGetAdapter(EAdsAdapterType.None, out _));
    }

    [Fact]
    public void A_show_for_no_network_goes_to_the_first_adapter_even_when_it_serves_no_interstitial()
    {
        using var ads = new AdsFixture((EAdsAdapterType.AdMob, EAdsType.AOA | EAdsType.Native), (EAdsAdapterType.AppLovin, All));
        // Both adapters would answer ready, so the failure below comes from the choice of adapter
        // and not from a missing advert.
        ads.Adapters.ForEach(adapter => adapter.Ready = All);

        ads.Manager.ShowInter(ads.Request("inter"), EAdsAdapterType.None);

        Assert.Equal([("inter", false)], ads.Results);
        Assert.Empty(ads.Adapters[1].Hooks);
        // Readiness skips the first adapter, which has no interstitial, and finds the second. A
        // true answer for None therefore does not promise that a show for None will succeed.
        Assert.True(ads.Manager.IsInterReady(EAdsAdapterType.None));
    }

    /// <summary>
    /// Hooks are listed in the order of the calls. AdMob serves no reward or native format here, so
    /// those two loads are missing from its list even when it is named. IronSource has no adapter,
    /// and its calls pass without effect or exception.
    /// </summary>
    [Theory]
    [InlineData(EAdsAdapterType.None, new[] { "LoadInterSDK", "LoadRewardSDK", "LoadBannerSDK", "ShowBannerSDK", "HideBanner", "LoadAOASDK", "LoadNativeAdSDK" },
        new[] { "LoadInterSDK", "LoadBannerSDK", "ShowBannerSDK", "HideBanner", "LoadAOASDK" })]
    [InlineData(EAdsAdapterType.AdMob, new string[0],
        new[] { "LoadInterSDK", "LoadBannerSDK", "ShowBannerSDK", "HideBanner", "LoadAOASDK" })]
    [InlineData(EAdsAdapterType.AppLovin, new[] { "LoadInterSDK", "LoadRewardSDK", "LoadBannerSDK", "ShowBannerSDK", "HideBanner", "LoadAOASDK", "LoadNativeAdSDK" },
        new string[0])]
    [InlineData(EAdsAdapterType.IronSource, new string[0], new string[0])]
    public void Loads_and_banner_calls_go_to_the_named_network_or_to_every_adapter_serving_the_format(
        EAdsAdapterType target, string[] appLovinHooks, string[] adMobHooks)
    {
        using var ads = new AdsFixture((EAdsAdapterType.AppLovin, All), (EAdsAdapterType.AdMob, EAdsType.Inter | EAdsType.Banner | EAdsType.AOA));

        ads.Manager.LoadInter(target);
        ads.Manager.LoadReward(target);
        ads.Manager.LoadBanner(target);
        ads.Manager.ShowBanner(target);
        ads.Manager.HideBanner(target);
        ads.Manager.LoadAOA(target);
        ads.Manager.LoadNativeAd(target);

        Assert.Equal(appLovinHooks, ads.Adapters[0].Hooks);
        Assert.Equal(adMobHooks, ads.Adapters[1].Hooks);
    }

    /// <summary>
    /// In the second row AppLovin serves interstitials but has none ready, so the answer is false
    /// although AdMob has one: the search stops at the first adapter serving the format and does
    /// not go on to a ready one.
    /// </summary>
    [Theory]
    [InlineData(EAdsAdapterType.None, EAdsType.Reward, true)]
    [InlineData(EAdsAdapterType.None, EAdsType.Inter, false)]
    [InlineData(EAdsAdapterType.AdMob, EAdsType.Inter, true)]
    [InlineData(EAdsAdapterType.AdMob, EAdsType.Reward, false)]
    [InlineData(EAdsAdapterType.IronSource, EAdsType.Inter, false)]
    public void Readiness_for_no_network_is_decided_by_the_first_adapter_serving_the_format(EAdsAdapterType target, EAdsType format, bool ready)
    {
        using var ads = new AdsFixture((EAdsAdapterType.AppLovin, EAdsType.Inter | EAdsType.Reward), (EAdsAdapterType.AdMob, EAdsType.Inter));
        ads.Adapters[0].Ready = EAdsType.Reward;
        ads.Adapters[1].Ready = EAdsType.Inter;

        bool answer = format == EAdsType.Inter ? ads.Manager.IsInterReady(target) : ads.Manager.IsRewardReady(target);

        Assert.Equal(ready, answer);
    }

    [Fact]
    public void Before_its_sdk_has_started_an_adapter_loads_nothing_is_never_ready_and_fails_every_show()
    {
        using var ads = new AdsFixture((EAdsAdapterType.AppLovin, All));
        var adapter = ads.First;
        // Undoes the started mark set by the fixture. Ready is then set to all formats, so that
        // only the missing start can explain the refusals.
        adapter.IsInitialized = false;
        adapter.Ready = All;

        adapter.LoadInter();
        adapter.LoadReward();
        adapter.LoadBanner();
        adapter.ShowBanner();
        adapter.LoadAOA();
        adapter.ShowAOA();
        adapter.LoadNativeAd();
        ads.Manager.ShowInter(ads.Request("inter"), EAdsAdapterType.None);
        ads.Manager.ShowReward(ads.Request("reward"), EAdsAdapterType.None);

        Assert.Empty(adapter.Hooks);
        Assert.False(adapter.IsInterReady() || adapter.IsRewardReady() || adapter.IsAOAReady() || adapter.IsNativeAdReady());
        Assert.Equal([("inter", false), ("reward", false)], ads.Results);
        Assert.False(ads.Manager.IsAllAdapterInitialized);
        // A refused show must not leave the manager believing that an advert is on screen, even
        // after the request was accepted for routing.
        Assert.False(ads.Manager.IsFullscreenAdShowing);
    }

    [Fact]
    public void Init_starts_every_adapter_not_yet_started_with_one_config_and_the_default_banner_position()
    {
        using var ads = new AdsFixture((EAdsAdapterType.AppLovin, All), (EAdsAdapterType.AdMob, All), (EAdsAdapterType.IronSource, All));
        // The first adapter stays started, so neither Init below may touch it: it records no hook
        // and keeps BottomCenter although the default has since changed.
        ads.Adapters[1].IsInitialized = false;
        ads.Adapters[2].IsInitialized = false;
        ads.Manager.DefaultBannerPosition = EAdsBannerPosition.TopRight;

        // Naming a network starts that one alone. Had AdMob been started here too, it would record
        // Init twice, because it is still unstarted at the next call.
        ads.Manager.Init(EAdsAdapterType.IronSource, ads.Listener);
        ads.Adapters[2].IsInitialized = true;
        // IronSource now counts as started, so None reaches only AdMob. A null listener is
        // accepted.
        ads.Manager.Init(EAdsAdapterType.None, null);

        Assert.Equal([[], ["Init"], ["Init"]], ads.Adapters.Select(adapter => adapter.Hooks));
        Assert.Equal([EAdsBannerPosition.BottomCenter, EAdsBannerPosition.TopRight, EAdsBannerPosition.TopRight],
            ads.Adapters.Select(adapter => adapter.BannerPosition));
    }

    /// <summary>
    /// With forceAll the named network is ignored and both banners are destroyed. Without it the
    /// banner is only hidden, and None picks the first adapter alone, unlike HideBanner, which
    /// reaches each adapter serving banners.
    /// </summary>
    [Theory]
    [InlineData(true, EAdsAdapterType.AdMob, new[] { "DestroyBanner" }, new[] { "DestroyBanner" })]
    [InlineData(false, EAdsAdapterType.AdMob, new string[0], new[] { "HideBanner" })]
    [InlineData(false, EAdsAdapterType.None, new[] { "HideBanner" }, new string[0])]
    public void Destroying_banners_destroys_all_of_them_or_only_hides_the_selected_one(bool forceAll, EAdsAdapterType target, string[] first, string[] second)
    {
        using var ads = new AdsFixture((EAdsAdapterType.AppLovin, EAdsType.Banner), (EAdsAdapterType.AdMob, EAdsType.Banner | EAdsType.AOA));

        ads.Manager.DestroyBanner(forceAll, target);

        Assert.Equal(first, ads.Adapters[0].Hooks);
        Assert.Equal(second, ads.Adapters[1].Hooks);
    }

    [Fact]
    public void Adapters_are_gathered_depth_first_from_beneath_the_manager_and_a_second_of_one_network_is_an_error()
    {
        using var ads = new AdsFixture((EAdsAdapterType.IronSource, EAdsType.Inter), (EAdsAdapterType.AppLovin, EAdsType.Inter));
        // IronSource was placed first and comes first: the order of placing decides which adapter
        // None selects.
        Assert.Equal([EAdsAdapterType.IronSource, EAdsAdapterType.AppLovin], ads.Manager.AdapterDic.Keys);
        // The fixture's manager is destroyed, and a frame run, before another is created in the
        // same host.
        ads.Manager.SceneObject.Destroy();
        ads.Headless.Step();

        Assert.Throws<ArgumentException>(() => AdsManager.Create(ads.Headless.Host, root =>
        {
            // Neither adapter is given a type, so both keep the default AppLovin and collide as
            // keys.
            new SceneObject("One", root).AddComponent<ScriptedAdapter>();
            new SceneObject("Two", root).AddComponent<ScriptedAdapter>();
        }));
    }

    [Fact]
    public void A_loaded_native_ad_is_announced_with_its_network()
    {
        using var ads = new AdsFixture((EAdsAdapterType.AdMob, EAdsType.Native));
        var announced = new List<EAdsAdapterType>();
        AdsManager.OnNativeAdLoaded += announced.Add;
        try
        {
            // Called directly in place of an SDK event, so no load or frame is needed. The event
            // is static, and the handler is removed even if this throws.
            ads.First.HandleNativeAdLoaded();
        }
        finally
        {
            AdsManager.OnNativeAdLoaded -= announced.Add;
        }
        Assert.Equal([EAdsAdapterType.AdMob], announced);
    }
}
