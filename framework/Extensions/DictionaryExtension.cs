// DictionaryExtension: reverse look-ups, merging, and a copy with one key moved to the front.
// Maps are read in their own order (insertion order for the ordered maps the game uses).
namespace Halvex;

public static class DictionaryExtension
{
    /// <summary>The first key, in the map's order, whose value equals <paramref name="value"/>.</summary>
    public static bool TryGetKeyByValue<TKey, TValue>(this IDictionary<TKey, TValue> dict, TValue value, out TKey key)
    {
        ArgumentNullException.ThrowIfNull(dict);
        var comparer = EqualityComparer<TValue>.Default;
        foreach (var (candidate, candidateValue) in dict)
        {
            if (comparer.Equals(candidateValue, value))
            {
                key = candidate;
                return true;
            }
        }
        key = default!;
        return false;
    }

    /// <summary>Every key whose value equals <paramref name="value"/>, in the map's order.</summary>
    public static List<TKey> GetKeysByValue<TKey, TValue>(this IDictionary<TKey, TValue> dict, TValue value)
    {
        ArgumentNullException.ThrowIfNull(dict);
        var comparer = EqualityComparer<TValue>.Default;
        return [.. dict.Where(entry => comparer.Equals(entry.Value, value)).Select(static entry => entry.Key)];
    }

    public static bool IsNullOrEmpty<TKey, TValue>(this IDictionary<TKey, TValue>? dict) => dict is null || dict.Count == 0;

    /// <summary>An ordered map is also a list of its entries; this names which check is meant.</summary>
    public static bool IsNullOrEmpty<TKey, TValue>(this OrderedDictionary<TKey, TValue>? dict) where TKey : notnull =>
        dict is null || dict.Count == 0;

    /// <summary>A new map with the entries of both; a key in both gets <paramref name="mergeFunction"/> of its two values.</summary>
    public static OrderedDictionary<TKey, TValue> MergeDictionaries<TKey, TValue>(IDictionary<TKey, TValue> dict1, IDictionary<TKey, TValue> dict2, Func<TValue, TValue, TValue> mergeFunction)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(dict1);
        ArgumentNullException.ThrowIfNull(dict2);
        ArgumentNullException.ThrowIfNull(mergeFunction);
        var merged = new OrderedDictionary<TKey, TValue>(dict1);
        foreach (var (key, value) in dict2)
        {
            merged[key] = merged.TryGetValue(key, out var first) ? mergeFunction(first, value) : value;
        }
        return merged;
    }

    /// <summary>A new map holding <paramref name="keyToMove"/> first (when present), then the other entries in order.</summary>
    public static OrderedDictionary<TKey, TValue> MoveKeyToFirst<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey keyToMove)
        where TKey : notnull
    {
        ArgumentNullException.ThrowIfNull(dict);
        var result = new OrderedDictionary<TKey, TValue>(dict.Count);
        if (dict.TryGetValue(keyToMove, out var moved))
        {
            result.Add(keyToMove, moved);
        }
        var comparer = EqualityComparer<TKey>.Default;
        foreach (var (key, value) in dict)
        {
            if (!comparer.Equals(key, keyToMove))
            {
                result.Add(key, value);
            }
        }
        return result;
    }
}
