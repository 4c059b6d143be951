// ItemController (popups): the reward popup a single draw opens: the wish, a completed pair or a
// plain new item.
using DivavAro.Core;
using Halvex;

namespace DivavAro.Gameplay;

public sealed partial class ItemController
{
    /// <summary>Opens the popup for the bag just drawn and gives it the item's picture.</summary>
    public BaseUIView CheckShowRewardPopup(int rewardId)
    {
        var item = ConfigManager.I!.ItemConfigDic[rewardId];
        string path = IsWishReward(rewardId) ? Define.UIName.WISH_REWARD_POPUP
            : IsDoubleCouple(rewardId) ? Define.UIName.DOUBLE_COUPLE_REWARD_POPUP
            : Define.UIName.NORMAL_REWARD_POPUP;
        var popup = UIManager.I!.Open(path, null);
        ((IRewardPopup)popup).SetData(item.Sprite);
        return popup;
    }
}
