// SdkWorker: the background side of a stand-in SDK. Work is scheduled on the host's real
// (unscaled) time; when it falls due, the frame hands it to a thread-pool thread, which runs it
// in order while the main thread goes on with its frame, as a phone SDK's own threads would.
// The frame waits for that batch in the late phase, after audio and before tweens (the host's
// declared frame order), so on the manual clock every event lands in a known frame and tests stay
// exact; a callback that touches game state without going through the main-thread dispatcher
// still races the frame's Update and tasks.
using Engine;
using Engine.Hosting;

namespace Sdk.Common;

public sealed class SdkWorker
{
    /// <summary>Longest the frame waits for a batch before it gives up and logs the hang.</summary>
    public static readonly TimeSpan JoinTimeout = TimeSpan.FromSeconds(10);

    // Frame times add up with rounding (60 frames of 1/60 s come to just under 1 s), so work due
    // within a microsecond of now counts as due: it lands on the frame its delay names.
    private const double DueTolerance = 1e-6;

    [ThreadStatic]
    private static string? _runningWorker;

    private readonly GameHost _host;
    private readonly object _gate = new();
    private readonly List<Item> _scheduled = [];
    private Task _batch = Task.CompletedTask;

    public SdkWorker(GameHost host, string name)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentException.ThrowIfNullOrEmpty(name);
        _host = host;
        Name = name;
        // A stand-in may be first touched inside a frame's systems (a tween's callback), where the
        // host refuses new systems: the dispatcher adds them before the next frame's systems run,
        // which is also the first frame the worker's work can fall due in.
        host.Dispatcher.Post(Register);
    }

    public string Name { get; }

    /// <summary>True on a thread while it runs this worker's work.</summary>
    public bool IsCurrentThread => _runningWorker == Name;

    /// <summary>True on a thread while it runs work of any stand-in worker.</summary>
    public static bool IsAnyWorkerThread => _runningWorker is not null;

    /// <summary>Real seconds since the host started: the clock the work is scheduled on.</summary>
    public double Now => _host.Time.UnscaledTotalTime;

    /// <summary>Number of pieces of work not yet run.</summary>
    public int PendingCount
    {
        get
        {
            lock (_gate)
            {
                return _scheduled.Count;
            }
        }
    }

    /// <summary>Runs <paramref name="work"/> on the worker once <paramref name="seconds"/> of real
    /// time have passed (at the earliest in the next frame). Safe from any thread.</summary>
    public void After(double seconds, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        double due = Now + (double.IsFinite(seconds) ? Math.Max(0, seconds) : 0);
        lock (_gate)
        {
            var item = new Item(due, work);
            int at = _scheduled.FindIndex(other => other.Due > due);
            _scheduled.Insert(at < 0 ? _scheduled.Count : at, item);
        }
    }

    /// <summary>Runs <paramref name="work"/> on the worker in the next frame.</summary>
    public void Post(Action work) => After(0, work);

    private void Register()
    {
        _host.AddSystem(FrameSlot.WorkerStart, new Phase(StartDueBatch));
        _host.AddSystem(FrameSlot.WorkerJoin, new Phase(JoinBatch));
    }

    // Runs every frame: a frame with nothing due allocates nothing.
    private void StartDueBatch()
    {
        List<Action> due;
        lock (_gate)
        {
            int count = CountDue(Now);
            if (count == 0)
            {
                return;
            }
            due = [.. _scheduled.Take(count).Select(item => item.Work)];
            _scheduled.RemoveRange(0, count);
        }
        StartBatch(due);
    }

    /// <summary>How many scheduled pieces, from the front (they are kept in due order), are due at <paramref name="now"/>.</summary>
    private int CountDue(double now)
    {
        int count = 0;
        while (count < _scheduled.Count && _scheduled[count].Due <= now + DueTolerance)
        {
            count++;
        }
        return count;
    }

    // The thread takes its host along, so the stand-ins' static faces find this game's state there.
    private void StartBatch(List<Action> due) => _batch = Task.Run(() => HostFlow.Run(_host, () => RunBatch(due)));

    private void RunBatch(List<Action> due)
    {
        _runningWorker = Name;
        try
        {
            foreach (var work in due)
            {
                try
                {
                    work();
                }
                catch (Exception exception)
                {
                    // The SDK's thread survives a failing listener, as the phone SDKs' do.
                    _host.Log.Exception(exception, $"in a callback on the {Name} SDK thread");
                }
            }
        }
        finally
        {
            _runningWorker = null;
        }
    }

    private void JoinBatch()
    {
        if (!_batch.Wait(JoinTimeout))
        {
            _host.Log.Error($"The {Name} SDK thread has not finished its callbacks after {JoinTimeout.TotalSeconds} s.");
        }
    }

    private readonly record struct Item(double Due, Action Work);

    private sealed class Phase(Action run) : IFrameSystem
    {
        public void RunFrame(GameHost host) => run();
    }
}
