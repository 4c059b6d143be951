// AnimationControllerExtension: finding a skeleton's animations by name or by clip.
using Engine.Animation;

namespace Halvex;

public static class AnimationControllerExtension
{
    /// <summary>Whether an animation of that name exists, ignoring case.</summary>
    public static bool ContainsAnimation(this SkeletonData data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.Animations.Any(animation => string.Equals(animation.Name, name, StringComparison.OrdinalIgnoreCase));
    }

    public static bool ContainsAnimation(this SkeletonData data, SkeletonAnimation clip)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.Animations.Contains(clip);
    }

    public static bool TryGetAnimation(this SkeletonData data, string name, out SkeletonAnimation? clip)
    {
        ArgumentNullException.ThrowIfNull(data);
        clip = data.FindAnimation(name);
        return clip is not null;
    }
}
