// AnimationState: the tracks of a skeleton's animations. Each frame: Update(delta) advances the
// entries, Apply(skeleton) poses the skeleton, tracks in index order (a higher track wins where
// both key the same property). What a replaced or cleared animation keyed returns to the setup
// pose at the next Apply, so nothing of it lingers. Replaced and cleared entries are recycled
// at the next Apply (not during an Update, whose handlers may still see them), so setting an
// animation every frame, as scrubbing a tear does, allocates nothing.
namespace Engine.Animation;

public sealed class AnimationState
{
    private readonly List<TrackEntry?> _tracks = [];
    private readonly List<SkeletonAnimation> _toReset = [];
    private readonly List<TrackEntry> _retired = [];
    private readonly Stack<TrackEntry> _free = new();

    public AnimationState(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    public SkeletonData Data { get; }

    /// <summary>Speed of every track.</summary>
    public float TimeScale { get; set; } = 1;

    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    /// <summary>Raised after an entry's own Complete event.</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Starts the animation named <paramref name="name"/> on <paramref name="trackIndex"/> from time 0,
    /// replacing what played there. An unknown name throws.</summary>
    public TrackEntry SetAnimation(int trackIndex, string name, bool loop)
    {
        var animation = Data.FindAnimation(name)
            ?? throw new ArgumentException($"Skeleton {Data.Name} has no animation '{name}'.", nameof(name));
        return SetAnimation(trackIndex, animation, loop);
    }

    public TrackEntry SetAnimation(int trackIndex, SkeletonAnimation animation, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        ArgumentNullException.ThrowIfNull(animation);
        ClearTrack(trackIndex);
        while (_tracks.Count <= trackIndex)
        {
            _tracks.Add(null);
        }
        TrackEntry entry;
        if (_free.TryPop(out var reused))
        {
            entry = reused;
            entry.Restart(trackIndex, animation, loop);
        }
        else
        {
            entry = new TrackEntry(trackIndex, animation, loop);
        }
        _tracks[trackIndex] = entry;
        return entry;
    }

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    public void ClearTrack(int trackIndex)
    {
        if (GetCurrent(trackIndex) is { } old)
        {
            _toReset.Add(old.Animation);
            _retired.Add(old);
            _tracks[trackIndex] = null;
        }
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Advances every entry by <paramref name="delta"/> seconds times the time scales.</summary>
    public void Update(float delta)
    {
        // An event handler may set another animation: walk by index and re-read the track.
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            if (entry is not null && entry.Advance(delta * TimeScale))
            {
                Complete?.Invoke(entry);
            }
        }
    }

    /// <summary>Poses the skeleton's bones and slots; call Skeleton.UpdateWorldTransform afterwards.</summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        for (int i = 0; i < _toReset.Count; i++)
        {
            _toReset[i].ResetToSetup(skeleton);
        }
        _toReset.Clear();
        for (int i = 0; i < _retired.Count; i++)
        {
            _free.Push(_retired[i]);
        }
        _retired.Clear();
        for (int i = 0; i < _tracks.Count; i++)
        {
            var entry = _tracks[i];
            entry?.Animation.Apply(skeleton, entry.TrackTime, entry.Loop);
        }
    }
}
