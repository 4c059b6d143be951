// The import command: row files from valid tables, and every content rule rejected with the row named.
using System.Text.Json;

namespace DivavAro.Tools.TableImport.Tests;

/// <summary>
/// Runs the importer on small tables in a fixture and checks the exit code, the error text and the
/// files written. The valid tables pin the exact JSON, and a second run checks that a stored sheet
/// id is kept. The broken tables come from BrokenTables, where each case edits the fixture's lines
/// before the single run and must yield exit code 1, its message and no output file.
/// </summary>
public sealed class TableImporterTests
{
    [Fact]
    public void Valid_tables_give_row_files_with_pictures_filled_from_their_names()
    {
        using var fixture = new TableFixture();

        var (code, _, errors) = fixture.Run();

        Assert.Equal(0, code);
        Assert.Equal("", errors);
        string items = File.ReadAllText(fixture.ItemsFile);
        // Pins field order and number format as well as values. Sprite is SpriteString with
        // "Sprites/Items/" put in front, and Theme_2 is stored as 0.
        Assert.StartsWith("""{"_sheetIdRuntime":"","_gridIdRuntime":"","_datas":[{"Id":1,"Sprite":"Sprites/Items/Theme_2/item_0","Theme":0,"PrizeItemWidth":180,"SpriteString":"Theme_2/item_0"},""", items, StringComparison.Ordinal);
        using var themes = JsonDocument.Parse(File.ReadAllText(fixture.ThemesFile));
        var second = themes.RootElement.GetProperty("_datas")[1];
        // GetRawText returns the JSON exactly as written, so a change of key order or spacing
        // fails here too. Index 1 is the second theme row, Theme_3, stored as number 1.
        Assert.Equal("""{"Theme":1,"UnlockType":1,"Price":500,"ItemSprite":"Sprites/Themes/Theme_3_card","CollectionSprite":"Sprites/Themes/Theme_3_thumb","ItemSpriteString":"Theme_3_card","CollectionSpriteString":"Theme_3_thumb"}""", second.GetRawText());
    }

    [Fact]
    public void Stored_sheet_ids_survive_a_reimport()
    {
        using var fixture = new TableFixture();
        fixture.Run();
        // The first run leaves the id empty, so it is set by hand in the written file. If that
        // text were not found, Replace would change nothing and the last assertion would fail.
        string stored = File.ReadAllText(fixture.ItemsFile).Replace("\"_sheetIdRuntime\":\"\"", "\"_sheetIdRuntime\":\"doc-1\"", StringComparison.Ordinal);
        File.WriteAllText(fixture.ItemsFile, stored);

        // This run finds the edited items file already in place and has to carry its id over while
        // it writes the rows again.
        fixture.Run();

        Assert.Contains("\"_sheetIdRuntime\":\"doc-1\"", File.ReadAllText(fixture.ItemsFile), StringComparison.Ordinal);
    }

    public static TheoryData<string, Action<TableFixture>, string> BrokenTables => new()
    {
        { "repeated id", f => f.ItemLines[5] = "1\tTheme_2\t180\tTheme_2/item_4", "Items.tsv line 6 (Id 1): the id is already used on line 2." },
        { "item of a theme without row", f => f.ItemLines[24] = "24\tTheme_5\t180\tTheme_5/x", "Items.tsv line 25 (Id 24): its theme Theme_5 has no row in Themes.tsv." },
        { "theme row without items", f => f.ThemeLines.Add("Theme_4\tAds\t\tTheme_4_card\tTheme_4_thumb"), "Themes.tsv line 4 (Theme_4): the theme has 0 items in Items.tsv; every theme needs exactly 12." },
        { "eleven items", f => f.ItemLines.RemoveAt(3), "Themes.tsv line 2 (Theme_2): the theme has 11 items in Items.tsv; every theme needs exactly 12." },
        { "thirteen items", f => f.ItemLines.Add("99\tTheme_3\t180\tTheme_3/extra"), "Themes.tsv line 3 (Theme_3): the theme has 13 items in Items.tsv; every theme needs exactly 12." },
        { "repeated theme row", f => f.ThemeLines.Add("Theme_3\tFree\t\ta\tb"), "Themes.tsv line 4 (Theme_3): the theme already has a row on line 3." },
        { "no Theme_2", f => { f.ThemeLines[1] = "Theme_4\tFree\t\ta\tb"; ReplaceTheme(f, "Theme_2", "Theme_4"); }, "Themes.tsv: there is no Theme_2 row; a new player starts with Theme_2 unlocked." },
        { "item without picture name", f => f.ItemLines[2] = "2\tTheme_2\t180\t", "Items.tsv line 3 (Id 2): SpriteString must name a picture." },
        { "unknown theme name", f => f.ItemLines[2] = "2\tTheme_9\t180\tx", "Items.tsv: line 3: the Theme cell cannot be read as ItemConfig.Theme" },
        { "short line", f => f.ItemLines[2] = "2\tTheme_2", "Items.tsv: line 3 has 2 cells but the header has 4." },
        { "final line break", f => f.ItemLines.Add(""), "Items.tsv: line 26 has 1 cells but the header has 4 (the text must not end with a line break)." },
        { "NUL in a picture name", f => f.ItemLines[2] = "2\tTheme_2\t180\tTheme_2/it\0em", "Items.tsv line 3 (Id 2): SpriteString 'Theme_2/it\\u0000em' holds a control character" },
        { "picture name leaving the content folder", f => f.ItemLines[2] = "2\tTheme_2\t180\t../../../etc/passwd", "Items.tsv line 3 (Id 2): SpriteString '../../../etc/passwd' is not a relative path" },
        { "theme picture leaving the content folder", f => f.ThemeLines[2] = "Theme_3\tBuy\t500\t/etc/card\tTheme_3_thumb", "Themes.tsv line 3 (Theme_3): ItemSpriteString '/etc/card' is not a relative path" },
        { "width beyond the float range", f => f.ItemLines[2] = "2\tTheme_2\t1e39\tTheme_2/item_1", "Items.tsv: line 3: the PrizeItemWidth cell cannot be read" },
        { "Infinity width", f => f.ItemLines[2] = "2\tTheme_2\tInfinity\tTheme_2/item_1", "Items.tsv line 3 (Id 2): PrizeItemWidth Infinity must be a positive number." },
        { "NaN width", f => f.ItemLines[2] = "2\tTheme_2\tNaN\tTheme_2/item_1", "Items.tsv line 3 (Id 2): PrizeItemWidth NaN must be a positive number." },
        { "negative width", f => f.ItemLines[2] = "2\tTheme_2\t-5\tTheme_2/item_1", "Items.tsv line 3 (Id 2): PrizeItemWidth -5 must be a positive number." },
        { "negative id", f => f.ItemLines[2] = "-2\tTheme_2\t180\tTheme_2/item_1", "Items.tsv line 3 (Id -2): the id is negative." },
        { "negative price", f => f.ThemeLines[2] = "Theme_3\tBuy\t-500\tTheme_3_card\tTheme_3_thumb", "Themes.tsv line 3 (Theme_3): the price -500 is negative." },
        { "unknown column", f => f.ThemeLines[0] = "Theme\tUnlock\tPrice\tItemSpriteString\tCollectionSpriteString", "Themes.tsv: the text is not a tab-separated table of ThemeConfig rows: its header cell 'Unlock' names no field of ThemeConfig." },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_is_rejected_naming_the_row_and_nothing_is_written(string why, Action<TableFixture> breakIt, string message)
    {
        // The edit changes the fixture's lists in place, so each case needs a fixture of its own.
        using var fixture = new TableFixture();
        breakIt(fixture);

        var (code, _, errors) = fixture.Run();

        // The label is passed as the failure message, which tells which table was wrongly
        // accepted.
        Assert.True(code == 1, why);
        // A substring match, because some expected messages stop before the end of the reported
        // sentence, such as "the Theme cell cannot be read as ItemConfig.Theme".
        Assert.Contains(message, errors, StringComparison.Ordinal);
        // Both files are checked because an error in one table must also hold back the other: a
        // bad theme row may not leave a new items file behind.
        Assert.False(File.Exists(fixture.ItemsFile), why);
        Assert.False(File.Exists(fixture.ThemesFile), why);
    }

    private static void ReplaceTheme(TableFixture fixture, string from, string to)
    {
        // Starts at 1 to leave the header line alone.
        for (int i = 1; i < fixture.ItemLines.Count; i++)
        {
            // Replaces each occurrence in the line, so the theme cell and the folder in the
            // picture name change together: "Theme_2/item_0" becomes "Theme_4/item_0".
            fixture.ItemLines[i] = fixture.ItemLines[i].Replace(from, to, StringComparison.Ordinal);
        }
    }
}
