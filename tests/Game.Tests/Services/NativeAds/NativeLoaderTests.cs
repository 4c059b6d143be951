// The three simpler native loaders: when each places its advert (slot on screen, gate open, fade
// group fully shown), what it does with the large image, retries that wait 4, 8 then 8 s, one
// advert placed at most once, and a click that keeps the app-open advert away on the way back.
using Engine.Core;
using Engine.UI;
using Sdk.Ads;
using Sdk.GoogleMobileAds;

namespace Game.Tests.Services.NativeAds;

public sealed class NativeLoaderTests
{
    public enum Kind
    {
        InList,
        LoadOnce,
        AdLoader,
    }

    [Theory]
    [InlineData(Kind.InList)]
    [InlineData(Kind.LoadOnce)]
    [InlineData(Kind.AdLoader)]
    public void Failed_loads_retry_after_4_then_8_then_8_seconds(Kind kind)
    {
        using var ads = new NativeAdsHost(fillRate: 0);
        var loader = Place(ads, kind, out _);
        if (kind == Kind.AdLoader)
        {
            ads.Headless.Step();
            loader.RequestNativeAd();
        }
        var failures = new List<double>();
        float seen = loader.temp;
        ads.Headless.RunUntil(() =>
        {
            // A change of temp is taken as the sign of a failed load, and its real time is noted.
            // Four failures give the three gaps compared below.
            if (loader.temp != seen)
            {
                seen = loader.temp;
                failures.Add(ads.Host.Time.UnscaledTotalTime);
            }
            return failures.Count == 4;
        }, 40);

        // A gap is the wait plus the next load's 0.5 s, so 4.5 s between failures means a wait of
        // 4. Rounding to a tenth absorbs the frame length. The fourth failure is due at about 22
        // s, well within the 40 s limit.
        Assert.Equal([4, 8, 8], failures.Zip(failures.Skip(1), (a, b) => Math.Round(b - a - NativeAdsHost.LATENCY, 1)));
    }

    // A loader whose screen is hidden (the bag shop's slot for a new player) hears of its failed
    // loads all the same; the retries go on, so an advert is there when the screen opens.
    [Theory]
    [InlineData(Kind.InList)]
    [InlineData(Kind.LoadOnce)]
    public void Failed_loads_keep_retrying_while_the_loader_is_hidden(Kind kind)
    {
        using var ads = new NativeAdsHost(fillRate: 0);
        var loader = Place(ads, kind, out _);
        ads.Headless.Step();
        // Hidden after one step, before the first load can fail at 0.5 s, so each failure reaches
        // a hidden loader.
        loader.SceneObject.SetActive(false);

        ads.RunFor(30);

        Assert.Empty(ads.Lines);
        // With waits of 4, 8 and 8 s, failures fall at about 0.5, 5, 13.5 and 22 s. The check asks
        // for three of these four.
        Assert.True(loader.temp >= 4, $"only {loader.temp - 1} failed loads heard");
    }

    [Fact]
    public void A_list_advert_waits_for_its_row_to_be_on_screen_and_is_placed_once()
    {
        using var ads = new NativeAdsHost();
        var loader = Place(ads, Kind.InList, out var slot);
        slot.SceneObject.SetActive(false);
        ads.RunFor(3);
        Assert.True(loader.nativeLoaded);
        Assert.True(slot.IsWaitingForAd);

        slot.SceneObject.SetActive(true);
        ads.Headless.StepFrames(2);

        // Placing clears nativeLoaded, so the same advert can't be placed again.
        Assert.False(loader.nativeLoaded);
        Assert.True(slot.hasAD);
        Assert.NotNull(slot.bigIcon!.Sprite);
    }

    [Theory]
    [InlineData(NativeAdsHost.WITH_IMAGE, true)]
    [InlineData(NativeAdsHost.WITHOUT_IMAGE, false)]
    public void A_load_once_slot_takes_the_large_image_only_when_the_advert_has_one(double revenue, bool image)
    {
        using var ads = new NativeAdsHost(revenue: revenue);
        Place(ads, Kind.LoadOnce, out var slot);

        ads.RunFor(3);

        Assert.True(slot.hasAD);
        // The revenue chosen by the row decides whether the creative has a large image. The slot
        // is filled in both rows; only its banner sprite differs.
        Assert.Equal(image, slot.bigBanner!.Sprite is not null);
    }

    [Fact]
    public void A_load_once_advert_waits_for_its_gate_and_no_second_advert_is_asked_for()
    {
        using var ads = new NativeAdsHost();
        var loader = (NativeAdsLoadOnce)Place(ads, Kind.LoadOnce, out var slot);
        loader.gateGroup!.SetActive(false);
        ads.RunFor(3);
        Assert.True(loader.nativeLoaded && slot.IsWaitingForAd);

        loader.gateGroup.SetActive(true);
        // A second advert would be back 0.5 s after being asked for, so 5 s with nativeLoaded
        // still false shows that none was.
        ads.RunFor(5);

        Assert.True(slot.hasAD);
        Assert.False(loader.nativeLoaded);
    }

    [Fact]
    public void Under_the_development_switch_a_load_once_loader_leaves_the_screen_but_still_asks()
    {
        using var ads = new NativeAdsHost();
        // The switch is set before the loader is placed, so it is already on when the loader
        // starts.
        ads.Services.Add<AdsManager>(manager => manager.isDebug = true);
        var loader = Place(ads, Kind.LoadOnce, out var slot);

        ads.RunFor(3);

        Assert.False(loader.SceneObject.ActiveSelf);
        Assert.True(loader.nativeLoaded);
        Assert.False(slot.hasAD);
    }

    [Theory]
    [InlineData(0.99f, false)]
    [InlineData(1f, true)]
    public void A_list_loader_places_only_while_its_views_are_fully_shown(float alpha, bool placed)
    {
        using var ads = new NativeAdsHost();
        var loader = (NativeAdsAdLoader)Place(ads, Kind.AdLoader, out var first);
        loader.views!.Alpha = alpha;
        ads.Headless.Step();

        loader.RequestNativeAd();
        ads.RunFor(3);

        Assert.Equal(placed, first.hasAD);
        // At 0.99 the advert has loaded but is held, so nativeLoaded stays true; only a full 1
        // lets it into the slot.
        Assert.Equal(!placed, loader.nativeLoaded);
    }

    [Fact]
    public void A_list_loader_fills_its_slots_in_order_a_second_after_each_fill_and_drops_the_advert_left_over()
    {
        using var ads = new NativeAdsHost();
        var loader = (NativeAdsAdLoader)Place(ads, Kind.AdLoader, out var first);
        var second = ads.Slot<global::NativeAds>("Second");
        loader._nativeList.Add(second);
        ads.Headless.Step();
        loader.RequestNativeAd();
        ads.RunFor(NativeAdsHost.LATENCY + 0.2);
        Assert.True(first.hasAD && !second.hasAD);

        // Counted from the request, the first slot fills at 0.5 s, the next request goes out at
        // 1.5 s and the second slot fills at 2 s; this run ends at 2.4 s. A third advert would
        // arrive at 3.5 s and find no free slot, so by 4.1 s nativeLoaded must be false again.
        ads.RunFor(1 + NativeAdsHost.LATENCY + 0.2);
        Assert.True(second.hasAD);
        ads.RunFor(1 + NativeAdsHost.LATENCY + 0.2);
        Assert.False(loader.nativeLoaded);

        ads.RunFor(5);
        Assert.False(loader.nativeLoaded);
    }

    [Theory]
    [InlineData(Kind.InList)]
    [InlineData(Kind.LoadOnce)]
    public void A_click_holds_the_app_open_advert_back_until_the_player_is_back(Kind kind)
    {
        using var ads = new NativeAdsHost();
        Place(ads, kind, out var slot);
        ads.RunFor(3);
        // The flag is static and may be left over from earlier, so it is cleared to make sure the
        // click is what sets it.
        AppOpenAdManager.ResumeFromAds = false;

        slot.cta!.GetComponent<NativeAdAssetView>()!.OnPointerClick(null!);
        ads.Headless.StepFrames(3);
        Assert.True(AppOpenAdManager.ResumeFromAds);
        Assert.True(AppPresence.Current.IsAway);

        // The host's options keep the player away for 2 s after a click, so 2.5 s covers the
        // return, which must also clear the flag.
        ads.RunFor(2.5);
        Assert.False(AppPresence.Current.IsAway);
        Assert.False(AppOpenAdManager.ResumeFromAds);
    }

    /// <summary>
    /// Slots are held in locals as well as in the out parameter because the lambdas can't capture
    /// the latter. The loader's fields are filled in the callback given to Add. The gate and the
    /// view group are new objects that a test closes or fades itself.
    /// </summary>
    private static NativeLoader Place(NativeAdsHost ads, Kind kind, out global::NativeAds slot)
    {
        switch (kind)
        {
            case Kind.InList:
                var row = ads.Slot<global::NativeAds>("Row");
                slot = row;
                return ads.Services.Add<NativeInList>(loader => loader.itemNativeAds = row);
            case Kind.LoadOnce:
                var item = ads.Slot<ItemNativeAds>("Item", withImage: true);
                slot = item;
                var gate = new SceneObject(ads.Host, "Gate");
                return ads.Services.Add<NativeAdsLoadOnce>(loader =>
                {
                    loader.itemNativeAds = item;
                    loader.gateGroup = gate;
                });
            default:
                var listed = ads.Slot<global::NativeAds>("First");
                slot = listed;
                var group = new SceneObject(ads.Host, "Views").AddComponent<CanvasGroup>();
                return ads.Services.Add<NativeAdsAdLoader>(loader =>
                {
                    loader._nativeList.Add(listed);
                    loader.views = group;
                });
        }
    }
}
