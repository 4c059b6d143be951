// SkeletonAnimation: a named set of timelines with a duration. Applying it at a time poses exactly what
// its timelines key and leaves the rest of the skeleton alone.
namespace Engine.Animation;

public sealed class SkeletonAnimation
{
    public SkeletonAnimation(string name, IReadOnlyList<Timeline> timelines, float duration)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(timelines);
        Name = name;
        Timelines = timelines;
        Duration = Math.Max(0, duration);
    }

    public string Name { get; }

    public IReadOnlyList<Timeline> Timelines { get; }

    /// <summary>Seconds.</summary>
    public float Duration { get; }

    /// <summary>Poses the skeleton at <paramref name="time"/> seconds; a loop wraps the time into the duration,
    /// otherwise it is held within [0, duration].</summary>
    public void Apply(Skeleton skeleton, float time, bool loop)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        float local = loop && Duration > 0 ? Wrap(time) : Math.Clamp(time, 0, Duration);
        for (int i = 0; i < Timelines.Count; i++)
        {
            Timelines[i].Apply(skeleton, local);
        }
    }

    /// <summary>Returns everything this animation keys to the setup pose.</summary>
    public void ResetToSetup(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        for (int i = 0; i < Timelines.Count; i++)
        {
            Timelines[i].ResetToSetup(skeleton);
        }
    }

    private float Wrap(float time)
    {
        float wrapped = time % Duration;
        return wrapped < 0 ? wrapped + Duration : wrapped;
    }

    public override string ToString() => $"{Name} ({Duration} s)";
}
