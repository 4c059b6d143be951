// GameSound: the game's one way to the sound manager: music and effects played by their paths
// under the sound folder (Define.SoundPath), and the two button clicks. Without a sound manager in
// the scene (screens built alone, as in tests) nothing is played.
using Engine.Audio;
using Halvex;

namespace DivavAro.Core;

public sealed class GameSound : Singleton<GameSound>
{
    /// <summary>Loops the music at <paramref name="soundPath"/> ("Music/BGM") at full volume, no fade.</summary>
    public void PlayMusic(string soundPath) =>
        SoundManager.I?.PlayMusicResource(soundPath, loop: true, volume: 1, pitch: 1, ignoreListnerPause: false, ignoreLisnerVolume: false, fadeTime: 0);

    /// <summary>Plays the effect at <paramref name="soundPath"/> once; the source used, or null when every
    /// effect source is busy or there is no sound manager.</summary>
    public AudioSource? PlaySFX(string soundPath) =>
        SoundManager.I?.PlaySFXResource(soundPath, loop: false, volume: 1, pitch: 1, ignoreListnerPause: false, ignoreLisnerVolume: false, fadeTime: 0);

    public void PlayButtonClick() => PlaySFX(Define.SoundPath.CLICK_SELECT);

    public void PlayButtonBackClick() => PlaySFX(Define.SoundPath.CLICK_BACK);
}
