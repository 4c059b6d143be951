// CellGrid: the grid of item cells that the information, wish, open-all and collection popups
// share: one cell per item of the largest theme, in fixed columns, under the panel's top.
using System.Numerics;
using DivavAro.Theme;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;

namespace DivavAro.UI;

public readonly record struct CellGrid(int Cells, int Columns, float CellSize, float Spacing)
{
    /// <summary>Cells used when no theme is indexed yet (templates built before the boot).</summary>
    public const int DEFAULT_CELL_COUNT = 12;

    /// <summary>As many cells as the largest theme has items, so that every theme fits.</summary>
    public static CellGrid ForLargestTheme(int columns, float cellSize, float spacing)
    {
        var themes = ThemeManager.I.ThemeItemsDic;
        int cells = themes.Count == 0 ? DEFAULT_CELL_COUNT : themes.Values.Max(static items => items.Count);
        return new CellGrid(cells, columns, cellSize, spacing);
    }

    public int Rows => (Cells + Columns - 1) / Columns;

    public float Width => (Columns * CellSize) + ((Columns - 1) * Spacing);

    public float Height => (Rows * CellSize) + ((Rows - 1) * Spacing);

    /// <summary>The laid-out grid container, its top <paramref name="top"/> below the top of <paramref name="panel"/>.</summary>
    public RectTransform Create(Component panel, float top, string name = "Grid")
    {
        var grid = UiFactory.CreateRect(panel, name).Place(AnchorPreset.TopCenter, 0, -top).Sized(Width, Height);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(CellSize);
        layout.Spacing = new Vector2(Spacing);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = Columns;
        return grid;
    }
}
