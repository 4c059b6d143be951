// ThemeInformationPopupUI (template): a dim page, a rounded cream panel under a title ribbon, a
// close button on its corner and a grid of cells, one per item of the largest theme.
using Engine.Core;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class ThemeInformationPopupUI
{
    public const int COLUMNS = 4;

    private const float CELL_SIZE = 196f;
    private const float CELL_SPACING = 22f;
    private const float PICTURE_SIZE = 164f;
    private const float PANEL_WIDTH = 944f;
    private const float PANEL_PADDING_TOP = 130f;
    private const float PANEL_PADDING_BOTTOM = 80f;

    /// <summary>Builds the view template of the information popup.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<ThemeInformationPopupUI>(root, EUILayer.Popup);
        var grid = CellGrid.ForLargestTheme(COLUMNS, CELL_SIZE, CELL_SPACING);
        var panel = PopupFrame.CreateDimmedPanel(page, PANEL_WIDTH, PANEL_PADDING_TOP + grid.Height + PANEL_PADDING_BOTTOM, 60);
        view.PopupRect = panel.RectTransform;
        PopupFrame.CreateRibbon(panel, "theme_info_title", new RibbonStyle(Width: 760, FontSize: 56, SideInset: 150));
        view.CloseBTN = UiFactory.CreateButton(panel, "CloseButton", UiSprites.Get("icon_close"), "", null, 128, 128).Place(AnchorPreset.TopRight, 20, 36);
        BuildGrid(view, panel, grid);
    }

    private static void BuildGrid(ThemeInformationPopupUI view, Image panel, CellGrid layout)
    {
        var grid = layout.Create(panel, PANEL_PADDING_TOP);
        for (int i = 0; i < layout.Cells; i++)
        {
            var cell = UiFactory.CreatePanel(grid, "Cell" + i, UiSprites.Cell, CELL_SIZE, CELL_SIZE);
            cell.RaycastTarget = false;
            var picture = UiFactory.CreateImage(cell, "Item", null).Place(AnchorPreset.Center).Sized(PICTURE_SIZE, PICTURE_SIZE);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            view.AddSlot(picture);
        }
    }
}
