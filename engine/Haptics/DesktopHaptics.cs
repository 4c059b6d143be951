// DesktopHaptics: the desktop has no motor; it remembers what was played (tests read it) and
// offers a small screen nudge that fades within a fraction of a second, stronger for heavier presets.
using System.Numerics;
using Engine.Timing;

namespace Engine.Haptics;

public sealed class DesktopHaptics(GameTime time) : IHapticsDevice
{
    public const float NudgeSeconds = 0.15f;

    private readonly List<HapticPreset> _played = [];
    private double _lastPlayed = double.NegativeInfinity;
    private float _strength;

    /// <summary>Every preset played, in order.</summary>
    public IReadOnlyList<HapticPreset> Played => _played;

    public void Play(HapticPreset preset)
    {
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
