// UiEvent: a list of listeners a widget calls (button clicks). A raise calls the listeners
// present when it began: one added or removed while it is being raised takes effect from the
// next raise, and removing one never makes a raise skip another.
namespace Engine.UI.Widgets;

public sealed class UiEvent
{
    private readonly ListenerList<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var listener in _listeners.Current)
        {
            listener();
        }
    }
}
