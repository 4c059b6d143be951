// DurirIziUITemplate: builds the bag view: the bag skeleton, the tear slider laid over the bag's
// dashed tear line, the hint, the item that rises out of the bag's mouth, the open-all confetti
// and the tearing sounds. The gameplay screen places it; the bag's position when it first wakes is its home.
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Localization;
using Engine.Particles;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Widgets;

namespace DivavAro.UI;

public static class DurirIziUITemplate
{
    public const string SKELETON_PATH = "Skeletons/blind_bag";
    public const string TEAR_HERE_KEY = "game_tear_here";
    public const float WIDTH = 720;
    public const float HEIGHT = 960;

    /// <summary>The tear line of the bag picture, in skeleton units above its bottom edge.</summary>
    public const float TEAR_LINE_Y = 612;

    /// <summary>Where the tear starts, inside the notch, in skeleton units right of the bag's centre.</summary>
    public const float TEAR_START_X = -226;

    /// <summary>Where the tear ends: the middle of the dashed line's last dash. The slider ends here, so a
    /// drag that reaches the end of the line opens the bag, and the tear front follows the finger there.</summary>
    public const float TEAR_END_X = 221;

    public const float TEAR_TOUCH_HEIGHT = 240;

    /// <summary>How fast a held key or button tears, in fractions of the tear line per second:
    /// the whole line in a little under a second, as a steady finger does.</summary>
    public const float TEAR_HOLD_SPEED = 1.25f;

    /// <summary>The hint's centre above the tear line: low enough that accents stay under the crimped top.</summary>
    private const float HINT_ABOVE_TEAR_LINE = 122;
    public const float ITEM_SIZE = 440;

    /// <summary>How far above the tear line the popped-out item's centre sits.</summary>
    public const float ITEM_RISE = 190;

    /// <summary>Height of the window the rising item is seen through; its bottom edge is the bag's lip.</summary>
    public const float ITEM_WINDOW_HEIGHT = 1600;

    public static DurirIziUI Build(Component parent)
    {
        var root = UiFactory.CreateRect(parent, nameof(DurirIziUI)).Sized(WIDTH, HEIGHT);
        // Nothing wakes before every part is in place.
        root.SceneObject.SetActive(false);
        var skeleton = CreateSkeleton(root);
        float scale = WIDTH / skeleton.SkeletonData!.Width;
        float tearY = (TEAR_LINE_Y * scale) - (HEIGHT / 2);

        // The item rises out of the bag's mouth: while the window clips it at the lip it is seen
        // between the mouth and the front of the bag; once the window lets go it is in front.
        var window = UiFactory.CreateRect(skeleton, "ItemWindow").Sized(WIDTH * 2, ITEM_WINDOW_HEIGHT)
            .Place(AnchorPreset.Center, 0, tearY + (ITEM_WINDOW_HEIGHT / 2));
        var opening = UiFactory.CreateRect(window, "Opening").Sized(0, 0).Place(AnchorPreset.Center, 0, ITEM_RISE - (ITEM_WINDOW_HEIGHT / 2));
        var rise = UiFactory.CreateRect(opening, "ItemRise").Sized(0, 0);
        var holder = UiFactory.CreateRect(rise, "ItemHolder").Sized(0, 0);
        var item = UiFactory.CreateImage(holder, "ItemIMG", null).Sized(ITEM_SIZE, ITEM_SIZE);
        item.PreserveAspect = true;
        item.RaycastTarget = false;
        holder.SceneObject.SetActive(false);

        var view = root.AddComponent<DurirIziUI>();
        view.BagSkeleton = skeleton;
        view.ItemWindow = window.AddComponent<RectMask>();
        view.ItemRise = rise;
        view.ItemHolder = holder;
        view.ItemIMG = item;
        view.FxOpenAll = CreateConfetti(skeleton);
        view.TearHereTMP = CreateHint(skeleton, tearY + HINT_ABOVE_TEAR_LINE).SceneObject;
        view.Slider = CreateTearSlider(skeleton, scale, tearY);
        view.TearSound = TearSound.Add(root.SceneObject);
        root.SceneObject.SetActive(true);
        return view;
    }

    private static SkeletonGraphic CreateSkeleton(RectTransform root)
    {
        var skeleton = UiFactory.CreateRect(root, "Bag").Sized(WIDTH, HEIGHT).AddComponent<SkeletonGraphic>();
        skeleton.Load(SKELETON_PATH);
        return skeleton;
    }

    /// <summary>An invisible track over the tear line of a bag drawn at <paramref name="scale"/> times its skeleton
    /// size, from the notch to the last dash: the bag itself shows where to tear.</summary>
    internal static Slider CreateTearSlider(Component bag, float scale, float tearY)
    {
        float width = (TEAR_END_X - TEAR_START_X) * scale;
        float centre = (TEAR_START_X + TEAR_END_X) / 2 * scale;
        var slider = UiFactory.CreateSlider(bag, "TearSlider", null, null, null, width, TEAR_TOUCH_HEIGHT)
            .Place(AnchorPreset.Center, centre, tearY);
        slider.GetComponent<Image>()!.Color = Color.Clear;
        slider.FillRect!.GetComponent<Image>()!.Color = Color.Clear;
        slider.HandleRect!.GetComponent<Image>()!.Color = Color.Clear;
        slider.BaseColor = Color.Clear;
        slider.Direction = SliderDirection.LeftToRight;
        slider.HoldSpeed = TEAR_HOLD_SPEED;
        slider.FocusFirst = true;
        return slider;
    }

    private static Text CreateHint(SkeletonGraphic skeleton, float y)
    {
        var hint = UiFactory.CreateText(skeleton, "TearHereTMP", "Tear here!", 52, Color.White).Sized(560, 90).Place(AnchorPreset.Center, 0, y);
        hint.OutlineWidth = 5;
        hint.OutlineColor = Color.FromHex("#7A2E6B");
        hint.AddComponent<LocalizedText>().Key = TEAR_HERE_KEY;
        var arrow = UiFactory.CreateImage(hint, "Arrow", new Sprite("Sprites/UI/icon_arrow_right")).Sized(72, 72).Place(AnchorPreset.MiddleRight, 20, 0);
        arrow.RaycastTarget = false;
        return hint;
    }

    private static UIParticleSystem CreateConfetti(SkeletonGraphic skeleton)
    {
        var fx = UiFactory.CreateRect(skeleton, "FxOpenAll").Place(AnchorPreset.Center, 0, 80).AddComponent<UIParticleSystem>();
        fx.Sprite = new Sprite("Sprites/Particles/confetti_1");
        var emitter = fx.Emitter;
        emitter.Duration = 1.2f;
        emitter.Bursts.Add(new ParticleBurst(0, 60));
        emitter.Shape = ParticleShape.Circle;
        emitter.Radius = 120;
        emitter.StartSpeed = new ParticleRange(500, 1100);
        emitter.StartSize = new ParticleRange(28, 56);
        emitter.StartRotation = new ParticleRange(0, 360);
        emitter.StartLifetime = new ParticleRange(0.9f, 1.4f);
        emitter.StartColor = new ParticleColorRange(Color.FromHex("#FF8FC8"), Color.FromHex("#8FD8FF"));
        emitter.Gravity = new Vector2(0, 1400);
        emitter.ColorOverLifetime = new ParticleGradient((0, Color.White), (0.75f, Color.White), (1, Color.White.WithAlpha(0)));
        return fx;
    }
}
