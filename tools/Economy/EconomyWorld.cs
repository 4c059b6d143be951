// EconomyWorld: the game's configuration, theme index, player and collection records and reward
// controller, placed on a headless host over the real content, with no scene, view or frame: the
// same objects a round uses, driven by direct calls.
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
        Items = managers.AddComponent<ItemController>();
    }

    public HeadlessHost Headless { get; }

    public ConfigManager Config { get; }

    public UserData User { get; }

    public CollectionData Collection { get; }

    public ItemController Items { get; }

    /// <summary>A new player: the new-player record and an empty collection.</summary>
    public void StartNewPlayer()
    {
        User.SetData("");
        User.OnAllDataLoaded();
        Collection.SetData("");
    }

    public void Dispose()
    {
        Headless.Dispose();
        if (Directory.Exists(_dataDirectory))
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
    }
}
