// PopupFixture: a headless host over the game's own content with what the small popups stand
// on: tables of twelve items per theme, the player records, sound, haptics (recorded), the
// game's language record, the ads manager under its development switch, the UI manager with
// the game's view templates, and stand-ins for the system's network report and opener.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Theme;
using Engine;
using Engine.Hosting;
using Engine.Resources;
using Game.Tests.Gameplay;
using Game.Tests.Support;
using Halvex;

namespace Game.Tests.UI.Settings;

public sealed class PopupFixture : IDisposable
{
    public const int ITEMS_PER_THEME = 12;

    private readonly GameWorld _world;

    public PopupFixture(int themes = 5, string? storeOptions = null)
    {
        _world = new GameWorld(folder => WriteStoreOptions(folder, storeOptions));
        var themeNames = Enum.GetValues<EThemeName>().Take(themes).ToList();
        _world.PlaceTables(
            themeNames.SelectMany((theme, t) => Enumerable.Range(0, ITEMS_PER_THEME).Select(i => new ItemConfig
            {
                Id = (t * ITEMS_PER_THEME) + i + 1, Theme = theme, Sprite = new Sprite($"Sprites/Items/{theme}/item{i}"),
            })),
            themeNames.Select(theme => new ThemeConfig { Theme = theme, CollectionSprite = new Sprite($"Sprites/Themes/{theme}_thumb") }));
        _world.PlaceRecords();
        Localization = _world.PlaceLocalization();
        User.SetData("");
        Collection.SetData("");
        Localization.SetData("");
        User.OnAllDataLoaded();
        ThemeManager.I.Init();
        Host.Haptics.Device = Haptics;
        _world.PlaceSoundAndVibration(_world.Managers);
        _world.Managers.AddComponent<AdsManager>();
        DevicePlatform.For(Host).Network = Network;
        DevicePlatform.For(Host).Opener = Opener;
        _world.PlaceUI();
    }

    public HeadlessHost Headless => _world.Headless;

    public GameHost Host => _world.Host;

    public UserData User => _world.User;

    public CollectionData Collection => _world.Collection;

    public GameLocalization Localization { get; }

    public RecordingHaptics Haptics { get; } = new();

    public SwitchedNetwork Network { get; } = new();

    public RecordingOpener Opener { get; } = new();

    public static UIManager UI => UIManager.I!;

    /// <summary>The item ids of <paramref name="theme"/>, in table order.</summary>
    public static List<int> Items(EThemeName theme) => ThemeManager.I.ThemeItemsDic[theme];

    public T Open<T>(string path) where T : BaseUIView => _world.Open<T>(path);

    public void Dispose()
    {
        GameWorld.CloseAllViews(destroy: true);
        _world.Dispose();
    }

    private static void WriteStoreOptions(string folder, string? storeOptions)
    {
        if (storeOptions is not null)
        {
            Directory.CreateDirectory(Path.Combine(folder, "Sdk"));
            File.WriteAllText(Path.Combine(folder, "Sdk", "options.json"), storeOptions);
        }
    }
}
