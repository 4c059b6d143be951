// GameLocalization: the player's language as a saved record, the settings popup's language cycle,
// and the global parameter sources that translated texts embed values from.
using Engine.Hosting;
using Engine.Json;
using Engine.Localization;
using Halvex;

namespace DivavAro.Core;

public sealed class GameLocalization : SingletonMono<GameLocalization>, ISaveable
{
    private List<string> _allLanguages = [];
    private SaveData _data = new();

    /// <summary>Raised after every <see cref="SetLanguage"/>.</summary>
    public static event Action? OnCurrentLanguageChanged
    {
        add => FlowEvents.OnCurrentLanguageChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnCurrentLanguageChanged -= value;
    }

    public string SaveKey => "GameLocalization";

    public bool DataChanged { get; set; }

    /// <summary>The stored language's name.</summary>
    public string CurrentLanguage => _data.Language ?? "";

    private LocalizationService Service => Host.Localization;

    /// <summary>Reads the list of languages, in the service's order; before the save data is loaded.</summary>
    public void Init() => _allLanguages = [.. Service.GetLanguageNames()];

    /// <summary>Stores <paramref name="language"/> and makes it the service's language, which re-translates
    /// every text. A language the service does not list is still stored; the service keeps its own.</summary>
    public void SetLanguage(string language)
    {
        ArgumentNullException.ThrowIfNull(language);
        _data.Language = language;
        Service.SetLanguage(language);
        OwnEvents.OnCurrentLanguageChanged?.Invoke();
        DataChanged = true;
    }

    public void SwitchToNextLanguage()
    {
        if (_allLanguages.Count == 0)
        {
            return;
        }
        int next = _allLanguages.IndexOf(CurrentLanguage) + 1;
        SetLanguage(_allLanguages[next < _allLanguages.Count ? next : 0]);
    }

    public void SwitchToPrevLanguage()
    {
        if (_allLanguages.Count == 0)
        {
            return;
        }
        int previous = _allLanguages.IndexOf(CurrentLanguage) - 1;
        SetLanguage(_allLanguages[previous >= 0 ? previous : _allLanguages.Count - 1]);
    }

    /// <summary>Adds a source of parameter values for every text; a new one re-translates every text at once.</summary>
    public void RegisterGlobalParameters(ILocalizationParameterSource source)
    {
        if (Service.AddGlobalSource(source))
        {
            Service.LocalizeAll(force: true);
        }
    }

    public void UnregisterGlobalParameters(ILocalizationParameterSource source) => Service.RemoveGlobalSource(source);

    /// <summary>The current language's text for <paramref name="key"/>, for texts that code shows
    /// without a text component (the advert notices); the key itself when untranslated.</summary>
    public string Translate(string key) => Service.Translate(key);

    public object GetData() => _data;

    /// <summary>A stored language becomes current; a new player keeps the service's own start-up choice,
    /// which is written with the first save.</summary>
    public void SetData(string data)
    {
        if (string.IsNullOrEmpty(data))
        {
            _data = new SaveData { Language = Service.CurrentLanguage };
            DataChanged = true;
            return;
        }
        var record = JsonUtility.FromJson<SaveData>(data);
        if (record.Language is null)
        {
            record.Language = Service.CurrentLanguage;
            Host.Log.Warning($"{SaveKey} repaired: a null language set to {record.Language}.");
        }
        _data = record;
        SetLanguage(record.Language);
    }

    public void OnAllDataLoaded()
    {
        // The language needs nothing from the other records.
    }

    /// <summary>Names of the languages the game ships, as the service lists them.</summary>
    public static class LanguageKey
    {
        public const string English = "English (United States)";
        public const string Vietnamese = "Vietnamese";
    }

    /// <summary>Names of the parameters translated texts embed.</summary>
    public static class ParamKey
    {
        public const string USER_BAG_AMOUNT = "BAG_AMOUNT";
        public const string USER_OPEN_ALL_TURN_LEFT = "OpenAllTurnLeft";
        public const string BUY_TURN_AMOUNT = "BuyTurnAmount";
        public const string TOTAL_REWARD = "TotalReward";
        public const string TOTAL_COLLECTION_AMOUNT = "TotalCollectionAmount";
    }

    /// <summary>The stored record; the field name is the save file's layout. A stored null is repaired at load.</summary>
    public sealed class SaveData
    {
        public string? Language = "";
    }

    // Subscriptions made through the static events go to the flow host's (none to remove without
    // one); raising uses the component's own host.
    private static StaticEvents FlowEvents => HostFlow.Require(nameof(GameLocalization)).Services.Get<StaticEvents>();

    private StaticEvents OwnEvents => Host.Services.Get<StaticEvents>();

    // The static events of one host: each game (a test's, one of two side by side) has its own subscribers.
    private sealed class StaticEvents
    {
        public Action? OnCurrentLanguageChanged;
    }
}
