// Slot: what a slot shows now: its attachment (null hides it) and its colour.
using Engine.Rendering;

namespace Engine.Animation;

public sealed class Slot
{
    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        Skeleton = skeleton;
    }

    public SlotData Data { get; }

    public Bone Bone { get; }

    public Skeleton Skeleton { get; }

    public Color Color { get; set; }

    /// <summary>The attachment shown, from the active skin or the default one; null when hidden or missing.</summary>
    public RegionAttachment? Attachment { get; private set; }

    /// <summary>The name of the attachment asked for; kept when the skin lacks it, so a later skin can supply it.</summary>
    public string? AttachmentName { get; private set; }

    /// <summary>Shows the attachment named <paramref name="name"/>; null hides the slot.</summary>
    public void SetAttachment(string? name)
    {
        AttachmentName = name;
        Refresh();
    }

    /// <summary>Looks the attachment up again (after a skin change).</summary>
    internal void Refresh() =>
        Attachment = AttachmentName is null ? null : Skeleton.GetAttachment(Data.Index, AttachmentName);

    public void SetToSetupPose()
    {
        Color = Data.Color;
        SetAttachment(Data.AttachmentName);
    }

    public override string ToString() => Data.Name;
}
