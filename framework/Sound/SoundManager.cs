// SoundManager: one music source and a fixed pool of effect sources on the manager's object,
// volume fades on real time, and the player's music and sound switches and volumes driving the
// two exposed volume parameters of the audio mixer.
using System.Collections;
using Engine;
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using Engine.Json;
using Engine.Tweens;

namespace Halvex;

public sealed class SoundManager : SingletonMono<SoundManager>, ISaveable
{
    public const string MUSIC_VOLUME_KEY = "MusicVolume";
    public const string SFX_VOLUME_KEY = "SFXVolume";
    public const string MUSIC_GROUP_NAME = "Music";
    public const string SFX_GROUP_NAME = "SFX";
    public const string DEFAULT_RESOURCE_ROOT_PATH = "Sounds";
    public const int DEFAULT_SFX_AUDIO_SOURCE_COUNT = 10;

    /// <summary>The random stream of the pitch variations, apart from the game's draws.</summary>
    public const string RANDOM_STREAM = "sound";

    // 20 × log10 of this is −80 dB, the mixer's silence.
    private const float MIN_MIXER_VOLUME = 0.0001f;

    private readonly List<AudioSource> _sfxAudioSources = [];
    private SaveData _saveData = new();
    private AudioMixer? _audioMixer;
    private AudioMixerGroup? _musicMixerGroup;
    private AudioMixerGroup? _sfxMixerGroup;
    private int _sfxAudioSourceCount = DEFAULT_SFX_AUDIO_SOURCE_COUNT;
    private string _resourceRootPath = DEFAULT_RESOURCE_ROOT_PATH;
    private AudioSource? _musicAudioSource;

    public static event Action<float>? OnMusicVolumeChanged
    {
        add => FlowEvents.OnMusicVolumeChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnMusicVolumeChanged -= value;
    }
    public static event Action<float>? OnSfxVolumeChanged
    {
        add => FlowEvents.OnSfxVolumeChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnSfxVolumeChanged -= value;
    }
    public static event Action<bool>? OnMusicStatusChanged
    {
        add => FlowEvents.OnMusicStatusChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnMusicStatusChanged -= value;
    }
    public static event Action<bool>? OnSfxStatusChanged
    {
        add => FlowEvents.OnSfxStatusChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnSfxStatusChanged -= value;
    }

    public string SaveKey => "SoundManager";

    public bool DataChanged { get; set; }

    /// <summary>The effects group, for sources of a view's own that play effects.</summary>
    public AudioMixerGroup? SFXMixerGroup => _sfxMixerGroup;

    public bool MusicStatus
    {
        get => _saveData.musicStatus;
        set
        {
            if (value == _saveData.musicStatus)
            {
                return;
            }
            _saveData.musicStatus = value;
            UpdateMusicMixerVolume();
            OwnEvents.OnMusicStatusChanged?.Invoke(value);
            DataChanged = true;
        }
    }

    public bool SFXStatus
    {
        get => _saveData.sfxStatus;
        set
        {
            if (value == _saveData.sfxStatus)
            {
                return;
            }
            _saveData.sfxStatus = value;
            UpdateSFXMixerVolume();
            OwnEvents.OnSfxStatusChanged?.Invoke(value);
            DataChanged = true;
        }
    }

    public float MusicVolume
    {
        get => _saveData.musicVolume;
        set
        {
            if (value == _saveData.musicVolume)
            {
                return;
            }
            _saveData.musicVolume = value;
            UpdateMusicMixerVolume();
            OwnEvents.OnMusicVolumeChanged?.Invoke(value);
            DataChanged = true;
        }
    }

    public float SFXVolume
    {
        get => _saveData.sfxVolume;
        set
        {
            if (value == _saveData.sfxVolume)
            {
                return;
            }
            _saveData.sfxVolume = value;
            UpdateSFXMixerVolume();
            OwnEvents.OnSfxVolumeChanged?.Invoke(value);
            DataChanged = true;
        }
    }

    /// <summary>Places a manager on a new object under <paramref name="parent"/> with its
    /// designer data. The object wakes only once the data is set, so the sources are made and routed with it.
    /// Without a mixer the standard one of <see cref="CreateMixer"/> is used.</summary>
    public static SoundManager Create(SceneObject parent, AudioMixer? audioMixer = null,
        string resourceRootPath = DEFAULT_RESOURCE_ROOT_PATH, int sfxAudioSourceCount = DEFAULT_SFX_AUDIO_SOURCE_COUNT) =>
        Place(new SceneObject(nameof(SoundManager), parent), audioMixer, resourceRootPath, sfxAudioSourceCount);

    /// <summary>As <see cref="Create(SceneObject, AudioMixer?, string, int)"/>, on a new root object of <paramref name="host"/>.</summary>
    public static SoundManager Create(GameHost host, AudioMixer? audioMixer = null,
        string resourceRootPath = DEFAULT_RESOURCE_ROOT_PATH, int sfxAudioSourceCount = DEFAULT_SFX_AUDIO_SOURCE_COUNT) =>
        Place(new SceneObject(host, nameof(SoundManager)), audioMixer, resourceRootPath, sfxAudioSourceCount);

    private static SoundManager Place(SceneObject sceneObject, AudioMixer? audioMixer, string resourceRootPath, int sfxAudioSourceCount)
    {
        ArgumentNullException.ThrowIfNull(resourceRootPath);
        ArgumentOutOfRangeException.ThrowIfNegative(sfxAudioSourceCount);
        sceneObject.SetActive(false);
        var manager = sceneObject.AddComponent<SoundManager>();
        manager._audioMixer = audioMixer ?? CreateMixer();
        manager._musicMixerGroup = manager._audioMixer.FindGroup(MUSIC_GROUP_NAME);
        manager._sfxMixerGroup = manager._audioMixer.FindGroup(SFX_GROUP_NAME);
        manager._resourceRootPath = resourceRootPath;
        manager._sfxAudioSourceCount = sfxAudioSourceCount;
        sceneObject.SetActive(true);
        return manager;
    }

    /// <summary>The game's mixer: "Music" and "SFX" groups under Master, their volumes exposed as
    /// <see cref="MUSIC_VOLUME_KEY"/> and <see cref="SFX_VOLUME_KEY"/>.</summary>
    public static AudioMixer CreateMixer()
    {
        var mixer = new AudioMixer("SoundMixer");
        mixer.ExposeVolume(MUSIC_VOLUME_KEY, mixer.AddGroup(MUSIC_GROUP_NAME));
        mixer.ExposeVolume(SFX_VOLUME_KEY, mixer.AddGroup(SFX_GROUP_NAME));
        return mixer;
    }

    public void PlayMusic(SoundSO soundSO, bool loop = true, float volumeScale = 1, float pitchScale = 1,
        bool ignoreListnerPause = false, bool ignoreLisnerVolume = false, float fadeTime = 0)
    {
        ArgumentNullException.ThrowIfNull(soundSO);
        PlayMusic(soundSO.clip, loop, soundSO.volume * volumeScale, PitchOf(soundSO) * pitchScale, ignoreListnerPause, ignoreLisnerVolume, fadeTime);
    }

    /// <summary>Plays on the music source, replacing whatever it played.</summary>
    public void PlayMusic(AudioClip? clip, bool loop = true, float volume = 1, float pitch = 1,
        bool ignoreListnerPause = false, bool ignoreLisnerVolume = false, float fadeTime = 0) =>
        PlaySound(MusicSource, clip, loop, volume, pitch, ignoreListnerPause, ignoreLisnerVolume, fadeTime);

    /// <summary>Stops the music, at once or after fading it out over <paramref name="fadeTime"/> seconds of real
    /// time. The fade is not cancelled by a later play: music started during it stops when it ends.</summary>
    public void StopMusic(float fadeTime = 0)
    {
        var music = MusicSource;
        if (fadeTime <= 0)
        {
            music.Stop();
            return;
        }
        FadeVolume(music, 0, fadeTime, music.Stop);
    }

    public AudioSource? PlaySFX(SoundSO soundSO, bool loop = false, float volumeScale = 1, float pitchScale = 1,
        bool ignoreListnerPause = false, bool ignoreLisnerVolume = false, float fadeTime = 0)
    {
        ArgumentNullException.ThrowIfNull(soundSO);
        return PlaySFX(soundSO.clip, loop, soundSO.volume * volumeScale, PitchOf(soundSO) * pitchScale, ignoreListnerPause, ignoreLisnerVolume, fadeTime);
    }

    /// <summary>Plays on the first free effect source and gives it; null (and nothing is played) when every
    /// source is busy: a playing effect is never cut off.</summary>
    public AudioSource? PlaySFX(AudioClip? clip, bool loop = false, float volume = 1, float pitch = 1,
        bool ignoreListnerPause = false, bool ignoreLisnerVolume = false, float fadeTime = 0)
    {
        if (!TryGetSFXAudioSource(out var source))
        {
            return null;
        }
        PlaySound(source, clip, loop, volume, pitch, ignoreListnerPause, ignoreLisnerVolume, fadeTime);
        return source;
    }

    /// <summary>The first effect source, in creation order, that is not playing.</summary>
    public bool TryGetSFXAudioSource(out AudioSource source)
    {
        source = _sfxAudioSources.Find(static s => !s.IsPlaying)!;
        return source is not null;
    }

    /// <summary>Sets up <paramref name="source"/> and plays; with a fade the volume rises linearly from 0 over
    /// <paramref name="fadeTime"/> seconds of real time.</summary>
    public void PlaySound(AudioSource source, AudioClip? clip, bool loop, float volume, float pitch,
        bool ignoreListnerPause, bool ignoreLisnerVolume, float fadeTime)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Clip = clip;
        source.Loop = loop;
        source.Pitch = pitch;
        source.IgnoreListenerPause = ignoreListnerPause;
        source.IgnoreListenerVolume = ignoreLisnerVolume;
        if (fadeTime <= 0)
        {
            source.Volume = volume;
        }
        else
        {
            source.Volume = 0;
            FadeVolume(source, volume, fadeTime, null);
        }
        source.Play();
    }

    /// <summary>Plays the sound asset at <paramref name="soundSOPath"/> under the resource folder; a path that names
    /// no asset throws, since the asset's volume and pitch are needed.</summary>
    public void PlayMusicResourceSO(string soundSOPath, bool loop = true, float volumeScale = 1, float pitchScale = 1,
        bool ignoreListnerPause = false, bool ignoreLisnerVolume = false, float fadeTime = 0) =>
        PlayMusic(LoadSoundSO(soundSOPath), loop, volumeScale, pitchScale, ignoreListnerPause, ignoreLisnerVolume, fadeTime);

    /// <summary>Plays the clip at <paramref name="audioClipPath"/> under the resource folder ("Music/BGM"); a path
    /// that names no clip plays nothing, silently.</summary>
    public void PlayMusicResource(string audioClipPath, bool loop = true, float volume = 1, float pitch = 1,
        bool ignoreListnerPause = false, bool ignoreLisnerVolume = false, float fadeTime = 0) =>
        PlayMusic(LoadClip(audioClipPath), loop, volume, pitch, ignoreListnerPause, ignoreLisnerVolume, fadeTime);

    public AudioSource? PlaySFXResourceSO(string soundSOPath, bool loop = false, float volumeScale = 1, float pitchScale = 1,
        bool ignoreListnerPause = false, bool ignoreLisnerVolume = false, float fadeTime = 0) =>
        PlaySFX(LoadSoundSO(soundSOPath), loop, volumeScale, pitchScale, ignoreListnerPause, ignoreLisnerVolume, fadeTime);

    public AudioSource? PlaySFXResource(string audioClipPath, bool loop = false, float volume = 1, float pitch = 1,
        bool ignoreListnerPause = false, bool ignoreLisnerVolume = false, float fadeTime = 0) =>
        PlaySFX(LoadClip(audioClipPath), loop, volume, pitch, ignoreListnerPause, ignoreLisnerVolume, fadeTime);

    /// <summary>Lets go of the clip of every source that is not playing.</summary>
    public void ClearStoppedSound()
    {
        ClearIfStopped(MusicSource);
        _sfxAudioSources.ForEach(ClearIfStopped);
    }

    /// <summary>Creates the music source and the effect pool on this object, once.</summary>
    public void InitAudioSources()
    {
        if (_musicAudioSource is not null)
        {
            return;
        }
        _musicAudioSource = CreateSource(_musicMixerGroup);
        for (int i = 0; i < _sfxAudioSourceCount; i++)
        {
            _sfxAudioSources.Add(CreateSource(_sfxMixerGroup));
        }
    }

    public void UpdateMusicMixerVolume() =>
        _audioMixer?.SetFloat(MUSIC_VOLUME_KEY, ToDecibels(_saveData.musicStatus, _saveData.musicVolume));

    public void UpdateSFXMixerVolume() =>
        _audioMixer?.SetFloat(SFX_VOLUME_KEY, ToDecibels(_saveData.sfxStatus, _saveData.sfxVolume));

    public object GetData() => _saveData;

    /// <summary>Takes the stored switches and volumes ("" gives the defaults) and applies them to the mixer,
    /// without raising the change events or marking the record changed.</summary>
    public void SetData(string data)
    {
        _saveData = string.IsNullOrEmpty(data) ? new SaveData() : JsonUtility.FromJson<SaveData>(data);
        UpdateMusicMixerVolume();
        UpdateSFXMixerVolume();
    }

    public void OnAllDataLoaded()
    {
        // The sound settings need nothing from the other records.
    }

    protected override void Awake()
    {
        base.Awake();
        if (ReferenceEquals(I, this))
        {
            InitAudioSources();
        }
    }

    protected override void Start() => StartTask(CRApplyMixerVolumes());

    private AudioSource MusicSource => _musicAudioSource ?? throw new InvalidOperationException(
        "The sound manager has not woken yet: it makes its sources when its object first becomes active, after the scene that places it is built.");

    private static float ToDecibels(bool status, float volume) =>
        Decibels.FromGain(status ? Math.Clamp(volume, MIN_MIXER_VOLUME, 1f) : MIN_MIXER_VOLUME);

    private static void ClearIfStopped(AudioSource source)
    {
        if (!source.IsPlaying)
        {
            source.Clip = null;
        }
    }

    // The mixer takes no parameter changes before the first frame has run.
    private IEnumerator CRApplyMixerVolumes()
    {
        yield return null;
        UpdateMusicMixerVolume();
        UpdateSFXMixerVolume();
    }

    private AudioSource CreateSource(AudioMixerGroup? group)
    {
        var source = AddComponent<AudioSource>();
        source.OutputAudioMixerGroup = group;
        return source;
    }

    private float PitchOf(SoundSO soundSO) =>
        soundSO.randomPitch ? Host.RandomStream(RANDOM_STREAM).Range(soundSO.minRandomPitch, soundSO.maxRandomPitch) : soundSO.pitch;

    private string ResourcePath(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return _resourceRootPath.Length == 0 ? path : _resourceRootPath + "/" + path;
    }

    private AudioClip? LoadClip(string audioClipPath) => Host.Audio.LoadClip(ResourcePath(audioClipPath));

    private SoundSO LoadSoundSO(string soundSOPath) => SoundSO.Load(Host, ResourcePath(soundSOPath));

    // A linear tween on real time, so fades run on while the game's time scale is 0. It reads the
    // volume when it starts and is not cancelled by later plays on the same source.
    private static void FadeVolume(AudioSource source, float to, float seconds, Action? onComplete)
    {
        var fade = source.Host.Tweens.To(() => source.Volume, volume => source.Volume = volume, to, seconds)
            .SetEase(Ease.Linear)
            .SetUpdate(realTime: true)
            .SetTarget(source);
        if (onComplete is not null)
        {
            fade.OnComplete(onComplete);
        }
    }

    /// <summary>The player's sound settings; the field names are the stored layout.</summary>
    public sealed class SaveData
    {
        public bool musicStatus = true;
        public bool sfxStatus = true;
        public float musicVolume = 1;
        public float sfxVolume = 1;
    }

    // Subscriptions made through the static events go to the flow host's (none to remove without
    // one); raising uses the component's own host.
    private static StaticEvents FlowEvents => HostFlow.Require(nameof(SoundManager)).Services.Get<StaticEvents>();

    private StaticEvents OwnEvents => Host.Services.Get<StaticEvents>();

    // The static events of one host: each game (a test's, one of two side by side) has its own subscribers.
    private sealed class StaticEvents
    {
        public Action<float>? OnMusicVolumeChanged;
        public Action<float>? OnSfxVolumeChanged;
        public Action<bool>? OnMusicStatusChanged;
        public Action<bool>? OnSfxStatusChanged;
    }
}
