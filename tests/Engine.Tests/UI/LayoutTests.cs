// LayoutTests: layout groups place children with padding, spacing and alignment; fitters size to content.
using System.Numerics;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI;

/// <summary>
/// Each test builds a small tree on a fresh fixture's canvas, runs UpdateLayout and reads positions
/// back as canvas corners. Canvas y points up, so an offset measured down from a panel's top is
/// subtracted from the y of its top edge. The last test lays out again after a change, to show that
/// the second pass does not rest on what the first one kept.
/// </summary>
public sealed class LayoutTests
{
    /// <summary>
    /// Padding leaves 500 - 60 = 440 of height and the children with their gap need 100 + 10 + 120
    /// = 230, so 210 is spare: none of it goes above the first child for upper, half for middle,
    /// all for lower (30 + 210 = 240). The left edge stays at 20 in each case because the children
    /// are widened to fill the padded width.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 20f, 30f)]
    [InlineData(TextAnchor.MiddleCenter, 20f, 135f)]   // 30 + (440 - 230) / 2
    [InlineData(TextAnchor.LowerRight, 20f, 240f)]
    public void A_vertical_group_stacks_children_with_padding_spacing_and_alignment(TextAnchor alignment, float firstLeft, float firstTop)
    {
        using var ui = new UiFixture();
        var panel = UiFactory.CreateRect(ui.Canvas, "Panel").Place(AnchorPreset.BottomLeft).Sized(400, 500);
        var group = panel.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(20, 20, 30, 30);
        group.Spacing = 10;
        group.ChildAlignment = alignment;
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        var first = UiFactory.CreateRect(panel, "A").Sized(50, 100);
        var second = UiFactory.CreateRect(panel, "B").Sized(50, 120);

        ui.Ui.UpdateLayout();

        // Panel is 500 tall at the bottom-left of the canvas: its top edge is y = 500.
        AssertTopLeft(first, firstLeft, 500 - firstTop);
        AssertTopLeft(second, firstLeft, 500 - firstTop - 110);
        // 400 less 20 of padding on each side; the width of 50 given above is overruled by the
        // group.
        Assert.Equal(360f, first.Size.X, 2);
    }

    [Fact]
    public void A_grid_fills_rows_and_a_fitter_grows_the_content_to_hold_them()
    {
        using var ui = new UiFixture();
        // The width less its padding, 340, holds exactly three cells and two gaps (3 * 100 + 2 *
        // 20), so seven cells take three rows. The height starts at 0, so all of it has to come
        // from the fitter.
        var panel = UiFactory.CreateRect(ui.Canvas, "Grid").Place(AnchorPreset.TopLeft).Sized(360, 0);
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(20, 10);
        grid.Padding = new Padding(10);
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // ToList creates the cells here; Select alone is lazy and would leave the grid empty when
        // the layout runs.
        var cells = Enumerable.Range(0, 7).Select(i => UiFactory.CreateRect(panel, $"Cell {i}")).ToList();

        ui.Ui.UpdateLayout();

        Assert.Equal(10 + (3 * 80) + (2 * 10) + 10, panel.Size.Y, 2);
        // Cell 4 is the second of the second row: one step of 100 + 20 across and one of 80 + 10
        // down.
        AssertTopLeft(cells[4], 10 + 120, 1920 - 10 - 90);
    }

    [Fact]
    public void A_fitted_text_grows_to_its_wrapped_lines()
    {
        using var ui = new UiFixture();
        var text = UiFactory.CreateText(ui.Canvas, "Rules", "One two three four five six seven eight nine ten", 40).Sized(300, 10);
        text.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        ui.Ui.UpdateLayout();

        // Without this, text that never wrapped would also pass the height check below, with one
        // line.
        Assert.True(text.Lines.Count >= 3, $"{text.Lines.Count} lines.");
        Assert.Equal(text.Lines.Count * text.Font.LineHeight(40), text.RectTransform.Size.Y, 1);
    }

    /// <summary>
    /// Index 1 of the four canvas corners is the top-left one.
    /// </summary>
    private static float TopOf(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        return corners[1].Y;
    }

    private static void AssertTopLeft(RectTransform rect, float left, float top)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        Assert.True(Vector2.Distance(new Vector2(left, top), corners[1]) < 0.01f, $"Top-left of {rect.SceneObject.Name} is {corners[1]}, expected ({left}, {top}).");
    }

    /// <summary>
    /// A name needs its own case in both switches of the test below: an unknown one changes the
    /// label's text and then expects a width of 300.
    /// </summary>
    public static TheoryData<string> TreeChanges => new() { "parent resized", "reparented", "group turned on", "child turned on", "child reordered", "text changed" };

    // A rectangle's kept geometry and a tree's kept layout order must follow every change made
    // after a first layout and a first read.
    [Theory]
    [MemberData(nameof(TreeChanges))]
    public void A_change_after_a_first_layout_is_seen_by_the_next_one(string change)
    {
        using var ui = new UiFixture();
        var panel = UiFactory.CreateRect(ui.Canvas, "Panel").Place(AnchorPreset.BottomLeft).Sized(400, 500);
        var group = panel.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        var other = UiFactory.CreateRect(ui.Canvas, "Other").Place(AnchorPreset.BottomLeft).Sized(200, 300);
        var first = UiFactory.CreateRect(panel, "A").Sized(50, 100);
        var second = UiFactory.CreateRect(panel, "B").Sized(50, 120);
        var label = UiFactory.CreateText(ui.Canvas, "Label", "short", 40);
        label.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        // This layout and the reads after it fill whatever is kept, so the change below has
        // something stale to expose.
        ui.Ui.UpdateLayout();
        Assert.Equal(400f, first.Size.X, 2);
        float shortWidth = label.RectTransform.Size.X;

        switch (change)
        {
            case "parent resized":
                panel.Sized(300, 500);
                break;
            case "reparented":
                // Both reads happen before the next layout, so the new top has to come from the
                // change of parent alone.
                float topUnderPanel = TopOf(first);
                first.SceneObject.SetParent(other.SceneObject);
                Assert.NotEqual(topUnderPanel, TopOf(first), 2);
                break;
            case "group turned on":
                // A layout runs while the group is off and the child is set back to 50 wide, so a
                // final width of 300 shows that the group takes part again.
                group.Enabled = false;
                ui.Ui.UpdateLayout();
                first.Sized(50, 100);
                group.Enabled = true;
                panel.Sized(300, 500);
                break;
            case "child turned on":
                // The same idea for the child: it is left out of one layout, then has to be picked
                // up again and widened from 50.
                first.SceneObject.SetActive(false);
                ui.Ui.UpdateLayout();
                first.SceneObject.SetActive(true);
                first.Sized(50, 100);
                panel.Sized(300, 500);
                break;
            case "child reordered":
                first.SceneObject.SetAsLastSibling();
                break;
            default:
                label.Value = "a much longer label than before";
                break;
        }
        ui.Ui.UpdateLayout();

        switch (change)
        {
            // Either change leaves the second child at the head of the panel, so it moves up to
            // the panel's top edge.
            case "reparented":
            case "child reordered":
                AssertTopLeft(second, 0, 500);
                break;
            case "text changed":
                Assert.True(label.RectTransform.Size.X > shortWidth * 2);
                break;
            default:
                Assert.Equal(300f, first.Size.X, 2);
                break;
        }
    }
}
