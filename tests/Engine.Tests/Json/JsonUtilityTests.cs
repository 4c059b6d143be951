// Tests of the record layout: exact bytes of written records, and what reading fills in.
using System.Text.Json;
using Engine.Json;
using Engine.Resources;

namespace Engine.Tests.Json;

/// <summary>
/// Fixes the record format byte for byte, and what reading does with missing, unknown or malformed
/// content. The nested types are the sample records: their field order, initial values and
/// inheritance are part of the expected texts, so a change to them changes the results.
/// </summary>
public sealed class JsonUtilityTests
{
    /// <summary>
    /// Written as numbers counted from 0, so reordering the members changes the text: Pink and
    /// Lilac give [0,2].
    /// </summary>
    public enum Shade
    {
        Pink,
        Mint,
        Lilac,
    }

    public class Player
    {
        public int Coin;
        /// <summary>
        /// The initial value matters: text without Turns must leave 5 here, not 0.
        /// </summary>
        public int Turns = 5;
        public List<Shade> Unlocked = [Shade.Pink];
        public bool DoneFirst;
        public bool DoneSecond;

        /// <summary>
        /// Never appears in the expected text, as properties are not part of a record.
        /// </summary>
        public int Computed => Coin * 2;
    }

    public class BaseRow
    {
        public int Id;
    }

    public sealed class DerivedRow : BaseRow
    {
        public string Name = "";
        public Sprite? Picture;
        public float Width;
    }

    public sealed class Wrapper
    {
        public List<Entry> Data = [];
    }

    public sealed class Entry
    {
        public int Id;
        public int Count;
    }

    [Fact]
    public void Record_is_written_as_fields_in_order_with_enum_numbers_and_no_whitespace()
    {
        var player = new Player { Coin = 120, Turns = 3, Unlocked = [Shade.Pink, Shade.Lilac], DoneFirst = true };

        Assert.Equal(
            """{"Coin":120,"Turns":3,"Unlocked":[0,2],"DoneFirst":true,"DoneSecond":false}""",
            JsonUtility.ToJson(player));
    }

    [Fact]
    public void Base_fields_come_first_and_sprites_are_paths()
    {
        // Id is declared in the base class and comes before Name; the sprite is written as the
        // path it was created with.
        var row = new DerivedRow { Id = 1, Name = "bunny", Picture = new Sprite("Sprites/Items/Theme_2/bunny"), Width = 180.5f };

        Assert.Equal(
            """{"Id":1,"Name":"bunny","Picture":"Sprites/Items/Theme_2/bunny","Width":180.5}""",
            JsonUtility.ToJson(row));
    }

    [Fact]
    public void Nested_lists_of_records_round_trip()
    {
        const string text = """{"Data":[{"Id":12,"Count":3},{"Id":7,"Count":1}]}""";

        // Reading and writing again must give the same characters, which checks both directions at
        // once.
        Assert.Equal(text, JsonUtility.ToJson(JsonUtility.FromJson<Wrapper>(text)));
    }

    [Fact]
    public void Reading_builds_a_new_record_keeping_initial_values_for_missing_fields()
    {
        // "Unknown" matches no field and is skipped without an error, while the absent fields keep
        // their initial values.
        var player = JsonUtility.FromJson<Player>("""{"Coin":7,"Unknown":1}""");

        Assert.Equal(7, player.Coin);
        Assert.Equal(5, player.Turns);
        Assert.Equal([Shade.Pink], player.Unlocked);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Coin\":")]
    [InlineData("{\"Coin\":\"many\"}")]
    [InlineData("null")]
    public void Text_that_is_no_record_throws(string text)
    {
        // ThrowsAny also accepts types derived from JsonException, which Throws would reject. The
        // text "null" is valid JSON but no record, so it must throw as well instead of giving
        // null.
        Assert.ThrowsAny<JsonException>(() => JsonUtility.FromJson<Player>(text));
    }

    [Fact]
    public void Non_ascii_text_is_kept_as_written()
    {
        var row = new DerivedRow { Name = "Tiếng Việt \"quoted\"" };

        Assert.Contains("\"Name\":\"Tiếng Việt \\\"quoted\\\"\"", JsonUtility.ToJson(row), StringComparison.Ordinal);
    }
}
