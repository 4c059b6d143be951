// RaylibVoice: one source's channel on the sound device: a sound alias for one-shots, a music
// stream for loops. Raylib reports a paused sound as not playing, so the voice keeps its own state.
using Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Play loads exactly one Raylib handle, and the _hasMusic and _hasAlias flags tell the other
/// methods which kind is live, never both. Update has to run regularly while the voice plays,
/// because it refills the stream and clears IsPlaying when playback ends. Stop frees the handle,
/// and Dispose also takes the voice off the device's list.
/// </summary>
internal sealed class RaylibVoice(RaylibAudioDevice device) : IAudioVoice
{
    /// <summary>
    /// Shares the samples of the sound cached by the device, so it must be unloaded before that
    /// sound is.
    /// </summary>
    private Sound _alias;
    private Music _music;
    private bool _hasAlias;
    private bool _hasMusic;
    private bool _paused;
    private bool _loop;
    private float _volume = 1;
    private float _pitch = 1;

    public bool IsPlaying { get; private set; }

    public void Play(AudioClip clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Frees the previous handle before its field is overwritten and clears both flags, so only
        // the new kind ends up set.
        Release();
        _loop = loop;
        _paused = false;
        if (loop)
        {
            _music = Rl.LoadMusicStream(clip.FilePath);
            _music.Looping = true;
            _hasMusic = true;
        }
        else
        {
            _alias = Rl.LoadSoundAlias(device.GetSound(clip));
            _hasAlias = true;
        }
        // Volume and pitch set while nothing was loaded were only stored, so they reach the new
        // handle here, before it starts.
        ApplyVolumeAndPitch();
        if (_hasMusic)
        {
            Rl.PlayMusicStream(_music);
        }
        else
        {
            Rl.PlaySound(_alias);
        }
        IsPlaying = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        Release();
    }

    public void SetPaused(bool paused)
    {
        if (paused == _paused || !IsPlaying)
        {
            _paused = paused;
            return;
        }
        _paused = paused;
        if (_hasMusic && paused)
        {
            Rl.PauseMusicStream(_music);
        }
        else if (_hasMusic)
        {
            Rl.ResumeMusicStream(_music);
        }
        else if (paused)
        {
            Rl.PauseSound(_alias);
        }
        else
        {
            Rl.ResumeSound(_alias);
        }
    }

    public void SetVolume(float volume)
    {
        if (volume != _volume)
        {
            _volume = volume;
            ApplyVolumeAndPitch();
        }
    }

    public void SetPitch(float pitch)
    {
        if (pitch != _pitch)
        {
            _pitch = pitch;
            ApplyVolumeAndPitch();
        }
    }

    public void SetLoop(bool loop)
    {
        _loop = loop;
        // Music is a struct passed by value to Raylib, so a running stream sees the change at the
        // next Update; a one-shot goes by _loop instead.
        _music.Looping = loop;
    }

    /// <summary>Feeds the stream and notices the end of a one-shot.</summary>
    public void Update()
    {
        // Without the pause check a paused one-shot would look finished and be ended or restarted.
        if (!IsPlaying || _paused)
        {
            return;
        }
        if (_hasMusic)
        {
            Rl.UpdateMusicStream(_music);
            // Turns false once a stream switched off looping by SetLoop(false) has played to its
            // end.
            IsPlaying = Rl.IsMusicStreamPlaying(_music);
        }
        else if (_hasAlias && !Rl.IsSoundPlaying(_alias))
        {
            // A one-shot switched to looping after it started restarts when it ends.
            if (_loop)
            {
                Rl.PlaySound(_alias);
            }
            else
            {
                // The finished alias stays loaded until the next Play, Stop or Dispose.
                IsPlaying = false;
            }
        }
    }

    public void Dispose()
    {
        Stop();
        device.Remove(this);
    }

    private void ApplyVolumeAndPitch()
    {
        if (_hasMusic)
        {
            Rl.SetMusicVolume(_music, _volume);
            Rl.SetMusicPitch(_music, _pitch);
        }
        else if (_hasAlias)
        {
            Rl.SetSoundVolume(_alias, _volume);
            Rl.SetSoundPitch(_alias, _pitch);
        }
    }

    /// <summary>
    /// Leaves IsPlaying to the callers; the flags make a repeated call do nothing.
    /// </summary>
    private void Release()
    {
        if (_hasMusic)
        {
            Rl.StopMusicStream(_music);
            Rl.UnloadMusicStream(_music);
            _hasMusic = false;
        }
        if (_hasAlias)
        {
            Rl.StopSound(_alias);
            Rl.UnloadSoundAlias(_alias);
            _hasAlias = false;
        }
    }
}
