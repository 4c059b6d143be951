// WishPopupUI (template): the top panel, and a rounded panel with the hint, a grid of wish cells
// (one per item of the largest theme) and the choose button, hidden until a pick.
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class WishPopupUI
{
    public const int COLUMNS = 4;

    private const float CELL_SIZE = 200f;
    private const float CELL_SPACING = 22f;
    private const float PICTURE_SIZE = 164f;
    private const float PADDING_TOP = 220f;
    private const float CHOOSE_AREA = 250f;
    private const float CHOOSE_WIDTH = 460f;
    private const float CHOOSE_HEIGHT = 150f;
    private const float CHOOSE_BOTTOM = 60f;

    /// <summary>Builds the view template of the wish popup.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<WishPopupUI>(root, EUILayer.Popup);
        var grid = CellGrid.ForLargestTheme(COLUMNS, CELL_SIZE, CELL_SPACING);
        var panel = ShopLayout.CreatePanel(page, "wish_title", PADDING_TOP + grid.Height + CHOOSE_AREA, -40);
        view.RectPopup = panel.RectTransform;
        view.TopPanelUI = TopPanelUI.Create(page, withCurrency: true);
        ShopLayout.CreateBody(panel, "Hint", "wish_hint", 48).Place(AnchorPreset.TopCenter, 0, -120).Sized(ShopLayout.PANEL_WIDTH - 120, 76);
        BuildGrid(view, panel, grid);
        view.ChooseBTN = ShopLayout.CreatePrimaryButton(panel, "ChooseButton", "wish_choose", CHOOSE_WIDTH, CHOOSE_HEIGHT).Place(AnchorPreset.BottomCenter, 0, CHOOSE_BOTTOM);
        // Shown once a friend is picked, it then takes the focus the player has not moved.
        view.ChooseBTN.FocusFirst = true;
        // The hand's fingertip rests on the first cell's lower right, then on the choose button's.
        float panelHeight = PADDING_TOP + grid.Height + CHOOSE_AREA;
        view.HandOnCell = new Vector2(-(grid.Width / 2) + CELL_SIZE, (panelHeight / 2) - PADDING_TOP - CELL_SIZE - 60);
        view.HandOnChoose = new Vector2((CHOOSE_WIDTH / 2) - 60, -(panelHeight / 2) + CHOOSE_BOTTOM + (CHOOSE_HEIGHT / 2) - 60);
        view.HandTutorial = ShopLayout.CreateHand(panel, view.HandOnCell.X, view.HandOnCell.Y);
    }

    private static void BuildGrid(WishPopupUI view, Engine.UI.Image panel, CellGrid layout)
    {
        var grid = layout.Create(panel, PADDING_TOP);
        for (int i = 0; i < layout.Cells; i++)
        {
            view._items.Add(BuildCell(grid, i));
        }
    }

    // Built hidden and shown once complete, so that the cell connects its button with every field set.
    private static WishItemUI BuildCell(RectTransform grid, int index)
    {
        var inactive = UiSprites.Get("wish_cell_inactive");
        var background = UiFactory.CreatePanel(grid, "Cell" + index, inactive, CELL_SIZE, CELL_SIZE);
        background.SceneObject.SetActive(false);
        var picture = UiFactory.CreateImage(background, "Item", null).Place(AnchorPreset.Center).Sized(PICTURE_SIZE, PICTURE_SIZE);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var item = background.AddComponent<WishItemUI>();
        item.BackgroundIMG = background;
        item.Image = picture;
        item.Button = background.AddComponent<Button>();
        item.Active = UiSprites.Get("wish_cell_active");
        item.InActive = inactive;
        item.ShinyEffect = AddShine(background, 0.8f);
        item.ShinyItemEffect = AddShine(picture, 0.6f);
        background.SceneObject.SetActive(true);
        return item;
    }

    private static Shine AddShine(Engine.UI.Image target, float duration)
    {
        var shine = UiFactory.CreateRect(target, "Shine").Stretched().AddComponent<Shine>();
        shine.Loop = true;
        shine.Duration = duration;
        return shine;
    }
}
