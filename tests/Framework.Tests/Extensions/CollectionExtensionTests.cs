// List, map and enumeration helpers at their boundaries.
using Framework.Tests.Support;
using Halvex;

namespace Framework.Tests.Extensions;

/// <summary>
/// Runs the list, map and enumeration helpers on small collections built inside each test. The maps
/// are OrderedDictionary, since the expected results depend on insertion order, which a plain
/// Dictionary does not promise. A FrameworkHost lives for the length of each case, including those
/// that shuffle or pick at random.
/// </summary>
public sealed class CollectionExtensionTests : IDisposable
{
    private readonly FrameworkHost _world = new();

    /// <summary>
    /// Declared out of numeric order and with two names for 1, so that declaration order, numeric
    /// order and the handling of duplicates give different results.
    /// </summary>
    private enum EShuffled
    {
        Second = 2,
        First = 1,
        Third = 3,
        AlsoFirst = 1,
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Valid indexes run from 0 to count - 1: with three elements 2 is inside and 3 is outside, and
    /// an empty list has no valid index.
    /// </summary>
    [Theory]
    [InlineData(0, -1, true)]
    [InlineData(0, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(3, 2, false)]
    [InlineData(3, 3, true)]
    [InlineData(3, -1, true)]
    public void An_index_outside_zero_to_count_is_out_of_the_list(int count, int index, bool outside)
    {
        var list = Enumerable.Range(0, count).ToList();

        Assert.Equal(outside, list.IsIndexOutOfList(index));
        Assert.Equal(count == 0, list.IsEmpty());
        Assert.Equal(count == 0, list.IsNullOrEmpty());
    }

    [Fact]
    public void A_missing_list_is_null_and_null_or_empty()
    {
        List<int>? missing = null;

        // An extension method receives null as an ordinary argument, so these calls can answer
        // instead of throwing.
        Assert.True(missing.IsNull());
        Assert.True(missing.IsNullOrEmpty());
    }

    [Fact]
    public void Shuffling_keeps_the_elements_and_a_single_element_stays()
    {
        var one = new List<string> { "only" };
        one.Shuffle();
        Assert.Equal(["only"], one);

        var many = Enumerable.Range(0, 50).ToList();
        many.Shuffle();
        Assert.Equal(Enumerable.Range(0, 50), many.Order());
        // An even shuffle of 50 elements gives back the starting order once in 50! tries, so
        // chance plays no practical part here.
        Assert.NotEqual(Enumerable.Range(0, 50), many);
    }

    [Fact]
    public void Random_picks_reach_every_element_and_removal_takes_the_pick_out()
    {
        var list = new List<int> { 1, 2, 3, 4 };

        // With even picks, the chance of missing a given element in 200 draws is 0.75 to the power
        // 200, about 1 in 10^25.
        var picked = Enumerable.Range(0, 200).Select(_ => list.RandomItem()).ToHashSet();
        int removed = list.RemoveRandom();

        Assert.Equal([1, 2, 3, 4], picked.Order());
        // This proves the removal only because the four elements are distinct.
        Assert.DoesNotContain(removed, list);
        Assert.Equal(3, list.Count);
    }

    [Fact]
    public void Random_picks_from_an_empty_list_are_index_errors()
    {
        var empty = new List<int>();

        // The exact type matters: the list's own indexer would throw ArgumentOutOfRangeException.
        Assert.Equal("Cannot select a random item from an empty list", Assert.Throws<IndexOutOfRangeException>(() => empty.RandomItem()).Message);
        Assert.Equal("Cannot remove a random item from an empty list", Assert.Throws<IndexOutOfRangeException>(() => empty.RemoveRandom()).Message);
    }

    [Fact]
    public void Swap_exchanges_two_places()
    {
        var list = new List<char> { 'a', 'b', 'c' };

        list.Swap(0, 2);

        Assert.Equal(['c', 'b', 'a'], list);
    }

    [Theory]
    [InlineData(7, true, 3)]
    [InlineData(5, true, 1)]
    [InlineData(9, false, 0)]
    public void The_first_key_with_a_value_is_found_in_map_order(int value, bool found, int expectedKey)
    {
        // Keys 3 and 2 share the value 7. Key 3 was inserted first and wins, although 2 is
        // smaller. Without a match the key comes back as 0, so the returned bool has to be checked
        // first.
        var map = new OrderedDictionary<int, int> { [3] = 7, [1] = 5, [2] = 7 };

        Assert.Equal(found, map.TryGetKeyByValue(value, out int key));
        Assert.Equal(expectedKey, key);
    }

    [Fact]
    public void All_keys_with_a_value_come_in_map_order()
    {
        var map = new OrderedDictionary<string, int> { ["c"] = 1, ["a"] = 2, ["b"] = 1 };

        Assert.Equal(["c", "b"], map.GetKeysByValue(1));
        // A value that no key holds gives an empty result, not null.
        Assert.Empty(map.GetKeysByValue(3));
    }

    [Theory]
    [InlineData(20, "20:2 10:1 30:3")]
    [InlineData(10, "10:1 20:2 30:3")]
    [InlineData(30, "30:3 10:1 20:2")]
    [InlineData(99, "10:1 20:2 30:3")]
    public void Moving_a_key_first_keeps_the_others_in_order_and_an_absent_key_gives_a_copy(int key, string expected)
    {
        var map = new OrderedDictionary<int, int> { [10] = 1, [20] = 2, [30] = 3 };

        // Key 30 turns 10, 20, 30 into 30, 10, 20. A key that is already first or absent still
        // yields a new map, so changing the result leaves the source alone.
        var moved = map.MoveKeyToFirst(key);

        Assert.Equal(expected, string.Join(' ', moved.Select(static entry => $"{entry.Key}:{entry.Value}")));
        Assert.NotSame(map, moved);
        Assert.Equal("10 20 30", string.Join(' ', map.Keys));
    }

    [Fact]
    public void Merging_keeps_both_maps_and_merges_shared_keys()
    {
        var first = new OrderedDictionary<string, int> { ["a"] = 1, ["b"] = 2 };
        var second = new OrderedDictionary<string, int> { ["b"] = 10, ["c"] = 3 };

        var merged = DictionaryExtension.MergeDictionaries(first, second, static (x, y) => x + y);

        // The shared key b keeps its place from the first map and gets 2 + 10 = 12; c, found only
        // in the second, is appended.
        Assert.Equal("a:1 b:12 c:3", string.Join(' ', merged.Select(static entry => $"{entry.Key}:{entry.Value}")));
        Assert.Equal(2, first["b"]);
        // The cast gives null a type from which the compiler can choose the extension method.
        Assert.True(((IDictionary<string, int>?)null).IsNullOrEmpty());
        Assert.False(first.IsNullOrEmpty());
    }

    [Fact]
    public void Enumeration_members_come_in_declaration_order()
    {
        // Enum.GetValues sorts by value and could not give this order. Both members with the value
        // 1 stay in the list.
        Assert.Equal([2, 1, 3, 1], EnumHelper<EShuffled>.ConvertToListInt());
        Assert.Equal("Second First Third AlsoFirst", string.Join(' ', EnumHelper<EShuffled>.ConvertToDictionaryKeyString().Keys));
        Assert.Equal(1, EnumHelper<EShuffled>.ConvertToDictionaryKeyString()["AlsoFirst"]);
        // Keyed by number, 1 can appear only once, and the member declared first keeps it: First
        // stays and AlsoFirst is left out.
        Assert.Equal("2:Second 1:First 3:Third", string.Join(' ', EnumHelper<EShuffled>.ConvertToDictionaryKeyInt().Select(static entry => $"{entry.Key}:{entry.Value}")));
    }
}
