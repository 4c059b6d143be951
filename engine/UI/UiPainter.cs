// UiPainter: draws a UI tree depth-first in sibling order: an object's graphics, then its
// children, inside the clip of any mask on it, with the alpha of the canvas groups above.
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

    public void Paint(SceneObject root) => PaintNode(root, Matrix3x2.Identity, CanvasRect, 1f);

    private void PaintNode(SceneObject node, in Matrix3x2 parentMatrix, in Rect parentRect, float alpha)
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
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                graphic.Draw(_context);
            }
        }
        if (mask is not null)
        {
            system.Host.Renderer.BeginClip(RendererBounds(matrix, rect));
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            PaintNode(children[i], matrix, rect, alpha);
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
