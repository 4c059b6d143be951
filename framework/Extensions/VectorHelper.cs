// VectorHelper: rounding, random vectors and directions, rotations about a pivot, tolerant
// comparison, the 2D cross product and the intersection of two segments.
using System.Numerics;

namespace Halvex;

public static class VectorHelper
{
    private const float ZeroLength = 1e-5f;
    private const float ParallelEpsilon = 1e-5f;

    public static Vector2 RoundVector(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));

    public static Vector3 RoundVector(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));

    /// <summary>Each component uniform in [min, max] from the engine's generator.</summary>
    public static Vector3 RandomVector(Vector3 min, Vector3 max)
    {
        var random = EngineRandom.Current;
        return new Vector3(random.Range(min.X, max.X), random.Range(min.Y, max.Y), random.Range(min.Z, max.Z));
    }

    public static Vector2 RandomVector(Vector2 min, Vector2 max)
    {
        var random = EngineRandom.Current;
        return new Vector2(random.Range(min.X, max.X), random.Range(min.Y, max.Y));
    }

    /// <summary>A vector of components in [0, 1], normalised; zero when it is too short to normalise.</summary>
    public static Vector2 GetRandomDirVector2()
    {
        var random = EngineRandom.Current;
        var v = new Vector2(random.Value, random.Value);
        return v.Length() <= ZeroLength ? Vector2.Zero : Vector2.Normalize(v);
    }

    public static Vector3 GetRandomDirVector3()
    {
        var random = EngineRandom.Current;
        var v = new Vector3(random.Value, random.Value, random.Value);
        return v.Length() <= ZeroLength ? Vector3.Zero : Vector3.Normalize(v);
    }

    /// <summary>Turns <paramref name="point"/> about <paramref name="pivot"/> by <paramref name="angle"/> degrees in the x-y plane.</summary>
    public static Vector2 RotatePointAroundPivot(Vector2 point, Vector2 pivot, float angle) => RotateVector2(point - pivot, angle) + pivot;

    /// <summary>Turns <paramref name="point"/> about <paramref name="pivot"/> by Euler angles in degrees (z, then x, then y).</summary>
    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Vector3 eulerAngles) =>
        RotatePointAroundPivot(point, pivot, FromEuler(eulerAngles));

    public static Vector3 RotatePointAroundPivot(Vector3 point, Vector3 pivot, Quaternion rotation) =>
        Vector3.Transform(point - pivot, rotation) + pivot;

    /// <summary>Turns <paramref name="v"/> counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 RotateVector2(Vector2 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }
        float radians = degrees * (MathF.PI / 180f);
        float sin = MathF.Sin(radians);
        float cos = MathF.Cos(radians);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    public static bool Approximately(float a, float b, float tolerance) => MathF.Abs(a - b) <= tolerance;

    public static float CrossProduct2D(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>Whether the segments meet, and where. Overlapping collinear segments report the middle of their
    /// overlap; no meeting reports the zero vector.</summary>
    public static bool IntersectLineSegments2D(Vector2 p1start, Vector2 p1end, Vector2 p2start, Vector2 p2end, out Vector2 intersection)
    {
        intersection = Vector2.Zero;
        var r = p1end - p1start;
        var s = p2end - p2start;
        var qp = p2start - p1start;
        float denominator = CrossProduct2D(r, s);
        if (MathF.Abs(denominator) < ParallelEpsilon)
        {
            return CollinearOverlap(p1start, r, qp, s, out intersection);
        }
        float t = CrossProduct2D(qp, s) / denominator;
        float u = CrossProduct2D(qp, r) / denominator;
        if (t < 0f || t > 1f || u < 0f || u > 1f)
        {
            return false;
        }
        intersection = p1start + (t * r);
        return true;
    }

    internal static Quaternion FromEuler(Vector3 eulerDegrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(eulerDegrees.Y * toRadians, eulerDegrees.X * toRadians, eulerDegrees.Z * toRadians);
    }

    private static bool CollinearOverlap(Vector2 p, Vector2 r, Vector2 qp, Vector2 s, out Vector2 intersection)
    {
        intersection = Vector2.Zero;
        float lengthSquared = r.LengthSquared();
        if (MathF.Abs(CrossProduct2D(qp, r)) >= ParallelEpsilon * MathF.Max(1f, MathF.Sqrt(lengthSquared)) || lengthSquared < ParallelEpsilon)
        {
            return false;
        }
        float t0 = Vector2.Dot(qp, r) / lengthSquared;
        float t1 = t0 + (Vector2.Dot(s, r) / lengthSquared);
        float from = MathF.Max(0f, MathF.Min(t0, t1));
        float to = MathF.Min(1f, MathF.Max(t0, t1));
        if (from > to)
        {
            return false;
        }
        intersection = p + ((from + to) / 2f * r);
        return true;
    }
}
