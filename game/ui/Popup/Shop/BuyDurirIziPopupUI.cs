// BuyDurirIziPopupUI: the bag shop that opens after a theme is chosen. Picking an option sets the
// round's bag count and moves on to the wish popup; a player who has not torn a first bag sees
// only the first option, with the hand, and no top panel.
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.Utils;
using Engine.Core;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class BuyDurirIziPopupUI : BaseUIView
{
    public const float SLIDE_DURATION = 0.5f;

    private readonly List<BuyDurirIziItemUI> _items = [];

    public Button BackBTN { get; set; } = null!;

    protected override Button KeyBackButton => BackBTN;

    /// <summary>The options in display order.</summary>
    public IReadOnlyList<BuyDurirIziItemUI> Items => _items;

    public TopPanelUI TopPanelUI { get; set; } = null!;

    public RectTransform RectPopup { get; set; } = null!;

    /// <summary>The line over a new player's single option.</summary>
    public SceneObject TutorialHint { get; set; } = null!;

    public override void OnOpen()
    {
        BackBTN.OnClick.AddListener(OnBackButtonClicked);
        foreach (var item in _items)
        {
            item.OnButtonClicked = () => OnItemPicked(item);
        }
        HandleFirstTimePlayed();
        Utilities.DOMovePopup(RectPopup, SLIDE_DURATION, isMoveX: true, null);
        MRECCollapManager.I?.HideAndStopCollap();
    }

    public override void OnClose() => BackBTN.OnClick.RemoveListener(OnBackButtonClicked);

    private void HandleFirstTimePlayed()
    {
        bool returning = UserData.I!.IsDoneTearDurirIziTutorial;
        TopPanelUI.SceneObject.SetActive(returning);
        TutorialHint.SetActive(!returning);
        foreach (var item in _items)
        {
            item.SceneObject.SetActive(returning);
        }
        if (!returning && _items.Count > 0)
        {
            MRECCollapManager.I?.HideAndStopCollap();
            _items[0].SceneObject.SetActive(true);
            _items[0].PlayTutorial(true);
        }
    }

    private void OnItemPicked(BuyDurirIziItemUI item)
    {
        GameController.I!.BagController.SetBagAvailable(item.Model.BagAmount);
        UIManager.I!.Open(Define.UIName.WISH_POPUP, null);
        CloseSelf(false);
    }

    private void OnBackButtonClicked()
    {
        GameSound.I.PlayButtonBackClick();
        CloseSelf(false);
        UIManager.I!.Open(Define.UIName.SELECT_THEME_MENU, null);
        MRECCollapManager.I?.ShowCollap();
    }
}
