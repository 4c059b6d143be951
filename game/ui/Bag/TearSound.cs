// TearSound: the tearing clips of a bag being dragged open: a random clip after a short delay,
// never two at once, and a stop that also cancels a clip about to start.
using DivavAro.Core;
using Engine.Audio;
using Engine.Core;
using Engine.Tasks;
using Halvex;

namespace DivavAro.UI;

public sealed class TearSound : Component
{
    public const float DELAY = 0.05f;

    private static readonly string[] ClipPaths = ["tear_1", "tear_2", "tear_3"];

    private TaskHandle? _pending;

    public AudioSource Source { get; private set; } = null!;

    public List<AudioClip> Clips { get; } = [];

    /// <summary>Adds the tearing sound, its audio source and its clips to <paramref name="root"/>, while its tree is built and not yet awake.</summary>
    public static TearSound Add(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var sound = root.AddComponent<TearSound>();
        sound.Source = root.AddComponent<AudioSource>();
        var audio = AudioSystem.For(root.Host);
        foreach (string path in ClipPaths)
        {
            if (audio.LoadClip("Sounds/" + Define.SoundPath.SFX_PATH + path) is { } clip)
            {
                sound.Clips.Add(clip);
            }
        }
        return sound;
    }

    /// <summary>Starts a random tearing clip after a short delay, unless one is playing or about to.</summary>
    public void TryPlay()
    {
        if (Clips.Count == 0)
        {
            return;
        }
        var clip = Clips.RandomItem();
        if (Source.IsPlaying || _pending is { IsRunning: true })
        {
            return;
        }
        Source.Clip = clip;
        _pending = CallLater(DELAY, Source.Play);
    }

    public void Stop()
    {
        _pending?.Stop();
        Source.Stop();
    }

    // The tearing sounds follow the player's effect volume.
    protected override void Awake() => Source.OutputAudioMixerGroup = SoundManager.I?.SFXMixerGroup;
}
