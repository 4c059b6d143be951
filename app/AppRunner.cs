// AppRunner: the composition root. Builds the host for the window or headless, registers the
// scenes, loads the first one and runs the frame loop until quit.
using DivavAro.App.Gallery;
using DivavAro.Core;
using DivavAro.UI;
using Engine;
using Engine.Audio;
using Engine.DevConsole;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Storage;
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
        Sdk.Notifications.NotificationsManager.LaunchNotificationId = options.FromNotification;
        try
        {
            CheckDataDirectory(options.DataDirectory);
            if (options.TourDirectory is not null)
            {
                return Tour.ScreenshotTour.Run(options);
            }
            string folder = Path.GetFullPath(options.DataDirectory ?? DataFolder.DefaultPathFor(GameHostOptions.DefaultProductName));
            using var folderLock = LockDataFolder(folder);
            if (folderLock is null)
            {
                return FolderInUse.Report(options, folder);
            }
            return options.Headless ? RunHeadless(options, folderLock) : RunWindow(options, folderLock);
        }
        catch (Exception exception) when (exception is StartupException or DivavAro.Config.ContentException)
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

    // Two copies of the game on one folder would overwrite each other's saves: the second one
    // started does not run. Null when another running copy holds the folder.
    private static DataFolderLock? LockDataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The host reports a folder it cannot have; an unlocked run changes nothing there.
        }
        return DataFolderLock.TryAcquire(folder);
    }

    private static void ReportUnlocked(GameHost host, DataFolderLock folderLock)
    {
        if (!folderLock.IsHeld)
        {
            host.Log.Warning($"The data folder takes no lock file ({folderLock.Path}): another copy of the game started on it would not be stopped.");
        }
    }

    private static int RunWindow(AppOptions options, DataFolderLock folderLock)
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
        if (!TryOpen(window, windowOptions))
            return 1;
        try
        {
            using var host = CreateHost(options, new RealClock(), renderer);
            ReportUnlocked(host, folderLock);
            using var signals = new QuitSignals(host);
            using var audio = new RaylibAudioDevice(host.Log, host.Time);
            AudioSystem.For(host).UseDevice(audio);
            var capture = CreateCapture(options, renderer);
            if (capture is not null)
            {
                host.AddSystem(FramePhase.LateUpdate, capture);
            }
            window.Run(host, windowOptions);
            return capture?.ExitCode ?? 0;
        }
        finally
        {
            RaylibWindow.Close();
        }
    }

    // A preview stage with a screenshot and no frame budget is shot when its screen has settled.
    private static Tour.StageCapture? CreateCapture(AppOptions options, RaylibRenderer renderer)
    {
        if (options.ScreenshotPath is null || options.Frames is not null || PreviewScenes.Find(options.Scene) is not { } scene)
        {
            return null;
        }
        var stage = scene.FindStage(options.Stage ?? scene.Stages[0].Name)!;
        return new Tour.StageCapture(stage, options.Language, Path.GetFullPath(options.ScreenshotPath), renderer.RequestScreenshot);
    }

    private static bool TryOpen(RaylibWindow window, WindowOptions windowOptions)
    {
        try
        {
            window.Open(windowOptions);
            return true;
        }
        catch (DllNotFoundException)
        {
            // A release build for a platform whose window library is not packaged (linux-arm64)
            // ends here: one line that says what is missing instead of a stack trace.
            Console.Error.WriteLine("DivavAro cannot open its window: the raylib 5.5 library for this platform is missing; put it beside the executable or on the library path.");
            return false;
        }
    }

    private static int RunHeadless(AppOptions options, DataFolderLock folderLock)
    {
        var clock = new ManualClock();
        using var host = CreateHost(options, clock, new Engine.Rendering.NullRenderer());
        ReportUnlocked(host, folderLock);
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

    internal static GameHost CreateHost(AppOptions options, IClock clock, Engine.Rendering.IRenderer renderer)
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
        DeveloperConsole.For(host).AddCommandsOf(typeof(DivavAro.Utils.AdsConsoleCommands));
        DeveloperConsole.For(host).AddCommandsOf(typeof(DivavAro.UI.RateUsPopupUI));
        // The preview scenes stage a screen for a picture; an advert over it would hide it.
        bool previewScene = options.Scene is not null && options.Scene != FirstScene;
        GameScenes.Register(host, adsDevelopmentSwitch: options.NoAds || previewScene);
        host.Scenes.Register(GalleryScene.Name, _ => GalleryScene.Build());
        host.Scenes.Register(DurirIziPreview.SCENE_NAME, _ => DurirIziPreview.Build());
        foreach (var preview in PreviewScenes.All)
        {
            preview.Register(host, options.Scene == preview.Name ? options.Stage : null, options.Language);
        }
        LoadFirstScene(host, options.Scene ?? FirstScene);
        return host;
    }
}
