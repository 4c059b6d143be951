// SoundWrapper: a component that plays one sound asset as music or as an effect, with its own
// loop, scales, listener overrides and fade; optionally each time it becomes enabled.
using Engine.Core;

namespace Halvex;

public sealed class SoundWrapper : Component
{
    public bool isSFX;
    public bool autoPlayAtEnable;
    public bool loop;
    public float volumeScale = 1;
    public float pitchScale = 1;
    public bool ignoreListnerPause;
    public bool ignoreLisnerVolume;
    public float fadeTime;

    private SoundSO? _soundSO;

    public SoundSO? SoundSO => _soundSO;

    /// <summary>Sets the asset to play; designer data, set before the object is activated when it auto-plays.</summary>
    public void SetSoundSO(SoundSO soundSO)
    {
        ArgumentNullException.ThrowIfNull(soundSO);
        _soundSO = soundSO;
    }

    public void Play()
    {
        var sound = _soundSO ?? throw new InvalidOperationException($"The sound wrapper on {SceneObject} has no sound asset.");
        if (isSFX)
        {
            sound.PlaySFX(loop, volumeScale, pitchScale, ignoreListnerPause, ignoreLisnerVolume, fadeTime);
        }
        else
        {
            sound.PlayMusic(loop, volumeScale, pitchScale, ignoreListnerPause, ignoreLisnerVolume, fadeTime);
        }
    }

    protected override void OnEnable()
    {
        if (autoPlayAtEnable)
        {
            Play();
        }
    }
}
