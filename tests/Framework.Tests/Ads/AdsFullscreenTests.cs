// Full-screen requests: each completes exactly once with how it ended; the full-screen flag stays
// up one second of real time after a close or failure, and the manager refuses shows meanwhile.
using Halvex.Ads;

namespace Framework.Tests.Ads;

/// <summary>
/// Drives one adapter through shows and endings by hand and checks what reaches the requester, the
/// adapter's hooks and the listener. Most tests show through the manager, raise a Handle event on
/// the adapter as an SDK would, then read the fixture's Results or the adapter's Hooks. xUnit
/// builds a new instance for every test case, so clock, flag and lists start fresh. Time passes
/// through Wait alone, so the one-second limit can be tested from both sides.
/// </summary>
public sealed class AdsFullscreenTests : IDisposable
{
    private readonly AdsFixture _ads = new((EAdsAdapterType.AppLovin, EAdsType.Inter | EAdsType.Reward | EAdsType.AOA));

    /// <summary>
    /// An app-open show with nothing ready turns into a load, so readiness is granted up front; the
    /// test of that case takes it away again.
    /// </summary>
    public AdsFullscreenTests() => _ads.First.Ready = EAdsType.Inter | EAdsType.Reward | EAdsType.AOA;

    public enum Ending
    {
        InterHidden,
        InterDisplayFailed,
        RewardHidden,
        RewardDisplayFailed,
        AOAHidden,
        AOADisplayFailed,
    }

    private ScriptedAdapter Adapter => _ads.First;

    public void Dispose() => _ads.Dispose();

    [Theory]
    [InlineData(Ending.InterHidden, 0.9, false)]
    [InlineData(Ending.InterHidden, 1.0, true)]
    [InlineData(Ending.InterDisplayFailed, 0.9, false)]
    [InlineData(Ending.InterDisplayFailed, 1.0, true)]
    [InlineData(Ending.RewardHidden, 0.9, false)]
    [InlineData(Ending.RewardHidden, 1.0, true)]
    [InlineData(Ending.RewardDisplayFailed, 0.9, false)]
    [InlineData(Ending.RewardDisplayFailed, 1.0, true)]
    [InlineData(Ending.AOAHidden, 0.9, false)]
    [InlineData(Ending.AOAHidden, 1.0, true)]
    [InlineData(Ending.AOADisplayFailed, 0.9, false)]
    [InlineData(Ending.AOADisplayFailed, 1.0, true)]
    public void The_flag_stays_up_one_second_after_an_ad_ends_and_shows_are_refused_meanwhile(Ending ending, double after, bool accepted)
    {
        ShowAndEnd(ending);
        _ads.Wait(after);
        // Drops what the first show and its ending recorded, so the checks below see just the two
        // new shows.
        _ads.Results.Clear();
        Adapter.Calls.Clear();

        _ads.Manager.ShowInter(_ads.Request("next"), EAdsAdapterType.None);
        // In the accepted cases this finds the interstitial started a line above on screen, which
        // is why ShowInterSDK is the sole hook expected.
        _ads.Manager.ShowAOA(EAdsAdapterType.None);

        // While shows are refused both halves hold: the flag is up and the request was answered
        // false at once. At 1.0 the flag is up again for the new ad, but Results is still empty
        // because that ad has not closed, so the conjunction is false.
        Assert.Equal(!accepted, _ads.Manager.IsFullscreenAdShowing && _ads.Results.SequenceEqual([("next", false)]));
        Assert.Equal(accepted ? ["ShowInterSDK"] : [], Adapter.Hooks);
    }

    [Fact]
    public void A_second_close_within_the_second_restarts_the_wait()
    {
        ShowAndEnd(Ending.InterHidden);
        _ads.Wait(0.5);
        // The close of another format restarts the same wait. At the first check 1.4 seconds have
        // passed since the first close but 0.9 since this one, so the flag is up; 0.2 later it is
        // 1.1 and the flag is down.
        Adapter.HandleAOAHidden();
        _ads.Wait(0.9);
        Assert.True(_ads.Manager.IsFullscreenAdShowing);

        _ads.Wait(0.2);

        Assert.False(_ads.Manager.IsFullscreenAdShowing);
    }

    [Theory]
    [InlineData(Ending.InterHidden, true)]
    [InlineData(Ending.InterDisplayFailed, false)]
    [InlineData(Ending.RewardDisplayFailed, false)]
    public void A_request_completes_once_with_how_it_ended(Ending ending, bool result)
    {
        ShowAndEnd(ending);
        // A second ending arrives with no new show. After a failure it is a close, so a request
        // still held would add another entry to Results.
        ShowAndEnd(ending is Ending.RewardDisplayFailed ? Ending.RewardHidden : Ending.InterHidden, show: false);

        Assert.Equal([("first", result)], _ads.Results);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_rewarded_ad_closed_completes_with_whether_the_reward_was_earned(bool rewarded, bool result)
    {
        _ads.Manager.ShowReward(_ads.Request("reward"), EAdsAdapterType.None);
        if (rewarded)
        {
            Adapter.HandleRewardRecieved();
        }
        Adapter.HandleRewardHidden();

        Assert.Equal([("reward", result)], _ads.Results);
    }

    [Theory]
    [InlineData(Ending.InterHidden, "LoadInterSDK")]
    [InlineData(Ending.InterDisplayFailed, "LoadInterSDK")]
    [InlineData(Ending.AOAHidden, "LoadAOASDK")]
    [InlineData(Ending.AOADisplayFailed, "LoadAOASDK")]
    [InlineData(Ending.RewardHidden, null)]
    [InlineData(Ending.RewardDisplayFailed, null)]
    public void Interstitial_and_app_open_endings_load_the_next_ad_and_rewarded_endings_do_not(Ending ending, string? load)
    {
        ShowAndEnd(ending);

        // No frame runs between the ending and this check, so the load has to be asked for inside
        // the handler. The filter drops the show hook recorded earlier.
        Assert.Equal(load is null ? [] : [load], Adapter.Hooks.Where(hook => hook.StartsWith("Load", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_request_made_from_the_closing_callback_is_kept_for_its_own_close()
    {
        var adapterResults = new List<bool>();
        var second = new AdsShowData(adapterResults.Add, "second", "", "");
        var first = new AdsShowData(_ =>
        {
            // The flag is still up while the first close is handled, and a busy adapter refuses
            // shows, so it is lowered by hand to let the second request in.
            Adapter.IsFullscreenAdShowing = false;
            Adapter.ShowInter(second);
        }, "first", "", "");
        Adapter.ShowInter(first);
        Adapter.HandleInterHidden();

        // This close belongs to the second request. If the handler let go of its request after
        // running the callback instead of before, the second would be lost and adapterResults
        // would stay empty.
        Adapter.HandleInterHidden();

        Assert.Equal([true], adapterResults);
    }

    [Fact]
    public void A_show_handed_straight_to_a_busy_adapter_is_refused_instead_of_replacing_the_ad_on_screen()
    {
        Adapter.ShowInter(_ads.Request("first"));
        Adapter.ShowInter(_ads.Request("second"));

        Adapter.HandleInterHidden();

        // The refusal is answered at once, so it precedes the first request's result, which waits
        // for the close.
        Assert.Equal([("second", false), ("first", true)], _ads.Results);
    }

    [Fact]
    public void An_app_open_show_without_a_loaded_ad_asks_for_one()
    {
        Adapter.Ready = default;

        _ads.Manager.ShowAOA(EAdsAdapterType.None);

        Assert.Equal(["LoadAOASDK"], Adapter.Hooks);
        Assert.False(_ads.Manager.IsFullscreenAdShowing);
    }

    [Fact]
    public void Events_reach_the_listener_in_the_order_of_a_whole_interstitial_and_rewarded_ad()
    {
        _ads.Manager.ShowInter(_ads.Request("inter"), EAdsAdapterType.None);
        Adapter.HandleInterDisplayed();
        Adapter.HandleInterClicked();
        Adapter.HandleInterHidden();
        // Without this wait the flag left up by the interstitial's close would have the rewarded
        // show refused.
        _ads.Wait(1);
        _ads.Manager.ShowReward(_ads.Request("reward"), EAdsAdapterType.None);
        Adapter.HandleRewardDisplayed();
        Adapter.HandleRewardClicked();
        Adapter.HandleRewardRecieved();
        Adapter.HandleRewardHidden();
        var revenue = new AdsRevenueData("AppLovin", "stand-in", "unit", "REWARDED", 0.01, "USD", "reward", "exact", "VN", null, EAdsType.Reward);
        Adapter.HandleAdsRevenuePaid(revenue);

        // The closes have no entry here; the requester learns of them through its callback.
        Assert.Equal(
            ["OnRequestShowInter", "OnInterDisplayed", "OnInterClicked", "OnRequestShowReward", "OnRewardDisplayed",
                "OnRewardClicked", "OnRewardRecieved", "OnAdsRevenuePaid"],
            _ads.Listener.Events);
        Assert.Same(revenue, Assert.Single(_ads.Listener.Revenues));
        Assert.Equal(("reward", "placement_reward"), (_ads.Manager.CachedRewardAdLocation, _ads.Manager.CachedRewardAdPlacement));
        Assert.Equal(("inter", "placement_inter"), (_ads.Manager.CachedInterAdLocation, _ads.Manager.CachedInterAdPlacement));
    }

    /// <summary>
    /// Shows through the manager under the location "first", then raises the ending on the adapter;
    /// with show false it raises the event alone. The "or" joins two patterns under one "is", so
    /// show guards both app-open cases. App-open shows carry no request and add nothing to Results.
    /// </summary>
    private void ShowAndEnd(Ending ending, bool show = true)
    {
        bool reward = ending is Ending.RewardHidden or Ending.RewardDisplayFailed;
        if (show && reward)
        {
            _ads.Manager.ShowReward(_ads.Request("first"), EAdsAdapterType.None);
        }
        else if (show && ending is Ending.AOAHidden or Ending.AOADisplayFailed)
        {
            _ads.Manager.ShowAOA(EAdsAdapterType.None);
        }
        else if (show)
        {
            _ads.Manager.ShowInter(_ads.Request("first"), EAdsAdapterType.None);
        }
        switch (ending)
        {
            case Ending.InterHidden: Adapter.HandleInterHidden(); break;
            case Ending.InterDisplayFailed: Adapter.HandleInterDisplayFailed("no ad"); break;
            case Ending.RewardHidden: Adapter.HandleRewardHidden(); break;
            case Ending.RewardDisplayFailed: Adapter.HandleRewardDisplayFailed("no ad"); break;
            case Ending.AOAHidden: Adapter.HandleAOAHidden(); break;
            default: Adapter.HandleAOADisplayFailed("no ad"); break;
        }
    }
}
