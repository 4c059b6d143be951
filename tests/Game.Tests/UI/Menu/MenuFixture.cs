// MenuFixture: a headless host with what the theme menu stands on: the item and theme tables
// (two items per theme), the player records, the ads manager under its development switch and
// the UI manager with the game's view templates. Stand-in views answer the paths of later screens.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Theme;
using DivavAro.UI;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Resources;
using Engine.UI;
using Halvex;

namespace Game.Tests.UI.Menu;

public sealed class MenuFixture : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));

    /// <param name="themes">(theme, unlock type, price) rows in table order.</param>
    public MenuFixture(params (EThemeName Theme, EThemeUnlockType Type, int Price)[] themes)
    {
        Headless = new HeadlessHost(_folder);
        var managers = new SceneObject("Managers");
        var itemTable = new ItemConfigSO();
        var themeTable = new ThemeConfigSO();
        int id = 1;
        foreach (var (theme, type, price) in themes)
        {
            for (int i = 0; i < 2; i++, id++)
            {
                itemTable.Datas.Add(new ItemConfig { Id = id, Theme = theme, Sprite = new Sprite($"Sprites/Items/{theme}/item{i}") });
            }
            themeTable.Datas.Add(new ThemeConfig { Theme = theme, UnlockType = type, Price = price, ItemSprite = new Sprite($"Sprites/Themes/{theme}_card") });
        }
        managers.AddComponent<ConfigManager>().SetTables(itemTable, themeTable);
        ConfigManager.I!.Init();
        User = managers.AddComponent<UserData>();
        managers.AddComponent<CollectionData>();
        Ads = managers.AddComponent<AdsManager>();
        var canvas = UiFactory.CreateCanvas(nameof(UIManager));
        canvas.AddComponent<UIManager>().ResourceRootPath = ViewTemplates.ROOT_PATH;
        ViewTemplates.Register(Host.Templates);
    }

    /// <summary>The five themes of the game with their shipped unlock rules.</summary>
    public static (EThemeName, EThemeUnlockType, int)[] FiveThemes =>
    [
        (EThemeName.Theme_2, EThemeUnlockType.Free, 0),
        (EThemeName.Theme_3, EThemeUnlockType.Buy, 300),
        (EThemeName.Theme_4, EThemeUnlockType.Ads, 0),
        (EThemeName.Theme_5, EThemeUnlockType.Buy, 800),
        (EThemeName.Theme_6, EThemeUnlockType.Buy, 1500),
    ];

    public HeadlessHost Headless { get; }

    public GameHost Host => Headless.Host;

    public UserData User { get; }

    public AdsManager Ads { get; }

    public static UIManager UI => UIManager.I!;

    /// <summary>Loads the player (empty text: a new player) and builds the theme index, as boot does.</summary>
    public void LoadPlayer(string userText = "")
    {
        User.SetData(userText);
        User.OnAllDataLoaded();
        ThemeManager.I.Init();
    }

    /// <summary>A returning player who has torn the first bag and holds <paramref name="coins"/>.</summary>
    public void LoadReturningPlayer(int coins) =>
        LoadPlayer($"{{\"Coin\":{coins},\"OpenAllTurnLeft\":3,\"ThemeUnlocked\":[0],\"IsDoneTearDurirIziTutorial\":true,\"IsDoneOpenAllTutorial\":true,\"IsShowRateUsPopup\":false}}");

    public SelectThemeMenuUI OpenMenu()
    {
        var menu = UI.Open<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU, null);
        Headless.Step();
        return menu;
    }

    /// <summary>Answers <paramref name="path"/> with an empty popup, standing in for a screen built later.</summary>
    public void AddStandInView(string path) =>
        Host.Templates.Register(UIManager.TemplatePath(ViewTemplates.ROOT_PATH, path), static root =>
        {
            root.AddComponent<RectTransform>().Stretched();
            root.AddComponent<StandInView>().UILayer = EUILayer.Popup;
        });

    public void Dispose()
    {
        // Views unsubscribe from the player's static events when they close.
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

    private sealed class StandInView : BaseUIView
    {
    }
}
