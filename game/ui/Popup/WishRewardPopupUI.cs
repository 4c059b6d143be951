// WishRewardPopupUI: the bag held the wished item. Claiming flies it into the box; on landing the
// first-play sequence moves on: the tear tutorial ends and the open-all tutorial opens until it is done.
using System.Numerics;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.Utils;
using Engine.Core;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class WishRewardPopupUI : BaseUIView, IRewardPopup
{
    public const float FLY_SECONDS = 0.5f;
    public const string TEAR_TUTORIAL_EVENT = "tear_tutorial";

    public Image RewardIMG { get; set; } = null!;

    public Button ClaimBTN { get; set; } = null!;

    public SceneObject HandTutorial { get; set; } = null!;

    internal RectTransform PanelRect { get; set; } = null!;

    public void SetData(Sprite? sprite) => RewardIMG.Sprite = sprite;

    /// <summary>Shows or hides the pointing hand over the claim button.</summary>
    public void ShowTutorial(bool value) => HandTutorial.SetActive(value);

    public override void OnOpen()
    {
        GameSound.I.PlaySFX(Define.SoundPath.WISH_REWARD);
        ClaimBTN.OnClick.AddListener(OnClaimClicked);
        var claim = RectTransformFluent.RectOf(ClaimBTN);
        claim.LocalScale = Vector3.One;
        Utilities.DOScaleLoop(claim, DoubleCoupleRewardPopupUI.CLAIM_PULSE_SCALE, DoubleCoupleRewardPopupUI.CLAIM_PULSE_SECONDS);
        ShowTutorial(!UserData.I!.IsDoneTearDurirIziTutorial);
        MRECCollapManager.I?.HideAndStopCollap();
        RewardPopupLayout.PlayArrival(PanelRect);
    }

    public override void OnClose()
    {
        ClaimBTN.OnClick.RemoveListener(OnClaimClicked);
        MRECCollapManager.I?.ShowCollap();
    }

    /// <summary>Ends the tear tutorial on the first claim, then offers the open-all tutorial while it is not done.</summary>
    public void HandleTutorial()
    {
        var user = UserData.I!;
        if (!user.IsDoneTearDurirIziTutorial)
        {
            user.IsDoneTearDurirIziTutorial = true;
            AnalyticsManager.instance?.LogDoneEvent(TEAR_TUTORIAL_EVENT);
            UIManager.I!.Close(Define.UIName.TUTORIAL_BLIND_BAG, false);
        }
        if (!user.IsDoneOpenAllTutorial)
        {
            UIManager.I!.Open(Define.UIName.TUTORIAL_OPEN_ALL, null);
        }
    }

    private void OnClaimClicked()
    {
        GameSound.I.PlayButtonClick();
        var fly = UIManager.I!.Open<FlyAnimationUI>(Define.UIName.FLY_ANIMATION_UI, null);
        Vector3 from = RewardIMG.RectTransform.Position;
        if (GameplayMenuUI.GetOpened() is not { } menu)
        {
            return;
        }
        CloseSelf(false);
        RewardFlights.FlyIntoBox(fly, menu.BoxRewardPanelUI, RewardIMG.Sprite, from, RewardPopupLayout.REWARD_SIZE, FLY_SECONDS, OnLanded);
    }

    private void OnLanded()
    {
        GameController.I!.ItemController.InvokeRewardChanged();
        HandleTutorial();
    }
}
