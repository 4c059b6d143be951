// The item and theme tables and their row files obey the content rules the game relies on.
namespace Content.Tests;

/// <summary>
/// Checks the two tab-separated tables by themselves, against each other, and against the JSON row
/// files. The tables are read through ContentFolder.Table, which turns each line into a map from
/// column name to cell. The raw text is examined only where that reading would hide a mistake.
/// </summary>
public sealed class TableRulesTests
{
    private static readonly string[] ThemeNames = ["Theme_2", "Theme_3", "Theme_4", "Theme_5", "Theme_6"];

    /// <summary>
    /// xUnit creates a new instance for each test, so each one reads both tables afresh.
    /// </summary>
    private readonly List<Dictionary<string, string>> _items = ContentFolder.Table("Items.tsv");
    private readonly List<Dictionary<string, string>> _themes = ContentFolder.Table("Themes.tsv");

    [Fact]
    public void Tables_end_without_a_line_break_and_every_row_is_complete()
    {
        foreach (var name in new[] { "Items.tsv", "Themes.tsv" })
        {
            var text = File.ReadAllText(Path.Combine(ContentFolder.Tables, name));
            // A final line break would make ContentFolder.Table return an extra row with empty
            // cells, and parsing its Id would throw.
            Assert.False(text.EndsWith('\n'), $"{name} ends with a line break");
            var lines = text.Split('\n');
            var width = lines[0].Split('\t').Length;
            // Table fills missing cells with empty text, so a short line shows only here. Extra
            // cells are accepted.
            Assert.All(lines, l => Assert.True(l.Split('\t').Length >= width, $"{name}: short line '{l}'"));
        }
    }

    [Fact]
    public void Item_ids_are_unique_and_every_theme_row_has_exactly_twelve_items()
    {
        var ids = _items.Select(r => int.Parse(r["Id"], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        var themeRows = _themes.Select(r => r["Theme"]).ToList();
        Assert.Equal(themeRows.Count, themeRows.Distinct().Count());
        Assert.All(_items, r => Assert.Contains(r["Theme"], themeRows));
        // Together with the five theme names below, this fixes the item table at 60 rows.
        Assert.All(themeRows, t => Assert.Equal(12, _items.Count(r => r["Theme"] == t)));
        // Compares the order as well as the names, so moving a theme row fails.
        Assert.Equal(ThemeNames, themeRows);
    }

    [Fact]
    public void Theme_2_is_free_and_the_others_mix_coin_prices_and_adverts()
    {
        var byTheme = _themes.ToDictionary(r => r["Theme"]);
        Assert.Equal("Free", byTheme["Theme_2"]["UnlockType"]);
        var others = _themes.Where(r => r["Theme"] != "Theme_2").ToList();
        Assert.Contains(others, r => r["UnlockType"] == "Buy");
        Assert.Contains(others, r => r["UnlockType"] == "Ads");
        // Both bounds are included. The price is parsed for "Buy" rows only, so the other rows may
        // leave it empty.
        Assert.All(others.Where(r => r["UnlockType"] == "Buy"), r => Assert.InRange(int.Parse(r["Price"], System.Globalization.CultureInfo.InvariantCulture), 100, 5000));
    }

    [Theory]
    [InlineData("Config/ItemConfigSO.json", "Sprite")]
    [InlineData("Config/ThemeConfigSO.json", "ItemSprite")]
    [InlineData("Config/ThemeConfigSO.json", "CollectionSprite")]
    public void Every_picture_a_row_file_names_exists(string rowFile, string field)
    {
        using var doc = ContentFolder.Json(rowFile);
        var rows = doc.RootElement.GetProperty("_datas").EnumerateArray().ToList();
        // Assert.All passes on an empty list, so an empty row file has to be caught here.
        Assert.NotEmpty(rows);
        Assert.All(rows, r =>
        {
            var sprite = r.GetProperty(field).GetString()!;
            Assert.True(File.Exists(ContentFolder.File(sprite, ".png")), $"{rowFile} names {sprite}, which has no picture");
        });
    }

    [Fact]
    public void Row_files_hold_the_rows_of_the_tables_in_order()
    {
        using var doc = ContentFolder.Json("Config/ItemConfigSO.json");
        var rows = doc.RootElement.GetProperty("_datas").EnumerateArray()
            .Select(r => (r.GetProperty("Id").GetInt32(), r.GetProperty("SpriteString").GetString()))
            .ToList();
        // The cast to string? gives both lists the same tuple type. Equal then compares pair by
        // pair, so a changed order, a missing row or a different SpriteString fails.
        var table = _items.Select(r => (int.Parse(r["Id"], System.Globalization.CultureInfo.InvariantCulture), (string?)r["SpriteString"])).ToList();
        Assert.Equal(table, rows);
    }
}
