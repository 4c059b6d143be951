// RegionAttachment: a picture placed on a slot's bone: offset, rotation and scale in bone space,
// and the size of the box the picture fills, centred on the offset.
using System.Numerics;
using Engine.Resources;

namespace Engine.Animation;

public sealed class RegionAttachment(string name, Sprite sprite)
{
    public string Name { get; } = name;

    public Sprite Sprite { get; } = sprite;

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1;

    public float ScaleY { get; init; } = 1;

    public float Width { get; init; }

    public float Height { get; init; }

    /// <summary>The picture's corners in skeleton space (y up): top-left, top-right, bottom-right, bottom-left.</summary>
    public void ComputeWorldCorners(Bone bone, Span<Vector2> corners)
    {
        ArgumentNullException.ThrowIfNull(bone);
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are written.", nameof(corners));
        }
        float radians = Rotation * (MathF.PI / 180f);
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        float halfWidth = Width * ScaleX / 2f;
        float halfHeight = Height * ScaleY / 2f;
        ReadOnlySpan<Vector2> box = [new(-halfWidth, halfHeight), new(halfWidth, halfHeight), new(halfWidth, -halfHeight), new(-halfWidth, -halfHeight)];
        for (int i = 0; i < 4; i++)
        {
            var local = new Vector2(X + (box[i].X * cos) - (box[i].Y * sin), Y + (box[i].X * sin) + (box[i].Y * cos));
            corners[i] = bone.LocalToWorld(local);
        }
    }
}
