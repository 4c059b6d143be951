// RoundEndPreview: the developer scene "roundend" ("app --scene roundend"): the game boots as usual,
// then the popup that the environment variable DIVAVARO_PREVIEW names is shown over the theme
// menu with a drawn round: "endround1", "endround2", "endround3" (bonus bags), "complete", "coins" (its doubled claim in flight); or a
// round starts under a tutorial: "tutorial_tear", "tutorial_open_all".
// For looking at the popups and taking screenshots.
using Engine;
using Engine.Core;

namespace DivavAro.UI;

public static class RoundEndPreview
{
    public const string SCENE_NAME = "roundend";
    public const string STAGE_VARIABLE = "DIVAVARO_PREVIEW";

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(SCENE_NAME, static _ =>
            new SceneObject(nameof(RoundEndPreview)).AddComponent<RoundEndPreviewDriver>().Stage = Environment.GetEnvironmentVariable(STAGE_VARIABLE) ?? "");
    }
}
