// ParticleCurve: a factor over a particle's life (0 at birth, 1 at death), linear between keys.
namespace Engine.Particles;

/// <summary>
/// Sorts its keys once at construction, so Evaluate can walk them in time order and blend the two
/// around t. Outside their span the first or last value holds.
/// </summary>
public sealed class ParticleCurve
{
    private readonly (float Time, float Value)[] _keys;

    public ParticleCurve(params (float Time, float Value)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    public float Evaluate(float t)
    {
        if (t <= _keys[0].Time)
        {
            return _keys[0].Value;
        }
        for (int i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var (fromTime, from) = _keys[i - 1];
                var (toTime, to) = _keys[i];
                // The failed tests before this leave fromTime < t <= toTime, so the divisor is
                // never zero; keys (0, 1) and (1, 0) give 0.75 at t = 0.25.
                return from + ((to - from) * (t - fromTime) / (toTime - fromTime));
            }
        }
        return _keys[^1].Value;
    }
}
