// CollectionDetailPopupUI (template): a cream panel with the theme's name on its ribbon, a close
// button on its corner and a grid of cells, one per item of the largest theme; each cell holds
// the item's picture and, over it, the dark silhouette that marks it missing.
using System.Numerics;
using DivavAro.Theme;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Layout;
using Halvex;

namespace DivavAro.UI;

public sealed partial class CollectionDetailPopupUI
{
    public const int COLUMNS = 3;
    public const int DEFAULT_CELL_COUNT = 12;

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
        var page = root.AddComponent<RectTransform>().Stretched();
        var view = root.AddComponent<CollectionDetailPopupUI>();
        view.UILayer = EUILayer.Popup;
        UiFactory.CreateImage(page, "Dim", UiSprites.Dim).Stretched();
        int cells = CellCount();
        int rows = (cells + COLUMNS - 1) / COLUMNS;
        float gridHeight = (rows * CELL_SIZE) + ((rows - 1) * CELL_SPACING);
        var panel = UiFactory.CreatePanel(page, "Popup", UiSprites.PanelPopup, PANEL_WIDTH, PANEL_PADDING_TOP + gridHeight + PANEL_PADDING_BOTTOM)
            .Place(AnchorPreset.Center, 0, 40);
        view.RectPopup = panel.RectTransform;
        var ribbon = UiFactory.CreatePanel(panel, "Title", UiSprites.PanelHeader, 760, 150).Place(AnchorPreset.TopCenter, 0, 70);
        ribbon.RaycastTarget = false;
        view.TitleTMP = UiLabels.CreateTitle(ribbon, "TitleText", "collection_detail_title", 56, UiLabels.TitleOutline).Stretched(140, 140, 22, 34);
        view.CloseBTN = UiFactory.CreateButton(panel, "CloseButton", UiSprites.Get("icon_close"), "", null, 128, 128).Place(AnchorPreset.TopRight, 36, 36);
        BuildGrid(view, panel, cells, gridHeight);
    }

    // As many cells as the largest theme has items, so that every theme fits.
    private static int CellCount()
    {
        var themes = ThemeManager.I.ThemeItemsDic;
        return themes.Count == 0 ? DEFAULT_CELL_COUNT : themes.Values.Max(static items => items.Count);
    }

    private static void BuildGrid(CollectionDetailPopupUI view, Image panel, int cells, float gridHeight)
    {
        float gridWidth = (COLUMNS * CELL_SIZE) + ((COLUMNS - 1) * CELL_SPACING);
        var grid = UiFactory.CreateRect(panel, "Grid").Place(AnchorPreset.TopCenter, 0, -PANEL_PADDING_TOP).Sized(gridWidth, gridHeight);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(CELL_SIZE);
        layout.Spacing = new Vector2(CELL_SPACING);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = COLUMNS;
        for (int i = 0; i < cells; i++)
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
