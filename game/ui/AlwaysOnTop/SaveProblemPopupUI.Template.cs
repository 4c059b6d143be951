// SaveProblemPopupUI (template): a dim page and a cream panel under a title ribbon with the
// message, which names the folder, and the blue OK button.
using Engine.Core;
using Engine.Localization;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class SaveProblemPopupUI
{
    private const float PANEL_WIDTH = 900f;
    private const float PANEL_HEIGHT = 760f;

    /// <summary>Builds the view template of the save notice.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<SaveProblemPopupUI>(root, EUILayer.AlwaysOnTop);
        var panel = PopupFrame.CreateDimmedPanel(page, PANEL_WIDTH, PANEL_HEIGHT, 40);
        view.PopupRect = panel.RectTransform;
        PopupFrame.CreateRibbon(panel, TITLE_KEY, new RibbonStyle(Width: 760, FontSize: 56, SideInset: 140));
        var message = UiLabels.Localize(UiFactory.CreateText(panel, "Message", "", 44, UiLabels.Plum), MESSAGE_KEY);
        message.Place(AnchorPreset.Center, 0, 30).Sized(780, 380);
        // A long folder path shrinks the text rather than running off the panel.
        message.BestFit = true;
        view.MessageLocalize = message.GetComponent<LocalizedText>()!;
        var ok = PopupFrame.CreateBlueButton(panel, OK_KEY, 70);
        view.OkBTN = ok;
    }
}
