// SequenceEntry: a child tween or a callback at a time on a sequence's time line.
namespace Engine.Tweens;

internal sealed class SequenceEntry
{
    public float At;
    public TweenState? Tween;
    public Action? Callback;
    public bool Fired;
}
