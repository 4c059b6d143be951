// ConsoleWrap: breaks a console line into rows that fit the panel: at spaces, and inside a word
// only when the word alone is wider than a row. Widths come from the caller's measure, so the
// rows match the font the console draws with.
namespace Engine.DevConsole;

internal static class ConsoleWrap
{
    /// <summary>Adds the rows of <paramref name="line"/> to <paramref name="rows"/>; an empty line is one empty row.</summary>
    public static void Rows(string line, float width, Func<string, float> measure, List<string> rows)
    {
        int start = rows.Count;
        string row = "";
        foreach (string word in line.Split(' '))
        {
            string joined = row.Length == 0 ? word : row + " " + word;
            if (measure(joined) <= width)
            {
                row = joined;
                continue;
            }
            if (row.Length > 0)
            {
                rows.Add(row);
            }
            row = BreakLongWord(word, width, measure, rows);
        }
        if (row.Length > 0 || rows.Count == start)
        {
            rows.Add(row);
        }
    }

    // Adds the full-width pieces of a word too wide for a row; returns the rest, which starts the next row.
    private static string BreakLongWord(string word, float width, Func<string, float> measure, List<string> rows)
    {
        while (measure(word) > width)
        {
            int fits = 1;
            while (fits < word.Length && measure(word[..(fits + 1)]) <= width)
            {
                fits++;
            }
            rows.Add(word[..fits]);
            word = word[fits..];
        }
        return word;
    }
}
