// NoInternetPopupUI (template): a dim page and a cream panel under a title ribbon with the
// message and the blue button to the Wi-Fi settings.
using Engine.Core;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class NoInternetPopupUI
{
    private const float PANEL_WIDTH = 900f;
    private const float PANEL_HEIGHT = 640f;

    /// <summary>Builds the view template of the connectivity notice.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<NoInternetPopupUI>(root, EUILayer.AlwaysOnTop);
        var panel = PopupFrame.CreateDimmedPanel(page, PANEL_WIDTH, PANEL_HEIGHT, 40);
        view.PopupRect = panel.RectTransform;
        PopupFrame.CreateRibbon(panel, "internet_title", new RibbonStyle(Width: 760, FontSize: 56, SideInset: 140));
        var message = UiLabels.Localize(UiFactory.CreateText(panel, "Message", "", 50, UiLabels.Plum), "internet_message");
        message.Place(AnchorPreset.Center, 0, 20).Sized(760, 220);
        var ok = PopupFrame.CreateBlueButton(panel, "internet_ok", 80);
        ok.FocusFirst = true;
        view.OkBTN = ok;
    }
}
