// Property: whatever a skeleton file holds, reading it gives skeleton data or a clear
// InvalidDataException; data that was read plays every animation on every track, looped and not,
// through its whole length without an error and with finite bone positions.
using CsCheck;
using Engine.Animation;
using Tests.Support;

namespace Engine.Tests.Animation;

public sealed class SkeletonFileProperties
{
    private static readonly string[] Files =
    [
        .. new[] { "Skeletons/blind_bag", "Skeletons/lucky_bag", "Skeletons/tutorial_bag", "Samples/sample_bunny" }
            .Select(name => File.ReadAllText(Path.Combine(SampleContentTests.RepositoryRoot(), "app", "Content", name + ".json"))),
    ];

    [Fact]
    public void Any_skeleton_file_reads_to_playable_data_or_a_clear_error()
    {
        FuzzText.SampleAndEdits(Files.Length).Sample((sample, edits) =>
        {
            PropertyRuns.Count();
            SkeletonData data;
            try
            {
                data = SkeletonData.FromJson(FuzzText.Apply(Files[sample], edits));
            }
            catch (InvalidDataException)
            {
                return;
            }
            Play(data);
        }, seed: PropertyRuns.Seed, iter: PropertyRuns.Iterations(150), threads: 1);
    }

    private static void Play(SkeletonData data)
    {
        var skeleton = new Skeleton(data);
        foreach (var skin in data.Skins)
        {
            skeleton.SetSkin(skin.Name);
        }
        var state = new AnimationState(data);
        foreach (var animation in data.Animations)
        {
            state.SetAnimation(0, animation, loop: false);
            state.SetAnimation(1, animation, loop: true);
            for (int step = 0; step < 4; step++)
            {
                state.Update(Math.Max(animation.Duration, 0.01f) / 3);
                state.Apply(skeleton);
                skeleton.UpdateWorldTransform();
            }
        }
        Assert.All(skeleton.Bones, bone => Assert.True(float.IsFinite(bone.WorldX) && float.IsFinite(bone.WorldY), bone.Data.Name));
    }
}
