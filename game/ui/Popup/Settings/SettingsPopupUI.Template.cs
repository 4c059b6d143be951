// SettingsPopupUI (template): the settings board over a dim page: its title on the pink band, a
// close button on its corner, and one row per setting laid on the board's own row slots: music,
// sound and vibration switches (music and sound with a volume slider each), the comfort switches
// (less motion, quiet when away), the language with its arrows, and (large form) the home row.
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace DivavAro.UI;

public sealed partial class SettingsPopupUI
{
    // Measured on settings_small / settings_big: the first row slot's top edge and the slot pitch.
    private const float FIRST_ROW_TOP = 230f;
    private const float ROW_PITCH = 170f;
    private const float ROW_WIDTH = 800f;
    private const float ROW_HEIGHT = 130f;
    private const float TOGGLE_SIZE = 116f;
    private const float ARROW_SIZE = 100f;
    private const float LANGUAGE_GAP = 250f;
    // Room between the language name and each arrow for the arrow's focus ring.
    private const float LANGUAGE_NAME_MARGIN = 26f;
    private const float VOLUME_LABEL_WIDTH = 230f;
    private const float VOLUME_LEFT = 290f;
    private const float VOLUME_WIDTH = 290f;
    private const float VOLUME_HEIGHT = 40f;
    private const float VOLUME_KNOB = 72f;

    /// <summary>Builds the view template of the settings popup (small form until SetData says otherwise).</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<SettingsPopupUI>(root, EUILayer.Popup);
        UiFactory.CreateImage(page, "Dim", UiSprites.Dim).Stretched();
        view.SmallPopupSprite = UiSprites.Get("settings_small");
        view.BigPopupSprite = UiSprites.Get("settings_big");
        var panel = UiFactory.CreateImage(page, "Popup", view.SmallPopupSprite).Place(AnchorPreset.Center, 0, 40);
        panel.SetNativeSize();
        view.PopupImage = panel;
        view.PopupRect = panel.RectTransform;
        UiLabels.CreateTitle(panel, "Title", "settings_title", 72, UiLabels.TitleOutline).Place(AnchorPreset.TopCenter, 0, -26).Sized(600, 110);
        view.CloseBTN = UiFactory.CreateButton(panel, "CloseButton", UiSprites.Get("icon_close"), "", null, 128, 128).Place(AnchorPreset.TopRight, 30, 30);
        view.MusicBTN = SwitchRow(panel, 0, "Music", "settings_music", "icon_music", VOLUME_LABEL_WIDTH);
        view.MusicBTN.Button.FocusFirst = true;
        view.MusicSlider = VolumeSlider(view.MusicBTN, "MusicVolume");
        view.SoundBTN = SwitchRow(panel, 1, "Sound", "settings_sound", "icon_sound", VOLUME_LABEL_WIDTH);
        view.SoundSlider = VolumeSlider(view.SoundBTN, "SoundVolume");
        view.HapticBTN = SwitchRow(panel, 2, "Haptic", "settings_haptics", "icon_haptics", 520);
        view.ReducedMotionBTN = SwitchRow(panel, 3, "ReducedMotion", "settings_reduced_motion", "icon_motion", 520);
        view.MuteAwayBTN = SwitchRow(panel, 4, "MuteAway", "settings_mute_away", "icon_away", 520);
        BuildLanguageRow(view, Row(panel, 5, "Language"));
        BuildHomeRows(view, panel);
    }

    private static RectTransform Row(Image panel, int index, string name) =>
        UiFactory.CreateRect(panel, name + "Row").Place(AnchorPreset.TopCenter, 0, -(FIRST_ROW_TOP + (index * ROW_PITCH))).Sized(ROW_WIDTH, ROW_HEIGHT);

    private static Text RowLabel(RectTransform row, string key, float width)
    {
        var label = UiLabels.Localize(UiFactory.CreateText(row, "Label", "", 52, UiLabels.Plum, TextAnchor.MiddleLeft), key);
        label.BestFit = true;
        label.Wrap = false;
        label.Place(AnchorPreset.MiddleLeft, 44, 0).Sized(width, 90);
        return label;
    }

    private static ToggleButtonUI SwitchRow(Image panel, int index, string name, string key, string icon, float labelWidth)
    {
        var row = Row(panel, index, name);
        RowLabel(row, key, labelWidth);
        return ToggleButtonUI.Create(row, name + "Button", icon, TOGGLE_SIZE).Place(AnchorPreset.MiddleRight, -36, 0);
    }

    // A volume slider between a switch row's label and its switch: a sliced track, a pink fill and
    // a round knob with the kit's plum outline.
    private static Slider VolumeSlider(ToggleButtonUI toggle, string name)
    {
        var row = RectTransformFluent.RectOf(toggle).ParentRect!;
        var knob = ShapeSprites.Circle("volume_knob", 96, Color.White, 8, UiLabels.Plum);
        var slider = UiFactory.CreateSlider(row, name, UiSprites.Get("loading_bar_bg"), UiSprites.Get("loading_bar_fill"), knob, VOLUME_WIDTH, VOLUME_HEIGHT)
            .Place(AnchorPreset.MiddleLeft, VOLUME_LEFT, 0);
        foreach (var image in new[] { slider.GetComponent<Image>()!, slider.FillRect!.GetComponent<Image>()! })
        {
            image.Type = ImageType.Sliced;
            image.BorderScale = VOLUME_HEIGHT / 72f;
        }
        // The knob spans the track's height through its anchors; the size adds what it stands out.
        slider.HandleRect!.SizeDelta = new System.Numerics.Vector2(VOLUME_KNOB, VOLUME_KNOB - VOLUME_HEIGHT);
        return slider;
    }

    private static void BuildLanguageRow(SettingsPopupUI view, RectTransform row)
    {
        RowLabel(row, "settings_language", 290);
        view.NextLanguageBTN = UiFactory.CreateButton(row, "NextLanguageButton", UiSprites.Get("icon_arrow_right"), "", null, ARROW_SIZE, ARROW_SIZE)
            .Place(AnchorPreset.MiddleRight, -30, 0);
        view.PrevLanguageBTN = UiFactory.CreateButton(row, "PrevLanguageButton", UiSprites.Get("icon_arrow_left"), "", null, ARROW_SIZE, ARROW_SIZE)
            .Place(AnchorPreset.MiddleRight, -30 - ARROW_SIZE - LANGUAGE_GAP, 0);
        var language = UiLabels.Localize(UiFactory.CreateText(row, "LanguageName", "", 46, UiLabels.Plum), "settings_language_name");
        language.BestFit = true;
        language.Wrap = false;
        view.LanguageTMP = language.Place(AnchorPreset.MiddleRight, -30 - ARROW_SIZE - LANGUAGE_NAME_MARGIN, 0)
            .Sized(LANGUAGE_GAP - (2 * LANGUAGE_NAME_MARGIN), 90);
    }

    // The hint on the seventh slot, the home button on the eighth, shown and hidden together.
    private static void BuildHomeRows(SettingsPopupUI view, Image panel)
    {
        var home = UiFactory.CreateRect(panel, "Home").Place(AnchorPreset.TopCenter, 0, -(FIRST_ROW_TOP + (6 * ROW_PITCH))).Sized(ROW_WIDTH, ROW_HEIGHT + ROW_PITCH);
        var hint = UiLabels.Localize(UiFactory.CreateText(home, "Hint", "", 40, UiLabels.Plum), "settings_home_hint");
        hint.BestFit = true;
        hint.Place(AnchorPreset.TopCenter, 0, -16).Sized(ROW_WIDTH - 80, 100);
        var button = UiFactory.CreateButton(home, "HomeButton", UiSprites.Get("button_pink"), "", null, 520, ROW_HEIGHT - 10).Place(AnchorPreset.BottomCenter, 0, 5);
        UiFactory.CreateImage(button, "Icon", UiSprites.Get("icon_home")).Place(AnchorPreset.MiddleLeft, 70, 0).Sized(96, 96).RaycastTarget = false;
        UiLabels.CreateTitle(button, "Label", "settings_home", 54, UiLabels.TitleOutline).Stretched(left: 176, right: 40, top: 14, bottom: 22);
        view.HomeBTN = button;
        view.HomeGroup = home;
        // The small form until SetData says otherwise.
        home.SceneObject.SetActive(false);
    }
}
