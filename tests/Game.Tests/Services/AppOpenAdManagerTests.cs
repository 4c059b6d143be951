// App-open adverts: the request always calls back exactly once, and the start-up gate and
// suppression flag start as they should on every run.
namespace Game.Tests.Services;

/// <summary>
/// Checks that AppOpenAdManager answers a show request once in setups where no advert can appear,
/// and that a new run begins with fresh state. The second test runs two hosts one after the other
/// in the same process, because static flags could otherwise carry over.
/// </summary>
public sealed class AppOpenAdManagerTests
{
    public static TheoryData<string, Action<ServicesHost>> Setups => new()
    {
        { "development switch on", h => h.Add<AdsManager>() },
        { "switch off, no advert loaded", h => h.Add<AdsManager>(a => a.isDebug = false) },
        { "app-open adverts off remotely", h => h.Add<RemoteConfigControl>(r => r.appOpenAds = 0) },
        { "no ads manager", _ => { } },
    };

    [Theory]
    [MemberData(nameof(Setups))]
    public void ShowAdIfAvailable_calls_back_exactly_once(string setup, Action<ServicesHost> arrange)
    {
        using var host = new ServicesHost();
        arrange(host);
        var appOpen = host.Add<AppOpenAdManager>();
        int calls = 0;

        // No time passes before the first check, so the callback has to come during the call. The
        // return to the app and the ten seconds after it then give a late or repeated callback its
        // chance.
        appOpen.ShowAdIfAvailable(() => calls++);
        Assert.True(calls == 1, setup);
        host.Host.NotifyPause(true);
        host.Host.NotifyPause(false);
        host.Headless.RunFor(10);

        Assert.True(calls == 1, setup);
    }

    [Fact]
    public void Each_run_starts_in_the_start_up_gate_with_no_suppression()
    {
        using (var first = new ServicesHost())
        {
            // All three values are set opposite to their starting state, so the checks below pass
            // only if the new run resets them.
            first.Add<AppOpenAdManager>().isStart = false;
            AppOpenAdManager.ResumeFromAds = true;
            AppOpenAdManager.ConfigResumeApp = false;
        }

        using var second = new ServicesHost();
        var appOpen = second.Add<AppOpenAdManager>();

        Assert.Same(appOpen, AppOpenAdManager.instance);
        Assert.True(appOpen.isStart);
        Assert.False(AppOpenAdManager.ResumeFromAds);
        Assert.True(AppOpenAdManager.ConfigResumeApp);
    }
}
