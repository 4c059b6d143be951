// PlayerRecordsFixture: a headless host with the configuration, player and collection singletons
// over a small item table written inline.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Theme;
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.SaveData;

public sealed class PlayerRecordsFixture : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-tests", Guid.NewGuid().ToString("N"));

    /// <param name="items">(id, theme) rows in table order.</param>
    public PlayerRecordsFixture(params (int Id, EThemeName Theme)[] items)
    {
        Headless = new HeadlessHost(_folder);
        var managers = new SceneObject("Managers");
        var itemTable = new ItemConfigSO();
        itemTable.Datas.AddRange(items.Select(item => new ItemConfig { Id = item.Id, Theme = item.Theme }));
        var themeTable = new ThemeConfigSO();
        themeTable.Datas.AddRange(items.Select(item => item.Theme).Distinct().Select(theme => new ThemeConfig { Theme = theme, UnlockType = EThemeUnlockType.Buy, Price = 300 }));
        managers.AddComponent<ConfigManager>().SetTables(itemTable, themeTable);
        ConfigManager.I!.Init();
        User = managers.AddComponent<UserData>();
        Collection = managers.AddComponent<CollectionData>();
        ThemeManager.I.Init();
    }

    public HeadlessHost Headless { get; }

    public UserData User { get; }

    public CollectionData Collection { get; }

    /// <summary>Loads the two records the way the save manager does: every SetData, then every OnAllDataLoaded.</summary>
    public void Load(string userText, string collectionText)
    {
        User.SetData(userText);
        Collection.SetData(collectionText);
        User.OnAllDataLoaded();
        Collection.OnAllDataLoaded();
    }

    public void Dispose()
    {
        Headless.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
