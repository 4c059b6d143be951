// SkeletonJson: reads the skeleton file format (canvas pixels, y up, degrees CCW; bone keys
// relative to the setup pose; "curve" on a key shapes the span to the next key).
using System.Globalization;
using System.Text.Json;
using Engine.Rendering;
using Engine.Resources;

namespace Engine.Animation;

/// <summary>
/// Turns skeleton JSON text into a SkeletonData in one pass, or throws. Bones are read first, then
/// slots, skins and animations, because the later sections name bones and slots that are resolved
/// to list indices as they are met. The small readers at the end set the policy for single
/// properties: optional values fall back to a default, while required text and numbers out of range
/// throw InvalidDataException. The public Read turns parser and constructor errors into that same
/// exception type, so callers handle one kind of failure for bad content.
/// </summary>
internal static class SkeletonJson
{
    // Positions, sizes, angles, scales and key times all stay far below this; a larger number makes
    // the pose overflow to infinity when the bones are combined, so it is refused with the file.
    private const float MaxMagnitude = 1e6f;

    // Scales multiply down a chain of bones, so they are bounded more tightly.
    private const float MaxScale = 1e3f;

    public static SkeletonData Read(string json)
    {
        // Checked outside the try, so a null argument stays an ArgumentNullException and is not
        // reported as bad file data.
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using var document = JsonDocument.Parse(json);
            // The whole tree is walked before the document is disposed; the results hold strings
            // and numbers taken from it, not JsonElements.
            return Read(document.RootElement);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            // InvalidOperationException comes from an element of the wrong JSON kind,
            // ArgumentException from duplicate dictionary keys or from KeyframeCurve's checks. An
            // InvalidDataException thrown deeper down does not match the filter and passes through
            // with its own message.
            throw new InvalidDataException($"Skeleton data cannot be read: {exception.Message}", exception);
        }
    }

    private static SkeletonData Read(JsonElement root)
    {
        string name = Text(root, "name") ?? "skeleton";
        var bones = ReadBones(root);
        var slots = ReadSlots(root, bones);
        var skins = ReadSkins(root, slots);
        var animations = new Dictionary<string, SkeletonAnimation>(StringComparer.Ordinal);
        if (root.TryGetProperty("animations", out var animationsElement))
        {
            foreach (var entry in animationsElement.EnumerateObject())
            {
                // Add, unlike the indexer, throws on a repeated name, so two animations with the
                // same name fail the load instead of one replacing the other.
                animations.Add(entry.Name, ReadAnimation(entry.Name, entry.Value, bones, slots));
            }
        }
        return new SkeletonData(name, Number(root, "width", 0), Number(root, "height", 0), bones, slots, skins, animations);
    }

    private static List<BoneData> ReadBones(JsonElement root)
    {
        var bones = new List<BoneData>();
        if (!root.TryGetProperty("bones", out var bonesElement))
        {
            // Only the bones list is mandatory; slots, skins and animations may be absent. An
            // empty list is accepted.
            throw new InvalidDataException("Skeleton data has no \"bones\" list.");
        }
        foreach (var element in bonesElement.EnumerateArray())
        {
            string name = Required(element, "name");
            string? parentName = Text(element, "parent");
            BoneData? parent = null;
            if (parentName is not null)
            {
                // Searching only the bones read so far puts each parent at a lower index than its
                // children and rules out cycles. Skeleton relies on this order when it links bones
                // and when it updates world transforms in a single forward loop.
                parent = bones.Find(b => b.Name == parentName)
                    ?? throw new InvalidDataException($"Bone {name} names parent {parentName}, which is not listed before it.");
            }
            // The count before adding is the bone's position in the list, and Skeleton uses that
            // Index to address its bone array.
            bones.Add(new BoneData(bones.Count, name, parent)
            {
                X = Number(element, "x", 0),
                Y = Number(element, "y", 0),
                Rotation = Number(element, "rotation", 0),
                ScaleX = Number(element, "scaleX", 1, MaxScale),
                ScaleY = Number(element, "scaleY", 1, MaxScale),
            });
        }
        return bones;
    }

    private static List<SlotData> ReadSlots(JsonElement root, List<BoneData> bones)
    {
        var slots = new List<SlotData>();
        if (!root.TryGetProperty("slots", out var slotsElement))
        {
            return slots;
        }
        foreach (var element in slotsElement.EnumerateArray())
        {
            string name = Required(element, "name");
            string boneName = Required(element, "bone");
            var bone = bones.Find(b => b.Name == boneName) ?? throw new InvalidDataException($"Slot {name} names unknown bone {boneName}.");
            string? color = Text(element, "color");
            // File order becomes the slot index and so the draw order. The attachment name is
            // stored without checking that a skin provides it.
            slots.Add(new SlotData(slots.Count, name, bone)
            {
                AttachmentName = Text(element, "attachment"),
                Color = color is null ? Color.White : Color.FromHex(color),
            });
        }
        return slots;
    }

    private static Dictionary<string, Skin> ReadSkins(JsonElement root, List<SlotData> slots)
    {
        var skins = new Dictionary<string, Skin>(StringComparer.Ordinal);
        if (!root.TryGetProperty("skins", out var skinsElement))
        {
            return skins;
        }
        foreach (var skinEntry in skinsElement.EnumerateObject())
        {
            var skin = new Skin(skinEntry.Name);
            foreach (var slotEntry in skinEntry.Value.EnumerateObject())
            {
                // Skins and timelines store slot indices, so the name is resolved here once and an
                // unknown slot stops the load.
                int slot = FindSlot(slots, slotEntry.Name, $"skin {skin.Name}");
                foreach (var attachment in slotEntry.Value.EnumerateObject())
                {
                    skin.SetAttachment(slot, ReadAttachment(attachment.Name, attachment.Value));
                }
            }
            skins.Add(skin.Name, skin);
        }
        return skins;
    }

    /// <summary>
    /// Without a "sprite" the attachment's own name is the sprite path. Width and height default to
    /// 0, which gives a box with no area, so a visible picture needs both.
    /// </summary>
    private static RegionAttachment ReadAttachment(string name, JsonElement element) =>
        new(name, new Sprite(Text(element, "sprite") ?? name))
        {
            X = Number(element, "x", 0),
            Y = Number(element, "y", 0),
            Rotation = Number(element, "rotation", 0),
            ScaleX = Number(element, "scaleX", 1, MaxScale),
            ScaleY = Number(element, "scaleY", 1, MaxScale),
            Width = Number(element, "width", 0),
            Height = Number(element, "height", 0),
        };

    private static SkeletonAnimation ReadAnimation(string name, JsonElement element, List<BoneData> bones, List<SlotData> slots)
    {
        var timelines = new List<Timeline>();
        // Running maximum of key times over both bone and slot timelines, passed by ref down to
        // ReadCurve.
        float lastKey = 0;
        if (element.TryGetProperty("bones", out var bonesElement))
        {
            foreach (var boneEntry in bonesElement.EnumerateObject())
            {
                int bone = bones.FindIndex(b => b.Name == boneEntry.Name);
                if (bone < 0)
                {
                    throw new InvalidDataException($"Animation {name} keys unknown bone {boneEntry.Name}.");
                }
                foreach (var timeline in boneEntry.Value.EnumerateObject())
                {
                    timelines.Add(ReadBoneTimeline(name, bone, timeline, ref lastKey));
                }
            }
        }
        if (element.TryGetProperty("slots", out var slotsElement))
        {
            foreach (var slotEntry in slotsElement.EnumerateObject())
            {
                int slot = FindSlot(slots, slotEntry.Name, $"animation {name}");
                foreach (var timeline in slotEntry.Value.EnumerateObject())
                {
                    timelines.Add(ReadSlotTimeline(name, slot, timeline, ref lastKey));
                }
            }
        }
        // Without a numeric "duration" the animation ends at its latest key: bone keys ending at
        // 0.5 and slot keys ending at 1.2 give 1.2. A duration in the file wins even if it is
        // shorter than the keys.
        return new SkeletonAnimation(name, timelines, Number(element, "duration", lastKey));
    }

    private static Timeline ReadBoneTimeline(string animation, int bone, JsonProperty timeline, ref float lastKey)
    {
        var keys = timeline.Value.EnumerateArray().ToArray();
        var curve = ReadCurve(keys, ref lastKey);
        // Defaults are the neutral values of each timeline: 0 where the key is added to the setup
        // pose, 1 where it multiplies. A scale key with only "x" therefore leaves the setup y
        // scale unchanged.
        return timeline.Name switch
        {
            "translate" => new TranslateTimeline(bone, curve, Values(keys, "x", 0), Values(keys, "y", 0)),
            "rotate" => new RotateTimeline(bone, curve, Values(keys, "angle", 0)),
            "scale" => new ScaleTimeline(bone, curve, Values(keys, "x", 1, MaxScale), Values(keys, "y", 1, MaxScale)),
            _ => throw new InvalidDataException($"Animation {animation} has unknown bone timeline {timeline.Name}."),
        };
    }

    private static Timeline ReadSlotTimeline(string animation, int slot, JsonProperty timeline, ref float lastKey)
    {
        var keys = timeline.Value.EnumerateArray().ToArray();
        var curve = ReadCurve(keys, ref lastKey);
        // A colour key must carry its colour, but an attachment key may omit "name" or set it to
        // null, which hides the slot from that key on.
        return timeline.Name switch
        {
            "color" => new ColorTimeline(slot, curve, [.. keys.Select(k => Color.FromHex(Required(k, "color")))]),
            "attachment" => new AttachmentTimeline(slot, curve, [.. keys.Select(k => Text(k, "name"))]),
            _ => throw new InvalidDataException($"Animation {animation} has unknown slot timeline {timeline.Name}."),
        };
    }

    private static KeyframeCurve ReadCurve(JsonElement[] keys, ref float lastKey)
    {
        // A key without a time counts as 0. That suits a first key; after a key at 0.5 it would
        // make the times decrease, which KeyframeCurve rejects.
        float[] times = Values(keys, "time", 0);
        // An empty key list must skip the index below, whose IndexOutOfRangeException the public
        // Read does not catch. KeyframeCurve then refuses the list with an ArgumentException,
        // which is caught.
        if (times.Length > 0)
        {
            // The last time is the largest, because KeyframeCurve accepts only times that do not
            // decrease.
            lastKey = Math.Max(lastKey, times[^1]);
        }
        return new KeyframeCurve(times, [.. keys.Select(ReadCurveType)]);
    }

    /// <summary>
    /// Names match case-sensitively, so "Linear" throws, while a missing or non-string curve means
    /// linear.
    /// </summary>
    private static CurveType ReadCurveType(JsonElement key) => Text(key, "curve") switch
    {
        null or "linear" => CurveType.Linear,
        "stepped" => CurveType.Stepped,
        "smooth" => CurveType.Smooth,
        var other => throw new InvalidDataException($"Unknown curve '{other}' (linear, stepped or smooth)."),
    };

    /// <summary>
    /// The where text only completes the message, as in "The skin default names unknown slot arm."
    /// </summary>
    private static int FindSlot(List<SlotData> slots, string name, string where)
    {
        int index = slots.FindIndex(s => s.Name == name);
        return index >= 0 ? index : throw new InvalidDataException($"The {where} names unknown slot {name}.");
    }

    private static float[] Values(JsonElement[] keys, string property, float fallback, float max = MaxMagnitude) =>
        [.. keys.Select(k => Number(k, property, fallback, max))];

    /// <summary>
    /// A missing property and one that is not a JSON number both give the fallback, so "x": "12"
    /// reads as the default and does not throw.
    /// </summary>
    private static float Number(JsonElement element, string property, float fallback, float max = MaxMagnitude)
    {
        if (!element.TryGetProperty(property, out var value) || value.ValueKind != JsonValueKind.Number)
        {
            return fallback;
        }
        float number = value.GetSingle();
        // The limit is inclusive: a scale of 1000 or -1000 passes and 1001 throws. A literal too
        // large for a float becomes infinity and fails the same comparison.
        return Math.Abs(number) <= max ? number : throw new InvalidDataException(
            string.Create(CultureInfo.InvariantCulture, $"\"{property}\" is {value.GetRawText()}, beyond the ±{max} a skeleton number may be."));
    }

    /// <summary>
    /// Null stands for absent, JSON null and any non-string value alike; callers choose between a
    /// default and an error.
    /// </summary>
    private static string? Text(JsonElement element, string property) =>
        element.TryGetProperty(property, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// Only null is refused, so an empty string counts as present. The message quotes the element's
    /// raw JSON to help find the entry in the file.
    /// </summary>
    private static string Required(JsonElement element, string property) =>
        Text(element, property) ?? throw new InvalidDataException(
            string.Create(CultureInfo.InvariantCulture, $"Missing \"{property}\" in {element.GetRawText()}."));
}
