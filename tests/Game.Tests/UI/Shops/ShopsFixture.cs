// ShopsFixture: a headless host with what the shop, wish and rules popups stand on: the item and
// theme tables, the player records, localization, the ads manager (development switch on unless
// a test turns it off), analytics, sound, the round controller and the UI manager with the
// game's view templates. Stand-ins answer the paths whose screens are not built in this tree.
// Buttons are pressed with the pointer, at their centre, as a player would.
using System.Numerics;
using DivavAro;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.Theme;
using Engine;
using Engine.Core;
using Engine.Hosting;
using Engine.Resources;
using Engine.UI;
using Game.Tests.Support;
using Halvex;

namespace Game.Tests.UI.Shops;

public sealed class ShopsFixture : IDisposable
{
    public const EThemeName THEME = EThemeName.Theme_2;

    private readonly GameWorld _world = new();

    /// <param name="items">(id, theme) rows in table order; every item's picture is named after its id.</param>
    public ShopsFixture(params (int Id, EThemeName Theme)[] items)
    {
        _world.PlaceTables(items, theme => new ThemeConfig { Theme = theme }, id => SpriteOf(id));
        _world.PlaceRecords();
        _world.PlaceLocalization();
        _world.Managers.AddComponent<MRECCollapManager>();
        _world.PlaceSoundAndVibration(null);
        Ads = _world.PlaceAds();
        new SceneObject(Host, nameof(AnalyticsManager)).AddComponent<AnalyticsManager>();
        // The round's tutorials and the collection are built by other screens; an empty popup stands in.
        _world.PlaceUI(Define.UIName.TUTORIAL_BLIND_BAG, Define.UIName.TUTORIAL_OPEN_ALL, Define.UIName.COLLECTION_POPUP, Define.UIName.SETTINGS_POPUP);
        Game = _world.PlaceController();
        UIManager.OnOpenedView += RecordOpened;
        BagController.OnBagAvailableChanged += BagCounts.Add;
    }

    /// <summary>Twelve items in each of two themes, ids 1–12 and 21–32.</summary>
    public static (int, EThemeName)[] TwoThemes =>
        [.. Enumerable.Range(1, 12).Select(id => (id, THEME)), .. Enumerable.Range(21, 12).Select(id => (id, EThemeName.Theme_3))];

    public HeadlessHost Headless => _world.Headless;

    public GameHost Host => _world.Host;

    public UserData User => _world.User;

    public AdsManager Ads { get; }

    public GameController Game { get; }

    public static UIManager UI => UIManager.I!;

    /// <summary>Every view path opened, in order.</summary>
    public List<string> Opened { get; } = [];

    /// <summary>Every bag count announced, in order.</summary>
    public List<int> BagCounts { get; } = [];

    public static Sprite SpriteOf(int id) => new($"Sprites/Items/test/item{id}");

    /// <summary>Loads a player, as boot does: new, or past both tutorials with <paramref name="coins"/>.</summary>
    public void LoadPlayer(bool returning, int coins = 0, int turns = 3)
    {
        User.SetData(returning
            ? $"{{\"Coin\":{coins},\"OpenAllTurnLeft\":{turns},\"ThemeUnlocked\":[0],\"IsDoneTearDurirIziTutorial\":true,\"IsDoneOpenAllTutorial\":true,\"IsShowRateUsPopup\":false}}"
            : "");
        User.OnAllDataLoaded();
        if (!returning)
        {
            User.Coin = coins;
        }
        ThemeManager.I.Init();
        Game.ItemController.SetTheme(THEME);
    }

    /// <summary>Opens <paramref name="path"/> and runs one frame.</summary>
    public T Open<T>(string path) where T : BaseUIView => _world.Open<T>(path);

    public static bool IsShown(string path) => UI.IsSpecificViewShown(path, out _);

    /// <summary>Presses and releases the pointer at the centre of <paramref name="target"/>.</summary>
    public void Click(Component target)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransformFluent.RectOf(target).GetCanvasCorners(corners);
        var centre = UiSpace.CanvasToRenderer((corners[0] + corners[2]) / 2);
        Headless.PointerAt(centre, down: true);
        Headless.Step();
        Headless.PointerAt(centre, down: false);
        Headless.Step();
    }

    /// <summary>True when the analytics marker of a once-per-install event is set.</summary>
    public bool WasLogged(string doneEvent) => Host.Settings.HasKey("done_" + doneEvent);

    public void Dispose()
    {
        UIManager.OnOpenedView -= RecordOpened;
        BagController.OnBagAvailableChanged -= BagCounts.Add;
        // Views and their panels drop their static subscriptions when they close or are destroyed;
        // a last frame carries the destruction out before the host goes.
        GameWorld.CloseAllViews(destroy: true);
        Headless.Step();
        _world.Dispose();
    }

    private void RecordOpened(BaseUIView view) => Opened.Add(view.Identifier);
}
