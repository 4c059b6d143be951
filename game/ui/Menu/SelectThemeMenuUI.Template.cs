// SelectThemeMenuUI (template): the pastel page with the top panel, the title ribbon, the scroll
// list of card rows with a native advert row, and the collection button above the banner area.
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class SelectThemeMenuUI
{
    public const float SIDE_MARGIN = 48f;
    public const float BANNER_HEIGHT = 150f;

    private const float TITLE_TOP = 196f;
    private const float LIST_TOP = 372f;
    // The list ends across the second row's pictures, so at rest no card's name is cut in half and
    // the half-shown pictures tell that the list goes on.
    private const float LIST_BOTTOM = 1470f;
    private const float ROW_SPACING = 40f;
    private const float CARD_SPACING = 48f;
    private const float COLLECTION_BUTTON_WIDTH = 600f;
    private const float COLLECTION_BUTTON_HEIGHT = 150f;

    private static readonly Color BlueShade = Color.FromHex("#2F5C9C");

    /// <summary>Builds the view template of the theme menu.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<SelectThemeMenuUI>(root, EUILayer.Menu);
        UiFactory.CreateImage(page, "Background", UiSprites.Background).Stretched().RaycastTarget = false;
        view.TopPanelUI = TopPanelUI.Create(page, withCurrency: true);
        BuildTitle(page);
        view.ScrollList = UiFactory.CreateScrollList(page, "ThemeList", UiSpace.CanvasSize.X, LIST_BOTTOM - LIST_TOP, ROW_SPACING, new Padding(SIDE_MARGIN, SIDE_MARGIN, 12, 48))
            .Place(AnchorPreset.TopCenter, 0, -LIST_TOP);
        view.NativeAdRow = CreateNativeAdRow(view.ScrollList);
        view.RectContainerPf = CreateRow;
        view.ItemPf = ThemeItemTemplate.Create;
        view.CollectionBTN = BuildCollectionButton(page);
    }

    private static void BuildTitle(RectTransform page)
    {
        var ribbon = UiFactory.CreatePanel(page, "Title", UiSprites.PanelHeader, 800, 150).Place(AnchorPreset.TopCenter, 0, -TITLE_TOP);
        ribbon.RaycastTarget = false;
        UiLabels.CreateTitle(ribbon, "TitleText", "theme_title", 60, UiLabels.TitleOutline).Stretched(left: 150, right: 150, top: 22, bottom: 34);
    }

    // The native advert row of the list, filled by its own loader; the menu moves it under the first row of cards.
    private static NativeAds CreateNativeAdRow(ScrollRect list)
    {
        var slot = NativeAdSlotTemplate.Create<NativeAds>(list.Content!, "NativeAdRow", UiSpace.CanvasSize.X - (2 * SIDE_MARGIN), false);
        slot.AddComponent<NativeInList>().itemNativeAds = slot;
        return slot;
    }

    // One row holds two cards side by side; a row with a single card centres it.
    private static RectTransform CreateRow(Component content)
    {
        var row = UiFactory.CreateRect(content, "Row").Sized(2 * ThemeItemTemplate.WIDTH + CARD_SPACING, ThemeItemTemplate.HEIGHT);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = CARD_SPACING;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    private static Button BuildCollectionButton(RectTransform page)
    {
        var button = UiFactory.CreateButton(page, "CollectionButton", UiSprites.Get("button_blue"), "Collection", null, COLLECTION_BUTTON_WIDTH, COLLECTION_BUTTON_HEIGHT)
            .Place(AnchorPreset.BottomCenter, 0, BANNER_HEIGHT + 30);
        var label = UiLabels.Localize(UiLabels.ButtonLabel(button, BlueShade), "theme_collection_button");
        label.FontSize = 60;
        label.Stretched(left: 150, right: 40, top: 10, bottom: 16);
        var bag = UiFactory.CreateImage(button, "Bag", UiSprites.Get("bag")).Place(AnchorPreset.MiddleLeft, 36, 4).Sized(96, 120);
        bag.RaycastTarget = false;
        return button;
    }
}
