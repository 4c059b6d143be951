// FrameworkLoopBenchmark: the framework facilities that run inside the frame: a raise of the
// event bus to three handlers, taking a copy out of a warm pool and returning it, and one
// frame of a state machine ticking its state. Target: 0 bytes allocated by each.
// Run: dotnet run -c Release --project bench/Framework.Bench -- --filter '*FrameworkLoop*'
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Halvex;

namespace Framework.Bench;

[MemoryDiagnoser]
[MedianColumn]
public class FrameworkLoopBenchmark
{
    private const int EventId = 4242;

    private readonly BaseEventData _data = new();
    private HeadlessHost _headless = null!;
    private Pool _pool = null!;
    private string _folder = "";
    private int _handled;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "divavaro-bench", Guid.NewGuid().ToString("N"));
        _headless = new HeadlessHost(_folder, rethrowExceptions: false);
        for (int i = 0; i < 3; i++)
        {
            EventManager.Register(EventId, _ => _handled++);
        }
        _headless.Host.Templates.Register("Bench/Coin", root => root.AddComponent<PooledObject>());
        _pool = Pool.CreatePool(true, true, 4, _headless.Host.Templates.Load("Bench/Coin")!, 0);
        var machine = new SceneObject(_headless.Host, "Machine").AddComponent<StateMachine>();
        machine.Init([new State("Idle")], "Idle", false);
    }

    [Benchmark(Description = "EventManager.TriggerEvent: three handlers")]
    public int Trigger()
    {
        EventManager.TriggerEvent(EventId, _data);
        return _handled;
    }

    [Benchmark(Description = "Pool: GetPooledObject then ReturnToPool")]
    public int GetAndReturn()
    {
        var pooled = _pool.GetPooledObject()!;
        _pool.ReturnToPool(pooled);
        return _pool.IdleCount;
    }

    [Benchmark(Description = "One frame with a ticking state machine")]
    public long Frame()
    {
        _headless.Step();
        return _headless.Host.Time.FrameCount;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EventManager.ClearEvent(EventId);
        _headless.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
