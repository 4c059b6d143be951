// AdsConsoleCommands: developer console commands that put each advert on screen by hand (an
// interstitial past the time gate, a rewarded video, the medium rectangle in any of its places,
// the collapsible banner), for trying the stand-in networks in the window.
using Engine.DevConsole;

namespace DivavAro.Utils;

public static class AdsConsoleCommands
{
    /// <summary>Asks for an interstitial, past the time gate; the first "done" step is counted when missing.</summary>
    [ConsoleMethod("ads.inter", "Show an interstitial now (ignores the time gate)")]
    public static string ShowInterstitial()
    {
        var ads = Ads();
        if (!ads.IsDone())
        {
            ads.SetDone();
        }
        ads.ShowAdUnit(static () => { }, "console", null, true);
        return "Interstitial requested";
    }

    [ConsoleMethod("ads.reward", "Show a rewarded video (the reward is logged)")]
    public static string ShowRewarded()
    {
        var ads = Ads();
        ads.ShowRewardVideo(() => ads.Host.Log.Info("Console reward earned"), "console");
        return "Rewarded video requested";
    }

    /// <summary>Shows the medium rectangle at <paramref name="place"/>: custom, bottom, center, top, or hide.</summary>
    [ConsoleMethod("ads.mrec", "Show the medium rectangle: custom, bottom, center, top, or hide")]
    public static string ShowMrec(string place = "custom")
    {
        var ads = Ads();
        Action show = place switch
        {
            "custom" => ads.ShowMRECsCustom,
            "bottom" => ads.ShowMRECsBottom,
            "center" => ads.ShowMRECsCenter,
            "top" => ads.ShowMRECsTop,
            "hide" => ads.HideMRECsAndShowBanner,
            _ => throw new ArgumentException("The place is custom, bottom, center, top or hide.", nameof(place)),
        };
        show();
        return "Medium rectangle: " + place;
    }

    [ConsoleMethod("ads.collap", "Ask for the collapsible banner")]
    public static string ShowCollapsible()
    {
        var area = MRECCollapManager.I ?? throw new InvalidOperationException("The advert area is not running; start the game first.");
        area.ShowCollap();
        return "Collapsible banner requested";
    }

    private static AdsManager Ads() =>
        AdsManager.instance is { isDebug: false } ads ? ads : throw new InvalidOperationException("Adverts are off (--no-ads).");
}
