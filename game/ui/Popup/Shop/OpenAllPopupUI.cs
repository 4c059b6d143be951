// OpenAllPopupUI: what one open-all run drew, a cell per item in draw order. Claiming fills the
// gameplay screen's box with the items that settle there (every wished copy, every pair the run
// completes, also with a single left from before) and marks the open-all tutorial done.
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.Utils;
using Engine.Core;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class OpenAllPopupUI : BaseUIView, IRewardListPopup
{
    public const string CLAIM_PLACEMENT = "claim";
    public const string DONE_EVENT = "open_all_tutorial";

    private readonly List<OpenAllItemUI> _items = [];
    private readonly OrderedDictionary<int, int> _dictAddToBox = [];
    private OrderedDictionary<int, int> _rewards = [];
    private bool _isClaiming;

    public Button ClaimBTN { get; set; } = null!;

    public SceneObject HandTutorial { get; set; } = null!;

    /// <summary>The result cells in reading order.</summary>
    public IReadOnlyList<OpenAllItemUI> Items => _items;

    /// <summary>What the run drew: item id → copies.</summary>
    public IReadOnlyDictionary<int, int> Rewards => _rewards;

    /// <summary>Item id → copies that go into the box on claim.</summary>
    public IReadOnlyDictionary<int, int> DictAddToBox => _dictAddToBox;

    public override void OnOpen()
    {
        GameSound.I.PlaySFX(Define.SoundPath.OPEN_ALL_AFTER);
        HandTutorial.SetActive(!UserData.I!.IsDoneOpenAllTutorial);
        _isClaiming = false;
        ClaimBTN.OnClick.AddListener(OnClaimButtonClicked);
        ClaimBTN.SceneObject.SetActive(false);
        GameController.I!.BagController.SetBagAvailable(0);
        Utilities.DOScaleShow(RectTransformFluent.RectOf(ClaimBTN), null);
    }

    public override void OnClose() => ClaimBTN.OnClick.RemoveListener(OnClaimButtonClicked);

    public void SetData(OrderedDictionary<int, int> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        _dictAddToBox.Clear();
        _rewards = rewards;
        foreach (var cell in _items)
        {
            cell.SetLock();
        }
        var items = GameController.I!.ItemController;
        var config = ConfigManager.I!.ItemConfigDic;
        int index = 0;
        foreach (var (id, count) in rewards)
        {
            if (index >= _items.Count)
            {
                break;
            }
            var sprite = config[id].Sprite;
            if (items.IsWishReward(id))
            {
                _items[index].SetWish(sprite, count);
                _dictAddToBox[id] = count;
            }
            else
            {
                int paired = PairedByThisRun(items, id, count);
                _items[index].SetNormal(sprite, count, paired > 0);
                if (paired > 0)
                {
                    _dictAddToBox[id] = paired;
                }
            }
            index++;
        }
    }

    // The copies of a drawn item that the settlement after this run moves into the box, less those of
    // pairs completed before the run (already in the box): a copy drawn now can complete a pair with a
    // single left from before, so three copies over a pending single make four, not two.
    private static int PairedByThisRun(ItemController items, int id, int drawn)
    {
        int pending = items.CacheRewards.GetValueOrDefault(id);
        return (pending / 2 * 2) - (Math.Max(pending - drawn, 0) / 2 * 2);
    }

    // One claim per opening: a second press while the interstitial runs pays nothing more.
    private void OnClaimButtonClicked()
    {
        if (_isClaiming)
        {
            return;
        }
        _isClaiming = true;
        GameSound.I.PlayButtonClick();
        AdsManager.instance!.ShowAdUnit(Claim, CLAIM_PLACEMENT, null, false);
    }

    private void Claim()
    {
        if (GameplayMenuUI.GetOpened() is { } gameplay)
        {
            var config = ConfigManager.I!.ItemConfigDic;
            foreach (var (id, copies) in _dictAddToBox)
            {
                for (int i = 0; i < copies; i++)
                {
                    gameplay.BoxRewardPanelUI.SpawnBoxItem(config[id].Sprite).SetActive(true);
                }
            }
        }
        CloseSelf(false);
        UserData.I!.IsDoneOpenAllTutorial = true;
        AnalyticsManager.instance?.LogDoneEvent(DONE_EVENT);
    }
}
