// SoakSession: one run of the program, headless on the real content and scenes: booted to the
// theme menu, then shut down the way the next run of the program finds it (quit save included).
// With adverts on, the stand-in networks serve them and SoakAdverts watches them.
using DivavAro.Core;
using Engine.Hosting;
using Halvex;

namespace DivavAro.Tools.Soak;

internal sealed class SoakSession : IDisposable
{
    /// <summary>Game-clock seconds a screen may take to come before the soak calls the game stuck.</summary>
    public const double ScreenTimeout = 60;

    /// <param name="dataDirectory">The program's data folder, kept from run to run.</param>
    /// <param name="contentDirectory">The game's content folder.</param>
    /// <param name="seed">The run's seed.</param>
    /// <param name="adverts">The adverts' counts when the stand-in networks serve adverts; null
    /// for the development switch, under which adverts complete at once and the soak plays the game only.</param>
    public SoakSession(string dataDirectory, string contentDirectory, int seed, SoakAdvertCounts? adverts = null)
    {
        Headless = new HeadlessHost(dataDirectory, seed, contentDirectory);
        GameScenes.Register(Headless.Host, adsDevelopmentSwitch: adverts is null);
        if (adverts is not null)
        {
            SoakAdverts.Install(Headless, new Random(seed), adverts);
        }
        Headless.Host.Scenes.LoadScene(Define.SceneName.BOOT);
        try
        {
            Headless.RunUntil(() => UIManager.I is { } ui && ui.IsSpecificViewShown(Define.UIName.SELECT_THEME_MENU, out _)
                && !ui.IsSpecificViewShown(Define.UIName.LOADING_UI, out _) && ui.CanInteract && !SoakAdverts.Covering(Headless.Host), ScreenTimeout);
        }
        catch (TimeoutException)
        {
            string open = OpenViews();
            bool covered = SoakAdverts.Covering(Headless.Host);
            Dispose();
            throw new TimeoutException($"The start did not reach the theme menu within {ScreenTimeout} s; open: {open}{(covered ? ", under an advert or the consent form" : "")}.");
        }
    }

    /// <summary>The views open now, for a report of where the game stuck.</summary>
    public static string OpenViews() => string.Join(", ", UIManager.I?.GetAllOpenedViews().Select(view => view.Identifier) ?? []);

    public HeadlessHost Headless { get; }

    public string SavePath => Path.Combine(SaveManager.I!.SaveFolder, SaveManager.SAVE_NAME);

    /// <summary>Quits as closing the window does, then takes every scene down before the host goes.</summary>
    public void Dispose()
    {
        Headless.Host.Quit();
        foreach (var view in UIManager.I?.GetAllOpenedViews() ?? [])
        {
            UIManager.I!.Close(view, true);
        }
        foreach (var scene in Headless.Host.Scenes.LoadedScenes.ToArray())
        {
            Headless.Host.Scenes.UnloadScene(scene);
        }
        Headless.Dispose();
    }
}
