// AnalyticsManager: the game's analytics facade: one operation per kind of event, each building
// the event name and parameters for the analytics SDK, plus the once-per-install markers kept
// in the settings store. Reporting is fire-and-forget: failures are logged, never raised.
using System.Globalization;
using Engine.Core;
using Sdk.Firebase.Analytics;

public sealed class AnalyticsManager : Component
{
    private bool isGunMode;

    /// <summary>The first manager created; a later copy destroys its own object.</summary>
    public static AnalyticsManager? instance => ServiceInstance<AnalyticsManager>.Live;

    /// <summary>A mode flag of the facade that nothing in this game reads.</summary>
    public bool ISGunMode
    {
        get => isGunMode;
        set => isGunMode = value;
    }

    /// <summary>Sends <paramref name="eventName"/> once per installation, marked by "done_" + name.</summary>
    public void LogDoneEvent(string eventName) => Guarded(eventName, () =>
    {
        string marker = "done_" + eventName;
        if (!Host.Settings.HasKey(marker))
        {
            Host.Log.Error("DONE" + eventName);
            FirebaseAnalytics.LogEvent(eventName);
        }
        Host.Settings.SetInt(marker, 0);
    });

    /// <summary>Sends <paramref name="eventName"/> on every call.</summary>
    public void LogCountSelectEvent(string eventName) => Guarded(eventName, () =>
    {
        Host.Log.Error("COUNT" + eventName);
        FirebaseAnalytics.LogEvent(eventName);
    });

    /// <summary>An advert event. A non-empty placement (null counts as non-empty) carries placement
    /// and error; an empty placement with an empty error carries only the empty placement; an empty
    /// placement with an error carries nothing.</summary>
    public void LogAdsEvent(string eventName, string placement, string error) => Guarded(eventName, () =>
    {
        if (placement != "")
        {
            FirebaseAnalytics.LogEvent(eventName, new Parameter("placement", placement), new Parameter("error", error));
        }
        else if (error == "")
        {
            FirebaseAnalytics.LogEvent(eventName, "placement", "");
        }
        else
        {
            FirebaseAnalytics.LogEvent(eventName);
        }
    });

    public void LogPassTutorialEvent(string step) => Guarded("pass_tutorial", () => SendOnce(step, "pass_tutorial", "step", step));

    public void LogModeSelectEvent(string name) => Guarded("mode_select", () =>
    {
        Host.Log.Error("SELECT " + name);
        FirebaseAnalytics.LogEvent("mode_select", "mode", name);
    });

    public void LogCategorySelectEvent(string name, string mode) => Guarded("category_select", () =>
    {
        Host.Log.Error("======SELECT CATEGORY " + mode + " " + name);
        FirebaseAnalytics.LogEvent("category_" + mode + "_select", "category", name);
    });

    public void LogCharacterSelectEvent(string mode, string name) => Guarded("character_select", () =>
    {
        Host.Log.Error("======SELECT " + mode + " " + name);
        FirebaseAnalytics.LogEvent("character_" + mode + "_select", "character", name);
    });

    public void LogItemSelectEvent(string itemName, string type) =>
        Guarded("item_select", () => FirebaseAnalytics.LogEvent("item_" + type + "_select", "item", itemName));

    public void LogThemeTrendingSelectEvent(string themeName) =>
        Guarded("theme_trending_select", () => FirebaseAnalytics.LogEvent("theme_trending_select", "theme", themeName));

    /// <summary>Sends on every call; the marker it writes is never read.</summary>
    public void LogClickEvent(string clickName) => Guarded("click_event", () =>
    {
        FirebaseAnalytics.LogEvent("click_event", "click", clickName);
        Host.Settings.SetInt(clickName, 0);
    });

    public void LogLevelCompletedEvent(int level)
    {
        Host.Log.Error("LEVEL COMPLETED " + Text(level));
        Guarded("level_completed", () => FirebaseAnalytics.LogEvent("level_completed", "level", Text(level)));
    }

    public void LogLevelFailedEvent(int level) =>
        Guarded("level_failed", () => FirebaseAnalytics.LogEvent("level_failed", "level", Text(level)));

    public void LogNextStepEvent(int stepIndex, string charName) => Guarded("step_complete", () =>
        SendOnce("step" + Text(stepIndex), "step_complete_" + charName, "step", Text(stepIndex)));

    public void LogCharSelectEvent(string charName) =>
        Guarded("char_select", () => FirebaseAnalytics.LogEvent("char_select", "char", charName));

    public void LogEventInGame(string eventName, string modeName, string selectValue) =>
        Guarded(eventName, () => FirebaseAnalytics.LogEvent(eventName, modeName, selectValue));

    public void LogSelectMode(string selectValue) =>
        Guarded("select_mode", () => FirebaseAnalytics.LogEvent("select_" + selectValue));

    public void LogWinLose(string selectValue) => Guarded(selectValue, () => FirebaseAnalytics.LogEvent(selectValue));

    public void LogWeaponSelectedEvent(string evName, string gunName) =>
        Guarded(evName, () => FirebaseAnalytics.LogEvent(evName, "gun_name", gunName));

    // The four selections below are not guarded: an error reaches the caller.
    public void LogSelectSkin(string vapeType, int vapeIndex) =>
        FirebaseAnalytics.LogEvent("select_skin", "skin", vapeType + "_" + Text(vapeIndex));

    public void LogTrickSelect(int trickIndex) => FirebaseAnalytics.LogEvent("select_trick", "trick", Text(trickIndex));

    public void LogBackgroundSelect(int backgroundIndex) =>
        FirebaseAnalytics.LogEvent("select_background", "background", Text(backgroundIndex));

    public void LogJuiceSelect(int juiceIndex) => FirebaseAnalytics.LogEvent("select_juice", "juice", Text(juiceIndex));

    protected override void Awake() => ServiceInstance<AnalyticsManager>.Claim(this);

    // Sends once per marker key; the key is written after the first send.
    private void SendOnce(string marker, string eventName, string parameterName, string parameterValue)
    {
        if (Host.Settings.HasKey(marker))
        {
            return;
        }
        FirebaseAnalytics.LogEvent(eventName, parameterName, parameterValue);
        Host.Settings.SetInt(marker, 0);
    }

    private void Guarded(string eventName, Action send)
    {
        try
        {
            send();
        }
        catch (Exception exception) // reporting never breaks the caller; every failure is logged
        {
            Host.Log.Exception(exception, $"while sending the analytics event \"{eventName}\"");
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
