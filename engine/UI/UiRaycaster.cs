// UiRaycaster: finds the topmost raycast target under a canvas point: canvases from the top,
// children before their parent, later siblings first. Masks cut off their children outside the
// mask's rectangle; a canvas group that does not block raycasts hides its whole subtree.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

internal sealed class UiRaycaster(UiSystem system)
{
    private static readonly Rect CanvasRect = new(0, 0, UiSpace.CanvasSize.X, UiSpace.CanvasSize.Y);

    /// <summary>The object whose graphic is hit, or null.</summary>
    public SceneObject? Raycast(Vector2 canvasPoint)
    {
        var canvases = system.Canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (UiSystem.IsRootCanvas(canvases[i]) && RaycastNode(canvases[i].SceneObject, Matrix3x2.Identity, CanvasRect, canvasPoint) is { } hit)
            {
                return hit;
            }
        }
        return null;
    }

    private static SceneObject? RaycastNode(SceneObject node, in Matrix3x2 parentMatrix, in Rect parentRect, Vector2 point)
    {
        if (!node.ActiveInHierarchy || node.GetComponent<RectTransform>() is not { } transform)
        {
            return null;
        }
        transform.Resolve(parentMatrix, parentRect, out var matrix, out var rect);
        if (!Matrix3x2.Invert(matrix, out var inverse))
        {
            return null;
        }
        var local = Vector2.Transform(point, inverse);
        var components = node.Components;
        bool childrenClipped = false;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { IsActiveAndEnabled: true, BlocksRaycasts: false }:
                    return null;
                case RectMask { IsActiveAndEnabled: true } when !rect.Contains(local):
                    childrenClipped = true;
                    break;
            }
        }
        if (!childrenClipped)
        {
            var children = node.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                if (RaycastNode(children[i], matrix, rect, point) is { } hit)
                {
                    return hit;
                }
            }
        }
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.HitTest(local, rect))
            {
                return node;
            }
        }
        return null;
    }
}
