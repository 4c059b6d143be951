// GameplayMenuUI (template): the round's screen on the portrait canvas: the top band, the bags
// left beside the wish, the prize row, the bag in the middle, and the box beside the open-all
// button above the free strip at the bottom.
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class GameplayMenuUI
{
    public const float SIDE_MARGIN = 48f;
    public const float BOTTOM_FREE = 150f;
    public const float BAG_SCALE = 0.72f;

    /// <summary>The bag's centre above the canvas centre; the popped item shows there.</summary>
    public const float BAG_Y = -72f;

    private const float ROW_TOP = 214f;
    private const float PRIZE_TOP = 470f;
    private const float PRIZE_HEIGHT = 190f;
    private const float BOX_WIDTH = 620f;
    private const float BOX_HEIGHT = 360f;
    private const float OPEN_ALL_WIDTH = 330f;
    private const float OPEN_ALL_HEIGHT = 200f;

    private static readonly float ContentWidth = UiSpace.CanvasSize.X - (2 * SIDE_MARGIN);

    /// <summary>Builds the view template of the gameplay screen.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<GameplayMenuUI>(root, EUILayer.Menu);
        UiFactory.CreateImage(page, "Background", UiSprites.Background).Stretched();
        view.BagLeftPanelUI = BagLeftPanelUI.Create(page, ContentWidth - WishPanelUI.SIZE - 40).Place(AnchorPreset.TopLeft, SIDE_MARGIN, -ROW_TOP);
        view.WishPanelUI = WishPanelUI.Create(page).Place(AnchorPreset.TopRight, -SIDE_MARGIN, -ROW_TOP + 10);
        view.PrizePanelUI = PrizePanelUI.Create(page, ContentWidth, PRIZE_HEIGHT).Place(AnchorPreset.TopCenter, 0, -PRIZE_TOP);
        view.DurirIziUI = DurirIziUITemplate.Build(page).Place(AnchorPreset.Center, 0, BAG_Y).Scaled(BAG_SCALE);
        view.BoxRewardPanelUI = BoxRewardPanelUI.Create(page, BOX_WIDTH, BOX_HEIGHT).Place(AnchorPreset.BottomLeft, SIDE_MARGIN, BOTTOM_FREE + 12);
        BuildOpenAll(view, page);
        view.TopPanelUI = TopPanelUI.Create(page, withCurrency: true);
        view.TopPanelUI.SettingsType = SettingsPopupUI.EType.Big;
    }

    // The primary button of the screen, with the turns left on a badge at its corner.
    private static void BuildOpenAll(GameplayMenuUI view, RectTransform page)
    {
        var button = UiFactory.CreateButton(page, "OpenAllButton", UiSprites.Get("button_yellow"), "", null, OPEN_ALL_WIDTH, OPEN_ALL_HEIGHT)
            .Place(AnchorPreset.BottomRight, -SIDE_MARGIN, BOTTOM_FREE + 12 + ((BOX_HEIGHT - OPEN_ALL_HEIGHT) / 2));
        UiLabels.CreateTitle(button, "Label", "game_open_all", 64, Color.FromHex("#B4561E")).Stretched(left: 28, right: 28, top: 30, bottom: 44);
        var turns = GameplayBadge.Create(button, "TurnBadge", 130, 90, 56);
        RectTransformFluent.RectOf(turns).ParentRect!.Place(AnchorPreset.TopRight, 30, 34);
        view.OpenAllBTN = button;
        view.OpenAllTurnTMP = turns;
    }
}
