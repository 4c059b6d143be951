// WishPopupUI: before a round the player names one item of the theme as the wish. A pick lights
// its cell, tells the reward controller and brings in the choose button; choosing starts the
// round, on the very first play through the rules popup.
using System.Numerics;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.Theme;
using DivavAro.Utils;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class WishPopupUI : BaseUIView
{
    public const float SLIDE_DURATION = 0.5f;
    public const float PLAY_BUTTON_DELAY = 1.5f;
    public const string DONE_EVENT = "select_wish_tutorial";

    private readonly List<WishItemUI> _items = [];

    public RectTransform RectPopup { get; set; } = null!;

    public Button ChooseBTN { get; set; } = null!;

    /// <summary>The cells in reading order.</summary>
    public IReadOnlyList<WishItemUI> Items => _items;

    public TopPanelUI TopPanelUI { get; set; } = null!;

    public SceneObject HandTutorial { get; set; } = null!;

    /// <summary>Where the first-play hand points: at the first cell until a wish is picked, then at Choose.</summary>
    public Vector2 HandOnCell { get; set; }

    public Vector2 HandOnChoose { get; set; }

    public override void OnOpen()
    {
        ChooseBTN.OnClick.AddListener(OnChooseButtonClicked);
        RectPopup.SceneObject.SetActive(true);
        SetData();
        HandleFirstTimePlayed();
        Utilities.DOMovePopup(RectPopup, SLIDE_DURATION, isMoveX: false, null);
        MRECCollapManager.I?.HideAndStopCollap();
    }

    public override void OnClose() => ChooseBTN.OnClick.RemoveListener(OnChooseButtonClicked);

    /// <summary>Shows the current theme's items in the first cells, none chosen, the choose button hidden.</summary>
    public void SetData()
    {
        var itemIds = ThemeManager.I.ThemeItemsDic[GameController.I!.ItemController.CurTheme];
        foreach (var cell in _items)
        {
            cell.Highlight(false);
        }
        ChooseBTN.SceneObject.SetActive(false);
        // The keys start on the first friend, not on the top panel above it; Choose takes over
        // once a friend is picked.
        _items[0].Button.FocusFirst = true;
        var config = ConfigManager.I!.ItemConfigDic;
        for (int i = 0; i < itemIds.Count && i < _items.Count; i++)
        {
            int index = i;
            int id = itemIds[i];
            _items[i].SetData(config[id].Sprite);
            _items[i].OnClick.AddListener(() => OnCellClicked(index, id));
        }
    }

    /// <summary>Grows the choose button in the first time a wish is picked; later picks leave it be.</summary>
    public void ShowChooseButton()
    {
        if (ChooseBTN.SceneObject.ActiveSelf)
        {
            return;
        }
        ChooseBTN.SceneObject.SetActive(true);
        _items[0].Button.FocusFirst = false;
        var rect = RectTransformFluent.RectOf(ChooseBTN);
        rect.KillTweens();
        rect.LocalScale = Vector3.Zero;
        rect.TweenScale(1f, Utilities.SCALE_SHOW_DURATION).SetEase(Ease.OutBack);
    }

    /// <summary>A player who has not torn a first bag gets the hand and no top panel.</summary>
    public void HandleFirstTimePlayed()
    {
        bool returning = UserData.I!.IsDoneTearDurirIziTutorial;
        TopPanelUI.SceneObject.SetActive(returning);
        HandTutorial.SetActive(!returning);
        HandTutorial.GetComponent<PointingHand>()!.MoveTo(HandOnCell);
    }

    private void OnCellClicked(int index, int id)
    {
        foreach (var cell in _items)
        {
            cell.Highlight(false);
        }
        _items[index].Highlight(true);
        GameController.I!.ItemController.SetWish(id);
        ShowChooseButton();
        HandTutorial.GetComponent<PointingHand>()!.MoveTo(HandOnChoose);
    }

    private void OnChooseButtonClicked()
    {
        MRECCollapManager.I?.ShowCollap();
        GameSound.I.PlayButtonClick();
        if (UserData.I!.IsDoneTearDurirIziTutorial)
        {
            GameController.I!.StartGame();
            CloseSelf(false);
            return;
        }
        AnalyticsManager.instance?.LogDoneEvent(DONE_EVENT);
        // The rules panel is shorter than this one: nothing of it may show around the rules.
        RectPopup.SceneObject.SetActive(false);
        UIManager.I!.Open<RulePopupUI>(Define.UIName.RULE_POPUP, null).ShowPlayButton(PLAY_BUTTON_DELAY, OnRulesPlayClicked);
    }

    private void OnRulesPlayClicked()
    {
        GameController.I!.StartGame();
        CloseSelf(false);
        UIManager.I!.Close(Define.UIName.RULE_POPUP, false);
    }
}
