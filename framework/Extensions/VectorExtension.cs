// VectorExtension: angles between vectors and of one vector, and rotation by degrees.
using System.Numerics;

namespace Halvex;

public static class VectorExtension
{
    private const float ToDegrees = 180f / MathF.PI;

    /// <summary>The unsigned angle between the two vectors, in radians; 0 when either is zero.</summary>
    public static float GetAngleInRadian(this Vector2 from, Vector2 to) => AngleBetween(from.Length() * to.Length(), Vector2.Dot(from, to));

    public static float GetAngleInRadian(this Vector3 from, Vector3 to) => AngleBetween(from.Length() * to.Length(), Vector3.Dot(from, to));

    public static float GetAngleInDegree(this Vector2 from, Vector2 to) => from.GetAngleInRadian(to) * ToDegrees;

    public static float GetAngleInDegree(this Vector3 from, Vector3 to) => from.GetAngleInRadian(to) * ToDegrees;

    /// <summary>The counter-clockwise angle of the vector from the x axis, in degrees (-180, 180].</summary>
    public static float GetAngleInDegree(this Vector2 v) => MathF.Atan2(v.Y, v.X) * ToDegrees;

    /// <summary>The angle of the vector in the x-y plane, in degrees (-180, 180].</summary>
    public static float GetAngleInDegree(this Vector3 v) => MathF.Atan2(v.Y, v.X) * ToDegrees;

    /// <summary>Turned counter-clockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees) => VectorHelper.RotateVector2(v, degrees);

    /// <summary>Turned by Euler angles in degrees.</summary>
    public static Vector3 Rotate(this Vector3 v, Vector3 eulerDegrees) => Vector3.Transform(v, VectorHelper.FromEuler(eulerDegrees));

    private static float AngleBetween(float lengths, float dot) =>
        lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(dot / lengths, -1f, 1f));
}
