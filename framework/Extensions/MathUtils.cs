// MathUtils: number and angle helpers: remapping, clamped angles, the clockwise angle between
// two 2D vectors, directions from angles, nearest points on segments and rounding to decimals.
using System.Numerics;

namespace Halvex;

public static class MathUtils
{
    private const double ParallelEpsilon = 1e-15;
    private const float SegmentEpsilon = 1e-6f;

    /// <summary>Maps <paramref name="x"/> from the range A..B onto C..D.</summary>
    public static float Remap(float x, float A, float B, float C, float D) => ((x - A) / (B - A) * (D - C)) + C;

    /// <summary>Brings an angle past a full turn back by one turn, then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }
        if (angle > 360f)
        {
            angle -= 360f;
        }
        return Math.Clamp(angle, min, max);
    }

    /// <summary>Degrees in [0, 360) turning clockwise from <paramref name="a"/> to <paramref name="b"/>
    /// (so the counter-clockwise angle of <paramref name="a"/> seen from <paramref name="b"/>).</summary>
    public static float AngleBetween2D(Vector2 a, Vector2 b)
    {
        double lengths = Math.Sqrt((double)a.LengthSquared() * b.LengthSquared());
        double angle = lengths < ParallelEpsilon ? 0 : Math.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1, 1)) * (180 / Math.PI);
        if (VectorHelper.CrossProduct2D(a, b) > 0)
        {
            angle = 360 - angle;
        }
        return (float)angle;
    }

    /// <summary>A direction in the x-z plane: (sin, 0, cos) of the angle.</summary>
    public static Vector3 DirectionFromAngle(float angleInDegrees)
    {
        float radians = angleInDegrees * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    /// <summary>A direction in the x-y plane: (cos, sin, 0) of the angle.</summary>
    public static Vector3 DirectionFromAngle2D(float angleInDegrees)
    {
        float radians = angleInDegrees * (MathF.PI / 180f);
        return new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f);
    }

    /// <summary>The point of the segment nearest to <paramref name="point"/>.</summary>
    public static Vector3 ProjectPointOnLine(Vector3 point, Vector3 start, Vector3 end)
    {
        var direction = end - start;
        float length = direction.Length();
        if (length > SegmentEpsilon)
        {
            direction /= length;
        }
        float along = Math.Clamp(Vector3.Dot(point - start, direction), 0f, length);
        return start + (direction * along);
    }

    public static float DistanceBetweenPointAndLine(Vector3 point, Vector3 start, Vector3 end) =>
        Vector3.Distance(point, ProjectPointOnLine(point, start, end));

    /// <summary><paramref name="value"/> rounded to <paramref name="fractNum"/> decimals, halves to the even neighbour.</summary>
    public static float NormalizeFloat(float value, int fractNum) => (float)Math.Round(value, fractNum, MidpointRounding.ToEven);

    /// <summary>Degrees of the direction from <paramref name="end"/> to <paramref name="start"/> in the x-y plane.</summary>
    public static float GetAngle(Vector2 start, Vector2 end)
    {
        var delta = start - end;
        return MathF.Atan2(delta.Y, delta.X) * (180f / MathF.PI);
    }

    /// <summary>Degrees of the direction from <paramref name="end"/> to <paramref name="start"/> in the x-z plane.</summary>
    public static float GetAngle(Vector3 start, Vector3 end)
    {
        var delta = start - end;
        return MathF.Atan2(delta.Z, delta.X) * (180f / MathF.PI);
    }
}
