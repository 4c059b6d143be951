// RecordingHaptics: a haptics device that keeps every preset it was asked to play.
using Engine.Haptics;

namespace Game.Tests.Gameplay;

public sealed class RecordingHaptics : IHapticsDevice
{
    public List<HapticPreset> Played { get; } = [];

    public void Play(HapticPreset preset) => Played.Add(preset);
}
