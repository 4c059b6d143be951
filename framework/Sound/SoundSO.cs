// SoundSO: a designer-authored sound: a clip with its volume and pitch, or a random pitch range.
// Stored under the content folder as JSON: {"clip":"Sounds/SFX/click_select","volume":1,"pitch":1,
// "randomPitch":false,"minRandomPitch":1,"maxRandomPitch":1}; the clip is a full resource path.
using Engine;
using Engine.Audio;
using Engine.Json;

namespace Halvex;

public sealed class SoundSO
{
    public AudioClip? clip;
    public float volume = 1;
    public float pitch = 1;
    public bool randomPitch;
    public float minRandomPitch = 1;
    public float maxRandomPitch = 1;

    /// <summary>The asset stored at <paramref name="resourcePath"/> (".json"); throws <see cref="FileNotFoundException"/>
    /// when there is none. A clip path naming no sound leaves <see cref="clip"/> empty.</summary>
    public static SoundSO Load(GameHost host, string resourcePath)
    {
        ArgumentNullException.ThrowIfNull(host);
        string file = host.Content.Find(resourcePath, ".json")
            ?? throw new FileNotFoundException($"No sound asset at {resourcePath}.json.", resourcePath + ".json");
        var stored = JsonUtility.FromJson<StoredSound>(File.ReadAllText(file));
        return new SoundSO
        {
            clip = string.IsNullOrEmpty(stored.clip) ? null : host.Audio.LoadClip(stored.clip),
            volume = stored.volume,
            pitch = stored.pitch,
            randomPitch = stored.randomPitch,
            minRandomPitch = stored.minRandomPitch,
            maxRandomPitch = stored.maxRandomPitch,
        };
    }

    public void PlayMusic(bool loop = true, float volumeScale = 1, float pitchScale = 1,
        bool ignoreListnerPause = false, bool ignoreLisnerVolume = false, float fadeTime = 0) =>
        Manager.PlayMusic(this, loop, volumeScale, pitchScale, ignoreListnerPause, ignoreLisnerVolume, fadeTime);

    public AudioSource? PlaySFX(bool loop = false, float volumeScale = 1, float pitchScale = 1,
        bool ignoreListnerPause = false, bool ignoreLisnerVolume = false, float fadeTime = 0) =>
        Manager.PlaySFX(this, loop, volumeScale, pitchScale, ignoreListnerPause, ignoreLisnerVolume, fadeTime);

    private static SoundManager Manager =>
        SoundManager.I ?? throw new InvalidOperationException("No SoundManager is in the scene to play the sound.");

    // The file's layout: the asset with the clip as its resource path.
    private sealed class StoredSound
    {
        public string clip = "";
        public float volume = 1;
        public float pitch = 1;
        public bool randomPitch = false;
        public float minRandomPitch = 1;
        public float maxRandomPitch = 1;
    }
}
