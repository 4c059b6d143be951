// Tests of sources on the headless device: playing time equals the clip length, loops, the
// listener's pause, and a pool of sources that frees up as clips end.
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>
/// Checks that audio sources on a headless device end, loop, pause and stop at the expected frame,
/// with no real sound output. The constructor writes two short waves through the fixture and runs
/// one frame; each test then takes its own sources, loads clips by path and moves time on by
/// stepping frames. A half-second clip lasts 30 frames, so one frame stands for 1/60 second and the
/// frame counts below follow from the clip lengths.
/// </summary>
public sealed class AudioSourceTests : IDisposable
{
    private readonly AudioFixture _fixture = new();

    public AudioSourceTests()
    {
        _fixture.WriteWave("half", 0.5);
        _fixture.WriteWave("quarter", 0.25);
        _fixture.Headless.Step();
    }

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData("Sounds/half", 30)]
    [InlineData("Sounds/quarter", 15)]
    public void A_source_plays_for_exactly_its_clip_length(string path, int frames)
    {
        var source = _fixture.CreateSource();
        source.Clip = _fixture.Audio.LoadClip(path);

        source.Play();
        // Stopping one frame short pins the end exactly: at frame 29 of 30 the source must still
        // play, and the next step must end it.
        _fixture.Headless.StepFrames(frames - 1);
        bool playingJustBefore = source.IsPlaying;
        _fixture.Headless.Step();

        Assert.True(playingJustBefore);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_pool_of_sources_hands_out_free_sources_as_clips_end()
    {
        var pool = Enumerable.Range(0, 3).Select(i => _fixture.CreateSource($"Sfx{i}")).ToList();
        var half = _fixture.Audio.LoadClip("Sounds/half");
        var quarter = _fixture.Audio.LoadClip("Sounds/quarter");
        // Gives the first source in pool order that is not playing, or null when all are busy, so
        // each PlayOn below takes the next index.
        AudioSource? TakeFree() => pool.Find(s => !s.IsPlaying);
        void PlayOn(AudioSource? source, AudioClip? clip)
        {
            source!.Clip = clip;
            source.Play();
        }

        PlayOn(TakeFree(), half);
        PlayOn(TakeFree(), quarter);
        PlayOn(TakeFree(), half);
        Assert.Null(TakeFree());

        // 15 frames end the quarter-second clip on pool[1], while both half-second clips are only
        // halfway through.
        _fixture.Headless.StepFrames(15);
        Assert.Same(pool[1], TakeFree());

        _fixture.Headless.StepFrames(15);
        Assert.All(pool, s => Assert.False(s.IsPlaying));
    }

    [Fact]
    public void A_looping_source_keeps_playing_until_stopped()
    {
        var source = _fixture.CreateSource();
        source.Clip = _fixture.Audio.LoadClip("Sounds/quarter");
        source.Loop = true;

        source.Play();
        // 100 frames cover six full passes of the 15-frame clip and part of a seventh, so a source
        // that failed to loop would have ended long before.
        _fixture.Headless.StepFrames(100);
        Assert.True(source.IsPlaying);

        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_listener_pause_holds_sources_that_do_not_ignore_it()
    {
        var held = _fixture.CreateSource("Held");
        var free = _fixture.CreateSource("Free");
        free.IgnoreListenerPause = true;
        foreach (var source in new[] { held, free })
        {
            source.Clip = _fixture.Audio.LoadClip("Sounds/quarter");
            source.Play();
        }

        _fixture.Audio.Listener.Pause = true;
        // 20 frames outlast the 15-frame clip: the free source ends, while the held one still
        // reports IsPlaying because a pause is not a stop.
        _fixture.Headless.StepFrames(20);
        Assert.True(held.IsPlaying);
        Assert.False(free.IsPlaying);

        _fixture.Audio.Listener.Pause = false;
        _fixture.Headless.StepFrames(15);
        Assert.False(held.IsPlaying);
    }

    [Fact]
    public void Without_a_clip_play_does_nothing()
    {
        var source = _fixture.CreateSource();
        source.Clip = _fixture.Audio.LoadClip("Sounds/none");

        source.Play();

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Changing_the_clip_or_disabling_stops_the_source()
    {
        var source = _fixture.CreateSource();
        source.Clip = _fixture.Audio.LoadClip("Sounds/half");
        source.Play();
        // Assigning another clip stops playback at once, with no frame in between, so Play is
        // needed again before the disabling half of the test.
        source.Clip = _fixture.Audio.LoadClip("Sounds/quarter");
        Assert.False(source.IsPlaying);

        source.Play();
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_heard_volume_multiplies_source_group_and_listener_unless_ignored()
    {
        var mixer = new AudioMixer("Main");
        var music = mixer.AddGroup("Music");
        mixer.ExposeVolume("MusicVolume", music);
        mixer.SetFloat("MusicVolume", -20);
        var source = _fixture.CreateSource();
        source.OutputAudioMixerGroup = music;
        source.Volume = 0.5f;
        _fixture.Audio.Listener.Volume = 0.5f;

        // A level of -20 dB is a factor of 0.1, so 0.5 source * 0.1 group * 0.5 listener = 0.025;
        // without the listener's factor it is 0.05.
        Assert.Equal(0.025f, source.EffectiveVolume, 5);
        source.IgnoreListenerVolume = true;
        Assert.Equal(0.05f, source.EffectiveVolume, 5);
    }
}
