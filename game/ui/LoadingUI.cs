// LoadingUI: the start-up loading screen: background, logo, a bar that grows in steps of 100
// over the loading time, and a localized loading text whose trailing dots animate.
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tasks;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed class LoadingUI : BaseUIView
{
    public const string DOT_ANIM = "DotAnim";
    public const string LOADING_TEXT_KEY = "loading_text";
    public const string LOADING_TIP_KEY = "loading_tip";
    public const float DOT_STEP = 0.2f;

    /// <summary>Height of the logo's centre above the screen's; the boot's first page shows it there too.</summary>
    public const float LOGO_Y = 420;

    /// <summary>The narrowest fill drawn.</summary>
    public const float MIN_FILL_WIDTH = 300;

    private static readonly string[] DotFrames = ["", ".", "..", "..."];
    private static readonly Color Plum = Color.FromHex("#5A2A5E");
    private static readonly Color TextOutline = Color.FromHex("#FFFFFFCC");

    private Image _logoIMG = null!;
    private LocalizedText _loadingLocalize = null!;
    private RectTransform _loadingBarImage = null!;
    private Vector3 _baseSize;

    /// <summary>The bar rectangle whose width grows.</summary>
    public RectTransform LoadingBar => _loadingBarImage;

    /// <summary>The loading text's parameters ("DotAnim" holds the dots).</summary>
    public LocalizationParameters LoadingParameters => _loadingLocalize.Parameters;

    /// <summary>The nearest of 0, 100, …, 1000; a tie goes to the lower value.</summary>
    public static int ClampValue(float value)
    {
        int kept = 0;
        for (int step = 100; step <= 1000; step += 100)
        {
            if (MathF.Abs(step - value) < MathF.Abs(kept - value))
            {
                kept = step;
            }
        }
        return kept;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        _logoIMG.SetNativeSize();
        FitLoadingText();
    }

    /// <summary>Starts the stepped bar and the dots; ends one frame later while both run on.</summary>
    public IEnumerator CRRunLoadingAnimation(float loadingLength)
    {
        StartTask(CRAnimTextLoading(loadingLength));
        SetBarWidth(0);
        Host.Tweens.Float(0f, _baseSize.X, loadingLength, value => SetBarWidth(ClampValue(value))).SetTarget(_loadingBarImage);
        yield return null;
    }

    /// <summary>Cycles the dots every 0.2 s while loading time is left at the start of a cycle, then shows "...".</summary>
    public IEnumerator CRAnimTextLoading(float loadingLength)
    {
        float remaining = loadingLength;
        while (remaining > 0f)
        {
            foreach (string dots in DotFrames)
            {
                _loadingLocalize.SetParameter(DOT_ANIM, dots);
                yield return new WaitForSeconds(DOT_STEP);
            }
            remaining -= DotFrames.Length * DOT_STEP;
        }
        _loadingLocalize.SetParameter(DOT_ANIM, DotFrames[^1]);
    }

    /// <summary>Builds the view template: a full-screen pastel page that takes every press.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<LoadingUI>(root, EUILayer.AlwaysOnTop);
        UiFactory.CreateImage(page, "Background", UiSprites.Background).Stretched();
        view._logoIMG = UiFactory.CreateImage(page, "Logo", UiSprites.Get("logo")).Place(AnchorPreset.Center, 0, LOGO_Y);
        view._logoIMG.RaycastTarget = false;
        BuildCharacters(page);
        view._loadingLocalize = BuildText(page, "LoadingText", LOADING_TEXT_KEY, 64, 470);
        view._loadingLocalize.GetComponent<Text>()!.Alignment = TextAnchor.MiddleLeft;
        view._loadingLocalize.Parameters.Set(DOT_ANIM, "");
        BuildText(page, "Tip", LOADING_TIP_KEY, 40, 230);
        view._loadingBarImage = BuildBar(page);
    }

    protected override void Awake() => _baseSize = new Vector3(_loadingBarImage.SizeDelta, 0f);

    // The text is left-aligned in a box as wide as its longest form, so the words stay still
    // while the dots come and go, and the whole line is centred.
    private void FitLoadingText()
    {
        var text = _loadingLocalize.GetComponent<Text>()!;
        _loadingLocalize.SetParameter(DOT_ANIM, DotFrames[^1]);
        text.RectTransform.SizeDelta = text.RectTransform.SizeDelta with { X = text.PreferredWidth + text.OutlineWidth * 2 };
        _loadingLocalize.SetParameter(DOT_ANIM, DotFrames[0]);
    }

    // The fill's striped middle is squeezed between its round ends; narrower than this it smears into
    // a grey block, so the first steps show the bar empty.
    private void SetBarWidth(float width)
    {
        _loadingBarImage.SizeDelta = new Vector2(width, _baseSize.Y);
        _loadingBarImage.GetComponent<Image>()!.Enabled = width >= MIN_FILL_WIDTH;
    }

    // Three friends from different collections between the logo and the bar.
    private static void BuildCharacters(RectTransform page)
    {
        string[] friends = ["Theme_2/bunny_strawberry", "Theme_3/jelly_aqua", "Theme_4/kitten_gold"];
        for (int i = 0; i < friends.Length; i++)
        {
            bool middle = i == 1;
            var friend = UiFactory.CreateImage(page, "Friend" + i, new Sprite("Sprites/Items/" + friends[i]))
                .Sized(middle ? 360 : 300, middle ? 360 : 300)
                .Place(AnchorPreset.Center, (i - 1) * 320, middle ? -60 : -100);
            friend.PreserveAspect = true;
            friend.RaycastTarget = false;
        }
    }

    private static LocalizedText BuildText(RectTransform page, string name, string key, float size, float y)
    {
        var text = UiFactory.CreateText(page, name, "", size, Plum).Place(AnchorPreset.BottomCenter, 0, y).Sized(984, size * 1.6f);
        text.OutlineWidth = 4;
        text.OutlineColor = TextOutline;
        var localized = text.AddComponent<LocalizedText>();
        localized.Key = key;
        return localized;
    }

    // The frame, and inside it the fill: anchored at its left end, so its width is its length.
    private static RectTransform BuildBar(RectTransform page)
    {
        var frame = UiFactory.CreatePanel(page, "LoadingBar", UiSprites.Get("loading_bar_bg"), 944, 84)
            .Place(AnchorPreset.BottomCenter, 0, 330);
        var fill = UiFactory.CreatePanel(frame, "Fill", UiSprites.Get("loading_bar_fill"), 900, 60)
            .Place(AnchorPreset.MiddleLeft, 22, 0);
        fill.RaycastTarget = false;
        return fill.RectTransform;
    }
}
