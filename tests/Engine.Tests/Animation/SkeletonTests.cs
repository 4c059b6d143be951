// Tests of skeleton data, setup pose, world transforms and skins.
using System.Numerics;
using Engine.Animation;

namespace Engine.Tests.Animation;

/// <summary>
/// Checks how skeleton text becomes bones, slots and skins, and how bone placement becomes world
/// positions. Most tests share the sample skeleton, new for each test case and already in its setup
/// pose with world transforms computed. The rest parse text themselves, to check durations or the
/// reason given for a refusal.
/// </summary>
public sealed class SkeletonTests
{
    private readonly Skeleton _skeleton = new(SkeletonData.FromJson(SampleSkeleton.Json));

    [Fact]
    public void World_transforms_chain_parents_translation_rotation_and_scale()
    {
        var arm = _skeleton.FindBone("arm")!;

        // Body stands at (0, 100) turned 90° CCW, so the arm's x offset of 50 points up.
        Assert.Equal(0, arm.WorldX, 3);
        Assert.Equal(150, arm.WorldY, 3);
        Assert.Equal(90, arm.WorldRotation, 3);
        // The arm's own scaleX of 2 stretches the local 10 to 20, which points up from 150 and
        // gives 170.
        var tip = arm.LocalToWorld(new Vector2(10, 0));
        Assert.Equal(0, tip.X, 3);
        Assert.Equal(170, tip.Y, 3);
    }

    /// <summary>
    /// The placement applies on top of the bone chain: the arm's height of 150 is halved to 75 and
    /// moved by 20, giving 95.
    /// </summary>
    [Fact]
    public void The_root_placement_moves_and_scales_everything()
    {
        _skeleton.X = 500;
        _skeleton.Y = 20;
        _skeleton.ScaleX = 0.5f;
        _skeleton.ScaleY = 0.5f;
        _skeleton.UpdateWorldTransform();

        var arm = _skeleton.FindBone("arm")!;
        Assert.Equal(500, arm.WorldX, 3);
        Assert.Equal(95, arm.WorldY, 3);
    }

    [Fact]
    public void Attachment_corners_follow_the_bone()
    {
        Span<Vector2> corners = stackalloc Vector2[4];

        _skeleton.FindSlot("body")!.Attachment!.ComputeWorldCorners(_skeleton.FindBone("body")!, corners);

        // A 200 × 100 box on a bone turned 90°: its top-left (-100, 50) lands at (-50, 0).
        Assert.Equal(new Vector2(-50, 0), Round(corners[0]));
        // A 90° turn takes (x, y) to (-y, x), and the bone then adds 100 to y. Corners run
        // top-left, top-right, bottom-right, bottom-left in the box's own space, so top-right
        // (100, 50) lands at (-50, 200).
        Assert.Equal(new Vector2(-50, 200), Round(corners[1]));
        Assert.Equal(new Vector2(50, 200), Round(corners[2]));
        Assert.Equal(new Vector2(50, 0), Round(corners[3]));
    }

    /// <summary>
    /// The label's slot names an attachment that "default" lacks, so it stays null until "pink" is
    /// set. "open" is missing from "pink" and is therefore found in "default".
    /// </summary>
    [Fact]
    public void A_skin_supplies_its_attachments_and_the_default_skin_the_rest()
    {
        var label = _skeleton.FindSlot("label")!;
        var body = _skeleton.FindSlot("body")!;
        Assert.Null(label.Attachment);
        Assert.Equal("Sprites/Bags/body", body.Attachment!.Sprite.Path);

        _skeleton.SetSkin("pink");

        Assert.Equal("Sprites/Bags/label_pink", label.Attachment!.Sprite.Path);
        Assert.Equal("Sprites/Bags/body_pink", body.Attachment!.Sprite.Path);
        body.SetAttachment("open");
        Assert.Equal("Sprites/Bags/open", body.Attachment!.Sprite.Path);
    }

    [Fact]
    public void An_unknown_skin_is_refused()
    {
        Assert.Throws<ArgumentException>(() => _skeleton.SetSkin("blue"));
    }

    [Fact]
    public void Setup_pose_restores_bones_and_slots()
    {
        var body = _skeleton.FindBone("body")!;
        var label = _skeleton.FindSlot("label")!;
        body.X = 99;
        label.Color = Engine.Rendering.Color.Black;

        _skeleton.SetToSetupPose();

        Assert.Equal(0, body.X);
        Assert.Equal(Engine.Rendering.Color.FromHex("#FF000080"), label.Color);
    }

    /// <summary>
    /// "move" keeps its stated 2 s. "tear" states none and takes the latest key of all its slots:
    /// the colour key at 1 s, not the attachment key at 0.8 s.
    /// </summary>
    [Fact]
    public void Duration_defaults_to_the_last_key()
    {
        var data = SkeletonData.FromJson(SampleSkeleton.Json);

        Assert.Equal(2, data.FindAnimation("move")!.Duration);
        Assert.Equal(1, data.FindAnimation("tear")!.Duration);
    }

    /// <summary>
    /// Each row pairs one broken text with a fragment the message must contain, so the wording
    /// around it may change. In the first row the parent exists but is listed after its child.
    /// -3.5e38 is beyond the range of a float, while 1e30 fits one and is still refused as a
    /// duration.
    /// </summary>
    [Theory]
    [InlineData("""{"bones":[{"name":"a","parent":"b"},{"name":"b"}]}""", "parent b")]
    [InlineData("""{"bones":[{"name":"a"}],"slots":[{"name":"s","bone":"x"}]}""", "unknown bone x")]
    [InlineData("""{"bones":[{"name":"a"}],"animations":{"i":{"bones":{"a":{"rotate":[{"time":0,"curve":"bouncy"}]}}}}}""", "bouncy")]
    [InlineData("""{"bones":[{"name":"a"}],"animations":{"i":{"bones":{"a":{"shear":[{"time":0}]}}}}}""", "shear")]
    [InlineData("""{"bones":[{"name":"a"}],"animations":{"i":{"bones":{"a":{"rotate":[{"time":1},{"time":0}]}}}}}""", "decrease")]
    [InlineData("""{"bones":[{}]}""", "name")]
    [InlineData("""{"name":"no bones"}""", "bones")]
    [InlineData("""{"bones":[{"name":"a","x":-3.5e38}]}""", "\"x\" is -3.5e38")]
    [InlineData("""{"bones":[{"name":"a"}],"animations":{"i":{"duration":1e30}}}""", "\"duration\" is 1e30")]
    public void Malformed_data_is_refused_with_a_reason(string json, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => SkeletonData.FromJson(json));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Turning by 90° leaves tiny float errors, which would fail an exact comparison of vectors.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
