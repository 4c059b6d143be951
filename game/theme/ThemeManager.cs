// ThemeManager: which items belong to which theme, in table order, and how a theme is unlocked.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using Halvex;

namespace DivavAro.Theme;

public sealed class ThemeManager : Singleton<ThemeManager>
{
    private Dictionary<EThemeName, List<int>> _themeItemsDic = [];

    /// <summary>Theme → item ids. Themes in order of first appearance in the item table; items in table order.</summary>
    public IReadOnlyDictionary<EThemeName, List<int>> ThemeItemsDic => _themeItemsDic;

    public void Init()
    {
        var index = new Dictionary<EThemeName, List<int>>();
        foreach (var item in ConfigManager.I!.ItemConfigDic.Values)
        {
            if (!index.TryGetValue(item.Theme, out var items))
            {
                items = [];
                index.Add(item.Theme, items);
            }
            items.Add(item.Id);
        }
        _themeItemsDic = index;
    }

    public bool IsThemeUnlocked(EThemeName theme) => UserData.I!.ThemeUnlocked.Contains(theme);

    /// <summary>Free when the player owns the theme, else the theme's configured way to unlock it.</summary>
    public EThemeUnlockType GetUserThemeUnlockType(EThemeName theme)
    {
        var unlockType = ConfigManager.I!.ThemeConfigDic[theme].UnlockType;
        return IsThemeUnlocked(theme) ? EThemeUnlockType.Free : unlockType;
    }
}
