// FocusRing: the look of the keyboard and gamepad focus: a round white frame with a thin plum
// edge and a warm golden glow, a little outside the focused control, breathing slowly like a
// button that wants a press. Drawn by the painter right after the focused control and its
// children, so it follows the control's scale and masks and stays under anything drawn later.
using Engine.Rendering;
using Engine.Resources;

namespace Engine.UI.Focus;

internal sealed class FocusRing
{
    /// <summary>How far the ring's line sits outside the control, in canvas pixels.</summary>
    public const float Margin = 10f;

    private const int Size = 128;
    private const float Radius = 40f;
    private const float Stroke = 6f;
    private const float Glow = 16f;
    private const float BreathSeconds = 1.4f;
    private const float MinScale = 0.75f;
    private const float MaxScale = 1.6f;

    private Sprite? _sprite;

    private Sprite Sprite => _sprite ??= ShapeSprites.GlowRing("focus_ring", Size, Radius, Stroke, Glow,
        Color.White, Color.FromHex("#7A3E9D"), Color.FromHex("#FFC23D"));

    public void Draw(UiDrawContext context, bool breathes)
    {
        var rect = context.Rect;
        // Round controls get round rings: the corners follow the control's smaller side, within
        // what still reads as the same ring at any size.
        float corner = (MathF.Min(rect.Width, rect.Height) / 2f) + Margin;
        float scale = Math.Clamp(corner / Radius, MinScale, MaxScale);
        float outset = Margin + (Glow * scale);
        var around = new Rect(rect.X - outset, rect.Y - outset, rect.Width + (2 * outset), rect.Height + (2 * outset));
        float alpha = 1f;
        if (breathes)
        {
            double phase = context.Host.Time.UnscaledTotalTime * (2 * Math.PI / BreathSeconds);
            alpha = 0.8f + (0.2f * (float)Math.Cos(phase));
        }
        var sprite = Sprite;
        ImageSlicing.DrawSliced(context, sprite.GetTexture(context.Host), sprite.Border, scale, false, around, Color.White.WithAlpha(alpha));
    }
}
