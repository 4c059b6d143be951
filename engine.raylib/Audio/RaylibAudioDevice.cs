// RaylibAudioDevice: plays voices through the sound device. One-shot voices play aliases of a
// clip's sound loaded once; looping voices stream (seamless loops for music). When no device
// can be opened the game runs silently on a clock-driven device, after one warning.
using Engine.Audio;
using Engine.Logging;
using Engine.Timing;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly HeadlessAudioDevice? _silent;
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly List<RaylibVoice> _voices = [];

    public RaylibAudioDevice(Logger log, GameTime time)
    {
        ArgumentNullException.ThrowIfNull(log);
        Rl.InitAudioDevice();
        if (!Rl.IsAudioDeviceReady())
        {
            log.Warning("No sound device could be opened; the game runs silently.");
            _silent = new HeadlessAudioDevice(time);
        }
    }

    public bool IsAudible => _silent is null;

    public IAudioVoice CreateVoice()
    {
        if (_silent is not null)
        {
            return _silent.CreateVoice();
        }
        var voice = new RaylibVoice(this);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        _silent?.Update();
        for (int i = 0; i < _voices.Count; i++)
        {
            _voices[i].Update();
        }
    }

    public void Dispose()
    {
        if (_silent is not null)
        {
            return;
        }
        foreach (var voice in _voices.ToArray())
        {
            voice.Dispose();
        }
        foreach (var sound in _sounds.Values)
        {
            Rl.UnloadSound(sound);
        }
        _sounds.Clear();
        Rl.CloseAudioDevice();
    }

    /// <summary>The clip's samples, loaded on first use and kept until the device closes.</summary>
    internal Sound GetSound(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip.FilePath, out var sound))
        {
            sound = Rl.LoadSound(clip.FilePath);
            _sounds.Add(clip.FilePath, sound);
        }
        return sound;
    }

    internal void Remove(RaylibVoice voice) => _voices.Remove(voice);
}
