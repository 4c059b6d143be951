// LocalizationParameters: a per-text set of named parameter values, asked before the global sources.
namespace Engine.Localization;

/// <summary>
/// Holds values under case-sensitive names; changing them redraws nothing, so callers must localize
/// the text again, as LocalizedText.SetParameter does.
/// </summary>
public sealed class LocalizationParameters : ILocalizationParameterSource
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public void Set(string name, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(value);
        _values[name] = value;
    }

    public bool Remove(string name) => _values.Remove(name);

    public void Clear() => _values.Clear();

    /// <summary>
    /// An unset name gives null, which sends ParameterFormatter on to the global sources; a stored
    /// empty string counts as an answer.
    /// </summary>
    public string? GetParameterValue(string name) => _values.GetValueOrDefault(name);
}
