// ContentRules: the invariants the game relies on in its item and theme tables. Every problem names
// the table line it comes from (line 1 is the header, so row i is line i + 2).
using DivavAro.Config;

namespace DivavAro.Tools.TableImport;

/// <summary>
/// Checks the two tables against each other and returns the problems as text, an empty list meaning
/// that the content passed. CheckThemes runs first because the map it builds, from theme to table
/// line, is what CheckItems looks themes up in and what the count per theme walks over. A broken
/// rule does not stop the check, so one import run can report the problems of both tables together.
/// </summary>
internal static class ContentRules
{
    /// <summary>Items per theme: the collection detail popup has this many slots and fills them by index.</summary>
    public const int ItemsPerTheme = 12;

    public static List<string> Check(IReadOnlyList<ItemConfig> items, IReadOnlyList<ThemeConfig> themes, string itemsName, string themesName)
    {
        var problems = new List<string>();
        var themeLines = CheckThemes(themes, themesName, problems);
        var itemCounts = CheckItems(items, itemsName, themesName, themeLines, problems);
        // Walks the distinct themes, so a theme with two rows gets one count message. A theme
        // without items is absent from itemCounts and counts as 0.
        foreach (var (theme, line) in themeLines)
        {
            int count = itemCounts.GetValueOrDefault(theme);
            if (count != ItemsPerTheme)
            {
                problems.Add($"{themesName} line {line} ({theme}): the theme has {count} items in {itemsName}; every theme needs exactly {ItemsPerTheme}.");
            }
        }
        if (!themeLines.ContainsKey(EThemeName.Theme_2))
        {
            problems.Add($"{themesName}: there is no {EThemeName.Theme_2} row; a new player starts with {EThemeName.Theme_2} unlocked.");
        }
        return problems;
    }

    /// <summary>
    /// Returns the line of the first row of each theme, duplicates left out.
    /// </summary>
    private static Dictionary<EThemeName, int> CheckThemes(IReadOnlyList<ThemeConfig> themes, string themesName, List<string> problems)
    {
        var lines = new Dictionary<EThemeName, int>();
        for (int i = 0; i < themes.Count; i++)
        {
            var row = themes[i];
            int line = i + 2;
            if (!lines.TryAdd(row.Theme, line))
            {
                problems.Add($"{themesName} line {line} ({row.Theme}): the theme already has a row on line {lines[row.Theme]}.");
            }
            if (row.ItemSpriteString.Length == 0 || row.CollectionSpriteString.Length == 0)
            {
                problems.Add($"{themesName} line {line} ({row.Theme}): ItemSpriteString and CollectionSpriteString must both name a picture.");
            }
        }
        return lines;
    }

    private static Dictionary<EThemeName, int> CheckItems(IReadOnlyList<ItemConfig> items, string itemsName, string themesName,
        Dictionary<EThemeName, int> themeLines, List<string> problems)
    {
        var idLines = new Dictionary<int, int>();
        var counts = new Dictionary<EThemeName, int>();
        for (int i = 0; i < items.Count; i++)
        {
            var row = items[i];
            int line = i + 2;
            if (!idLines.TryAdd(row.Id, line))
            {
                problems.Add($"{itemsName} line {line} (Id {row.Id}): the id is already used on line {idLines[row.Id]}.");
            }
            // Such an item is reported here only, since the count check in Check never visits a
            // theme without a row.
            if (!themeLines.ContainsKey(row.Theme))
            {
                problems.Add($"{itemsName} line {line} (Id {row.Id}): its theme {row.Theme} has no row in {themesName}.");
            }
            if (row.SpriteString.Length == 0)
            {
                problems.Add($"{itemsName} line {line} (Id {row.Id}): SpriteString must name a picture.");
            }
            // Rows with other problems count as well, so a repeated id or a blank picture name
            // does not also raise a wrong item count for its theme.
            counts[row.Theme] = counts.GetValueOrDefault(row.Theme) + 1;
        }
        return counts;
    }
}
