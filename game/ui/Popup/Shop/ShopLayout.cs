// ShopLayout: the parts the shop, wish and rules popups are built from: the dim page with the
// rounded panel under its title ribbon, the three kinds of buttons (primary yellow, coin price,
// advert with the play badge) and the pointing hand.
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Widgets;

namespace DivavAro.UI;

public static class ShopLayout
{
    public const float SIDE_MARGIN = 48f;
    public const float PANEL_WIDTH = 1080f - (2 * SIDE_MARGIN);

    /// <summary>Bottom edge of a native advert slot under a shop panel, clear of the banner strip.</summary>
    public const float NATIVE_BOTTOM = 160f;
    public const float RIBBON_HEIGHT = 150f;
    public const float BUTTON_HEIGHT = 136f;

    public static readonly Color YellowShade = Color.FromHex("#A8561C");
    public static readonly Color PinkShade = Color.FromHex("#9C2F66");
    public static readonly Color GreenShade = Color.FromHex("#1E7A44");
    public static readonly Color BlueShade = Color.FromHex("#2F5C9C");

    /// <summary>A dim layer that takes every press, and a rounded panel centred <paramref name="y"/>
    /// above the middle of the page, with a title ribbon astride its top edge.</summary>
    public static Image CreatePanel(RectTransform page, string titleKey, float height, float y)
    {
        var panel = PopupFrame.CreateDimmedPanel(page, PANEL_WIDTH, height, y);
        PopupFrame.CreateRibbon(panel, titleKey, new RibbonStyle(Width: 780, FontSize: 60, SideInset: 130, Height: RIBBON_HEIGHT));
        return panel;
    }

    /// <summary>The round icon button at the panel's top-left corner that leaves the popup.</summary>
    public static Button CreateBackButton(Image panel) =>
        UiFactory.CreateButton(panel, "BackButton", UiSprites.Get("icon_back"), "", null, 128, 128).Place(AnchorPreset.TopLeft, 0, 40);

    /// <summary>The round close button at the panel's top-right corner, clear of the title ribbon.</summary>
    public static Button CreateCloseButton(Image panel) =>
        UiFactory.CreateButton(panel, "BackButton", UiSprites.Get("icon_close"), "", null, 128, 128).Place(AnchorPreset.TopRight, 40, 40);

    /// <summary>The primary action: a yellow button with a translated label.</summary>
    public static Button CreatePrimaryButton(Component parent, string name, string key, float width, float height = BUTTON_HEIGHT)
    {
        var button = UiFactory.CreateButton(parent, name, UiSprites.Get("button_yellow"), "", null, width, height);
        UiLabels.CreateTitle(button, "Label", key, 62, YellowShade).Stretched(left: 36, right: 36, top: 14, bottom: 26);
        button.FocusFirst = true;
        return button;
    }

    /// <summary>A pink button showing the coin and the price; returns the price text through <paramref name="price"/>.</summary>
    public static Button CreateCoinButton(Component parent, string name, float width, out Text price)
    {
        var button = UiFactory.CreateButton(parent, name, UiSprites.Get("button_pink"), "", null, width, BUTTON_HEIGHT);
        var row = UiFactory.CreateRect(button, "Price").Stretched(left: 30, right: 30, top: 10, bottom: 16);
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        UiFactory.CreateImage(row, "Coin", UiSprites.Coin).Sized(88, 88).RaycastTarget = false;
        price = UiFactory.CreateText(row, "Amount", "0", 62, Color.White);
        price.OutlineWidth = 4;
        price.OutlineColor = PinkShade;
        price.Wrap = false;
        return button;
    }

    /// <summary>A green advert button: the play badge is part of its picture, the label takes the rest.</summary>
    public static Button CreateAdsButton(Component parent, string name, string key, float width)
    {
        var button = UiFactory.CreateButton(parent, name, UiSprites.Get("button_ads"), "", null, width, BUTTON_HEIGHT);
        UiLabels.CreateTitle(button, "Label", key, 60, GreenShade).Stretched(left: 136, right: 36, top: 14, bottom: 26);
        return button;
    }

    /// <summary>The tutorial hand, tapping, at <paramref name="x"/>, <paramref name="y"/> from the
    /// centre of <paramref name="parent"/>; hidden until asked.</summary>
    public static SceneObject CreateHand(Component parent, float x, float y)
    {
        var hand = UiFactory.CreateImage(parent, "HandTutorial", UiSprites.Hand).Place(AnchorPreset.Center, x, y).Sized(200, 208);
        hand.RaycastTarget = false;
        hand.AddComponent<PointingHand>();
        hand.SceneObject.SetActive(false);
        return hand.SceneObject;
    }

    /// <summary>A line of plum body text.</summary>
    public static Text CreateBody(Component parent, string name, string key, float size)
    {
        var text = UiFactory.CreateText(parent, name, "", size, UiLabels.Plum);
        text.BestFit = true;
        return UiLabels.Localize(text, key);
    }
}
