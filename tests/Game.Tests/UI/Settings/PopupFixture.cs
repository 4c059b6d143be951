// PopupFixture: a headless host over the game's own content with what the small popups stand
// on: tables of twelve items per theme, the player records, sound, haptics (recorded), the
// game's language record, the ads manager under its development switch, the UI manager with
// the game's view templates, and stand-ins for the system's network report and opener.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Theme;
using DivavAro.UI;
using Engine;
using Engine.Core;
using Engine.Haptics;
using Engine.Hosting;
using Engine.Resources;
using Engine.UI;
using Game.Tests.Gameplay;
using Halvex;

namespace Game.Tests.UI.Settings;

public sealed class PopupFixture : IDisposable
{
    public const int ITEMS_PER_THEME = 12;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));

    public PopupFixture(int themes = 5, string? storeOptions = null)
    {
        if (storeOptions is not null)
        {
            Directory.CreateDirectory(Path.Combine(_folder, "Sdk"));
            File.WriteAllText(Path.Combine(_folder, "Sdk", "options.json"), storeOptions);
        }
        Headless = new HeadlessHost(_folder);
        var managers = new SceneObject("Managers");
        var itemTable = new ItemConfigSO();
        var themeTable = new ThemeConfigSO();
        int id = 1;
        foreach (var theme in Enum.GetValues<EThemeName>().Take(themes))
        {
            for (int i = 0; i < ITEMS_PER_THEME; i++, id++)
            {
                itemTable.Datas.Add(new ItemConfig { Id = id, Theme = theme, Sprite = new Sprite($"Sprites/Items/{theme}/item{i}") });
            }
            themeTable.Datas.Add(new ThemeConfig { Theme = theme, CollectionSprite = new Sprite($"Sprites/Themes/{theme}_thumb") });
        }
        managers.AddComponent<ConfigManager>().SetTables(itemTable, themeTable);
        ConfigManager.I!.Init();
        User = managers.AddComponent<UserData>();
        Collection = managers.AddComponent<CollectionData>();
        Localization = managers.AddComponent<GameLocalization>();
        Localization.Init();
        User.SetData("");
        Collection.SetData("");
        Localization.SetData("");
        User.OnAllDataLoaded();
        ThemeManager.I.Init();
        HapticsService.For(Host).Device = Haptics;
        SoundManager.Create(managers);
        VibrationManager.Create(managers);
        managers.AddComponent<AdsManager>();
        DevicePlatform.For(Host).Network = Network;
        DevicePlatform.For(Host).Opener = Opener;
        var canvas = UiFactory.CreateCanvas(nameof(UIManager));
        canvas.AddComponent<UIManager>().ResourceRootPath = ViewTemplates.ROOT_PATH;
        ViewTemplates.Register(Host.Templates);
    }

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public UserData User { get; }

    public CollectionData Collection { get; }

    public GameLocalization Localization { get; }

    public RecordingHaptics Haptics { get; } = new();

    public SwitchedNetwork Network { get; } = new();

    public RecordingOpener Opener { get; } = new();

    public static UIManager UI => UIManager.I!;

    /// <summary>The item ids of <paramref name="theme"/>, in table order.</summary>
    public static List<int> Items(EThemeName theme) => ThemeManager.I.ThemeItemsDic[theme];

    public T Open<T>(string path) where T : BaseUIView
    {
        var view = UI.Open<T>(path, null);
        Headless.Step();
        return view;
    }

    public void Dispose()
    {
        foreach (var layer in Enum.GetValues<EUILayer>())
        {
            UI.CloseAllInLayer(layer, true, null);
        }
        Headless.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
