// Turns tools/Tables/Strings.tsv (key, screen, one column per language) into the localization
// files and the key list for the screen builders.
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ContentGen.Strings;

/// <summary>
/// Reads the tab-separated table once and writes a key-to-text JSON file per language, the language
/// list and a Markdown key list. Language columns are found by their code in the header row, while
/// key, screen and the key list's English text are taken by position as cells 0, 1 and 2.
/// </summary>
internal static class StringTable
{
    /// <summary>
    /// Code is both the column heading to look up and the file name: "vi" reads column "vi" and
    /// writes vi.json.
    /// </summary>
    private static readonly (string Code, string Name)[] Languages = [("en-US", "English (United States)"), ("vi", "Vietnamese")];

    public static void Generate(string contentRoot, string tablePath)
    {
        // Blank lines become rows too, so the table must end without a line break: a last row of
        // one empty cell would fail at row[column].
        var lines = File.ReadAllText(tablePath).Split('\n').Select(l => l.TrimEnd('\r').Split('\t')).ToList();
        var header = lines[0];
        var rows = lines.Skip(1).ToList();
        var dir = Path.Combine(contentRoot, "Localization");
        Directory.CreateDirectory(dir);
        var options = new JsonSerializerOptions { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        foreach (var (code, _) in Languages)
        {
            var column = Array.IndexOf(header, code);
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var row in rows)
            {
                // Add throws on a repeated key, so a duplicate stops the run instead of replacing
                // the earlier text.
                map.Add(row[0], row[column]);
            }

            File.WriteAllText(Path.Combine(dir, code + ".json"), JsonSerializer.Serialize(map, options) + "\n");
        }

        var languages = Languages.Select(l => new { name = l.Name, code = l.Code });
        File.WriteAllText(Path.Combine(dir, "languages.json"), JsonSerializer.Serialize(languages, options) + "\n");
        File.WriteAllText(Path.Combine(dir, "KEYS.md"), KeyList(rows));
    }

    private static string KeyList(List<string[]> rows)
    {
        var sb = new StringBuilder();
        sb.Append("# Localization keys\n\n");
        sb.Append("Generated from `tools/Tables/Strings.tsv` by `tools/ContentGen` (edit the table, not this file).\n");
        sb.Append("Parameters in braces are filled by the screen: `{DotAnim}` by the loading screen, `{BAG_AMOUNT}`,\n");
        sb.Append("`{OpenAllTurnLeft}`, `{BuyTurnAmount}`, `{TotalReward}`, `{TotalCollectionAmount}` by the views that answer them;\n");
        sb.Append("`{SaveFolder}` by the save notice and `{DataFolder}` by the start-up notice, with the folder's path.\n\n");
        sb.Append("| Key | Screen | English (United States) |\n|---|---|---|\n");
        foreach (var row in rows)
        {
            sb.Append("| `").Append(row[0]).Append("` | ").Append(row[1]).Append(" | ").Append(row[2]).Append(" |\n");
        }

        return sb.ToString();
    }
}
