// GameWorld: the headless host and temporary data folder the game's test fixtures stand on, with
// optional steps that place the item and theme tables, the player records, the services, the UI
// manager with the game's view templates and the round controller, and the teardown of open views.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.UI;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Resources;
using Engine.UI;
using Halvex;

namespace Game.Tests.Support;

public sealed class GameWorld : IDisposable
{
    private UserData? _user;
    private CollectionData? _collection;

    /// <param name="prepareFolder">Writes files into the data folder before the host starts on it.</param>
    public GameWorld(Action<string>? prepareFolder = null)
    {
        prepareFolder?.Invoke(Folder);
        Headless = new HeadlessHost(Folder);
        Headless.Host.Ui.CheckKeptDrawing = true;
        Managers = new SceneObject(Host, "Managers");
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    /// <summary>The object that holds the configuration and the records, as in the boot scene.</summary>
    public SceneObject Managers { get; }

    public UserData User => _user ?? throw new InvalidOperationException("The records are not placed.");

    public CollectionData Collection => _collection ?? throw new InvalidOperationException("The records are not placed.");

    public static UIManager UI => UIManager.I!;

    /// <summary>Places the configuration over <paramref name="items"/> and <paramref name="themes"/> and indexes it.</summary>
    public void PlaceTables(IEnumerable<ItemConfig> items, IEnumerable<ThemeConfig> themes)
    {
        var itemTable = new ItemConfigSO();
        itemTable.Datas.AddRange(items);
        var themeTable = new ThemeConfigSO();
        themeTable.Datas.AddRange(themes);
        Managers.AddComponent<ConfigManager>().SetTables(itemTable, themeTable);
        ConfigManager.I!.Init();
    }

    /// <summary>Places tables from (id, theme) rows: one theme row per distinct theme, made by <paramref name="theme"/>.</summary>
    public void PlaceTables(IEnumerable<(int Id, EThemeName Theme)> rows, Func<EThemeName, ThemeConfig> theme, Func<int, Sprite?>? sprite = null)
    {
        var list = rows.ToList();
        PlaceTables(
            list.Select(row => new ItemConfig { Id = row.Id, Theme = row.Theme, Sprite = sprite?.Invoke(row.Id) }),
            list.Select(row => row.Theme).Distinct().Select(theme));
    }

    /// <summary>Places the player and collection records, not yet loaded.</summary>
    public void PlaceRecords()
    {
        _user = Managers.AddComponent<UserData>();
        _collection = Managers.AddComponent<CollectionData>();
    }

    /// <summary>Places the game's language record and starts it.</summary>
    public GameLocalization PlaceLocalization()
    {
        var localization = Managers.AddComponent<GameLocalization>();
        localization.Init();
        return localization;
    }

    /// <summary>Places sound and haptics under <paramref name="parent"/> (none: their own objects).</summary>
    public void PlaceSoundAndVibration(SceneObject? parent)
    {
        if (parent is null)
        {
            SoundManager.Create(Host);
            VibrationManager.Create(Host);
        }
        else
        {
            SoundManager.Create(parent);
            VibrationManager.Create(parent);
        }
    }

    /// <summary>Places the game ads manager. With <paramref name="developmentSwitch"/> (the fixtures'
    /// choice unless a test plays with the stand-in advert networks) every advert request completes
    /// at once; without it the stand-ins serve adverts on the manual clock.</summary>
    public AdsManager PlaceAds(bool developmentSwitch = true)
    {
        var sceneObject = new SceneObject(Host, nameof(AdsManager));
        sceneObject.SetActive(false);
        var ads = sceneObject.AddComponent<AdsManager>();
        ads.isDebug = developmentSwitch;
        sceneObject.SetActive(true);
        return ads;
    }

    /// <summary>Places the UI manager on a canvas with the game's view templates; stand-ins answer
    /// those of <paramref name="standInPaths"/> that have no template in this tree.</summary>
    public void PlaceUI(params string[] standInPaths)
    {
        UiFactory.CreateCanvas(Host, nameof(UIManager)).AddComponent<UIManager>().ResourceRootPath = ViewTemplates.ROOT_PATH;
        ViewTemplates.Register(Host.Templates);
        foreach (string path in standInPaths.Where(path => !Host.Templates.Exists(UIManager.TemplatePath(ViewTemplates.ROOT_PATH, path))))
        {
            AddStandInView(path);
        }
    }

    /// <summary>Answers <paramref name="path"/> with an empty popup, standing in for a screen built elsewhere.</summary>
    public void AddStandInView(string path) =>
        Host.Templates.Register(UIManager.TemplatePath(ViewTemplates.ROOT_PATH, path), static root =>
        {
            root.AddComponent<RectTransform>().Stretched();
            root.AddComponent<StandInView>().UILayer = EUILayer.Popup;
        });

    public GameController PlaceController() => new SceneObject(Host, nameof(GameController)).AddComponent<GameController>();

    /// <summary>Opens <paramref name="path"/> and runs one frame.</summary>
    public T Open<T>(string path) where T : BaseUIView
    {
        var view = UI.Open<T>(path, null);
        Headless.Step();
        return view;
    }

    /// <summary>Closes (<paramref name="destroy"/>: and destroys) every view, so that no view or panel stays
    /// subscribed to the static player, reward and bag events after the host is gone.</summary>
    public static void CloseAllViews(bool destroy)
    {
        foreach (var layer in Enum.GetValues<EUILayer>())
        {
            UI.CloseAllInLayer(layer, destroy, null);
        }
    }

    public void Dispose()
    {
        Headless.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }

    private sealed class StandInView : BaseUIView
    {
    }
}
