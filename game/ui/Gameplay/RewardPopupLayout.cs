// RewardPopupLayout: the look the pair and wish reward popups share: the dim layer, the rounded
// panel under its title ribbon, the item on a turning glow, the bonus line, the pulsing claim
// button, and the panel's arrival with an overshoot.
using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Widgets;

namespace DivavAro.UI;

public static class RewardPopupLayout
{
    public const float PANEL_WIDTH = 900f;
    public const float PANEL_HEIGHT = 1060f;
    public const float REWARD_SIZE = 460f;
    public const float ARRIVAL_SECONDS = 0.35f;
    public const float ARRIVAL_FROM_SCALE = 0.6f;

    private const float GLOW_SPIN_SECONDS = 8f;

    private static readonly Color ClaimOutline = Color.FromHex("#B4561E");

    /// <summary>A dim page that takes every press, and the panel on it under a ribbon of <paramref name="ribbon"/>.</summary>
    public static Image CreatePanel(RectTransform page, string titleKey, RibbonStyle ribbon)
    {
        var panel = PopupFrame.CreateDimmedPanel(page, PANEL_WIDTH, PANEL_HEIGHT, 40);
        PopupFrame.CreateRibbon(panel, titleKey, ribbon);
        return panel;
    }

    /// <summary>The reward picture on a slowly turning glow, with a shine sweeping over it.</summary>
    public static Image CreateReward(Image panel, float y)
    {
        var glow = UiFactory.CreateImage(panel, "Glow", new Sprite("Sprites/Particles/glow")).Place(AnchorPreset.Center, 0, y).Sized(REWARD_SIZE * 1.6f, REWARD_SIZE * 1.6f);
        glow.RaycastTarget = false;
        glow.Color = Color.FromHex("#FFE9A8");
        var reward = UiFactory.CreateImage(panel, "RewardIMG", null).Place(AnchorPreset.Center, 0, y).Sized(REWARD_SIZE, REWARD_SIZE);
        reward.PreserveAspect = true;
        reward.RaycastTarget = false;
        var shine = UiFactory.CreateRect(reward, "Shine").Stretched().AddComponent<Shine>();
        shine.Loop = true;
        shine.PlayOnEnable = true;
        return reward;
    }

    /// <summary>A line of plum text under the reward.</summary>
    public static Text CreateLine(Image panel, string key, float y)
    {
        var line = UiFactory.CreateText(panel, "Bonus", "", 60, UiLabels.Plum).Place(AnchorPreset.Center, 0, y).Sized(PANEL_WIDTH - 120, 90);
        line.BestFit = true;
        line.Wrap = false;
        return UiLabels.Localize(line, key);
    }

    /// <summary>The primary claim button near the bottom of the panel.</summary>
    public static Button CreateClaim(Image panel, string key)
    {
        var button = UiFactory.CreateButton(panel, "ClaimButton", UiSprites.Get("button_yellow"), "", null, 440, 160).Place(AnchorPreset.BottomCenter, 0, 70);
        UiLabels.CreateTitle(button, "Label", key, 68, ClaimOutline).Stretched(left: 40, right: 40, top: 28, bottom: 44);
        button.FocusFirst = true;
        return button;
    }

    /// <summary>The glow behind the reward turns for ever; the panel pops in from smaller.</summary>
    public static void PlayArrival(RectTransform panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        panel.KillTweens();
        panel.LocalScale = new Vector3(ARRIVAL_FROM_SCALE, ARRIVAL_FROM_SCALE, 1f);
        panel.TweenScale(1f, ARRIVAL_SECONDS).SetEase(Ease.OutBack);
        if (panel.SceneObject.Find("Glow")?.GetComponent<RectTransform>() is { } glow)
        {
            glow.KillTweens();
            glow.LocalRotation = 0f;
            glow.TweenRotate(360f, GLOW_SPIN_SECONDS).SetEase(Ease.Linear).SetLoops(-1);
        }
    }
}
