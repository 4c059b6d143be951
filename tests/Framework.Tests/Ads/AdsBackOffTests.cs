// Load failures retry on real time with a doubling wait capped at 64 s, each format on its own
// counter; a success resets the counter (not a rewarded "available"); an explicit load cancels
// the pending retry.
using Halvex.Ads;

namespace Framework.Tests.Ads;

/// <summary>
/// Plays the part of the ad SDK: a test starts a load on the scripted adapter, reports the outcome
/// by hand and looks at when the adapter's SDK load hooks were called. FailRepeatedly is the core;
/// it answers load after load with a failure and turns the recorded times into waits. Load, Fail,
/// Succeed and HookOf translate a Format into the matching adapter call, so one theory can cover
/// several formats. xUnit builds a new instance for each test case, so the failure counters start
/// afresh.
/// </summary>
public sealed class AdsBackOffTests : IDisposable
{
    private readonly AdsFixture _ads = new((EAdsAdapterType.AppLovin, EAdsType.Inter | EAdsType.Reward | EAdsType.AOA | EAdsType.Native));

    /// <summary>
    /// Public because public test methods take it as a parameter. The declaration order also
    /// matters, since the logging test walks the values and expects its messages in that order.
    /// </summary>
    public enum Format
    {
        Inter,
        Reward,
        AOA,
        Native,
    }

    private ScriptedAdapter Adapter => _ads.First;

    public void Dispose() => _ads.Dispose();

    [Theory]
    [InlineData(Format.Inter)]
    [InlineData(Format.Reward)]
    [InlineData(Format.AOA)]
    [InlineData(Format.Native)]
    public void Consecutive_failures_wait_2_4_8_16_32_then_64_seconds(Format format)
    {
        Assert.Equal([2, 4, 8, 16, 32, 64, 64, 64], FailRepeatedly(format, 8));
    }

    [Theory]
    [InlineData(Format.Inter)]
    [InlineData(Format.AOA)]
    [InlineData(Format.Native)]
    public void A_successful_load_starts_the_sequence_again(Format format)
    {
        FailRepeatedly(format, 6);

        Succeed(format);

        Assert.Equal([2, 4], FailRepeatedly(format, 2));
    }

    [Fact]
    public void A_rewarded_ad_becoming_available_does_not_reset_the_sequence()
    {
        FailRepeatedly(Format.Reward, 6);

        Adapter.HandleRewardAvailable();

        // Six failures have already reached the cap, so both further waits are 64. FailRepeatedly
        // begins with an explicit load, which shows that such a load does not reset the counter
        // either.
        Assert.Equal([64, 64], FailRepeatedly(Format.Reward, 2));
    }

    [Fact]
    public void Each_format_keeps_its_own_counter()
    {
        FailRepeatedly(Format.Inter, 4);

        Assert.Equal([2, 4], FailRepeatedly(Format.Reward, 2));
    }

    [Theory]
    [InlineData(Format.Inter)]
    [InlineData(Format.Reward)]
    [InlineData(Format.AOA)]
    [InlineData(Format.Native)]
    public void An_explicit_load_cancels_the_pending_retry(Format format)
    {
        Load(format);
        Fail(format);
        _ads.Wait(1);
        // The failure at second 0 set a retry for second 2, and this load comes at second 1. It is
        // left unanswered, so a third hook call during the next 10 seconds could only be the old
        // retry.
        Load(format);

        _ads.Wait(10);

        Assert.Equal(2, Adapter.TimesOf(HookOf(format)).Count);
    }

    [Fact]
    public void Failures_are_logged_with_the_format_and_the_error()
    {
        foreach (var format in Enum.GetValues<Format>())
        {
            Fail(format);
        }
        Adapter.HandleBannerLoadFailed("timeout");

        // The native message reads HandleNativeLoadFailed although the method called is
        // HandleNativeAdLoadFailed; the texts are compared exactly.
        Assert.Equal(
            ["HandleInterLoadFailed error:no fill", "HandleRewardLoadFailed error:no fill", "HandleAOALoadFailed error:no fill",
                "HandleNativeLoadFailed error:no fill", "HandleBannerLoadFailed error:timeout"],
            _ads.Errors);
    }

    [Fact]
    public void A_banner_load_failure_is_not_retried()
    {
        // Banner is not among the types the fixture was created with, so it is switched on here.
        Adapter.SetAdsTypeUse(EAdsType.Banner);
        _ads.Manager.LoadBanner(EAdsAdapterType.None);

        Adapter.HandleBannerLoadFailed("timeout");
        // 70 seconds is longer than the longest back-off of 64, so a retry on that schedule would
        // have shown up.
        _ads.Wait(70);

        Assert.Equal(["LoadBannerSDK"], Adapter.Hooks);
    }

    // Loads, then answers every SDK load with a failure; gives the waits between the loads, in whole seconds.
    private List<double> FailRepeatedly(Format format, int failures)
    {
        string hook = HookOf(format);
        // Loads made earlier in the same test are counted here and skipped later, so the waits
        // cover this call only.
        int before = Adapter.TimesOf(hook).Count;
        Load(format);
        for (int i = 0; i < failures; i++)
        {
            int seen = Adapter.TimesOf(hook).Count;
            Fail(format);
            // Time runs until the retry reaches the hook; the limit of 100 seconds leaves room for
            // the longest wait of 64. On return the last retry has been made and is still
            // unanswered.
            _ads.Headless.RunUntil(() => Adapter.TimesOf(hook).Count > seen, timeoutSeconds: 100);
        }
        var times = Adapter.TimesOf(hook).Skip(before).ToList();
        // Pairs each time with the one after it: the first load plus 8 retries are 9 times and
        // give 8 waits.
        return [.. times.Zip(times.Skip(1), (a, b) => Math.Round(b - a, 1))];
    }

    private void Load(Format format)
    {
        switch (format)
        {
            case Format.Inter: Adapter.LoadInter(); break;
            case Format.Reward: Adapter.LoadReward(); break;
            case Format.AOA: Adapter.LoadAOA(); break;
            default: Adapter.LoadNativeAd(); break;
        }
    }

    private void Fail(Format format)
    {
        switch (format)
        {
            case Format.Inter: Adapter.HandleInterLoadFailed("no fill"); break;
            case Format.Reward: Adapter.HandleRewardLoadFailed("no fill"); break;
            case Format.AOA: Adapter.HandleAOALoadFailed("no fill"); break;
            default: Adapter.HandleNativeAdLoadFailed("no fill"); break;
        }
    }

    /// <summary>
    /// Meant for Inter, AOA and Native only; Reward has no case of its own and would end in the
    /// native branch.
    /// </summary>
    private void Succeed(Format format)
    {
        switch (format)
        {
            case Format.Inter: Adapter.HandleInterLoaded(); break;
            case Format.AOA: Adapter.HandleAOALoaded(); break;
            default: Adapter.HandleNativeAdLoaded(); break;
        }
    }

    private static string HookOf(Format format) => format switch
    {
        Format.Inter => "LoadInterSDK",
        Format.Reward => "LoadRewardSDK",
        Format.AOA => "LoadAOASDK",
        _ => "LoadNativeAdSDK",
    };
}
