// StringExtension: text matching, word splitting, capitalising and tolerant number and
// enumeration parsing (invariant culture).
using System.Globalization;
using System.Text.RegularExpressions;

namespace Halvex;

public static partial class StringExtension
{
    private const NumberStyles IntegerStyle = NumberStyles.Integer;
    private const NumberStyles FloatStyle = NumberStyles.Float;

    /// <summary>Compares by <paramref name="matchType"/>; an unknown type compares exactly.</summary>
    public static bool IsMatchWith(this string text, string comparedString, EStringMatchType matchType)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(comparedString);
        // An empty comparedString is contained in every text, so both Contains types then match,
        // while the two equality types match only an empty text.
        return matchType switch
        {
            EStringMatchType.Exactly_IgnoreCase => string.Equals(text, comparedString, StringComparison.OrdinalIgnoreCase),
            EStringMatchType.Contains => text.Contains(comparedString, StringComparison.Ordinal),
            EStringMatchType.Contains_IgnoreCase => text.ToLowerInvariant().Contains(comparedString.ToLowerInvariant(), StringComparison.Ordinal),
            _ => string.Equals(text, comparedString, StringComparison.Ordinal),
        };
    }

    public static bool Contains(this string text, string comparedString, bool ignoreCase) =>
        text.IsMatchWith(comparedString, ignoreCase ? EStringMatchType.Contains_IgnoreCase : EStringMatchType.Contains);

    /// <summary>"HelloWorldID" → "Hello World ID"; the first character upper-cased. Missing or empty text comes back as it was.</summary>
    public static string? SplitCamelCase(this string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text;
        }
        // CapitalRun goes first and splits a run of capitals before its last one ("XMLParser" →
        // "XML Parser"); LowerAfterCapital then splits where a lower-case letter ends
        // ("HelloWorldID" → "Hello World ID").
        string spaced = LowerAfterCapital().Replace(CapitalRun().Replace(text, "$1 $2"), "$1 $2");
        return char.ToUpperInvariant(spaced[0]) + spaced[1..];
    }

    /// <summary>The text with its first character upper-cased; a missing text is an argument error.</summary>
    public static string CapitalizeFirstChar(this string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (text.Length == 0 || char.IsUpper(text[0]))
        {
            return text;
        }
        return char.ToUpperInvariant(text[0]) + text[1..];
    }

    public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);

    public static int ParseToInt(this string? text, int defaultValue) => text.TryParseToInt(out int value) ? value : defaultValue;

    /// <summary>
    /// Surrounding blanks and a leading sign are accepted, so " -12 " gives -12. Null, "1,000",
    /// "1.5" and numbers outside the int range return false with value 0, which makes ParseToInt
    /// fall back to its default.
    /// </summary>
    public static bool TryParseToInt(this string? text, out int value) =>
        int.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out value);

    public static float ParseToFloat(this string? text, float defaultValue) => text.TryParseToFloat(out float value) ? value : defaultValue;

    /// <summary>
    /// The point is the decimal sign whatever the machine's culture, and exponents are accepted:
    /// "1e3" gives 1000.
    /// </summary>
    public static bool TryParseToFloat(this string? text, out float value) =>
        float.TryParse(text, FloatStyle, CultureInfo.InvariantCulture, out value);

    public static T ParseToEnum<T>(this string? text, T defaultValue, bool ignoreCase) where T : struct, Enum =>
        text.TryParseToEnum(out T value, ignoreCase) ? value : defaultValue;

    /// <summary>
    /// Enum.TryParse also reads numbers, so "7" succeeds even when no member has that value, and
    /// ParseToEnum then returns it instead of the default. On failure value is default(T).
    /// </summary>
    public static bool TryParseToEnum<T>(this string? text, out T value, bool ignoreCase) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase, out value);

    /// <summary>
    /// \P{Ll} is any character but a lower-case letter, digits and blanks included.
    /// </summary>
    [GeneratedRegex(@"(\P{Ll})(\P{Ll}\p{Ll})")]
    private static partial Regex CapitalRun();

    /// <summary>
    /// Digits split off too: "item2" becomes "item 2".
    /// </summary>
    [GeneratedRegex(@"(\p{Ll})(\P{Ll})")]
    private static partial Regex LowerAfterCapital();
}
