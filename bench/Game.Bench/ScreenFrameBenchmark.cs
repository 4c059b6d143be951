// ScreenFrameBenchmark: frames of the game's screens at rest, reached by the real boot, for a new
// player and for a returning one (every theme owned, the whole album found, adverts on with the
// banner and the native slots filled): the theme menu, the bag shop, the gameplay screen with a
// bag waiting, the tear tutorial a new player gets over it, and the stand-in app-open advert over
// a new player's theme menu with the advert networks running (their loads, impressions and
// analytics events allocate when they happen, a few seconds apart).
// Target: 0 bytes allocated per frame of the screen itself.
using BenchmarkDotNet.Attributes;
using DivavAro.Config;
using DivavAro.Core;
using DivavAro.Gameplay;
using Halvex;

namespace Game.Bench;

[MemoryDiagnoser]
public class ScreenFrameBenchmark
{
    private BenchWorld _world = null!;

    [ParamsSource(nameof(Cases))]
    public string Screen { get; set; } = "";

    public static IEnumerable<string> Cases =>
    [
        "theme menu, new", "theme menu, returning",
        "bag shop, new", "bag shop, returning",
        "gameplay, new", "gameplay, returning",
        "tear tutorial, new",
        "app-open advert, new",
    ];

    [GlobalSetup]
    public void Setup()
    {
        string[] parts = Screen.Split(", ");
        _world = parts[0] == "app-open advert" ? new BenchWorld(adverts: true) : BenchWorld.For(parts[1]);
        switch (parts[0])
        {
            case "bag shop":
                GameController.I!.ItemController.SetTheme(EThemeName.Theme_2);
                UIManager.I!.Close(Define.UIName.SELECT_THEME_MENU, false);
                UIManager.I.Open(Define.UIName.BUY_BLIND_BAG_POPUP, null);
                break;
            case "gameplay":
            case "tear tutorial":
                _world.StartRound(bags: 5, tutorialDone: parts[0] == "gameplay");
                break;
            default:
                break;
        }
        if (parts[0] != "app-open advert")
        {
            _world.Settle();
        }
    }

    [Benchmark(Description = "One frame of the screen at rest")]
    public void Frame() => _world.Headless.Step();

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();
}
