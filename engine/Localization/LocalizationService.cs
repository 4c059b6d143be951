// LocalizationService: the language list (Localization/languages.json, in its order), the
// current language and its string table (Localization/<code>.json), named parameters filled
// from a per-text set and then from the global sources in order, and the registry of texts
// that re-translate when the language changes. One service per running host. The tables are
// checked as they load: a language entry that is null, incomplete, listed twice or whose code is
// not a plain language code ("en-US", "vi") is left out with an error, and so is a null
// translation; the remaining first language is the fallback.
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Json;
using Engine.Logging;
using Engine.Resources;
using Engine.Storage;

namespace Engine.Localization;

public sealed class LocalizationService
{
    /// <summary>Settings key under which the chosen language's name is kept between runs.</summary>
    public const string LanguageSettingKey = "Localization.Language";

    public const string LanguagesPath = "Localization/languages";

    private readonly ContentLocator _content;
    private readonly SettingsStore? _settings;
    private readonly Logger _log;
    private readonly List<ILocalizable> _texts = [];
    private readonly List<ILocalizationParameterSource> _globalSources = [];
    private Dictionary<string, string> _table = [];

    /// <summary>Reads the language list and picks the language: the one kept in the settings, else
    /// the one matching <paramref name="systemLanguage"/> (a culture name such as "vi-VN"), else the first.</summary>
    public LocalizationService(ContentLocator content, SettingsStore? settings, Logger log, string? systemLanguage = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(log);
        _content = content;
        _settings = settings;
        _log = log;
        Languages = ReadLanguages();
        Language? start = FindLanguage(settings?.GetString(LanguageSettingKey) ?? "")
            ?? MatchSystemLanguage(systemLanguage ?? CultureInfo.CurrentUICulture.Name)
            ?? (Languages.Count > 0 ? Languages[0] : null);
        if (start is not null)
        {
            Use(start);
        }
    }

    /// <summary>Raised after the current language changed and every registered text was re-translated.</summary>
    public event Action? LanguageChanged;

    /// <summary>The enabled languages, in the order of the language list.</summary>
    public IReadOnlyList<Language> Languages { get; }

    /// <summary>The current language's name ("English (United States)"); empty when no language is listed.</summary>
    public string CurrentLanguage => CurrentEntry?.Name ?? "";

    /// <summary>The current language's code ("en-US").</summary>
    public string CurrentLanguageCode => CurrentEntry?.Code ?? "";

    /// <summary>The sources asked for parameters a text's own set does not answer, in order.</summary>
    public IReadOnlyList<ILocalizationParameterSource> GlobalSources => _globalSources;

    private Language? CurrentEntry { get; set; }

    public IReadOnlyList<string> GetLanguageNames() => [.. Languages.Select(static l => l.Name)];

    /// <summary>Makes the language named (or coded) <paramref name="language"/> current and re-translates every
    /// text. An unlisted language is reported and changes nothing; the current one changes nothing either.</summary>
    public bool SetLanguage(string language)
    {
        var entry = FindLanguage(language);
        if (entry is null)
        {
            _log.Warning($"Language '{language}' is not in {LanguagesPath}; keeping {CurrentLanguage}.");
            return false;
        }
        if (entry == CurrentEntry)
        {
            return true;
        }
        Use(entry);
        _settings?.SetString(LanguageSettingKey, entry.Name);
        LocalizeAll(force: true);
        LanguageChanged?.Invoke();
        return true;
    }

    /// <summary>The current language's text for <paramref name="key"/>, without parameters applied.</summary>
    public bool TryGetTranslation(string key, out string text) => _table.TryGetValue(key, out text!);

    /// <summary>The text for <paramref name="key"/> with its parameters filled in; the key itself when untranslated.</summary>
    public string Translate(string key, ILocalizationParameterSource? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        return ApplyParameters(TryGetTranslation(key, out string text) ? text : key, parameters);
    }

    /// <summary>Fills "{NAME}" from <paramref name="parameters"/>, then from the global sources in order.</summary>
    public string ApplyParameters(string text, ILocalizationParameterSource? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        return ParameterFormatter.Apply(text, parameters, _globalSources);
    }

    /// <summary>Adds a global source; false when it is already listed.</summary>
    public bool AddGlobalSource(ILocalizationParameterSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (_globalSources.Contains(source))
        {
            return false;
        }
        _globalSources.Add(source);
        return true;
    }

    public bool RemoveGlobalSource(ILocalizationParameterSource source) => _globalSources.Remove(source);

    public bool ContainsGlobalSource(ILocalizationParameterSource source) => _globalSources.Contains(source);

    /// <summary>Texts register while enabled, so a language change reaches them.</summary>
    public void Register(ILocalizable text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!_texts.Contains(text))
        {
            _texts.Add(text);
        }
    }

    public void Unregister(ILocalizable text) => _texts.Remove(text);

    /// <summary>Re-translates every registered text at once.</summary>
    public void LocalizeAll(bool force)
    {
        // A text may unregister itself while being localized: walk a copy.
        foreach (var text in _texts.ToArray())
        {
            text.OnLocalize(force);
        }
    }

    private void Use(Language language)
    {
        CurrentEntry = language;
        _table = ReadTable(language.Code);
    }

    private Language? FindLanguage(string nameOrCode) =>
        Languages.FirstOrDefault(l => l.Name == nameOrCode) ??
        Languages.FirstOrDefault(l => string.Equals(l.Code, nameOrCode, StringComparison.OrdinalIgnoreCase));

    // "vi-VN" picks "vi"; "en-GB" picks the first English entry; an exact code wins over both.
    private Language? MatchSystemLanguage(string cultureName)
    {
        if (string.IsNullOrEmpty(cultureName))
        {
            return null;
        }
        string prefix = cultureName.Split('-', '_')[0];
        return FindLanguage(cultureName) ?? Languages.FirstOrDefault(l =>
            string.Equals(l.Code.Split('-')[0], prefix, StringComparison.OrdinalIgnoreCase));
    }

    private List<Language> ReadLanguages()
    {
        var languages = new List<Language>();
        foreach (var entry in ReadJson<List<LanguageEntry?>>(LanguagesPath) ?? [])
        {
            if (LanguageProblem(entry, languages) is { } problem)
            {
                _log.Error($"Localization file {LanguagesPath}.json: {problem}; the entry is left out.");
                continue;
            }
            languages.Add(new Language(entry!.Name!, entry.Code!));
        }
        return languages;
    }

    private static string? LanguageProblem(LanguageEntry? entry, List<Language> listed)
    {
        if (entry is null)
        {
            return "a null entry";
        }
        if (string.IsNullOrEmpty(entry.Name) || string.IsNullOrEmpty(entry.Code))
        {
            return "an entry without a name or a code";
        }
        if (!IsLanguageCode(entry.Code))
        {
            return $"the code of {entry.Name} is not a language code such as en-US or vi";
        }
        if (entry.Name.Any(char.IsControl))
        {
            return "a name with control characters";
        }
        return listed.Any(l => l.Name == entry.Name || string.Equals(l.Code, entry.Code, StringComparison.OrdinalIgnoreCase))
            ? $"{entry.Name} ({entry.Code}) is listed twice"
            : null;
    }

    private Dictionary<string, string> ReadTable(string code)
    {
        var table = ReadJson<Dictionary<string, string?>>("Localization/" + code) ?? [];
        var kept = new Dictionary<string, string>(table.Count, StringComparer.Ordinal);
        foreach (var (key, text) in table)
        {
            if (text is null)
            {
                _log.Error($"Localization file Localization/{code}.json: the key {key} has a null translation; the key is shown instead.");
                continue;
            }
            kept[key] = text;
        }
        return kept;
    }

    // Two or three letters, then any number of "-" and two to eight letters or digits. Checked by
    // hand: the start would otherwise load the regular expression library for this one check.
    private static bool IsLanguageCode(string code)
    {
        var parts = code.Split('-');
        return parts[0].Length is 2 or 3 && parts[0].All(char.IsAsciiLetter)
            && parts.Skip(1).All(static part => part.Length is >= 2 and <= 8 && part.All(char.IsAsciiLetterOrDigit));
    }

    private T? ReadJson<T>(string resourcePath)
        where T : class
    {
        string? file = _content.Find(resourcePath, ".json");
        if (file is null)
        {
            _log.Warning($"Localization file {resourcePath}.json is missing; it counts as empty.");
            return null;
        }
        try
        {
            return JsonConvert.DeserializeObject<T>(File.ReadAllText(file));
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            _log.Error($"Localization file {file} cannot be read ({exception.Message}); it counts as empty.");
            return null;
        }
    }

    // The shape of one entry of languages.json.
    private sealed class LanguageEntry
    {
        [JsonPropertyName("name")]
        public string? Name { get; init; }

        [JsonPropertyName("code")]
        public string? Code { get; init; }
    }
}
