// Skeleton: a posable instance of skeleton data: bones, slots in draw order (first is behind),
// the active skin, and a root placement (X, Y, ScaleX, ScaleY) applied to the root bone.
namespace Engine.Animation;

public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        _bones = new Bone[data.Bones.Count];
        foreach (var boneData in data.Bones)
        {
            _bones[boneData.Index] = new Bone(boneData, boneData.Parent is null ? null : _bones[boneData.Parent.Index]);
        }
        _slots = [.. data.Slots.Select(s => new Slot(s, _bones[s.Bone.Index], this))];
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => _bones;

    /// <summary>Slots in draw order: the first is drawn first, behind the others.</summary>
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>The active skin; null uses the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float ScaleX { get; set; } = 1;

    public float ScaleY { get; set; } = 1;

    public Bone? FindBone(string name) => Array.Find(_bones, b => b.Data.Name == name);

    public Slot? FindSlot(string name) => Array.Find(_slots, s => s.Data.Name == name);

    /// <summary>Switches the skin; slots showing an attachment re-take it from the new skin.
    /// An unknown name throws, so a misspelt skin shows up at once.</summary>
    public void SetSkin(string? name)
    {
        Skin = name is null ? null : Data.FindSkin(name) ?? throw new ArgumentException($"Skeleton {Data.Name} has no skin '{name}'.", nameof(name));
        foreach (var slot in _slots)
        {
            slot.Refresh();
        }
    }

    /// <summary>The attachment in the active skin, else in the default skin.</summary>
    public RegionAttachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in _bones)
        {
            bone.SetToSetupPose();
        }
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var slot in _slots)
        {
            slot.SetToSetupPose();
        }
    }

    /// <summary>Recomputes every bone's skeleton-space transform from the local poses, parents first.</summary>
    public void UpdateWorldTransform()
    {
        for (int i = 0; i < _bones.Length; i++)
        {
            _bones[i].UpdateWorldTransform(X, Y, ScaleX, ScaleY);
        }
    }
}
