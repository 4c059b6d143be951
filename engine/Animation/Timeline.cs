// Timeline: keyed values of one property of one bone or slot over an animation's time.
namespace Engine.Animation;

public abstract class Timeline
{
    /// <summary>Poses the property for <paramref name="time"/> seconds into the animation.</summary>
    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Puts the property back to the setup pose (when another animation takes the track).</summary>
    public abstract void ResetToSetup(Skeleton skeleton);
}
