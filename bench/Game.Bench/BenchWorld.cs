// BenchWorld: the real game on a headless host over its content (app/Content, found above the
// benchmark's folder) and a temporary data folder: booted to the theme menu, and from there into
// a round the way the developer console starts one.
using System.Numerics;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Utils;
using Engine.Hosting;
using Engine.UI;
using Halvex;

namespace Game.Bench;

internal sealed class BenchWorld : IDisposable
{
    // Past the screens' entrance animations, so what follows is the screen at rest.
    public const double SettleSeconds = 3;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-bench", Guid.NewGuid().ToString("N"));

    /// <param name="adverts">False turns the adverts off with the development switch, so that no
    /// advert covers the screens; true has the stand-in networks serve them, the app-open one first.</param>
    public BenchWorld(bool adverts = false)
    {
        Headless = new HeadlessHost(_folder, contentDirectory: FindContent(), rethrowExceptions: false);
        GameScenes.Register(Headless.Host, adsDevelopmentSwitch: !adverts);
        Headless.Host.Scenes.LoadScene(Define.SceneName.BOOT);
        Headless.RunUntil(() => IsShown(Define.UIName.SELECT_THEME_MENU), 30);
        Headless.RunFor(SettleSeconds);
    }

    public HeadlessHost Headless { get; }

    /// <summary>Leaves the theme menu for a round of <paramref name="bags"/> bags; a new player also gets the tear tutorial.</summary>
    public void StartRound(int bags, bool tutorialDone)
    {
        UserData.I!.IsDoneTearDurirIziTutorial = tutorialDone;
        UIManager.I!.Close(Define.UIName.SELECT_THEME_MENU, false);
        RoundConsoleCommands.StartRound(EThemeName.Theme_2, bags);
        Headless.RunFor(SettleSeconds);
    }

    /// <summary>Feeds the pointer at a canvas point (y up) and runs one frame.</summary>
    public void Pointer(Vector2 canvasPoint, bool down)
    {
        Headless.PointerAt(UiSpace.CanvasToRenderer(canvasPoint), down);
        Headless.Step();
    }

    public void Dispose()
    {
        Headless.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static bool IsShown(string view) => UIManager.I?.IsSpecificViewShown(view, out _) == true;

    private static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string content = Path.Combine(folder.FullName, "app", "Content");
            if (File.Exists(Path.Combine(folder.FullName, "DivavAro.slnx")) && Directory.Exists(content))
            {
                return content;
            }
        }
        throw new DirectoryNotFoundException("app/Content not found above the benchmark's folder.");
    }
}
