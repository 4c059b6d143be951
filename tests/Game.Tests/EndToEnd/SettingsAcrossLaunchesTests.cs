// SettingsAcrossLaunchesTests: the music, sound and vibration switches a player turns off in the
// settings popup are still off at the next launch, kept in the settings store while the save
// file keeps its three records, and so are the volumes set with the sliders (here with the
// keyboard alone); a stored switch record that does not read starts them on.
using DivavAro.Core;
using DivavAro.UI;
using Engine.Hosting;
using Engine.Input;
using Halvex;

namespace Game.Tests.EndToEnd;

/// <summary>
/// Runs each case over two launches on one data folder: a PlayerSession boots, the test changes
/// settings through the popup or writes them straight into the host's store, and Restart followed
/// by Boot begins the launch whose state is checked. Menus, popups and the host are fetched again
/// after a restart, because those held from before belong to the previous launch.
/// </summary>
public sealed class SettingsAcrossLaunchesTests
{
    [Fact]
    public void Switches_turned_off_in_the_settings_popup_stay_off_at_the_next_launch()
    {
        using var session = new PlayerSession();
        session.BecomeReturningPlayer(0);
        var menu = session.Boot();
        session.Press(menu.TopPanelUI.SettingBTN);
        var settings = session.WaitFor<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP);
        session.Press(settings.MusicBTN.Button);
        session.Press(settings.HapticBTN.Button);
        Assert.False(SoundManager.I!.MusicStatus);
        Assert.False(VibrationManager.I!.Status);
        // Read before the restart: the call lets six seconds pass, so a periodic save made after
        // the switches changed is in the file it lists.
        var saved = session.SavedRecords();

        session.Restart();
        menu = session.Boot();

        Assert.False(SoundManager.I!.MusicStatus);
        // Sound was never pressed, so a mix-up between the music and sound switches would show
        // here.
        Assert.True(SoundManager.I.SFXStatus);
        Assert.False(VibrationManager.I!.Status);
        Assert.Equal(["CollectionData", "GameLocalization", "UserData"], saved.Order());
        session.Press(menu.TopPanelUI.SettingBTN);
        settings = session.WaitFor<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP);
        Assert.Equal([false, true, false], [settings.MusicBTN.IsOn, settings.SoundBTN.IsOn, settings.HapticBTN.IsOn]);
    }

    [Fact]
    public void A_volume_turned_down_with_the_keyboard_alone_is_kept_at_the_next_launch()
    {
        using var session = new PlayerSession();
        session.BecomeReturningPlayer(0);
        var menu = session.Boot();
        var host = session.Headless;
        host.Host.Ui.Focus.Focus(menu.TopPanelUI.SettingBTN);
        KeyInput.Press(host, Key.Enter);
        var settings = session.WaitFor<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP);
        // The arrow keys act on whatever holds the focus, so the presses below must wait until the
        // popup has moved it to the music switch.
        host.RunUntil(() => host.Host.Ui.Focus.Current == settings.MusicBTN.Button);

        // From the music switch, Left reaches its volume slider and then turns it down a step each.
        for (int i = 0; i < 4; i++)
        {
            KeyInput.Press(host, Key.Left);
        }
        // The first of the four presses only moves the focus; the other three take 0.1 each, from
        // 1 to 0.7. The comparison rounds to three decimals because float steps need not add up
        // exactly.
        Assert.Equal(0.7f, SoundManager.I!.MusicVolume, 3);
        KeyInput.Press(host, Key.Escape);

        session.Restart();
        menu = session.Boot();
        Assert.Equal(0.7f, SoundManager.I!.MusicVolume, 3);
        Assert.Equal(1f, SoundManager.I.SFXVolume, 3);
        session.Press(menu.TopPanelUI.SettingBTN);
        settings = session.WaitFor<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP);
        Assert.Equal(0.7f, settings.MusicSlider.Value, 3);
    }

    [Fact]
    public void The_comfort_switches_are_kept_and_quiet_when_away_mutes_only_while_the_window_is_behind()
    {
        using var session = new PlayerSession();
        session.BecomeReturningPlayer(0);
        var menu = session.Boot();
        var host = session.Headless.Host;
        session.Press(menu.TopPanelUI.SettingBTN);
        var settings = session.WaitFor<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP);
        session.Press(settings.ReducedMotionBTN.Button);
        session.Press(settings.MuteAwayBTN.Button);
        Assert.True(host.Ui.ReducedMotion);

        host.NotifyFocus(false);
        Assert.Equal(0f, host.Audio.Listener.Volume);
        host.NotifyFocus(true);
        Assert.Equal(1f, host.Audio.Listener.Volume);

        session.Restart();
        session.Boot();
        // The variable still holds the previous launch's host, so it is read again before the
        // checks.
        host = session.Headless.Host;
        Assert.True(host.Ui.ReducedMotion);
        Assert.True(ComfortSettings.I!.MuteWhenAway);
        // With the switch off, the same loss of focus must leave the volume at 1, which ties the
        // muting to the switch and not to focus alone.
        ComfortSettings.I.MuteWhenAway = false;
        host.NotifyFocus(false);
        Assert.Equal(1f, host.Audio.Listener.Volume);
    }

    /// <summary>
    /// The three cases fail differently: JSON cut off in the middle, valid JSON that is an array
    /// instead of an object, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"musicStatus\":")]
    [InlineData("[1,2]")]
    [InlineData("not a record")]
    public void A_stored_switch_record_that_does_not_read_starts_every_switch_on(string stored)
    {
        using var session = new PlayerSession();
        session.Boot();
        session.Headless.Host.Settings.SetString("SoundManager", stored);
        session.Headless.Host.Settings.SetString("VibrationManager", stored);
        // Written out before the restart, so that the next launch finds the broken records in the
        // store.
        session.Headless.Host.Settings.Save();

        session.Restart();
        session.Boot();

        Assert.True(SoundManager.I!.MusicStatus);
        Assert.True(SoundManager.I.SFXStatus);
        Assert.True(VibrationManager.I!.Status);
    }
}
