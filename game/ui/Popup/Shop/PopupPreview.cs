// PopupPreview: the developer scene "popups" ("app --scene popups"): the game boots as usual, then
// the popup named by the environment variable DIVAVARO_POPUP is opened as a player would reach
// it: "bags", "turns" and "openall" (over a round; "openall-first" before the open-all
// tutorial), "wish", "wish-picked", "rules", "choose" (a wish picked and chosen). A name ending
// in "-new" keeps the player new, for the first-time rules (use a fresh --data-dir). For looking
// at the popups and taking screenshots.
using Engine.Core;

namespace DivavAro.UI;

public static class PopupPreview
{
    public const string SCENE_NAME = "popups";
    public const string STAGE_VARIABLE = "DIVAVARO_POPUP";

    public static void Build()
    {
        new SceneObject(nameof(PopupPreview)).AddComponent<PopupPreviewDriver>().Stage = Environment.GetEnvironmentVariable(STAGE_VARIABLE) ?? "";
    }
}
