// UserData: the player's coins, open-all turns, unlocked themes and tutorial and rating flags.
// A stored record that breaks the record's rules (a null list, negative coins, unknown themes)
// is repaired as it loads, and what was repaired is logged.
using DivavAro.Config;
using Engine.Hosting;
using Engine.Json;
using Halvex;

namespace DivavAro.SaveData;

public sealed class UserData : SingletonMono<UserData>, ISaveable
{
    public const int NEW_PLAYER_OPEN_ALL_TURNS = 5;

    private SaveData _data = null!;

    public static event Action? OnCoinChanged
    {
        add => FlowEvents.OnCoinChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnCoinChanged -= value;
    }
    public static event Action? OnOpenAllTurnLeftChanged
    {
        add => FlowEvents.OnOpenAllTurnLeftChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnOpenAllTurnLeftChanged -= value;
    }
    public static event Action? OnUnlockedThemeChanged
    {
        add => FlowEvents.OnUnlockedThemeChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnUnlockedThemeChanged -= value;
    }
    public static event Action? OnDoneTutorial
    {
        add => FlowEvents.OnDoneTutorial += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnDoneTutorial -= value;
    }

    public string SaveKey => "UserData";

    public bool DataChanged { get; set; }

    public int Coin
    {
        get => _data.Coin;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value, nameof(Coin));
            _data.Coin = value;
            DataChanged = true;
            OwnEvents.OnCoinChanged?.Invoke();
        }
    }

    public int OpenAllTurnLeft
    {
        get => _data.OpenAllTurnLeft;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value, nameof(OpenAllTurnLeft));
            _data.OpenAllTurnLeft = value;
            DataChanged = true;
            OwnEvents.OnOpenAllTurnLeftChanged?.Invoke();
        }
    }

    /// <summary>The live list of unlocked themes, in unlock order.</summary>
    public List<EThemeName> ThemeUnlocked => _data.ThemeUnlocked;

    public bool IsDoneTearDurirIziTutorial
    {
        get => _data.IsDoneTearDurirIziTutorial;
        set
        {
            _data.IsDoneTearDurirIziTutorial = value;
            DataChanged = true;
        }
    }

    public bool IsDoneOpenAllTutorial
    {
        get => _data.IsDoneOpenAllTutorial;
        set
        {
            _data.IsDoneOpenAllTutorial = value;
            DataChanged = true;
            OwnEvents.OnDoneTutorial?.Invoke();
        }
    }

    public bool IsShowRateUsPopup
    {
        get => _data.IsShowRateUsPopup;
        set
        {
            _data.IsShowRateUsPopup = value;
            DataChanged = true;
        }
    }

    public void UnlockNewTheme(EThemeName theme)
    {
        if (_data.ThemeUnlocked.Contains(theme))
        {
            return;
        }
        _data.ThemeUnlocked.Add(theme);
        DataChanged = true;
        OwnEvents.OnUnlockedThemeChanged?.Invoke();
    }

    public object GetData() => _data;

    public void SetData(string data)
    {
        if (string.IsNullOrEmpty(data))
        {
            _data = new SaveData();
            DataChanged = true;
            return;
        }
        var record = JsonUtility.FromJson<SaveData>(data);
        var repairs = record.Repair();
        _data = record;
        if (repairs.Count > 0)
        {
            DataChanged = true;
            Host.Log.Warning($"{SaveKey} repaired: {string.Join("; ", repairs)}.");
        }
    }

    public void OnAllDataLoaded()
    {
        // A player who has not finished the open-all tutorial gets the tutorial's turns back on
        // every start; one who finished the tearing tutorial is never shown the open-all one.
        if (!_data.IsDoneOpenAllTutorial)
        {
            _data.OpenAllTurnLeft = NEW_PLAYER_OPEN_ALL_TURNS;
        }
        if (_data.IsDoneTearDurirIziTutorial)
        {
            _data.IsDoneOpenAllTutorial = true;
        }
        DataChanged = true;
    }

    /// <summary>The stored record; the field names and order are the save file's layout.</summary>
    public sealed class SaveData
    {
        public int Coin;
        public int OpenAllTurnLeft = NEW_PLAYER_OPEN_ALL_TURNS;
        public List<EThemeName> ThemeUnlocked = [EThemeName.Theme_2];
        public bool IsDoneTearDurirIziTutorial;
        public bool IsDoneOpenAllTutorial;
        public bool IsShowRateUsPopup;

        /// <summary>Brings the record within its rules; gives what was changed, empty when nothing.</summary>
        public List<string> Repair()
        {
            var repairs = new List<string>();
            if (Coin < 0)
            {
                repairs.Add($"coins {Coin} set to 0");
                Coin = 0;
            }
            if (OpenAllTurnLeft < 0)
            {
                repairs.Add($"open-all turns {OpenAllTurnLeft} set to 0");
                OpenAllTurnLeft = 0;
            }
            RepairThemes(repairs);
            return repairs;
        }

        // Unlocked themes are known themes, each once, and always include the first theme.
        private void RepairThemes(List<string> repairs)
        {
            var themes = ThemeUnlocked ?? [];
            var kept = themes.Where(Enum.IsDefined).Distinct().ToList();
            if (!kept.Contains(EThemeName.Theme_2))
            {
                kept.Insert(0, EThemeName.Theme_2);
            }
            if (ThemeUnlocked is null || !kept.SequenceEqual(themes))
            {
                string was = ThemeUnlocked is null ? "null" : "[" + string.Join(",", themes.Select(theme => (int)theme)) + "]";
                repairs.Add($"unlocked themes {was} set to [{string.Join(",", kept.Select(theme => (int)theme))}]");
            }
            ThemeUnlocked = kept;
        }
    }

    // Subscriptions made through the static events go to the flow host's (none to remove without
    // one); raising uses the component's own host.
    private static StaticEvents FlowEvents => HostFlow.Require(nameof(UserData)).Services.Get<StaticEvents>();

    private StaticEvents OwnEvents => Host.Services.Get<StaticEvents>();

    // The static events of one host: each game (a test's, one of two side by side) has its own subscribers.
    private sealed class StaticEvents
    {
        public Action? OnCoinChanged;
        public Action? OnOpenAllTurnLeftChanged;
        public Action? OnUnlockedThemeChanged;
        public Action? OnDoneTutorial;
    }
}
