// The in-screen advert area: popups hide it and stop its timers; the timers run on game time
// for the remotely set number of seconds and restart when set again.
using DivavAro;
using Engine.Core;
using Engine.Tasks;
using Engine.UI.Widgets;

namespace Game.Tests.Services;

/// <summary>
/// Checks MRECCollapManager from two sides. The first tests use a plain ServicesHost with a
/// hand-built area, made by AddManager, and look at the two timers and the area's visibility. The
/// later ones use AdvertsHost, where a collapsible banner can really load, and look at its size and
/// lifetime. Remote values are set by adding RemoteConfigControl before the manager; without it the
/// defaults apply.
/// </summary>
public sealed class MRECCollapManagerTests
{
    /// <summary>
    /// Each timer appears once without remote values, expecting its default of 5 or 15 s, and once
    /// with a remote number that differs from that default.
    /// </summary>
    public static TheoryData<string, Action<MRECCollapManager>, Func<MRECCollapManager, TaskHandle>, int?, double> Timers => new()
    {
        // timer, start it, its handle, remote seconds (null: no remote values), expected seconds
        { "show", m => m.SetHideCollapByTime(), m => m.ShowCollapTimer, null, 5 },
        { "show", m => m.SetHideCollapByTime(), m => m.ShowCollapTimer, 2, 2 },
        { "reload", m => m.SetReloadCollapByTime(), m => m.ReloadCollapTimer, null, 15 },
        { "reload", m => m.SetReloadCollapByTime(), m => m.ReloadCollapTimer, 7, 7 },
    };

    [Theory]
    [MemberData(nameof(Timers))]
    public void A_timer_runs_its_remote_seconds_of_game_time(string timer, Action<MRECCollapManager> start, Func<MRECCollapManager, TaskHandle> handle, int? remote, double seconds)
    {
        using var host = new ServicesHost();
        if (remote is int value)
        {
            // The number goes into both fields, so a row needn't say which of them its timer
            // reads.
            host.Add<RemoteConfigControl>(r => (r.time_show_collap, r.time_reload_collap) = (value, value));
        }
        var manager = AddManager(host, out var view);

        start(manager);
        // With the time scale at 0 the clock runs longer than the whole timer, yet it must still
        // be running. In the 5 s row, 6 s pass frozen, then 4.9 s of game time leave it running
        // and 0.2 s more, 5.1 s in all, end it.
        host.Host.Time.TimeScale = 0;
        host.Headless.RunFor(seconds + 1);
        Assert.True(handle(manager).IsRunning, timer + " stops only on game time");
        host.Host.Time.TimeScale = 1;
        host.Headless.RunFor(seconds - 0.1);
        Assert.True(handle(manager).IsRunning, timer);
        host.Headless.RunFor(0.2);

        Assert.False(handle(manager).IsRunning, timer);
        Assert.True(view.ActiveSelf);
    }

    [Theory]
    [InlineData("show")]
    [InlineData("reload")]
    public void Setting_a_timer_again_restarts_it(string timer)
    {
        using var host = new ServicesHost();
        var manager = AddManager(host, out _);
        Action restart = timer == "show" ? manager.SetHideCollapByTime : manager.SetReloadCollapByTime;
        // The handle is read afresh through a function because a restart puts a new one in the
        // property; first keeps the old one.
        Func<TaskHandle> handle = timer == "show" ? () => manager.ShowCollapTimer : () => manager.ReloadCollapTimer;

        restart();
        var first = handle();
        host.Headless.RunFor(3);
        restart();

        Assert.False(first.IsRunning);
        // The times add up to 7 s. The show timer lasts 5 s by default, so the one set first would
        // be over, while the one set at 3 s has run for 4 s and goes on.
        host.Headless.RunFor(4);
        Assert.True(handle().IsRunning);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void HideAndStopCollap_hides_the_area_and_stops_the_running_timers(bool showRunning, bool reloadRunning)
    {
        using var host = new ServicesHost();
        var manager = AddManager(host, out var view);
        if (showRunning)
        {
            manager.SetHideCollapByTime();
        }
        if (reloadRunning)
        {
            manager.SetReloadCollapByTime();
        }

        // ShowCollap straight after the hide must not bring the area back. In the row where no
        // timer was set, the handles must still be readable and count as not running.
        manager.HideAndStopCollap();
        manager.ShowCollap();
        host.Headless.StepFrames(2);

        Assert.False(view.ActiveSelf);
        Assert.False(manager.ShowCollapTimer.IsRunning || manager.ReloadCollapTimer.IsRunning);
    }

    [Fact]
    public void Clicking_the_close_button_changes_nothing()
    {
        using var host = new ServicesHost();
        var manager = AddManager(host, out var view);
        manager.SetReloadCollapByTime();

        manager.BtnClose!.OnClick.Invoke();
        host.Headless.Step();

        Assert.True(view.ActiveSelf);
        Assert.True(manager.ReloadCollapTimer.IsRunning);
    }

    [Theory]
    [InlineData(1, 25, false, true)]     // adverts on: the banner opens tall
    [InlineData(0, 25, false, false)]    // switched off remotely
    [InlineData(1, 25, true, false)]     // asked again within the capping
    [InlineData(1, 0, true, true)]       // no capping
    public void A_closing_popup_brings_a_collapsible_banner_unless_switched_off_or_capped(int onOff, int capping, bool askedBefore, bool shown)
    {
        using var world = new Adverts.AdvertsHost(Adverts.AdvertsHost.Healthy + ",\"collapsibleBanner\":{\"fillRate\":1,\"loadLatencyMin\":0.2,\"loadLatencyMax\":0.2}");
        world.Services.Add<RemoteConfigControl>(r => (r.collap_on_off, r.collap_capping) = (onOff, capping));
        var manager = world.Services.Add<MRECCollapManager>();
        // The first request is made and hidden again 1 s before the second, well inside a capping
        // of 25 s. With a capping of 0 the same sequence must show the banner.
        if (askedBefore)
        {
            manager.ShowCollap();
            world.RunFor(1);
            manager.HideAndStopCollap();
        }

        manager.ShowCollap();
        world.RunFor(1);

        // The pattern is false when there is no banner or no view, so the rows that expect nothing
        // need no separate null check. The height tells the tall form from a low strip.
        Assert.Equal(shown, manager.Collapsible?.View is { IsVisible: true, Strip.Size.Y: > 600 });
    }

    [Fact]
    public void The_collapsible_banner_collapses_after_its_show_time_and_hands_the_strip_back_after_its_reload_time()
    {
        using var world = new Adverts.AdvertsHost(Adverts.AdvertsHost.Healthy + ",\"collapsibleBanner\":{\"fillRate\":1,\"loadLatencyMin\":0.2,\"loadLatencyMax\":0.2}");
        world.Services.Add<RemoteConfigControl>(r => (r.time_show_collap, r.time_reload_collap) = (5, 15));
        var manager = world.Services.Add<MRECCollapManager>();
        world.RunFor(3);

        manager.ShowCollap();
        world.RunFor(1);
        var banner = manager.Collapsible!;
        Assert.True(banner.IsExpanded);
        // Counted from the request, the banner loads at 0.2 s and is due to collapse at about 5.2
        // s; this run ends at 6 s. It must then be low but still visible. The next run ends at 21
        // s, past 0.2 + 5 + 15 = 20.2 s, when the manager must have let it go.
        world.RunFor(5);
        Assert.False(banner.IsExpanded);
        Assert.True(banner.View!.IsVisible);
        world.RunFor(15);

        Assert.Null(manager.Collapsible);
        Assert.Contains("Info: Banner requested at BottomCenter", world.Services.LogLines);
    }

    [Theory]
    [InlineData(false)]  // a popup opens over the tall banner: it goes
    [InlineData(true)]   // the banner loads while a popup under the closing one is still up: it waits
    public void The_tall_banner_never_covers_a_popup(bool loadsUnderAPopup)
    {
        using var world = new Adverts.AdvertsHost(Adverts.AdvertsHost.Healthy + ",\"collapsibleBanner\":{\"fillRate\":1,\"loadLatencyMin\":0.2,\"loadLatencyMax\":0.2}");
        world.Services.Add<RemoteConfigControl>(r => r.collap_capping = 0);
        var ui = Engine.UI.UiFactory.CreateCanvas(world.Services.Host, "UI").AddComponent<Halvex.UIManager>();
        // The template is registered under the path UIManager builds for this name, so that Open
        // can find it.
        world.Services.Host.Templates.Register(Halvex.UIManager.TemplatePath(Halvex.UIManager.DefaultResourceRootPath, "Popup/Any"), BuildPopup);
        var manager = world.Services.Add<MRECCollapManager>();
        Halvex.BaseUIView? under = null;
        if (loadsUnderAPopup)
        {
            under = ui.Open("Popup/Any", null);
            var top = ui.Open("Popup/Any", null);
            // The request comes while both popups are up. Closing the top one leaves the lower one
            // open when the load ends 0.2 s later, so the banner has to be held back.
            manager.ShowCollap();
            ui.Close(top, false);
        }
        else
        {
            manager.ShowCollap();
            world.RunFor(1);
            Assert.True(TallBanner(world));
            ui.Open("Popup/Any", null);
        }

        world.RunFor(1);

        Assert.False(TallBanner(world));
        if (under is not null)
        {
            ui.Close(under, false);
            world.Headless.Step();
            // Closing the last popup is enough: the banner shows after one step, with no second
            // call to ShowCollap.
            Assert.True(TallBanner(world));
        }
    }

    /// <summary>
    /// Looks for the advert view in the scene and not through the manager, so it reports what is on
    /// screen. With no view found the result is false.
    /// </summary>
    private static bool TallBanner(Adverts.AdvertsHost world) =>
        world.Services.Host.Scenes.FindObjectOfType<Sdk.Ads.AdViewBox>() is { IsVisible: true, SizeDp.Y: > 100 };

    private static void BuildPopup(SceneObject root)
    {
        Engine.UI.RectTransformFluent.Stretched(root.AddComponent<Engine.UI.RectTransform>());
        root.AddComponent<Gameplay.TestPopupView>().UILayer = Halvex.EUILayer.Popup;
    }

    private static MRECCollapManager AddManager(ServicesHost host, out SceneObject view)
    {
        // The area is kept in a local because a lambda can't capture an out parameter. Both fields
        // are set in the callback given to Add, and the step afterwards lets the manager run a
        // frame before the test uses it.
        var areaView = new SceneObject(host.Host, "MrecView");
        var close = new SceneObject("BtnClose", areaView).AddComponent<Button>();
        view = areaView;
        var manager = host.Add<MRECCollapManager>(m => (m.MrecView, m.BtnClose) = (areaView, close));
        host.Headless.Step();
        return manager;
    }
}
