// KeptDrawing: what one UI object drew the last time it was drawn afresh: the calls of its own
// graphics and its mask's clip, which come before its children; the children that drew; the
// calls after them (the end of the clip, the focus ring); and what it was drawn from. While
// nothing in the object's subtree has changed and it is drawn from the same place, alpha and
// clip, the painter draws it from here instead of working it out again.
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;

namespace Engine.UI.Painting;

internal sealed class KeptDrawing
{
    private Matrix3x2 _parentMatrix;
    private Rect _parentRect;
    private float _alpha;
    private Rect? _clip;

    public List<DrawCommand> Before { get; } = [];

    public List<RectTransform> Children { get; } = [];

    public List<DrawCommand> After { get; } = [];

    /// <summary>Whether the lists hold the whole of the last drawing, to be sent again.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The painter's number of the last frame in which the object had changed.</summary>
    public long ChangedInFrame { get; set; } = -1;

    /// <summary>Whether the object was last drawn from these inputs, so that, with nothing in its
    /// subtree changed, drawing it again would draw the same.</summary>
    public bool DrawnFrom(in Matrix3x2 parentMatrix, in Rect parentRect, float alpha, Rect? clip) =>
        _alpha == alpha && _parentRect == parentRect && _clip == clip && _parentMatrix == parentMatrix;

    /// <summary>Starts a fresh drawing from these inputs. Its calls count once <see cref="Complete"/>
    /// is called, so a drawing cut short by an exception, or not kept, is never sent again.</summary>
    public void Begin(in Matrix3x2 parentMatrix, in Rect parentRect, float alpha, Rect? clip)
    {
        IsComplete = false;
        _parentMatrix = parentMatrix;
        _parentRect = parentRect;
        _alpha = alpha;
        _clip = clip;
        Before.Clear();
        Children.Clear();
        After.Clear();
    }

    public void Complete() => IsComplete = true;

    public void Replay(DrawRecorder recorder)
    {
        foreach (ref readonly var command in CollectionsMarshal.AsSpan(Before))
        {
            recorder.Replay(command);
        }
        foreach (var child in Children)
        {
            child.Kept!.Replay(recorder);
        }
        foreach (ref readonly var command in CollectionsMarshal.AsSpan(After))
        {
            recorder.Replay(command);
        }
    }
}
