// GalleryScene: the widget gallery ("app --scene gallery"): every UI widget and a few tweens on
// pastel panels, for the team to look at and for review. The media section at the bottom is
// built by MediaGallerySection (skeleton, particles, shine, sound), the hold and swipe panel by
// InputGallerySection.
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Layout;

namespace DivavAro.App.Gallery;

/// <summary>
/// Builds a scrolling page that shows the UI widgets and some looping tweens, as the scene that
/// CreateHost registers under Name. Build makes the canvas and the scroll list, then calls one
/// builder per panel; Section draws the panel and returns the area under its heading for that
/// builder to fill. The sizes depend on each other: a body is 80 narrower and 120 lower than its
/// panel, so the heights passed in Build must fit what the builders place.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    public static void Build(GameHost host)
    {
        var canvas = UiFactory.CreateCanvas(host, "Gallery");
        // The backdrop covers the whole canvas, so it is taken out of raycasts and does not count
        // as a pointer target.
        UiFactory.CreateImage(canvas, "Background", GalleryArt.Background).Stretched().RaycastTarget = false;
        UiFactory.CreateText(canvas, "Title", "Widget gallery", 72, Color.White).Place(AnchorPreset.TopStretch, 0, -40).Sized(-96, 100).OutlineWidth = 5;
        // The side padding of 48 + 48 leaves 984 of the 1080 width, which is the panel width
        // Section uses; change them together.
        var page = UiFactory.CreateScrollList(canvas, "Page", 1080, 1740, spacing: 28, new Padding(48, 48, 8, 48)).Place(AnchorPreset.BottomCenter);
        var content = page.Content!;
        content.GetComponent<VerticalLayoutGroup>()!.ChildControlWidth = true;
        content.GetComponent<VerticalLayoutGroup>()!.ChildForceExpandWidth = true;
        // The layout group stacks panels in call order. Heights include 120 for heading and
        // margins: 250 here leaves 130, exactly the height of the buttons.
        BuildButtons(Section(content, "Buttons", 250));
        InputGallerySection.Build(Section(content, "Hold and swipe", InputGallerySection.Height));
        BuildSlider(Section(content, "Slider", 230));
        BuildTexts(Section(content, "Text", 470));
        BuildList(Section(content, "Scroll list and mask", 430));
        BuildGrid(Section(content, "Grid layout", 300));
        BuildTweens(Section(content, "Tweens", 330));
        // Receives the scroll content itself and not a Section body, so it has to add its own
        // panels.
        MediaGallerySection.Build(content);
    }

    /// <summary>A rounded panel with a heading; returns the area below the heading.</summary>
    internal static RectTransform Section(RectTransform content, string title, float height)
    {
        var panel = UiFactory.CreatePanel(content, title, GalleryArt.Panel, 984, height);
        // The panel is decoration; with raycasts off, it is not itself a target for a press on its
        // empty parts.
        panel.RaycastTarget = false;
        UiFactory.CreateText(panel, "Heading", title, 44, GalleryArt.Plum, TextAnchor.MiddleLeft).Place(AnchorPreset.TopStretch, 0, -20).Sized(-80, 60);
        // Top 90 clears the heading, which starts 20 down and is 60 high, with 10 to spare.
        return UiFactory.CreateRect(panel, "Body").Stretched(left: 40, right: 40, top: 90, bottom: 30);
    }

    private static void BuildButtons(RectTransform body)
    {
        var row = body.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var count = UiFactory.CreateText(body, "Count", "0", 48, GalleryArt.Plum).Sized(120, 130);
        // The listener captures this local, so the count lives with the button and starts at 0
        // whenever the scene is built again.
        int clicks = 0;
        UiFactory.CreateButton(body, "Primary", GalleryArt.PrimaryButton, "Tap me", () => count.Value = (++clicks).ToString(System.Globalization.CultureInfo.InvariantCulture), 300, 130);
        UiFactory.CreateButton(body, "Secondary", GalleryArt.SecondaryButton, "Later", null, 240, 130);
        UiFactory.CreateButton(body, "Disabled", GalleryArt.SecondaryButton, "Off", null, 200, 130).Interactable = false;
    }

    private static void BuildSlider(RectTransform body)
    {
        var slider = UiFactory.CreateSlider(body, "Volume", GalleryArt.Track, GalleryArt.Fill, GalleryArt.Knob, 640, 36).Place(AnchorPreset.MiddleLeft, 20, 0);
        var label = UiFactory.CreateText(body, "Value", "50 %", 44, GalleryArt.Plum, TextAnchor.MiddleRight).Place(AnchorPreset.MiddleRight).Sized(200, 80);
        // Added before Value is set, so a change raised by that line reaches the label. The
        // label's starting text is already what 0.5 gives: 0.5 * 100 is shown as "50 %".
        slider.OnValueChanged.AddListener(value => label.Value = $"{value * 100:0} %");
        slider.Value = 0.5f;
    }

    private static void BuildTexts(RectTransform body)
    {
        var column = body.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12;
        // The column sets the width of its children, which is why the texts below pass 0 as their
        // width and give a real height only.
        column.ChildControlWidth = true;
        column.ChildForceExpandWidth = true;
        var outlined = UiFactory.CreateText(body, "Outlined", "Outlined title", 64, Color.White, TextAnchor.MiddleLeft).Sized(0, 80);
        outlined.OutlineWidth = 5;
        outlined.OutlineColor = GalleryArt.Plum;
        var shadowed = UiFactory.CreateText(body, "Shadowed", "Soft shadow", 52, GalleryArt.Coral, TextAnchor.MiddleLeft).Sized(0, 70);
        shadowed.ShadowOffset = new Vector2(4, -4);
        var fitted = UiFactory.CreateText(body, "BestFit", "Best fit shrinks a long line to its box", 60, GalleryArt.Plum, TextAnchor.MiddleLeft).Sized(0, 60);
        fitted.BestFit = true;
        // With wrapping off, the line cannot break to fit, so best fit has to reduce the font size
        // from 60.
        fitted.Wrap = false;
        UiFactory.CreateText(body, "Vietnamese", "Tiếng Việt: Mở túi mù, sưu tập đủ bộ nhân vật dễ thương và nhận thưởng!", 38, GalleryArt.Plum, TextAnchor.UpperLeft).Sized(0, 110);
    }

    private static void BuildList(RectTransform body)
    {
        // 904 by 310 is the body's exact size: 984 - 80 and 430 - 120. Twelve rows of 100 with
        // their gaps come to 1332, far more than 310, so the list has something to scroll and
        // mask.
        var list = UiFactory.CreateScrollList(body, "List", 904, 310, spacing: 12, new Padding(12)).Stretched();
        for (int i = 1; i <= 12; i++)
        {
            UiFactory.CreateButton(list.Content!, $"Row {i}", i % 2 == 0 ? GalleryArt.SecondaryButton : GalleryArt.PrimaryButton, $"Row {i} — drag me", null, 860, 100);
        }
    }

    private static void BuildGrid(RectTransform body)
    {
        var grid = body.AddComponent<GridLayoutGroup>();
        // Six columns fit in 904, since 6 * 120 + 5 * 16 = 800 and a seventh would need 936.
        // Twelve cells make two rows, 176 high, inside the 180 that the panel height of 300
        // leaves.
        grid.CellSize = new Vector2(120, 80);
        grid.Spacing = new Vector2(16, 16);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        for (int i = 0; i < 12; i++)
        {
            // The modulo starts the palette over when it has fewer colours than there are cells.
            UiFactory.CreateImage(body, $"Cell {i}", GalleryArt.Chip, GalleryArt.Palette[i % GalleryArt.Palette.Length]);
        }
    }

    private static void BuildTweens(RectTransform body)
    {
        var pulse = UiFactory.CreateButton(body, "Pulse", GalleryArt.PrimaryButton, "Pulse", null, 240, 120).Place(AnchorPreset.MiddleLeft, 140, 0);
        // Yoyo plays each second loop backwards, so the button grows for 0.6 s and shrinks for 0.6
        // s without a jump; -1 repeats without end.
        pulse.GetComponent<RectTransform>()!.TweenScale(1.08f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var spinner = UiFactory.CreateImage(body, "Spinner", GalleryArt.Chip, GalleryArt.Palette[2]).Sized(110, 110).Place(AnchorPreset.Center, -40, 0);
        // A full turn ends at the angle where it began, and linear easing keeps the speed even, so
        // the restart does not show.
        spinner.RectTransform.TweenRotate(360f, 2.5f).SetEase(Ease.Linear).SetLoops(-1);
        var bob = UiFactory.CreateImage(body, "Bob", GalleryArt.Knob).Sized(90, 90).Place(AnchorPreset.Center, 140, 0);
        // One round lasts 0.5 + 0.5 + 0.3 = 1.3 s and ends at the starting height of 0, so it
        // repeats smoothly. At 60 up, the top of the 90 high image is 105 above the centre, just
        // the half height of the 210 body.
        bob.Host.Tweens.Sequence()
            .Append(bob.RectTransform.TweenAnchorPosY(60f, 0.5f).SetEase(Ease.OutQuad))
            .Append(bob.RectTransform.TweenAnchorPosY(0f, 0.5f).SetEase(Ease.OutBounce))
            .AppendInterval(0.3f)
            .SetLoops(-1);
        var punch = UiFactory.CreateButton(body, "Punch", GalleryArt.SecondaryButton, "Punch", null, 220, 120).Place(AnchorPreset.MiddleRight, -130, 0);
        // Looked up once and captured, so each tap starts its tween on the same rect without
        // another search.
        var punchRect = punch.GetComponent<RectTransform>()!;
        punch.OnClick.AddListener(() => punchRect.TweenPunchScale(new Vector3(0.25f), 0.5f, vibrato: 6));
    }
}
