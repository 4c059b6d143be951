// WeightedListItem: an item and its weight, for passing initial contents to a weighted list.
namespace Halvex;

public readonly struct WeightedListItem<T>(T item, int weight)
{
    internal readonly T _item = item;
    internal readonly int _weight = weight;
}
