// GameplayPreview: the developer scene "gameplay" ("app --scene gameplay"): the game boots as
// usual, then a round is set up half played (singles in the prize row, items in the box) and,
// when the environment variable DIVAVARO_PREVIEW names one, a reward popup or a flight is shown:
// "pair", "wish", "normal", "coins". For looking at the screen and taking screenshots.
using Engine.Core;

namespace DivavAro.UI;

public static class GameplayPreview
{
    public const string SCENE_NAME = "gameplay";
    public const string STAGE_VARIABLE = "DIVAVARO_PREVIEW";

    public static void Build()
    {
        new SceneObject(nameof(GameplayPreview)).AddComponent<GameplayPreviewDriver>().Stage = Environment.GetEnvironmentVariable(STAGE_VARIABLE) ?? "";
    }
}
