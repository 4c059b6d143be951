// ItemConfigSO: the item table asset and its index by item id.
using Halvex;

namespace DivavAro.Config;

public sealed class ItemConfigSO : GoogleSheetConfigSO<ItemConfig>
{
    private Dictionary<int, ItemConfig> _config = [];

    /// <summary>Item id → row, in row order. Built by <see cref="Init"/>.</summary>
    public Dictionary<int, ItemConfig> Config => _config;

    /// <summary>Rebuilds the index from the rows; a repeated id fails with the dictionary's duplicate-key error.</summary>
    public void Init()
    {
        _config = [];
        foreach (var row in _datas)
        {
            _config.Add(row.Id, row);
        }
    }
}
