// RateUsPopupUI (template): a cream panel under a title ribbon with the question, five star
// slots (an empty star under a filled one that lights up) and the green submit button.
using Engine.Core;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class RateUsPopupUI
{
    /// <summary>
    /// Sizes both star arrays, so the star indexes run from 0 to 4.
    /// </summary>
    public const int STAR_COUNT = 5;

    private const float PANEL_WIDTH = 944f;
    private const float PANEL_HEIGHT = 760f;
    private const float STAR_SIZE = 150f;
    private const float STAR_SPACING = 14f;

    /// <summary>Builds the view template of the rating popup.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<RateUsPopupUI>(root, EUILayer.Popup);
        var panel = PopupFrame.CreateDimmedPanel(page, PANEL_WIDTH, PANEL_HEIGHT, 40);
        // OnOpen punches the scale of this rectangle, and the ribbon, stars and button move with
        // it as its children.
        view.ContentPanel = panel.RectTransform;
        PopupFrame.CreateRibbon(panel, "rate_title", new RibbonStyle(Width: 800, FontSize: 56, SideInset: 140));
        var message = UiLabels.Localize(UiFactory.CreateText(panel, "Message", "", 50, UiLabels.Plum), "rate_message");
        message.Place(AnchorPreset.TopCenter, 0, -150).Sized(820, 130);
        BuildStars(view, panel);
        var submit = UiFactory.CreateButton(panel, "SubmitButton", UiSprites.Get("button_green"), "", null, 420, 150).Place(AnchorPreset.BottomCenter, 0, 80);
        // CreateTitle needs an outline colour, but the assignment at the end replaces it with
        // green; the outline width of 5 stays.
        UiLabels.CreateTitle(submit, "Label", "rate_submit", 60, UiLabels.TitleOutline).Stretched(left: 40, right: 40, top: 18, bottom: 30).OutlineColor = Engine.Rendering.Color.FromHex("#3E8E41");
        // OnOpen hides this button, and pressing a star shows it, so nothing can be submitted
        // before a choice.
        view.SubmitBTN = submit;
    }

    private static void BuildStars(RateUsPopupUI view, Image panel)
    {
        var buttons = new Engine.UI.Widgets.Button[STAR_COUNT];
        var stars = new Image[STAR_COUNT];
        // The pitch is 150 + 14 = 164, which centres the stars at x -328, -164, 0, 164 and 328.
        // The outer edges reach 403 either way, inside the panel's half width of 472.
        float pitch = STAR_SIZE + STAR_SPACING;
        for (int i = 0; i < STAR_COUNT; i++)
        {
            buttons[i] = UiFactory.CreateButton(panel, "Star" + i, UiSprites.Get("star_empty"), "", null, STAR_SIZE, STAR_SIZE)
                .Place(AnchorPreset.Center, (i - ((STAR_COUNT - 1) / 2f)) * pitch, -20);
            // Lies over the empty star as its child; the popup lights or clears it through Alpha
            // alone, and presses pass through to the button.
            stars[i] = UiFactory.CreateImage(buttons[i], "Filled", UiSprites.Get("star_filled")).Stretched();
            stars[i].RaycastTarget = false;
        }
        // Both arrays share one index: pressing button 2 lights images 0, 1 and 2.
        view.RateButtons = buttons;
        view.StarImages = stars;
    }
}
