// SheetTable: the checks and splitting of a tab-separated sheet text, with messages that name the line.
using System.Reflection;

namespace Halvex;

internal static class SheetTable
{
    /// <summary>Splits at "\r\n", "\r" or "\n", preferring the longest at each position; empty lines are kept.</summary>
    public static List<string> SplitLines(string text)
    {
        var lines = new List<string>();
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] is not ('\r' or '\n'))
            {
                continue;
            }
            lines.Add(text[start..i]);
            if (text[i] == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
            {
                i++;
            }
            start = i + 1;
        }
        lines.Add(text[start..]);
        return lines;
    }

    /// <summary>Why <paramref name="text"/> is not a table of <typeparamref name="T"/> rows, or null when it is one.</summary>
    public static string? FindProblem<T>(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "the text is empty.";
        }
        var lines = SplitLines(text);
        string[] header = lines[0].Split('\t');
        var fields = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(field => field.Name).ToHashSet(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var cell in header)
        {
            if (!fields.Contains(cell))
            {
                return $"the text is not a tab-separated table of {typeof(T).Name} rows: its header cell '{Shorten(cell)}' names no field of {typeof(T).Name}.";
            }
            if (!seen.Add(cell))
            {
                return $"the header names the column '{cell}' twice.";
            }
        }
        for (int i = 1; i < lines.Count; i++)
        {
            int cells = lines[i].Split('\t').Length;
            if (cells < header.Length)
            {
                return $"line {i + 1} has {cells} cells but the header has {header.Length}"
                    + (lines[i].Length == 0 && i == lines.Count - 1 ? " (the text must not end with a line break)." : ".");
            }
        }
        return null;
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
