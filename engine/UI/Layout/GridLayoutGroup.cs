// GridLayoutGroup: children in cells of one size, row by row from the top-left; the block of
// cells is aligned inside the padded rectangle by ChildAlignment.
using System.Numerics;

namespace Engine.UI.Layout;

/// <summary>
/// Places children in equal cells, filling each row from the left before starting the next one
/// below. Arrange and both preferred sizes take their counts from Shape, so measuring and placing
/// agree. In the flexible case columns follow the rectangle's current width, so the width must be
/// settled before PreferredHeight is read.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    /// <summary>
    /// With no children this is still the padding plus one cell, because Shape returns at least one
    /// column.
    /// </summary>
    public override float PreferredWidth
    {
        get
        {
            var (columns, _) = Shape(LaidOutChildren().Count);
            return Padding.Horizontal + Span(columns, CellSize.X, Spacing.X);
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var (_, rows) = Shape(LaidOutChildren().Count);
            return Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y);
        }
    }

    internal override void Arrange()
    {
        var children = LaidOutChildren();
        if (children.Count == 0)
        {
            return;
        }
        var inner = LayoutSizes.Inner(RectTransform.Rect, Padding);
        var (columns, rows) = Shape(children.Count);
        float left = inner.X + LayoutSizes.Align(inner.Width, Span(columns, CellSize.X, Spacing.X), LayoutSizes.HorizontalFraction(ChildAlignment));
        // Measured downward from the parent's top edge, as Place expects; a block taller than the
        // inner area gives a negative offset when the fraction is above 0.
        float top = inner.Y + LayoutSizes.Align(inner.Height, Span(rows, CellSize.Y, Spacing.Y), LayoutSizes.VerticalFraction(ChildAlignment));
        for (int i = 0; i < children.Count; i++)
        {
            int column = i % columns;
            int row = i / columns;
            LayoutSizes.Place(children[i], left + (column * (CellSize.X + Spacing.X)), top + (row * (CellSize.Y + Spacing.Y)), CellSize.X, CellSize.Y);
        }
    }

    private (int Columns, int Rows) Shape(int count)
    {
        // Fixed rows: 4 children at ConstraintCount 3 give 2 columns, hence 2 rows, not 3.
        // Flexible: n cells have n - 1 gaps, so one spacing is added back; 320 inside the padding,
        // cell 100 and spacing 10 give 330 / 110 = 3.
        int columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => Math.Max(1, (count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount)),
            _ => Math.Max(1, (int)((RectTransform.Rect.Width - Padding.Horizontal + Spacing.X) / (CellSize.X + Spacing.X))),
        };
        int rows = count == 0 ? 0 : (count + columns - 1) / columns;
        return (columns, rows);
    }

    private static float Span(int count, float cell, float spacing) => count <= 0 ? 0 : (count * cell) + ((count - 1) * spacing);
}
