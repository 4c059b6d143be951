// SkeletonData: the shared, read-only description of a skeleton: bones (parents first), slots
// in draw order, skins and animations, as read from a skeleton JSON file in Content.
using Engine.Resources;

namespace Engine.Animation;

public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly Dictionary<string, Skin> _skins;
    private readonly Dictionary<string, SkeletonAnimation> _animations;

    internal SkeletonData(string name, float width, float height, List<BoneData> bones, List<SlotData> slots,
        Dictionary<string, Skin> skins, Dictionary<string, SkeletonAnimation> animations)
    {
        Name = name;
        Width = width;
        Height = height;
        Bones = bones;
        Slots = slots;
        _skins = skins;
        _animations = animations;
    }

    public string Name { get; }

    /// <summary>The size of the skeleton's picture; the root sits at its bottom centre.</summary>
    public float Width { get; }

    public float Height { get; }

    public IReadOnlyList<BoneData> Bones { get; }

    public IReadOnlyList<SlotData> Slots { get; }

    public IReadOnlyCollection<Skin> Skins => _skins.Values;

    public IReadOnlyCollection<SkeletonAnimation> Animations => _animations.Values;

    public Skin? DefaultSkin => _skins.GetValueOrDefault(DefaultSkinName);

    /// <summary>Reads a skeleton file; malformed data throws <see cref="InvalidDataException"/> naming what is wrong.</summary>
    public static SkeletonData FromJson(string json) => SkeletonJson.Read(json);

    /// <summary>Reads the skeleton at <paramref name="resourcePath"/> ("Skeletons/blind_bag").</summary>
    public static SkeletonData Load(ContentLocator content, string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(content);
        string file = content.Find(resourcePath, ".json")
            ?? throw new FileNotFoundException($"No skeleton file for {resourcePath} under {content.Root}.");
        return FromJson(File.ReadAllText(file));
    }

    public BoneData? FindBone(string name) => Bones.FirstOrDefault(b => b.Name == name);

    public SlotData? FindSlot(string name) => Slots.FirstOrDefault(s => s.Name == name);

    public Skin? FindSkin(string name) => _skins.GetValueOrDefault(name);

    public SkeletonAnimation? FindAnimation(string name) => _animations.GetValueOrDefault(name);
}
