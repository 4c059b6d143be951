// The sound wrapper: plays its asset as an effect or as music with its own settings, on every enable.
using Engine.Audio;
using Engine.Core;
using Halvex;

namespace Framework.Tests.Sound;

/// <summary>
/// Checks that SoundWrapper plays its SoundSO through the manager each time its object is enabled.
/// The wrapper is configured while inactive, then enabled, disabled and enabled again, and the
/// playing sources on the manager's object are compared.
/// </summary>
public sealed class SoundWrapperTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_auto_playing_wrapper_plays_at_every_enable_as_an_effect_or_as_music(bool isSFX)
    {
        using var fixture = new SoundFixture();
        var asset = new SoundSO { clip = fixture.Clip("Sounds/SFX/click"), volume = 0.5f };
        var sceneObject = new SceneObject(fixture.Headless.Host, "Wrapper");
        sceneObject.SetActive(false);
        var wrapper = sceneObject.AddComponent<SoundWrapper>();
        wrapper.SetSoundSO(asset);
        wrapper.isSFX = isSFX;
        wrapper.autoPlayAtEnable = true;
        wrapper.loop = true;
        wrapper.volumeScale = 0.5f;

        sceneObject.SetActive(true);
        // Taken as a list now, so the second enable cannot change what is checked below.
        var playing = PlayingSources(fixture);
        sceneObject.SetActive(false);
        sceneObject.SetActive(true);

        var source = Assert.Single(playing);
        Assert.Equal(isSFX, source != fixture.Music);
        Assert.True(source.Loop);
        // The asset volume times the wrapper's scale: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, source.Volume, 5);
        // The second enable adds another effect source beside the first, but music reuses its
        // single source.
        Assert.Equal(isSFX ? 2 : 1, PlayingSources(fixture).Count);
    }

    private static List<AudioSource> PlayingSources(SoundFixture fixture) =>
        [.. fixture.Manager.SceneObject.Components.OfType<AudioSource>().Where(static s => s.IsPlaying)];
}
