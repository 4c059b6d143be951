// ConfigValue: one remote configuration value, kept as text as the service sends it and read as
// a number, a flag or text. A text that is not of the kind asked for raises FormatException.
using System.Globalization;

namespace Sdk.Firebase.RemoteConfig;

public readonly record struct ConfigValue(string StringValue, ValueSource Source)
{
    private static readonly string[] TrueTexts = ["1", "true", "t", "yes", "y", "on"];
    private static readonly string[] FalseTexts = ["0", "false", "f", "no", "n", "off", ""];

    /// <summary>The value as a 64-bit float; an undefined key reads 0.</summary>
    public double DoubleValue => StringValue.Length == 0
        ? 0
        : double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) && double.IsFinite(number)
            ? number
            : throw new FormatException($"The remote value \"{StringValue}\" is not a number.");

    /// <summary>The value as a 64-bit integer; an undefined key reads 0.</summary>
    public long LongValue => StringValue.Length == 0
        ? 0
        : long.TryParse(StringValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out long number)
            ? number
            : throw new FormatException($"The remote value \"{StringValue}\" is not a whole number.");

    /// <summary>The value as a flag ("1", "true", "yes", "on" and the like); an undefined key reads false.</summary>
    public bool BooleanValue => TrueTexts.Contains(StringValue, StringComparer.OrdinalIgnoreCase)
        || (FalseTexts.Contains(StringValue, StringComparer.OrdinalIgnoreCase)
            ? false
            : throw new FormatException($"The remote value \"{StringValue}\" is not a flag."));

    /// <summary>The text of a value handed over as a default: numbers and flags in the service's spelling.</summary>
    public static string TextOf(object value) => value switch
    {
        null => throw new ArgumentNullException(nameof(value)),
        bool flag => flag ? "true" : "false",
        string text => text,
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
