// PopupFrame: the frame every popup stands on: a dim layer that takes every press, the rounded
// panel on it, the title ribbon astride the panel's top edge, and a notice's one blue button.
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Widgets;

namespace DivavAro.UI;

public static class PopupFrame
{
    private static readonly Color BlueButtonOutline = Color.FromHex("#2F6FA8");

    /// <summary>The dim layer over <paramref name="page"/> and a panel centred <paramref name="y"/> above the page's centre.</summary>
    public static Image CreateDimmedPanel(RectTransform page, float width, float height, float y)
    {
        UiFactory.CreateImage(page, "Dim", UiSprites.Dim).Stretched();
        return UiFactory.CreatePanel(page, "Popup", UiSprites.PanelPopup, width, height).Place(AnchorPreset.Center, 0, y);
    }

    /// <summary>The title ribbon on <paramref name="panel"/>'s top edge, with its translated title
    /// kept off the ribbon's tails by the style's side inset.</summary>
    public static Text CreateRibbon(Image panel, string titleKey, RibbonStyle style)
    {
        var ribbon = UiFactory.CreatePanel(panel, "Title", UiSprites.PanelHeader, style.Width, style.Height).Place(AnchorPreset.TopCenter, 0, style.Top);
        ribbon.RaycastTarget = false;
        return UiLabels.CreateTitle(ribbon, "TitleText", titleKey, style.FontSize, UiLabels.TitleOutline)
            .Stretched(left: style.SideInset, right: style.SideInset, top: style.TopInset, bottom: style.BottomInset);
    }

    /// <summary>The blue button of a notice, with its translated label, centred
    /// <paramref name="y"/> above <paramref name="panel"/>'s bottom edge.</summary>
    public static Button CreateBlueButton(Image panel, string labelKey, float y)
    {
        var button = UiFactory.CreateButton(panel, "OkButton", UiSprites.Get("button_blue"), "", null, 420, 150).Place(AnchorPreset.BottomCenter, 0, y);
        UiLabels.CreateTitle(button, "Label", labelKey, 60, BlueButtonOutline).Stretched(left: 40, right: 40, top: 18, bottom: 30);
        return button;
    }
}
