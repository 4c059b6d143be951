// PointerInput: presses, clicks and drags on the headless host the way a finger would: at the
// centre of a control, or along a control from one end to the other, a frame per step.
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Hosting;

public static class PointerInput
{
    /// <summary>Presses and releases at the centre of <paramref name="target"/>, a frame each.</summary>
    public static void Click(HeadlessHost host, Component target)
    {
        ArgumentNullException.ThrowIfNull(host);
        var centre = Centre(target);
        host.PointerAt(centre, down: true);
        host.Step();
        host.PointerAt(centre, down: false);
        host.Step();
    }

    /// <summary>Presses at <paramref name="from"/> of the control's width (0 left end, 1 right end), moves
    /// in <paramref name="steps"/> frames to <paramref name="to"/> and lets go.</summary>
    public static void Drag(HeadlessHost host, Component target, float from, float to, int steps = 6)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.PointerAt(Along(target, from), down: true);
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            host.PointerAt(Along(target, from + ((to - from) * i / steps)), down: true);
            host.Step();
        }
        host.PointerAt(Along(target, to), down: false);
        host.Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> frames to
    /// <paramref name="to"/> and lets go; both points in the canvas space of <see cref="CanvasCentre"/>.</summary>
    public static void Swipe(HeadlessHost host, Vector2 from, Vector2 to, int steps = 6)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.PointerAt(UiSpace.CanvasToRenderer(from), down: true);
        host.Step();
        for (int i = 1; i <= steps; i++)
        {
            host.PointerAt(UiSpace.CanvasToRenderer(Vector2.Lerp(from, to, (float)i / steps)), down: true);
            host.Step();
        }
        host.PointerAt(UiSpace.CanvasToRenderer(to), down: false);
        host.Step();
    }

    /// <summary>The centre of <paramref name="target"/>'s rectangle, in canvas space.</summary>
    public static Vector2 CanvasCentre(Component target)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransformFluent.RectOf(target).GetCanvasCorners(corners);
        return (corners[0] + corners[1] + corners[2] + corners[3]) / 4;
    }

    private static Vector2 Centre(Component target) => Along(target, 0.5f);

    /// <summary>The point at <paramref name="fraction"/> of the control's width (0 left end, 1 right
    /// end), where <see cref="HeadlessHost.PointerAt"/> takes it.</summary>
    public static Vector2 Along(Component target, float fraction)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        RectTransformFluent.RectOf(target).GetCanvasCorners(corners);
        var left = (corners[0] + corners[1]) / 2;
        var right = (corners[2] + corners[3]) / 2;
        return UiSpace.CanvasToRenderer(Vector2.Lerp(left, right, fraction));
    }
}
