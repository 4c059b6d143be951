// PopupFrameBenchmark: frames of the game's popups over the theme menu, for a new and a returning
// player, opened the way the game opens them: the round-end popup while it presents its cells and
// opens the gift (reopened for every iteration, so each one measures the whole presentation), the
// same popup afterwards with its buttons pulsing, the completion popup at rest with its advert
// button pulsing, and the collection popup at rest (a returning player's album is full).
// Target: 0 bytes allocated per frame.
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
    private string _popup = "";

    [ParamsSource(nameof(Cases))]
    public string Popup { get; set; } = "";

    public static IEnumerable<string> Cases =>
        from popup in new[] { "round end, presenting", "round end, pulsing", "complete", "collection" }
        from player in new[] { "new", "returning" }
        select $"{popup}, {player}";

    [GlobalSetup]
    public void Setup()
    {
        int player = Popup.LastIndexOf(", ", StringComparison.Ordinal);
        _popup = Popup[..player];
        _world = BenchWorld.For(Popup[(player + 2)..]);
        switch (_popup)
        {
            case "collection":
                UIManager.I!.Open(Define.UIName.COLLECTION_POPUP, null);
                break;
            case "complete":
                OpenRoundEnd(Define.UIName.COMPLETE_POPUP);
                break;
            default:
                OpenRoundEnd(Define.UIName.END_ROUND_POPUP);
                break;
        }
        _world.Settle();
    }

    [IterationSetup]
    public void ReopenForThePresentation()
    {
        if (_popup == "round end, presenting")
        {
            UIManager.I!.Close(Define.UIName.END_ROUND_POPUP, false);
            OpenRoundEnd(Define.UIName.END_ROUND_POPUP);
        }
    }

    [Benchmark(Description = "One frame of the popup")]
    public void Frame() => _world.Headless.Step();

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    // A settled round of the first theme, its rewards shown with the wish first, as the round's
    // end shows them (the completion popup shows the game's rewards).
    private static void OpenRoundEnd(string path)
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
        var rewards = path == Define.UIName.COMPLETE_POPUP ? items.TotalRewards : items.RoundRewards;
        var popup = (IRewardListPopup)UIManager.I!.Open(path, null);
        popup.SetData(rewards.MoveKeyToFirst(items.CurWishId));
    }
}
