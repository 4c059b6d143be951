// ReviewSheet: the review sheet of the stand-in store, drawn over everything in the window: the
// app's name, five stars, "Not now" and "Submit" (which needs a star), in the app's language. Leaving it either way
// closes it, and so does the back key; what was chosen goes nowhere, as with the store's own sheet.
using System.Numerics;
using Engine;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Widgets;

namespace Sdk.Review;

public sealed class ReviewSheet : Component
{
    public const int STAR_COUNT = 5;
    // Above the banner strip and the medium rectangle (a system sheet covers the app's adverts),
    // under a full-screen advert.
    public const int SORT_ORDER = 1800;

    private const float SHEET_HEIGHT = 760f;
    private const float STAR_SIZE = 132f;
    private const float SLIDE_SECONDS = 0.25f;

    private static readonly Color Ink = Color.FromHex("#202124");
    private static readonly Color Muted = Color.FromHex("#5F6368");
    private static readonly Color Accent = Color.FromHex("#01875F");
    private static readonly RendererSprite StarOff = new(static () => StarSprite.Create("review_star_off", Color.FromHex("#DADCE0")));
    private static readonly RendererSprite StarOn = new(static () => StarSprite.Create("review_star_on", Color.FromHex("#FBBC04")));

    /// <summary>
    /// Kept in star order, so index 0 is the first star; Rate relies on this.
    /// </summary>
    private readonly List<Image> _stars = [];

    public bool IsClosed { get; private set; }

    /// <summary>Stars chosen, 0 before the first tap.</summary>
    public int Rating { get; private set; }

    /// <summary>
    /// Null until Build has run, which Show does before returning the sheet.
    /// </summary>
    public Button SubmitButton { get; private set; } = null!;

    public Button NotNowButton { get; private set; } = null!;

    public IReadOnlyList<Image> Stars => _stars;

    /// <summary>Shows a new sheet sliding up from the bottom of the window.</summary>
    public static ReviewSheet Show(GameHost host, string appName, ReviewTexts texts)
    {
        var canvas = UiFactory.CreateCanvas(host, "[ReviewSheet]", SORT_ORDER);
        var sheet = canvas.AddComponent<ReviewSheet>();
        UiFactory.CreateImage(canvas, "Dim", null, Color.Black.WithAlpha(0.45f)).Stretched();
        var panel = UiFactory.CreateImage(canvas, "Sheet", ShapeSprites.RoundedRect("review_sheet", 128, 128, 48, Color.White, Color.White))
            .Place(AnchorPreset.BottomStretch).Pivoted(0.5f, 0).Sized(0, SHEET_HEIGHT + 48);
        panel.RectTransform.AnchoredPosition = new Vector2(0, -48);
        sheet.Build(panel, appName, texts);
        panel.RectTransform.AnchoredPosition = new Vector2(0, -SHEET_HEIGHT - 48);
        panel.RectTransform.TweenAnchorPosY(-48, SLIDE_SECONDS).SetEase(Ease.OutQuad);
        return sheet;
    }

    /// <summary>Lights the first <paramref name="stars"/> stars.</summary>
    public void Rate(int stars)
    {
        Rating = Math.Clamp(stars, 1, STAR_COUNT);
        for (int i = 0; i < _stars.Count; i++)
        {
            _stars[i].Sprite = (i < Rating ? StarOn : StarOff).For(Host.Renderer);
        }
        SubmitButton.Interactable = true;
    }

    public void Close()
    {
        // A second call, such as the back key after a button, must not destroy the object again.
        if (IsClosed)
        {
            return;
        }
        // Set before the object is destroyed, so that whoever still holds the sheet can see that
        // it ended.
        IsClosed = true;
        SceneObject.Destroy();
    }

    protected override void Update()
    {
        if (Host.Input.BackPressed)
        {
            Close();
        }
    }

    private void Build(Image panel, string appName, ReviewTexts texts)
    {
        UiFactory.CreateImage(panel, "Icon", ShapeSprites.RoundedRect("review_icon", 96, 96, 24, Color.FromHex("#FF8FB8"), Color.FromHex("#E0609A")))
            .Place(AnchorPreset.TopLeft, 72, -64).Sized(112, 112);
        UiFactory.CreateText(panel, "AppName", appName, 44, Ink, TextAnchor.MiddleLeft).Place(AnchorPreset.TopLeft, 212, -72).Sized(760, 56);
        UiFactory.CreateText(panel, "Store", texts.Store, 32, Muted, TextAnchor.MiddleLeft).Place(AnchorPreset.TopLeft, 212, -130).Sized(760, 44);
        UiFactory.CreateText(panel, "Title", texts.Title, 56, Ink).Place(AnchorPreset.TopCenter, 0, -230).Sized(940, 70);
        UiFactory.CreateText(panel, "Hint", texts.Hint, 36, Muted).Place(AnchorPreset.TopCenter, 0, -300).Sized(940, 50);
        for (int i = 0; i < STAR_COUNT; i++)
        {
            int stars = i + 1;
            var star = UiFactory.CreateButton(panel, "Star" + stars, StarOff.For(Host.Renderer), "", () => Rate(stars), STAR_SIZE, STAR_SIZE)
                .Place(AnchorPreset.TopCenter, (i - 2) * (STAR_SIZE + 28), -400);
            _stars.Add(star.GetComponent<Image>()!);
        }
        NotNowButton = UiFactory.CreateButton(panel, "NotNow", null, texts.NotNow, Close, 300, 110).Place(AnchorPreset.TopCenter, -200, -600);
        Restyle(NotNowButton, Accent);
        var submitShape = ShapeSprites.RoundedRect("review_submit", 96, 96, 40, Accent, Accent);
        SubmitButton = UiFactory.CreateButton(panel, "Submit", submitShape, texts.Submit, Close, 300, 110).Place(AnchorPreset.TopCenter, 200, -600);
        Restyle(SubmitButton, Color.White);
        SubmitButton.Interactable = false;
    }

    private static void Restyle(Button button, Color color)
    {
        // Relies on CreateButton naming its text child "Label"; under another name this lookup
        // would throw.
        var label = button.SceneObject.Find("Label")!.GetComponent<Text>()!;
        label.Color = color;
        label.OutlineWidth = 0;
        label.FontSize = 40;
        label.BestFit = false;
    }
}
