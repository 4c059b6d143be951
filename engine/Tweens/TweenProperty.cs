// TweenProperty: what a tween drives. The runner reads and writes these through one switch, so
// a running tween needs no closure and allocates nothing.
namespace Engine.Tweens;

internal enum TweenProperty
{
    None,
    CustomFloat,
    AnchoredPosition,
    AnchoredX,
    AnchoredY,
    WorldPosition,
    WorldX,
    WorldY,
    Scale,
    Rotation,
    SizeDelta,
    GraphicColor,
    GraphicAlpha,
    GroupAlpha,
}
