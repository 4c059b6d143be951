// FocusOrder: where the focus goes next. Arrows move to the nearest control in that direction,
// preferring one in line with the current control, so a grid moves as a grid and a column as a
// column. Tab walks the reading order: rows from the top, each row from the left; two controls
// are in one row when their vertical middles lie within half the smaller height of each other.
// A scroll list is one block of the screen at its viewport: where its items lie now depends on
// how far it is scrolled, and those scrolled away lie behind whatever is next to the viewport.
// So Tab reads a list's items in their own order at the list's place, and the arrows walk a
// list's items to its end (each is scrolled into view) before they leave it, and enter a list
// at the items it shows.
using System.Numerics;
using Engine.Rendering;
using Engine.UI.Widgets;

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
        var list = candidates[from].Scroll;
        int within = list is null ? -1 : Nearest(candidates, from, direction, list);
        return within >= 0 ? within : Nearest(candidates, from, direction, null);
    }

    // The nearest candidate of the list `within`, or (null) of the rest of the screen, where a
    // control of another list counts by the part of it that list shows.
    private static int Nearest(IReadOnlyList<FocusCandidate> candidates, int from, FocusDirection direction, ScrollRect? within)
    {
        var start = candidates[from].Bounds;
        var ownList = candidates[from].Scroll;
        var axis = Axis(direction);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            if (i == from || !TryPlace(candidates[i], within, ownList, out var bounds))
            {
                continue;
            }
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

    private static bool TryPlace(in FocusCandidate candidate, ScrollRect? within, ScrollRect? ownList, out Rect bounds)
    {
        bounds = candidate.Bounds;
        if (within is not null || candidate.Scroll is null)
        {
            return ReferenceEquals(candidate.Scroll, within);
        }
        if (ReferenceEquals(candidate.Scroll, ownList))
        {
            return false;
        }
        bounds = Rect.Intersect(candidate.Bounds, candidate.Area);
        return bounds.Width > 0 && bounds.Height > 0;
    }

    /// <summary>The candidates' indices in reading order.</summary>
    public static void ReadingOrder(IReadOnlyList<FocusCandidate> candidates, List<int> order)
    {
        // The screen's blocks first, each list standing for itself by its first item, then
        // each list's items in place of it.
        var blocks = new List<int>();
        for (int i = 0; i < candidates.Count; i++)
        {
            if (candidates[i].Scroll is not { } list || FirstOf(candidates, list) == i)
            {
                blocks.Add(i);
            }
        }
        Sort(blocks, index => candidates[index].Area);
        order.Clear();
        var items = new List<int>();
        foreach (int block in blocks)
        {
            if (candidates[block].Scroll is not { } list)
            {
                order.Add(block);
                continue;
            }
            items.Clear();
            for (int i = 0; i < candidates.Count; i++)
            {
                if (ReferenceEquals(candidates[i].Scroll, list))
                {
                    items.Add(i);
                }
            }
            Sort(items, index => candidates[index].Bounds);
            order.AddRange(items);
        }
    }

    private static int FirstOf(IReadOnlyList<FocusCandidate> candidates, ScrollRect list)
    {
        for (int i = 0; i < candidates.Count; i++)
        {
            if (ReferenceEquals(candidates[i].Scroll, list))
            {
                return i;
            }
        }
        return -1;
    }

    // Top edge first (canvas y grows upward), then rows from the left.
    private static void Sort(List<int> indices, Func<int, Rect> place)
    {
        indices.Sort((a, b) => place(b).Center.Y.CompareTo(place(a).Center.Y));
        int rowStart = 0;
        for (int i = 1; i <= indices.Count; i++)
        {
            if (i == indices.Count || !SameRow(place(indices[rowStart]), place(indices[i])))
            {
                indices.Sort(rowStart, i - rowStart, Comparer<int>.Create((a, b) => place(a).X.CompareTo(place(b).X)));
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
