// IHapticsDevice: what renders a preset: a phone's motor, or the desktop stand-in.
namespace Engine.Haptics;

public interface IHapticsDevice
{
    void Play(HapticPreset preset);
}
