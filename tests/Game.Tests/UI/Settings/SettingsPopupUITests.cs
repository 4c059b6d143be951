// The settings popup: its two forms, the three switches, the language arrows re-translating
// the open texts, words that keep clear of the controls beside them in every language, and
// listeners that do not pile up over reopenings.
using DivavAro.Core;
using DivavAro.UI;
using Engine.Core;
using Engine.Haptics;
using Engine.UI;
using Engine.UI.Widgets;
using Halvex;

namespace Game.Tests.UI.Settings;

/// <summary>
/// Each test opens the popup on a fresh PopupFixture, usually through Open, which also chooses the
/// small or large form with SetData. Controls are pressed by invoking their OnClick, so these tests
/// cover what the listeners do and not whether a pointer can reach the button. Results are read
/// from the popup and also from the managers behind it, with States giving the three switches in
/// one go. The layout tests measure in canvas coordinates through Bottom, CanvasSpan and DrawnSpan,
/// so rectangles with different parents can be compared.
/// </summary>
public sealed class SettingsPopupUITests
{
    /// <summary>
    /// These must stay constants, since the rows of the tests below use them as attribute
    /// arguments.
    /// </summary>
    private const string English = GameLocalization.LanguageKey.English;
    private const string Vietnamese = GameLocalization.LanguageKey.Vietnamese;

    [Theory]
    [InlineData(SettingsPopupUI.EType.Small, false, "Sprites/UI/settings_small", 1300)]
    [InlineData(SettingsPopupUI.EType.Big, true, "Sprites/UI/settings_big", 1640)]
    public void The_form_sets_the_board_and_the_home_button(SettingsPopupUI.EType type, bool home, string board, float height)
    {
        using var fixture = new PopupFixture();
        // The popup starts in the opposite form, so SetData has to change the board, its height
        // and the home button; starting in the same form could pass without any change.
        var popup = Open(fixture, SettingsPopupUI.EType.Big == type ? SettingsPopupUI.EType.Small : SettingsPopupUI.EType.Big);

        popup.SetData(type);

        Assert.Equal(home, popup.HomeBTN.SceneObject.ActiveInHierarchy);
        Assert.Equal(board, popup.PopupImage.Sprite!.Path);
        Assert.Equal(height, popup.PopupRect.Size.Y);
        // The last row shown (language, or home in the large form) keeps a margin above the board's edge.
        var lastRow = home ? popup.HomeGroup : RectTransformFluent.RectOf(popup.NextLanguageBTN).ParentRect!;
        // Y grows upwards, so the row's bottom edge has to be at least 50 above the board's.
        Assert.True(Bottom(lastRow) - Bottom(popup.PopupRect) >= 50, "the last row sits on the board's edge");
    }

    /// <summary>
    /// Takes the first corner as a lower one, so it relies on the order in which GetCanvasCorners
    /// fills the span.
    /// </summary>
    private static float Bottom(RectTransform rect)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetCanvasCorners(corners);
        return corners[0].Y;
    }

    [Theory]
    [InlineData(SettingsPopupUI.EType.Small, false)]
    [InlineData(SettingsPopupUI.EType.Big, true)]
    public void A_top_panel_opens_the_form_it_carries(SettingsPopupUI.EType type, bool home)
    {
        using var fixture = new PopupFixture();
        var top = TopPanelUI.Create(UiFactory.CreateCanvas(fixture.Host, "Screen"), withCurrency: false);
        // The form is set before the press, because the panel passes it on when it opens the
        // popup.
        top.SettingsType = type;

        top.SettingBTN.OnClick.Invoke();

        // The panel opens the popup itself, so it is looked up among the opened views.
        var popup = PopupFixture.UI.GetOpenedView<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP)!;
        Assert.Equal(home, popup.HomeBTN.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Opened_without_a_form_it_is_the_small_one()
    {
        using var fixture = new PopupFixture();
        // The Open helper would call SetData, so the fixture opens the popup directly to leave the
        // form unset.
        var popup = fixture.Open<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP);

        Assert.False(popup.HomeBTN.SceneObject.ActiveInHierarchy);
        Assert.Equal("Sprites/UI/settings_small", popup.PopupImage.Sprite!.Path);
    }

    [Fact]
    public void The_switches_show_and_flip_the_music_sound_and_haptics_settings()
    {
        using var fixture = new PopupFixture();
        // Sound is switched off before the opening, so the popup has to read the stored setting; a
        // popup that started with every switch on would fail.
        SoundManager.I!.SFXStatus = false;
        var popup = Open(fixture, SettingsPopupUI.EType.Small);
        Assert.Equal([true, false, true], States(popup));

        popup.MusicBTN.Button.OnClick.Invoke();
        popup.SoundBTN.Button.OnClick.Invoke();
        popup.HapticBTN.Button.OnClick.Invoke();

        Assert.Equal([false, true, false], States(popup));
        // The settings themselves must have flipped as well, not only the pictures of the
        // switches.
        Assert.Equal([false, true, false], [SoundManager.I.MusicStatus, SoundManager.I.SFXStatus, VibrationManager.I!.Status]);
        Assert.Equal("Sprites/UI/icon_music_off", popup.MusicBTN.Image.Sprite!.Path);
    }

    [Fact]
    public void Haptics_switched_off_stay_still_and_switched_on_give_a_medium_vibration()
    {
        using var fixture = new PopupFixture();
        var popup = Open(fixture, SettingsPopupUI.EType.Small);

        // Haptics start switched on, so this press turns them off and must not vibrate; the next
        // one turns them on and gives the single vibration expected.
        popup.HapticBTN.Button.OnClick.Invoke();
        Assert.Empty(fixture.Haptics.Played);
        popup.HapticBTN.Button.OnClick.Invoke();

        Assert.Equal([HapticPreset.MediumImpact], fixture.Haptics.Played);
    }

    /// <summary>
    /// With two languages both arrows give the same sequence. Starting from English, three presses
    /// lead to Vietnamese, back to English and to Vietnamese again, so each arrow has to wrap
    /// round.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { Vietnamese, English, Vietnamese })]
    [InlineData(false, new[] { Vietnamese, English, Vietnamese })]
    public void The_arrows_step_round_the_languages_and_retranslate_the_open_popup(bool next, string[] expected)
    {
        using var fixture = new PopupFixture();
        fixture.Localization.SetLanguage(English);
        var popup = Open(fixture, SettingsPopupUI.EType.Small);
        Assert.Equal("English", popup.LanguageTMP.Value);
        var arrow = next ? popup.NextLanguageBTN : popup.PrevLanguageBTN;
        var seen = new List<string>();

        for (int i = 0; i < expected.Length; i++)
        {
            arrow.OnClick.Invoke();
            seen.Add(fixture.Localization.CurrentLanguage);
        }

        Assert.Equal(expected, seen);
        // The popup was never reopened, so the language's name must have changed while it was on
        // screen.
        Assert.Equal("Tiếng Việt", popup.LanguageTMP.Value);
    }

    // The focus ring's line runs this far outside a control (its margin and stroke): words nearer
    // than that are crossed by it.
    private const float RingClearance = 16f;

    [Theory]
    [InlineData(English)]
    [InlineData(Vietnamese)]
    public void Every_row_keeps_its_words_clear_of_the_controls_beside_them(string language)
    {
        using var fixture = new PopupFixture();
        fixture.Localization.SetLanguage(language);
        var popup = Open(fixture, SettingsPopupUI.EType.Big);
        var crowded = new List<string>();

        // Rows are recognised by their object's name ending in "Row"; one named otherwise would
        // not be checked.
        foreach (var row in popup.PopupRect.SceneObject.Children.Where(child => child.Name.EndsWith("Row", StringComparison.Ordinal)))
        {
            var shown = Descendants(row).Where(node => node.ActiveInHierarchy).ToList();
            var controls = shown.Select(node => node.GetComponent<Selectable>()).OfType<Selectable>().ToList();
            // A text inside a control, such as a button's own label, is left out, as it is meant
            // to lie within that control.
            foreach (var text in shown.Select(node => node.GetComponent<Text>()).OfType<Text>().Where(text => text.SceneObject.GetComponentInParent<Selectable>() is null))
            {
                var (left, right) = DrawnSpan(text);
                foreach (var control in controls)
                {
                    var bounds = CanvasSpan(RectTransformFluent.RectOf(control));
                    // One of the two differences is the distance, whichever side the control is
                    // on, and both are negative when they overlap. Text from 100 to 300 beside a
                    // control from 310 to 400 gives the larger of 10 and -300, so 10, which is too
                    // close.
                    float gap = MathF.Max(bounds.Left - right, left - bounds.Right);
                    if (gap < RingClearance)
                    {
                        crowded.Add($"'{text.Value}' is {gap:0} px from {control.SceneObject.Name}");
                    }
                }
            }
        }

        // The crowded pairs are gathered first, so one failure names them all.
        Assert.True(crowded.Count == 0, string.Join("; ", crowded));
    }

    /// <summary>
    /// Walks the whole tree below the node, each child ahead of its own children; the node itself
    /// is not included.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject node) =>
        node.Children.SelectMany(child => Descendants(child).Prepend(child));

    // Where the text's ink runs across: its widest line, placed by its alignment.
    private static (float Left, float Right) DrawnSpan(Text text)
    {
        var (left, right) = CanvasSpan(text.RectTransform);
        // The lines are measured in the text's own units; the popup may be drawn scaled.
        float width = text.Lines.Max(line => line.Width) * (right - left) / text.RectTransform.Rect.Width;
        return text.Alignment switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => (left, left + width),
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => (right - width, right),
            _ => (((left + right) / 2f) - (width / 2f), ((left + right) / 2f) + (width / 2f)),
        };
    }

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so together they give both sides; Min and Max keep
    /// Left from exceeding Right whichever corner comes first.
    /// </summary>
    private static (float Left, float Right) CanvasSpan(RectTransform rect)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetCanvasCorners(corners);
        return (MathF.Min(corners[0].X, corners[2].X), MathF.Max(corners[0].X, corners[2].X));
    }

    [Fact]
    public void Closing_and_reopening_leaves_one_listener_on_each_button()
    {
        using var fixture = new PopupFixture();
        fixture.Localization.SetLanguage(English);
        var popup = Open(fixture, SettingsPopupUI.EType.Small);
        // Three rounds make four openings in all. Four piled-up listeners would flip the music
        // four times and step the language four times, ending where they began, so the checks
        // below would fail.
        for (int i = 0; i < 3; i++)
        {
            popup.CloseBTN.OnClick.Invoke();
            Assert.False(PopupFixture.UI.IsSpecificViewShown(Define.UIName.SETTINGS_POPUP, out _));
            // The variable is set again, so the presses go to whichever popup the latest opening
            // returned.
            popup = Open(fixture, SettingsPopupUI.EType.Small);
        }

        popup.MusicBTN.Button.OnClick.Invoke();
        popup.NextLanguageBTN.OnClick.Invoke();

        Assert.False(SoundManager.I!.MusicStatus);
        Assert.Equal(Vietnamese, fixture.Localization.CurrentLanguage);
    }

    /// <summary>
    /// SetData comes after the opening, so the form asked for replaces the one the popup opened
    /// with.
    /// </summary>
    private static SettingsPopupUI Open(PopupFixture fixture, SettingsPopupUI.EType type)
    {
        var popup = fixture.Open<SettingsPopupUI>(Define.UIName.SETTINGS_POPUP);
        popup.SetData(type);
        return popup;
    }

    /// <summary>
    /// The order is music, sound, haptics, and the expected arrays are written in the same order.
    /// </summary>
    private static bool[] States(SettingsPopupUI popup) => [popup.MusicBTN.IsOn, popup.SoundBTN.IsOn, popup.HapticBTN.IsOn];
}
