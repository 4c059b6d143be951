// GameHost: the engine's frame loop and the services every component reaches through it.
// One host runs per process; GameHost.Current names it for code that has no component at hand.
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;
using Engine.Randomness;
using Engine.Rendering;
using Engine.Resources;
using Engine.Storage;
using Engine.Tasks;
using Engine.Threading;
using Engine.Timing;

namespace Engine;

public sealed class GameHost : IDisposable
{
    private readonly IClock _clock;
    private readonly List<IFrameSystem>[] _systems = [[], [], [], []];
    private readonly Dictionary<string, GlobalRandom> _randomStreams = new(StringComparer.Ordinal);
    private bool _quitSent;

    public GameHost(GameHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (Current is not null)
        {
            throw new InvalidOperationException("A GameHost is already running; dispose it before creating another.");
        }
        Current = this;
        ProductName = options.ProductName;
        RethrowComponentExceptions = options.RethrowComponentExceptions;
        _clock = options.Clock;
        Renderer = options.Renderer;
        Log = new Logger(options.LogToConsole ? Console.Out : null, options.LogLevel, options.ConsoleLogLevel);
        DataFolder = new DataFolder(options.DataDirectory ?? DataFolder.DefaultPathFor(options.ProductName));
        Log.OpenFile(Path.Combine(DataFolder.Path, LogFileName));
        Content = new ContentLocator(options.ContentDirectory ?? Path.Combine(AppContext.BaseDirectory, "Content"));
        Settings = new SettingsStore(DataFolder.GetPath(SettingsStore.FileName), Log);
        DeviceId = DeviceIdentity.Get(DataFolder, options.ProductName);
        LocalTime = options.LocalTime;
        Time = new GameTime(_clock.Now);
        Random = new GlobalRandom(options.Seed ?? Environment.TickCount);
        Dispatcher = new MainThreadDispatcher(Log.Exception);
        Tasks = new TaskRunner(Time, ReportException);
        Templates = new TemplateRegistry(Time);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Log.Info($"{ProductName} started; data folder {DataFolder.Path}; random seed {Random.Seed}.");
    }

    /// <summary>The log file, relative to the data folder.</summary>
    public static readonly string LogFileName = Path.Combine("Logs", "game.log");

    /// <summary>The running host, or null when none is.</summary>
    public static GameHost? Current { get; private set; }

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

    public void AddSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Add(system);

    public void RemoveSystem(FramePhase phase, IFrameSystem system) => _systems[(int)phase].Remove(system);

    /// <summary>Runs one frame. The order is fixed: time, input, dispatcher, early systems,
    /// Start, Update, tasks, LateUpdate, late systems, loads, destruction, drawing, overlays.</summary>
    public void Step()
    {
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

    public void Dispose()
    {
        // A write still on a worker must not outlive the host.
        Settings.WaitForWrites();
        FileWrites.WaitForWrites();
        Log.Dispose();
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        var systems = _systems[(int)phase];
        for (int i = 0; i < systems.Count; i++)
        {
            systems[i].RunFrame(this);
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
