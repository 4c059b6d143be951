// BagTearBenchmark: frames of the gameplay screen while its bag is torn by a pointer dragged
// along the tear line, one step per frame (every frame scrubs the tearing animation, ticks the
// haptics and keeps the tearing sound going), for a new and a returning player. Each iteration
// tears a fresh bag to 95 % of the line, so it never opens. Target: 0 bytes allocated per frame.
using System.Numerics;
using BenchmarkDotNet.Attributes;
using DivavAro.Gameplay;
using DivavAro.UI;
using Engine.UI;

namespace Game.Bench;

[MemoryDiagnoser]
[InvocationCount(FramesPerTear)]
public class BagTearBenchmark
{
    private const int FramesPerTear = 1000;
    private const float TornShare = 0.95f;

    private BenchWorld _world = null!;
    private DurirIziUI _bag = null!;
    private Vector2 _lineStart;
    private Vector2 _lineEnd;
    private int _frame;

    [Params("new", "returning")]
    public string Player { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _world = BenchWorld.For(Player);
        _world.StartRound(bags: 5, tutorialDone: true);
        _world.Settle();
        _bag = GameController.I!.BagController.DurirIzi!;
        Span<Vector2> corners = stackalloc Vector2[4];
        _bag.Slider.GetComponent<RectTransform>()!.GetCanvasCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        float y = (min.Y + max.Y) / 2;
        (_lineStart, _lineEnd) = (new Vector2(min.X, y), new Vector2(max.X, y));
    }

    [IterationSetup]
    public void PressAtTheNotch()
    {
        _bag.ResetBag();
        _world.Headless.Step();
        _world.Pointer(_lineStart, true);
        _frame = 0;
    }

    [IterationCleanup]
    public void Release()
    {
        _world.Pointer(Vector2.Lerp(_lineStart, _lineEnd, TornShare), false);
        // A full iteration (not the single-call warm-up runs) must have torn the bag most of the way.
        if (_frame == FramesPerTear && (_bag.Slider.Value >= DurirIziUI.MAX_TEAR_VALUE || _bag.Slider.Value < DurirIziUI.MAX_TEAR_VALUE * 0.9f))
        {
            throw new InvalidOperationException($"The drag tore the bag to {_bag.Slider.Value}, not to about 95 % of the line.");
        }
    }

    [Benchmark(Description = "Gameplay screen, bag being torn: one drag step per frame")]
    public void TearFrame()
    {
        _frame++;
        _world.Pointer(Vector2.Lerp(_lineStart, _lineEnd, TornShare * _frame / FramesPerTear), true);
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
