// LayoutTests: layout groups place children with padding, spacing and alignment; fitters size to content.
using System.Numerics;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI;

public sealed class LayoutTests
{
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
        Assert.Equal(360f, first.Size.X, 2);
    }

    [Fact]
    public void A_grid_fills_rows_and_a_fitter_grows_the_content_to_hold_them()
    {
        using var ui = new UiFixture();
        var panel = UiFactory.CreateRect(ui.Canvas, "Grid").Place(AnchorPreset.TopLeft).Sized(360, 0);
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(20, 10);
        grid.Padding = new Padding(10);
        panel.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 7).Select(i => UiFactory.CreateRect(panel, $"Cell {i}")).ToList();

        ui.Ui.UpdateLayout();

        Assert.Equal(10 + (3 * 80) + (2 * 10) + 10, panel.Size.Y, 2);
        AssertTopLeft(cells[4], 10 + 120, 1920 - 10 - 90);
    }

    [Fact]
    public void A_fitted_text_grows_to_its_wrapped_lines()
    {
        using var ui = new UiFixture();
        var text = UiFactory.CreateText(ui.Canvas, "Rules", "One two three four five six seven eight nine ten", 40).Sized(300, 10);
        text.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        ui.Ui.UpdateLayout();

        Assert.True(text.Lines.Count >= 3, $"{text.Lines.Count} lines.");
        Assert.Equal(text.Lines.Count * text.Font.LineHeight(40), text.RectTransform.Size.Y, 1);
    }

    private static void AssertTopLeft(RectTransform rect, float left, float top)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        Assert.True(Vector2.Distance(new Vector2(left, top), corners[1]) < 0.01f, $"Top-left of {rect.SceneObject.Name} is {corners[1]}, expected ({left}, {top}).");
    }
}
