// RewardMaps: the two operations on reward maps (item id → count, in insertion order) that the
// drawing, the settlement and the round summary share.
namespace DivavAro.Gameplay;

public static class RewardMaps
{
    /// <summary>Adds <paramref name="count"/> to the id's entry, appending the entry when absent.</summary>
    public static void Add(OrderedDictionary<int, int> map, int id, int count)
    {
        ArgumentNullException.ThrowIfNull(map);
        map[id] = map.TryGetValue(id, out int current) ? current + count : count;
    }

    /// <summary>A new map with the wished id's entry first (when present), then the others in source order.</summary>
    public static OrderedDictionary<int, int> WishFirst(OrderedDictionary<int, int> source, int wishId)
    {
        ArgumentNullException.ThrowIfNull(source);
        var result = new OrderedDictionary<int, int>(source.Count);
        if (source.TryGetValue(wishId, out int wished))
        {
            result.Add(wishId, wished);
        }
        foreach (var (id, count) in source)
        {
            if (id != wishId)
            {
                result.Add(id, count);
            }
        }
        return result;
    }
}
