// RotateTimeline: turns a bone by keyed angles added to its setup rotation. Angles are taken as
// written, so a key of 360 after 0 is a full turn.
namespace Engine.Animation;

public sealed class RotateTimeline(int boneIndex, KeyframeCurve curve, float[] angles) : Timeline
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        int i = curve.Locate(time, out float t);
        int j = Math.Min(i + 1, curve.Count - 1);
        bone.Rotation = bone.Data.Rotation + angles[i] + ((angles[j] - angles[i]) * t);
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.Rotation = bone.Data.Rotation;
    }
}
