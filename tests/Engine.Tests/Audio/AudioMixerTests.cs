// Tests of the mixer: exposed parameters in decibels, nested group gains, unknown parameters.
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>
/// Checks how decibel settings turn into linear gains, through exposed parameter names and through
/// nested groups, and how unknown names are answered.
/// </summary>
public sealed class AudioMixerTests
{
    /// <summary>
    /// Gain follows 10^(dB / 20), so -6.0206 dB is about 0.5 and 20 dB is 10. The input is held to
    /// -80 to 20, which is why 40 also gives 10. At -80 the result must be 0, because the formula's
    /// 0.0001 would differ at four decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(20f, 10f)]
    [InlineData(40f, 10f)]
    public void An_exposed_parameter_sets_its_group_gain(float decibels, float gain)
    {
        var mixer = new AudioMixer("Main");
        var sfx = mixer.AddGroup("SFX");
        mixer.ExposeVolume("SFXVolume", sfx);

        Assert.True(mixer.SetFloat("SFXVolume", decibels));

        Assert.Equal(gain, sfx.Gain, 4);
        Assert.True(mixer.GetFloat("SFXVolume", out float read));
        Assert.Equal(Math.Clamp(decibels, -80, 20), read);
    }

    /// <summary>
    /// Master and Effects each halve the level while Clicks stays at 0 dB: 0.5 × 0.5 × 1 = 0.25.
    /// </summary>
    [Fact]
    public void A_group_gain_includes_every_parent()
    {
        var mixer = new AudioMixer("Main");
        var effects = mixer.AddGroup("Effects");
        var clicks = mixer.AddGroup("Clicks", effects);
        mixer.Master.VolumeDecibels = -6.0206f;
        effects.VolumeDecibels = -6.0206f;

        Assert.Equal(0.25f, clicks.Gain, 4);
    }

    [Fact]
    public void An_unknown_parameter_is_refused_and_changes_nothing()
    {
        var mixer = new AudioMixer("Main");
        mixer.ExposeVolume("MusicVolume", mixer.AddGroup("Music"));

        // The name differs from the exposed one only in case, so parameter names are
        // case-sensitive.
        Assert.False(mixer.SetFloat("musicvolume", -80));
        Assert.False(mixer.GetFloat("Other", out _));
        Assert.All(mixer.Groups, g => Assert.Equal(0, g.VolumeDecibels));
    }
}
