// HeadlessHost: the engine with no window: a manual clock, a null renderer and pointer input
// fed by the caller, and a calendar that starts where the caller says. Tests and tools run the
// game on it.
using System.Diagnostics;
using System.Numerics;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Hosting;

public sealed class HeadlessHost : IDisposable
{
    private readonly ManualClock _clock;

    /// <summary>The local time a headless host starts at unless told otherwise: a weekday morning in
    /// the middle of a month, so that a run never depends on the day it happens.</summary>
    public static readonly DateTime DefaultLocalStart = new(2030, 1, 15, 10, 0, 0);

    /// <summary>A host over <paramref name="dataDirectory"/> whose calendar starts at
    /// <paramref name="localStart"/> (default <see cref="DefaultLocalStart"/>) and then moves with
    /// the manual clock.</summary>
    public HeadlessHost(string dataDirectory, int seed = 1, string? contentDirectory = null, bool rethrowExceptions = true, DateTime? localStart = null)
    {
        _clock = new ManualClock();
        Host = new GameHost(new GameHostOptions
        {
            LocalTime = new ClockLocalTime(localStart ?? DefaultLocalStart, _clock),
            DataDirectory = dataDirectory,
            ContentDirectory = contentDirectory,
            Seed = seed,
            Clock = _clock,
            Renderer = new NullRenderer(),
            LogToConsole = false,
            // Tests and tools read the flows' steps back from the log.
            LogLevel = Engine.Logging.LogLevel.Debug,
            RethrowComponentExceptions = rethrowExceptions,
        });
    }

    public GameHost Host { get; }

    public CanvasViewport Viewport => Host.Renderer.Viewport;

    /// <summary>Seconds per frame: one over the target frame rate (60 when uncapped).</summary>
    public double FrameSeconds => 1.0 / (Host.Time.TargetFrameRate > 0 ? Host.Time.TargetFrameRate : 60);

    /// <summary>Advances the clock by one frame's time and runs the frame.</summary>
    public void Step() => Step(FrameSeconds);

    public void Step(double seconds)
    {
        _clock.Advance(seconds);
        long start = Stopwatch.GetTimestamp();
        Host.Step();
        var elapsed = Stopwatch.GetElapsedTime(start);
        if (elapsed > LongestStep)
        {
            LongestStep = elapsed;
        }
    }

    /// <summary>The longest wall-clock time one frame took since the host started or
    /// <see cref="ResetLongestStep"/>: the game's own code, since the headless renderer draws nothing.</summary>
    public TimeSpan LongestStep { get; private set; }

    public void ResetLongestStep() => LongestStep = TimeSpan.Zero;

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void RunFor(double seconds)
    {
        double end = _clock.Now + seconds - 1e-9;
        while (_clock.Now < end)
        {
            Step();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="timeoutSeconds"/> of game clock.</summary>
    public void RunUntil(Func<bool> condition, double timeoutSeconds = 60)
    {
        double end = _clock.Now + timeoutSeconds;
        while (!condition())
        {
            if (_clock.Now >= end)
            {
                throw new TimeoutException($"The condition did not hold within {timeoutSeconds} s of game clock.");
            }
            Step();
        }
    }

    /// <summary>Sets the pointer for the next frame, in canvas pixels (origin top-left).</summary>
    public void PointerAt(Vector2 canvasPosition, bool down) =>
        Host.Input.FeedPointer(Viewport.CanvasToWindow(canvasPosition), down);

    public void Dispose() => Host.Dispose();
}
