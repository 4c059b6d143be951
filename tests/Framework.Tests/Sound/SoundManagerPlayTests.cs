// The sound manager's sources: the effect pool, the music source, resource paths and sound assets.
using Engine.Audio;
using Halvex;

namespace Framework.Tests.Sound;

/// <summary>
/// Covers how the manager hands out its audio sources and what it puts on them. One source carries
/// music and ten form the effect pool; a play takes a free effect source or returns null when none
/// is left, and a source is free again once its clip ends. Tests play through clips, resource paths
/// or sound assets, then inspect the returned source or the fixture's Music. Where a clip has to
/// end, the headless clock is run just past its length.
/// </summary>
public sealed class SoundManagerPlayTests
{
    [Fact]
    public void Eleven_effects_in_one_frame_play_ten_and_the_pool_frees_as_clips_end()
    {
        using var fixture = new SoundFixture();
        fixture.Headless.Step();
        var click = fixture.Clip("Sounds/SFX/click");

        // ToList makes all eleven plays happen here and once; a lazy query would play again each
        // time it was enumerated.
        var sources = Enumerable.Range(0, 11).Select(_ => fixture.Manager.PlaySFX(click)).ToList();

        Assert.All(sources.Take(10), source => Assert.True(source!.IsPlaying));
        Assert.Equal(10, sources.Take(10).Distinct().Count());
        // The eleventh play is refused with null and does not cut off a running effect.
        Assert.Null(sources[10]);
        Assert.False(fixture.Manager.TryGetSFXAudioSource(out _));

        fixture.Headless.RunFor(SoundFixture.EffectSeconds + 0.05);
        // After 0.55 seconds the 0.5 second clips are over, and the search starts again from the
        // first source.
        Assert.Same(sources[0], fixture.Manager.PlaySFX(click));
        // One music source plus ten effect sources: neither the refused play nor the later one
        // added another.
        Assert.Equal(11, fixture.Manager.SceneObject.Components.OfType<AudioSource>().Count());
    }

    [Fact]
    public void Music_goes_to_the_music_group_and_effects_to_the_effect_group()
    {
        using var fixture = new SoundFixture();
        var sources = fixture.Manager.SceneObject.Components.OfType<AudioSource>().ToList();

        Assert.Same(fixture.Mixer.FindGroup("Music"), sources[0].OutputAudioMixerGroup);
        // Skips the music source, which comes first in component order.
        Assert.All(sources.Skip(1), source => Assert.Same(fixture.Mixer.FindGroup("SFX"), source.OutputAudioMixerGroup));
        Assert.All(sources, source => Assert.False(source.IsPlaying));
    }

    [Fact]
    public void Playing_music_replaces_the_track_and_sets_the_source_up()
    {
        using var fixture = new SoundFixture();
        fixture.Manager.PlayMusicResource("Music/BGM");
        // Every optional setting differs from what the first play left, so a setting that was not
        // applied would show.
        fixture.Manager.PlayMusicResource("Music/Other", loop: false, volume: 0.4f, pitch: 1.2f, ignoreListnerPause: true, ignoreLisnerVolume: true);

        var music = fixture.Music;
        Assert.Equal("Sounds/Music/Other", music.Clip!.Name);
        Assert.True(music.IsPlaying);
        Assert.False(music.Loop);
        Assert.Equal(0.4f, music.Volume);
        Assert.Equal(1.2f, music.Pitch);
        Assert.True(music.IgnoreListenerPause);
        Assert.True(music.IgnoreListenerVolume);
    }

    [Fact]
    public void A_path_naming_no_clip_gives_a_silent_source_and_no_report()
    {
        using var fixture = new SoundFixture();
        // Taken before the play, so lines logged while the host started do not count.
        int lines = fixture.Headless.Host.Log.Recent.Count;

        var source = fixture.Manager.PlaySFXResource("SFX/missing");

        Assert.NotNull(source);
        // The caller still gets a source, with an empty clip. A missing sound asset, by contrast,
        // throws.
        Assert.Null(source.Clip);
        Assert.False(source.IsPlaying);
        Assert.Equal(lines, fixture.Headless.Host.Log.Recent.Count);
    }

    [Fact]
    public void A_sound_asset_gives_its_clip_and_scales_its_volume_and_pitch()
    {
        using var fixture = new SoundFixture();
        fixture.WriteFile("Sounds/SFX/click_asset.json", """{"clip":"Sounds/SFX/click","volume":0.5,"pitch":0.8}""");

        // The scales multiply the asset's own values: volume 0.5 * 0.5 = 0.25 and pitch 0.8 * 2 =
        // 1.6.
        var source = fixture.Manager.PlaySFXResourceSO("SFX/click_asset", volumeScale: 0.5f, pitchScale: 2);

        Assert.Equal("Sounds/SFX/click", source!.Clip!.Name);
        Assert.Equal(0.25f, source.Volume, 5);
        Assert.Equal(1.6f, source.Pitch, 5);
    }

    [Fact]
    public void A_random_pitch_asset_draws_each_pitch_from_its_range()
    {
        using var fixture = new SoundFixture();
        // The fixed pitch of 5 lies far outside the range on purpose: if it were used, the scaled
        // pitch would be 10.
        var asset = new SoundSO { clip = fixture.Clip("Sounds/SFX/click"), pitch = 5, randomPitch = true, minRandomPitch = 0.9f, maxRandomPitch = 1.1f };

        // Ten plays just fill the pool, so none of them returns null. The scale applies after the
        // draw, turning 0.9 to 1.1 into 1.8 to 2.2.
        var pitches = Enumerable.Range(0, 10).Select(_ => asset.PlaySFX(pitchScale: 2)!.Pitch).ToList();

        Assert.All(pitches, pitch => Assert.InRange(pitch, 1.8f, 2.2f));
        // More than one value shows that the pitch is drawn per play and not once per asset.
        Assert.True(pitches.Distinct().Count() > 1);
    }

    [Fact]
    public void A_path_naming_no_sound_asset_is_an_error_for_the_caller()
    {
        using var fixture = new SoundFixture();
        Assert.Throws<FileNotFoundException>(() => fixture.Manager.PlayMusicResourceSO("Music/missing_asset"));
    }

    [Fact]
    public void Clearing_stopped_sounds_keeps_only_the_clips_still_playing()
    {
        using var fixture = new SoundFixture();
        fixture.Manager.PlayMusicResource("Music/BGM");
        var first = fixture.Manager.PlaySFXResource("SFX/click")!;
        var ended = fixture.Manager.PlaySFXResource("SFX/click")!;
        fixture.Headless.RunFor(SoundFixture.EffectSeconds + 0.05);
        // Both effects have ended, so this play reuses the first source and leaves the second
        // stopped with its old clip.
        var playing = fixture.Manager.PlaySFXResource("SFX/click")!;
        Assert.Same(first, playing);
        // The end of a clip does not clear it from the source, so the null found below is the work
        // of ClearStoppedSound.
        Assert.NotNull(ended.Clip);

        fixture.Manager.ClearStoppedSound();

        Assert.NotNull(fixture.Music.Clip);
        Assert.NotNull(playing.Clip);
        Assert.Null(ended.Clip);
    }
}
