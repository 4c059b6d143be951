// RewardItemUI: one reward cell of the round-end and completion popups: the item on its border
// with its count; the wished item's cell is special (a gold border, sparkles and sweeping shines).
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Effects;
using Engine.Particles;
using Engine.Rendering;
using Engine.Resources;
using Engine.UI;

namespace DivavAro.UI;

/// <summary>
/// Shows one reward as a bordered picture with its count, in a normal or a special look. Create
/// builds the border, item, count, shines and sparkles, and stores them in the properties that the
/// other methods use. RewardGrid then calls SetData for each reward and afterwards SetSpecial on
/// the first cell. That order matters, because SetData puts the cell back to the normal look.
/// </summary>
public sealed class RewardItemUI : Component
{
    private static readonly Color AmountOutline = Color.FromHex("#5A2A5E");

    public Image BorderIMG { get; set; } = null!;

    public Image ItemIMG { get; set; } = null!;

    public Text AmountTMP { get; set; } = null!;

    public UIParticleSystem SparkleFX { get; set; } = null!;

    public Shine ShinyItemEffect { get; set; } = null!;

    public Shine ShinyBorderEffect { get; set; } = null!;

    public Sprite? NormalSprite { get; set; }

    public Sprite? SpecialSprite { get; set; }

    /// <summary>Whether the cell shows the special look now.</summary>
    public bool IsSpecial { get; private set; }

    public void SetData(Sprite? sprite, int amount)
    {
        ItemIMG.Sprite = sprite;
        AmountTMP.Value = amount.ToString(CultureInfo.InvariantCulture);
        // Filling a cell clears any special look left from earlier data, so a caller that wants it
        // must call SetSpecial(true) after this.
        SetSpecial(false);
    }

    public void SetSpecial(bool value)
    {
        IsSpecial = value;
        BorderIMG.Sprite = value ? SpecialSprite : NormalSprite;
        if (value)
        {
            SparkleFX.Play();
            ShinyItemEffect.Play();
            ShinyBorderEffect.Play();
            return;
        }
        // Leaving the special look also clears the sparkles already in the air and resets both
        // shines, so no effect lingers on a normal cell.
        SparkleFX.Stop(clear: true);
        ShinyItemEffect.Reset();
        ShinyBorderEffect.Reset();
    }

    /// <summary>A square cell of <paramref name="size"/> pixels with the count badge at its lower right.</summary>
    public static RewardItemUI Create(Component parent, string name, float size)
    {
        var border = UiFactory.CreateImage(parent, name, UiSprites.Cell).Sized(size, size);
        border.RaycastTarget = false;
        // The cell stays inactive while it is assembled, because the component is added before its
        // properties are assigned. It is activated only once the last of them, the sparkles, is
        // set.
        border.SceneObject.SetActive(false);
        var item = UiFactory.CreateImage(border, "Item", null).Place(AnchorPreset.Center, 0, 4).Sized(size * 0.78f, size * 0.78f);
        item.PreserveAspect = true;
        item.RaycastTarget = false;
        // Font and box scale with the cell: at 168 pixels the font size is 50.4 in a box about 101
        // by 57. Without wrapping, best fit has to keep a long count on one line.
        var amount = UiFactory.CreateText(border, "Amount", "0", size * 0.3f, Color.White, TextAnchor.MiddleRight)
            .Place(AnchorPreset.BottomRight, -14, 4).Sized(size * 0.6f, size * 0.34f);
        amount.Wrap = false;
        amount.BestFit = true;
        amount.OutlineWidth = 5;
        amount.OutlineColor = AmountOutline;
        var cell = border.AddComponent<RewardItemUI>();
        cell.BorderIMG = border;
        cell.ItemIMG = item;
        cell.AmountTMP = amount;
        cell.NormalSprite = UiSprites.Cell;
        cell.SpecialSprite = UiSprites.Get("cell_special");
        cell.ShinyBorderEffect = CreateShine(border, 1.6f);
        cell.ShinyItemEffect = CreateShine(item, 2.2f);
        cell.SparkleFX = CreateSparkles(border, size);
        border.SceneObject.SetActive(true);
        return cell;
    }

    private static Shine CreateShine(Component target, float interval)
    {
        // The shine gets its own stretched child, so it covers the target whatever the target's
        // size.
        var shine = UiFactory.CreateRect(target, "Shine").Stretched().AddComponent<Shine>();
        shine.Loop = true;
        shine.Interval = interval;
        return shine;
    }

    private static UIParticleSystem CreateSparkles(Image border, float size)
    {
        // The rectangle has no size of its own; the spread comes from the emitter's radius. For a
        // 168 pixel cell that is 75.6, just inside the half width of 84.
        var fx = UiFactory.CreateRect(border, "Sparkles").Place(AnchorPreset.Center).Sized(0, 0).AddComponent<UIParticleSystem>();
        fx.Sprite = new Sprite("Sprites/Particles/sparkle");
        var emitter = fx.Emitter;
        emitter.Looping = true;
        emitter.Duration = 1f;
        // With lifetimes of 0.6 to 1.1 seconds, this rate keeps about five sparkles alive at a
        // time.
        emitter.EmissionRate = 6f;
        emitter.Shape = ParticleShape.Circle;
        emitter.Radius = size * 0.45f;
        emitter.StartSpeed = new ParticleRange(10f, 40f);
        emitter.StartSize = new ParticleRange(size * 0.12f, size * 0.22f);
        emitter.StartRotation = new ParticleRange(0f, 360f);
        emitter.StartLifetime = new ParticleRange(0.6f, 1.1f);
        emitter.StartColor = new ParticleColorRange(Color.FromHex("#FFF4B8"), Color.White);
        // Each sparkle starts transparent, is fully visible at 30% of its life and fades out
        // again, so none pops in or vanishes abruptly.
        emitter.ColorOverLifetime = new ParticleGradient((0, Color.White.WithAlpha(0)), (0.3f, Color.White), (1, Color.White.WithAlpha(0)));
        emitter.Gravity = Vector2.Zero;
        return fx;
    }
}
