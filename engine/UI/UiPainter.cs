// UiPainter: draws a UI tree depth-first in sibling order: an object's graphics, then its
// children, inside the clip of any mask on it, with the alpha of the canvas groups above. Inside
// a mask, a graphic that paints within its rectangle is skipped when that rectangle lies wholly
// outside the clip: the cards a scroll list has scrolled away cost no drawing.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI.Focus;

namespace Engine.UI;

internal sealed class UiPainter(UiSystem system)
{
    private static readonly Rect CanvasRect = new(0, 0, UiSpace.CanvasSize.X, UiSpace.CanvasSize.Y);

    private readonly UiDrawContext _context = new(system);
    private readonly FocusRing _ring = new();

    /// <summary>Renderer pixels a graphic may paint beyond its rectangle (outlines, shadows) and
    /// still count as inside it.</summary>
    private const float CullMargin = 16f;

    public void Paint(SceneObject root) => PaintNode(root, Matrix3x2.Identity, CanvasRect, 1f, null);

    // clip: the clip of the masks above, in renderer pixels; null outside any mask.
    private void PaintNode(SceneObject node, in Matrix3x2 parentMatrix, in Rect parentRect, float alpha, Rect? clip)
    {
        if (!node.ActiveInHierarchy || node.GetComponent<RectTransform>() is not { } transform)
        {
            return;
        }
        transform.Resolve(parentMatrix, parentRect, out var matrix, out var rect);
        var components = node.Components;
        RectMask? mask = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case RectMask { IsActiveAndEnabled: true } found:
                    mask = found;
                    break;
            }
        }
        if (alpha <= 0f)
        {
            return;
        }
        _context.Set(matrix, rect, alpha);
        bool? clippedAway = null;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
            {
                continue;
            }
            if (clip is { } bounds && graphic.DrawsInsideRect && (clippedAway ??= IsOutside(RendererBounds(matrix, rect), bounds)))
            {
                continue;
            }
            graphic.Draw(_context);
        }
        if (mask is not null)
        {
            var maskBounds = RendererBounds(matrix, rect);
            clip = clip is { } outer ? Rect.Intersect(outer, maskBounds) : maskBounds;
            system.Host.Renderer.BeginClip(maskBounds);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            PaintNode(children[i], matrix, rect, alpha, clip);
        }
        if (mask is not null)
        {
            system.Host.Renderer.EndClip();
        }
        if (system.Focus is { KeyMode: true } focus && ReferenceEquals(focus.Current?.SceneObject, node))
        {
            _context.Set(matrix, rect, alpha);
            _ring.Draw(_context, breathes: !system.ReducedMotion);
        }
    }

    private static bool IsOutside(in Rect bounds, in Rect clip) =>
        bounds.X - CullMargin >= clip.Right || bounds.Right + CullMargin <= clip.X
        || bounds.Y - CullMargin >= clip.Bottom || bounds.Bottom + CullMargin <= clip.Y;

    /// <summary>The axis-aligned bounds of a local rectangle in renderer space (y down).</summary>
    internal static Rect RendererBounds(in Matrix3x2 localToCanvas, in Rect rect)
    {
        var toRenderer = localToCanvas * UiSpace.CanvasToRendererMatrix;
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), toRenderer);
        var b = Vector2.Transform(new Vector2(rect.Right, rect.Y), toRenderer);
        var c = Vector2.Transform(new Vector2(rect.X, rect.Bottom), toRenderer);
        var d = Vector2.Transform(new Vector2(rect.Right, rect.Bottom), toRenderer);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
