// Fades of the music and effect sources: linear, on real time, and a stop fade that outlives later plays.

namespace Framework.Tests.Sound;

/// <summary>
/// Follows the volume of a source while a fade runs, by starting a play or stop on the fixture's
/// manager and advancing the headless clock part of the way, then to or past the end. Values read
/// in mid-fade are compared to one decimal, finished ones more closely. Each test owns its fixture,
/// so no fade carries over into the next.
/// </summary>
public sealed class SoundManagerFadeTests
{
    [Fact]
    public void A_music_fade_in_runs_on_real_time_while_the_game_is_stopped()
    {
        using var fixture = new SoundFixture();
        // With game time frozen, only a fade that counts real time can move the volume.
        fixture.Headless.Host.Time.TimeScale = 0;

        fixture.Manager.PlayMusicResource("Music/BGM", fadeTime: 2);
        Assert.Equal(0f, fixture.Music.Volume);
        Assert.True(fixture.Music.IsPlaying);

        fixture.Headless.RunFor(1);
        // One second of a two second fade is half way to the default volume of 1.
        Assert.Equal(0.5f, fixture.Music.Volume, 1);
        fixture.Headless.RunFor(1);
        Assert.Equal(1f, fixture.Music.Volume, 4);
    }

    [Fact]
    public void An_effect_fade_rises_to_its_own_volume()
    {
        using var fixture = new SoundFixture();
        var source = fixture.Manager.PlaySFXResource("SFX/click", volume: 0.6f, fadeTime: 0.25f)!;

        // Runs 0.05 seconds past the fade, so the check also shows that the volume stays at 0.6
        // and does not go on to 1.
        fixture.Headless.RunFor(0.3);

        Assert.Equal(0.6f, source.Volume, 5);
    }

    [Fact]
    public void Stopping_with_a_fade_lowers_the_volume_linearly_then_stops()
    {
        using var fixture = new SoundFixture();
        fixture.Manager.PlayMusicResource("Music/BGM", volume: 0.8f);

        fixture.Manager.StopMusic(1);
        fixture.Headless.RunFor(0.5);
        // Half of the one second fade has passed, so 0.8 has dropped to 0.4 and the source must
        // still be playing.
        Assert.Equal(0.4f, fixture.Music.Volume, 1);
        Assert.True(fixture.Music.IsPlaying);

        fixture.Headless.RunFor(0.55);
        Assert.False(fixture.Music.IsPlaying);
    }

    [Fact]
    public void Stopping_without_a_fade_stops_at_once()
    {
        using var fixture = new SoundFixture();
        fixture.Manager.PlayMusicResource("Music/BGM");

        fixture.Manager.StopMusic(0);

        Assert.False(fixture.Music.IsPlaying);
    }

    [Fact]
    public void Music_started_during_a_stop_fade_is_stopped_when_the_fade_ends()
    {
        using var fixture = new SoundFixture();
        fixture.Manager.PlayMusicResource("Music/BGM");
        fixture.Manager.StopMusic(1);
        fixture.Headless.RunFor(0.5);

        fixture.Manager.PlayMusicResource("Music/Other");
        Assert.True(fixture.Music.IsPlaying);
        // The old fade began 0.5 seconds before the new track, so at 1.05 seconds it has ended and
        // takes that track with it.
        fixture.Headless.RunFor(0.55);

        Assert.False(fixture.Music.IsPlaying);
        // Stopping leaves the clip on the source, which shows that the second track really was the
        // one stopped.
        Assert.Equal("Sounds/Music/Other", fixture.Music.Clip!.Name);
    }
}
