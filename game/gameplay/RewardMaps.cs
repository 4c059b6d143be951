// RewardMaps: adding to a reward map (item id → count, in insertion order), shared by the
// drawing and the settlement.
namespace DivavAro.Gameplay;

public static class RewardMaps
{
    /// <summary>Adds <paramref name="count"/> to the id's entry, appending the entry when absent.</summary>
    public static void Add(OrderedDictionary<int, int> map, int id, int count)
    {
        ArgumentNullException.ThrowIfNull(map);
        map[id] = map.TryGetValue(id, out int current) ? current + count : count;
    }

    /// <summary>The number of items in the map: the sum of its counts.</summary>
    public static int Total(OrderedDictionary<int, int> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        return map.Values.Sum();
    }
}
