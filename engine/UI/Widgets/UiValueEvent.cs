// UiValueEvent: a list of listeners a widget calls with a value (slider values, scroll
// positions). Same raise rule as UiEvent: the listeners present when the raise began are called.
namespace Engine.UI.Widgets;

public sealed class UiValueEvent<T>
{
    private readonly ListenerList<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var listener in _listeners.Current)
        {
            listener(value);
        }
    }
}
