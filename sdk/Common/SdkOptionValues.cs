// SdkOptionValues: the checks an options section makes of its own values after reading: a value
// out of its range or of an unknown name is reported once as a warning and replaced by the default.
using System.Globalization;
using Engine.Logging;

namespace Sdk.Common;

public static class SdkOptionValues
{
    /// <summary>A delay in seconds: finite and not negative.</summary>
    public static float Seconds(Logger log, string section, string name, float value, float fallback) =>
        float.IsFinite(value) && value >= 0 ? value : Replaced(log, section, name, value, fallback);

    /// <summary>A number (seconds, dollars): finite and at least <paramref name="least"/>.</summary>
    public static double AtLeast(Logger log, string section, string name, double value, double least, double fallback) =>
        double.IsFinite(value) && value >= least ? value : Replaced(log, section, name, value, fallback);

    /// <summary>A share from 0 to 1.</summary>
    public static double Share(Logger log, string section, string name, double value, double fallback) =>
        double.IsFinite(value) && value is >= 0 and <= 1 ? value : Replaced(log, section, name, value, fallback);

    /// <summary>A count: not negative.</summary>
    public static int Count(Logger log, string section, string name, int value, int fallback) =>
        value >= 0 ? value : Replaced(log, section, name, value, fallback);

    /// <summary>A text that names something: neither missing nor blank.</summary>
    public static string Text(Logger log, string section, string name, string? value, string fallback) =>
        !string.IsNullOrWhiteSpace(value) ? value : Replaced(log, section, name, value is null ? null : $"\"{value}\"", fallback);

    /// <summary>A value of <typeparamref name="T"/> by its name (case ignored; numbers are refused).</summary>
    public static T Named<T>(Logger log, string section, string name, string? value, T fallback) where T : struct, Enum =>
        value is not null && !value.Any(char.IsDigit) && Enum.TryParse<T>(value, ignoreCase: true, out var parsed)
            ? parsed
            : Replaced(log, section, name, value, fallback);

    private static T Replaced<T>(Logger log, string section, string name, object? value, T fallback)
    {
        ArgumentNullException.ThrowIfNull(log);
        log.Warning($"Stand-in option {section}.{name} = {Shown(value)} is not usable; using {Shown(fallback)}.");
        return fallback;
    }

    private static string Shown(object? value) =>
        value is IFormattable number ? number.ToString(null, CultureInfo.InvariantCulture) : value?.ToString() ?? "null";
}
