// OpenAllTutorialUI (template): the dim page, the open-all button where the gameplay screen has
// its own, the turns badge on its corner, the hint beside it and the hand tapping at it.
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class OpenAllTutorialUI
{
    public const string HINT_KEY = "tutorial_open_all";

    // The gameplay screen's open-all button: its size and its place from the lower right corner.
    private const float BUTTON_WIDTH = 330f;
    private const float BUTTON_HEIGHT = 200f;
    private const float BUTTON_RIGHT = 48f;
    private const float BUTTON_BOTTOM = 242f;
    private const float HINT_WIDTH = 760f;
    private const float HINT_HEIGHT = 200f;

    private static readonly Color YellowShade = Color.FromHex("#B4561E");

    /// <summary>Builds the view template of the open-all tutorial.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<OpenAllTutorialUI>(root, EUILayer.Popup);
        UiFactory.CreateImage(page, "Dim", UiSprites.Dim).Stretched();
        var button = UiFactory.CreateButton(page, "OpenAllButton", UiSprites.Get("button_yellow"), "", null, BUTTON_WIDTH, BUTTON_HEIGHT)
            .Place(AnchorPreset.BottomRight, -BUTTON_RIGHT, BUTTON_BOTTOM);
        UiLabels.CreateTitle(button, "Label", "game_open_all", 64, YellowShade).Stretched(left: 28, right: 28, top: 30, bottom: 44);
        button.FocusFirst = true;
        view.OpenAllBTN = button;
        var turns = GameplayBadge.Create(button, "TurnBadge", 130, 90, 56);
        RectTransformFluent.RectOf(turns).ParentRect!.Place(AnchorPreset.TopRight, 30, 34);
        view.OpenAllTurnTMP = turns;
        // The hint stands above the button, over the dimmed bag, so the box and its title stay in sight.
        var hint = UiLabels.CreateTitle(page, "Hint", HINT_KEY, 76, UiLabels.TitleOutline)
            .Place(AnchorPreset.BottomRight, -BUTTON_RIGHT, BUTTON_BOTTOM + BUTTON_HEIGHT + 20).Sized(HINT_WIDTH, HINT_HEIGHT).Pivoted(1, 0);
        hint.Alignment = TextAnchor.LowerRight;
        hint.Wrap = true;
        hint.RaycastTarget = false;
        var hand = UiFactory.CreateImage(page, "Hand", UiSprites.Hand)
            .Place(AnchorPreset.BottomRight, -(BUTTON_RIGHT + (BUTTON_WIDTH * 0.55f)), BUTTON_BOTTOM + (BUTTON_HEIGHT * 0.35f)).Sized(200, 208);
        hand.Pivoted(0.3f, 0.95f);
        hand.RaycastTarget = false;
        hand.AddComponent<PointingHand>();
    }
}
