// Weighted list: the alias tables in integers, the draw order, the weight policy and the texts.
using Engine.Randomness;
using Halvex;

namespace Framework.Tests.Random;

/// <summary>
/// Checks WeightedList, which picks items in proportion to integer weights by means of two alias
/// tables. Tests read the private tables by reflection, or run a second GlobalRandom with the same
/// seed beside the list to predict each pick. That mirror works only while it makes the same calls
/// in the same order as Next. The remaining tests cover the policy for non-positive weights, failed
/// lookups, the empty list and the text form.
/// </summary>
public sealed class WeightedListTests
{
    [Fact]
    public void Weights_one_and_three_give_the_documented_tables()
    {
        var list = new WeightedList<string>(new GlobalRandom(1));
        list.Add([new WeightedListItem<string>("a", 1), new WeightedListItem<string>("b", 3)]);

        Assert.Equal((4, 1, 3), (list.TotalWeight, list.MinWeight, list.MaxWeight));
        // The total is 4, so thresholds run from 0 to 3. Index 0 keeps "a" for thresholds 0 and 1
        // and otherwise yields "b"; index 1 always yields "b". So "a" gets 1/2 times 2/4, or 1/4,
        // as weights 1 and 3 demand. The alias of index 1 is never used and is not checked.
        Assert.Equal([2, 4], Probabilities(list));
        Assert.Equal(1, Alias(list)[0]);
    }

    [Fact]
    public void A_draw_takes_an_index_then_a_threshold_from_the_generator()
    {
        var list = new WeightedList<string>([new("a", 1), new("b", 3), new("c", 4)], new GlobalRandom(9));
        var mirror = new GlobalRandom(9);

        for (int draw = 0; draw < 200; draw++)
        {
            // The upper bounds are exclusive: an index from 0 to 2, then a threshold from 0 to 7,
            // as the weights add up to 8. An extra or missing call on either side would put the
            // two generators out of step.
            int index = mirror.Range(0, 3);
            int threshold = mirror.Range(0, 8);
            string expected = threshold < Probabilities(list)[index] ? list[index] : list[Alias(list)[index]];
            Assert.Equal(expected, list.Next());
        }
    }

    [Fact]
    public void Equal_weights_draw_once_per_pick_and_keep_empty_thresholds()
    {
        var list = new WeightedList<int>([new(10, 5), new(20, 5), new(30, 5)], new GlobalRandom(4));
        var mirror = new GlobalRandom(4);

        // Equal weights need no threshold, so the table stays at zero and a pick costs a single
        // draw. A second draw inside Next would make the later picks differ from the mirror's.
        Assert.Equal([0, 0, 0], Probabilities(list));
        for (int draw = 0; draw < 20; draw++)
        {
            Assert.Equal(list[mirror.Range(0, 3)], list.Next());
        }
    }

    [Fact]
    public void Picks_follow_the_weights()
    {
        var list = new WeightedList<char>([new('a', 1), new('b', 3)], new GlobalRandom(7));

        // The expected count is 3/4 of 40,000, or 30,000, with a standard deviation of about 87,
        // so a margin of 600 is generous. The fixed seed makes each run give the same count.
        int bees = Enumerable.Range(0, 40_000).Count(_ => list.Next() == 'b');

        Assert.InRange(bees, 29_400, 30_600);
    }

    /// <summary>
    /// A null message means that no exception is expected. Raising the 0 to one appends a weight of
    /// 1, while the rejecting policy leaves 2 and 7.
    /// </summary>
    [Theory]
    [InlineData(WeightErrorHandlingType.SetWeightToOne, null, new[] { 2, 7, 1 })]
    [InlineData(WeightErrorHandlingType.ThrowExceptionOnAdd, "Weight cannot be non-positive", new[] { 2, 7 })]
    public void A_non_positive_weight_is_raised_to_one_or_rejected_leaving_the_list_as_it_was(
        WeightErrorHandlingType policy, string? message, int[] weights)
    {
        // The initializer runs after the constructor, so the policy applies to the Add below and
        // not to the two items given here.
        var list = new WeightedList<string>([new("a", 2), new("b", 7)], new GlobalRandom(1)) { BadWeightErrorHandling = policy };
        // The helper copies the table into a new list, so this snapshot cannot change with the Add
        // that follows.
        var tablesBefore = Probabilities(list);

        var error = Record.Exception(() => list.Add("c", 0));

        Assert.Equal(message, error?.Message);
        Assert.Equal(weights, Weights(list));
        // The table needs one entry per item, because a draw uses the same index for both.
        Assert.Equal(list.Count, Probabilities(list).Count);
        if (error is not null)
        {
            Assert.Equal(tablesBefore, Probabilities(list));
        }
    }

    /// <summary>
    /// Subtracting 3 from 2 and 7 gives -1 and 4; clamping turns the -1 into 1. With the throwing
    /// policy the 7 stays too, although it could bear the subtraction, because the check covers all
    /// items before any is written.
    /// </summary>
    [Theory]
    [InlineData(WeightErrorHandlingType.SetWeightToOne, null, new[] { 1, 4 })]
    [InlineData(WeightErrorHandlingType.ThrowExceptionOnAdd, "Subtracting 3 from all items would set weight to non-positive for at least one element.", new[] { 2, 7 })]
    public void Subtracting_from_all_clamps_or_fails_before_any_change(WeightErrorHandlingType policy, string? message, int[] weights)
    {
        var list = new WeightedList<string>([new("a", 2), new("b", 7)], new GlobalRandom(1)) { BadWeightErrorHandling = policy };

        var error = Record.Exception(() => list.SubtractWeightFromAll(3));

        Assert.Equal(message, error?.Message);
        Assert.Equal(weights, Weights(list));
    }

    [Fact]
    public void Setting_all_weights_to_zero_is_rejected_with_its_own_message()
    {
        var list = new WeightedList<string>([new("a", 2)], new GlobalRandom(1)) { BadWeightErrorHandling = WeightErrorHandlingType.ThrowExceptionOnAdd };

        var error = Assert.Throws<ArgumentException>(() => list.SetWeightOfAll(0));

        Assert.Equal("Weight cannot be non-positive.", error.Message);
    }

    [Fact]
    public void Missing_items_fail_with_the_lists_index_error()
    {
        var list = new WeightedList<string>([new("a", 2)], new GlobalRandom(1));

        // A missing item is an error and not a silent no-op, and the list keeps its contents after
        // the failed calls.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Remove("z"));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.SetWeight("z", 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.GetWeightOf("z"));
        Assert.Equal(["a"], list.Items);
    }

    [Fact]
    public void An_empty_list_draws_nothing_and_says_so()
    {
        var generator = new GlobalRandom(3);
        var list = new WeightedList<string>(generator);

        Assert.Null(list.Next());
        // A new generator with the same seed still gives the same next number, which proves that
        // the empty list consumed no random value.
        Assert.Equal(new GlobalRandom(3).NextUInt(), generator.NextUInt());
        Assert.Equal("WeightedList<String>: TotalWeight:0, Min:0, Max:0, Count:0, {}", list.ToString());
    }

    [Fact]
    public void The_text_lists_every_item_with_its_weight()
    {
        var list = new WeightedList<string>([new("a", 2), new("b", 7)], new GlobalRandom(1));

        Assert.Equal("WeightedList<String>: TotalWeight:9, Min:2, Max:7, Count:2, {a:2, b:7}", list.ToString());
    }

    [Fact]
    public void A_non_positive_total_from_the_constructor_fails_the_second_draw()
    {
        // The constructor lets both weights through, for a total of -1. The index draw succeeds,
        // but the threshold draw then gets an upper bound below its lower one and throws. The
        // weights must differ, as equal ones would skip the threshold draw.
        var list = new WeightedList<string>([new("a", 0), new("b", -1)], new GlobalRandom(1));

        Assert.Throws<ArgumentOutOfRangeException>(() => list.Next());
    }

    private static List<int> Weights<T>(WeightedList<T> list) => [.. Enumerable.Range(0, list.Count).Select(list.GetWeightAtIndex)];

    /// <summary>
    /// The field is found by its name, so renaming it in the list still compiles but makes these
    /// tests fail at run time.
    /// </summary>
    private static List<int> Probabilities<T>(WeightedList<T> list) => Field<T>(list, "_probabilities");

    private static List<int> Alias<T>(WeightedList<T> list) => Field<T>(list, "_alias");

    // The tables are private; reading them shows the integer arithmetic itself.
    private static List<int> Field<T>(WeightedList<T> list, string name) =>
        [.. (List<int>)typeof(WeightedList<T>).GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(list)!];
}
