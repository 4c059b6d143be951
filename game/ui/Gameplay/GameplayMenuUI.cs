// GameplayMenuUI: the screen of a round: the bag being torn and the panels around it. Each opening
// empties the box, shows the open-all turns and shows the top panel once both tutorials are done.
using System.Globalization;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class GameplayMenuUI : BaseUIView
{
    public const string NO_TURN_TEXT = "+";

    /// <summary>The interstitial placements of the open-all button: with turns left, and without (before the turn shop).</summary>
    public const string OPEN_ALL_PLACEMENT = "open_all";
    public const string BUY_TURN_PLACEMENT = "buy_turn";

    public TopPanelUI TopPanelUI { get; set; } = null!;

    public PrizePanelUI PrizePanelUI { get; set; } = null!;

    public DurirIziUI DurirIziUI { get; set; } = null!;

    public BoxRewardPanelUI BoxRewardPanelUI { get; set; } = null!;

    public BagLeftPanelUI BagLeftPanelUI { get; set; } = null!;

    public WishPanelUI WishPanelUI { get; set; } = null!;

    public Button OpenAllBTN { get; set; } = null!;

    public Text OpenAllTurnTMP { get; set; } = null!;

    public override void OnOpen()
    {
        UserData.OnOpenAllTurnLeftChanged += UpdateOpenAllText;
        UserData.OnDoneTutorial += ShowTopPanel;
        OpenAllBTN.OnClick.AddListener(OnOpenAllClicked);
        BoxRewardPanelUI.Init();
        UpdateOpenAllText();
        var user = UserData.I!;
        TopPanelUI.SceneObject.SetActive(user.IsDoneTearDurirIziTutorial && user.IsDoneOpenAllTutorial);
    }

    public override void OnClose()
    {
        UserData.OnOpenAllTurnLeftChanged -= UpdateOpenAllText;
        UserData.OnDoneTutorial -= ShowTopPanel;
        OpenAllBTN.OnClick.RemoveListener(OnOpenAllClicked);
    }

    public void ToggleBag(bool value) => DurirIziUI.ToggleBag(value);

    /// <summary>The gameplay screen when it is open.</summary>
    public static GameplayMenuUI? GetOpened() =>
        UIManager.I!.IsSpecificViewShown(Define.UIName.GAMEPLAY_MENU, out var view) ? view as GameplayMenuUI : null;

    private void UpdateOpenAllText()
    {
        int turns = UserData.I!.OpenAllTurnLeft;
        OpenAllTurnTMP.Value = turns <= 0 ? NO_TURN_TEXT : turns.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowTopPanel() => TopPanelUI.SceneObject.SetActive(true);

    // The interstitial chance comes first; the turn shop or the open-all run after it.
    private void OnOpenAllClicked()
    {
        GameSound.I.PlayButtonClick();
        var ads = AdsManager.instance!;
        if (UserData.I!.OpenAllTurnLeft <= 0)
        {
            ads.ShowAdUnit(static () => UIManager.I!.Open(Define.UIName.BUY_TURN_POPUP, null), BUY_TURN_PLACEMENT, null, false);
            return;
        }
        ads.ShowAdUnit(static () => GameController.I!.OpenAllBag(), OPEN_ALL_PLACEMENT, null, false);
    }
}
