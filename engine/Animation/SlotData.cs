// SlotData: a drawing slot on a bone, with the attachment and colour of its setup pose.
using Engine.Rendering;

namespace Engine.Animation;

public sealed class SlotData(int index, string name, BoneData bone)
{
    public int Index { get; } = index;

    public string Name { get; } = name;

    public BoneData Bone { get; } = bone;

    /// <summary>The attachment shown in the setup pose; null shows nothing.</summary>
    public string? AttachmentName { get; init; }

    public Color Color { get; init; } = Color.White;
}
