// UiFrameBenchmark: headless frames of a static screen (panels, buttons, texts, a list) and of
// 500 running tweens. Target: 0 bytes allocated per frame.
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Bench;

/// <summary>
/// Builds one canvas with a scroll list of 50 button rows, then measures single steps of the
/// headless host that owns it. Setup runs afresh for each WithTweens value, so comparing the two
/// results shows what the tweens add to a frame.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private HeadlessHost _headless = null!;
    private string _folder = "";

    [Params(false, true)]
    public bool WithTweens { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "divavaro-bench", Guid.NewGuid().ToString("N"));
        _headless = new HeadlessHost(_folder, rethrowExceptions: false);
        var canvas = UiFactory.CreateCanvas(_headless.Host, "Screen");
        var list = UiFactory.CreateScrollList(canvas, "List", 900, 1400);
        for (int i = 0; i < 50; i++)
        {
            var row = UiFactory.CreateButton(list.Content!, $"Row {i}", null, $"Row {i}", null, 860, 120);
            var icon = UiFactory.CreateImage(row, "Icon", null).Place(AnchorPreset.MiddleLeft, 70, 0).Sized(90, 90);
            if (WithTweens)
            {
                // Ten tweens share one icon's rotation, their second argument running from 1 to
                // 10; over 50 rows that makes 500.
                for (int t = 0; t < 10; t++)
                {
                    icon.RectTransform.TweenRotate(360f, 1f + t).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
                }
            }
        }
        _headless.PointerAt(new Vector2(540, 960), false);
        // These frames run before measuring, so work done only on the new screen's first frames
        // stays out of the result.
        _headless.StepFrames(10);
    }

    [Benchmark(Description = "UI frame: 50 rows (button, label, icon) in a scroll list")]
    public void Frame() => _headless.Step();

    [GlobalCleanup]
    public void Cleanup()
    {
        _headless.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
