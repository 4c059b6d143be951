// BenchWorld: the real game on a headless host over its content (app/Content, found above the
// benchmark's folder) and a temporary data folder: booted to the theme menu, and from there into
// a round the way the developer console starts one. A returning player is the save of an earlier
// run: every theme owned, the whole album found a few times, both tutorials done, adverts past
// their first "done" step.
using System.Numerics;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Theme;
using DivavAro.Utils;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Halvex;

namespace Game.Bench;

internal sealed class BenchWorld : IDisposable
{
    // Past the screens' entrance animations, so what follows is the screen at rest.
    public const double SettleSeconds = 3;

    /// <summary>The coins of a returning player: more than any price on screen.</summary>
    public const int ReturningCoins = 12_480;

    private const int CopiesOfEachItem = 3;

    // The stand-in networks for adverts at rest: the banners and the native slots fill at once and
    // keep their advert, and the full-screen formats never finish loading, so that no full-screen
    // advert covers the screen being measured and no load is retried while it is.
    private const string SteadyAdverts = """
        {"ads": {
            "interstitial": {"loadLatencyMin": 1e9, "loadLatencyMax": 1e9},
            "rewarded": {"loadLatencyMin": 1e9, "loadLatencyMax": 1e9},
            "googleInterstitial": {"loadLatencyMin": 1e9, "loadLatencyMax": 1e9},
            "appOpen": {"loadLatencyMin": 1e9, "loadLatencyMax": 1e9},
            "banner": {"fillRate": 1, "loadLatencyMin": 0.1, "loadLatencyMax": 0.1, "refreshSeconds": 1e9},
            "mrec": {"fillRate": 1, "loadLatencyMin": 0.1, "loadLatencyMax": 0.1, "refreshSeconds": 1e9},
            "collapsibleBanner": {"fillRate": 1, "loadLatencyMin": 0.1, "loadLatencyMax": 0.1, "refreshSeconds": 1e9},
            "native": {"fillRate": 1, "loadLatencyMin": 0.1, "loadLatencyMax": 0.1, "refreshSeconds": 1e9}
        }}
        """;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "divavaro-bench", Guid.NewGuid().ToString("N"));
    private readonly bool _adverts;

    /// <param name="adverts">False turns the adverts off with the development switch, so that no
    /// advert covers the screens; true has the stand-in networks serve them, the app-open one first.</param>
    /// <param name="returning">A returning player (see the file's summary); with it, the adverts are
    /// the steady ones: banner and native slots filled, no full-screen advert.</param>
    public BenchWorld(bool adverts = false, bool returning = false)
    {
        _adverts = adverts;
        if (returning)
        {
            Directory.CreateDirectory(Path.Combine(_folder, "Sdk"));
            File.WriteAllText(Path.Combine(_folder, "Sdk", "options.json"), SteadyAdverts);
        }
        Headless = Boot();
        if (returning)
        {
            BecomeReturning();
            Headless = Boot();
        }
    }

    /// <summary>The player of a benchmark's parameter: "new" or "returning".</summary>
    public static BenchWorld For(string player) => player switch
    {
        "new" => new BenchWorld(),
        "returning" => new BenchWorld(adverts: true, returning: true),
        _ => throw new ArgumentOutOfRangeException(nameof(player), player, "The player is \"new\" or \"returning\"."),
    };

    public HeadlessHost Headless { get; private set; }

    /// <summary>The game's content folder, app/Content above the benchmark's folder.</summary>
    public static string ContentDirectory { get; } = FindContent();

    /// <summary>Leaves the theme menu for a round of <paramref name="bags"/> bags; a new player also gets the tear tutorial.</summary>
    public void StartRound(int bags, bool tutorialDone)
    {
        UserData.I!.IsDoneTearDurirIziTutorial = tutorialDone;
        UIManager.I!.Close(Define.UIName.SELECT_THEME_MENU, false);
        RoundConsoleCommands.StartRound(EThemeName.Theme_2, bags);
        Headless.RunFor(SettleSeconds);
    }

    /// <summary>Runs the screen past its entrance; a returning player's native slots on screen must
    /// then hold their advert, or the benchmark would measure a placeholder.</summary>
    public void Settle()
    {
        Headless.RunFor(SettleSeconds);
        if (!_adverts)
        {
            return;
        }
        foreach (var scene in Headless.Host.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                RequireFilled(root);
            }
        }
    }

    private static void RequireFilled(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        if (node.GetComponent<NativeAds>() is { IsWaitingForAd: true })
        {
            throw new InvalidOperationException($"The native slot '{node.Name}' is still waiting for its advert.");
        }
        foreach (var child in node.Children)
        {
            RequireFilled(child);
        }
    }

    /// <summary>Feeds the pointer at a canvas point (y up) and runs one frame.</summary>
    public void Pointer(Vector2 canvasPoint, bool down)
    {
        Headless.PointerAt(UiSpace.CanvasToRenderer(canvasPoint), down);
        Headless.Step();
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(_folder, recursive: true);
    }

    private HeadlessHost Boot()
    {
        var headless = new HeadlessHost(_folder, contentDirectory: ContentDirectory, rethrowExceptions: false);
        GameScenes.Register(headless.Host, adsDevelopmentSwitch: !_adverts);
        headless.Host.Scenes.LoadScene(Define.SceneName.BOOT);
        headless.RunUntil(() => IsShown(Define.UIName.SELECT_THEME_MENU) && !IsShown(Define.UIName.LOADING_UI), 30);
        headless.RunFor(SettleSeconds);
        return headless;
    }

    // What an earlier run leaves in the data folder; the host stops as a quitting game does.
    private void BecomeReturning()
    {
        var user = UserData.I!;
        user.IsDoneTearDurirIziTutorial = true;
        user.IsDoneOpenAllTutorial = true;
        user.Coin = ReturningCoins;
        foreach (var (theme, ids) in ThemeManager.I.ThemeItemsDic)
        {
            user.UnlockNewTheme(theme);
            for (int copy = 0; copy < CopiesOfEachItem; copy++)
            {
                ids.ForEach(CollectionData.I!.UpdateReward);
            }
        }
        Headless.Host.Settings.SetInt(AdsManager.DoneAdsKey, 1);
        Stop();
    }

    private void Stop()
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
