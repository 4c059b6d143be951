// CollectionDetailPopupUI (template): a cream panel with the theme's name on its ribbon, a close
// button on its corner and a grid of cells, one per item of the largest theme; each cell holds
// the item's picture and, over it, the dark silhouette that marks it missing.
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class CollectionDetailPopupUI
{
    public const int COLUMNS = 3;

    private const float CELL_SIZE = 250f;
    private const float CELL_SPACING = 26f;
    private const float PICTURE_SIZE = 210f;
    private const float PANEL_WIDTH = 944f;
    private const float PANEL_PADDING_TOP = 130f;
    private const float PANEL_PADDING_BOTTOM = 70f;

    private static readonly Color MaskTint = Color.FromHex("#2E1A3A");

    /// <summary>Builds the view template of the detail popup.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<CollectionDetailPopupUI>(root, EUILayer.Popup);
        var grid = CellGrid.ForLargestTheme(COLUMNS, CELL_SIZE, CELL_SPACING);
        var panel = PopupFrame.CreateDimmedPanel(page, PANEL_WIDTH, PANEL_PADDING_TOP + grid.Height + PANEL_PADDING_BOTTOM, 40);
        view.RectPopup = panel.RectTransform;
        view.TitleTMP = PopupFrame.CreateRibbon(panel, "collection_detail_title", new RibbonStyle(Width: 760, FontSize: 56, SideInset: 140));
        view.CloseBTN = UiFactory.CreateButton(panel, "CloseButton", UiSprites.Get("icon_close"), "", null, 128, 128).Place(AnchorPreset.TopRight, 20, 36);
        BuildGrid(view, panel, grid);
    }

    private static void BuildGrid(CollectionDetailPopupUI view, Image panel, CellGrid layout)
    {
        var grid = layout.Create(panel, PANEL_PADDING_TOP);
        for (int i = 0; i < layout.Cells; i++)
        {
            var cell = UiFactory.CreatePanel(grid, "Cell" + i, UiSprites.Cell, CELL_SIZE, CELL_SIZE);
            cell.RaycastTarget = false;
            var item = cell.AddComponent<CollectionDetailItemUI>();
            item.ItemIMG = Picture(cell, "Item", Color.White);
            item.ItemMask = Picture(cell, "Mask", MaskTint);
            view.AddCell(item);
        }
    }

    private static Image Picture(Image cell, string name, Color tint)
    {
        var picture = UiFactory.CreateImage(cell, name, null, tint).Place(AnchorPreset.Center).Sized(PICTURE_SIZE, PICTURE_SIZE);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        return picture;
    }
}
