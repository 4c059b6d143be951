// The game's sound glue over the sound manager and the game's own sound files.
using DivavAro.Core;
using Engine.Audio;

namespace Game.Tests.Core;

/// <summary>
/// Plays music and effects through the GameSound singleton and inspects the audio sources on the
/// sound manager's object. The fixture must be built first, because it places the manager that
/// GameSound plays through, or leaves it out for the silent case.
/// </summary>
public sealed class GameSoundTests
{
    [Fact]
    public void The_background_music_loops_at_full_volume_from_the_game_content()
    {
        using var fixture = new CoreFixture(withSoundManager: true);

        GameSound.I.PlayMusic(Define.SoundPath.BGM);

        // GetComponent returns the music source, which the effect test uses to show that effects
        // play elsewhere.
        var music = fixture.Sound!.GetComponent<AudioSource>()!;
        Assert.Equal("Sounds/Music/BGM", music.Clip?.Name);
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.Equal((1f, 1f), (music.Volume, music.Pitch));
    }

    /// <summary>
    /// The calls are wrapped in lambdas so that GameSound is touched only after the test has built
    /// its fixture.
    /// </summary>
    public static TheoryData<Action, string> Effects => new()
    {
        { () => GameSound.I.PlayButtonClick(), Define.SoundPath.CLICK_SELECT },
        { () => GameSound.I.PlayButtonBackClick(), Define.SoundPath.CLICK_BACK },
        { () => GameSound.I.PlaySFX(Define.SoundPath.PURCHASE_ITEM), Define.SoundPath.PURCHASE_ITEM },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_play_once_on_an_effect_source(Action play, string path)
    {
        using var fixture = new CoreFixture(withSoundManager: true);

        play();

        // Single also fails when no source or more than one is playing.
        var source = fixture.Sound!.SceneObject.Components.OfType<AudioSource>().Single(static s => s.IsPlaying);
        Assert.Equal("Sounds/" + path, source.Clip?.Name);
        Assert.False(source.Loop);
        Assert.NotSame(fixture.Sound.GetComponent<AudioSource>(), source);
    }

    [Fact]
    public void Without_a_sound_manager_nothing_is_played()
    {
        using var fixture = new CoreFixture();

        // Must return quietly, as an exception here would fail the test.
        GameSound.I.PlayMusic(Define.SoundPath.BGM);

        Assert.Null(GameSound.I.PlaySFX(Define.SoundPath.CLICK_SELECT));
    }
}
