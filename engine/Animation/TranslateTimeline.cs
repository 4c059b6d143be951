// TranslateTimeline: moves a bone by keyed offsets added to its setup position.
namespace Engine.Animation;

/// <summary>
/// Blends two neighbouring keyed offsets and writes setup position plus offset, so repeated Apply
/// calls overwrite the bone's position instead of accumulating.
/// </summary>
public sealed class TranslateTimeline(int boneIndex, KeyframeCurve curve, float[] x, float[] y) : Timeline
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        int i = curve.Locate(time, out float t);
        // On the last key j equals i, which holds that key's offset instead of reading past the
        // arrays.
        int j = Math.Min(i + 1, curve.Count - 1);
        bone.X = bone.Data.X + x[i] + ((x[j] - x[i]) * t);
        bone.Y = bone.Data.Y + y[i] + ((y[j] - y[i]) * t);
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.X = bone.Data.X;
        bone.Y = bone.Data.Y;
    }
}
