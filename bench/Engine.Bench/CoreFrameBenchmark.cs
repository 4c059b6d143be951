// CoreFrameBenchmark: one frame of 1000 objects with a trivial Update and 100 running tasks.
// Target: 0 bytes allocated per frame in steady state, at most 0.2 ms per frame.
using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Tasks;

namespace Engine.Bench;

/// <summary>
/// Measures the cost of one engine frame without a window. Setup builds a headless scene of
/// spinning components and endless tasks and runs it past its first frames; each measured operation
/// is then a single Step on that same scene, and Cleanup removes it.
/// </summary>
[MemoryDiagnoser]
public class CoreFrameBenchmark
{
    private HeadlessHost _headless = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "divavaro-bench", Guid.NewGuid().ToString("N"));
        _headless = new HeadlessHost(_folder, rethrowExceptions: false);
        var root = new SceneObject(_headless.Host, "Root");
        for (int i = 0; i < 1000; i++)
        {
            new SceneObject($"Spinner {i}", root).AddComponent<Spinner>();
        }
        // Tasks are started on a component, so the root gets a spinner too, which makes 1001
        // updates in a frame.
        var host = root.AddComponent<Spinner>();
        // A million seconds is over eleven days: the 50 tasks sharing this wait stay asleep, while
        // the other 50 resume each frame.
        var longWait = new WaitForSeconds(1e6f);
        for (int i = 0; i < 100; i++)
        {
            host.StartTask(i % 2 == 0 ? EveryFrame() : Waiting(longWait));
        }
        // Keeps the work of the first frames out of the measurement.
        _headless.StepFrames(10);
    }

    [Benchmark(Description = "frame: 1000 updates + 100 tasks")]
    public void Frame() => _headless.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _headless.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static IEnumerator EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator Waiting(WaitForSeconds wait)
    {
        while (true)
        {
            yield return wait;
        }
    }

    private sealed class Spinner : Component
    {
        private float _angle;

        public float Angle => _angle;

        protected override void Update() => _angle += Host.Time.DeltaTime * 90f;
    }
}
