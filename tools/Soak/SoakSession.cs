// SoakSession: one run of the program, headless on the real content and scenes: booted to the
// theme menu, then shut down the way the next run of the program finds it (quit save included).
using DivavAro.Core;
using Engine.Hosting;
using Halvex;

namespace DivavAro.Tools.Soak;

internal sealed class SoakSession : IDisposable
{
    /// <summary>Game-clock seconds a screen may take to come before the soak calls the game stuck.</summary>
    public const double ScreenTimeout = 60;

    public SoakSession(string dataDirectory, string contentDirectory, int seed)
    {
        Headless = new HeadlessHost(dataDirectory, seed, contentDirectory);
        // The development switch: adverts complete at once, so the soak plays the game, not the stand-ins.
        GameScenes.Register(Headless.Host, adsDevelopmentSwitch: true);
        Headless.Host.Scenes.LoadScene(Define.SceneName.BOOT);
        Headless.RunUntil(() => UIManager.I is { } ui && ui.IsSpecificViewShown(Define.UIName.SELECT_THEME_MENU, out _)
            && !ui.IsSpecificViewShown(Define.UIName.LOADING_UI, out _) && ui.CanInteract, ScreenTimeout);
    }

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
