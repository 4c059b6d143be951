// The bag skeletons carry the animation names, lengths and skins the bag views ask for, and name only existing pictures.
using System.Text.Json;

namespace Content.Tests;

/// <summary>
/// Reads the skeleton JSON files directly, without the engine, and checks them in three ways. One
/// test compares animation lengths with a table of bounds, one checks the skins and the tear key of
/// the two blind bags, and one follows the names from skins and animations to slots, bones and
/// picture files. LastKey supplies the length of an animation that does not state one.
/// </summary>
public sealed class SkeletonDataTests
{
    private static readonly string[] BagSkins = ["default", "bag_pink_en", "bag_purple_en", "bag_pink_vi", "bag_purple_vi"];

    /// <summary>
    /// Each row holds skeleton, animation, and the shortest and longest length allowed in seconds.
    /// Equal bounds, as for open_gift_1 with 1.667, pin the length exactly.
    /// </summary>
    public static TheoryData<string, string, double, double> Animations => new()
    {
        { "blind_bag", "idle", 0.1, 10 }, { "blind_bag", "blind_bag", 0.31, 10 }, { "blind_bag", "blind_bag_explosion", 1.0, 1.4 },
        { "tutorial_bag", "idle", 0.1, 10 }, { "tutorial_bag", "blind_bag", 0.31, 10 }, { "tutorial_bag", "blind_bag_explosion", 1.0, 1.4 },
        { "lucky_bag", "idle", 0.1, 10 }, { "lucky_bag", "open_gift_1", 1.667, 1.667 }, { "lucky_bag", "open_gift_1_idle", 0.1, 10 },
        { "lucky_bag", "open_gift_2", 1.667, 1.667 }, { "lucky_bag", "open_gift_2_idle", 0.1, 10 },
        { "lucky_bag", "open_gift_3", 1.667, 1.667 }, { "lucky_bag", "open_gift_3_idle", 0.1, 10 },
    };

    [Theory]
    [MemberData(nameof(Animations))]
    public void Skeleton_has_the_animation_with_its_length(string skeleton, string animation, double min, double max)
    {
        using var doc = ContentFolder.Json($"Skeletons/{skeleton}.json");
        Assert.True(doc.RootElement.GetProperty("animations").TryGetProperty(animation, out var anim), $"{skeleton} has no {animation}");
        // A stated duration wins. LastKey runs only without one, which it relies on: it treats
        // each member of the animation as an object, and a number there would make it throw.
        var duration = anim.TryGetProperty("duration", out var d) ? d.GetDouble() : LastKey(anim);
        // The small margin absorbs floating-point error where a length lies right on a bound.
        Assert.InRange(duration, min - 1e-6, max + 1e-6);
    }

    [Theory]
    [InlineData("blind_bag")]
    [InlineData("tutorial_bag")]
    public void Blind_bags_have_the_four_skins_and_tear_fully_by_the_threshold(string skeleton)
    {
        using var doc = ContentFolder.Json($"Skeletons/{skeleton}.json");
        var skins = doc.RootElement.GetProperty("skins").EnumerateObject().Select(p => p.Name).ToList();
        // Further skins are allowed; only a missing one fails.
        Assert.All(BagSkins, s => Assert.Contains(s, skins));
        var tear = doc.RootElement.GetProperty("animations").GetProperty("blind_bag").GetProperty("bones").GetProperty("top");
        var keys = tear.GetProperty("rotate").EnumerateArray().Select(k => k.GetProperty("time").GetDouble()).ToList();
        // A key has to sit at 0.31 itself; keys on either side of it are not enough. This is also
        // the shortest length the table above allows for the animation.
        Assert.Contains(keys, t => Math.Abs(t - 0.31) < 1e-6);
    }

    [Theory]
    [InlineData("blind_bag")]
    [InlineData("tutorial_bag")]
    [InlineData("lucky_bag")]
    public void Every_attachment_names_an_existing_picture_and_every_key_names_a_bone_or_slot(string skeleton)
    {
        using var doc = ContentFolder.Json($"Skeletons/{skeleton}.json");
        var root = doc.RootElement;
        // The names are gathered first so that each later reference can be looked up in a set.
        var bones = root.GetProperty("bones").EnumerateArray().Select(b => b.GetProperty("name").GetString()).ToHashSet();
        var slots = root.GetProperty("slots").EnumerateArray().Select(s => s.GetProperty("name").GetString()).ToHashSet();
        Assert.All(root.GetProperty("slots").EnumerateArray(), s => Assert.Contains(s.GetProperty("bone").GetString(), bones));
        foreach (var skin in root.GetProperty("skins").EnumerateObject())
        {
            foreach (var slot in skin.Value.EnumerateObject())
            {
                Assert.Contains(slot.Name, slots);
                // Skins nest as skin, slot, attachment, and each attachment carries the resource
                // path of its sprite without extension.
                foreach (var att in slot.Value.EnumerateObject())
                {
                    var sprite = att.Value.GetProperty("sprite").GetString()!;
                    Assert.True(File.Exists(ContentFolder.File(sprite, ".png")), $"{skeleton}/{skin.Name}/{slot.Name} names missing {sprite}");
                }
            }
        }

        foreach (var anim in root.GetProperty("animations").EnumerateObject())
        {
            // GetProperty throws when a member is absent, so each animation must have both "bones"
            // and "slots", even if empty.
            Assert.All(anim.Value.GetProperty("bones").EnumerateObject(), b => Assert.Contains(b.Name, bones));
            Assert.All(anim.Value.GetProperty("slots").EnumerateObject(), s => Assert.Contains(s.Name, slots));
        }
    }

    /// <summary>
    /// Flattens group, target and timeline down to the single keys and takes the latest time: keys
    /// at 0, 0.31 and 1.2 give 1.2. An animation without keys gives 0 instead of an exception from
    /// Max, and then fails the lower bound in the table.
    /// </summary>
    private static double LastKey(JsonElement anim)
    {
        return anim.EnumerateObject()
            .SelectMany(group => group.Value.EnumerateObject())
            .SelectMany(target => target.Value.EnumerateObject())
            .SelectMany(timeline => timeline.Value.EnumerateArray())
            .Select(k => k.GetProperty("time").GetDouble())
            .DefaultIfEmpty(0)
            .Max();
    }
}
