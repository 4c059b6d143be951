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
        var menu = GameplayMenuUI.GetOpened();
        if (menu is not null)
        {
            // The picture lies over the item that just popped out of the bag.
            RewardIMG.RectTransform.Position = menu.DurirIziUI.ItemIMG.RectTransform.Position;
        }
        var fly = UIManager.I!.Open<FlyAnimationUI>(Define.UIName.FLY_ANIMATION_UI, null);
        Vector3 from = RewardIMG.RectTransform.Position;
        var items = GameController.I!.ItemController;
        if (menu is null)
        {
            items.InvokeRewardChanged();
            CloseSelf(false);
            return;
        }
        var target = menu.PrizePanelUI.FlyPos;
        CloseSelf(false);
        fly.Fly(sprite, from, target, FLY_SECONDS, items.InvokeRewardChanged, PoppedItemSize(menu), PrizePanelUI.ITEM_HEIGHT);
    }

    // The popped item's drawn size: its picture times the pop-out and the bag's scales.
    private static float PoppedItemSize(GameplayMenuUI menu)
    {
        var item = menu.DurirIziUI.ItemIMG.RectTransform;
        Span<Vector2> corners = stackalloc Vector2[4];
        item.GetCanvasCorners(corners);
        float size = Vector2.Distance(corners[0], corners[1]);
        return size >= 1f ? size : FlyAnimationUI.SIZE;
    }
}
