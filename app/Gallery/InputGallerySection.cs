// InputGallerySection: the gallery's hold and swipe corner: a button that tells a tap from a
// long press, one that shrinks while held, one that repeats while held, and a swipe area that
// names each swipe or tap over a scrolling pattern.
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Halvex;

namespace DivavAro.App.Gallery;

/// <summary>
/// Fills one gallery panel with interactive button and swipe samples. Build runs four independent
/// steps: three put a button and a status line into their own column at the top, and the last lays
/// a swipe area along the bottom. Each step creates its widgets under the body, attaches the input
/// component and connects callbacks that write to a text. The class keeps no state of its own:
/// counters are locals captured by the callbacks. Positions come from column numbers and fixed
/// offsets, so the order of the steps does not move anything.
/// </summary>
public static class InputGallerySection
{
    /// <summary>
    /// The columns use the top 200 units (status lines start at 130 + 20 and are 50 high) and the
    /// swipe area the bottom 280, which leaves a gap of 140. Under 480 the two would overlap.
    /// </summary>
    public const float Height = 620;

    /// <summary>
    /// Three columns with their gaps need 3 * 280 + 2 * 32 = 904 units of width.
    /// </summary>
    private const float ColumnWidth = 280;
    private const float ColumnGap = 32;
    private const float RowHeight = 130;

    /// <summary>Fills the section body <paramref name="body"/>.</summary>
    public static void Build(RectTransform body)
    {
        ArgumentNullException.ThrowIfNull(body);
        AddHoldClickable(body);
        AddSqueeze(body);
        AddRepeat(body);
        AddSwipeZone(body);
    }

    private static void AddHoldClickable(RectTransform body)
    {
        var image = At(UiFactory.CreateImage(body, "TapOrHold", GalleryArt.PrimaryButton), 0);
        Label(image, "Tap or hold");
        var status = Status(body, "TapOrHoldStatus", 0);
        var button = image.AddComponent<HoldClickableButton>();
        button.HoldDuration = 1f;
        button.PointerUpSprite = GalleryArt.PrimaryButton;
        button.PointerDownSprite = GalleryArt.SecondaryButton;
        int taps = 0;
        int holds = 0;
        // Both handlers share this function and the two captured counters, so either event
        // rewrites the whole line. The direct call at the end shows the zeros before any input.
        void Show() => status.Value = string.Create(CultureInfo.InvariantCulture, $"taps {taps} · holds {holds}");
        button.OnClicked += () => { taps++; Show(); };
        button.OnHoldClicked += () => { holds++; Show(); };
        Show();
    }

    private static void AddSqueeze(RectTransform body)
    {
        var button = At(UiFactory.CreateButton(body, "Squeeze", GalleryArt.SecondaryButton, "Squeeze"), 1);
        button.AddComponent<HoldToScaleButton>();
        Status(body, "SqueezeStatus", 1).Value = "held: smaller";
    }

    private static void AddRepeat(RectTransform body)
    {
        var status = Status(body, "RepeatStatus", 2);
        int count = 0;
        void Show() => status.Value = string.Create(CultureInfo.InvariantCulture, $"count {count}");
        // Only this callback raises the count; the hold component added next gets no handler here.
        var button = At(UiFactory.CreateButton(body, "Repeat", GalleryArt.PrimaryButton, "Hold +1", () => { count++; Show(); }), 2);
        button.AddComponent<HoldToTriggerButton>();
        Show();
    }

    private static void AddSwipeZone(RectTransform body)
    {
        var area = UiFactory.CreateImage(body, "SwipeZone", GalleryArt.Chip, GalleryArt.Palette[4].WithAlpha(0.35f))
            .Place(AnchorPreset.BottomStretch, 0, 0).Sized(0, 280);
        var dots = UiFactory.CreateRect(area, "Dots").Stretched(left: 12, right: 12, top: 12, bottom: 12).AddComponent<ScrollingImage>();
        dots.Sprite = GalleryArt.Knob;
        // The rectangle spans seven by two copies of the sprite; with 12 units cut off above and
        // below, each copy is (280 - 24) / 2 = 128 high.
        dots.UvRect = new Rect(0, 0, 7, 2);
        dots.X = 0.4f;
        dots.Color = Color.White.WithAlpha(0.3f);
        // The pattern and the label cover the area, so both give up pointer hits and leave them to
        // the image that carries SwipeZone.
        dots.RaycastTarget = false;
        var text = UiFactory.CreateText(area, "Label", "Swipe or tap here", 48, GalleryArt.Plum).Stretched();
        text.RaycastTarget = false;
        var zone = area.AddComponent<SwipeZone>();
        zone.OnZoneSwiped.AddListener(direction => text.Value = "Swiped " + direction);
        zone.OnZonePressed.AddListener(() => text.Value = "Tapped");
    }

    private static void Label(Image image, string value)
    {
        var text = UiFactory.CreateText(image, "Label", value, 44, Color.White).Stretched(left: 12, right: 12, top: 8, bottom: 8);
        text.OutlineWidth = 3;
        text.OutlineColor = new Color(0, 0, 0, 0.35f);
        text.RaycastTarget = false;
    }

    private static Text Status(RectTransform body, string name, int column)
    {
        // Starts at 150, ten units below the button, which ends at 10 + 130 = 140.
        var text = At(UiFactory.CreateText(body, name, "", 36, GalleryArt.Plum), column, RowHeight + 20, 50);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>Places a widget in one of the three columns of the top rows, pivoted at its centre so it shrinks in place.</summary>
    private static T At<T>(T widget, int column, float top = 10, float height = RowHeight) where T : Component
    {
        var rect = widget.GetComponent<RectTransform>()!;
        // With both anchors on the body's top left corner, SizeDelta is the plain size and the
        // position does not depend on the body's width.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(ColumnWidth, height);
        // The position is that of the centre, and y is negative going down. Column 1 with the
        // defaults gives x = 1 * 312 + 140 = 452 and y = -(10 + 65) = -75.
        rect.AnchoredPosition = new Vector2((column * (ColumnWidth + ColumnGap)) + (ColumnWidth / 2), -(top + (height / 2)));
        return widget;
    }
}
