// MenuFixture: a headless host with what the theme menu stands on: the item and theme tables
// (two items per theme), the player records, the ads manager under its development switch and
// the UI manager with the game's view templates. Stand-in views answer the paths of later screens.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Theme;
using DivavAro.UI;
using Engine;
using Engine.Hosting;
using Engine.Resources;
using Game.Tests.Support;
using Halvex;

namespace Game.Tests.UI.Menu;

public sealed class MenuFixture : IDisposable
{
    private readonly GameWorld _world = new();

    /// <param name="themes">(theme, unlock type, price) rows in table order.</param>
    public MenuFixture(params (EThemeName Theme, EThemeUnlockType Type, int Price)[] themes)
    {
        var items = new List<ItemConfig>();
        int id = 1;
        foreach (var (theme, _, _) in themes)
        {
            for (int i = 0; i < 2; i++, id++)
            {
                items.Add(new ItemConfig { Id = id, Theme = theme, Sprite = new Sprite($"Sprites/Items/{theme}/item{i}") });
            }
        }
        _world.PlaceTables(items, themes.Select(row => new ThemeConfig
        {
            Theme = row.Theme, UnlockType = row.Type, Price = row.Price, ItemSprite = new Sprite($"Sprites/Themes/{row.Theme}_card"),
        }));
        _world.PlaceRecords();
        Ads = _world.Managers.AddComponent<AdsManager>();
        _world.PlaceUI();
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

    public HeadlessHost Headless => _world.Headless;

    public GameHost Host => _world.Host;

    public UserData User => _world.User;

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

    public SelectThemeMenuUI OpenMenu() => _world.Open<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU);

    /// <summary>Answers <paramref name="path"/> with an empty popup, standing in for a screen built later.</summary>
    public void AddStandInView(string path) => _world.AddStandInView(path);

    public void Dispose()
    {
        // Views unsubscribe from the player's static events when they close.
        GameWorld.CloseAllViews(destroy: true);
        _world.Dispose();
    }
}
