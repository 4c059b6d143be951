// TrackEntry: one animation playing on a track: its time, speed, looping and completion.
// Freezing it (TimeScale 0) and setting TrackTime from outside scrubs the animation: the next
// Apply shows exactly the pose of that time. Entries are recycled by their AnimationState once
// replaced or cleared, so hold one only while it plays its animation.
namespace Engine.Animation;

public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, SkeletonAnimation animation, bool loop)
    {
        Restart(trackIndex, animation, loop);
    }

    public int TrackIndex { get; private set; }

    public SkeletonAnimation Animation { get; private set; } = null!;

    public bool Loop { get; set; }

    /// <summary>Speed of this entry: 0 freezes it, 2 plays twice as fast.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds since the entry started, as advanced by Update or set by the caller.</summary>
    public float TrackTime { get; set; }

    /// <summary>The animation's length in seconds.</summary>
    public float Duration => Animation.Duration;

    /// <summary>Where the animation ends (its duration).</summary>
    public float AnimationEnd => Animation.Duration;

    /// <summary>The time inside the animation that TrackTime shows: wrapped for a loop, held at the end otherwise.</summary>
    public float AnimationTime => Loop && Duration > 0
        ? ((TrackTime % Duration) + Duration) % Duration
        : Math.Clamp(TrackTime, 0, Duration);

    /// <summary>True once a non-looping entry reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Duration;

    /// <summary>Raised when a loop wraps or a single run reaches its end (once per Update).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Makes this entry a fresh start of <paramref name="animation"/>, with no listeners.</summary>
    internal void Restart(int trackIndex, SkeletonAnimation animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        TimeScale = 1;
        TrackTime = 0;
        Complete = null;
    }

    /// <summary>Advances the time; returns whether the entry completed a run meanwhile.</summary>
    internal bool Advance(float delta)
    {
        float before = TrackTime;
        TrackTime += delta * TimeScale;
        bool completed = Loop
            ? Duration > 0 && MathF.Floor(TrackTime / Duration) > MathF.Floor(before / Duration)
            : before < Duration && TrackTime >= Duration;
        if (completed)
        {
            Complete?.Invoke(this);
        }
        return completed;
    }

    public override string ToString() => $"{TrackIndex}: {Animation.Name} at {TrackTime:0.###} s";
}
