// ColorTimeline: sets a slot's colour (and so its alpha) to keyed colours.
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Apply blends the two keys around the time by the curve's eased fraction and overwrites the
/// slot's colour; colors must hold one entry per curve key.
/// </summary>
public sealed class ColorTimeline(int slotIndex, KeyframeCurve curve, Color[] colors) : Timeline
{
    public int SlotIndex { get; } = slotIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        int i = curve.Locate(time, out float t);
        // From the last key on, j equals i, so that colour holds.
        int j = Math.Min(i + 1, curve.Count - 1);
        skeleton.Slots[SlotIndex].Color = Color.Lerp(colors[i], colors[j], t);
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        var slot = skeleton.Slots[SlotIndex];
        slot.Color = slot.Data.Color;
    }
}
