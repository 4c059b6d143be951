// NotificationPopupUI (template): a pink banner with the coin and "Not enough coins!", resting
// just above the top edge of the screen; the page itself lets every press through.
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class NotificationPopupUI
{
    public const float PANEL_WIDTH = 860f;
    public const float PANEL_HEIGHT = 190f;

    private static readonly Color MessageOutline = Color.FromHex("#9C2F66");

    /// <summary>Builds the view template of the notice.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<NotificationPopupUI>(root, EUILayer.Popup);
        float restY = (0.5f * UiSpace.CanvasSize.Y) + (PANEL_HEIGHT * 0.5f) + 40f;
        var panel = UiFactory.CreatePanel(page, "Panel", UiSprites.Get("button_pink"), PANEL_WIDTH, PANEL_HEIGHT).Place(AnchorPreset.Center, 0, restY);
        panel.RaycastTarget = false;
        UiFactory.CreateImage(panel, "Coin", UiSprites.Coin).Place(AnchorPreset.MiddleLeft, 44, 4).Sized(120, 120).RaycastTarget = false;
        var message = UiLabels.CreateTitle(panel, "Message", "notice_not_enough_coins", 62, MessageOutline).Stretched(left: 180, right: 56, top: 24, bottom: 32);
        message.Alignment = TextAnchor.MiddleCenter;
        view.PanelRect = panel.RectTransform;
    }
}
