// The player's record: new-player values, the rules applied at every load, events and layout.
using DivavAro.Config;
using DivavAro.SaveData;
using Engine.Json;

namespace Game.Tests.SaveData;

/// <summary>
/// Runs the player's record through loading, its setters and theme unlocking, always over a table
/// with a single item. Events are counted with local handlers. Because the events on UserData are
/// static, each handler is removed in a finally block; otherwise a failed test would leave it
/// attached for the tests that follow.
/// </summary>
public sealed class UserDataTests
{
    [Fact]
    public void A_new_player_starts_with_five_turns_and_the_first_theme_and_is_written()
    {
        using var fixture = new PlayerRecordsFixture((1, EThemeName.Theme_2));
        fixture.Load("", "");

        // Comparing the whole text pins the field order as well as the values, and shows that
        // themes are written as numbers, with Theme_2 as 0.
        Assert.Equal("{\"Coin\":0,\"OpenAllTurnLeft\":5,\"ThemeUnlocked\":[0],\"IsDoneTearDurirIziTutorial\":false,\"IsDoneOpenAllTutorial\":false,\"IsShowRateUsPopup\":false}",
            JsonUtility.ToJson(fixture.User.GetData(), fixture.User.GetData().GetType()));
        Assert.True(fixture.User.DataChanged);
        Assert.True(fixture.Collection.DataChanged);
        Assert.Equal("{\"Data\":[]}", JsonUtility.ToJson(fixture.Collection.GetData(), fixture.Collection.GetData().GetType()));
    }

    /// <summary>
    /// With the open-all tutorial undone, the stored 0 turns become 5. If the tear tutorial is
    /// already done, as in the second row, the open-all one is marked done as well. With both done,
    /// the stored 3 turns are kept.
    /// </summary>
    [Theory]
    [InlineData("{\"Coin\":120,\"OpenAllTurnLeft\":0,\"ThemeUnlocked\":[0,2],\"IsDoneTearDurirIziTutorial\":false,\"IsDoneOpenAllTutorial\":false,\"IsShowRateUsPopup\":false}", 5, false, false)]
    [InlineData("{\"Coin\":120,\"OpenAllTurnLeft\":0,\"ThemeUnlocked\":[0,2],\"IsDoneTearDurirIziTutorial\":true,\"IsDoneOpenAllTutorial\":false,\"IsShowRateUsPopup\":false}", 5, true, true)]
    [InlineData("{\"Coin\":120,\"OpenAllTurnLeft\":3,\"ThemeUnlocked\":[0,2],\"IsDoneTearDurirIziTutorial\":true,\"IsDoneOpenAllTutorial\":true,\"IsShowRateUsPopup\":false}", 3, true, true)]
    public void Loading_applies_the_tutorial_rules_without_events(string saved, int turns, bool tearDone, bool openAllDone)
    {
        using var fixture = new PlayerRecordsFixture((1, EThemeName.Theme_2));
        int events = 0;
        // One counter serves both events, so a single raise of either during the load breaks the
        // zero expected below.
        void Count() => events++;
        UserData.OnDoneTutorial += Count;
        UserData.OnOpenAllTurnLeftChanged += Count;
        try
        {
            fixture.Load(saved, "");
        }
        finally
        {
            UserData.OnDoneTutorial -= Count;
            UserData.OnOpenAllTurnLeftChanged -= Count;
        }

        Assert.Equal(120, fixture.User.Coin);
        // The stored numbers 0 and 2 are Theme_2 and Theme_4; the names do not match the values.
        Assert.Equal([EThemeName.Theme_2, EThemeName.Theme_4], fixture.User.ThemeUnlocked);
        Assert.Equal(turns, fixture.User.OpenAllTurnLeft);
        Assert.Equal(tearDone, fixture.User.IsDoneTearDurirIziTutorial);
        Assert.Equal(openAllDone, fixture.User.IsDoneOpenAllTutorial);
        Assert.Equal(0, events);
        // The flag is not cleared before this load, so the check says only that the record is due
        // to be written afterwards.
        Assert.True(fixture.User.DataChanged);
    }

    [Fact]
    public void Setters_always_mark_changed_and_raise_even_for_the_same_value()
    {
        using var fixture = new PlayerRecordsFixture((1, EThemeName.Theme_2));
        fixture.Load("", "");
        fixture.User.DataChanged = false;
        int coinEvents = 0;
        void Count() => coinEvents++;
        UserData.OnCoinChanged += Count;
        try
        {
            // The coin count is already 0, so this assignment changes no value and still has to
            // raise the event. The += below reads once and assigns once, which brings the total to
            // 2 events and 25 coins.
            fixture.User.Coin = 0;
            fixture.User.Coin += 25;
        }
        finally
        {
            UserData.OnCoinChanged -= Count;
        }
        Assert.Equal(2, coinEvents);
        Assert.Equal(25, fixture.User.Coin);
        Assert.True(fixture.User.DataChanged);
    }

    [Fact]
    public void Unlocking_an_owned_theme_changes_nothing_and_a_new_one_is_appended_once()
    {
        using var fixture = new PlayerRecordsFixture((1, EThemeName.Theme_2));
        fixture.Load("", "");
        fixture.User.DataChanged = false;
        int unlocks = 0;
        void Count() => unlocks++;
        UserData.OnUnlockedThemeChanged += Count;
        try
        {
            // A new player already owns Theme_2, so this call must leave even DataChanged alone.
            // The check has to sit before the next unlock, which does change the record.
            fixture.User.UnlockNewTheme(EThemeName.Theme_2);
            Assert.False(fixture.User.DataChanged);
            fixture.User.UnlockNewTheme(EThemeName.Theme_5);
            // The repeat must neither raise the event again nor add a second entry, hence one
            // unlock in total.
            fixture.User.UnlockNewTheme(EThemeName.Theme_5);
        }
        finally
        {
            UserData.OnUnlockedThemeChanged -= Count;
        }
        Assert.Equal(1, unlocks);
        Assert.Equal([EThemeName.Theme_2, EThemeName.Theme_5], fixture.User.ThemeUnlocked);
    }

    [Fact]
    public void An_unreadable_record_text_throws_so_the_backup_can_be_tried()
    {
        using var fixture = new PlayerRecordsFixture((1, EThemeName.Theme_2));
        // Text in a number field is a parse failure, not a broken rule, so SetData must let the
        // exception out instead of repairing the value. ThrowsAny also accepts types derived from
        // JsonException.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => fixture.User.SetData("{\"Coin\":\"lots\"}"));
    }
}
