// EconomyWorld: the game's configuration, theme index, player and collection records, round and
// reward controllers and advert manager, placed on a headless host over the real content, with no
// scene, view or frame: the same objects a round uses, driven by direct calls. The interstitial
// gate runs on the simulation's own timeline, so that hours of play take no frames.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.Theme;
using Engine.Core;
using Engine.Hosting;

namespace DivavAro.Tools.Economy;

internal sealed class EconomyWorld : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "divavaro-economy", Guid.NewGuid().ToString("N"));

    public EconomyWorld(string contentDirectory, int seed)
    {
        Headless = new HeadlessHost(_dataDirectory, seed, contentDirectory);
        var managers = new SceneObject(Headless.Host, "Managers");
        var items = new ItemConfigSO();
        items.Load(Headless.Host.Content, GameScenes.ITEM_CONFIG_PATH);
        var themes = new ThemeConfigSO();
        themes.Load(Headless.Host.Content, GameScenes.THEME_CONFIG_PATH);
        Config = managers.AddComponent<ConfigManager>();
        Config.SetTables(items, themes);
        Config.Init();
        User = managers.AddComponent<UserData>();
        Collection = managers.AddComponent<CollectionData>();
        ThemeManager.I.Init();
        Game = managers.AddComponent<GameController>();
        // Left on its development switch: only its done count is used, and no network starts.
        Ads = managers.AddComponent<AdsManager>();
        Timeline = new Timeline();
        Gate = NewGate();
    }

    public HeadlessHost Headless { get; }

    public ConfigManager Config { get; }

    public UserData User { get; }

    public CollectionData Collection { get; }

    public GameController Game { get; }

    public ItemController Items => Game.ItemController;

    public BagController Bags => Game.BagController;

    public AdsManager Ads { get; }

    /// <summary>The seconds of play of the current player.</summary>
    public Timeline Timeline { get; private set; }

    /// <summary>The interstitial time gate of the current player's session.</summary>
    public InterstitialGate Gate { get; private set; }

    /// <summary>A new player: the new-player record, an empty collection, an open interstitial gate
    /// and a timeline from zero.</summary>
    public void StartNewPlayer()
    {
        User.SetData("");
        User.OnAllDataLoaded();
        Collection.SetData("");
        Timeline = new Timeline();
        Gate = NewGate();
    }

    /// <summary>A fresh install: no round done yet, so no interstitial shows until the first.</summary>
    public void ForgetRoundsDone() => Headless.Host.Settings.DeleteKey(AdsManager.DoneAdsKey);

    private InterstitialGate NewGate() => new((seconds, open) => Timeline.After(seconds, open));

    public void Dispose()
    {
        Headless.Dispose();
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }
}
