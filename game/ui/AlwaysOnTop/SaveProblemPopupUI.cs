// SaveProblemPopupUI: the notice that the player's progress is not being saved: the save folder
// takes no write (read-only, full, gone). It opens when saves start failing, over every other
// view, and names the folder; OK (or the back key) puts it away while the game plays on, and it
// closes on its own once a save reaches the disk again. Opened and closed by SaveProblemNotice.
using DivavAro.Core;
using DivavAro.Utils;
using Engine.Localization;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class SaveProblemPopupUI : BaseUIView
{
    public const string TITLE_KEY = "save_problem_title";
    public const string MESSAGE_KEY = "save_problem_message";
    public const string OK_KEY = "save_problem_ok";
    public const string FOLDER_PARAMETER = "SaveFolder";

    public RectTransform PopupRect { get; set; } = null!;

    public LocalizedText MessageLocalize { get; set; } = null!;

    public Button OkBTN { get; set; } = null!;

    protected override Button KeyBackButton => OkBTN;

    /// <summary>Names the folder that takes no write.</summary>
    public void SetData(string folder) => MessageLocalize.SetParameter(FOLDER_PARAMETER, folder);

    public override void OnOpen()
    {
        Utilities.DOPunchScalePopup(PopupRect, NoInternetPopupUI.PUNCH, NoInternetPopupUI.PUNCH_DURATION, null);
        OkBTN.OnClick.AddListener(OnOkClicked);
    }

    public override void OnClose() => OkBTN.OnClick.RemoveListener(OnOkClicked);

    private void OnOkClicked()
    {
        GameSound.I.PlayButtonClick();
        CloseSelf(false);
    }
}
