// ConsentFormOverlay: the consent form drawn over everything in the window: the app, the purposes
// the data is used for, and the two answers. The back key leaves it without an answer.
using System.Globalization;
using Engine;
using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Widgets;

namespace Sdk.Ump;

/// <summary>
/// Puts a full-window consent card on its own canvas and reports one outcome to its caller. Show
/// creates the canvas, attaches this component, stores the callback and has Build fill the card
/// with texts in the current language. The two answer buttons and the back key checked in Update
/// end in Leave, which passes on true, false or, for back, null. Leave works once: IsClosed guards
/// it, so the callback runs at most one time per overlay.
/// </summary>
public sealed class ConsentFormOverlay : Component
{
    // Above the banner strip and the medium rectangle, as the platform's own form is, under a
    // full-screen advert.
    public const int SORT_ORDER = 1800;

    /// <summary>
    /// The card is 960 wide and the inner column 820, so centred lines keep 70 free on either side.
    /// </summary>
    private const float CARD_WIDTH = 960f;
    private const float CARD_HEIGHT = 1500f;
    private const float INNER_WIDTH = 820f;

    private static readonly Color Ink = Color.FromHex("#202124");
    private static readonly Color Muted = Color.FromHex("#5F6368");
    private static readonly Color Accent = Color.FromHex("#1A73E8");

    /// <summary>
    /// AddComponent runs before Show can store the caller's callback; the empty default keeps Leave
    /// callable in between.
    /// </summary>
    private Action<bool?> _onLeft = static _ => { };

    public bool IsClosed { get; private set; }

    /// <summary>
    /// Null until Build assigns it, which Show does before it returns the overlay.
    /// </summary>
    public Button ConsentButton { get; private set; } = null!;

    public Button DoNotConsentButton { get; private set; } = null!;

    /// <summary>Shows the form; <paramref name="onLeft"/> gets the answer, or null when backed out of.</summary>
    public static ConsentFormOverlay Show(GameHost host, string appName, Action<bool?> onLeft)
    {
        var canvas = UiFactory.CreateCanvas(host, "[ConsentForm]", SORT_ORDER);
        var overlay = canvas.AddComponent<ConsentFormOverlay>();
        overlay._onLeft = onLeft;
        UiFactory.CreateImage(canvas, "Dim", null, Color.Black.WithAlpha(0.55f)).Stretched();
        var card = UiFactory.CreateImage(canvas, "Card", ShapeSprites.RoundedRect("consent_card", 128, 128, 36, Color.White, Color.White))
            .Place(AnchorPreset.Center).Sized(CARD_WIDTH, CARD_HEIGHT);
        overlay.Build(card, appName, ConsentTexts.For(CurrentLanguageCode(overlay.Host.Localization)));
        return overlay;
    }

    /// <summary>Leaves the form with <paramref name="consented"/>, or without an answer when null.</summary>
    public void Leave(bool? consented)
    {
        // A second way out, such as a back press after a button click, must not report another
        // answer.
        if (IsClosed)
        {
            return;
        }
        // Set before the callback runs, so a callback that calls Leave again returns at once
        // instead of recursing.
        IsClosed = true;
        SceneObject.Destroy();
        _onLeft(consented);
    }

    protected override void Update()
    {
        // Backing out reports null, which ConsentForm does not record as an answer: the consent
        // status stays as it was, unlike a refusal, which is stored as false.
        if (Host.Input.BackPressed)
        {
            Leave(null);
        }
    }

    /// <summary>
    /// Stacks the rows by hand: y is measured from the card's top edge and grows more negative
    /// downwards. A longer text or taller row does not push the others, so the offsets below it
    /// must be changed too.
    /// </summary>
    private void Build(Image card, string appName, ConsentTexts texts)
    {
        UiFactory.CreateImage(card, "Icon", ShapeSprites.RoundedRect("consent_icon", 96, 96, 24, Color.FromHex("#FF8FB8"), Color.FromHex("#E0609A")))
            .Place(AnchorPreset.TopCenter, 0, -60).Sized(150, 150);
        Line(card, "AppName", appName, 44, Ink, -240, 60);
        // Both translations carry {0} in their title, which becomes the app name here.
        Line(card, "Title", string.Format(CultureInfo.InvariantCulture, texts.Title, appName), 50, Ink, -320, 150);
        Purpose(card, "Personalised", texts.Personalised, -510);
        Purpose(card, "Storage", texts.Storage, -720);
        Line(card, "Body", texts.Body, 32, Muted, -860, 230, TextAnchor.UpperLeft);
        // The answers sit 140 apart and are 116 high, which leaves 24 between them.
        ConsentButton = Answer(card, "Consent", texts.Consent, -1130, filled: true, () => Leave(true));
        DoNotConsentButton = Answer(card, "DoNotConsent", texts.DoNotConsent, -1270, filled: false, () => Leave(false));
        Line(card, "Footer", texts.Footer, 26, Muted, -1410, 40);
    }

    private static Text Line(Image card, string name, string value, float size, Color color, float y, float height, TextAnchor anchor = TextAnchor.UpperCenter)
    {
        // Anchored at the card's top centre, so x stays 0 and y alone places the line.
        var text = UiFactory.CreateText(card, name, value, size, color, anchor).Place(AnchorPreset.TopCenter, 0, y).Sized(INNER_WIDTH, height);
        text.RaycastTarget = false;
        return text;
    }

    private static void Purpose(Image card, string name, string value, float y)
    {
        UiFactory.CreateImage(card, name + "Mark", ShapeSprites.RoundedRect("consent_mark", 32, 32, 16, Accent, Accent))
            .Place(AnchorPreset.TopLeft, 90, y - 8).Sized(28, 28).RaycastTarget = false;
        // The text starts at 140, past the mark that begins at 90 and is 28 wide; its width of 760
        // ends it at 900 on the 960 card.
        var text = UiFactory.CreateText(card, name, value, 36, Ink, TextAnchor.UpperLeft).Place(AnchorPreset.TopLeft, 140, y).Sized(INNER_WIDTH - 60, 190);
        text.RaycastTarget = false;
    }

    private static Button Answer(Image card, string name, string label, float y, bool filled, Action onClick)
    {
        var sprite = filled
            ? ShapeSprites.RoundedRect("consent_filled", 96, 96, 40, Accent, Accent)
            : ShapeSprites.RoundedRect("consent_outlined", 96, 96, 40, Color.White, Color.White, 4, Color.FromHex("#DADCE0"));
        var button = UiFactory.CreateButton(card, name, sprite, label, onClick, INNER_WIDTH, 116).Place(AnchorPreset.TopCenter, 0, y);
        // Relies on CreateButton naming its text child "Label"; under another name this lookup
        // would throw.
        var text = button.SceneObject.Find("Label")!.GetComponent<Text>()!;
        text.Color = filled ? Color.White : Accent;
        text.OutlineWidth = 0;
        // With fitting left on, the font size set next might not hold, and the two labels could
        // differ in size.
        text.BestFit = false;
        text.FontSize = 42;
        return button;
    }

    // The form speaks the app's language, like the platform's own form speaks the device's.
    private static string CurrentLanguageCode(LocalizationService localization)
    {
        // An empty code falls back to the system's UI culture: "vi-VN" then gives the Vietnamese
        // texts, "de-DE" the English ones.
        string code = localization.CurrentLanguageCode;
        return code.Length > 0 ? code : CultureInfo.CurrentUICulture.Name;
    }
}
