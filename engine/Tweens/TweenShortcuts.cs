// TweenShortcuts: tweens of UI properties, started from the component they move:
// rect.TweenAnchorPos(...), rect.TweenMove(...) (world units), rect.TweenScale(...),
// image.TweenFade(...), group.TweenFade(...), rect.TweenPunchScale(...). The component is the
// tween's target, so KillTweensOf(component) stops them.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tweens;

public static class TweenShortcuts
{
    public static TweenHandle TweenAnchorPos(this RectTransform rect, Vector2 end, float duration) =>
        Start(rect, TweenProperty.AnchoredPosition, new Vector4(end, 0, 0), duration);

    public static TweenHandle TweenAnchorPosX(this RectTransform rect, float end, float duration) =>
        Start(rect, TweenProperty.AnchoredX, new Vector4(end, 0, 0, 0), duration);

    /// <summary>
    /// A single number travels in the X slot even for the Y axis, because Write takes value.X for
    /// AnchoredY.
    /// </summary>
    public static TweenHandle TweenAnchorPosY(this RectTransform rect, float end, float duration) =>
        Start(rect, TweenProperty.AnchoredY, new Vector4(end, 0, 0, 0), duration);

    /// <summary>Moves the pivot to a world position (main camera units).</summary>
    public static TweenHandle TweenMove(this RectTransform rect, Vector3 end, float duration) =>
        Start(rect, TweenProperty.WorldPosition, new Vector4(end.X, end.Y, 0, 0), duration);

    public static TweenHandle TweenMoveX(this RectTransform rect, float end, float duration) =>
        Start(rect, TweenProperty.WorldX, new Vector4(end, 0, 0, 0), duration);

    public static TweenHandle TweenMoveY(this RectTransform rect, float end, float duration) =>
        Start(rect, TweenProperty.WorldY, new Vector4(end, 0, 0, 0), duration);

    public static TweenHandle TweenScale(this RectTransform rect, Vector3 end, float duration) =>
        Start(rect, TweenProperty.Scale, new Vector4(end, 0), duration);

    /// <summary>
    /// Uniform in X and Y only: Z is aimed at 1, so an end of 2 gives (2, 2, 1).
    /// </summary>
    public static TweenHandle TweenScale(this RectTransform rect, float end, float duration) =>
        rect.TweenScale(new Vector3(end, end, 1f), duration);

    /// <summary>Turns to <paramref name="degrees"/> (counter-clockwise), the plain way, past 360 if asked.</summary>
    public static TweenHandle TweenRotate(this RectTransform rect, float degrees, float duration) =>
        Start(rect, TweenProperty.Rotation, new Vector4(degrees, 0, 0, 0), duration);

    public static TweenHandle TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Start(rect, TweenProperty.SizeDelta, new Vector4(end, 0, 0), duration);

    public static TweenHandle TweenColor(this Graphic graphic, Color end, float duration) =>
        Start(graphic, TweenProperty.GraphicColor, TweenTargets.ToVector(end), duration);

    public static TweenHandle TweenFade(this Graphic graphic, float alpha, float duration) =>
        Start(graphic, TweenProperty.GraphicAlpha, new Vector4(alpha, 0, 0, 0), duration);

    /// <summary>
    /// CanvasGroup clamps its alpha to 0..1, so an ease that overshoots is cut off at those limits.
    /// </summary>
    public static TweenHandle TweenFade(this CanvasGroup group, float alpha, float duration) =>
        Start(group, TweenProperty.GroupAlpha, new Vector4(alpha, 0, 0, 0), duration);

    /// <summary>Bounces the scale by <paramref name="punch"/> and back: <paramref name="vibrato"/> swings,
    /// each swing back scaled by <paramref name="elasticity"/> (0 never passes the start).</summary>
    public static TweenHandle TweenPunchScale(this RectTransform rect, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(rect, TweenProperty.Scale, new Vector4(punch, 0), duration, vibrato, elasticity);

    public static TweenHandle TweenPunchAnchorPos(this RectTransform rect, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(rect, TweenProperty.AnchoredPosition, new Vector4(punch, 0, 0), duration, vibrato, elasticity);

    /// <summary>
    /// The degrees are an offset from the starting angle, not an angle to reach. With degrees 10,
    /// vibrato 10 and elasticity 0.5, the middle of the first swing (ratio 0.05) adds 0.95 * 10 =
    /// 9.5 and that of the second (ratio 0.15) adds 0.85 * -0.5 * 10 = -4.25.
    /// </summary>
    public static TweenHandle TweenPunchRotation(this RectTransform rect, float degrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(rect, TweenProperty.Rotation, new Vector4(degrees, 0, 0, 0), duration, vibrato, elasticity);

    /// <summary>Kills the tweens that move <paramref name="target"/>; returns how many.</summary>
    public static int KillTweens(this Component target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.Host.Tweens.KillTweensOf(target, complete);
    }

    // A shortcut's tween runs on the host of the component it moves.
    private static TweenHandle Start(Component target, TweenProperty property, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new TweenHandle(target.Host.Tweens.Create(target, property, end, duration));
    }

    private static TweenHandle Punch(Component target, TweenProperty property, Vector4 punch, float duration, int vibrato, float elasticity)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = target.Host.Tweens.Create(target, property, punch, duration);
        tween.IsPunch = true;
        tween.Vibrato = vibrato;
        tween.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new TweenHandle(tween);
    }
}
