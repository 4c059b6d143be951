// DoubleCoupleRewardPopupUI: the drawn item completed a pair. Claiming it (after the interstitial
// chance) closes the popup and flies both copies into the box: one from the popup, one from the
// prize row.
using System.Numerics;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.Utils;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class DoubleCoupleRewardPopupUI : BaseUIView, IRewardPopup
{
    public const float FLY_SECONDS = 0.5f;
    public const float CLAIM_PULSE_SCALE = 1.05f;
    public const float CLAIM_PULSE_SECONDS = 1f;
    public const string AD_PLACEMENT = "claim_double";

    public Image RewardIMG { get; set; } = null!;

    public Button ClaimBTN { get; set; } = null!;

    /// <summary>
    /// Set by BuildTemplate; OnOpen hands it to PlayArrival, so the panel moves without the dim
    /// layer.
    /// </summary>
    internal RectTransform PanelRect { get; set; } = null!;

    public void SetData(Sprite? sprite) => RewardIMG.Sprite = sprite;

    public override void OnOpen()
    {
        GameSound.I.PlaySFX(Define.SoundPath.DOUBLE_COUPLE_REWARD);
        ClaimBTN.OnClick.AddListener(OnClaimClicked);
        var claim = RectTransformFluent.RectOf(ClaimBTN);
        // Starts the pulse from full size, whatever scale an earlier opening left on the button.
        claim.LocalScale = Vector3.One;
        Utilities.DOScaleLoop(claim, CLAIM_PULSE_SCALE, CLAIM_PULSE_SECONDS);
        MRECCollapManager.I?.HideAndStopCollap();
        RewardPopupLayout.PlayArrival(PanelRect);
    }

    public override void OnClose() => ClaimBTN.OnClick.RemoveListener(OnClaimClicked);

    private void OnClaimClicked()
    {
        var ads = AdsManager.instance!;
        ads.SetDone();
        // Claim is passed as the callback, so the popup closes and the copies fly only once
        // ShowAdUnit invokes it.
        ads.ShowAdUnit(Claim, AD_PLACEMENT, null, false);
    }

    private void Claim()
    {
        MRECCollapManager.I?.ShowCollap();
        GameSound.I.PlayButtonClick();
        // Announced before the menu check below, so listeners hear of the reward even when no
        // flight can be shown.
        GameController.I!.ItemController.InvokeRewardChanged();
        CloseSelf(false);
        // One sprite serves both flights, as the two copies of a pair look the same.
        var sprite = RewardIMG.Sprite;
        var fromPopup = UIManager.I!.Open<FlyAnimationUI>(Define.UIName.FLY_ANIMATION_UI, null);
        // The box and the prize row both belong to the gameplay menu; without it there is no
        // target and no second starting point.
        if (GameplayMenuUI.GetOpened() is not { } menu)
        {
            return;
        }
        RewardFlights.FlyIntoBox(fromPopup, menu.BoxRewardPanelUI, sprite, RewardIMG.RectTransform.Position, RewardPopupLayout.REWARD_SIZE, FLY_SECONDS, null);
        // The second copy has its own Open call and starts at the prize row's position and item
        // height, while the first starts at the popup's picture and size. Both take FLY_SECONDS.
        var fromRow = UIManager.I!.Open<FlyAnimationUI>(Define.UIName.FLY_ANIMATION_UI, null);
        RewardFlights.FlyIntoBox(fromRow, menu.BoxRewardPanelUI, sprite, menu.PrizePanelUI.FlyPos, PrizePanelUI.ITEM_HEIGHT, FLY_SECONDS, null);
    }
}
