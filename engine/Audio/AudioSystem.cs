// AudioSystem: the audio of one host: its device (silent and clock-driven until the backend
// installs a real one), the listener, clips loaded by resource path and the live sources,
// whose volume and pause state it pushes to the device once per frame, after LateUpdate.
using Engine.Hosting;

namespace Engine.Audio;

public sealed class AudioSystem : IFrameSystem
{
    private readonly GameHost _host;
    private readonly List<AudioSource> _sources = [];
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private bool _voicesCreated;

    internal AudioSystem(GameHost host)
    {
        _host = host;
        Device = new HeadlessAudioDevice(host.Time);
    }

    public IAudioDevice Device { get; private set; }

    public AudioListener Listener { get; } = new();

    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Installs the backend's device; only before the first source exists.</summary>
    public void UseDevice(IAudioDevice device)
    {
        ArgumentNullException.ThrowIfNull(device);
        if (_voicesCreated)
        {
            throw new InvalidOperationException("Install the audio device before any AudioSource is created.");
        }
        Device = device;
    }

    /// <summary>The clip at <paramref name="resourcePath"/> ("Sounds/SFX/click", a .wav, .ogg or .qoa file), or null when
    /// there is none or it cannot be read (logged once). Clips are loaded once and kept.</summary>
    public AudioClip? LoadClip(string resourcePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(resourcePath);
        if (!_clips.TryGetValue(resourcePath, out var clip))
        {
            clip = ReadClip(resourcePath);
            _clips.Add(resourcePath, clip);
        }
        return clip;
    }

    void IFrameSystem.RunFrame(GameHost host) => Update();

    private void Update()
    {
        for (int i = 0; i < _sources.Count; i++)
        {
            _sources[i].PushState(Listener);
        }
        Device.Update();
    }

    internal IAudioVoice Attach(AudioSource source)
    {
        _voicesCreated = true;
        _sources.Add(source);
        return Device.CreateVoice();
    }

    internal void Detach(AudioSource source) => _sources.Remove(source);

    private AudioClip? ReadClip(string resourcePath)
    {
        string? file = _host.Content.Find(resourcePath, ".wav", ".ogg", ".qoa");
        if (file is null)
        {
            return null;
        }
        try
        {
            return AudioClip.FromFile(resourcePath, file);
        }
        catch (Exception exception) when (exception is InvalidDataException or EndOfStreamException or IOException)
        {
            _host.Log.Error($"Sound {file} cannot be read: {exception.Message}");
            return null;
        }
    }
}
