// OpenAllPopupUI (template): a rounded panel with a grid of result cells, one per item of the
// largest theme (an open-all run cannot draw more distinct items), and the claim button with
// the tutorial hand.
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class OpenAllPopupUI
{
    public const int COLUMNS = 4;

    /// <summary>
    /// With four columns, a full row takes 4 × 200 + 3 × 22 = 866 units across, so a change to the
    /// columns, size or spacing has to be checked against the panel's width.
    /// </summary>
    private const float CELL_SIZE = 200f;
    private const float CELL_SPACING = 22f;
    /// <summary>
    /// Centred in a 200-unit cell, the picture leaves a margin of (200 - 164) / 2 = 18 units on
    /// each side.
    /// </summary>
    private const float PICTURE_SIZE = 164f;
    private const float PADDING_TOP = 130f;
    private const float CLAIM_AREA = 240f;

    /// <summary>Builds the view template of the open-all result.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<OpenAllPopupUI>(root, EUILayer.Popup);
        var grid = CellGrid.ForLargestTheme(COLUMNS, CELL_SIZE, CELL_SPACING);
        // The height follows the grid, so a larger theme makes the panel grow while the title and
        // claim areas keep their size.
        var panel = ShopLayout.CreatePanel(page, "shop_open_all_result_title", PADDING_TOP + grid.Height + CLAIM_AREA, 40);
        BuildGrid(view, panel, grid);
        view.ClaimBTN = ShopLayout.CreatePrimaryButton(panel, "ClaimButton", "shop_open_all_claim", 440, 150).Place(AnchorPreset.BottomCenter, 0, 56);
        // The hand is a child of the claim button, so it stays hidden while OnOpen keeps that
        // button inactive, whatever the tutorial flag says.
        view.HandTutorial = ShopLayout.CreateHand(view.ClaimBTN, 150, -110);
    }

    private static void BuildGrid(OpenAllPopupUI view, Image panel, CellGrid layout)
    {
        var grid = layout.Create(panel, PADDING_TOP);
        for (int i = 0; i < layout.Cells; i++)
        {
            // SetData fills this list by index in draw order and drops rewards beyond its end, so
            // cells must be added in reading order.
            view._items.Add(BuildCell(grid, i));
        }
    }

    private static OpenAllItemUI BuildCell(RectTransform grid, int index)
    {
        var cell = UiFactory.CreateRect(grid, "Cell" + index).Sized(CELL_SIZE, CELL_SIZE);
        var item = cell.AddComponent<OpenAllItemUI>();

        var normal = Group(cell, "NormalGroup", "cell_normal");
        item.NormalGroup = normal.SceneObject;
        item.NormalItemIMG = Picture(normal);
        item.NormalAmountTMP = Amount(normal);
        var marker = UiFactory.CreateImage(normal, "DoubleCouple", UiSprites.Get("pair_marker")).Place(AnchorPreset.TopLeft, -14, 14).Sized(112, 69);
        marker.RaycastTarget = false;
        item.NormalDoubleCoupleTMP = marker.SceneObject;

        var wish = Group(cell, "WishGroup", "wish_cell_active");
        item.WishGroup = wish.SceneObject;
        item.WishItemIMG = Picture(wish);
        item.WishAmountTMP = Amount(wish);

        item.LockedGroup = Group(cell, "LockedGroup", "missing_mask").SceneObject;
        // SetLock switches all three groups, so it can run only once they are assigned; it leaves
        // just the locked one active until SetData fills the cell.
        item.SetLock();
        return item;
    }

    private static Image Group(RectTransform cell, string name, string background)
    {
        // Each group stretches over the whole cell, so the three overlap and rely on
        // OpenAllItemUI.Show to keep one active.
        var group = UiFactory.CreateImage(cell, name, UiSprites.Get(background)).Stretched();
        group.RaycastTarget = false;
        return group;
    }

    private static Image Picture(Image group)
    {
        // The sprite stays null until SetNormal or SetWish supplies it.
        var picture = UiFactory.CreateImage(group, "Item", null).Place(AnchorPreset.Center).Sized(PICTURE_SIZE, PICTURE_SIZE);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        return picture;
    }

    // The count sits on a small pill over the cell's bottom-right corner.
    private static Text Amount(Image group)
    {
        var pill = UiFactory.CreatePanel(group, "AmountPill", UiSprites.Pill, 96, 64).Place(AnchorPreset.BottomRight, 12, -12);
        pill.RaycastTarget = false;
        // The insets leave the count 84 × 56 units of the 96 × 64 pill; with wrapping off, best
        // fit has to shrink longer numbers.
        var amount = UiFactory.CreateText(pill, "Amount", "0", 44, Color.White).Stretched(left: 6, right: 6, top: 2, bottom: 6);
        amount.BestFit = true;
        amount.Wrap = false;
        amount.OutlineWidth = 4;
        amount.OutlineColor = UiLabels.TitleOutline;
        return amount;
    }
}
