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

    public static int Run(AppOptions options)
    {
        Halvex.SaveManager.PlainFiles = options.PlainSave;
        return options.Headless ? RunHeadless(options) : RunWindow(options);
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
        if (!TryOpen(window, windowOptions))
            return 1;
        try
        {
            using var host = CreateHost(options, new RealClock(), renderer);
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

    private static int RunHeadless(AppOptions options)
    {
        var clock = new ManualClock();
        using var host = CreateHost(options, clock, new Engine.Rendering.NullRenderer());
        for (long frame = 0; frame < options.Frames && !host.QuitRequested; frame++)
        {
            clock.Advance(1.0 / Math.Max(host.Time.TargetFrameRate, 60));
            host.Step();
        }
        host.Quit();
        return 0;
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
        DeveloperConsole.For(host).AddCommandsOf(typeof(DivavAro.UI.RateUsPopupUI));
        GameScenes.Register(host);
        host.Scenes.Register(GalleryScene.Name, _ => GalleryScene.Build());
        host.Scenes.Register(DivavAro.UI.DurirIziPreview.SCENE_NAME, _ => DivavAro.UI.DurirIziPreview.Build());
        DivavAro.UI.RoundEndPreview.Register(host);
        host.Scenes.Register(DivavAro.UI.GameplayPreview.SCENE_NAME, _ => DivavAro.UI.GameplayPreview.Build());
        host.Scenes.Register(DivavAro.UI.PopupPreview.SCENE_NAME, _ => DivavAro.UI.PopupPreview.Build());
        host.Scenes.Register(DivavAro.UI.SettingsCollectionPreview.SCENE_NAME, _ => DivavAro.UI.SettingsCollectionPreview.Build());
        host.Scenes.LoadScene(options.Scene ?? FirstScene);
        return host;
    }
}
