// GameplayFixture: a headless host with the gameplay screen on its real template: a four-item
// theme with different prize widths, the player records, ads under the development switch,
// sound, haptics, the UI manager with the game's view templates and the round controller.
// Screens not built yet are answered by stand-ins.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.Theme;
using DivavAro.UI;
using Engine;
using Engine.Hosting;
using Engine.Resources;
using Game.Tests.Support;
using Halvex;

namespace Game.Tests.UI.Gameplay;

public sealed class GameplayFixture : IDisposable
{
    public const EThemeName Theme = EThemeName.Theme_3;

    /// <summary>The theme's items: id, prize width, picture; the last is the wish.</summary>
    public static readonly (int Id, float Width, string Sprite)[] Items =
    [
        (31, 150, "Theme_3/jelly_aqua"), (32, 120, "Theme_3/jelly_coral"), (33, 180, "Theme_3/jelly_mint"), (39, 150, "Theme_3/jelly_sky"),
    ];

    public static readonly string[] StandInPaths =
    [
        Define.UIName.BUY_TURN_POPUP, Define.UIName.TUTORIAL_BLIND_BAG, Define.UIName.TUTORIAL_OPEN_ALL,
    ];

    private readonly GameWorld _world = new();

    /// <summary>A round ready to play; the advert switch stays on (adverts complete at once) unless a
    /// test plays with the stand-in networks.</summary>
    public GameplayFixture(bool tearDone = true, bool openAllDone = true, int turns = 3, bool adsDevelopmentSwitch = true)
    {
        _world.PlaceTables(
            Items.Select(item => new ItemConfig
            {
                Id = item.Id, Theme = Theme, PrizeItemWidth = item.Width, Sprite = new Sprite("Sprites/Items/" + item.Sprite), SpriteString = item.Sprite,
            }),
            [new ThemeConfig { Theme = Theme, UnlockType = EThemeUnlockType.Free }]);
        _world.PlaceRecords();
        User.SetData($"{{\"Coin\":100,\"OpenAllTurnLeft\":{turns},\"ThemeUnlocked\":[0],\"IsDoneTearDurirIziTutorial\":{Json(tearDone)},\"IsDoneOpenAllTutorial\":{Json(openAllDone)}}}");
        User.OnAllDataLoaded();
        // Loading marks the open-all tutorial done for anyone past the tear tutorial; tests mix them.
        User.IsDoneOpenAllTutorial = openAllDone;
        User.OpenAllTurnLeft = turns;
        ThemeManager.I.Init();
        _world.PlaceAds(adsDevelopmentSwitch);
        _world.PlaceSoundAndVibration(null);
        _world.PlaceUI(StandInPaths);
        UIManager.OnOpenedView += RecordOpened;
        Controller = _world.PlaceController();
        Rewards.SetTheme(Theme);
        Rewards.SetWish(Wish);
    }

    public static int Wish => Items[^1].Id;

    public HeadlessHost Headless => _world.Headless;

    public GameHost Host => _world.Host;

    public UserData User => _world.User;

    public GameController Controller { get; }

    public ItemController Rewards => Controller.ItemController;

    public static UIManager UI => UIManager.I!;

    /// <summary>Every view path opened since the fixture was made.</summary>
    public List<string> Opened { get; } = [];

    public GameplayMenuUI Menu => GameplayMenuUI.GetOpened() ?? throw new InvalidOperationException("The gameplay screen is not open.");

    /// <summary>Starts a game of <paramref name="bags"/> bags: the gameplay screen opens.</summary>
    public GameplayMenuUI Start(int bags)
    {
        Controller.BagController.SetBagAvailable(bags);
        Controller.StartGame();
        Headless.Step();
        return Menu;
    }

    public bool IsShown(string path) => UI.IsSpecificViewShown(path, out _);

    public static Sprite SpriteOf(int id) => ConfigManager.I!.ItemConfigDic[id].Sprite!;

    public void Dispose()
    {
        UIManager.OnOpenedView -= RecordOpened;
        // Hiding the views runs their panels' OnDisable at once, so no panel stays subscribed to
        // the static reward, bag and player events after this host is gone.
        GameWorld.CloseAllViews(destroy: false);
        _world.Dispose();
    }

    private static string Json(bool value) => value ? "true" : "false";

    private void RecordOpened(BaseUIView view) => Opened.Add(view.Identifier);
}
