// The reward drawing: pairing, the wish, settlement into the box and bonus bags, the tutorial's
// forced wish and the collection, driven by scripted draws of the seeded generator.
using DivavAro.Gameplay;
using Engine.Core;
using Game.Tests.SaveData;

namespace Game.Tests.Gameplay;

/// <summary>
/// Drives one ItemController through scripted draws and compares its tallies, written as text such
/// as "A2 W1", with the expected ones. A draw goes through DrawOne, which steers the host's
/// generator and then calls UnlockNewReward; pairing shows right after a draw, while
/// CalculateRewards settles the round into the box and counts the bonus bags. The constructor gives
/// each case its own records, theme and wish.
/// </summary>
public sealed class ItemControllerTests : IDisposable
{
    private readonly PlayerRecordsFixture _records = new(DrawScript.Rows);
    private readonly ItemController _items;

    public ItemControllerTests()
    {
        _records.Load("", "");
        // While this flag is false every draw yields the wish, so the scripts could not choose
        // their items.
        _records.User.IsDoneTearDurirIziTutorial = true;
        _items = new SceneObject(_records.Headless.Host, "Items").AddComponent<ItemController>();
        _items.SetTheme(DrawScript.Theme);
        _items.SetWish(DrawScript.Wish);
    }

    public void Dispose() => _records.Dispose();

    /// <summary>
    /// A bonus bag is due for each pair and for each copy of the wish. AAAWWB gives 3: one pair of
    /// A and two W, with the third A and the B left pending. Maps are compared in the order their
    /// items were first drawn, hence "B2 A2" for BABA.
    /// </summary>
    [Theory]
    [InlineData("AAAWWB", 3, "A2 W2", "A1 B1", "AB", "A3 W2 B1")]
    [InlineData("AAAAA", 2, "A4", "A1", "A", "A5")]
    [InlineData("BABA", 2, "B2 A2", "", "", "B2 A2")]
    [InlineData("W", 1, "W1", "", "", "W1")]
    [InlineData("WAW", 2, "W2", "A1", "A", "W2 A1")]
    [InlineData("ABC", 0, "", "A1 B1 C1", "ABC", "A1 B1 C1")]
    [InlineData("CBAC", 1, "C2", "B1 A1", "BA", "C2 B1 A1")]
    public void A_settlement_boxes_wished_copies_and_pairs_and_keeps_single_copies_pending(
        string draws, int bonus, string settled, string pending, string singles, string total)
    {
        Draw(draws);
        _items.CalculateRewards();

        Assert.Equal(bonus, _items.BonusBagCount);
        // After a first round the round's rewards and the box hold the same; only a bonus round
        // tells them apart.
        Assert.Equal(settled, DrawScript.Format(_items.RoundRewards));
        Assert.Equal(settled, DrawScript.Format(_items.BoxRewards));
        Assert.Equal(pending, DrawScript.Format(_items.CacheRewards));
        Assert.Equal(singles, DrawScript.Format(_items.SingleRewards));
        Assert.Equal(total, DrawScript.Format(_items.TotalRewards));
    }

    /// <summary>
    /// Nothing is settled here, so pairing has to happen at the draw itself. In ABBAB the second B
    /// and the second A each complete a pair and leave the singles, and the last B starts a new
    /// single.
    /// </summary>
    [Theory]
    [InlineData("AAA", "A,,A", "-+-")]
    [InlineData("AWBA", "A,A,AB,B", "---+")]
    [InlineData("ABBAB", "A,AB,A,,B", "--++-")]
    public void Each_draw_lists_or_pairs_its_item_and_says_when_it_completed_a_pair(string draws, string singlesAfterEach, string pairAfterEach)
    {
        var singles = new List<string>();
        var pairs = "";
        foreach (char name in draws)
        {
            int id = DrawOne(name);
            singles.Add(DrawScript.Format(_items.SingleRewards));
            // A wish is marked '-' whatever the pairing says, since it is rewarded by the copy.
            pairs += _items.IsDoubleCouple(id) && !_items.IsWishReward(id) ? '+' : '-';
        }
        Assert.Equal(singlesAfterEach, string.Join(',', singles));
        Assert.Equal(pairAfterEach, pairs);
    }

    [Fact]
    public void An_odd_copy_carried_into_a_bonus_round_pairs_with_its_first_draw_there()
    {
        // Settles A2 and W1 into the box and carries the third A over as pending.
        Draw("AAAW");
        _items.CalculateRewards();
        _items.OnNewRound();
        Assert.Equal("", DrawScript.Format(_items.RoundRewards));

        int id = DrawOne('A');
        Assert.True(_items.IsDoubleCouple(id));
        Assert.Empty(_items.SingleRewards);

        _items.CalculateRewards();
        // Counts this round's pair only; the first round's two bags are not added. The box does
        // add up: A2 from each round makes A4, beside the earlier W1.
        Assert.Equal(1, _items.BonusBagCount);
        Assert.Equal("A2", DrawScript.Format(_items.RoundRewards));
        Assert.Equal("A4 W1", DrawScript.Format(_items.BoxRewards));
        Assert.Empty(_items.CacheRewards);
    }

    [Fact]
    public void Until_the_tearing_tutorial_is_done_every_bag_holds_the_wish_and_the_collection_counts_it()
    {
        _records.User.IsDoneTearDurirIziTutorial = false;
        Draw("ABC");

        // The generator was steered to A, B and C, yet all three draws count as W, and they stay
        // pending because no settlement has run.
        Assert.Equal("W3", DrawScript.Format(_items.CacheRewards));
        Assert.Empty(_items.SingleRewards);
        Assert.Equal(3, _records.Collection.GetItemAmount(DrawScript.Wish));
        Assert.Equal(0, _records.Collection.GetItemAmount(DrawScript.IdOf('A')));
    }

    [Fact]
    public void Every_draw_is_counted_into_the_collection()
    {
        // Cleared first, so that a true value afterwards can only come from the draws.
        _records.Collection.DataChanged = false;
        Draw("ABAW");

        Assert.Equal([2, 1, 0, 1], DrawScript.Items.Select(item => _records.Collection.GetItemAmount(item.Id)));
        Assert.True(_records.Collection.DataChanged);
    }

    [Fact]
    public void The_same_seed_draws_the_same_items_and_every_item_of_the_theme_comes_up()
    {
        // The second batch runs on top of the first one's tallies, so equal results also show that
        // earlier rewards do not influence a draw.
        var first = DrawSeeded(seed: 42, count: 200);
        var second = DrawSeeded(seed: 42, count: 200);

        Assert.Equal(first, second);
        Assert.Equal(DrawScript.Items.Select(item => item.Id).Order(), first.Distinct().Order());
    }

    [Fact]
    public void Init_empties_the_tallies_and_keeps_the_wish_and_the_theme()
    {
        Draw("AAW");
        _items.CalculateRewards();
        int raised = 0;
        // Subscribed after the draws and the settlement, so only what Init raises is counted. The
        // event is static: without the finally, a failing Init would leave the handler attached
        // for later tests.
        ItemController.OnRewardChanged += Count;
        try
        {
            _items.Init();
        }
        finally
        {
            ItemController.OnRewardChanged -= Count;
        }

        Assert.Equal(1, raised);
        Assert.Empty(_items.TotalRewards);
        Assert.Empty(_items.RoundRewards);
        Assert.Empty(_items.SingleRewards);
        Assert.Equal(DrawScript.Wish, _items.CurWishId);
        Assert.Equal(DrawScript.Theme, _items.CurTheme);
        void Count() => raised++;
    }

    [Fact]
    public void A_theme_with_an_empty_item_list_cannot_be_drawn_from()
    {
        // The theme was already set in the constructor, so the draw must look at the list as it is
        // now.
        DivavAro.Theme.ThemeManager.I.ThemeItemsDic[DrawScript.Theme].Clear();
        var error = Assert.Throws<IndexOutOfRangeException>(() => _items.UnlockNewReward());
        Assert.Equal("Cannot select a random item from an empty list", error.Message);
    }

    private List<int> DrawSeeded(int seed, int count)
    {
        _records.Headless.Host.Random.InitState(seed);
        return [.. Enumerable.Range(0, count).Select(_ => _items.UnlockNewReward())];
    }

    private void Draw(string names)
    {
        foreach (char name in names)
        {
            DrawOne(name);
        }
    }

    private int DrawOne(char name)
    {
        // Seeds anew before every draw with no picks skipped, so the item must come from the first
        // number the draw takes; an extra random call ahead of it would break the scripts.
        DrawScript.Steer(_records.Headless.Host.Random, name);
        return _items.UnlockNewReward();
    }
}
