// PlayerRecordsFixture: a headless host with the configuration, player and collection singletons
// over a small item table written inline.
using DivavAro.Config;
using DivavAro.SaveData;
using DivavAro.Theme;
using Engine.Hosting;
using Game.Tests.Support;

namespace Game.Tests.SaveData;

public sealed class PlayerRecordsFixture : IDisposable
{
    private readonly GameWorld _world = new();

    public GameWorld World => _world;

    /// <param name="items">(id, theme) rows in table order.</param>
    public PlayerRecordsFixture(params (int Id, EThemeName Theme)[] items)
    {
        _world.PlaceTables(items, theme => new ThemeConfig { Theme = theme, UnlockType = EThemeUnlockType.Buy, Price = 300 });
        _world.PlaceRecords();
        ThemeManager.I.Init();
    }

    public HeadlessHost Headless => _world.Headless;

    public UserData User => _world.User;

    public CollectionData Collection => _world.Collection;

    /// <summary>Loads the two records the way the save manager does: every SetData, then every OnAllDataLoaded.</summary>
    public void Load(string userText, string collectionText)
    {
        User.SetData(userText);
        Collection.SetData(collectionText);
        User.OnAllDataLoaded();
        Collection.OnAllDataLoaded();
    }

    public void Dispose() => _world.Dispose();
}
