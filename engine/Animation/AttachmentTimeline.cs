// AttachmentTimeline: switches a slot's attachment at keyed times; a null name hides the slot.
namespace Engine.Animation;

public sealed class AttachmentTimeline(int slotIndex, KeyframeCurve curve, string?[] names) : Timeline
{
    public int SlotIndex { get; } = slotIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        // Attachments never blend: the key at or before the time holds.
        var slot = skeleton.Slots[SlotIndex];
        string? name = names[curve.Locate(time, out _)];
        if (name != slot.AttachmentName)
        {
            slot.SetAttachment(name);
        }
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        var slot = skeleton.Slots[SlotIndex];
        slot.SetAttachment(slot.Data.AttachmentName);
    }
}
