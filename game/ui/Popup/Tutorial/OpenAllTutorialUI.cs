// OpenAllTutorialUI: the open-all tutorial: the gameplay screen dimmed but for its open-all button,
// with the turns left and a pointing hand. The button opens every bag left (or the turn shop when
// no turn is left), without the interstitial chance of the screen's own button.
using System.Globalization;
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class OpenAllTutorialUI : BaseUIView
{
    public const string NO_TURN_TEXT = "+";

    public Text OpenAllTurnTMP { get; set; } = null!;

    public Button OpenAllBTN { get; set; } = null!;

    public override void OnOpen()
    {
        // The button stands exactly over the screen's own open-all button.
        if (GameplayMenuUI.GetOpened() is { } menu)
        {
            RectTransformFluent.RectOf(OpenAllBTN).Position = RectTransformFluent.RectOf(menu.OpenAllBTN).Position;
        }
        SetData();
        UserData.OnOpenAllTurnLeftChanged += UpdateOpenAllText;
        OpenAllBTN.OnClick.AddListener(OnOpenAllButtonClicked);
    }

    public override void OnClose()
    {
        UserData.OnOpenAllTurnLeftChanged -= UpdateOpenAllText;
        OpenAllBTN.OnClick.RemoveListener(OnOpenAllButtonClicked);
    }

    public void SetData() => UpdateOpenAllText();

    public void UpdateOpenAllText()
    {
        int turns = UserData.I!.OpenAllTurnLeft;
        OpenAllTurnTMP.Value = turns <= 0 ? NO_TURN_TEXT : turns.ToString(CultureInfo.InvariantCulture);
    }

    public void OnOpenAllButtonClicked()
    {
        CloseSelf(false);
        GameSound.I.PlayButtonClick();
        if (UserData.I!.OpenAllTurnLeft <= 0)
        {
            UIManager.I!.Open(Define.UIName.BUY_TURN_POPUP, null);
            return;
        }
        GameController.I!.OpenAllBag();
    }
}
