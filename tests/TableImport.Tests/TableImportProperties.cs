// Property: whatever the item and theme tables hold, the import either refuses them (exit 1, a
// message, nothing written) or writes row files that the game reads back within every content
// rule. Edits replace cells with troublesome values, split or join cells and lines, or cut the text.
using CsCheck;
using DivavAro.Config;
using Tests.Support;

namespace DivavAro.Tools.TableImport.Tests;

/// <summary>
/// Fuzzes the table import end to end. Each sample applies two random edit lists, one to the item
/// lines and one to the theme lines of a fresh fixture, and then runs the import. A non-zero exit
/// must be 1, with an error text and no items file. An exit of zero must leave files that the
/// config classes can load and that pass ContentRules with no findings.
/// </summary>
public sealed class TableImportProperties
{
    private static readonly string[] TroubleCells =
    [
        "", "-1", "0", "2147483648", "1e39", "Infinity", "NaN", "-5.5", "Theme_9", "Buy", "Free", "Ads", "Theme_2", "Theme_3",
        "../../../etc/passwd", "/etc/x", "a\0b", "x\\y", "C:x", "{", "\"", "1", "180", "Theme_2/item_0",
    ];

    [Fact]
    public void Any_tables_are_refused_or_imported_into_row_files_the_game_accepts()
    {
        Gen.Select(FuzzText.Edits, FuzzText.Edits).Sample((itemEdits, themeEdits) =>
        {
            PropertyRuns.Count();
            using var fixture = new TableFixture();
            Edit(fixture.ItemLines, itemEdits);
            Edit(fixture.ThemeLines, themeEdits);

            var (code, _, errors) = fixture.Run();

            if (code != 0)
            {
                Assert.Equal(1, code);
                Assert.NotEmpty(errors);
                Assert.False(File.Exists(fixture.ItemsFile));
                return;
            }
            var items = new ItemConfigSO();
            items.FromRowFileText(File.ReadAllText(fixture.ItemsFile));
            var themes = new ThemeConfigSO();
            themes.FromRowFileText(File.ReadAllText(fixture.ThemesFile));
            Assert.Empty(ContentRules.Check(items.Datas, themes.Datas, "items", "themes"));
        }, seed: PropertyRuns.Seed, iter: PropertyRuns.Iterations(150), threads: 1);
    }

    private static void Edit(List<string> lines, int[] edits)
    {
        foreach (int code in edits)
        {
            // One number encodes the whole edit. With 25 lines of 4 cells, 8208 gives case 0, line
            // index 1, cell 0 and trouble cell 2, so the id becomes "0". No case removes a list
            // entry, so the modulus cannot drop to zero here.
            int line = (code / 8) % lines.Count;
            string[] cells = lines[line].Split('\t');
            int cell = (code / 256) % cells.Length;
            switch (code % 8)
            {
                case 0 or 1 or 2 or 3:
                    cells[cell] = TroubleCells[(code / 4096) % TroubleCells.Length];
                    lines[line] = string.Join('\t', cells);
                    break;
                case 4:
                    lines[line] += "\t";
                    break;
                case 5:
                    // Drops the chosen cell and those after it; cell 0 leaves an empty line.
                    lines[line] = string.Join('\t', cells[..cell]);
                    break;
                case 6:
                    lines.Insert(line, lines[line]);
                    break;
                default:
                    // The break goes inside one list entry, so the count stays the same.
                    lines[line] = lines[line].Replace("\t", (code / 4096) % 2 == 0 ? "\r" : "\n", StringComparison.Ordinal);
                    break;
            }
        }
    }
}
