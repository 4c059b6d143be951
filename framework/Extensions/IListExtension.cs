// IListExtension: list checks, swaps, shuffles and random picks with the engine's generator.
namespace Halvex;

public static class IListExtension
{
    public static bool IsNull<T>(this IList<T>? list) => list is null;

    public static bool IsEmpty<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.Count <= 0;
    }

    public static bool IsNullOrEmpty<T>(this IList<T>? list) => list is null || list.Count <= 0;

    public static bool IsIndexOutOfList<T>(this IList<T> list, int index)
    {
        ArgumentNullException.ThrowIfNull(list);
        return index < 0 || index >= list.Count;
    }

    public static void Swap<T>(this IList<T> list, int i, int j)
    {
        ArgumentNullException.ThrowIfNull(list);
        (list[i], list[j]) = (list[j], list[i]);
    }

    /// <summary>Puts the elements in a uniformly random order (Fisher-Yates).</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var random = EngineRandom.Current;
        for (int i = list.Count - 1; i > 0; i--)
        {
            list.Swap(i, random.Range(0, i + 1));
        }
    }

    /// <summary>An element chosen uniformly; an empty list is an index error.</summary>
    public static T RandomItem<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
        {
            throw new IndexOutOfRangeException("Cannot select a random item from an empty list");
        }
        return list[EngineRandom.Current.Range(0, list.Count)];
    }

    /// <summary>Removes and returns an element chosen uniformly; an empty list is an index error.</summary>
    public static T RemoveRandom<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0)
        {
            throw new IndexOutOfRangeException("Cannot remove a random item from an empty list");
        }
        int index = EngineRandom.Current.Range(0, list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }
}
