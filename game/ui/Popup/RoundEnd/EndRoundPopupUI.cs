// EndRoundPopupUI: the round earned bonus bags. The round's rewards pop in one by one, the lucky
// bag opens in one, two or three stages by the bonus count, then the count and Continue grow in;
// Continue (after the interstitial chance) starts the bonus round.
using System.Collections;
using System.Globalization;
using System.Numerics;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.Utils;
using Engine.Animation;
using Engine.Localization;
using Engine.Particles;
using Engine.Tasks;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class EndRoundPopupUI : BaseUIView, IRewardListPopup, ILocalizationParameterSource
{
    public const float CELL_INTERVAL = 0.15f;
    public const float CELL_POP_SECONDS = 0.2f;
    public const float GIFT_SOUND_DELAY = 0.9f;
    /// <summary>
    /// CRPresent waits this fixed time instead of listening for the animation's end, then switches
    /// to the idle loop, so it has to suit the length of all three opening animations.
    /// </summary>
    public const float GIFT_OPEN_SECONDS = 1.667f;
    public const float BAG_TEXT_PULSE_SCALE = 1.05f;
    public const float BAG_TEXT_PULSE_SECONDS = 0.5f;
    public const float CONTINUE_PULSE_SCALE = 1.05f;
    public const float CONTINUE_PULSE_SECONDS = 1f;
    public const string AD_PLACEMENT = "continue";

    /// <summary>
    /// All bag animations share this track, so each SetAnimation replaces the one before.
    /// </summary>
    private const int TRACK = 0;

    private readonly List<RewardItemUI> _items = [];
    /// <summary>
    /// The caller's map itself, not a copy; CRPresent reads its count after SetData has returned.
    /// </summary>
    private OrderedDictionary<int, int> _rewards = [];

    /// <summary>Animation names of the lucky bag skeleton.</summary>
    public enum ELuckyBagAnim
    {
        /// <summary>
        /// Member names are passed to the skeleton as animation names, so renaming one breaks its
        /// lookup. Values matter too: IdleAfter adds 1, so each opening must be directly followed
        /// by its idle, as 3 (open_gift_2) is by 4 (open_gift_2_idle).
        /// </summary>
        idle = 0,
        open_gift_1 = 1,
        open_gift_1_idle = 2,
        open_gift_2 = 3,
        open_gift_2_idle = 4,
        open_gift_3 = 5,
        open_gift_3_idle = 6,
    }

    public Button ContinueBTN { get; set; } = null!;

    public Text BagAmountTMP { get; set; } = null!;

    public SkeletonGraphic LuckyBag { get; set; } = null!;

    public UIParticleSystem ShinyFX { get; set; } = null!;

    public IReadOnlyList<RewardItemUI> Items => _items;

    public OrderedDictionary<int, int> Rewards => _rewards;

    internal RectTransform PanelRect { get; set; } = null!;

    /// <summary>The opening animation the lucky bag plays for <paramref name="bonusBags"/> bonus bags.</summary>
    public static ELuckyBagAnim OpenAnimation(int bonusBags) => bonusBags switch
    {
        1 => ELuckyBagAnim.open_gift_1,
        2 => ELuckyBagAnim.open_gift_2,
        _ => ELuckyBagAnim.open_gift_3,
    };

    /// <summary>The looping animation that follows <paramref name="open"/>.</summary>
    public static ELuckyBagAnim IdleAfter(ELuckyBagAnim open) => open + 1;

    public override void OnOpen()
    {
        GameSound.I.PlaySFX(Define.SoundPath.CONTINUE_REWARD);
        // OnContinueClicked switches the button off and nothing there switches it back on, so a
        // reopened popup needs this reset.
        ContinueBTN.Interactable = true;
        ContinueBTN.OnClick.AddListener(OnContinueClicked);
        GameLocalization.I?.RegisterGlobalParameters(this);
        RoundEndLayout.PlayArrival(PanelRect);
    }

    public override void OnClose()
    {
        // Mirrors OnOpen; a listener left behind would make one press run the handler twice after
        // the next opening.
        ContinueBTN.OnClick.RemoveListener(OnContinueClicked);
        GameLocalization.I?.UnregisterGlobalParameters(this);
    }

    /// <summary>
    /// The map may hold at most as many entries as there are cells, because Fill indexes a cell per
    /// entry. Fill's total goes unused here, since this popup shows bags rather than a coin payout.
    /// The presentation starts last, once cells and panel size are settled.
    /// </summary>
    public void SetData(OrderedDictionary<int, int> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        _rewards = rewards;
        RewardGrid.Fill(_items, rewards, GameController.I!.ItemController.CurWishId);
        RewardGrid.FitPanel(PanelRect, PANEL_HEIGHT, PANEL_Y, _items.Count, rewards.Count);
        StartTask(CRPresent());
    }

    /// <summary>
    /// Reads the bag count afresh on each call, so the text follows the item controller; null means
    /// the name is not one this popup answers for.
    /// </summary>
    public string? GetParameterValue(string name) =>
        name == GameLocalization.ParamKey.USER_BAG_AMOUNT
            ? GameController.I!.ItemController.BonusBagCount.ToString(CultureInfo.InvariantCulture)
            : null;

    internal void AddItem(RewardItemUI item) => _items.Add(item);

    private IEnumerator CRPresent()
    {
        var ui = UIManager.I!;
        // Input stays off until the EnableInteract at the end, so Continue cannot be pressed
        // during the reveal; keep the two calls paired.
        ui.DisableInteract(this);
        var bagText = BagAmountTMP.RectTransform;
        var button = RectTransformFluent.RectOf(ContinueBTN);
        foreach (var rect in (ReadOnlySpan<RectTransform>)[bagText, button])
        {
            // A pulse loop from an earlier showing would keep writing the scale, so it is killed
            // before the reset.
            rect.KillTweens();
            rect.LocalScale = Vector3.One;
            rect.SceneObject.SetActive(false);
        }
        ShinyFX.Stop(clear: true);
        LuckyBag.AnimationState!.SetAnimation(TRACK, nameof(ELuckyBagAnim.idle), true);

        // Only the filled cells pop in, and the bag waits until the last has finished.
        yield return StartTask(Utilities.CRAppearAnim(RewardGrid.Rects(_items), _rewards.Count, CELL_INTERVAL, CELL_POP_SECONDS, null));

        // One bag picks the first opening and two the second; every other count, such as 3 or 5,
        // picks the third.
        var open = OpenAnimation(GameController.I!.ItemController.BonusBagCount);
        // Scheduled rather than awaited, so the sound falls 0.9 seconds into the opening that
        // starts on the next line.
        CallLater(GIFT_SOUND_DELAY, static () => GameSound.I.PlaySFX(Define.SoundPath.GIFT_BONUS_OPEN));
        LuckyBag.AnimationState.SetAnimation(TRACK, open.ToString(), false);
        yield return new WaitForSeconds(GIFT_OPEN_SECONDS);
        LuckyBag.AnimationState.SetAnimation(TRACK, IdleAfter(open).ToString(), true);

        ShinyFX.Play();
        // The pulse starts from the callback of the grow-in, so the two tweens never drive the
        // same scale at once.
        Utilities.DOScaleShow(bagText, () => Utilities.DOScaleLoop(bagText, BAG_TEXT_PULSE_SCALE, BAG_TEXT_PULSE_SECONDS));
        Utilities.DOScaleShow(button, () => Utilities.DOScaleLoop(button, CONTINUE_PULSE_SCALE, CONTINUE_PULSE_SECONDS));
        ui.EnableInteract(this, false);
    }

    private void OnContinueClicked()
    {
        // One press continues once, even while an interstitial is still up.
        ContinueBTN.Interactable = false;
        GameSound.I.PlayButtonClick();
        // The bonus round does not start here: Continue is handed over as the callback and does
        // the closing and starting.
        AdsManager.instance!.ShowAdUnit(Continue, AD_PLACEMENT, null, false);
    }

    private void Continue()
    {
        AdsManager.instance!.SetDone();
        CloseSelf(false);
        GameController.I!.StartWithBonusBag();
    }
}
