// UiPainter: draws a UI tree depth-first in sibling order: an object's graphics, then its
// children, inside the clip of any mask on it, with the alpha of the canvas groups above. Inside
// a mask, a graphic that paints within its rectangle is skipped when that rectangle lies wholly
// outside the clip: the cards a scroll list has scrolled away cost no drawing.
// An object is drawn afresh only when something in its subtree changed (its placement, a
// graphic's look, a canvas group's alpha: see SceneObject.RedrawNeeded), when it is drawn from
// another place, alpha or clip, or when the tree's shape changed; otherwise its kept calls are
// sent again. A still screen costs little more than the calls themselves, and an object that keeps
// changing keeps nothing until it holds still, so a moving screen costs no more than before.
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI.Focus;
using Engine.UI.Painting;

namespace Engine.UI;

internal sealed class UiPainter
{
    private static readonly Rect CanvasRect = new(0, 0, UiSpace.CanvasSize.X, UiSpace.CanvasSize.Y);

    /// <summary>Renderer pixels a graphic may paint beyond its rectangle (outlines, shadows) and
    /// still count as inside it.</summary>
    private const float CullMargin = 16f;

    private readonly UiSystem _system;
    private readonly DrawRecorder _recorder;
    private readonly UiDrawContext _context;
    private readonly FocusRing _ring = new();
    private readonly List<DrawCommand> _frameLog = [];
    private readonly List<DrawCommand> _freshLog = [];
    private readonly Stack<KeptDrawing> _spare = new();
    private long _drawnHierarchy = -1;
    private long _frame;
    private bool _allAfresh;
    private bool _checking;
    private SceneObject? _ringNode;

    public UiPainter(UiSystem system)
    {
        _system = system;
        _recorder = new DrawRecorder(system.Host.Renderer);
        _context = new UiDrawContext(system, _recorder);
    }

    /// <summary>Starts a frame's drawing: a tree whose shape changed since the last frame is drawn
    /// afresh, and the controls the focus ring leaves or reaches are drawn again.</summary>
    public void BeginFrame()
    {
        _frame++;
        long hierarchy = _system.Host.Lifecycle.HierarchyVersion;
        _allAfresh = hierarchy != _drawnHierarchy;
        _drawnHierarchy = hierarchy;
        var ringNode = _system.Focus is { KeyMode: true } focus ? focus.Current?.SceneObject : null;
        if (!ReferenceEquals(ringNode, _ringNode))
        {
            _ringNode?.MarkRedraw();
            ringNode?.MarkRedraw();
            _ringNode = ringNode;
        }
    }

    public void Paint(SceneObject root)
    {
        if (!_system.CheckKeptDrawing)
        {
            PaintNode(root, Matrix3x2.Identity, CanvasRect, 1f, null);
            return;
        }
        _frameLog.Clear();
        _recorder.Log = _frameLog;
        PaintNode(root, Matrix3x2.Identity, CanvasRect, 1f, null);
        _freshLog.Clear();
        _recorder.Log = _freshLog;
        _recorder.Forward = false;
        _checking = true;
        try
        {
            PaintNode(root, Matrix3x2.Identity, CanvasRect, 1f, null);
        }
        finally
        {
            _checking = false;
            _recorder.Forward = true;
            _recorder.Log = null;
        }
        KeptDrawingCheck.Compare(root.Name, _frameLog, _freshLog);
    }

    /// <summary>Takes back the kept drawing of a destroyed object for the next new one, so that
    /// objects made and destroyed as a screen plays (rewards, effects) allocate no new lists.</summary>
    public void Release(KeptDrawing kept) => _spare.Push(kept);

    // clip: the clip of the masks above, in renderer pixels; null outside any mask. Returns the
    // object's rectangle when it was drawn (its kept drawing then stands for it), else null.
    private RectTransform? PaintNode(SceneObject node, in Matrix3x2 parentMatrix, in Rect parentRect, float alpha, Rect? clip)
    {
        if (!node.ActiveInHierarchy || node.GetComponent<RectTransform>() is not { } transform)
        {
            return null;
        }
        var kept = transform.Kept;
        bool changed = node.RedrawNeeded || kept is null || !kept.DrawnFrom(parentMatrix, parentRect, alpha, clip);
        if (!changed && !_allAfresh && !_checking && kept!.IsComplete)
        {
            kept.Replay(_recorder);
            return transform;
        }
        KeptDrawing? keeping = null;
        if (!_checking)
        {
            kept ??= transform.Kept = _spare.TryPop(out var reused) ? reused : new KeptDrawing();
            // An object that changed in the frame before too (a pulsing button, a moving list) would
            // not send its calls again: it keeps none until it holds still.
            bool changing = changed && kept.ChangedInFrame == _frame - 1;
            if (changed)
            {
                kept.ChangedInFrame = _frame;
            }
            kept.Begin(parentMatrix, parentRect, alpha, clip);
            node.RedrawNeeded = false;
            keeping = changing ? null : kept;
        }
        if (DrawAfresh(node, transform, parentMatrix, parentRect, alpha, clip, keeping))
        {
            keeping!.Complete();
        }
        return transform;
    }

    // Returns whether the whole drawing was kept: the object's own calls and every child's whole
    // drawing, so that sending it again leaves nothing out.
    private bool DrawAfresh(SceneObject node, RectTransform transform, in Matrix3x2 parentMatrix, in Rect parentRect, float alpha, Rect? clip, KeptDrawing? kept)
    {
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
            return kept is not null;
        }
        if (ReferenceEquals(_ringNode, node) || MovesByItself(components))
        {
            // It draws something new every frame: it keeps nothing, and is drawn afresh next frame too.
            kept = null;
            if (!_checking)
            {
                node.MarkRedraw();
            }
        }
        bool whole = kept is not null;
        _recorder.Target = kept?.Before;
        DrawGraphics(components, matrix, rect, alpha, clip);
        if (mask is not null)
        {
            var maskBounds = RendererBounds(matrix, rect);
            clip = clip is { } outer ? Rect.Intersect(outer, maskBounds) : maskBounds;
            _recorder.BeginClip(maskBounds);
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (PaintNode(children[i], matrix, rect, alpha, clip) is { } drawn)
            {
                kept?.Children.Add(drawn);
                whole &= drawn.Kept is { IsComplete: true };
            }
        }
        _recorder.Target = kept?.After;
        if (mask is not null)
        {
            _recorder.EndClip();
        }
        if (ReferenceEquals(_ringNode, node))
        {
            _context.Set(matrix, rect, alpha);
            _ring.Draw(_context, breathes: !_system.ReducedMotion);
        }
        _recorder.Target = null;
        return whole;
    }

    private static bool MovesByItself(IReadOnlyList<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RedrawsEveryFrame: true })
            {
                return true;
            }
        }
        return false;
    }

    private void DrawGraphics(IReadOnlyList<Component> components, in Matrix3x2 matrix, in Rect rect, float alpha, Rect? clip)
    {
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
