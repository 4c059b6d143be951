// AppRunner: the composition root. Builds the host for the window or headless, registers the
// scenes, loads the first one and runs the frame loop until quit.
using DivavAro.App.Gallery;
using DivavAro.Core;
using DivavAro.UI;
using Engine;
using Engine.Hosting;
using Engine.Raylib;
using Engine.Raylib.Audio;
using Engine.Resources;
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
        bool madeDataDirectory = false;
        try
        {
            CheckOutputPaths(options);
            madeDataDirectory = CheckDataDirectory(options.DataDirectory);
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
            // A start that never began leaves no empty data folder behind.
            if (madeDataDirectory)
            {
                RemoveIfEmpty(options.DataDirectory!);
            }
            return 1;
        }
    }

    // The folders the run writes its pictures to, checked before anything starts.
    private static void CheckOutputPaths(AppOptions options)
    {
        if (options.TourDirectory is { } tour && File.Exists(tour))
        {
            throw new StartupException($"--tour '{tour}' must name a folder for the pictures; it is a file.");
        }
        if (options.ScreenshotPath is { } screenshot)
        {
            string folder = Path.GetDirectoryName(Path.GetFullPath(screenshot))!;
            if (Directory.Exists(Path.GetFullPath(screenshot)))
            {
                throw new StartupException($"--screenshot '{screenshot}' must name a PNG file; it is a folder.");
            }
            if (!Directory.Exists(folder))
            {
                throw new StartupException($"--screenshot '{screenshot}' cannot be written: the folder {folder} does not exist.");
            }
        }
    }

    // Before the window opens, so a folder that cannot be had is one line, not a failed start.
    // True when the folder was made here.
    private static bool CheckDataDirectory(string? path)
    {
        if (path is null)
        {
            return false;
        }
        try
        {
            bool existed = Directory.Exists(path);
            Directory.CreateDirectory(path);
            return !existed;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            string why = File.Exists(path) ? "it is a file" : exception.Message;
            throw new StartupException($"--data-dir '{path}' cannot be used as the data folder: {why}", exception);
        }
    }

    private static void RemoveIfEmpty(string path)
    {
        try
        {
            if (Directory.Exists(path) && !Directory.EnumerateFileSystemEntries(path).Any())
            {
                Directory.Delete(path);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Left as it is: the start's own message is what matters.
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
            IconPath = Path.Combine(AppContext.BaseDirectory, "Content", "Icons", "icon_256.png"),
            PlacementPath = Path.Combine(options.DataDirectory ?? Engine.Storage.DataFolder.DefaultPathFor(GameHostOptions.DefaultProductName), Engine.Raylib.WindowPlacement.FileName),
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath),
        };
        // The row files are read on a worker while the window and its GL context are made.
        var tables = TableReadAhead.Start(new ContentLocator(ContentLocator.DefaultRoot));
        Open(window, windowOptions);
        try
        {
            using var host = CreateHost(options, new RealClock(), renderer, tables);
            using var nativeLog = NativeLog.AttachTo(host.Log);
            ReportUnlocked(host, folderLock);
            using var signals = new QuitSignals(host);
            using var audio = new RaylibAudioDevice(host.Log, host.Time);
            host.Audio.UseDevice(audio);
            var capture = CreateCapture(options, renderer);
            if (capture is not null)
            {
                host.AddSystem(FrameSlot.LateExtra, capture);
            }
            window.Run(host, windowOptions, () => signals.Received);
            if (renderer.FailedScreenshot is { } failed)
            {
                throw new StartupException($"--screenshot '{failed}' could not be written.");
            }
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

    private static void Open(RaylibWindow window, WindowOptions windowOptions)
    {
        try
        {
            window.Open(windowOptions);
        }
        catch (DllNotFoundException exception)
        {
            // A release build for a platform whose window library is not packaged (linux-arm64)
            // ends here: one line that says what is missing instead of a stack trace.
            throw new StartupException("DivavAro cannot open its window: the raylib 5.5 library for this platform is missing; put it beside the executable or on the library path.", exception);
        }
        catch (WindowUnavailableException exception)
        {
            throw new StartupException($"DivavAro cannot open its window: {exception.Message}. Start it on a desktop or under a virtual display (xvfb-run), or play without a window: --headless --frames N.", exception);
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

    internal static GameHost CreateHost(AppOptions options, IClock clock, Engine.Rendering.IRenderer renderer, TableReadAhead? tables = null)
    {
        var host = new GameHost(new GameHostOptions
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed,
            Clock = clock,
            Renderer = renderer,
            LogLevel = options.LogLevel,
            ConsoleLogLevel = options.Quiet ? Engine.Logging.LogLevel.Error : Engine.Logging.LogLevel.Debug,
        });
        // The host is this flow's from here on: the switches of the save manager and the stand-in
        // notifications belong to it.
        Halvex.SaveManager.PlainFiles = options.PlainSave;
        Sdk.Notifications.NotificationsManager.LaunchNotificationId = options.FromNotification;
        host.Console.AddCommandsOf(typeof(DivavAro.Utils.CheatConsoleMethod));
        host.Console.AddCommandsOf(typeof(DivavAro.Utils.RoundConsoleCommands));
        host.Console.AddCommandsOf(typeof(DivavAro.Utils.AdsConsoleCommands));
        host.Console.AddCommandsOf(typeof(DivavAro.UI.RateUsPopupUI));
        // The preview scenes stage a screen for a picture; an advert over it would hide it.
        bool previewScene = options.Scene is not null && options.Scene != FirstScene;
        GameScenes.Register(host, adsDevelopmentSwitch: options.NoAds || previewScene, tables);
        host.Scenes.Register(GalleryScene.Name, _ => GalleryScene.Build(host));
        host.Scenes.Register(DurirIziPreview.SCENE_NAME, _ => DurirIziPreview.Build(host));
        foreach (var preview in PreviewScenes.All)
        {
            preview.Register(host, options.Scene == preview.Name ? options.Stage : null, options.Language);
        }
        LoadFirstScene(host, options.Scene ?? FirstScene);
        return host;
    }
}
