// TweenTargets: reads and writes the value a tween drives on its target, packed into a Vector4.
using System.Numerics;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>
/// Maps a TweenProperty tag to the matching member of the tween's target, in both directions.
/// TweenState calls Read once when a tween begins, to capture the current value, and Write each
/// time it applies a new one. Both switches must use the same slots for a tag, because the start,
/// end and change are added and subtracted slot by slot.
/// </summary>
internal static class TweenTargets
{
    /// <summary>
    /// A tag with no case here, such as None, reads as zero, and Write ignores it. A new property
    /// needs a case in both switches.
    /// </summary>
    public static Vector4 Read(TweenState tween) => tween.Property switch
    {
        TweenProperty.CustomFloat => new Vector4(tween.Getter!(), 0, 0, 0),
        TweenProperty.AnchoredPosition => new Vector4(Rect(tween).AnchoredPosition, 0, 0),
        TweenProperty.AnchoredX => new Vector4(Rect(tween).AnchoredX, 0, 0, 0),
        TweenProperty.AnchoredY => new Vector4(Rect(tween).AnchoredY, 0, 0, 0),
        TweenProperty.WorldPosition => new Vector4(Rect(tween).Position, 0),
        TweenProperty.WorldX => new Vector4(Rect(tween).Position.X, 0, 0, 0),
        TweenProperty.WorldY => new Vector4(Rect(tween).Position.Y, 0, 0, 0),
        TweenProperty.Scale => new Vector4(Rect(tween).LocalScale, 0),
        TweenProperty.Rotation => new Vector4(Rect(tween).LocalRotation, 0, 0, 0),
        TweenProperty.SizeDelta => new Vector4(Rect(tween).SizeDelta, 0, 0),
        TweenProperty.GraphicColor => ToVector(((Graphic)tween.Target!).Color),
        TweenProperty.GraphicAlpha => new Vector4(((Graphic)tween.Target!).Alpha, 0, 0, 0),
        TweenProperty.GroupAlpha => new Vector4(((CanvasGroup)tween.Target!).Alpha, 0, 0, 0),
        _ => Vector4.Zero,
    };

    public static void Write(TweenState tween, Vector4 value)
    {
        // The runner's own check comes before a tween advances, but a kill that completes the
        // tween skips it, and a step callback can destroy the target just before the value is
        // applied.
        if (tween.Target is Engine.Core.EngineObject { IsDestroyed: true })
        {
            return;
        }
        switch (tween.Property)
        {
            case TweenProperty.CustomFloat: tween.Setter!(value.X); break;
            case TweenProperty.AnchoredPosition: Rect(tween).AnchoredPosition = new Vector2(value.X, value.Y); break;
            case TweenProperty.AnchoredX: Rect(tween).AnchoredX = value.X; break;
            case TweenProperty.AnchoredY: Rect(tween).AnchoredY = value.X; break;
            case TweenProperty.WorldPosition: Rect(tween).Position = new Vector3(value.X, value.Y, 0); break;
            // Position is read again on each write, so Y and Z keep whatever they hold now instead
            // of their values at the tween's start.
            case TweenProperty.WorldX: Rect(tween).Position = Rect(tween).Position with { X = value.X }; break;
            case TweenProperty.WorldY: Rect(tween).Position = Rect(tween).Position with { Y = value.X }; break;
            case TweenProperty.Scale: Rect(tween).LocalScale = new Vector3(value.X, value.Y, value.Z); break;
            case TweenProperty.Rotation: Rect(tween).LocalRotation = value.X; break;
            case TweenProperty.SizeDelta: Rect(tween).SizeDelta = new Vector2(value.X, value.Y); break;
            case TweenProperty.GraphicColor: ((Graphic)tween.Target!).Color = new Rendering.Color(value.X, value.Y, value.Z, value.W); break;
            case TweenProperty.GraphicAlpha: ((Graphic)tween.Target!).Alpha = value.X; break;
            case TweenProperty.GroupAlpha: ((CanvasGroup)tween.Target!).Alpha = value.X; break;
        }
    }

    /// <summary>
    /// The R, G, B, A order must match the Color built in Write; TweenColor packs its end value
    /// through here too, so the channels line up.
    /// </summary>
    public static Vector4 ToVector(Rendering.Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// A target of another type throws here, so the tag and the component type must be paired
    /// correctly when the tween is created.
    /// </summary>
    private static RectTransform Rect(TweenState tween) => (RectTransform)tween.Target!;
}
