// CollectionData: how many copies of each item the player has collected over all rounds.
// A stored record that breaks the record's rules (a null list or entry, a count of 0 or less,
// an id the item table does not know, an id twice) is repaired as it loads, and logged.
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Theme;
using DivavAro.Utils;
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
            entry.UnlockAmountCount = Saturating.Add(entry.UnlockAmountCount, 1);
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
        var record = JsonUtility.FromJson<SaveData>(data);
        var repairs = record.Repair(KnownItem);
        _data = record;
        if (repairs.Count > 0)
        {
            DataChanged = true;
            Host.Log.Warning($"{SaveKey} repaired: {string.Join("; ", repairs)}.");
        }
    }

    // Ids are checked against the item table once it is indexed (the boot indexes it before the load).
    private static bool KnownItem(int id) =>
        ConfigManager.I is not { } config || config.ItemConfigDic.Count == 0 || config.ItemConfigDic.ContainsKey(id);

    public void OnAllDataLoaded() { }

    public sealed class SaveData
    {
        public List<ItemCollectionData> Data = [];

        /// <summary>Brings the record within its rules; gives what was changed, empty when nothing.</summary>
        public List<string> Repair(Func<int, bool> knownItem)
        {
            var repairs = new List<string>();
            var entries = new List<ItemCollectionData>();
            foreach (var entry in Data ?? [])
            {
                if (entry is null || entry.UnlockAmountCount <= 0 || !knownItem(entry.Id))
                {
                    repairs.Add(entry is null ? "a null entry dropped" : $"item {entry.Id} with {entry.UnlockAmountCount} copies dropped");
                }
                else if (entries.Find(kept => kept.Id == entry.Id) is { } first)
                {
                    repairs.Add($"item {entry.Id} listed twice: counts added");
                    first.UnlockAmountCount = Saturating.Add(first.UnlockAmountCount, entry.UnlockAmountCount);
                }
                else
                {
                    entries.Add(entry);
                }
            }
            if (Data is null)
            {
                repairs.Add("a null list set to empty");
            }
            Data = entries;
            return repairs;
        }
    }

    public sealed class ItemCollectionData
    {
        public int Id;
        public int UnlockAmountCount;
    }
}
