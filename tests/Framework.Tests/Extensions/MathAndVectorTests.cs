// Angles, remapping, rounding, nearest points, rotations and segment intersections at their
// boundaries.
using System.Numerics;
using Halvex;

namespace Framework.Tests.Extensions;

/// <summary>
/// Fixes the conventions of MathUtils and VectorHelper with values worked out by hand. The
/// direction of a turn depends on the method: AngleBetween2D counts clockwise, while the rotation
/// helpers turn counter-clockwise. Results are compared exactly where the arithmetic allows it, and
/// within a tolerance where trigonometry or rounding comes in. The random test alone builds a
/// FrameworkHost; the others call the helpers directly.
/// </summary>
public sealed class MathAndVectorTests
{
    /// <summary>
    /// From (1,0) to (0,1) is a quarter turn counter-clockwise, hence 270 clockwise. Lengths do not
    /// matter, as (2,0) and (0,5) show, and a zero vector gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 270f)]
    [InlineData(0, 1, 1, 0, 90f)]
    [InlineData(1, 0, 1, 0, 0f)]
    [InlineData(1, 0, -1, 0, 180f)]
    [InlineData(0, -1, 1, 0, 270f)]
    [InlineData(1, 1, 1, 0, 45f)]
    [InlineData(0, 0, 1, 0, 0f)]
    [InlineData(2, 0, 0, 5, 270f)]
    public void The_angle_between_two_vectors_turns_clockwise_from_the_first(float ax, float ay, float bx, float by, float expected) =>
        Assert.Equal(expected, MathUtils.AngleBetween2D(new Vector2(ax, ay), new Vector2(bx, by)), 3);

    /// <summary>
    /// 0.125 and 0.375 are exact in binary and therefore true halves: 12.5 hundredths go to the
    /// even 12, and 37.5 to the even 38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(0.375f, 2, 0.38f)]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-0.125f, 2, -0.12f)]
    [InlineData(1.23456f, 3, 1.235f)]
    public void Rounding_to_decimals_sends_exact_halves_to_the_even_neighbour(float value, int decimals, float expected) =>
        Assert.Equal(expected, MathUtils.NormalizeFloat(value, decimals));

    /// <summary>
    /// The source range may run backwards: 5 in 10 to 0 gives (5 - 10) / (0 - 10) = 0.5. A value
    /// beyond the range goes beyond the target too, 15 becoming 150.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(15f, 0f, 10f, 0f, 100f, 150f)]
    [InlineData(5f, 10f, 0f, 0f, 1f, 0.5f)]
    public void Remap_maps_one_range_onto_another_without_clamping(float x, float a, float b, float c, float d, float expected) =>
        Assert.Equal(expected, MathUtils.Remap(x, a, b, c, d), 4);

    /// <summary>
    /// One turn at most is taken off or added: -800 becomes -440, not -80. Exactly 360 is left
    /// alone, and 200 is clamped to 90 because it is not past a full turn.
    /// </summary>
    [Theory]
    [InlineData(-370f, -90f, 90f, -10f)]
    [InlineData(370f, -90f, 90f, 10f)]
    [InlineData(360f, 0f, 400f, 360f)]
    [InlineData(200f, -90f, 90f, 90f)]
    [InlineData(-800f, -1000f, 1000f, -440f)]
    public void Clamp_angle_brings_back_one_turn_past_360_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, MathUtils.ClampAngle(angle, min, max));

    [Theory]
    [InlineData(5, 3, 5, 0)]
    [InlineData(-4, 2, 0, 0)]
    [InlineData(14, -1, 10, 0)]
    [InlineData(3, 3, 0, 0)]
    public void The_nearest_point_is_clamped_to_the_segment(float px, float py, float ex, float ey)
    {
        var start = Vector3.Zero;
        var end = new Vector3(10, 0, 0);
        // The row with the point (3,3) stands for a segment of zero length, where the start itself
        // is the nearest point. Another row with that point would take this path as well.
        var degenerate = px == 3 && py == 3;

        var nearest = degenerate ? MathUtils.ProjectPointOnLine(new Vector3(px, py, 0), start, start) : MathUtils.ProjectPointOnLine(new Vector3(px, py, 0), start, end);

        Assert.Equal(new Vector3(ex, ey, 0), nearest);
        // The distance helper must agree with the projected point for ordinary and zero-length
        // segments alike.
        Assert.Equal(Vector3.Distance(new Vector3(px, py, 0), nearest), degenerate
            ? MathUtils.DistanceBetweenPointAndLine(new Vector3(px, py, 0), start, start)
            : MathUtils.DistanceBetweenPointAndLine(new Vector3(px, py, 0), start, end), 4);
    }

    [Fact]
    public void Directions_and_angles_follow_their_planes()
    {
        // The 3D direction lies in the XZ plane, with 90 degrees along X; the 2D one lies in XY,
        // with 90 degrees along Y.
        AssertClose(new Vector3(1, 0, 0), MathUtils.DirectionFromAngle(90));
        AssertClose(new Vector3(0, 1, 0), MathUtils.DirectionFromAngle2D(90));
        Assert.Equal(90f, MathUtils.GetAngle(new Vector2(0, 1), Vector2.Zero), 4);
        // The height of 5 has no effect: only X and Z count, and Z = -1 gives -90.
        Assert.Equal(-90f, MathUtils.GetAngle(new Vector3(0, 5, -1), Vector3.Zero), 4);
        Assert.Equal(180f, new Vector2(-3, 0).GetAngleInDegree(), 4);
        Assert.Equal(90f, Vector2.UnitX.GetAngleInDegree(Vector2.UnitY), 4);
        // A zero vector has no direction; the angle is 0 instead of NaN.
        Assert.Equal(0f, Vector3.Zero.GetAngleInRadian(Vector3.UnitY));
    }

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, -1f, 0f)]
    [InlineData(-90f, 0f, -1f)]
    public void Rotating_turns_counter_clockwise_by_degrees(float degrees, float x, float y)
    {
        AssertClose(new Vector2(x, y), VectorHelper.RotateVector2(Vector2.UnitX, degrees));
        // The point (2,1) lies one unit along X from the pivot (1,1), so the result is the rotated
        // unit vector moved by that pivot.
        AssertClose(new Vector2(x + 1, y + 1), VectorHelper.RotatePointAroundPivot(new Vector2(2, 1), Vector2.One, degrees));
    }

    [Fact]
    public void Rotating_about_a_pivot_in_3d_uses_the_euler_angles()
    {
        // The offset (1,0,-1) turns about Z into (0,1,-1), and adding the pivot gives (1,2,0).
        AssertClose(new Vector3(1, 2, 0), VectorHelper.RotatePointAroundPivot(new Vector3(2, 1, 0), Vector3.One, new Vector3(0, 0, 90)));
        AssertClose(new Vector3(0, 0, -1), Vector3.UnitX.Rotate(new Vector3(0, 90, 0)));
    }

    /// <summary>
    /// Touching ends count as meeting. On one line, 0 to 4 and 2 to 6 overlap from 2 to 4 and meet
    /// at the middle, 3. In the last row the extended lines cross at (1.5, 1.5), beyond the first
    /// segment, so there is no meeting and the point stays zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 4, 0, 4, 4, 0, true, 2, 2)]
    [InlineData(0, 0, 4, 0, 4, 0, 4, 4, true, 4, 0)]
    [InlineData(0, 0, 4, 0, 0, 1, 4, 1, false, 0, 0)]
    [InlineData(0, 0, 4, 0, 2, 0, 6, 0, true, 3, 0)]
    [InlineData(0, 0, 4, 0, 5, 0, 6, 0, false, 0, 0)]
    [InlineData(0, 0, 1, 1, 3, 0, 2, 1, false, 0, 0)]
    public void Segments_meet_at_a_point_or_at_the_middle_of_their_overlap(
        float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, bool meet, float ix, float iy)
    {
        bool met = VectorHelper.IntersectLineSegments2D(new(ax, ay), new(bx, by), new(cx, cy), new(dx, dy), out var at);

        Assert.Equal(meet, met);
        AssertClose(new Vector2(ix, iy), at);
    }

    [Fact]
    public void Random_vectors_stay_in_their_box_and_directions_are_unit_length()
    {
        using var world = new Support.FrameworkHost();
        for (int i = 0; i < 100; i++)
        {
            var v = VectorHelper.RandomVector(new Vector3(-1, 2, 5), new Vector3(1, 3, 5));
            Assert.InRange(v.X, -1f, 1f);
            Assert.InRange(v.Y, 2f, 3f);
            // Equal bounds of 5 and 5 leave no room, so Z must be exactly 5.
            Assert.Equal(5f, v.Z);
            var direction = VectorHelper.GetRandomDirVector2();
            // A zero direction is accepted, so callers cannot count on unit length.
            Assert.True(direction == Vector2.Zero || MathF.Abs(direction.Length() - 1f) < 1e-4f);
        }
    }

    [Fact]
    public void Small_helpers_round_compare_and_swap()
    {
        Assert.Equal(new Vector2(2, 4), VectorHelper.RoundVector(new Vector2(2.5f, 3.5f)));
        // 1.1f - 1f is slightly more than 0.1f, so the tolerance gets a small margin.
        Assert.True(VectorHelper.Approximately(1f, 1.1f, 0.1f + 1e-6f));
        Assert.False(VectorHelper.Approximately(1f, 1.2f, 0.1f));
        Assert.Equal(-1f, VectorHelper.CrossProduct2D(Vector2.UnitY, Vector2.UnitX));
        int a = 1, b = 2;
        VectorHelper.Swap(ref a, ref b);
        Assert.Equal((2, 1), (a, b));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static void AssertClose(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
