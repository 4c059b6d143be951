// AppOpenAdManager: the app-open advert at the end of the start-up loading screen and on each
// return to the app, and the flag through which the other adverts suppress it. No app-open
// advert source is wired in yet, so no advert is ever loaded and every request completes at once.
using Engine.Core;

public sealed class AppOpenAdManager : Component
{
    private static AppOpenAdManager? _instance;

    /// <summary>True until the start-up advert step has finished; no foreground advert meanwhile.</summary>
    public bool isStart = true;

    /// <summary>The first manager created; a later copy destroys its own object.</summary>
    public static AppOpenAdManager? instance => ServiceInstance<AppOpenAdManager>.Live(_instance);

    /// <summary>Master switch of the foreground advert.</summary>
    public static bool ConfigResumeApp { get; set; } = true;

    /// <summary>True while another advert of the game is up or has sent the player out of the app,
    /// so that coming back from it shows no app-open advert.</summary>
    public static bool ResumeFromAds { get; set; }

    /// <summary>Shows the loaded advert if the rules allow. <paramref name="actionDone"/> runs exactly
    /// once: at once when no advert is shown, else when the advert ends.</summary>
    public void ShowAdIfAvailable(Action actionDone)
    {
        ArgumentNullException.ThrowIfNull(actionDone);
        // Under the development switch, with app-open adverts switched off remotely ("appOpenAds"
        // 0), while one is up, or with none loaded, nothing waits. No advert source is wired in
        // yet, so none is ever loaded.
        actionDone();
    }

    protected override void Awake() => ServiceInstance<AppOpenAdManager>.Claim(ref _instance, this, ResetClassState);

    // The foreground advert: on return to the app, unless returning from another advert or still starting.
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && ConfigResumeApp && !ResumeFromAds && !isStart)
        {
            ShowAdIfAvailable(static () => { });
        }
    }

    private static void ResetClassState()
    {
        ConfigResumeApp = true;
        ResumeFromAds = false;
    }
}
