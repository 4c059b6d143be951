// RulePopupUI: how a round is played. Opened from the top panel it has a back button; on the
// first play the wish popup opens it without one and grows in a play button that starts the round.
// The wish rule's example is the friend the player wished for, once there is one.
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.SaveData;
using DivavAro.Utils;
using Engine.Core;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class RulePopupUI : BaseUIView
{
    public const float SLIDE_DURATION = 0.5f;
    public const string DONE_EVENT = "play_click_tutorial";

    private Action? _onPlayButtonClicked;

    public RectTransform RectPopup { get; set; } = null!;

    public Button BackBTN { get; set; } = null!;

    protected override Button KeyBackButton => BackBTN;

    public Button PlayBTN { get; set; } = null!;

    public SceneObject HandTutorial { get; set; } = null!;

    /// <summary>The friend in the wish rule's frame.</summary>
    public Image WishExampleIMG { get; set; } = null!;

    public override void OnOpen()
    {
        BackBTN.OnClick.AddListener(OnBackButtonClicked);
        PlayBTN.OnClick.AddListener(OnPlayButtonClicked);
        PlayBTN.SceneObject.SetActive(false);
        HandleFirstTimePlayed();
        ShowWishExample();
        Utilities.DOMovePopup(RectPopup, SLIDE_DURATION, isMoveX: false, null);
        MRECCollapManager.I?.HideAndStopCollap();
    }

    public override void OnClose()
    {
        BackBTN.OnClick.RemoveListener(OnBackButtonClicked);
        PlayBTN.OnClick.RemoveListener(OnPlayButtonClicked);
    }

    /// <summary>After <paramref name="delay"/> seconds the play button grows in; pressing it runs
    /// <paramref name="onPlayButtonClicked"/>.</summary>
    public void ShowPlayButton(float delay, Action? onPlayButtonClicked)
    {
        _onPlayButtonClicked = onPlayButtonClicked;
        CallLater(delay, () => Utilities.DOScaleShow(RectTransformFluent.RectOf(PlayBTN), null));
    }

    /// <summary>The back button only for a player past the first bag; the hand only before.</summary>
    public void HandleFirstTimePlayed()
    {
        bool returning = UserData.I!.IsDoneTearDurirIziTutorial;
        BackBTN.SceneObject.SetActive(returning);
        HandTutorial.SetActive(!returning);
    }

    private void ShowWishExample()
    {
        int wish = GameController.I?.ItemController.CurWishId ?? 0;
        WishExampleIMG.Sprite = ConfigManager.I!.ItemConfigDic.TryGetValue(wish, out var item) ? item.Sprite : ExampleFriend.For(Host.Renderer);
    }

    private void OnBackButtonClicked()
    {
        GameSound.I.PlayButtonBackClick();
        CloseSelf(false);
        AnalyticsManager.instance?.LogDoneEvent(DONE_EVENT);
        MRECCollapManager.I?.ShowCollap();
    }

    private void OnPlayButtonClicked()
    {
        GameSound.I.PlayButtonClick();
        _onPlayButtonClicked?.Invoke();
        MRECCollapManager.I?.ShowCollap();
    }
}
