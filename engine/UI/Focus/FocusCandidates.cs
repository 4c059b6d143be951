// FocusCandidates: the controls that the focus may land on: shown, interactable, not faded out,
// and reachable by a finger: a raycast at the control hits the control itself, so a control
// under a popup's dim layer, covered by an advert or cut off by a mask is left out. A control in
// a scroll list counts as reachable when the list is, wherever it is scrolled: moving the focus
// to it scrolls it into view.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI.Widgets;

namespace Engine.UI.Focus;

internal sealed class FocusCandidates(UiSystem system)
{
    private static readonly Rect CanvasRect = new(0, 0, UiSpace.CanvasSize.X, UiSpace.CanvasSize.Y);

    // Where a control is probed: its centre and four points around it, so that a badge or a label
    // over its middle does not hide it.
    private static readonly Vector2[] Probes = [new(0.5f, 0.5f), new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f)];

    private readonly List<FocusCandidate> _found = [];
    private readonly List<FocusCandidate> _reachable = [];

    /// <summary>This frame's candidates in drawing order; the list is reused by the next <see cref="Collect"/>.</summary>
    public IReadOnlyList<FocusCandidate> Reachable => _reachable;

    public void Collect()
    {
        _found.Clear();
        _reachable.Clear();
        var canvases = system.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            if (UiSystem.IsRootCanvas(canvases[i]))
            {
                Walk(canvases[i].SceneObject, Matrix3x2.Identity, CanvasRect, null, default);
            }
        }
        foreach (var candidate in _found)
        {
            if (IsReachable(candidate))
            {
                _reachable.Add(candidate);
            }
        }
    }

    public int IndexOf(Selectable? control)
    {
        for (int i = 0; i < _reachable.Count; i++)
        {
            if (ReferenceEquals(_reachable[i].Control, control))
            {
                return i;
            }
        }
        return -1;
    }

    private void Walk(SceneObject node, in Matrix3x2 parentMatrix, in Rect parentRect, ScrollRect? scroll, in Rect viewport)
    {
        if (!node.ActiveInHierarchy || node.GetComponent<RectTransform>() is not { } transform)
        {
            return;
        }
        transform.Resolve(parentMatrix, parentRect, out var matrix, out var rect);
        var components = node.Components;
        Selectable? control = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group when group.Alpha <= 0f || !group.BlocksRaycasts:
                    return;
                case Selectable { IsActiveAndEnabled: true } found when found.IsInteractable():
                    control ??= found;
                    break;
            }
        }
        if (control is not null)
        {
            var bounds = Bounds(matrix, rect);
            _found.Add(new FocusCandidate(control, bounds, scroll, scroll is null ? bounds : viewport, _found.Count));
        }
        var (childScroll, childViewport) = node.GetComponent<ScrollRect>() is { IsActiveAndEnabled: true } list
            ? (list, ViewportBounds(list))
            : (scroll, viewport);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(children[i], matrix, rect, childScroll, childViewport);
        }
    }

    private bool IsReachable(in FocusCandidate candidate)
    {
        var target = candidate.Scroll?.SceneObject ?? candidate.Control.SceneObject;
        var area = Rect.Intersect(candidate.Bounds, candidate.Area);
        if (candidate.Scroll is not null && (area.Width <= 0 || area.Height <= 0))
        {
            // Scrolled out of sight: probe the part of the viewport nearest to it.
            area = Nearest(candidate.Bounds, candidate.Area);
        }
        foreach (var probe in Probes)
        {
            var point = new Vector2(area.X + (area.Width * probe.X), area.Y + (area.Height * probe.Y));
            if (IsWithin(system.Raycaster.Raycast(point), target))
            {
                return true;
            }
        }
        return false;
    }

    private static Rect ViewportBounds(ScrollRect scroll) => CanvasBounds(scroll.Viewport ?? scroll.GetComponent<RectTransform>()!);

    /// <summary>The rectangle's bounds on the canvas (y up).</summary>
    public static Rect CanvasBounds(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        return BoundsOf(corners);
    }

    private static bool IsWithin(SceneObject? hit, SceneObject target)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, target))
            {
                return true;
            }
        }
        return false;
    }

    private static Rect Bounds(in Matrix3x2 matrix, in Rect rect)
    {
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(rect.X, rect.Y), matrix),
            Vector2.Transform(new Vector2(rect.X, rect.Bottom), matrix),
            Vector2.Transform(new Vector2(rect.Right, rect.Bottom), matrix),
            Vector2.Transform(new Vector2(rect.Right, rect.Y), matrix),
        ];
        return BoundsOf(corners);
    }

    private static Rect BoundsOf(ReadOnlySpan<Vector2> corners)
    {
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // A thin strip of the viewport along the edge the rectangle lies beyond (canvas y grows upward).
    private static Rect Nearest(in Rect outside, in Rect viewport)
    {
        const float strip = 8f;
        float x = Math.Clamp(outside.X, viewport.X, viewport.Right - 1);
        float width = Math.Clamp(outside.Right, viewport.X + 1, viewport.Right) - x;
        return outside.Y >= viewport.Bottom
            ? new Rect(x, viewport.Bottom - strip, width, strip)
            : new Rect(x, viewport.Y, width, strip);
    }
}
