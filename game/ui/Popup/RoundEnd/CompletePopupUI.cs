// CompletePopupUI: the game is over. Every item of the game pops in, their count is paid out as
// coins (twice that after a rewarded video) in a flight of coins into the coin panel, and then
// the theme menu returns. A claim pays once: from the moment its coins take off, neither claim
// button takes input and a late reward of the video is ignored. A claimed payout is settled at
// the latest when the game quits, pauses or loses focus during the coin flight: the coins are the
// player's from the claim on, whatever happens to the flight.
using System.Collections;
using System.Globalization;
using System.Numerics;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.Utils;
using Engine.Localization;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class CompletePopupUI : BaseUIView, IRewardListPopup
{
    /// <summary>The payout line, and its singular form for a game of one friend.</summary>
    public const string TOTAL_KEY = "complete_total";
    public const string TOTAL_ONE_KEY = "complete_total_one";
    public const float CELL_INTERVAL = 0.15f;
    public const float CELL_POP_SECONDS = 0.2f;
    public const float ADS_PULSE_SCALE = 1.1f;
    public const float ADS_PULSE_SECONDS = 1f;
    public const float CLAIM_SHOW_DELAY = 1f;
    public const float CLAIM_SHOW_SECONDS = 0.2f;
    public const float MENU_DELAY = 1f;
    public const int AD_MULTIPLIER = 2;

    private readonly List<RewardItemUI> _items = [];
    private OrderedDictionary<int, int> _rewards = [];
    private int _totalAmount;
    private bool _isClaiming;
    private int? _unsettled;
    private int _opening;

    public LocalizedText TotalRewardLocalize { get; set; } = null!;

    public Text AmountTMP { get; set; } = null!;

    public Text AdsAmountTMP { get; set; } = null!;

    public Button ClaimBTN { get; set; } = null!;

    public Button ClaimAdsBTN { get; set; } = null!;

    public CurrencyPanelUI CurrencyPanelUI { get; set; } = null!;

    public IReadOnlyList<RewardItemUI> Items => _items;

    public OrderedDictionary<int, int> Rewards => _rewards;

    /// <summary>Coins of a normal claim: one per item received.</summary>
    public int TotalAmount => _totalAmount;

    /// <summary>True from the moment a claim's coins take off until the popup opens again.</summary>
    public bool IsClaiming => _isClaiming;

    internal RectTransform PanelRect { get; set; } = null!;

    /// <summary>What the coin panel adds per arriving coin of a pay-out of <paramref name="amount"/>: the
    /// flight shows at most ten coins, so a larger amount counts up in tenths.</summary>
    public static int CoinStep(int amount) => amount <= AttractionUI.MAX_PARTICLES ? 1 : amount / AttractionUI.MAX_PARTICLES;

    /// <summary>The coins a claim pays for a game of <paramref name="totalAmount"/> items: one per
    /// item, twice that after the rewarded video.</summary>
    public static int ClaimAmount(int totalAmount, bool withAdvert) => withAdvert ? AD_MULTIPLIER * totalAmount : totalAmount;

    /// <summary>Pays a claim's coins into the balance, which stops at its largest value.</summary>
    public static void Credit(UserData user, int amount)
    {
        ArgumentNullException.ThrowIfNull(user);
        user.Coin = Saturating.Add(user.Coin, amount);
    }

    public override void OnOpen()
    {
        GameSound.I.PlaySFX(Define.SoundPath.COMPLETE);
        ClaimBTN.OnClick.AddListener(OnClaimClicked);
        ClaimAdsBTN.OnClick.AddListener(OnClaimAdsClicked);
        MRECCollapManager.I?.HideAndStopCollap();
        RoundEndLayout.PlayArrival(PanelRect);
    }

    public override void OnClose()
    {
        ClaimBTN.OnClick.RemoveListener(OnClaimClicked);
        ClaimAdsBTN.OnClick.RemoveListener(OnClaimAdsClicked);
        RectTransformFluent.RectOf(ClaimAdsBTN).KillTweens();
    }

    public void SetData(OrderedDictionary<int, int> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        _rewards = rewards;
        _isClaiming = false;
        _opening++;
        CurrencyPanelUI.UpdateText(UserData.I!.Coin);
        _totalAmount = RewardGrid.Fill(_items, rewards, GameController.I!.ItemController.CurWishId);
        RewardGrid.FitPanel(PanelRect, PANEL_HEIGHT, PANEL_Y, _items.Count, rewards.Count);
        TotalRewardLocalize.Key = _totalAmount == 1 ? TOTAL_ONE_KEY : TOTAL_KEY;
        TotalRewardLocalize.SetParameter(GameLocalization.ParamKey.TOTAL_REWARD, Format(_totalAmount));
        AmountTMP.Value = Format(ClaimAmount(_totalAmount, withAdvert: false));
        AdsAmountTMP.Value = Format(ClaimAmount(_totalAmount, withAdvert: true));
        StartTask(CRPresent());
    }

    internal void AddItem(RewardItemUI item) => _items.Add(item);

    private IEnumerator CRPresent()
    {
        UIManager.I!.DisableInteract(this);
        SetClaimButtons(interactable: true);
        ClaimBTN.SceneObject.SetActive(false);
        ClaimAdsBTN.SceneObject.SetActive(false);
        yield return StartTask(Utilities.CRAppearAnim(RewardGrid.Rects(_items), _rewards.Count, CELL_INTERVAL, CELL_POP_SECONDS, null));
        UIManager.I!.EnableInteract(this, false);

        var ads = RectTransformFluent.RectOf(ClaimAdsBTN);
        ClaimAdsBTN.SceneObject.SetActive(true);
        ads.KillTweens();
        ads.LocalScale = Vector3.One;
        ads.TweenScale(ADS_PULSE_SCALE, ADS_PULSE_SECONDS).SetLoops(-1, LoopType.Yoyo);

        var claim = RectTransformFluent.RectOf(ClaimBTN);
        ClaimBTN.SceneObject.SetActive(true);
        claim.KillTweens();
        claim.LocalScale = Vector3.Zero;
        claim.TweenScale(1f, CLAIM_SHOW_SECONDS).SetDelay(CLAIM_SHOW_DELAY).SetEase(Ease.OutBack);
    }

    private void OnClaimClicked()
    {
        MRECCollapManager.I?.ShowCollap();
        GameSound.I.PlayButtonClick();
        PayOut(ClaimAmount(_totalAmount, withAdvert: false), ClaimBTN);
    }

    private void OnClaimAdsClicked()
    {
        GameSound.I.PlayButtonClick();
        int amount = ClaimAmount(_totalAmount, withAdvert: true);
        int opening = _opening;
        // A reward that arrives late, after this popup showed another game, pays nothing.
        AdsManager.instance!.ShowRewardVideo(() =>
        {
            if (opening == _opening)
            {
                // Either claim brings the in-screen advert area back.
                MRECCollapManager.I?.ShowCollap();
                PayOut(amount, ClaimAdsBTN);
            }
        }, "");
    }

    // Flies the coins from the pressed button into the coin panel, which counts up per coin; the
    // balance changes when the last coin lands, and a second later the theme menu returns.
    private void PayOut(int amount, Button from)
    {
        if (_isClaiming || !SceneObject.ActiveInHierarchy)
        {
            return;
        }
        _isClaiming = true;
        _unsettled = amount;
        SetClaimButtons(interactable: false);
        int step = CoinStep(amount);
        bool first = true;
        var coins = UIManager.I!.Open<AttractionUI>(Define.UIName.ATTRACTION_UI, null);
        coins.Init(new AttractionUI.FlyAnimationUIData
        {
            StartPos = RectTransformFluent.RectOf(from).Position,
            TargetPos = CurrencyPanelUI.IconPos,
            Amount = amount,
            OnParticleFinish = () =>
            {
                if (first)
                {
                    first = false;
                    GameSound.I.PlaySFX(Define.SoundPath.COIN_GAIN);
                }
                CurrencyPanelUI.OnFlyCurrency(step);
            },
            OnLastParticleFinish = FinishPayOut,
        });
    }

    private void FinishPayOut()
    {
        var ui = UIManager.I!;
        ui.DisableInteract(null);
        // The game's winnings are written at once, not at the next periodic save.
        if (Settle())
        {
            SaveManager.I?.SaveInBackground(true);
        }
        CurrencyPanelUI.UpdateText(UserData.I!.Coin);
        CallLater(MENU_DELAY, () =>
        {
            ui.Open(Define.UIName.SELECT_THEME_MENU, null);
            CloseSelf(false);
            ui.EnableInteract(null, false);
        });
    }

    // Pays the claimed coins into the balance unless that was done already; true when it paid now.
    private bool Settle()
    {
        if (_unsettled is not { } amount)
        {
            return false;
        }
        _unsettled = null;
        Credit(UserData.I!, amount);
        return true;
    }

    // The save manager may have saved for this moment already: the settled coins are saved here,
    // before the process can end.
    private void SettleAndSave()
    {
        if (Settle())
        {
            SaveManager.I?.Save(true);
        }
    }

    protected override void OnApplicationQuit() => SettleAndSave();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SettleAndSave();
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            SettleAndSave();
        }
    }

    private void SetClaimButtons(bool interactable)
    {
        ClaimBTN.Interactable = interactable;
        ClaimAdsBTN.Interactable = interactable;
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
