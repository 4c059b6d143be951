// GameScenes: the game's two scenes. "Boot" holds the boot component and the managers its first
// steps call (tables, save, records, sound, services); "Core", added on top once the records are
// loaded, holds the UI manager and the play components that read those records when created.
using DivavAro.Config;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.UI;
using Engine;
using Engine.Core;
using Engine.Resources;
using Engine.UI;
using Halvex;
using Sdk.Notifications;

namespace DivavAro.Core;

public static class GameScenes
{
    public const string ITEM_CONFIG_PATH = "Config/ItemConfigSO";
    public const string THEME_CONFIG_PATH = "Config/ThemeConfigSO";

    /// <summary>Registers both scene builders and every view template with the host.
    /// <paramref name="adsDevelopmentSwitch"/> turns every advert off (requests complete at once);
    /// without it the adverts come from the stand-in networks. The first boot scene takes its
    /// tables from <paramref name="tables"/> when given (read while the window opens).</summary>
    public static void Register(GameHost host, bool adsDevelopmentSwitch, TableReadAhead? tables = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Define.SceneName.BOOT, _ => BuildBoot(host, adsDevelopmentSwitch, tables));
        host.Scenes.Register(Define.SceneName.CORE, _ => BuildCore(host));
        ViewTemplates.Register(host.Templates);
    }

    private static void BuildBoot(GameHost host, bool adsDevelopmentSwitch, TableReadAhead? tables)
    {
        BuildBackdrop(host);
        var (items, themes) = tables?.Take(host) ?? LoadTables(host);
        var managers = new SceneObject(host, "Managers");
        managers.AddComponent<ConfigManager>().SetTables(items, themes);
        managers.AddComponent<SaveManager>();
        managers.AddComponent<SaveProblemNotice>();
        managers.AddComponent<UserData>();
        managers.AddComponent<CollectionData>();
        managers.AddComponent<GameLocalization>();
        PlayerSwitches.Create(managers, SoundManager.Create(managers), VibrationManager.Create(managers));
        managers.AddComponent<ComfortSettings>();
        // Each service keeps its own root: a service moves its root out of the scene to keep it.
        new SceneObject(host, nameof(RemoteConfigControl)).AddComponent<RemoteConfigControl>();
        new SceneObject(host, nameof(FirebaseManager)).AddComponent<FirebaseManager>();
        new SceneObject(host, nameof(GDPRManager)).AddComponent<GDPRManager>();
        BuildNotifications(host);
        new SceneObject(host, nameof(AnalyticsManager)).AddComponent<AnalyticsManager>();
        AddInactive<AdsManager>(host, ads => ads.isDebug = adsDevelopmentSwitch);
        AddInactive<GoogleMobileAdsManager>(host, direct => direct.isDebug = adsDevelopmentSwitch);
        new SceneObject(host, nameof(AppOpenAdManager)).AddComponent<AppOpenAdManager>();
        new SceneObject(host, nameof(MainManager)).AddComponent<MainManager>();
    }

    // The designer-set fields are in place before the component wakes, as on a scene template.
    private static void AddInactive<T>(GameHost host, Action<T> configure) where T : Component, new()
    {
        var sceneObject = new SceneObject(host, typeof(T).Name);
        sceneObject.SetActive(false);
        configure(sceneObject.AddComponent<T>());
        sceneObject.SetActive(true);
    }

    // The platform's notification service sits with the manager that schedules through it.
    private static void BuildNotifications(GameHost host)
    {
        var root = new SceneObject(host, nameof(NotificationManager));
        var notifications = root.AddComponent<NotificationManager>();
        notifications.manager = root.AddComponent<NotificationsManager>();
        notifications.data = NotificationDesign.Config();
        notifications.contents = NotificationDesign.Contents(root.Host.Localization);
    }

    /// <summary>The two row files, read and checked against the content rules; a file that is missing,
    /// unreadable or breaks a rule throws <see cref="ContentException"/> naming it.</summary>
    public static (ItemConfigSO Items, ThemeConfigSO Themes) LoadTables(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return LoadTables(host.Content);
    }

    /// <summary>The two row files of <paramref name="content"/>, as <see cref="LoadTables(GameHost)"/>
    /// reads them; it reads nothing else, so any thread may call it.</summary>
    public static (ItemConfigSO Items, ThemeConfigSO Themes) LoadTables(ContentLocator content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var items = new ItemConfigSO();
        var themes = new ThemeConfigSO();
        Load(() => items.Load(content, ITEM_CONFIG_PATH), ITEM_CONFIG_PATH);
        Load(() => themes.Load(content, THEME_CONFIG_PATH), THEME_CONFIG_PATH);
        var problems = ContentRules.Check(items.Datas, themes.Datas, ITEM_CONFIG_PATH + ".json", THEME_CONFIG_PATH + ".json");
        if (problems.Count > 0)
        {
            throw new ContentException($"The game's tables break {problems.Count} content rule(s): {string.Join(" ", problems)}");
        }
        return (items, themes);
    }

    private static void Load(Action load, string path)
    {
        try
        {
            load();
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ContentException($"The row file {path}.json cannot be read: {exception.Message}", exception);
        }
    }

    private static void BuildCore(GameHost host)
    {
        var ui = UiFactory.CreateCanvas(host, nameof(UIManager), sortOrder: 10);
        ui.AddComponent<UIManager>().ResourceRootPath = ViewTemplates.ROOT_PATH;
        new SceneObject(host, nameof(GameController)).AddComponent<GameController>();
        new SceneObject(host, nameof(MRECCollapManager)).AddComponent<MRECCollapManager>();
        new SceneObject(host, nameof(NativeRequestController)).AddComponent<NativeRequestController>();
    }

    // The pastel page with the logo where the loading screen has it, shown from the first frame
    // until the loading screen covers it.
    private static void BuildBackdrop(GameHost host)
    {
        var canvas = UiFactory.CreateCanvas(host, "Backdrop", sortOrder: -10);
        UiFactory.CreateImage(canvas, "Background", new Sprite("Sprites/UI/background")).Stretched().RaycastTarget = false;
        var logo = UiFactory.CreateImage(canvas, "Logo", UiSprites.Get("logo")).Place(AnchorPreset.Center, 0, LoadingUI.LOGO_Y);
        logo.SetNativeSize();
        logo.RaycastTarget = false;
    }
}
