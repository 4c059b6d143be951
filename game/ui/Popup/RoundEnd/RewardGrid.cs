// RewardGrid: the grid of reward cells that the round-end and completion popups share, and the
// filling of the cells from a reward map (item id → count, the wished item first when present).
using DivavAro.Core;
using DivavAro.Gameplay;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;

namespace DivavAro.UI;

public static class RewardGrid
{
    public const int COLUMNS = 4;
    public const float CELL_SIZE = 168f;
    public const float CELL_SPACING = 18f;

    /// <summary>Gives <paramref name="panel"/>, built <paramref name="fullHeight"/> tall for every cell with
    /// its centre <paramref name="y"/> above the page's, the height that leaves no empty row below
    /// <paramref name="entries"/> rewards; its top edge stays where it was built.</summary>
    public static void FitPanel(RectTransform panel, float fullHeight, float y, int cells, int entries)
    {
        ArgumentNullException.ThrowIfNull(panel);
        int unused = Layout(cells).Rows - Math.Max(1, Layout(Math.Min(entries, cells)).Rows);
        float shrink = unused * (CELL_SIZE + CELL_SPACING);
        panel.SizeDelta = panel.SizeDelta with { Y = fullHeight - shrink };
        panel.AnchoredPosition = panel.AnchoredPosition with { Y = y + (shrink / 2) };
    }

    /// <summary>Builds the grid (a cell per item of the largest theme, so one round's rewards always
    /// fit) with its top edge <paramref name="top"/> pixels below the panel's top and
    /// adds its cells, in reading order, to <paramref name="cells"/>.</summary>
    public static void Create(Component panel, float top, List<RewardItemUI> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        var layout = CellGrid.ForLargestTheme(COLUMNS, CELL_SIZE, CELL_SPACING);
        var grid = layout.Create(panel, top, "Rewards");
        grid.GetComponent<GridLayoutGroup>()!.ChildAlignment = TextAnchor.UpperCenter;
        for (int i = 0; i < layout.Cells; i++)
        {
            cells.Add(RewardItemUI.Create(grid, "Cell" + i, CELL_SIZE));
        }
    }

    private static CellGrid Layout(int cells) => new(cells, COLUMNS, CELL_SIZE, CELL_SPACING);

    /// <summary>Cell i shows entry i of <paramref name="rewards"/>; cell 0 is special exactly when the first
    /// entry is the wished item. Returns the sum of the counts.</summary>
    public static int Fill(IReadOnlyList<RewardItemUI> cells, OrderedDictionary<int, int> rewards, int wishId)
    {
        ArgumentNullException.ThrowIfNull(cells);
        ArgumentNullException.ThrowIfNull(rewards);
        var config = ConfigManager.I!.ItemConfigDic;
        int i = 0;
        foreach (var (id, count) in rewards)
        {
            cells[i].SetData(config[id].Sprite, count);
            i++;
        }
        if (cells.Count > 0)
        {
            cells[0].SetSpecial(rewards.Count > 0 && rewards.GetAt(0).Key == wishId);
        }
        return RewardMaps.Total(rewards);
    }

    /// <summary>The cells' rectangles, for the one-by-one appearance.</summary>
    public static List<RectTransform> Rects(IEnumerable<RewardItemUI> cells) => [.. cells.Select(static cell => cell.BorderIMG.RectTransform)];
}
