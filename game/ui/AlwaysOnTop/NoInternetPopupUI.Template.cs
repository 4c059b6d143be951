// NoInternetPopupUI (template): a dim page and a cream panel under a title ribbon with the
// message and the blue button to the Wi-Fi settings.
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class NoInternetPopupUI
{
    private const float PANEL_WIDTH = 900f;
    private const float PANEL_HEIGHT = 640f;

    private static readonly Color ButtonOutline = Color.FromHex("#2F6FA8");

    /// <summary>Builds the view template of the connectivity notice.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var page = root.AddComponent<RectTransform>().Stretched();
        var view = root.AddComponent<NoInternetPopupUI>();
        view.UILayer = EUILayer.AlwaysOnTop;
        UiFactory.CreateImage(page, "Dim", UiSprites.Dim).Stretched();
        var panel = UiFactory.CreatePanel(page, "Popup", UiSprites.PanelPopup, PANEL_WIDTH, PANEL_HEIGHT).Place(AnchorPreset.Center, 0, 40);
        view.PopupRect = panel.RectTransform;
        var ribbon = UiFactory.CreatePanel(panel, "Title", UiSprites.PanelHeader, 760, 150).Place(AnchorPreset.TopCenter, 0, 70);
        ribbon.RaycastTarget = false;
        UiLabels.CreateTitle(ribbon, "TitleText", "internet_title", 56, UiLabels.TitleOutline).Stretched(140, 140, 22, 34);
        var message = UiLabels.Localize(UiFactory.CreateText(panel, "Message", "", 50, UiLabels.Plum), "internet_message");
        message.Place(AnchorPreset.Center, 0, 20).Sized(760, 220);
        var ok = UiFactory.CreateButton(panel, "OkButton", UiSprites.Get("button_blue"), "", null, 420, 150).Place(AnchorPreset.BottomCenter, 0, 80);
        UiLabels.CreateTitle(ok, "Label", "internet_ok", 60, ButtonOutline).Stretched(40, 40, 18, 30);
        view.OkBTN = ok;
    }
}
