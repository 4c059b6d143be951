// SdkScheduler: when and on which thread the stand-ins answer. An answer falls due after its
// latency on the host's real-time clock and is delivered at the start of that frame, on a worker
// thread as the phone SDKs do, while the frame waits for it: the caller must still hop back to the
// main thread, yet every answer lands on a known frame, so the manual clock of a test stays exact.
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Hosting;

namespace Sdk.Common;

public sealed class SdkScheduler : IFrameSystem
{
    /// <summary>How long a frame waits for an answer running on a worker thread.</summary>
    public static readonly TimeSpan WorkerTimeout = TimeSpan.FromSeconds(5);

    private static readonly ConditionalWeakTable<GameHost, SdkScheduler> Schedulers = new();

    private readonly GameHost _host;
    private readonly ConcurrentQueue<(double At, Action Answer, bool Main)> _incoming = new();
    private readonly List<(double At, Action Answer, bool Main)> _pending = [];
    private readonly List<(Action Answer, bool Main)> _due = [];

    private SdkScheduler(GameHost host)
    {
        _host = host;
        host.AddSystem(FramePhase.EarlyUpdate, this);
    }

    /// <summary>False runs every answer on the main thread instead (a test that wants no threads).</summary>
    public bool DeliverOnWorkerThread { get; set; } = true;

    /// <summary>Answers queued and not yet delivered.</summary>
    public int PendingCount => _pending.Count + _incoming.Count;

    /// <summary>The scheduler of <paramref name="host"/>, made on first use.</summary>
    public static SdkScheduler For(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return Schedulers.GetValue(host, static h => new SdkScheduler(h));
    }

    /// <summary>Runs <paramref name="answer"/> once <paramref name="seconds"/> of real time have
    /// passed (0 or less: on the next frame). Safe from any thread.</summary>
    public void After(double seconds, Action answer) => Enqueue(seconds, answer, main: false);

    /// <summary>As <see cref="After"/>, always on the main thread: for the services that answer there.</summary>
    public void AfterOnMainThread(double seconds, Action answer) => Enqueue(seconds, answer, main: true);

    void IFrameSystem.RunFrame(GameHost host)
    {
        while (_incoming.TryDequeue(out var item))
        {
            _pending.Add(item);
        }
        if (_pending.Count == 0)
        {
            return;
        }
        double now = host.Time.UnscaledTotalTime + 1e-6;
        // Due answers go in the order they were asked for; one asked for while delivering waits a
        // frame. Sorted out by hand: answers wait for many frames, and a waiting frame allocates nothing.
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            var item = _pending[i];
            if (item.At <= now)
            {
                _due.Add((item.Answer, item.Main));
            }
            else
            {
                _pending[kept++] = item;
            }
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
        foreach (var (answer, main) in _due)
        {
            Deliver(answer, main);
        }
        _due.Clear();
    }

    private void Enqueue(double seconds, Action answer, bool main)
    {
        ArgumentNullException.ThrowIfNull(answer);
        double delay = double.IsFinite(seconds) ? Math.Max(0, seconds) : 0;
        _incoming.Enqueue((_host.Time.UnscaledTotalTime + delay, answer, main));
    }

    private void Deliver(Action answer, bool main)
    {
        if (main || !DeliverOnWorkerThread)
        {
            Run(answer);
            return;
        }
        var finished = new ManualResetEventSlim();
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            Run(answer);
            finished.Set();
        }, null);
        if (finished.Wait(WorkerTimeout))
        {
            finished.Dispose();
            return;
        }
        // Left undisposed: the late worker still signals it.
        _host.Log.Warning($"A stand-in answer took longer than {WorkerTimeout.TotalSeconds} s on its worker thread; the frame goes on without it.");
    }

    private void Run(Action answer)
    {
        try
        {
            answer();
        }
        catch (Exception exception) // an answer's fault is the receiver's; it must not stop the frame
        {
            _host.Log.Exception(exception, "in a stand-in answer");
        }
    }
}
