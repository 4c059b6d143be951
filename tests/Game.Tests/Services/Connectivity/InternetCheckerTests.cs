// The connectivity poller and notices: the poller's events over a network going off and on, the
// per-frame notice, and opening the Wi-Fi settings (a failure to open is logged).
using DivavAro.Core;
using DivavAro.UI;
using Engine.Core;
using Engine.Logging;
using Engine.UI;
using Game.Tests.UI.Settings;
using Halvex;

namespace Game.Tests.Services.Connectivity;

/// <summary>
/// Runs a network flag held by PopupFixture against the background poller, the per-frame notice and
/// the no-internet popup. Each test builds its own fixture and moves time on by hand through
/// fixture.Headless, so a change to the flag takes effect only in the frames run after it. The two
/// poller tests collect what the static event OnStatusChanged raises into a list and compare the
/// whole sequence. As that event outlives a fixture, they take their handler off again in a finally
/// block.
/// </summary>
public sealed class InternetCheckerTests
{
    [Theory]
    [InlineData(false, new[] { true, false, true })]
    [InlineData(true, new[] { true, false, true })]
    public void The_poller_announces_each_change_once_within_a_second(bool onlineAtStart, bool[] expected)
    {
        using var fixture = new PopupFixture();
        fixture.Network.IsReachable = onlineAtStart;
        var events = new List<bool>();
        // The handler goes on before the component exists, so even the first announcement is
        // caught. Taking off events.Add later works because two delegates made from the same list
        // and method are equal.
        InternetChecker.OnStatusChanged += events.Add;
        try
        {
            new SceneObject(fixture.Host, nameof(InternetChecker)).AddComponent<InternetChecker>();
            fixture.Headless.RunFor(2.5);
            // An online start has announced true by now, an offline start nothing. Setting the
            // flag to true next therefore adds an event only in the offline row, which is why both
            // rows end in true, false, true.
            Assert.Equal(onlineAtStart ? [true] : [], events);

            fixture.Network.IsReachable = true;
            // The extra 0.05 s puts at least one poll inside each window.
            fixture.Headless.RunFor(InternetChecker.POLL_INTERVAL + 0.05);
            fixture.Network.IsReachable = false;
            fixture.Headless.RunFor(InternetChecker.POLL_INTERVAL + 0.05);
            Assert.False(InternetChecker.I!.InternetStatus);
            fixture.Network.IsReachable = true;
            fixture.Headless.RunFor(InternetChecker.POLL_INTERVAL + 0.05);

            Assert.Equal(expected, events);
        }
        finally
        {
            InternetChecker.OnStatusChanged -= events.Add;
        }
    }

    [Fact]
    public void A_drop_shorter_than_the_poll_goes_unnoticed_by_the_poller_but_not_by_the_notice()
    {
        using var fixture = new PopupFixture();
        fixture.Network.IsReachable = true;
        var events = new List<bool>();
        InternetChecker.OnStatusChanged += events.Add;
        try
        {
            new SceneObject(fixture.Host, nameof(InternetChecker)).AddComponent<InternetChecker>();
            var notice = CreateNotice(fixture);
            fixture.Headless.RunFor(0.2);

            // The drop lasts one step and 0.3 s, and the notice must show and hide within a single
            // step each way. The 2 s run at the end gives a late poller event time to turn up in
            // the list.
            fixture.Network.IsReachable = false;
            fixture.Headless.Step();
            Assert.True(notice.ContentGO.ActiveSelf);
            fixture.Headless.RunFor(0.3);
            fixture.Network.IsReachable = true;
            fixture.Headless.Step();
            Assert.False(notice.ContentGO.ActiveSelf);
            fixture.Headless.RunFor(2);

            Assert.Equal([true], events);
        }
        finally
        {
            InternetChecker.OnStatusChanged -= events.Add;
        }
    }

    [Fact]
    public void The_notice_button_opens_the_wifi_settings_and_leaves_the_notice_up()
    {
        using var fixture = new PopupFixture();
        fixture.Host.Settings.SetString(DevicePlatform.WIFI_SETTINGS_KEY, "settings://wifi");
        var notice = CreateNotice(fixture);
        fixture.Headless.Step();

        notice.BtnOk.OnClick.Invoke();
        fixture.Headless.Step();

        Assert.Equal(["settings://wifi"], fixture.Opener.Opened);
        Assert.True(notice.IsShow);
    }

    [Fact]
    public void The_no_internet_popup_opens_the_wifi_settings_and_a_failure_to_open_is_logged()
    {
        using var fixture = new PopupFixture();
        var popup = fixture.Open<NoInternetPopupUI>(Define.UIName.NO_INTERNET_UI);
        popup.OkBTN.OnClick.Invoke();
        // The expected address is asked of the platform object, so the test doesn't depend on
        // which platform it runs on.
        Assert.Equal([DevicePlatform.For(fixture.Host).WifiSettingsAddress], fixture.Opener.Opened);

        fixture.Opener.Fails = true;
        popup.OkBTN.OnClick.Invoke();

        Assert.True(PopupFixture.UI.IsSpecificViewShown(Define.UIName.NO_INTERNET_UI, out _));
        Assert.Contains(fixture.Host.Log.Recent, line => line.Level == LogLevel.Error && line.Message.Contains(DevicePlatform.For(fixture.Host).WifiSettingsAddress, StringComparison.Ordinal));
    }

    private static PopupInternetConnection CreateNotice(PopupFixture fixture)
    {
        var canvas = UiFactory.CreateCanvas(fixture.Host, "Notice");
        // The canvas stays inactive until ContentGO and BtnOk are set and OnHide has run, so the
        // notice never becomes active half built.
        canvas.SceneObject.SetActive(false);
        var notice = canvas.AddComponent<PopupInternetConnection>();
        notice.ContentGO = UiFactory.CreateRect(canvas, "Content").SceneObject;
        notice.BtnOk = UiFactory.CreateButton(notice.ContentGO.GetComponent<RectTransform>()!, "Ok", null, "OK");
        notice.OnHide();
        canvas.SceneObject.SetActive(true);
        return notice;
    }
}
