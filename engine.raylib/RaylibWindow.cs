// RaylibWindow: runs a GameHost in a native window. Maps the mouse to the single pointer,
// Escape to the back key, the gamepads to the gamepad input, focus and minimize to the focus and pause notifications, F11 and
// Alt+Enter to full screen, and the close button to quit; it opens where and how it was left; the hand cursor over what can be pressed.
using Engine.Input;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed class RaylibWindow
{
    public const string Title = "DivavAro";

    private const double MinimizedPollSeconds = 0.1;

    private readonly RaylibRenderer _renderer;
    private readonly Func<int> _nextPressed;
    // The frame's queued key presses, read once: the full-screen keys and the game both see them.
    private readonly List<int> _pressed = [];
    private int _nextPressedIndex;
    private RaylibGamepadFeed? _gamepads;
    private WindowPlacementKeeper _placement = new(null);
    private int _appliedFrameRate = int.MinValue;
    private bool _showsHand;
    private bool _altWasDown;

    public RaylibWindow(RaylibRenderer renderer)
    {
        _renderer = renderer;
        _nextPressed = NextPressed;
    }

    /// <summary>Opens the window. Call before creating the host, so the renderer can measure it.</summary>
    /// <exception cref="WindowUnavailableException">No window can be had: no display, or the window
    /// system refused it.</exception>
    public void Open(WindowOptions options)
    {
        NativeLog.Install();
        NativeHeap.KeepLargeBlocksReturnable();
        // No multisampling: every picture brings its own soft edge in its alpha, and a 4x
        // framebuffer would keep four colour and depth samples of every window pixel.
        // Always run: otherwise Raylib waits inside the frame while the window is minimised, and
        // the game never hears of it; the loop below pauses the game itself.
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        // A size given on the command line is for this run only: nothing is restored or kept.
        _placement = new WindowPlacementKeeper(options.Size is null ? options.PlacementPath : null);
        var remembered = _placement.Remembered;
        var size = options.Size ?? (remembered is null ? (540, 960) : (remembered.Width, remembered.Height));
        WindowStart.Open(size.Width, size.Height, Title);
        X11WindowLoss.Install();
        SetIcon(options.IconPath);
        if (remembered is not null)
        {
            _placement.Restore();
        }
        else if (options.Size is null)
        {
            FitToScreen();
        }
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(270, 480);
        if (options.Fullscreen || remembered is { Fullscreen: true })
        {
            Rl.ToggleBorderlessWindowed();
        }
        _renderer.Viewport.Resize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
    }

    /// <summary>Runs frames until the window closes, the host quits or the frame budget is spent.
    /// <paramref name="quitAsked"/> tells whether a quit was asked from outside (a signal): while the
    /// window is minimised no frame runs to hear of it, so the loop asks.</summary>
    public void Run(GameHost host, WindowOptions options, Func<bool>? quitAsked = null)
    {
        bool focused = true;
        bool minimized = false;
        while (!host.QuitRequested)
        {
            if (Rl.WindowShouldClose() || X11WindowLoss.WindowLost)
            {
                if (X11WindowLoss.WindowLost)
                {
                    host.Log.Warning("The window was destroyed from outside: quitting.");
                }
                host.Quit();
                break;
            }
            ApplyFrameRate(host.Time.TargetFrameRate);
            TakePressedKeys();
            HandleFullscreenKeys(host);
            UpdateNotifications(host, ref focused, ref minimized);
            if (minimized)
            {
                // A minimised game is paused, as an app in the background is: no frames, only
                // the window's events, until it is restored or closed.
                if (quitAsked?.Invoke() == true)
                {
                    host.Log.Info("A quit was asked while the window was minimised: quitting.");
                    host.Quit();
                    break;
                }
                Rl.PollInputEvents();
                Rl.WaitTime(MinimizedPollSeconds);
                continue;
            }
            FeedInput(host.Input);
            (_gamepads ??= new RaylibGamepadFeed(host.Log)).Feed(host.Input);
            bool lastFrame = options.Frames is { } limit && host.Time.FrameCount + 1 >= limit;
            if (lastFrame && options.ScreenshotPath is not null)
            {
                _renderer.RequestScreenshot(options.ScreenshotPath);
            }
            host.Step();
            UpdateCursor(host);
            _placement.Track();
            if (lastFrame)
            {
                host.Quit();
            }
        }
        _placement.Save(host.Log);
    }

    public static void Close() => Rl.CloseWindow();

    private void UpdateCursor(GameHost host)
    {
        bool hand = host.Ui.Events.IsPointerOverInteractable;
        if (hand != _showsHand)
        {
            _showsHand = hand;
            Rl.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    private static void SetIcon(string? path)
    {
        if (path is null || !File.Exists(path))
        {
            return;
        }
        var image = Rl.LoadImage(path);
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Rl.SetWindowIcon(image);
        Rl.UnloadImage(image);
    }

    private static void FitToScreen()
    {
        int monitor = Rl.GetCurrentMonitor();
        int screenHeight = Rl.GetMonitorHeight(monitor);
        int screenWidth = Rl.GetMonitorWidth(monitor);
        if (screenHeight <= 0 || screenWidth <= 0)
        {
            return;
        }
        int height = Math.Min(960, (int)(screenHeight * 0.85f));
        int width = height * 9 / 16;
        Rl.SetWindowSize(width, height);
        Rl.SetWindowPosition((screenWidth - width) / 2, (screenHeight - height) / 2);
    }

    private void ApplyFrameRate(int frameRate)
    {
        if (frameRate != _appliedFrameRate)
        {
            _appliedFrameRate = frameRate;
            Rl.SetTargetFPS(Math.Max(frameRate, 0));
        }
    }

    private void TakePressedKeys()
    {
        _pressed.Clear();
        _nextPressedIndex = 0;
        for (int key = Rl.GetKeyPressed(); key != 0; key = Rl.GetKeyPressed())
        {
            _pressed.Add(key);
        }
    }

    private int NextPressed() => _nextPressedIndex < _pressed.Count ? _pressed[_nextPressedIndex++] : 0;

    private void HandleFullscreenKeys(GameHost host)
    {
        // Alt may have gone up again before the frame that sees Enter: held at the end of the
        // frame before counts too.
        bool altDown = Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt);
        int toggles = FullscreenKeys.CountToggles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_pressed), altDown || _altWasDown);
        _altWasDown = altDown;
        for (int i = 0; i < toggles; i++)
        {
            Rl.ToggleBorderlessWindowed();
            host.Log.Info(Rl.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "Full screen on." : "Full screen off.");
        }
    }

    private static void UpdateNotifications(GameHost host, ref bool focused, ref bool minimized)
    {
        bool nowFocused = Rl.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            host.NotifyFocus(focused);
        }
        bool nowMinimized = Rl.IsWindowMinimized();
        if (nowMinimized != minimized)
        {
            minimized = nowMinimized;
            host.Log.Info(minimized ? "The window was minimised: the game pauses." : "The window is back: the game resumes.");
            host.NotifyPause(minimized);
        }
    }

    private void FeedInput(InputState input)
    {
        input.FeedPointer(Rl.GetMousePosition(), Rl.IsMouseButtonDown(MouseButton.Left));
        input.FeedWheel(Rl.GetMouseWheelMove());
        RaylibKeyFeed.Feed(input, _nextPressed, static key => Rl.IsKeyDown(key));
        for (int character = Rl.GetCharPressed(); character != 0; character = Rl.GetCharPressed())
        {
            input.FeedCharacter((char)character);
        }
    }
}
