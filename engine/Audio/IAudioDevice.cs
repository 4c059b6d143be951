// IAudioDevice: where sources play. Each source owns one voice for its whole life; the audio
// system updates the device once per frame, after LateUpdate.
namespace Engine.Audio;

public interface IAudioDevice
{
    /// <summary>False when sound cannot be heard (no device); voices still keep their playing state.</summary>
    bool IsAudible { get; }

    IAudioVoice CreateVoice();

    /// <summary>Runs once per frame after the sources pushed their state.</summary>
    void Update();
}
