// Stored records that parse but break the records' rules are repaired as they load, and a repair
// marks the record changed so the repaired record is what the next save writes.
using DivavAro.Config;
using DivavAro.SaveData;
using Engine.Json;

namespace Game.Tests.SaveData;

/// <summary>
/// Hands hand-written JSON to SetData on the player and collection records, then compares what the
/// records hold and whether DataChanged was raised. Each test builds its own fixture, so no state
/// carries over between rows. Where the flag matters it is cleared just before the load, so its
/// value afterwards is the load's own doing. The last two tests go through Load instead and check
/// the same limits while the records are in use.
/// </summary>
public sealed class RecordRepairTests
{
    /// <summary>
    /// Only ids 10, 11 and 20 exist in this table, which is what makes 999 and -1 in the collection
    /// rows unknown ids.
    /// </summary>
    private static PlayerRecordsFixture Fixture() => new((10, EThemeName.Theme_2), (11, EThemeName.Theme_2), (20, EThemeName.Theme_3));

    /// <summary>
    /// Themes are stored as enum numbers, and Theme_2 is 0, the theme a player must own. So null
    /// and [] both become [0], while [2,99,-1,2] loses the undefined 99 and -1 and the second 2,
    /// and gets 0 in front. Negative counts rise to 0. The largest int is a legal coin count and
    /// stays, so only the empty theme list is repaired in the last row.
    /// </summary>
    [Theory]
    [InlineData("""{"Coin":5,"OpenAllTurnLeft":2,"ThemeUnlocked":null,"IsDoneOpenAllTutorial":true}""", 5, 2, new[] { 0 })]
    [InlineData("""{"Coin":-40,"OpenAllTurnLeft":-3,"ThemeUnlocked":[0,2],"IsDoneOpenAllTutorial":true}""", 0, 0, new[] { 0, 2 })]
    [InlineData("""{"Coin":1,"OpenAllTurnLeft":1,"ThemeUnlocked":[2,99,-1,2],"IsDoneOpenAllTutorial":true}""", 1, 1, new[] { 0, 2 })]
    [InlineData("""{"Coin":2147483647,"OpenAllTurnLeft":0,"ThemeUnlocked":[],"IsDoneOpenAllTutorial":true}""", 2147483647, 0, new[] { 0 })]
    public void A_player_record_outside_its_rules_is_repaired(string saved, int coins, int turns, int[] themes)
    {
        using var fixture = Fixture();
        fixture.User.DataChanged = false;

        fixture.User.SetData(saved);

        Assert.Equal(coins, fixture.User.Coin);
        Assert.Equal(turns, fixture.User.OpenAllTurnLeft);
        Assert.Equal(themes.Select(theme => (EThemeName)theme), fixture.User.ThemeUnlocked);
        Assert.True(fixture.User.DataChanged);
    }

    /// <summary>
    /// An entry survives only with a known id and a count of at least 1, so a null list or a null
    /// entry leaves nothing. The two entries for id 10, with 2 and 2147483647, must end as a single
    /// one at 2147483647 and not as a wrapped sum.
    /// </summary>
    [Theory]
    [InlineData("""{"Data":null}""", "")]
    [InlineData("""{"Data":[null]}""", "")]
    [InlineData("""{"Data":[{"Id":10,"UnlockAmountCount":0},{"Id":11,"UnlockAmountCount":-2},{"Id":20,"UnlockAmountCount":3}]}""", "20:3")]
    [InlineData("""{"Data":[{"Id":999,"UnlockAmountCount":4},{"Id":-1,"UnlockAmountCount":1},{"Id":10,"UnlockAmountCount":1}]}""", "10:1")]
    [InlineData("""{"Data":[{"Id":10,"UnlockAmountCount":2},{"Id":10,"UnlockAmountCount":2147483647}]}""", "10:2147483647")]
    public void A_collection_record_outside_its_rules_is_repaired(string saved, string expected)
    {
        using var fixture = Fixture();
        fixture.Collection.DataChanged = false;

        fixture.Collection.SetData(saved);

        var entries = ((CollectionData.SaveData)fixture.Collection.GetData()).Data;
        Assert.Equal(expected, string.Join(",", entries.Select(entry => $"{entry.Id}:{entry.UnlockAmountCount}")));
        Assert.True(fixture.Collection.DataChanged);
        // Id 11 is in none of the expected results, so one collected copy must give exactly 1. In
        // the row that stored -2 for it, a leftover entry would show up here as -1.
        fixture.Collection.UpdateReward(11);
        Assert.Equal(1, fixture.Collection.GetItemAmount(11));
    }

    [Fact]
    public void A_record_within_its_rules_is_taken_as_it_is_and_written_back_the_same()
    {
        using var fixture = Fixture();
        // The texts are compared character by character after the round trip, so field order and
        // spacing must be exactly what the serializer writes.
        const string user = """{"Coin":120,"OpenAllTurnLeft":3,"ThemeUnlocked":[0,2],"IsDoneTearDurirIziTutorial":true,"IsDoneOpenAllTutorial":true,"IsShowRateUsPopup":false}""";
        const string collection = """{"Data":[{"Id":10,"UnlockAmountCount":3},{"Id":20,"UnlockAmountCount":1}]}""";
        fixture.User.DataChanged = false;
        fixture.Collection.DataChanged = false;

        fixture.User.SetData(user);
        fixture.Collection.SetData(collection);

        Assert.False(fixture.User.DataChanged);
        Assert.False(fixture.Collection.DataChanged);
        Assert.Equal(user, JsonUtility.ToJson(fixture.User.GetData(), fixture.User.GetData().GetType()));
        Assert.Equal(collection, JsonUtility.ToJson(fixture.Collection.GetData(), fixture.Collection.GetData().GetType()));
    }

    [Fact]
    public void Counts_stop_at_the_largest_int_instead_of_wrapping()
    {
        using var fixture = Fixture();
        // The count starts at 2147483647, so one more copy would wrap to -2147483648 if the
        // addition were unchecked.
        fixture.Load("", """{"Data":[{"Id":10,"UnlockAmountCount":2147483647}]}""");

        fixture.Collection.UpdateReward(10);

        Assert.Equal(int.MaxValue, fixture.Collection.GetItemAmount(10));
    }

    [Fact]
    public void Coins_and_turns_never_go_negative()
    {
        using var fixture = Fixture();
        fixture.Load("", "");

        // In play a negative value is refused with an exception, whereas a negative value in a
        // stored record is raised to 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.User.Coin = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => fixture.User.OpenAllTurnLeft = -1);
        // The refused assignment must leave the old value in place, so the check has to come
        // before the store.
        Assert.Equal(0, fixture.User.Coin);
    }
}
