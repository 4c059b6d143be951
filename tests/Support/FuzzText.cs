// FuzzText: the inputs the property tests feed the file readers. An input is a list of edit codes
// applied to one of a reader's own good files: each code replaces a value, cuts the text, inserts
// or deletes characters, or swaps in a value from a list of known troublemakers (nulls, numbers
// beyond their range, negative counts, escaping paths, NUL characters, stray braces). Fewer codes
// make a smaller input, so a failure shrinks toward the one edit that breaks the reader.
using System.Text;
using System.Text.RegularExpressions;
using CsCheck;

namespace Tests.Support;

internal static partial class FuzzText
{
    /// <summary>Values that have broken readers before, written as JSON.</summary>
    public static readonly string[] TroubleValues =
    [
        "null", "0", "-1", "-2147483648", "2147483647", "2147483648", "9223372036854775808", "1e39", "-3.5e38", "1e400",
        "0.5", "\"\"", "\" \"", "\"../../etc/passwd\"", "\"/etc/passwd\"", "\"a\\u0000b\"", "\"{\"", "\"{1}\"", "\"{0\"", "\"}\"",
        "\"Infinity\"", "\"NaN\"", "\"-1\"", "\"Theme_9\"", "[]", "{}", "[null]", "[[]]", "{\"a\":null}", "true", "false", "99",
        "\"\\ud800\"", "\"x\\\\y\"", "[0,0,0]", "\"en-US\"", "\"vi\"", "\"..\"", "\"C:\\\\x\"",
    ];

    /// <summary>Edit codes: one to eight per input.</summary>
    public static Gen<int[]> Edits { get; } = Gen.Int[0, int.MaxValue].Array[1, 8];

    /// <summary>Picks one of <paramref name="count"/> good files, then edits it.</summary>
    public static Gen<(int Sample, int[] Edits)> SampleAndEdits(int count) => Gen.Select(Gen.Int[0, count - 1], Edits);

    /// <summary><paramref name="text"/> with every edit applied in order.</summary>
    public static string Apply(string text, int[] edits)
    {
        ArgumentNullException.ThrowIfNull(edits);
        foreach (int code in edits)
        {
            text = ApplyOne(text, code);
        }
        return text;
    }

    private static string ApplyOne(string text, int code)
    {
        int kind = code % 8;
        int at = text.Length == 0 ? 0 : (code / 8) % (text.Length + 1);
        string trouble = TroubleValues[(code / 64) % TroubleValues.Length];
        return kind switch
        {
            0 or 1 or 2 => ReplaceValue(text, code / 8, trouble),
            3 => text[..at],
            4 => text.Insert(at, ((char)(code / 4096 % 128)).ToString()),
            5 => text.Remove(at, Math.Min(text.Length - at, 1 + (code / 4096 % 12))),
            6 => text.Insert(at, trouble),
            _ => DuplicateValue(text, code / 8),
        };
    }

    // Replaces the n-th JSON value (string, number or literal) with a troublemaker.
    private static string ReplaceValue(string text, int n, string value)
    {
        var values = JsonValue().Matches(text);
        if (values.Count == 0)
        {
            return text + value;
        }
        var match = values[n % values.Count];
        return new StringBuilder(text).Remove(match.Index, match.Length).Insert(match.Index, value).ToString();
    }

    // Repeats a value in place of another, to make duplicates (ids, keys, entries).
    private static string DuplicateValue(string text, int n)
    {
        var values = JsonValue().Matches(text);
        if (values.Count < 2)
        {
            return text;
        }
        var from = values[n % values.Count];
        var to = values[(n / values.Count) % values.Count];
        return new StringBuilder(text).Remove(to.Index, to.Length).Insert(to.Index, from.Value).ToString();
    }

    [GeneratedRegex("\"(?:[^\"\\\\]|\\\\.)*\"|-?\\d+(?:\\.\\d+)?(?:[eE][+-]?\\d+)?|true|false|null")]
    private static partial Regex JsonValue();
}
