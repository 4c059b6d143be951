// The player's switches and volumes: mixer levels, change events and the stored record.
using Engine.Json;
using Halvex;

namespace Framework.Tests.Sound;

/// <summary>
/// Checks how the music and effect settings travel from the manager's properties or stored JSON to
/// the decibel levels on the mixer. Setting a property to a new value raises a static event and
/// sets DataChanged, while SetData updates the same values without doing either. Levels are read
/// back through the fixture's Decibels. Some tests first put a level of 10 on the mixer, which no
/// volume setting yields, to tell a fresh write from a leftover.
/// </summary>
public sealed class SoundManagerVolumeTests
{
    /// <summary>
    /// The level is 20 * log10(volume) after clamping: 0.5 gives -6.0206, 0.25 gives -12.0412, and
    /// 1.5 is cut to 1 and gives 0. Volume 0 has no finite logarithm and maps to -80, the same
    /// level as switched off.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, -80f)]
    [InlineData(true, 1.5f, 0f)]
    [InlineData(true, 0.5f, -6.0206f)]
    [InlineData(true, 0.25f, -12.0412f)]
    [InlineData(false, 0.5f, -80f)]
    public void The_mixer_level_is_the_clamped_volume_in_decibels_or_silence_when_off(bool status, float volume, float decibels)
    {
        using var fixture = new SoundFixture();
        fixture.Manager.MusicVolume = volume;
        fixture.Manager.MusicStatus = status;
        fixture.Manager.SFXVolume = volume;
        fixture.Manager.SFXStatus = status;

        Assert.Equal(decibels, fixture.Decibels(SoundManager.MUSIC_VOLUME_KEY), 3);
        Assert.Equal(decibels, fixture.Decibels(SoundManager.SFX_VOLUME_KEY), 3);
    }

    [Fact]
    public void Switching_music_off_and_on_restores_the_previous_level_and_keeps_the_volume()
    {
        using var fixture = new SoundFixture();
        fixture.Manager.MusicVolume = 0.5f;

        fixture.Manager.MusicStatus = false;
        Assert.Equal(-80f, fixture.Decibels(SoundManager.MUSIC_VOLUME_KEY));
        // Switching off changes the mixer but not the stored volume, which is what lets switching
        // on restore the level.
        Assert.Equal(0.5f, fixture.Manager.MusicVolume);

        fixture.Manager.MusicStatus = true;
        Assert.Equal(-6.0206f, fixture.Decibels(SoundManager.MUSIC_VOLUME_KEY), 3);
        // The effect level has stayed at full volume throughout, so the music switch does not
        // touch it.
        Assert.Equal(0f, fixture.Decibels(SoundManager.SFX_VOLUME_KEY));
    }

    [Fact]
    public void A_change_raises_its_event_and_marks_the_record_and_an_equal_value_does_nothing()
    {
        using var fixture = new SoundFixture();
        var raised = new List<string>();
        void Volume(float value) => raised.Add("volume " + value);
        void Status(bool value) => raised.Add("status " + value);
        SoundManager.OnMusicVolumeChanged += Volume;
        SoundManager.OnSfxStatusChanged += Status;
        try
        {
            // These equal the values a new manager starts with, so they must raise nothing and
            // leave DataChanged false.
            fixture.Manager.MusicVolume = 1;
            fixture.Manager.SFXStatus = true;
            Assert.False(fixture.Manager.DataChanged);

            fixture.Manager.MusicVolume = 0.3f;
            fixture.Manager.SFXStatus = false;
        }
        finally
        {
            // The events are static and outlive the fixture. Without this removal, even after a
            // failed assertion, the handlers would go on receiving changes made by later tests.
            SoundManager.OnMusicVolumeChanged -= Volume;
            SoundManager.OnSfxStatusChanged -= Status;
        }
        // The exact list proves that the two equal assignments raised nothing and that each real
        // change raised its event once.
        Assert.Equal(["volume 0.3", "status False"], raised);
        Assert.True(fixture.Manager.DataChanged);
    }

    /// <summary>
    /// In the second row music is off with volume 0.25: the mixer gets -80 while the property still
    /// reads 0.25. The third row differs only in the switch, and the level becomes -12.0412.
    /// </summary>
    [Theory]
    [InlineData("", true, true, 1f, 1f, 0f, 0f)]
    [InlineData("""{"musicStatus":false,"sfxStatus":true,"musicVolume":0.25,"sfxVolume":0.5}""", false, true, 0.25f, 0.5f, -80f, -6.0206f)]
    [InlineData("""{"musicStatus":true,"sfxStatus":true,"musicVolume":0.25,"sfxVolume":0.5}""", true, true, 0.25f, 0.5f, -12.0412f, -6.0206f)]
    public void Loaded_settings_reach_the_mixer_without_events_or_a_change_mark(string data, bool music, bool sfx,
        float musicVolume, float sfxVolume, float musicDecibels, float sfxDecibels)
    {
        using var fixture = new SoundFixture();
        // Loading must overwrite these levels even where a loaded value equals the one the manager
        // already has.
        fixture.Mixer.SetFloat(SoundManager.MUSIC_VOLUME_KEY, 10);
        fixture.Mixer.SetFloat(SoundManager.SFX_VOLUME_KEY, 10);
        int events = 0;
        void Count(bool _) => events++;
        SoundManager.OnMusicStatusChanged += Count;
        try
        {
            fixture.Manager.SetData(data);
        }
        finally
        {
            SoundManager.OnMusicStatusChanged -= Count;
        }

        Assert.Equal((music, sfx, musicVolume, sfxVolume),
            (fixture.Manager.MusicStatus, fixture.Manager.SFXStatus, fixture.Manager.MusicVolume, fixture.Manager.SFXVolume));
        // Read without stepping the host, so SetData itself has to write the levels.
        Assert.Equal(musicDecibels, fixture.Decibels(SoundManager.MUSIC_VOLUME_KEY), 3);
        Assert.Equal(sfxDecibels, fixture.Decibels(SoundManager.SFX_VOLUME_KEY), 3);
        Assert.Equal(0, events);
        Assert.False(fixture.Manager.DataChanged);
    }

    [Fact]
    public void The_record_is_written_with_exactly_its_four_fields()
    {
        using var fixture = new SoundFixture();
        fixture.Manager.SFXVolume = 0.5f;
        var record = fixture.Manager.GetData();

        Assert.Equal("SoundManager", fixture.Manager.SaveKey);
        // Serialises by the record's runtime type. Comparing the text pins field names, their
        // order and the absence of further fields, which matters because SetData reads this same
        // shape.
        Assert.Equal("""{"musicStatus":true,"sfxStatus":true,"musicVolume":1,"sfxVolume":0.5}""", JsonUtility.ToJson(record, record.GetType()));
    }

    [Fact]
    public void The_settings_reach_the_mixer_one_frame_after_the_manager_starts()
    {
        using var fixture = new SoundFixture();
        fixture.Manager.SetData("""{"musicStatus":true,"sfxStatus":true,"musicVolume":0.5,"sfxVolume":1}""");
        // Something else (the mixer asset's own snapshot) set the level before the first frames ran.
        fixture.Mixer.SetFloat(SoundManager.MUSIC_VOLUME_KEY, 10);

        // After the first frame the foreign level is still there; the manager writes its own
        // during the second, turning 10 into the -6.0206 of volume 0.5.
        fixture.Headless.Step();
        Assert.Equal(10f, fixture.Decibels(SoundManager.MUSIC_VOLUME_KEY));
        fixture.Headless.Step();
        Assert.Equal(-6.0206f, fixture.Decibels(SoundManager.MUSIC_VOLUME_KEY), 3);
    }
}
