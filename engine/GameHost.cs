// GameHost: the engine's frame loop and the systems and services every component reaches through
// it. Several hosts may run in one process (tests run games side by side); nothing of one is seen
// by another. Code with no component at hand is handed the host, or, for the static faces of the
// layers above, finds it through HostFlow.
using Engine.Audio;
using Engine.Core;
using Engine.DevConsole;
using Engine.Haptics;
using Engine.Hosting;
using Engine.Input;
using Engine.Localization;
using Engine.Logging;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Resources;
using Engine.Storage;
using Engine.Tasks;
using Engine.Threading;
using Engine.Timing;
using Engine.Tweens;
using Engine.UI;

namespace Engine;

public sealed class GameHost : IDisposable
{
    private readonly IClock _clock;
    private readonly List<IFrameSystem>[] _slots = [.. Enum.GetValues<FrameSlot>().Select(static _ => new List<IFrameSystem>())];
    private readonly Lazy<LocalizationService> _localization;
    private FramePhase? _runningPhase;
    private readonly Dictionary<string, GlobalRandom> _randomStreams = new(StringComparer.Ordinal);
    private bool _quitSent;

    public GameHost(GameHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        HostFlow.Enter(this);
        ProductName = options.ProductName;
        RethrowComponentExceptions = options.RethrowComponentExceptions;
        _clock = options.Clock;
        Renderer = options.Renderer;
        Log = new Logger(options.LogToConsole ? System.Console.Out : null, options.LogLevel, options.ConsoleLogLevel);
        DataFolder = new DataFolder(options.DataDirectory ?? DataFolder.DefaultPathFor(options.ProductName));
        Log.OpenFile(Path.Combine(DataFolder.Path, LogFileName));
        Content = new ContentLocator(options.ContentDirectory ?? ContentLocator.DefaultRoot);
        Settings = new SettingsStore(DataFolder.GetPath(SettingsStore.FileName), Log);
        DeviceId = DeviceIdentity.Get(DataFolder, options.ProductName);
        LocalTime = options.LocalTime;
        Time = new GameTime(_clock.Now);
        Random = new GlobalRandom(options.Seed ?? Environment.TickCount);
        Dispatcher = new MainThreadDispatcher(Log.Exception);
        Tasks = new TaskRunner(Time, ReportException);
        Templates = new TemplateRegistry(this);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Services = new HostServices(this);
        Haptics = new HapticsService(new DesktopHaptics(Time));
        _localization = new(() => new LocalizationService(Content, Settings, Log));
        Console = DeveloperConsole.WithOverlay(Log);
        AddSystem(FrameSlot.ConsoleInput, Console.Overlay!);
        AddSystem(FrameSlot.ConsoleDrawing, Console.Overlay!.Drawing);
        Ui = new UiSystem(this);
        AddSystem(FrameSlot.UiInput, Ui.Events);
        AddSystem(FrameSlot.UiFocus, Ui.Focus);
        AddSystem(FrameSlot.Ui, Ui);
        Audio = new AudioSystem(this);
        AddSystem(FrameSlot.Audio, Audio);
        Tweens = new TweenRunner(this);
        AddSystem(FrameSlot.Tweens, Tweens);
        Log.Info($"{ProductName} started; data folder {DataFolder.Path}; random seed {Random.Seed}.");
    }

    /// <summary>The log file, relative to the data folder.</summary>
    public static readonly string LogFileName = Path.Combine("Logs", "game.log");

    public string ProductName { get; }

    public GameTime Time { get; }

    public SceneManager Scenes { get; }

    public TaskRunner Tasks { get; }

    public TemplateRegistry Templates { get; }

    public MainThreadDispatcher Dispatcher { get; }

    /// <summary>The game's generator. Only what the game decides draws from it, so that a seed
    /// replays the same game; anything whose number of draws depends on the date, the machine or
    /// frame timing takes a stream of its own from <see cref="RandomStream"/>.</summary>
    public GlobalRandom Random { get; }

    /// <summary>Local date and time for everything that reads the calendar.</summary>
    public TimeProvider LocalTime { get; }

    public Logger Log { get; }

    public DataFolder DataFolder { get; }

    public ContentLocator Content { get; }

    public SettingsStore Settings { get; }

    /// <summary>An identifier stable for this machine.</summary>
    public string DeviceId { get; }

    public InputState Input { get; } = new();

    public IRenderer Renderer { get; }

    /// <summary>The UI: canvases, the event system, fonts, and the layout and drawing pass.</summary>
    public UiSystem Ui { get; }

    public TweenRunner Tweens { get; }

    public AudioSystem Audio { get; }

    public HapticsService Haptics { get; }

    public DeveloperConsole Console { get; }

    /// <summary>Languages and string tables, read when first asked for (after the settings the
    /// caller may have set).</summary>
    public LocalizationService Localization => _localization.Value;

    /// <summary>Per-host state of the layers above the engine, one value per type.</summary>
    public HostServices Services { get; }

    /// <summary>Writes of data files handed off the frame to a worker, in order; the host waits for
    /// them when it is disposed.</summary>
    public BackgroundWriter FileWrites { get; } = new();

    /// <summary>True once Quit has run; the backend leaves its loop.</summary>
    public bool QuitRequested { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Raised after the quit notifications, before the settings are saved.</summary>
    public event Action? Quitting;

    internal Lifecycle Lifecycle { get; }

    internal bool RethrowComponentExceptions { get; }

    /// <summary>The generator of the stream <paramref name="name"/>, derived from the game's seed and
    /// the name: independent of <see cref="Random"/> and of every other stream.</summary>
    public GlobalRandom RandomStream(string name)
    {
        if (!_randomStreams.TryGetValue(name, out var stream))
        {
            stream = Random.Derive(name);
            _randomStreams.Add(name, stream);
        }
        return stream;
    }

    /// <summary>Runs <paramref name="system"/> every frame in <paramref name="slot"/> (see
    /// <see cref="FrameOrder"/>), after the systems already there. Refused while a phase's systems
    /// run: the frame order would depend on when the call came.</summary>
    public void AddSystem(FrameSlot slot, IFrameSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        ThrowIfRunningSystems("added");
        _slots[(int)slot].Add(system);
    }

    public bool RemoveSystem(FrameSlot slot, IFrameSystem system)
    {
        ThrowIfRunningSystems("removed");
        return _slots[(int)slot].Remove(system);
    }

    /// <summary>Runs one frame. The order is fixed: time, input, dispatcher, early systems,
    /// Start, Update, tasks, LateUpdate, late systems, loads, destruction, drawing, overlays; the
    /// systems of each phase in the order FrameOrder declares.</summary>
    public void Step()
    {
        HostFlow.Enter(this);
        Time.Advance(_clock.Now);
        Input.BeginFrame();
        Dispatcher.Drain();
        RunSystems(FramePhase.EarlyUpdate);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Tasks.ResumeAll();
        Lifecycle.RunLateUpdates();
        RunSystems(FramePhase.LateUpdate);
        Scenes.ProcessPending();
        Templates.ProcessPending();
        Lifecycle.FlushDestroyed();
        Renderer.BeginFrame(Color.Black);
        RunSystems(FramePhase.Render);
        RunSystems(FramePhase.Overlay);
        Renderer.EndFrame();
    }

    /// <summary>Window focus lost or gained.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
        {
            return;
        }
        HasFocus = hasFocus;
        Lifecycle.Broadcast(component => component.RunOnApplicationFocus(hasFocus));
        SaveSettingsWhenLeaving(!hasFocus);
    }

    /// <summary>Window minimized (paused) or restored.</summary>
    public void NotifyPause(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }
        IsPaused = paused;
        Lifecycle.Broadcast(component => component.RunOnApplicationPause(paused));
        SaveSettingsWhenLeaving(paused);
    }

    // The player may not come back: what the settings hold is on disk before the game goes to the background.
    private void SaveSettingsWhenLeaving(bool leaving)
    {
        if (leaving)
        {
            Settings.Save();
        }
    }

    /// <summary>Sends the quit notification once, saves the settings and asks the backend to stop.</summary>
    public void Quit()
    {
        if (_quitSent)
        {
            return;
        }
        _quitSent = true;
        Lifecycle.Broadcast(static component => component.RunOnApplicationQuit());
        Quitting?.Invoke();
        Settings.Save();
        Log.Info($"{ProductName} quit after {Time.FrameCount} frames.");
        QuitRequested = true;
    }

    /// <summary>True once disposed: the flow no longer counts it as its host.</summary>
    public bool IsDisposed { get; private set; }

    public void Dispose()
    {
        // A write still on a worker must not outlive the host.
        Settings.WaitForWrites();
        FileWrites.WaitForWrites();
        IsDisposed = true;
        Log.Dispose();
        HostFlow.Leave(this);
    }

    private void RunSystems(FramePhase phase)
    {
        _runningPhase = phase;
        try
        {
            var order = FrameOrder.Slots;
            for (int s = 0; s < order.Count; s++)
            {
                if (order[s].Phase != phase)
                {
                    continue;
                }
                var systems = _slots[(int)order[s].Slot];
                for (int i = 0; i < systems.Count; i++)
                {
                    systems[i].RunFrame(this);
                }
            }
        }
        finally
        {
            _runningPhase = null;
        }
    }

    private void ThrowIfRunningSystems(string change)
    {
        if (_runningPhase is { } phase)
        {
            throw new InvalidOperationException(
                $"A frame system cannot be {change} while the {phase} systems run. Do it between frames, or post it with Dispatcher.Post: it then takes effect before the next frame's systems.");
        }
    }

    private void ReportException(Exception exception, string context)
    {
        if (RethrowComponentExceptions)
        {
            throw new InvalidOperationException($"Exception {context}", exception);
        }
        Log.Exception(exception, context);
    }
}
