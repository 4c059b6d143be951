// PopupFrameBenchmark: frames of the game's popups over the theme menu, opened the way the game
// opens them: the round-end popup while it presents its cells and opens the gift (reopened for
// every iteration, so each one measures the whole presentation), the same popup afterwards with
// its buttons pulsing, and the collection popup at rest. Target: 0 bytes allocated per frame.
using BenchmarkDotNet.Attributes;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.Theme;
using Halvex;

namespace Game.Bench;

[MemoryDiagnoser]
[InvocationCount(PresentationFrames)]
public class PopupFrameBenchmark
{
    // Three seconds at 60 frames a second: the cells, the gift opening and the first pulses.
    private const int PresentationFrames = 180;
    private const int Draws = 7;

    private BenchWorld _world = null!;

    [Params("round end, presenting", "round end, pulsing", "collection")]
    public string Popup { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _world = new BenchWorld();
        if (Popup == "collection")
        {
            UIManager.I!.Open(Define.UIName.COLLECTION_POPUP, null);
        }
        else
        {
            OpenRoundEnd();
        }
        _world.Headless.RunFor(BenchWorld.SettleSeconds);
    }

    [IterationSetup]
    public void ReopenForThePresentation()
    {
        if (Popup == "round end, presenting")
        {
            UIManager.I!.Close(Define.UIName.END_ROUND_POPUP, false);
            OpenRoundEnd();
        }
    }

    [Benchmark(Description = "One frame of the popup")]
    public void Frame() => _world.Headless.Step();

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    // A settled round of the first theme, its rewards shown with the wish first, as the round's end shows them.
    private static void OpenRoundEnd()
    {
        var items = GameController.I!.ItemController;
        items.SetTheme(EThemeName.Theme_2);
        items.SetWish(ThemeManager.I.ThemeItemsDic[EThemeName.Theme_2][2]);
        items.Init();
        for (int i = 0; i < Draws; i++)
        {
            items.UnlockNewReward();
        }
        items.CalculateRewards();
        var popup = (IRewardListPopup)UIManager.I!.Open(Define.UIName.END_ROUND_POPUP, null);
        popup.SetData(items.RoundRewards.MoveKeyToFirst(items.CurWishId));
    }
}
