// ConfigManager: holds the item and theme tables and indexes them once at boot.
using DivavAro.Config;
using Halvex;

namespace DivavAro.Core;

public sealed class ConfigManager : SingletonMono<ConfigManager>
{
    private ItemConfigSO _itemConfig = new();
    private ThemeConfigSO _themeConfig = new();

    /// <summary>Item id → row, in item-table order. Valid after <see cref="Init"/>.</summary>
    public Dictionary<int, ItemConfig> ItemConfigDic => _itemConfig.Config;

    /// <summary>Theme → row. Valid after <see cref="Init"/>.</summary>
    public Dictionary<EThemeName, ThemeConfig> ThemeConfigDic => _themeConfig.Config;

    /// <summary>Sets the two table assets; done by the scene that places the manager.</summary>
    public void SetTables(ItemConfigSO itemConfig, ThemeConfigSO themeConfig)
    {
        _itemConfig = itemConfig;
        _themeConfig = themeConfig;
    }

    public void Init()
    {
        _itemConfig.Init();
        _themeConfig.Init();
    }
}
