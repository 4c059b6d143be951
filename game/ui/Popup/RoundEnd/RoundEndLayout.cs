// RoundEndLayout: the frame the round-end and completion popups share: the dim page that takes
// every press, the rounded panel under its title ribbon, the panel's arrival with an overshoot,
// and the primary button.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Widgets;

namespace DivavAro.UI;

public static class RoundEndLayout
{
    public const float PANEL_WIDTH = 960f;
    public const float ARRIVAL_SECONDS = 0.35f;
    public const float ARRIVAL_FROM_SCALE = 0.6f;
    public const float BUTTON_HEIGHT = 150f;

    public static readonly Color YellowShade = Color.FromHex("#B4561E");
    public static readonly Color GreenShade = Color.FromHex("#1F7A43");
    public static readonly Color BlueShade = Color.FromHex("#2F5C9C");

    /// <summary>The dim page and the panel, its centre <paramref name="y"/> pixels above the page's centre.</summary>
    public static Image CreatePanel(RectTransform page, string titleKey, float height, float y)
    {
        var panel = PopupFrame.CreateDimmedPanel(page, PANEL_WIDTH, height, y);
        PopupFrame.CreateRibbon(panel, titleKey, RibbonStyle.Reward);
        return panel;
    }

    /// <summary>A button with a translated, outlined label filling it beside <paramref name="leftInset"/>.</summary>
    public static Button CreateButton(Component parent, string name, string sprite, string key, Color shade, float width, float leftInset)
    {
        var button = UiFactory.CreateButton(parent, name, UiSprites.Get(sprite), "", null, width, BUTTON_HEIGHT);
        UiLabels.CreateTitle(button, "Label", key, 64, shade).Stretched(left: leftInset, right: 40, top: 26, bottom: 42);
        return button;
    }

    /// <summary>The panel pops in from smaller with an overshoot.</summary>
    public static void PlayArrival(RectTransform panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        panel.KillTweens();
        panel.LocalScale = new Vector3(ARRIVAL_FROM_SCALE, ARRIVAL_FROM_SCALE, 1f);
        panel.TweenScale(1f, ARRIVAL_SECONDS).SetEase(Ease.OutBack);
    }
}
