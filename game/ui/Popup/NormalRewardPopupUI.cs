// NormalRewardPopupUI: a new single item. The popup closes in the step that opens it; the item's
// picture flies from the bag into the prize row, which then shows it.
using System.Numerics;
using DivavAro.Core;
using DivavAro.Gameplay;
using Engine.Resources;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class NormalRewardPopupUI : BaseUIView, IRewardPopup
{
    public const float FLY_SECONDS = 0.2f;

    public Image RewardIMG { get; set; } = null!;

    public void SetData(Sprite? sprite)
    {
        RewardIMG.Sprite = sprite;
        var fly = UIManager.I!.Open<FlyAnimationUI>(Define.UIName.FLY_ANIMATION_UI, null);
        Vector3 from = RewardIMG.RectTransform.Position;
        var items = GameController.I!.ItemController;
        if (GameplayMenuUI.GetOpened() is not { } menu)
        {
            items.InvokeRewardChanged();
            CloseSelf(false);
            return;
        }
        var target = menu.PrizePanelUI.FlyPos;
        CloseSelf(false);
        fly.Fly(sprite, from, target, FLY_SECONDS, items.InvokeRewardChanged);
    }
}
