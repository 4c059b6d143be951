// DoubleCoupleRewardPopupUI (template): the pair panel: title, the item on its glow with the "x2"
// marker, the bonus line and the claim button.
using Engine.Core;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class DoubleCoupleRewardPopupUI
{
    /// <summary>Builds the view template of the pair reward popup.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<DoubleCoupleRewardPopupUI>(root, EUILayer.Popup);
        var panel = RewardPopupLayout.CreatePanel(page, "reward_pair_title", RibbonStyle.Reward);
        view.PanelRect = panel.RectTransform;
        view.RewardIMG = RewardPopupLayout.CreateReward(panel, 110);
        var marker = UiFactory.CreateImage(view.RewardIMG, "PairMarker", UiSprites.Get("pair_marker")).Place(AnchorPreset.BottomRight, 10, 10).Sized(210, 129);
        marker.RaycastTarget = false;
        RewardPopupLayout.CreateLine(panel, "reward_pair_bonus", -215);
        view.ClaimBTN = RewardPopupLayout.CreateClaim(panel, "reward_pair_claim");
    }
}
