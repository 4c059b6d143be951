// FocusOrder: where the focus goes next. Arrows move to the nearest control in that direction,
// preferring one in line with the current control, so a grid moves as a grid and a column as a
// column. Tab walks the reading order: rows from the top, each row from the left; two controls
// are in one row when their vertical middles lie within half the smaller height of each other.
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI.Focus;

internal static class FocusOrder
{
    // How much being out of line weighs against being far: a control straight ahead is preferred
    // to a nearer one off to the side.
    private const float OffAxisWeight = 3f;

    /// <summary>The index of the nearest candidate from <paramref name="from"/> towards
    /// <paramref name="direction"/>, or -1 when nothing lies that way.</summary>
    public static int Move(IReadOnlyList<FocusCandidate> candidates, int from, FocusDirection direction)
    {
        var start = candidates[from].Bounds;
        var axis = Axis(direction);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (i == from)
            {
                continue;
            }
            var bounds = candidates[i].Bounds;
            float ahead = Vector2.Dot(bounds.Center - start.Center, axis);
            float gap = Gap(start, bounds, direction);
            if (ahead <= 1f || gap < -MathF.Min(Extent(start, direction), Extent(bounds, direction)) / 2f)
            {
                continue;
            }
            float score = MathF.Max(gap, 0f) + (OffAxisWeight * OffAxisGap(start, bounds, direction)) + (0.25f * MathF.Abs(OffAxis(bounds.Center - start.Center, direction)));
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The candidates' indices in reading order.</summary>
    public static void ReadingOrder(IReadOnlyList<FocusCandidate> candidates, List<int> order)
    {
        order.Clear();
        for (int i = 0; i < candidates.Count; i++)
        {
            order.Add(i);
        }
        // Top edge first (canvas y grows upward), then rows from the left.
        order.Sort((a, b) => candidates[b].Bounds.Center.Y.CompareTo(candidates[a].Bounds.Center.Y));
        int rowStart = 0;
        for (int i = 1; i <= order.Count; i++)
        {
            if (i == order.Count || !SameRow(candidates[order[rowStart]].Bounds, candidates[order[i]].Bounds))
            {
                order.Sort(rowStart, i - rowStart, Comparer<int>.Create((a, b) => candidates[a].Bounds.X.CompareTo(candidates[b].Bounds.X)));
                rowStart = i;
            }
        }
    }

    private static bool SameRow(in Rect a, in Rect b) =>
        MathF.Abs(a.Center.Y - b.Center.Y) <= MathF.Min(a.Height, b.Height) / 2f;

    private static Vector2 Axis(FocusDirection direction) => direction switch
    {
        FocusDirection.Up => Vector2.UnitY,
        FocusDirection.Down => -Vector2.UnitY,
        FocusDirection.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    private static bool Vertical(FocusDirection direction) => direction is FocusDirection.Up or FocusDirection.Down;

    // The empty space between the two along the direction; negative when they overlap.
    private static float Gap(in Rect from, in Rect to, FocusDirection direction) => direction switch
    {
        FocusDirection.Up => to.Y - from.Bottom,
        FocusDirection.Down => from.Y - to.Bottom,
        FocusDirection.Left => from.X - to.Right,
        _ => to.X - from.Right,
    };

    private static float Extent(in Rect rect, FocusDirection direction) => Vertical(direction) ? rect.Height : rect.Width;

    // The space between the two across the direction: 0 when one is in line with the other.
    private static float OffAxisGap(in Rect from, in Rect to, FocusDirection direction) => Vertical(direction)
        ? MathF.Max(0f, MathF.Max(from.X - to.Right, to.X - from.Right))
        : MathF.Max(0f, MathF.Max(from.Y - to.Bottom, to.Y - from.Bottom));

    private static float OffAxis(Vector2 delta, FocusDirection direction) => Vertical(direction) ? delta.X : delta.Y;
}
