// EndRoundPopupUI (template): the panel with the lucky bag and its sparkles at the top, the bonus
// bag line, the grid of reward cells and the Continue button.
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Particles;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;
using Halvex;

namespace DivavAro.UI;

public sealed partial class EndRoundPopupUI
{
    public const string LUCKY_BAG_PATH = "Skeletons/lucky_bag";

    /// <summary>
    /// Height for the full grid. SetData hands it to RewardGrid.FitPanel, which takes off 186 (cell
    /// 168 plus spacing 18) per empty row: one empty row gives 1314 and lifts the centre from -50
    /// to 43, so the top edge stays at 700.
    /// </summary>
    private const float PANEL_HEIGHT = 1500f;
    // Low enough that the title ribbon clears the coin counter of the screen underneath.
    private const float PANEL_Y = -50f;
    /// <summary>
    /// Bag, text and grid hang from the panel's top edge, which FitPanel keeps still; the button is
    /// measured from the bottom edge and moves up with it. The offsets are stacked by hand: 150 +
    /// 440 = 590 stays under 600, and 600 + 96 = 696 under 710.
    /// </summary>
    private const float BAG_TOP = 150f;
    private const float BAG_HEIGHT = 440f;
    private const float BAG_TEXT_TOP = 600f;
    private const float GRID_TOP = 710f;
    private const float BUTTON_BOTTOM = 56f;
    private const float BUTTON_WIDTH = 520f;

    /// <summary>Builds the view template of the round-end popup.</summary>
    public static void BuildTemplate(SceneObject root)
    {
        // The view's properties start as null!, so each one must be assigned here before OnOpen or
        // SetData reads it.
        var (page, view) = ViewPage.Create<EndRoundPopupUI>(root, EUILayer.Popup);
        var panel = RoundEndLayout.CreatePanel(page, "round_title", PANEL_HEIGHT, PANEL_Y);
        view.PanelRect = panel.RectTransform;
        view.LuckyBag = CreateLuckyBag(panel);
        view.ShinyFX = CreateSparkles(panel);
        var bagText = UiFactory.CreateText(panel, "BagAmount", "", 64, UiLabels.Plum)
            .Place(AnchorPreset.TopCenter, 0, -BAG_TEXT_TOP).Sized(RoundEndLayout.PANEL_WIDTH - 120, 96);
        bagText.BestFit = true;
        bagText.Wrap = false;
        view.BagAmountTMP = UiLabels.Localize(bagText, "round_bonus_bags");
        var cells = new List<RewardItemUI>();
        RewardGrid.Create(panel, GRID_TOP, cells);
        // Order matters: RewardGrid.Fill pairs cell i with reward entry i.
        cells.ForEach(view.AddItem);
        view.ContinueBTN = RoundEndLayout.CreateButton(panel, "ContinueButton", "button_yellow", "round_continue", RoundEndLayout.YellowShade, BUTTON_WIDTH, 40)
            .Place(AnchorPreset.BottomCenter, 0, BUTTON_BOTTOM);
        view.ContinueBTN.FocusFirst = true;
    }

    private static SkeletonGraphic CreateLuckyBag(Image panel)
    {
        // Width follows from the height at a ratio of 600 to 760, about 347 for 440.
        var bag = UiFactory.CreateRect(panel, "LuckyBag").Place(AnchorPreset.TopCenter, 0, -BAG_TOP).Sized(BAG_HEIGHT * 600f / 760f, BAG_HEIGHT).AddComponent<SkeletonGraphic>();
        bag.Load(LUCKY_BAG_PATH);
        return bag;
    }

    // Gold sparkles that rise around the opened bag for as long as the popup shows.
    private static UIParticleSystem CreateSparkles(Image panel)
    {
        // The zero-sized rectangle is only an origin, 150 + 0.45 * 440 = 348 below the panel's
        // top; the emitter's radius does the spreading.
        var fx = UiFactory.CreateRect(panel, "ShinyFX").Place(AnchorPreset.TopCenter, 0, -(BAG_TOP + (BAG_HEIGHT * 0.45f))).Sized(0, 0).AddComponent<UIParticleSystem>();
        fx.Sprite = new Sprite("Sprites/Particles/star");
        var emitter = fx.Emitter;
        emitter.Looping = true;
        emitter.Duration = 1f;
        // With lifetimes of 0.8 to 1.4 seconds, this rate alone keeps roughly 11 to 20 stars
        // alive; the burst fills the first moment.
        emitter.EmissionRate = 14f;
        emitter.Bursts.Add(new ParticleBurst(0f, 16));
        emitter.Shape = ParticleShape.Circle;
        emitter.Radius = 200f;
        emitter.Direction = -90f;
        emitter.Angle = 60f;
        emitter.StartSpeed = new ParticleRange(60f, 180f);
        emitter.StartSize = new ParticleRange(26f, 54f);
        emitter.StartRotation = new ParticleRange(0f, 360f);
        emitter.StartLifetime = new ParticleRange(0.8f, 1.4f);
        emitter.StartColor = new ParticleColorRange(Color.FromHex("#FFE27A"), Color.FromHex("#FFF7D6"));
        // Stars fade in over the first fifth of their life and out over the rest, so none appears
        // or vanishes abruptly.
        emitter.ColorOverLifetime = new ParticleGradient((0, Color.White.WithAlpha(0)), (0.2f, Color.White), (1, Color.White.WithAlpha(0)));
        emitter.Gravity = new Vector2(0f, -60f);
        return fx;
    }
}
