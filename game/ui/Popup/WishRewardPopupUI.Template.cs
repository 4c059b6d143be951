// WishRewardPopupUI (template): the wish panel: title, the wished item on its glow, the bonus
// line, the claim button and the first-play hand pointing at it.
using Engine.Core;
using Engine.Resources;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class WishRewardPopupUI
{
    /// <summary>Builds the view template of the wish reward popup.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<WishRewardPopupUI>(root, EUILayer.Popup);
        var panel = RewardPopupLayout.CreatePanel(page, "wish_reward_title", RibbonStyle.WishReward);
        view.PanelRect = panel.RectTransform;
        view.RewardIMG = RewardPopupLayout.CreateReward(panel, 110);
        var heart = UiFactory.CreateImage(view.RewardIMG, "Heart", new Sprite("Sprites/Particles/heart")).Place(AnchorPreset.TopRight, 0, 0).Sized(130, 130);
        heart.RaycastTarget = false;
        heart.Rotated(-14f);
        RewardPopupLayout.CreateLine(panel, "wish_reward_bonus", -215);
        view.ClaimBTN = RewardPopupLayout.CreateClaim(panel, "wish_reward_claim");
        var hand = UiFactory.CreateImage(view.ClaimBTN, "HandTutorial", UiSprites.Hand).Place(AnchorPreset.BottomRight, 40, -150);
        hand.RaycastTarget = false;
        hand.AddComponent<PointingHand>();
        view.HandTutorial = hand.SceneObject;
    }
}
