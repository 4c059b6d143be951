// BagOpenBenchmark: frames of the gameplay screen while a torn bag opens, for a new and a
// returning player: the item pops out of the bag with its spin and waits to be shown in its
// reward popup. Each iteration opens a fresh bag and measures the first second of its opening
// (the popup comes after it); the popup is then closed and the next bag arrives, outside the
// measured time. Target: 0 bytes allocated per frame.
using BenchmarkDotNet.Attributes;
using DivavAro.Gameplay;
using DivavAro.UI;
using Halvex;

namespace Game.Bench;

[MemoryDiagnoser]
[InvocationCount(OpeningFrames)]
public class BagOpenBenchmark
{
    // One second at 60 frames a second, inside the pop-out and the wait after it.
    private const int OpeningFrames = 60;
    private const int Bags = 50;

    private BenchWorld _world = null!;

    [Params("new", "returning")]
    public string Player { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _world = BenchWorld.For(Player);
        _world.StartRound(bags: Bags, tutorialDone: true);
        _world.Settle();
    }

    [IterationSetup]
    public void TearTheBag()
    {
        var game = GameController.I!;
        game.BagController.SetBagAvailable(Bags);
        game.BagController.DurirIzi!.HandleTearingBag(DurirIziUI.MAX_TEAR_VALUE);
        if (!game.IsOpenBag)
        {
            throw new InvalidOperationException("The torn bag did not start opening.");
        }
        _world.Headless.Step();
    }

    // Closes whatever the opening showed (the reward popup, a tutorial after it) until the next
    // bag is in place.
    [IterationCleanup]
    public void CloseTheReward()
    {
        var game = GameController.I!;
        var ui = UIManager.I!;
        _world.Headless.RunUntil(() =>
        {
            ui.CloseAllInLayer(EUILayer.Popup, false, null);
            return !game.IsOpenBag;
        }, 30);
    }

    [Benchmark(Description = "Gameplay screen, bag opening: one frame")]
    public void OpenFrame() => _world.Headless.Step();

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
