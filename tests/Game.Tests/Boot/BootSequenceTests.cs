// The real "Boot" and "Core" scenes run headless: when the loading screen is open, the records
// of a new and of a returning player, and the first periodic save.
using System.Text;
using System.Text.Json;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using Halvex;

namespace Game.Tests.Boot;

/// <summary>
/// Runs the game's start-up frame by frame on the headless clock and checks its timing and its save
/// data. Each test makes a BootFixture, calls Boot and then steps the host until a view, a scene or
/// the save file appears. UserData, SaveManager, UIManager and the other singletons are reached
/// through static instances, so they are read only once the boot has created them. Save checks call
/// WaitForWrites before looking at the disk, because the file is written on a worker.
/// </summary>
public sealed class BootSequenceTests
{
    [Fact]
    public void Loading_screen_opens_after_core_has_loaded_and_closes_after_the_loading_time()
    {
        using var boot = new BootFixture();
        boot.Boot();
        double coreLoaded = -1;
        double opened = -1;
        // The condition is evaluated again as frames run, so the assertion inside it covers the
        // whole wait and not just its end.
        boot.Headless.RunUntil(() =>
        {
            bool coreIsLoaded = boot.Host.Scenes.GetSceneByName(Define.SceneName.CORE) is not null;
            bool loadingIsOpen = UIManager.I?.IsSpecificViewShown(Define.UIName.LOADING_UI, out _) == true;
            Assert.False(loadingIsOpen && !coreIsLoaded);
            // Keeps the first time at which Core was seen; -1 means not seen yet, and later frames
            // leave the value alone.
            coreLoaded = coreLoaded < 0 && coreIsLoaded ? boot.Host.Time.TotalTime : coreLoaded;
            opened = loadingIsOpen ? boot.Host.Time.TotalTime : -1;
            return loadingIsOpen;
        }, 5);
        // The loading screen may open in the frame that finds Core loaded or in the next one: 1.5
        // frames at 60 per second is 0.025 s.
        Assert.InRange(opened - coreLoaded, 0, 1.5 / 60);
        Assert.InRange(coreLoaded, MainManager.START_DELAY, MainManager.START_DELAY + 0.1);
        Assert.Same(boot.Host.Scenes.GetSceneByName(Define.SceneName.BOOT), boot.Host.Scenes.ActiveScene);
        // The layer has to be read while the loading view is open, since GetOpenedView is of no
        // use for it after closing.
        var loadingLayer = UIManager.I!.GetOpenedView(Define.UIName.LOADING_UI)!.UILayer;

        boot.Headless.RunUntil(() => !UIManager.I!.IsSpecificViewShown(Define.UIName.LOADING_UI, out _), 20);
        // The menu opened in the same frame, beneath the loading screen's layer.

        Assert.InRange(boot.Host.Time.TotalTime - opened, RemoteConfigControl.DefaultTimeLoadStartApp, RemoteConfigControl.DefaultTimeLoadStartApp + 0.1);
        Assert.False(AppOpenAdManager.instance!.isStart);
        var menu = Assert.Single(UIManager.I!.GetAllOpenedViews());
        Assert.Equal(Define.UIName.SELECT_THEME_MENU, menu.Identifier);
        Assert.True(menu.UILayer < loadingLayer);
        Assert.Equal(60, boot.Host.Time.TargetFrameRate);
        Assert.Contains(SoundManager.I!.SceneObject.Components.OfType<Engine.Audio.AudioSource>(), source => source is { IsPlaying: true, Loop: true } && source.Clip!.Name.EndsWith("Music/BGM", StringComparison.Ordinal));
        // After one more frame the closed loading view must be gone altogether; the search
        // includes inactive objects, so a merely hidden one would be found.
        boot.Headless.Step();
        Assert.Null(boot.Host.Scenes.FindObjectOfType<DivavAro.UI.LoadingUI>(includeInactive: true));
    }

    /// <summary>
    /// Each sum is the 2 s start delay plus the loading time. A served value of 3 gives 5 s, but a
    /// reply after 2.5 s comes later than the start delay, so the default 8 applies and the menu is
    /// due at 10 s. The default also applies when Firebase is unavailable.
    /// </summary>
    [Theory]
    [InlineData(null, 2 + 8)]
    [InlineData("""{"remoteConfig":{"values":{"time_load_startapp":3}}}""", 2 + 3)]
    [InlineData("""{"remoteConfig":{"values":{"time_load_startapp":3},"latency":2.5}}""", 2 + 8)]
    [InlineData("""{"firebaseApp":{"available":false},"remoteConfig":{"values":{"time_load_startapp":3}}}""", 2 + 8)]
    public void The_theme_menu_is_up_after_the_start_delay_and_the_loading_time_the_server_gave_in_time(string? options, double menuAt)
    {
        using var boot = new BootFixture();
        if (options is not null)
        {
            // Must be written before Boot, so that the options are in place when the start-up asks
            // for them.
            File.WriteAllText(boot.Host.DataFolder.GetPath("Sdk", "options.json"), options);
        }
        boot.Boot();

        boot.Headless.RunUntil(() => UIManager.I?.IsSpecificViewShown(Define.UIName.SELECT_THEME_MENU, out _) == true, 15);

        Assert.InRange(boot.Host.Time.TotalTime, menuAt, menuAt + 0.2);
    }

    [Fact]
    public void A_new_player_starts_from_defaults_and_the_first_periodic_save_writes_them()
    {
        using var boot = new BootFixture();
        boot.Boot();
        RunUntilCoreLoaded(boot);

        Assert.Equal(0, UserData.I!.Coin);
        Assert.Equal(UserData.NEW_PLAYER_OPEN_ALL_TURNS, UserData.I.OpenAllTurnLeft);
        Assert.Equal([EThemeName.Theme_2], UserData.I.ThemeUnlocked);
        Assert.False(File.Exists(boot.SavePath));

        // The periodic save writes on the save manager's worker: wait for it before looking at the disk.
        boot.Headless.RunFor(4.9 - boot.Host.Time.UnscaledTotalTime);
        SaveManager.I!.WaitForWrites();
        Assert.False(File.Exists(boot.SavePath));
        boot.Headless.RunFor(0.2);
        SaveManager.I.WaitForWrites();
        Assert.True(File.Exists(boot.SavePath));
        using var saved = ReadSave(boot);
        // The save is JSON within JSON: the UserData property is a string that has to be parsed a
        // second time.
        var user = JsonDocument.Parse(saved.RootElement.GetProperty("UserData").GetString()!).RootElement;
        Assert.Equal(0, user.GetProperty("Coin").GetInt32());
        Assert.Equal(UserData.NEW_PLAYER_OPEN_ALL_TURNS, user.GetProperty("OpenAllTurnLeft").GetInt32());
        Assert.True(saved.RootElement.TryGetProperty("CollectionData", out _));
    }

    [Fact]
    public void A_returning_player_finds_the_records_of_the_last_run()
    {
        using var boot = new BootFixture();
        boot.Boot();
        RunUntilCoreLoaded(boot);
        // Any configured item will do, but its key is kept in a local because the same item is
        // looked up again after the restart.
        int item = ConfigManager.I!.ItemConfigDic.Keys.First();
        UserData.I!.Coin = 1234;
        UserData.I.UnlockNewTheme(EThemeName.Theme_4);
        CollectionData.I!.UpdateReward(item);
        GameLocalization.I!.SetLanguage(GameLocalization.LanguageKey.Vietnamese);
        // The periodic save hands its write to a worker: the test waits for the write, not for the wall clock.
        boot.Headless.RunUntil(() => { SaveManager.I!.WaitForWrites(); return File.Exists(boot.SavePath); }, 10);

        // Restart builds a new host over the same data folder, so whatever is found afterwards
        // came from the file. The singletons are fetched again below for the same reason.
        boot.Restart();
        boot.Boot();
        RunUntilCoreLoaded(boot);

        Assert.Equal(1234, UserData.I!.Coin);
        // Theme_2 is what a new player owns; Theme_4 was unlocked in the first run and follows it
        // in order.
        Assert.Equal([EThemeName.Theme_2, EThemeName.Theme_4], UserData.I.ThemeUnlocked);
        Assert.Equal(1, CollectionData.I!.GetItemAmount(item));
        Assert.Equal(GameLocalization.LanguageKey.Vietnamese, GameLocalization.I!.CurrentLanguage);
        Assert.Equal("vi", boot.Host.Localization.CurrentLanguageCode);
    }

    // The records are loaded before "Core" is added.
    private static void RunUntilCoreLoaded(BootFixture boot) =>
        boot.Headless.RunUntil(() => boot.Host.Scenes.GetSceneByName(Define.SceneName.CORE) is not null, 5);

    /// <summary>
    /// Reads the file through the save manager's own loader and shows its problem text if that
    /// fails. The caller disposes the returned document.
    /// </summary>
    private static JsonDocument ReadSave(BootFixture boot)
    {
        Assert.True(SaveManager.I!.LoadFromFile(boot.SavePath, out byte[]? data, out string? problem), problem);
        return JsonDocument.Parse(Encoding.UTF8.GetString(data));
    }
}
