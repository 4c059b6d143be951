// ParticleGradient: colour over a particle's life (0 at birth, 1 at death), linear between keys.
using Engine.Rendering;

namespace Engine.Particles;

/// <summary>
/// Turns a time into a colour by finding the first key at or after it and blending from the key
/// before; times outside the keys take the nearest end's colour.
/// </summary>
public sealed class ParticleGradient
{
    private readonly (float Time, Color Color)[] _keys;

    public ParticleGradient(params (float Time, Color Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        }
        // OrderBy is stable, so keys sharing a time keep their given order and form a hard step:
        // that exact time gives the first one's colour, anything just later blends from the last.
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    public Color Evaluate(float t)
    {
        if (t <= _keys[0].Time)
        {
            return _keys[0].Color;
        }
        for (int i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var (fromTime, from) = _keys[i - 1];
                var (toTime, to) = _keys[i];
                return Color.Lerp(from, to, (t - fromTime) / (toTime - fromTime));
            }
        }
        return _keys[^1].Color;
    }
}
