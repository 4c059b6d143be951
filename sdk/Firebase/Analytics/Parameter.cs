// Parameter: one named value of an analytics event, either text or a 64-bit float.
namespace Sdk.Firebase.Analytics;

public readonly record struct Parameter
{
    public Parameter(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        Name = name;
        Value = value;
    }

    public Parameter(string name, double value)
    {
        ArgumentNullException.ThrowIfNull(name);
        // JSON has no spelling for NaN or infinities; a revenue that is not a number is a caller's fault.
        if (!double.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, $"Analytics parameter \"{name}\" must be a finite number.");
        }
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A <see cref="string"/> or a <see cref="double"/>.</summary>
    public object Value { get; }
}
