// ObservableValue: one value that raises OnValueChanged when it really changes.
namespace Halvex;

public sealed class ObservableValue<T>
{
    private T _value;

    public ObservableValue()
    {
        _value = default!;
    }

    public ObservableValue(T initValue)
    {
        _value = initValue;
    }

    public event Action<T>? OnValueChanged;

    /// <summary>Setting an equal value does nothing; a null current value always counts as a change.</summary>
    public T Value
    {
        get => _value;
        set
        {
            if (_value is not null && EqualityComparer<T>.Default.Equals(_value, value))
            {
                return;
            }
            ForceSet(value);
        }
    }

    /// <summary>Stores the value and raises the event even when it is equal.</summary>
    public void ForceSet(T value)
    {
        _value = value;
        OnValueChanged?.Invoke(value);
    }

    public void SetWithoutNotify(T value) => _value = value;
}
