// RaycastTests: which object the pointer hits, with rotation, scale, masks, canvas groups and order.
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// Each test places graphics on a fresh canvas and asks RaycastAt for the object under a point,
/// which is null when nothing is hit. Points are in canvas coordinates with y up, and rectangles
/// that are not placed elsewhere sit around the centre, (540, 960). No frame is stepped first, so a
/// hit has to reflect the tree as it stands at the call.
/// </summary>
public sealed class RaycastTests
{
    /// <summary>
    /// Turned by 90 degrees, the 200 by 50 bar covers x 515 to 565 and y 860 to 1060. Each point
    /// lies 80 from the centre, along the bar's long side in one case and across it in the other.
    /// </summary>
    [Theory]
    [InlineData(540f, 1040f, true)]   // inside the rotated box, which now stands upright
    [InlineData(620f, 960f, false)]   // inside where the box would be unrotated
    public void Rotation_turns_the_hit_area(float x, float y, bool hit)
    {
        using var ui = new UiFixture();
        var image = UiFactory.CreateImage(ui.Canvas, "Bar", null).Sized(200, 50).Rotated(90);

        Assert.Equal(hit, ui.Ui.Events.RaycastAt(new Vector2(x, y)) == image.SceneObject);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, true)]
    public void Scale_grows_the_hit_area(float scale, bool hit)
    {
        using var ui = new UiFixture();
        // The scale sits on the parent, so the hit test has to carry it down to the dot: its reach
        // of 50 from the centre becomes 100, and the point 80 away falls inside.
        var holder = UiFactory.CreateRect(ui.Canvas, "Holder").Scaled(scale);
        var image = UiFactory.CreateImage(holder, "Dot", null).Sized(100, 100);

        Assert.Equal(hit, ui.Ui.Events.RaycastAt(new Vector2(540 + 80, 960)) == image.SceneObject);
    }

    [Fact]
    public void The_last_sibling_is_on_top_and_moving_to_front_changes_it()
    {
        using var ui = new UiFixture();
        var back = UiFactory.CreateImage(ui.Canvas, "Back", null).Sized(100, 100);
        var front = UiFactory.CreateImage(ui.Canvas, "Front", null).Sized(100, 100);
        // Confirms the starting order, so the second check can only pass because of the move.
        Assert.Equal(front.SceneObject, ui.Ui.Events.RaycastAt(new Vector2(540, 960)));

        back.RectTransform.SetAsLastSibling();

        Assert.Equal(back.SceneObject, ui.Ui.Events.RaycastAt(new Vector2(540, 960)));
    }

    /// <summary>
    /// The content spans y 660 to 1260 but the mask only 860 to 1060, so the point at 1100 is on
    /// the content and still misses.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, "Content")]
    [InlineData(540f, 1100f, null)]      // content pokes out of the mask here: clipped
    public void A_mask_clips_hits_on_its_children(float x, float y, string? expected)
    {
        using var ui = new UiFixture();
        var viewport = UiFactory.CreateRect(ui.Canvas, "Viewport").Sized(200, 200);
        viewport.AddComponent<RectMask>();
        UiFactory.CreateImage(viewport, "Content", null).Sized(200, 600);

        Assert.Equal(expected, ui.Ui.Events.RaycastAt(new Vector2(x, y))?.Name);
    }

    [Fact]
    public void Nested_masks_clip_to_their_overlap()
    {
        using var ui = new UiFixture();
        var outer = UiFactory.CreateRect(ui.Canvas, "Outer").Sized(200, 200);
        outer.AddComponent<RectMask>();
        var inner = UiFactory.CreateRect(outer, "Inner").Sized(200, 200).Place(AnchorPreset.Center, 150, 0);
        inner.AddComponent<RectMask>();
        // Outer covers x 440 to 640 and inner 590 to 790, leaving an overlap of 590 to 640. The
        // content spans 390 to 990, so all three points below lie on it and only the masks decide.
        UiFactory.CreateImage(inner, "Content", null).Sized(600, 600);

        Assert.Equal("Content", ui.Ui.Events.RaycastAt(new Vector2(600, 960))?.Name);
        Assert.Null(ui.Ui.Events.RaycastAt(new Vector2(660, 960)));   // inside inner, outside outer
        Assert.Null(ui.Ui.Events.RaycastAt(new Vector2(500, 960)));   // inside outer, outside inner
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_pointer_through()
    {
        using var ui = new UiFixture();
        var below = UiFactory.CreateImage(ui.Canvas, "Below", null).Sized(300, 300);
        var overlay = UiFactory.CreateImage(ui.Canvas, "Overlay", null).Sized(300, 300);
        UiFactory.CreateImage(overlay, "OverlayChild", null).Sized(100, 100);
        var group = overlay.AddComponent<CanvasGroup>();
        // Shows that the child is hit while the group still blocks.
        Assert.Equal("OverlayChild", ui.Ui.Events.RaycastAt(new Vector2(540, 960))?.Name);

        // The group sits on the overlay, yet both the overlay and its child must let the pointer
        // through for the object below to be hit.
        group.BlocksRaycasts = false;

        Assert.Equal(below.SceneObject, ui.Ui.Events.RaycastAt(new Vector2(540, 960)));
    }

    [Fact]
    public void Graphics_that_are_not_raycast_targets_and_inactive_objects_are_skipped()
    {
        using var ui = new UiFixture();
        var below = UiFactory.CreateImage(ui.Canvas, "Below", null).Sized(300, 300);
        var label = UiFactory.CreateText(ui.Canvas, "Label", "Hello").Sized(300, 300);
        var hidden = UiFactory.CreateImage(ui.Canvas, "Hidden", null).Sized(300, 300);
        hidden.SceneObject.SetActive(false);

        // The label lies above the image, so the next check depends on text not being a raycast
        // target unless asked.
        Assert.False(label.RaycastTarget);
        Assert.Equal(below.SceneObject, ui.Ui.Events.RaycastAt(new Vector2(540, 960)));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_hit_first()
    {
        using var ui = new UiFixture();
        // The screen image is created after the popup, so creation order alone would favour it;
        // the sort order has to win.
        var popupCanvas = UiFactory.CreateCanvas(ui.Host, "Popups", sortOrder: 10);
        var popup = UiFactory.CreateImage(popupCanvas, "Popup", null).Sized(300, 300);
        UiFactory.CreateImage(ui.Canvas, "Screen", null).Sized(300, 300);

        Assert.Equal(popup.SceneObject, ui.Ui.Events.RaycastAt(new Vector2(540, 960)));
    }
}
