// TearSound: the tearing clips of a bag being dragged open: a random clip after a short delay,
// never two at once, and a stop that also cancels a clip about to start.
using DivavAro.Core;
using Engine.Audio;
using Engine.Core;
using Halvex;

namespace DivavAro.UI;

public sealed class TearSound : Component
{
    public const float DELAY = 0.05f;

    private static readonly string[] ClipPaths = ["tear_1", "tear_2", "tear_3"];

    // Absorbs rounding in summed frame times, so the delay ends on the frame that reaches it.
    private const double TimeTolerance = 1e-6;

    // The game time at which the chosen clip starts; negative while none is due. A time checked
    // each frame rather than a delayed call: a long tear starts a clip every few frames, and the
    // drag must allocate nothing.
    private double _startAt = -1;

    public AudioSource Source { get; private set; } = null!;

    public List<AudioClip> Clips { get; } = [];

    /// <summary>Adds the tearing sound, its audio source and its clips to <paramref name="root"/>, while its tree is built and not yet awake.</summary>
    public static TearSound Add(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var sound = root.AddComponent<TearSound>();
        sound.Source = root.AddComponent<AudioSource>();
        var audio = root.Host.Audio;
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
        if (Source.IsPlaying || _startAt >= 0)
        {
            return;
        }
        Source.Clip = clip;
        _startAt = Host.Time.TotalTime + DELAY;
    }

    public void Stop()
    {
        _startAt = -1;
        Source.Stop();
    }

    // The tearing sounds follow the player's effect volume.
    protected override void Awake() => Source.OutputAudioMixerGroup = SoundManager.I?.SFXMixerGroup;

    protected override void Update()
    {
        if (_startAt >= 0 && Host.Time.TotalTime + TimeTolerance >= _startAt)
        {
            _startAt = -1;
            Source.Play();
        }
    }

    // Like a delayed call, a clip about to start is dropped when the bag goes away.
    protected override void OnDisable() => _startAt = -1;
}
