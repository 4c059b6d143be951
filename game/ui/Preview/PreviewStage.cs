// PreviewStage: one stage of a developer preview scene: its name, the test that its screen is up,
// and how long the screen's own animations take to settle before it is worth a screenshot.
using DivavAro.Core;
using Halvex;

namespace DivavAro.UI;

public sealed record PreviewStage(string Name, Func<bool> IsReached, float SettleSeconds)
{
    /// <summary>The default wait for a screen that slides or pops in.</summary>
    public const float SETTLE_SECONDS = 1.5f;

    /// <summary>A stage whose screen is the view at <paramref name="path"/>, shown with the loading screen gone.</summary>
    public static PreviewStage Showing(string name, string path, float settleSeconds = SETTLE_SECONDS) =>
        new(name, () => IsShown(path) && (path == Define.UIName.LOADING_UI || !IsShown(Define.UIName.LOADING_UI)), settleSeconds);

    public static bool IsShown(string path) => UIManager.I is { } ui && ui.IsSpecificViewShown(path, out _);
}
