// ParameterFormatter: replaces "{NAME}" in a translation with the value the first answering
// source gives; a name nobody answers is left as written. Names are case sensitive.
using System.Text;

namespace Engine.Localization;

internal static class ParameterFormatter
{
    public static string Apply(string text, ILocalizationParameterSource? local, IReadOnlyList<ILocalizationParameterSource> globals)
    {
        int open = text.IndexOf('{', StringComparison.Ordinal);
        if (open < 0)
        {
            return text;
        }
        var result = new StringBuilder(text.Length + 16);
        int copied = 0;
        while (open >= 0)
        {
            int close = text.IndexOf('}', open + 1);
            if (close < 0)
            {
                break;
            }
            string name = text.Substring(open + 1, close - open - 1);
            string? value = name.Length == 0 ? null : Find(name, local, globals);
            if (value is null)
            {
                // Not a parameter anyone knows: keep it and look for the next brace after it.
                open = text.IndexOf('{', open + 1);
                continue;
            }
            result.Append(text, copied, open - copied).Append(value);
            copied = close + 1;
            open = text.IndexOf('{', copied);
        }
        return result.Append(text, copied, text.Length - copied).ToString();
    }

    private static string? Find(string name, ILocalizationParameterSource? local, IReadOnlyList<ILocalizationParameterSource> globals)
    {
        string? value = local?.GetParameterValue(name);
        for (int i = 0; value is null && i < globals.Count; i++)
        {
            value = globals[i].GetParameterValue(name);
        }
        return value;
    }
}
