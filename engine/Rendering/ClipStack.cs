// ClipStack: nested clipping rectangles in canvas pixels; each new one is cut to the one around it.
namespace Engine.Rendering;

public sealed class ClipStack
{
    private readonly List<Rect> _rects = [];

    public int Depth => _rects.Count;

    /// <summary>The rectangle drawing is limited to, or null when nothing clips.</summary>
    public Rect? Current => _rects.Count == 0 ? null : _rects[^1];

    /// <summary>Pushes <paramref name="rect"/> cut to the current clip; returns what now clips.</summary>
    public Rect Push(Rect rect)
    {
        var clipped = _rects.Count == 0 ? rect : Rect.Intersect(_rects[^1], rect);
        _rects.Add(clipped);
        return clipped;
    }

    public void Pop()
    {
        if (_rects.Count == 0)
        {
            throw new InvalidOperationException("EndClip without a matching BeginClip: every BeginClip needs one EndClip.");
        }
        _rects.RemoveAt(_rects.Count - 1);
    }

    /// <summary>Called at the end of a frame: a clip left open is a drawing bug.</summary>
    public void EnsureEmpty()
    {
        if (_rects.Count != 0)
        {
            int open = _rects.Count;
            _rects.Clear();
            throw new InvalidOperationException($"{open} clip(s) left open at the end of the frame: pair every BeginClip with EndClip.");
        }
    }
}
