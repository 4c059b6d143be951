// AppRunner: the composition root. Builds the host for the window or headless, registers the
// scenes, loads the first one and runs the frame loop until quit.
using DivavAro.App.Gallery;
using DivavAro.Core;
using Engine;
using Engine.Audio;
using Engine.DevConsole;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Timing;

namespace DivavAro.App;

public static class AppRunner
{
    public const string FirstScene = Define.SceneName.BOOT;

    /// <summary>Runs the game as <paramref name="options"/> ask; a start that cannot happen prints one line and gives 1.</summary>
    public static int Run(AppOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Halvex.SaveManager.PlainFiles = options.PlainSave;
        try
        {
            CheckDataDirectory(options.DataDirectory);
            return options.Headless ? RunHeadless(options) : RunWindow(options);
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    // Before the window opens, so a folder that cannot be had is one line, not a failed start.
    private static void CheckDataDirectory(string? path)
    {
        if (path is null)
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            string why = File.Exists(path) ? "it is a file" : exception.Message;
            throw new StartupException($"--data-dir '{path}' cannot be used as the data folder: {why}", exception);
        }
    }

    private static int RunWindow(AppOptions options)
    {
        var renderer = new RaylibRenderer();
        var window = new RaylibWindow(renderer);
        var windowOptions = new WindowOptions
        {
            Size = options.WindowSize,
            Fullscreen = options.Fullscreen,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath),
        };
        window.Open(windowOptions);
        try
        {
            using var host = CreateHost(options, new RealClock(), renderer);
            using var signals = new QuitSignals(host);
            using var audio = new RaylibAudioDevice(host.Log, host.Time);
            AudioSystem.For(host).UseDevice(audio);
            window.Run(host, windowOptions);
        }
        finally
        {
            RaylibWindow.Close();
        }
        return 0;
    }

    private static int RunHeadless(AppOptions options)
    {
        var clock = new ManualClock();
        using var host = CreateHost(options, clock, new Engine.Rendering.NullRenderer());
        using var signals = new QuitSignals(host);
        for (long frame = 0; frame < options.Frames && !host.QuitRequested; frame++)
        {
            clock.Advance(1.0 / Math.Max(host.Time.TargetFrameRate, 60));
            host.Step();
        }
        host.Quit();
        return 0;
    }

    private static void LoadFirstScene(GameHost host, string scene)
    {
        if (!host.Scenes.IsRegistered(scene))
        {
            host.Dispose();
            throw new StartupException($"--scene '{scene}' is not a scene of the game; see --help for the scenes.");
        }
        host.Scenes.LoadScene(scene);
    }

    private static GameHost CreateHost(AppOptions options, IClock clock, Engine.Rendering.IRenderer renderer)
    {
        var host = new GameHost(new GameHostOptions
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed,
            Clock = clock,
            Renderer = renderer,
        });
        DeveloperConsole.For(host).AddCommandsOf(typeof(DivavAro.Utils.CheatConsoleMethod));
        DeveloperConsole.For(host).AddCommandsOf(typeof(DivavAro.Utils.RoundConsoleCommands));
        DeveloperConsole.For(host).AddCommandsOf(typeof(DivavAro.UI.RateUsPopupUI));
        GameScenes.Register(host);
        host.Scenes.Register(GalleryScene.Name, _ => GalleryScene.Build());
        host.Scenes.Register(DivavAro.UI.DurirIziPreview.SCENE_NAME, _ => DivavAro.UI.DurirIziPreview.Build());
        DivavAro.UI.RoundEndPreview.Register(host);
        host.Scenes.Register(DivavAro.UI.GameplayPreview.SCENE_NAME, _ => DivavAro.UI.GameplayPreview.Build());
        host.Scenes.Register(DivavAro.UI.PopupPreview.SCENE_NAME, _ => DivavAro.UI.PopupPreview.Build());
        host.Scenes.Register(DivavAro.UI.SettingsCollectionPreview.SCENE_NAME, _ => DivavAro.UI.SettingsCollectionPreview.Build());
        LoadFirstScene(host, options.Scene ?? FirstScene);
        return host;
    }
}
