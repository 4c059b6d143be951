// SettingsPopupUI: the music, sound and haptics switches, the music and sound volumes, the comfort
// switches (less motion, quiet when away), and the language arrows; the large form
// (from the gameplay screen) also has the home button, which abandons the game under way.
using DivavAro.Core;
using DivavAro.Gameplay;
using DivavAro.Utils;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class SettingsPopupUI : BaseUIView
{
    public const float PUNCH = 0.15f;
    public const float PUNCH_DURATION = 0.15f;
    public const string HOME_PLACEMENT = "home_click";

    public enum EType
    {
        Small = 0,
        Big = 1,
    }

    public RectTransform PopupRect { get; set; } = null!;

    public ToggleButtonUI MusicBTN { get; set; } = null!;

    public ToggleButtonUI SoundBTN { get; set; } = null!;

    public ToggleButtonUI HapticBTN { get; set; } = null!;

    public ToggleButtonUI ReducedMotionBTN { get; set; } = null!;

    public ToggleButtonUI MuteAwayBTN { get; set; } = null!;

    public Slider MusicSlider { get; set; } = null!;

    public Slider SoundSlider { get; set; } = null!;

    public Button NextLanguageBTN { get; set; } = null!;

    public Button PrevLanguageBTN { get; set; } = null!;

    public Button CloseBTN { get; set; } = null!;

    protected override Button KeyBackButton => CloseBTN;

    public Button HomeBTN { get; set; } = null!;

    /// <summary>The home button with its hint, shown only in the large form.</summary>
    public RectTransform HomeGroup { get; set; } = null!;

    /// <summary>
    /// The template binds this text to the key settings_language_name, so the language handlers
    /// here never write to it.
    /// </summary>
    public Text LanguageTMP { get; set; } = null!;

    public Image PopupImage { get; set; } = null!;

    public Sprite BigPopupSprite { get; set; } = null!;

    public Sprite SmallPopupSprite { get; set; } = null!;

    /// <summary>
    /// Each listener added here has its matching removal in OnClose; a new control needs both, or
    /// its handler stays attached after the popup closes.
    /// </summary>
    public override void OnOpen()
    {
        NextLanguageBTN.OnClick.AddListener(OnNextLanguageClicked);
        PrevLanguageBTN.OnClick.AddListener(OnPrevLanguageClicked);
        CloseBTN.OnClick.AddListener(OnCloseClicked);
        HomeBTN.OnClick.AddListener(OnHomeClicked);
        MusicBTN.OnClick.AddListener(OnMusicClicked);
        SoundBTN.OnClick.AddListener(OnSoundClicked);
        HapticBTN.OnClick.AddListener(OnHapticClicked);
        ReducedMotionBTN.OnClick.AddListener(OnReducedMotionClicked);
        MuteAwayBTN.OnClick.AddListener(OnMuteAwayClicked);
        MusicSlider.OnValueChanged.AddListener(OnMusicVolumeChanged);
        SoundSlider.OnValueChanged.AddListener(OnSoundVolumeChanged);
        Utilities.DOPunchScalePopup(PopupRect, PUNCH, PUNCH_DURATION, null);
        // OnClose does not bring this back. The close button and the home callback each call
        // ShowCollap themselves, so another way out of the popup would have to do the same.
        MRECCollapManager.I?.HideAndStopCollap();
        UpdateView();
    }

    public override void OnClose()
    {
        NextLanguageBTN.OnClick.RemoveListener(OnNextLanguageClicked);
        PrevLanguageBTN.OnClick.RemoveListener(OnPrevLanguageClicked);
        CloseBTN.OnClick.RemoveListener(OnCloseClicked);
        HomeBTN.OnClick.RemoveListener(OnHomeClicked);
        MusicBTN.OnClick.RemoveListener(OnMusicClicked);
        SoundBTN.OnClick.RemoveListener(OnSoundClicked);
        HapticBTN.OnClick.RemoveListener(OnHapticClicked);
        ReducedMotionBTN.OnClick.RemoveListener(OnReducedMotionClicked);
        MuteAwayBTN.OnClick.RemoveListener(OnMuteAwayClicked);
        MusicSlider.OnValueChanged.RemoveListener(OnMusicVolumeChanged);
        SoundSlider.OnValueChanged.RemoveListener(OnSoundVolumeChanged);
    }

    /// <summary>The small form has no home button; the board takes its picture's own size.</summary>
    public void SetData(EType type)
    {
        // The picture is set before SetNativeSize because the board takes its size from the sprite
        // it holds at that moment. Callers run this after Open; without it the popup keeps the
        // small form that the template built.
        PopupImage.Sprite = type == EType.Big ? BigPopupSprite : SmallPopupSprite;
        PopupImage.SetNativeSize();
        HomeGroup.SceneObject.SetActive(type == EType.Big);
    }

    /// <summary>
    /// Copies the stored settings into the controls, never the other way. It runs once per opening;
    /// later presses are drawn by ToggleButtonUI itself.
    /// </summary>
    public void UpdateView()
    {
        MusicBTN.SetSprite(SoundManager.I!.MusicStatus);
        // The slider listeners are already connected when OnOpen gets here, so a notifying set
        // would run the volume handlers and write the values back to SoundManager.
        MusicSlider.SetValueWithoutNotify(SoundManager.I.MusicVolume);
        SoundSlider.SetValueWithoutNotify(SoundManager.I.SFXVolume);
        SoundBTN.SetSprite(SoundManager.I.SFXStatus);
        HapticBTN.SetSprite(VibrationManager.I!.Status);
        // With no ComfortSettings instance both comfort switches are drawn as off.
        ReducedMotionBTN.SetSprite(ComfortSettings.I?.ReducedMotion ?? false);
        MuteAwayBTN.SetSprite(ComfortSettings.I?.MuteWhenAway ?? false);
    }

    /// <summary>
    /// Only the stored status changes here, because ToggleButtonUI flips its own picture after the
    /// listeners return. Calling UpdateView from a switch handler would undo that: going from off
    /// to on, UpdateView would draw on, and the flip that follows would turn it back to off.
    /// </summary>
    private static void OnMusicClicked()
    {
        SoundManager.I!.MusicStatus = !SoundManager.I.MusicStatus;
        GameSound.I.PlayButtonClick();
    }

    private static void OnSoundClicked()
    {
        // The status flips before the click sound is requested, so the request is made under the
        // new setting.
        SoundManager.I!.SFXStatus = !SoundManager.I.SFXStatus;
        GameSound.I.PlayButtonClick();
    }

    private static void OnReducedMotionClicked()
    {
        // With no ComfortSettings instance no setting is written, but the click sound is still
        // requested.
        if (ComfortSettings.I is { } comfort)
        {
            comfort.ReducedMotion = !comfort.ReducedMotion;
        }
        GameSound.I.PlayButtonClick();
    }

    private static void OnMuteAwayClicked()
    {
        if (ComfortSettings.I is { } comfort)
        {
            comfort.MuteWhenAway = !comfort.MuteWhenAway;
        }
        GameSound.I.PlayButtonClick();
    }

    // A volume change is stored by the player's switches; the slider sets it as it moves.
    private static void OnMusicVolumeChanged(float volume) => SoundManager.I!.MusicVolume = volume;

    /// <summary>
    /// Sets the volume alone; SFXStatus is left as it is, so the slider and the switch beside it
    /// are separate settings.
    /// </summary>
    private static void OnSoundVolumeChanged(float volume) => SoundManager.I!.SFXVolume = volume;

    // The vibration is felt only when haptics have just been switched on.
    private static void OnHapticClicked()
    {
        var vibration = VibrationManager.I!;
        // The flip has to come before the Haptic call below, so that the call meets the new
        // status: a press that turns haptics on reaches it with Status already true. In the other
        // order it would meet the old one.
        vibration.Status = !vibration.Status;
        GameSound.I.PlayButtonClick();
        vibration.Haptic(VibrationManager.EHapticType.MediumImpact);
    }

    private static void OnNextLanguageClicked()
    {
        GameSound.I.PlayButtonClick();
        GameLocalization.I!.SwitchToNextLanguage();
    }

    private static void OnPrevLanguageClicked()
    {
        GameSound.I.PlayButtonClick();
        GameLocalization.I!.SwitchToPrevLanguage();
    }

    private void OnCloseClicked()
    {
        GameSound.I.PlayButtonBackClick();
        CloseSelf(false);
        MRECCollapManager.I?.ShowCollap();
    }

    // The game ends unsettled: its tallies are emptied and no coins are paid; drawn items stay collected.
    private void OnHomeClicked()
    {
        GameSound.I.PlayButtonClick();
        // The rest of the exit waits in this callback, so the popup stays open and the game goes
        // on until ShowAdUnit runs it. The popup then closes, the game ends, and the theme menu
        // opens last, when no round is left under it.
        AdsManager.instance!.ShowAdUnit(() =>
        {
            MRECCollapManager.I?.ShowCollap();
            CloseSelf(false);
            GameController.I!.EndGame();
            UIManager.I!.Open(Define.UIName.SELECT_THEME_MENU, null);
        }, HOME_PLACEMENT, null, false);
    }
}
