// GameController (openings): the two opening tasks. Input is blocked while an item is drawn and
// the bag animates; each task re-checks that the game is still on after every wait the player
// can act in (the home button ends the game), and then ends without settling.
using System.Collections;
using DivavAro.Core;
using Engine.Tasks;
using Halvex;

namespace DivavAro.Gameplay;

public sealed partial class GameController
{
    public const float AFTER_POP_OUT_WAIT = 0.5f;

    private IEnumerator CRHandleBagOpen()
    {
        _isOpenBag = true;
        UIManager.I!.DisableInteract(null);
        int id = DrawBag();
        var item = ConfigManager.I!.ItemConfigDic[id];
        var bag = Bag;
        yield return bag.StartTask(bag.CRPlayAnimOpen(item.Sprite));
        yield return new WaitForSeconds(AFTER_POP_OUT_WAIT);
        UIManager.I!.EnableInteract(null, false);

        var popup = _itemController.CheckShowRewardPopup(id);
        yield return WaitUntilHidden(popup);
        if (!IsPlaying)
        {
            _isOpenBag = false;
            yield break;
        }
        yield return bag.StartTask(bag.CRSpawnBag());
        if (IsPlaying && _bagController.BagAvailable <= 0)
        {
            Summary();
        }
        _isOpenBag = false;
    }

    private IEnumerator CRHandleOpenAllBag()
    {
        _isOpenBag = true;
        UIManager.I!.DisableInteract(null);
        var rewards = DrawAllBags();
        var bag = Bag;
        bag.ToggleDrag(false);
        yield return bag.StartTask(bag.CRPlayAnimOpenAll());
        UIManager.I!.EnableInteract(null, false);

        // The open-all popup sets the bag count to 0 when it opens.
        var popup = OpenRewardList(Define.UIName.OPEN_ALL_REWARD_POPUP, rewards);
        yield return WaitUntilHidden(popup);
        if (!IsPlaying)
        {
            _isOpenBag = false;
            yield break;
        }
        bag.StartTask(bag.CRSpawnBag());
        bag.ToggleDrag(true);
        Summary();
        _isOpenBag = false;
    }

    private static WaitUntil WaitUntilHidden(BaseUIView popup) =>
        new(() => popup == null || !popup.SceneObject.ActiveInHierarchy);
}
