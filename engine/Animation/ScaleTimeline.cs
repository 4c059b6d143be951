// ScaleTimeline: scales a bone by keyed factors multiplying its setup scale.
namespace Engine.Animation;

/// <summary>
/// Apply gets a key and an eased fraction from the curve, then overwrites the bone's local scale; x
/// and y must each hold one factor per curve key.
/// </summary>
public sealed class ScaleTimeline(int boneIndex, KeyframeCurve curve, float[] x, float[] y) : Timeline
{
    public int BoneIndex { get; } = boneIndex;

    public override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.Bones[BoneIndex];
        int i = curve.Locate(time, out float t);
        int j = Math.Min(i + 1, curve.Count - 1);
        // Setup scale 2 with keys 1 and 3 at t 0.5 gives 4; starting from Data keeps repeated
        // calls from compounding.
        bone.ScaleX = bone.Data.ScaleX * (x[i] + ((x[j] - x[i]) * t));
        bone.ScaleY = bone.Data.ScaleY * (y[i] + ((y[j] - y[i]) * t));
    }

    public override void ResetToSetup(Skeleton skeleton)
    {
        var bone = skeleton.Bones[BoneIndex];
        bone.ScaleX = bone.Data.ScaleX;
        bone.ScaleY = bone.Data.ScaleY;
    }
}
