// RectTransformTests: placement from anchors, pivot, position and size; nesting with scale and
// rotation; world and canvas conversions.
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Checks rectangle layout and the conversions between world, canvas and window coordinates against
/// numbers worked out by hand. The placement tests set properties on a rectangle in a UiFixture
/// canvas of 1080 by 1920 and read back corners or the pivot's canvas position without stepping a
/// frame. The conversion tests call UiSpace directly and need no host.
/// </summary>
public sealed class RectTransformTests
{
    /// <summary>
    /// The size is the anchor span plus sizeDelta, and the pivot point lies anchoredPosition away
    /// from the matching point of the anchor box. In the fifth row the anchors span the full width
    /// at half height: the width is 1080 - 100 = 980, x starts at 540 - 490 = 50, and with pivot y
    /// 0 the bottom is 960 + 100 = 1060.
    /// </summary>
    public static TheoryData<float[], float[]> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta  ->  canvas min x, min y, width, height
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50], [490, 935, 100, 50] },
        { [0, 1, 0, 1, 0, 1, 10, -20, 100, 50], [10, 1850, 100, 50] },
        { [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, -20, -40], [10, 20, 1060, 1880] },
        { [1, 0, 1, 0, 1, 0, -5, 5, 200, 100], [875, 5, 200, 100] },
        { [0, 0.5f, 1, 0.5f, 0.5f, 0, 0, 100, -100, 60], [50, 1060, 980, 60] },
        { [0.25f, 0.25f, 0.75f, 0.75f, 0, 0, 30, 40, 0, 0], [300, 520, 540, 960] },
        { [0.5f, 0.5f, 0.5f, 0.5f, 1, 1, 0, 0, 100, 100], [440, 860, 100, 100] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rectangle(float[] setup, float[] expected)
    {
        using var ui = new UiFixture();
        var rect = UiFactory.CreateRect(ui.Canvas, "Box");
        rect.AnchorMin = new Vector2(setup[0], setup[1]);
        rect.AnchorMax = new Vector2(setup[2], setup[3]);
        rect.Pivot = new Vector2(setup[4], setup[5]);
        rect.AnchoredPosition = new Vector2(setup[6], setup[7]);
        rect.SizeDelta = new Vector2(setup[8], setup[9]);

        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);

        // Corner 0 is the minimum corner and corner 2 the one diagonally opposite, so these two
        // fix both position and size.
        AssertNear(new Vector2(expected[0], expected[1]), corners[0]);
        AssertNear(new Vector2(expected[0] + expected[2], expected[1] + expected[3]), corners[2]);
    }

    [Fact]
    public void A_child_follows_its_parents_scale_and_rotation()
    {
        using var ui = new UiFixture();
        var parent = UiFactory.CreateRect(ui.Canvas, "Parent").Sized(400, 200).Rotated(90).Scaled(2);
        var child = UiFactory.CreateRect(parent, "Child").Place(AnchorPreset.MiddleRight).Sized(20, 20);

        // The parent's right edge midpoint, 200 px from its pivot, turned a quarter left and doubled: 400 px up.
        AssertNear(new Vector2(540, 960 + 400), child.CanvasPosition);
    }

    /// <summary>
    /// World zero is the canvas centre: x -5 gives 540 - 5 * 96 = 60, and y 10 gives 960 + 960 =
    /// 1920, the top edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 540f, 960f)]
    [InlineData(-5f, 0f, 60f, 960f)]
    [InlineData(2.5f, 10f, 780f, 1920f)]
    public void World_positions_map_to_the_canvas_at_96_pixels_per_unit(float worldX, float worldY, float canvasX, float canvasY)
    {
        AssertNear(new Vector2(canvasX, canvasY), UiSpace.WorldToCanvas(new Vector2(worldX, worldY)));
        AssertNear(new Vector2(worldX, worldY), UiSpace.CanvasToWorld(new Vector2(canvasX, canvasY)));
    }

    [Fact]
    public void Setting_a_world_position_moves_the_pivot_there_through_a_transformed_parent()
    {
        using var ui = new UiFixture();
        var parent = UiFactory.CreateRect(ui.Canvas, "Parent").Place(AnchorPreset.TopLeft, 100, -100).Rotated(30).Scaled(0.5f);
        var bag = UiFactory.CreateRect(parent, "Bag");

        bag.Position = new Vector3(-5, 1, 0);

        // Reading the position back could hide an error made the same way in setter and getter, so
        // the canvas position is checked too: 540 - 480 = 60 and 960 + 96 = 1056, whatever the
        // parent's offset, turn and scale.
        AssertNear(new Vector2(-5, 1), new Vector2(bag.Position.X, bag.Position.Y));
        AssertNear(new Vector2(60, 1056), bag.CanvasPosition);
    }

    [Fact]
    public void Window_and_canvas_conversions_invert_each_other_through_the_letterbox()
    {
        var viewport = new Engine.Rendering.CanvasViewport(800, 900);
        var canvasPoint = new Vector2(100, 1800);

        var window = UiSpace.CanvasToWindow(viewport, canvasPoint);

        AssertNear(canvasPoint, UiSpace.WindowToCanvas(viewport, window));
        // The round trip alone would also pass if both directions left out the flip from y up to y
        // down. The point is 120 px below the canvas top, about 56 window pixels when 1920 is
        // fitted to a height of 900.
        Assert.True(window.Y < 100, "A point near the canvas top is near the window top.");
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
