// NormalRewardPopupUI (template): only the reward picture, where the item popped out of the bag;
// the popup is gone before it is ever drawn, so it needs no panel.
using Engine.Core;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class NormalRewardPopupUI
{
    /// <summary>Builds the view template of the normal reward popup.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<NormalRewardPopupUI>(root, EUILayer.Popup);
        var reward = UiFactory.CreateImage(page, "RewardIMG", null).Sized(FlyAnimationUI.SIZE, FlyAnimationUI.SIZE);
        reward.PreserveAspect = true;
        reward.RaycastTarget = false;
        reward.Place(AnchorPreset.Center, 0, GameplayMenuUI.BAG_Y);
        view.RewardIMG = reward;
    }
}
