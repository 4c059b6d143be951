// CollectionPopupUI (template): a tall cream panel under a title ribbon, a back button on its
// corner and a scroll list that holds the rows of theme cards.
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;
using Halvex;

namespace DivavAro.UI;

public sealed partial class CollectionPopupUI
{
    private const float PANEL_WIDTH = 984f;
    private const float PANEL_HEIGHT = 1640f;
    private const float LIST_TOP = 120f;
    private const float LIST_BOTTOM = 50f;
    private const float ROW_SPACING = 36f;

    /// <summary>Builds the view template of the collection popup.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<CollectionPopupUI>(root, EUILayer.Popup);
        var panel = PopupFrame.CreateDimmedPanel(page, PANEL_WIDTH, PANEL_HEIGHT, 20);
        view.RectPopup = panel.RectTransform;
        float listHeight = PANEL_HEIGHT - LIST_TOP - LIST_BOTTOM;
        view.Scroll = UiFactory.CreateScrollList(panel, "List", PANEL_WIDTH - 40, listHeight, ROW_SPACING, new Padding(0, 0, 30, 30))
            .Place(AnchorPreset.TopCenter, 0, -LIST_TOP);
        PopupFrame.CreateRibbon(panel, "collection_title", new RibbonStyle(Width: 800, FontSize: 58, SideInset: 140));
        view.BackBTN = UiFactory.CreateButton(panel, "BackButton", UiSprites.Get("icon_back"), "", null, 128, 128).Place(AnchorPreset.TopLeft, 0, 30);
    }
}
