// The skeleton data model the bag builders fill in; it is written as JSON and posed for the review sheet.
namespace ContentGen.Bags;

/// <summary>
/// Holds a skeleton as plain records and lists: bones, slots, skins of attachments, and named
/// animations made of keyed timelines. SkeletonPoser reads it to draw and SkeletonWriter to save,
/// and nothing here checks names or order. A parent bone must come before its children, because the
/// poser looks up the parent's matrix while walking the list. Slots are drawn in list order, later
/// ones on top. Keys go in rising time, and a key's curve shapes the span from it to the next key.
/// </summary>
internal sealed record BoneData(string Name, string? Parent, float X = 0, float Y = 0, float Rotation = 0, float ScaleX = 1, float ScaleY = 1);

internal sealed record SlotData(string Name, string Bone, string? Attachment, string Color = "#FFFFFFFF");

internal sealed record AttachmentData(string Sprite, float Width, float Height, float X = 0, float Y = 0, float Rotation = 0);

/// <summary>A key of a two-value timeline (translate or scale).</summary>
internal sealed record VecKey(float Time, float X, float Y, string Curve = "linear");

internal sealed record AngleKey(float Time, float Angle, string Curve = "linear");

internal sealed record ColorKey(float Time, string Color, string Curve = "linear");

internal sealed record AttachKey(float Time, string? Name);

internal sealed class BoneTimelines
{
    public List<VecKey> Translate { get; } = [];
    public List<AngleKey> Rotate { get; } = [];
    public List<VecKey> Scale { get; } = [];
}

internal sealed class SlotTimelines
{
    public List<ColorKey> Color { get; } = [];
    public List<AttachKey> Attachment { get; } = [];
}

internal sealed class AnimationData(float duration)
{
    public float Duration { get; } = duration;
    public SortedDictionary<string, BoneTimelines> Bones { get; } = new(StringComparer.Ordinal);
    public SortedDictionary<string, SlotTimelines> Slots { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Stores a new entry on first use, so a builder can add keys straight away; merely asking for
    /// a name leaves an empty entry behind.
    /// </summary>
    public BoneTimelines Bone(string name) => Bones.TryGetValue(name, out var t) ? t : Bones[name] = new BoneTimelines();

    public SlotTimelines Slot(string name) => Slots.TryGetValue(name, out var t) ? t : Slots[name] = new SlotTimelines();
}

internal sealed class SkeletonData(string name, int width, int height)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public List<BoneData> Bones { get; } = [];
    public List<SlotData> Slots { get; } = [];

    /// <summary>Skin → slot → attachment name → attachment, in insertion order ("default" first).</summary>
    public Dictionary<string, Dictionary<string, Dictionary<string, AttachmentData>>> Skins { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, AnimationData> Animations { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Creates the skin and slot levels when missing; the first call for each fixes its place in
    /// the written order, and a repeated name replaces the earlier attachment.
    /// </summary>
    public void Attach(string skin, string slot, string name, AttachmentData data)
    {
        if (!Skins.TryGetValue(skin, out var slots))
        {
            Skins[skin] = slots = new Dictionary<string, Dictionary<string, AttachmentData>>(StringComparer.Ordinal);
        }

        if (!slots.TryGetValue(slot, out var names))
        {
            slots[slot] = names = new Dictionary<string, AttachmentData>(StringComparer.Ordinal);
        }

        names[name] = data;
    }
}
