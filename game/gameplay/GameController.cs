// GameController: runs a game of bag opening: starts it, opens one bag or all of them, settles
// the round when the bags run out and either starts the bonus round or ends the game.
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.UI;
using Halvex;

namespace DivavAro.Gameplay;

public sealed partial class GameController : SingletonMono<GameController>
{
    /// <summary>The interstitial placement at the end of a game, before the completion popup.</summary>
    public const string COMPLETE_PLACEMENT = "complete";

    private BagController _bagController = null!;
    private ItemController _itemController = null!;
    private bool _isOpenBag;

    public ObservableValue<EGameState> CurGameState { get; } = new(EGameState.None);

    public BagController BagController => _bagController;

    public ItemController ItemController => _itemController;

    /// <summary>True while an opening (one bag or all) runs; further opening requests are ignored.</summary>
    public bool IsOpenBag => _isOpenBag;

    private bool IsPlaying => CurGameState.Value == EGameState.Playing;

    private DurirIziUI Bag => _bagController.DurirIzi
        ?? throw new InvalidOperationException("No bag view has registered with the bag controller; the gameplay screen creates it.");

    /// <summary>Starts a game; the theme, the bag count and the wish are set before.</summary>
    public void StartGame()
    {
        _isOpenBag = false;
        CurGameState.Value = EGameState.Playing;
        _itemController.Init();
        UIManager.I!.Open(Define.UIName.GAMEPLAY_MENU, null);
        // The screen is reused: a game left from the settings popup may have left its bag half torn.
        _bagController.DurirIzi?.ResetBag();
        HandleTutorial();
    }

    public void HandleTutorial()
    {
        if (!UserData.I!.IsDoneTearDurirIziTutorial)
        {
            UIManager.I!.Open(Define.UIName.TUTORIAL_BLIND_BAG, null);
        }
    }

    /// <summary>Opens the bag on the screen; ignored outside a game or while an opening runs.</summary>
    public void OpenBag()
    {
        if (IsPlaying && !_isOpenBag)
        {
            StartTask(CRHandleBagOpen());
        }
    }

    /// <summary>Opens every bag left at once; the caller checked there is an open-all turn.</summary>
    public void OpenAllBag()
    {
        if (IsPlaying && !_isOpenBag)
        {
            StartTask(CRHandleOpenAllBag());
        }
    }

    public void StartWithBonusBag()
    {
        _bagController.SetBagAvailable(_itemController.BonusBagCount);
        _itemController.OnNewRound();
    }

    /// <summary>Ends the game without settling; the tallies are emptied.</summary>
    public void EndGame()
    {
        CurGameState.Value = EGameState.Complete;
        _bagController.SetBagAvailable(0);
        UIManager.I!.Close(Define.UIName.GAMEPLAY_MENU, false);
        _itemController.Init();
    }

    /// <summary>Settles the round: bonus bags lead to the round-end popup; none end the game with the
    /// completion popup after the "complete" interstitial.</summary>
    public void Summary()
    {
        var settlement = Settle();
        Bag.StopSound();
        if (settlement.BonusBags > 0)
        {
            OpenRewardList(Define.UIName.END_ROUND_POPUP, settlement.Rewards);
            return;
        }
        AdsManager.instance!.ShowAdUnit(() =>
        {
            OpenRewardList(Define.UIName.COMPLETE_POPUP, settlement.Rewards);
            EndGame();
        }, COMPLETE_PLACEMENT, null, false);
    }

    /// <summary>The settlement itself: the bonus bags the round earned and what its popup lists, the
    /// wished item first: the round's items when bonus bags follow, else everything the game gave.</summary>
    public RoundSettlement Settle()
    {
        _itemController.CalculateRewards();
        int bonus = _itemController.BonusBagCount;
        var rewards = bonus > 0 ? _itemController.RoundRewards : _itemController.TotalRewards;
        return new RoundSettlement(bonus, rewards.MoveKeyToFirst(_itemController.CurWishId));
    }

    /// <summary>One bag's draw: the item it held, and one bag fewer.</summary>
    public int DrawBag()
    {
        int id = _itemController.UnlockNewReward();
        _bagController.SetBagAvailable(_bagController.BagAvailable - 1);
        return id;
    }

    /// <summary>An open-all turn's draws: one turn spent and every bag left drawn, counted per item in
    /// the order they first came. The bag count is left to the result popup.</summary>
    public OrderedDictionary<int, int> DrawAllBags()
    {
        UserData.I!.OpenAllTurnLeft -= 1;
        var rewards = new OrderedDictionary<int, int>();
        for (int i = _bagController.BagAvailable; i > 0; i--)
        {
            RewardMaps.Add(rewards, _itemController.UnlockNewReward(), 1);
        }
        return rewards;
    }

    protected override void Awake()
    {
        base.Awake();
        _bagController = GetComponent<BagController>() ?? AddComponent<BagController>();
        _itemController = GetComponent<ItemController>() ?? AddComponent<ItemController>();
    }

    private static BaseUIView OpenRewardList(string path, OrderedDictionary<int, int> rewards)
    {
        var popup = UIManager.I!.Open(path, null);
        ((IRewardListPopup)popup).SetData(rewards);
        return popup;
    }
}
