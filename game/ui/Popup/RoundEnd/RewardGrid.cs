// RewardGrid: the grid of reward cells that the round-end and completion popups share, and the
// filling of the cells from a reward map (item id → count, the wished item first when present).
using System.Numerics;
using DivavAro.Core;
using DivavAro.Theme;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;

namespace DivavAro.UI;

public static class RewardGrid
{
    public const int COLUMNS = 4;
    public const int DEFAULT_CELL_COUNT = 12;
    public const float CELL_SIZE = 168f;
    public const float CELL_SPACING = 18f;

    /// <summary>Grid height for <paramref name="cells"/> cells.</summary>
    public static float Height(int cells)
    {
        int rows = Rows(cells);
        return (rows * CELL_SIZE) + ((rows - 1) * CELL_SPACING);
    }

    /// <summary>Gives <paramref name="panel"/>, built <paramref name="fullHeight"/> tall for every cell with
    /// its centre <paramref name="y"/> above the page's, the height that leaves no empty row below
    /// <paramref name="entries"/> rewards; its top edge stays where it was built.</summary>
    public static void FitPanel(RectTransform panel, float fullHeight, float y, int cells, int entries)
    {
        ArgumentNullException.ThrowIfNull(panel);
        int unused = Rows(cells) - Math.Max(1, Rows(Math.Min(entries, cells)));
        float shrink = unused * (CELL_SIZE + CELL_SPACING);
        panel.SizeDelta = panel.SizeDelta with { Y = fullHeight - shrink };
        panel.AnchoredPosition = panel.AnchoredPosition with { Y = y + (shrink / 2) };
    }

    private static int Rows(int cells) => (cells + COLUMNS - 1) / COLUMNS;

    /// <summary>As many cells as the largest theme has items, so one round's rewards always fit.</summary>
    public static int CellCount()
    {
        var themes = ThemeManager.I.ThemeItemsDic;
        return themes.Count == 0 ? DEFAULT_CELL_COUNT : Math.Max(1, themes.Values.Max(static items => items.Count));
    }

    /// <summary>Builds the grid with its top edge <paramref name="top"/> pixels below the panel's top and
    /// adds its cells, in reading order, to <paramref name="cells"/>.</summary>
    public static void Create(Component panel, float top, List<RewardItemUI> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        int count = CellCount();
        float width = (COLUMNS * CELL_SIZE) + ((COLUMNS - 1) * CELL_SPACING);
        var grid = UiFactory.CreateRect(panel, "Rewards").Place(AnchorPreset.TopCenter, 0, -top).Sized(width, Height(count));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(CELL_SIZE);
        layout.Spacing = new Vector2(CELL_SPACING);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = COLUMNS;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        for (int i = 0; i < count; i++)
        {
            cells.Add(RewardItemUI.Create(grid, "Cell" + i, CELL_SIZE));
        }
    }

    /// <summary>Cell i shows entry i of <paramref name="rewards"/>; cell 0 is special exactly when the first
    /// entry is the wished item. Returns the sum of the counts.</summary>
    public static int Fill(IReadOnlyList<RewardItemUI> cells, OrderedDictionary<int, int> rewards, int wishId)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(rewards);
        var config = ConfigManager.I!.ItemConfigDic;
        int total = 0;
        int i = 0;
        foreach (var (id, count) in rewards)
        {
            cells[i].SetData(config[id].Sprite, count);
            total += count;
            i++;
        }
        if (cells.Count > 0)
        {
            cells[0].SetSpecial(rewards.Count > 0 && rewards.GetAt(0).Key == wishId);
        }
        return total;
    }

    /// <summary>The cells' rectangles, for the one-by-one appearance.</summary>
    public static List<RectTransform> Rects(IEnumerable<RewardItemUI> cells) => [.. cells.Select(static cell => cell.BorderIMG.RectTransform)];
}
