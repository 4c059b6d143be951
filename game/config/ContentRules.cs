// ContentRules: the invariants the game relies on in its item and theme tables, checked by the
// table import before it writes the row files and by the game when it reads them. Every problem
// names the table line it comes from (line 1 is the header, so row i is line i + 2).
using System.Globalization;

namespace DivavAro.Config;

/// <summary>
/// Collects content mistakes as text instead of stopping at the first one, so a single run reports
/// them all. Check reads the themes first, because the item pass needs the map from theme to line
/// that CheckThemes returns; the item counts are then compared with that map. Both passes append to
/// the one list Check creates, so problems come out in pass order, then row order. Picture names
/// from both tables go through PictureNameProblem, which callers can also use on its own. Nothing
/// is stored between calls, and the rows are only read.
/// </summary>
public static class ContentRules
{
    /// <summary>Items per theme: the collection detail popup has this many slots and fills them by index.</summary>
    public const int ItemsPerTheme = 12;

    /// <summary>Every problem of the two tables, each naming its line; empty when the tables are good.</summary>
    public static List<string> Check(IReadOnlyList<ItemConfig> items, IReadOnlyList<ThemeConfig> themes, string itemsName, string themesName)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(themes);
        var problems = new List<string>();
        var themeLines = CheckThemes(themes, themesName, problems);
        var itemCounts = CheckItems(items, itemsName, themesName, themeLines, problems);
        foreach (var (theme, line) in themeLines)
        {
            // A theme that no item names is absent from the counts and reads as 0, so it is
            // reported like one with 11 or 13 items.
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
    /// Returns each theme with the line of its first row. A faulty row is still entered, unless it
    /// is null, so its items don't also get reported as having no theme row.
    /// </summary>
    private static Dictionary<EThemeName, int> CheckThemes(IReadOnlyList<ThemeConfig> themes, string themesName, List<string> problems)
    {
        var lines = new Dictionary<EThemeName, int>();
        for (int i = 0; i < themes.Count; i++)
        {
            var row = themes[i];
            int line = i + 2;
            if (row is null)
            {
                problems.Add($"{themesName} line {line}: the row is empty.");
                // Only a null row ends its checks early. The index still advances, so later rows
                // keep their true line numbers.
                continue;
            }
            // An enum field can hold a number with no named member, such as 7, which IsDefined
            // rejects.
            if (!Enum.IsDefined(row.Theme) || !Enum.IsDefined(row.UnlockType))
            {
                problems.Add($"{themesName} line {line} ({row.Theme}): Theme and UnlockType must name a theme and an unlock type.");
            }
            if (row.Price < 0)
            {
                problems.Add($"{themesName} line {line} ({row.Theme}): the price {row.Price} is negative.");
            }
            AddPictureProblems(problems, $"{themesName} line {line} ({row.Theme})",
                ("ItemSpriteString", row.ItemSpriteString), ("CollectionSpriteString", row.CollectionSpriteString),
                ("ItemSprite", row.ItemSprite?.Path), ("CollectionSprite", row.CollectionSprite?.Path));
            // TryAdd leaves the first entry in place, so the message can cite the earlier line,
            // and the item count is checked once per theme, against that line.
            if (!lines.TryAdd(row.Theme, line))
            {
                problems.Add($"{themesName} line {line} ({row.Theme}): the theme already has a row on line {lines[row.Theme]}.");
            }
            if (string.IsNullOrEmpty(row.ItemSpriteString) || string.IsNullOrEmpty(row.CollectionSpriteString))
            {
                problems.Add($"{themesName} line {line} ({row.Theme}): ItemSpriteString and CollectionSpriteString must both name a picture.");
            }
        }
        return lines;
    }

    /// <summary>
    /// Returns the number of rows per theme. Rows with other faults count too, even a repeated id,
    /// so one bad field does not also produce a wrong item count.
    /// </summary>
    private static Dictionary<EThemeName, int> CheckItems(IReadOnlyList<ItemConfig> items, string itemsName, string themesName,
        Dictionary<EThemeName, int> themeLines, List<string> problems)
    {
        var idLines = new Dictionary<int, int>();
        var counts = new Dictionary<EThemeName, int>();
        for (int i = 0; i < items.Count; i++)
        {
            var row = items[i];
            int line = i + 2;
            if (row is null)
            {
                problems.Add($"{itemsName} line {line}: the row is empty.");
                continue;
            }
            if (row.Id < 0)
            {
                problems.Add($"{itemsName} line {line} (Id {row.Id}): the id is negative.");
            }
            // The finite test is needed besides the comparison: NaN <= 0 is false, so NaN would
            // otherwise pass, as would positive infinity.
            if (!float.IsFinite(row.PrizeItemWidth) || row.PrizeItemWidth <= 0)
            {
                // The invariant culture keeps the message the same on every machine: a width of
                // -1.5 is never written with a decimal comma.
                problems.Add(string.Create(CultureInfo.InvariantCulture,
                    $"{itemsName} line {line} (Id {row.Id}): PrizeItemWidth {row.PrizeItemWidth} must be a positive number."));
            }
            AddPictureProblems(problems, $"{itemsName} line {line} (Id {row.Id})", ("SpriteString", row.SpriteString), ("Sprite", row.Sprite?.Path));
            if (!idLines.TryAdd(row.Id, line))
            {
                problems.Add($"{itemsName} line {line} (Id {row.Id}): the id is already used on line {idLines[row.Id]}.");
            }
            if (!themeLines.ContainsKey(row.Theme))
            {
                problems.Add($"{itemsName} line {line} (Id {row.Id}): its theme {row.Theme} has no row in {themesName}.");
            }
            if (string.IsNullOrEmpty(row.SpriteString))
            {
                problems.Add($"{itemsName} line {line} (Id {row.Id}): SpriteString must name a picture.");
            }
            counts[row.Theme] = counts.GetValueOrDefault(row.Theme) + 1;
        }
        return counts;
    }

    /// <summary>Why <paramref name="name"/> cannot name a picture inside the content folder, or null
    /// when it can: a relative path of '/'-separated names, none empty, "." or "..", with no control
    /// character, backslash or colon.</summary>
    public static string? PictureNameProblem(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Any(c => char.IsControl(c) || c is '\\' or ':'))
        {
            return "holds a control character, a backslash or a colon";
        }
        // Splitting turns a leading, trailing or doubled slash into an empty part, so "/a", "a/"
        // and "a//b" all fail, as does the empty string. The Trim comparison rejects "a/ b", where
        // a part begins or ends with white space.
        return name.Split('/').Any(part => part.Length == 0 || part is "." or ".." || part.Trim().Length != part.Length)
            ? "is not a relative path of names inside the content folder"
            : null;
    }

    private static void AddPictureProblems(List<string> problems, string where, params (string Field, string? Name)[] pictures)
    {
        foreach (var (field, name) in pictures)
        {
            // Null and empty names are skipped here, since a sprite may be absent; the callers
            // report the empty table names themselves.
            if (!string.IsNullOrEmpty(name) && PictureNameProblem(name) is { } problem)
            {
                problems.Add($"{where}: {field} '{Printable(name)}' {problem}.");
            }
        }
    }

    private static string Printable(string text) =>
        string.Concat(text.Select(c => char.IsControl(c) ? string.Create(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}") : c.ToString()));
}
