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
    private bool _complete;

    public List<DrawCommand> Before { get; } = [];

    public List<RectTransform> Children { get; } = [];

    public List<DrawCommand> After { get; } = [];

    /// <summary>Whether the object drew all this from these inputs, so drawing it again would draw
    /// the same (provided nothing in its subtree changed).</summary>
    public bool DrewFrom(in Matrix3x2 parentMatrix, in Rect parentRect, float alpha, Rect? clip) =>
        _complete && _alpha == alpha && _parentRect == parentRect && _clip == clip && _parentMatrix == parentMatrix;

    /// <summary>Starts keeping a fresh drawing; it counts once <see cref="Complete"/> is called, so
    /// a drawing cut short by an exception is never drawn again.</summary>
    public void Begin(in Matrix3x2 parentMatrix, in Rect parentRect, float alpha, Rect? clip)
    {
        _complete = false;
        _parentMatrix = parentMatrix;
        _parentRect = parentRect;
        _alpha = alpha;
        _clip = clip;
        Before.Clear();
        Children.Clear();
        After.Clear();
    }

    public void Complete() => _complete = true;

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
