// DesktopHaptics: the desktop has no motor; it remembers the latest presets played (tests read
// them) and offers a small screen nudge that fades within a fraction of a second, stronger for
// heavier presets. The memory is bounded: a tear plays a preset every frame for as long as it lasts.
using System.Numerics;
using Engine.Timing;

namespace Engine.Haptics;

public sealed class DesktopHaptics(GameTime time) : IHapticsDevice
{
    public const float NudgeSeconds = 0.15f;

    /// <summary>How many of the latest presets <see cref="Played"/> keeps.</summary>
    public const int HistoryCapacity = 256;

    private readonly List<HapticPreset> _played = new(HistoryCapacity);
    private double _lastPlayed = double.NegativeInfinity;
    private float _strength;

    /// <summary>The latest presets played (up to <see cref="HistoryCapacity"/>), oldest first.</summary>
    public IReadOnlyList<HapticPreset> Played => _played;

    public void Play(HapticPreset preset)
    {
        if (_played.Count == HistoryCapacity)
        {
            _played.RemoveAt(0);
        }
        _played.Add(preset);
        _lastPlayed = time.UnscaledTotalTime;
        _strength = Strength(preset);
    }

    /// <summary>Canvas pixels to shift the picture by now: a damped shake after the last preset.</summary>
    public Vector2 CurrentNudge
    {
        get
        {
            float age = (float)(time.UnscaledTotalTime - _lastPlayed);
            if (age < 0 || age >= NudgeSeconds)
            {
                return Vector2.Zero;
            }
            float fade = 1 - (age / NudgeSeconds);
            return new Vector2(MathF.Sin(age * 120f) * _strength * fade, 0);
        }
    }

    public void ClearPlayed() => _played.Clear();

    private static float Strength(HapticPreset preset) => preset switch
    {
        HapticPreset.HeavyImpact or HapticPreset.RigidImpact or HapticPreset.Failure => 6,
        HapticPreset.MediumImpact or HapticPreset.Warning or HapticPreset.Success => 4,
        _ => 2,
    };
}
