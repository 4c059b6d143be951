// AudioSource: plays one clip at a time through its own voice: loop, volume, pitch, an output
// mixer group, and whether the listener's pause and volume apply to it. Disabling stops it.
using Engine.Core;

namespace Engine.Audio;

public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;
    private AudioSystem? _system;
    private AudioClip? _clip;
    private bool _loop;
    private bool _paused;
    private float _volume = 1;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value != _clip)
            {
                // A new clip never continues the old one's playback.
                Stop();
                _clip = value;
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _voice?.SetLoop(value);
        }
    }

    /// <summary>Linear volume in [0, 1].</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0, 1);
    }

    public float Pitch { get; set; } = 1;

    /// <summary>Keeps playing while the listener is paused.</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>Plays at its own volume whatever the listener's volume.</summary>
    public bool IgnoreListenerVolume { get; set; }

    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>True from Play until the clip ends or Stop; paused sources still count as playing.</summary>
    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>The gain heard: volume × mixer group × listener (unless ignored).</summary>
    public float EffectiveVolume
    {
        get
        {
            var listener = _system?.Listener;
            float gain = _volume * (OutputAudioMixerGroup?.Gain ?? 1);
            return IgnoreListenerVolume || listener is null ? gain : gain * listener.Volume;
        }
    }

    /// <summary>Plays the clip from its start; without a clip nothing is heard and nothing is reported.</summary>
    public void Play()
    {
        if (_voice is null || _clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        _paused = false;
        _voice.Play(_clip, _loop);
        PushState(_system!.Listener);
    }

    public void Stop()
    {
        _paused = false;
        _voice?.Stop();
    }

    public void Pause() => _paused = true;

    public void Resume() => _paused = false;

    internal void PushState(AudioListener listener)
    {
        if (_voice is null)
        {
            return;
        }
        _voice.SetPaused(_paused || (listener.Pause && !IgnoreListenerPause));
        _voice.SetVolume(EffectiveVolume);
        _voice.SetPitch(Pitch);
    }

    protected override void Awake()
    {
        _system = Host.Audio;
        _voice = _system.Attach(this);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        _system?.Detach(this);
        _voice?.Dispose();
        _voice = null;
    }
}
