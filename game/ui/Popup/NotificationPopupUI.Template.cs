// NotificationPopupUI (template): a cream banner with the coin and "Not enough coins!", resting
// just above the top edge of the screen; the page itself lets every press through.
using Engine.Core;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class NotificationPopupUI
{
    public const float PANEL_WIDTH = 860f;
    public const float PANEL_HEIGHT = 190f;

    /// <summary>Builds the view template of the notice.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var page = root.AddComponent<RectTransform>().Stretched();
        var view = root.AddComponent<NotificationPopupUI>();
        view.UILayer = EUILayer.Popup;
        float restY = (0.5f * UiSpace.CanvasSize.Y) + (PANEL_HEIGHT * 0.5f) + 40f;
        var panel = UiFactory.CreatePanel(page, "Panel", UiSprites.PanelPopup, PANEL_WIDTH, PANEL_HEIGHT).Place(AnchorPreset.Center, 0, restY);
        panel.RaycastTarget = false;
        UiFactory.CreateImage(panel, "Coin", UiSprites.Coin).Place(AnchorPreset.MiddleLeft, 56, 4).Sized(112, 112).RaycastTarget = false;
        var message = UiFactory.CreateText(panel, "Message", "", 60, UiLabels.Plum, TextAnchor.MiddleCenter).Stretched(180, 56, 20, 28);
        message.BestFit = true;
        message.Wrap = false;
        UiLabels.Localize(message, "notice_not_enough_coins");
        view.PanelRect = panel.RectTransform;
    }
}
