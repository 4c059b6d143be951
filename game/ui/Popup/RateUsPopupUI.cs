// RateUsPopupUI: a row of stars and a submit button. Stars light up to the chosen one, one after
// another; submitting four or more asks the store for its review sheet, and the popup closes
// itself half a second later either way.
using System.Collections;
using System.Globalization;
using DivavAro.Core;
using DivavAro.SaveData;
using DivavAro.Utils;
using Engine.Tasks;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class RateUsPopupUI : BaseUIView
{
    public const float PUNCH = 0.15f;
    public const float PUNCH_DURATION = 0.15f;
    public const float STAR_STEP = 0.1f;
    public const float CLOSE_DELAY = 0.5f;
    public const int REVIEW_ABOVE = 3;

    private int _currentStarIndex = -1;
    private TaskHandle _lighting;
    private TaskHandle _closing;
    private ReviewClient? _reviewClient;

    public RectTransform ContentPanel { get; set; } = null!;

    public Button SubmitBTN { get; set; } = null!;

    public Button[] RateButtons { get; set; } = [];

    public Image[] StarImages { get; set; } = [];

    /// <summary>The store review client; the game's own one unless a caller set another.</summary>
    public ReviewClient ReviewClient
    {
        get => _reviewClient ??= ReviewClient.GetOrCreate(Host);
        set => _reviewClient = value;
    }

    /// <summary>The chosen star, 0 for the first; −1 before one is chosen.</summary>
    public int CurrentStarIndex => _currentStarIndex;

    public override void OnOpen()
    {
        Utilities.DOPunchScalePopup(ContentPanel, PUNCH, PUNCH_DURATION, null);
        SubmitBTN.SceneObject.SetActive(false);
        _currentStarIndex = -1;
        DisableAllStar();
        SubmitBTN.OnClick.AddListener(OnSubmitClicked);
        for (int i = 0; i < RateButtons.Length; i++)
        {
            int index = i;
            RateButtons[i].OnClick.AddListener(() => OnStarButtonClicked(index));
        }
    }

    public override void OnClose()
    {
        SubmitBTN.OnClick.RemoveListener(OnSubmitClicked);
        foreach (var button in RateButtons)
        {
            button.OnClick.RemoveAllListeners();
        }
    }

    /// <summary>The back key closes the popup as "not now": nothing is rated, and it may be offered again.</summary>
    public override void HandleOnKeyBack()
    {
        if (_closing.IsRunning)
        {
            return;
        }
        GameSound.I.PlayButtonBackClick();
        CloseSelf(false);
    }

    public void OnStarButtonClicked(int index)
    {
        GameSound.I.PlayButtonClick();
        Utilities.DOScaleShow(RectTransformFluent.RectOf(SubmitBTN), null);
        UpdateStar(index);
    }

    /// <summary>Lights stars 0 … <paramref name="index"/> one after another; the star already chosen changes nothing.</summary>
    public void UpdateStar(int index)
    {
        if (index == _currentStarIndex)
        {
            return;
        }
        DisableAllStar();
        _currentStarIndex = index;
        _lighting = StartTask(CRLightStars(index));
    }

    public void DisableAllStar()
    {
        _lighting.Stop();
        foreach (var star in StarImages)
        {
            star.Alpha = 0;
        }
    }

    private IEnumerator CRLightStars(int index)
    {
        for (int i = 0; i <= index; i++)
        {
            StarImages[i].Alpha = 1;
            yield return new WaitForSeconds(STAR_STEP);
        }
    }

    // A second press while the popup is about to close asks nothing more.
    private void OnSubmitClicked()
    {
        if (_closing.IsRunning)
        {
            return;
        }
        GameSound.I.PlayButtonClick();
        int stars = _currentStarIndex + 1;
        Host.Log.Debug(string.Format(CultureInfo.InvariantCulture, "Rate {0} stars", stars));
        UserData.I!.IsShowRateUsPopup = true;
        if (stars > REVIEW_ABOVE)
        {
            ReviewClient.StartRequestReview();
        }
        _closing = CallLater(CLOSE_DELAY, () => CloseSelf(false));
    }
}
