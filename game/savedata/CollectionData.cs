// CollectionData: how many copies of each item the player has collected over all rounds.
using DivavAro.Config;
using DivavAro.Theme;
using Engine.Json;
using Halvex;

namespace DivavAro.SaveData;

public sealed class CollectionData : SingletonMono<CollectionData>, ISaveable
{
    private SaveData _data = new();

    public string SaveKey => "CollectionData";

    public bool DataChanged { get; set; }

    /// <summary>Adds one copy of the item: a new entry the first time, one more after that.</summary>
    public void UpdateReward(int idItem)
    {
        var entry = _data.Data.Find(item => item.Id == idItem);
        if (entry is null)
        {
            _data.Data.Add(new ItemCollectionData { Id = idItem, UnlockAmountCount = 1 });
        }
        else
        {
            entry.UnlockAmountCount++;
        }
        DataChanged = true;
    }

    /// <summary>Copies collected of the item; 0 when never collected.</summary>
    public int GetItemAmount(int itemId) => _data.Data.Find(item => item.Id == itemId)?.UnlockAmountCount ?? 0;

    /// <summary>How many of the theme's items have been collected at least once.</summary>
    public int GetUnlockedItemCount(EThemeName themeName) =>
        ThemeManager.I.ThemeItemsDic[themeName].Count(id => GetItemAmount(id) > 0);

    /// <summary>The theme's items that share the highest count, in theme order; empty when none was collected.</summary>
    public List<int> ListIdWithMostUnlockCount(EThemeName themeName)
    {
        var result = new List<int>();
        int best = 1;
        foreach (int id in ThemeManager.I.ThemeItemsDic[themeName])
        {
            int count = GetItemAmount(id);
            if (count > best)
            {
                result.Clear();
                result.Add(id);
                best = count;
            }
            else if (count == best)
            {
                result.Add(id);
            }
        }
        return result;
    }

    public object GetData() => _data;

    public void SetData(string data)
    {
        if (string.IsNullOrEmpty(data))
        {
            _data = new SaveData();
            DataChanged = true;
            return;
        }
        _data = JsonUtility.FromJson<SaveData>(data);
    }

    public void OnAllDataLoaded() { }

    public sealed class SaveData
    {
        public List<ItemCollectionData> Data = [];
    }

    public sealed class ItemCollectionData
    {
        public int Id;
        public int UnlockAmountCount;
    }
}
