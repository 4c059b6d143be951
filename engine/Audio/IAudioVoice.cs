// IAudioVoice: one playing channel of a device: a clip from its start, looped or once.
namespace Engine.Audio;

public interface IAudioVoice : IDisposable
{
    /// <summary>True from Play until the clip ends (never for a loop) or Stop; a paused voice still counts as playing.</summary>
    bool IsPlaying { get; }

    void Play(AudioClip clip, bool loop);

    void Stop();

    void SetPaused(bool paused);

    /// <summary>Linear gain in [0, 1], already multiplied by mixer and listener.</summary>
    void SetVolume(float volume);

    void SetPitch(float pitch);

    void SetLoop(bool loop);
}
