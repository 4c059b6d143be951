// KeyframeCurve: key times with the curve of each span; finds the span a time falls in and how
// far along it is, eased by the span's curve. Before the first key the first holds; after the
// last key the last holds.
namespace Engine.Animation;

public sealed class KeyframeCurve
{
    private readonly float[] _times;
    private readonly CurveType[] _curves;

    public KeyframeCurve(float[] times, CurveType[] curves)
    {
        ArgumentNullException.ThrowIfNull(times);
        ArgumentNullException.ThrowIfNull(curves);
        if (times.Length == 0 || times.Length != curves.Length)
        {
            throw new ArgumentException("A timeline needs at least one key and one curve per key.", nameof(times));
        }
        for (int i = 1; i < times.Length; i++)
        {
            if (times[i] < times[i - 1])
            {
                throw new ArgumentException($"Key times must not decrease ({times[i - 1]} then {times[i]}).", nameof(times));
            }
        }
        _times = times;
        _curves = curves;
    }

    public int Count => _times.Length;

    public float LastTime => _times[^1];

    /// <summary>The key starting the span of <paramref name="time"/> and the eased fraction toward the next key.</summary>
    public int Locate(float time, out float fraction)
    {
        fraction = 0;
        if (time <= _times[0])
        {
            return 0;
        }
        int last = _times.Length - 1;
        if (time >= _times[last])
        {
            return last;
        }
        int index = Array.BinarySearch(_times, time);
        if (index >= 0)
        {
            // Several keys may share a time: the last of them holds from that time on.
            while (index < last && _times[index + 1] == time)
            {
                index++;
            }
            return index;
        }
        index = ~index - 1;
        float span = _times[index + 1] - _times[index];
        float linear = (time - _times[index]) / span;
        fraction = _curves[index] switch
        {
            CurveType.Stepped => 0,
            CurveType.Smooth => (1 - MathF.Cos(linear * MathF.PI)) / 2,
            _ => linear,
        };
        return index;
    }
}
