// The collection: counting copies and the per-theme summaries.
using DivavAro.Config;

namespace Game.Tests.SaveData;

/// <summary>
/// Checks the collection through PlayerRecordsFixture: UpdateReward adds one copy of an item, and
/// the amounts, the saved JSON and the theme summaries must follow from those calls.
/// </summary>
public sealed class CollectionDataTests
{
    private static PlayerRecordsFixture FourItemTheme() => new(
        (10, EThemeName.Theme_3), (11, EThemeName.Theme_3), (12, EThemeName.Theme_3), (13, EThemeName.Theme_3), (20, EThemeName.Theme_2));

    [Fact]
    public void Copies_of_one_item_make_one_entry_counting_them()
    {
        using var fixture = FourItemTheme();
        fixture.Load("", "{\"Data\":[{\"Id\":13,\"UnlockAmountCount\":1}]}");
        // Cleared after loading, so that the later check proves UpdateReward sets it.
        fixture.Collection.DataChanged = false;
        fixture.Collection.UpdateReward(12);
        fixture.Collection.UpdateReward(12);
        fixture.Collection.UpdateReward(12);

        Assert.Equal(3, fixture.Collection.GetItemAmount(12));
        Assert.Equal(1, fixture.Collection.GetItemAmount(13));
        Assert.Equal(0, fixture.Collection.GetItemAmount(99));
        Assert.True(fixture.Collection.DataChanged);
        // The loaded entry keeps its place and the new item is appended, so the order is 13 before
        // 12 rather than by id.
        Assert.Equal("{\"Data\":[{\"Id\":13,\"UnlockAmountCount\":1},{\"Id\":12,\"UnlockAmountCount\":3}]}",
            Engine.Json.JsonUtility.ToJson(fixture.Collection.GetData(), fixture.Collection.GetData().GetType()));
    }

    /// <summary>
    /// Counts belong to ids 10 to 13 in turn. With 1, 4, 2, 4 the highest count is shared, so both
    /// 11 and 13 are listed, and four items are unlocked. With zeros throughout, the list is empty
    /// instead of a four-way tie.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 0, 2, 1 }, new[] { 10, 12 }, 3)]
    [InlineData(new[] { 1, 0, 1, 0 }, new[] { 10, 12 }, 2)]
    [InlineData(new[] { 0, 0, 0, 0 }, new int[0], 0)]
    [InlineData(new[] { 1, 4, 2, 4 }, new[] { 11, 13 }, 4)]
    public void Most_collected_items_and_the_unlocked_count_follow_the_theme_order(int[] counts, int[] expectedMost, int expectedUnlocked)
    {
        using var fixture = FourItemTheme();
        fixture.Load("", "");
        for (int i = 0; i < counts.Length; i++)
        {
            for (int copy = 0; copy < counts[i]; copy++)
            {
                fixture.Collection.UpdateReward(10 + i);
            }
        }
        // Belongs to Theme_2 and must not show up in the Theme_3 results.
        fixture.Collection.UpdateReward(20);

        Assert.Equal(expectedMost, fixture.Collection.ListIdWithMostUnlockCount(EThemeName.Theme_3));
        Assert.Equal(expectedUnlocked, fixture.Collection.GetUnlockedItemCount(EThemeName.Theme_3));
    }
}
