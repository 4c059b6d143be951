// DurirIziTutorialUI (template): the dark page, the tutorial bag where the gameplay screen's bag
// stands, the invisible tear slider over its tear line, the hint above it and a hand that swipes
// along the line.
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class DurirIziTutorialUI
{
    public const string SKELETON_PATH = "Skeletons/tutorial_bag";
    public const string HINT_KEY = "tutorial_tear";

    /// <summary>Where the bag stands when no gameplay screen is open to copy it from.</summary>
    public const float DEFAULT_BAG_Y = -72f;
    public const float DEFAULT_BAG_SCALE = 0.72f;

    private const float HAND_SWIPE_SECONDS = 1.1f;
    private const float HAND_WIDTH = 200f;
    private const float HAND_HEIGHT = 208f;

    private static readonly Color Backdrop = Color.FromHex("#24102C");

    /// <summary>Builds the view template of the tear tutorial.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        var (page, view) = ViewPage.Create<DurirIziTutorialUI>(root, EUILayer.Popup);
        view.BgIMG = UiFactory.CreateImage(page, "Background", null, Backdrop).Stretched();
        view.BagRoot = UiFactory.CreateRect(page, "TutorialBag").Sized(DurirIziUITemplate.WIDTH, DurirIziUITemplate.HEIGHT)
            .Place(AnchorPreset.Center, 0, DEFAULT_BAG_Y).Scaled(DEFAULT_BAG_SCALE);
        view.BagSkeleton = UiFactory.CreateRect(view.BagRoot, "Bag").Stretched().AddComponent<SkeletonGraphic>();
        view.BagSkeleton.Load(SKELETON_PATH);
        float scale = DurirIziUITemplate.WIDTH / view.BagSkeleton.SkeletonData!.Width;
        float tearY = (DurirIziUITemplate.TEAR_LINE_Y * scale) - (DurirIziUITemplate.HEIGHT / 2);
        view.Slider = DurirIziUITemplate.CreateTearSlider(view.BagRoot, scale, tearY);
        view.TearHereTMP = CreateHint(view.BagRoot, tearY + (DurirIziUITemplate.TEAR_TOUCH_HEIGHT * 1.4f)).SceneObject;
        view.Hand = CreateHand(view.BagRoot, scale, tearY).SceneObject;
        view.TearSound = TearSound.Add(root);
    }

    private static Text CreateHint(RectTransform bag, float y)
    {
        var hint = UiFactory.CreateText(bag, "TearHereTMP", "", 84, Color.White).Place(AnchorPreset.Center, 0, y).Sized(1200, 220);
        hint.Wrap = true;
        hint.BestFit = true;
        hint.OutlineWidth = 7;
        hint.OutlineColor = UiLabels.TitleOutline;
        return UiLabels.Localize(hint, HINT_KEY);
    }

    // The fingertip rests on the line's left end and sweeps to its right end, over and over.
    private static Image CreateHand(RectTransform bag, float scale, float y)
    {
        var hand = UiFactory.CreateImage(bag, "Hand", UiSprites.Hand).Pivoted(0.3f, 0.95f).Sized(HAND_WIDTH / DEFAULT_BAG_SCALE, HAND_HEIGHT / DEFAULT_BAG_SCALE);
        hand.RaycastTarget = false;
        var rect = hand.RectTransform;
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0.5f);
        rect.AnchoredPosition = new System.Numerics.Vector2(DurirIziUITemplate.TEAR_START_X * scale, y);
        var swipe = hand.AddComponent<HandSwipe>();
        swipe.Distance = (DurirIziUITemplate.TEAR_END_X - DurirIziUITemplate.TEAR_START_X) * scale;
        swipe.Seconds = HAND_SWIPE_SECONDS;
        return hand;
    }
}
