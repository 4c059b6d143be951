// KeptDrawingTests: a still UI tree is drawn from the calls kept from the frame before, without
// working out any graphic again; every kind of change draws the changed part afresh, as the
// fixture's check (each frame also drawn afresh and compared) confirms; and the check catches a
// graphic whose look changes behind the painter's back.
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class KeptDrawingTests
{
    // A change to the tree's shape draws the whole tree afresh; any other change draws afresh only
    // the changed object, the objects above it and those whose place, alpha or clip it changes.
    public static TheoryData<string, bool> Changes => new()
    {
        { "a graphic's colour", false },
        { "a picture", false },
        { "a fill", false },
        { "a text", false },
        { "an outline", false },
        { "a group's alpha", true },
        { "a parent's position", true },
        { "a parent's scale", true },
        { "a sibling hidden", true },
        { "a graphic turned off", true },
        { "a mask added", true },
        { "a child added", true },
    };

    [Fact]
    public void A_still_frame_sends_the_same_calls_without_working_out_any_graphic_again()
    {
        using var ui = new UiFixture();
        ui.Ui.CheckKeptDrawing = false;
        var scene = new Scene(ui);
        var renderer = (NullRenderer)ui.Host.Renderer;
        ui.Headless.Step();
        int draws = scene.Counter.Draws;
        int quads = renderer.QuadsThisFrame;
        int glyphs = renderer.GlyphsThisFrame;

        ui.Headless.Step();

        Assert.Equal(draws, scene.Counter.Draws);
        Assert.Equal((quads, glyphs), (renderer.QuadsThisFrame, renderer.GlyphsThisFrame));
        Assert.True(quads > 1 && glyphs > 0, "The scene drew nothing to compare.");
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_frames_is_drawn_afresh(string change, bool counterDrawnAgain)
    {
        using var ui = new UiFixture();
        var scene = new Scene(ui);
        ui.Headless.Step();
        int draws = scene.Counter.Draws;

        scene.Apply(change);
        ui.Ui.CheckKeptDrawing = false;
        ui.Headless.Step();
        bool counterDrawn = scene.Counter.Draws > draws;
        ui.Ui.CheckKeptDrawing = true;
        ui.Headless.Step();

        // The last frame was compared with a fresh drawing: a change drawn from a stale kept part
        // would still show there. The counter sits beside the graphics that change, under the
        // panel that does.
        Assert.Equal(counterDrawnAgain, counterDrawn);
    }

    [Fact]
    public void A_graphic_that_moves_by_itself_is_drawn_every_frame_and_its_still_siblings_are_not()
    {
        using var ui = new UiFixture();
        ui.Ui.CheckKeptDrawing = false;
        var scene = new Scene(ui);
        var moving = UiFactory.CreateRect(scene.Panel, "Moving").AddComponent<DrawCounter>();
        moving.MovesByItself = true;
        ui.Headless.Step();
        int still = scene.Counter.Draws;
        int drawn = moving.Draws;

        ui.Headless.StepFrames(3);

        Assert.Equal(drawn + 3, moving.Draws);
        Assert.Equal(still, scene.Counter.Draws);
    }

    [Fact]
    public void The_check_catches_a_look_changed_without_marking_the_graphic()
    {
        using var ui = new UiFixture();
        var scene = new Scene(ui);
        ui.Headless.Step();

        scene.Counter.UnmarkedTint = new Color(1, 0, 0);

        var error = Assert.Throws<InvalidOperationException>(ui.Headless.Step);
        Assert.Contains("kept from an earlier frame", error.Message);
    }

    // Canvas > Panel (a canvas group) > a sliced picture, a filled bar, an outlined text and the
    // counter, each in its own rectangle, and a sibling of the panel.
    private sealed class Scene
    {
        private static readonly Sprite Frame = Sprite.FromPixels("frame", 8, 8, new byte[8 * 8 * 4], new SpriteBorder(3));
        private static readonly Sprite Other = Sprite.FromPixels("other", 4, 4, new byte[4 * 4 * 4]);

        private readonly Image _picture;
        private readonly Image _bar;
        private readonly Text _text;
        private readonly RectTransform _sibling;

        public Scene(UiFixture ui)
        {
            Panel = UiFactory.CreateRect(ui.Canvas, "Panel").Sized(600, 600);
            Group = Panel.AddComponent<CanvasGroup>();
            _picture = UiFactory.CreateImage(Panel, "Picture", Frame).Sized(300, 100).Place(AnchorPreset.TopCenter);
            _picture.Type = ImageType.Sliced;
            _bar = UiFactory.CreateImage(Panel, "Bar", null).Sized(300, 40).Place(AnchorPreset.Center);
            _bar.Type = ImageType.Filled;
            _text = UiFactory.CreateText(Panel, "Label", "kept", 40f).Sized(300, 80).Place(AnchorPreset.BottomCenter);
            _text.OutlineWidth = 1;
            Counter = UiFactory.CreateRect(Panel, "Counter").Sized(50, 50).AddComponent<DrawCounter>();
            _sibling = UiFactory.CreateImage(ui.Canvas, "Sibling", Other).Sized(80, 80).Place(AnchorPreset.BottomLeft).RectTransform;
        }

        public RectTransform Panel { get; }

        public CanvasGroup Group { get; }

        public DrawCounter Counter { get; }

        public void Apply(string change)
        {
            switch (change)
            {
                case "a graphic's colour": _picture.Color = new Color(0.2f, 0.4f, 0.6f); break;
                case "a picture": _picture.Sprite = Other; break;
                case "a fill": _bar.FillAmount = 0.25f; break;
                case "a text": _text.Value = "changed"; break;
                case "an outline": _text.OutlineWidth = 3; break;
                case "a group's alpha": Group.Alpha = 0.5f; break;
                case "a parent's position": Panel.AnchoredPosition += new System.Numerics.Vector2(12, -7); break;
                case "a parent's scale": Panel.LocalScale = new System.Numerics.Vector3(0.8f, 0.8f, 1f); break;
                case "a sibling hidden": _sibling.SceneObject.SetActive(false); break;
                case "a graphic turned off": _picture.Enabled = false; break;
                case "a mask added": Panel.AddComponent<RectMask>(); break;
                case "a child added": UiFactory.CreateImage(Panel, "Added", Other).Sized(20, 20); break;
                default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
            }
        }
    }

    // Draws one quad tinted by a field that is set without telling the painter, and counts its draws.
    private sealed class DrawCounter : Graphic
    {
        public int Draws { get; private set; }

        public bool MovesByItself { get; set; }

        public Color UnmarkedTint = Color.White;

        protected internal override bool RedrawsEveryFrame => MovesByItself;

        protected internal override void Draw(UiDrawContext context)
        {
            Draws++;
            context.FillRect(context.Rect, UnmarkedTint);
        }
    }
}
