// ListenerList: the listeners of a widget event, kept as an array that is replaced on every
// change. A raise walks the array it started with, so a listener added or removed during the
// raise takes effect from the next raise and no listener is skipped; raising allocates nothing.
namespace Engine.UI.Widgets;

internal sealed class ListenerList<TListener> where TListener : Delegate
{
    private TListener[] _listeners = [];

    /// <summary>The listeners a raise starting now calls, in the order they were added.</summary>
    public TListener[] Current => _listeners;

    public void Add(TListener listener)
    {
        var next = new TListener[_listeners.Length + 1];
        _listeners.CopyTo(next, 0);
        next[^1] = listener;
        _listeners = next;
    }

    /// <summary>Removes the first occurrence of <paramref name="listener"/>, if any.</summary>
    public void Remove(TListener listener)
    {
        int index = Array.IndexOf(_listeners, listener);
        if (index < 0)
        {
            return;
        }
        var next = new TListener[_listeners.Length - 1];
        Array.Copy(_listeners, 0, next, 0, index);
        Array.Copy(_listeners, index + 1, next, index, next.Length - index);
        _listeners = next;
    }

    public void Clear() => _listeners = [];
}
