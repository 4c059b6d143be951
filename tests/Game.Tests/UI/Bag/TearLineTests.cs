// TearLineTests: on the round's bag and on the tutorial's bag, a drag from the notch to the end of the
// dashed tear line opens the bag, and a drag that stops short leaves it closed with the tear front
// under the finger, so the strip never looks torn off while the bag stays shut.
using System.Numerics;
using DivavAro.UI;
using Engine.Animation;
using Engine.Hosting;
using Engine.UI;
using Engine.UI.Widgets;
using Game.Tests.UI.Gameplay;

namespace Game.Tests.UI.Bag;

public sealed class TearLineTests
{
    // Where the pouch picture (560 wide, centred on the 600-wide skeleton) draws its dashed line, in
    // skeleton units right of the bag's centre: the notch it starts from, its last dash (picture x
    // 494 to 508, round caps of 3; just past its middle is reaching it) and the gap before that dash.
    private const float Notch = -220;
    private const float LastDashMiddle = 221;
    private const float LastDashEnd = 228;
    private const float VisibleEnd = 231;
    private const float GapBeforeLastDash = 209;

    [Theory]
    [InlineData(false, LastDashMiddle + 1, true)]
    [InlineData(false, LastDashEnd, true)]
    [InlineData(false, VisibleEnd, true)]
    [InlineData(false, GapBeforeLastDash, false)]
    [InlineData(true, LastDashEnd, true)]
    [InlineData(true, GapBeforeLastDash, false)]
    public void Dragging_to_the_end_of_the_dashed_line_opens_the_bag_and_a_shorter_drag_keeps_the_tear_under_the_finger(bool tutorial, float to, bool opens)
    {
        using var game = new GameplayFixture(tearDone: !tutorial, openAllDone: true);
        var menu = game.Start(3);
        var tear = tutorial ? TutorialBag() : (Skeleton: menu.DurirIziUI.BagSkeleton, menu.DurirIziUI.Slider);
        if (!tutorial)
        {
            game.Headless.RunFor(DurirIziUI.SPAWN_SECONDS);
            menu.DurirIziUI.ToggleDrag(true);
        }

        Drag(game.Headless, tear.Skeleton, Notch, to);

        Assert.Equal(opens, game.Controller.IsOpenBag);
        Assert.Equal(!opens, tear.Slider.Interactable);
        if (!opens)
        {
            // The tear front, on the bag (which tilts a little as it tears).
            var front = tear.Skeleton.Skeleton!.FindBone("rip")!;
            Assert.InRange(front.X, to - 6, to + 6);
            // The far end of the strip is still down: less than half the lift it has as the bag opens.
            var farEnd = tear.Skeleton.Skeleton!.FindBone("top")!;
            Assert.InRange(farEnd.Rotation, -6, 0);
        }
    }

    private static (SkeletonGraphic Skeleton, Slider Slider) TutorialBag()
    {
        var view = GameplayFixture.UI.GetOpenedView<DurirIziTutorialUI>(DivavAro.Core.Define.UIName.TUTORIAL_BLIND_BAG)
            ?? throw new InvalidOperationException("The tear tutorial did not open with the round.");
        return (view.BagSkeleton, view.Slider);
    }

    // Presses on the tear line at skeleton x <paramref name="from"/> and drags along it to <paramref name="to"/>.
    private static void Drag(HeadlessHost host, SkeletonGraphic bag, float from, float to)
    {
        const int steps = 8;
        for (int i = 0; i <= steps; i++)
        {
            host.PointerAt(OnTearLine(bag, from + ((to - from) * i / steps)), down: true);
            host.Step();
        }
        host.PointerAt(OnTearLine(bag, to), down: false);
        host.Step();
    }

    private static Vector2 OnTearLine(SkeletonGraphic bag, float x)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        bag.RectTransform.GetCanvasCorners(corners);
        var data = bag.SkeletonData!;
        var bottomCentre = (corners[0] + corners[3]) / 2;
        var right = (corners[3] - corners[0]) / data.Width;
        var up = (corners[1] - corners[0]) / data.Height;
        return UiSpace.CanvasToRenderer(bottomCentre + (right * x) + (up * DurirIziUITemplate.TEAR_LINE_Y));
    }
}
