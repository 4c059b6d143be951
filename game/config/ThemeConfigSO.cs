// ThemeConfigSO: the theme table asset and its index by theme name.
using Halvex;

namespace DivavAro.Config;

public sealed class ThemeConfigSO : GoogleSheetConfigSO<ThemeConfig>
{
    private Dictionary<EThemeName, ThemeConfig> _config = [];

    /// <summary>Theme → row, in row order. Built by <see cref="Init"/>.</summary>
    public Dictionary<EThemeName, ThemeConfig> Config => _config;

    /// <summary>Rebuilds the index from the rows; a repeated theme fails with the dictionary's duplicate-key error.</summary>
    public void Init()
    {
        _config = [];
        foreach (var row in _datas)
        {
            _config.Add(row.Theme, row);
        }
    }
}
