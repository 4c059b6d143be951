// Tween: starting tweens that are not tied to a UI property (floats, delayed calls, sequences)
// and killing them, on the running host's TweenRunner. UI shortcuts are in TweenShortcuts.
using System.Numerics;

namespace Engine.Tweens;

public static class Tween
{
    public static TweenRunner Runner => TweenRunner.For(GameHost.Current ?? throw new InvalidOperationException("Tweens need a running GameHost."));

    /// <summary>Tweens a value read by <paramref name="getter"/> (when it starts) and written by <paramref name="setter"/>.</summary>
    public static TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = Runner.Create(null, TweenProperty.CustomFloat, new Vector4(end, 0, 0, 0), duration);
        tween.Getter = getter;
        tween.Setter = setter;
        return new TweenHandle(tween);
    }

    /// <summary>Runs <paramref name="onValue"/> with a value going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static TweenHandle Float(float from, float to, float duration, Action<float> onValue) => To(() => from, onValue, to, duration);

    /// <summary>An empty sequence; fill it with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public static TweenHandle Sequence()
    {
        var tween = Runner.Create(null, TweenProperty.None, Vector4.Zero, 0f);
        tween.IsSequence = true;
        tween.Ease = Ease.Linear;
        return new TweenHandle(tween);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds, as a tween (killable, real-time capable).</summary>
    public static TweenHandle DelayedCall(float delay, Action callback, bool realTime = false) =>
        Sequence().AppendInterval(delay).OnComplete(callback).SetUpdate(realTime);

    public static int KillTweensOf(object target, bool complete = false) => Runner.KillTweensOf(target, complete);

    public static int KillAll(bool complete = false) => Runner.KillAll(complete);

    public static bool IsTweening(object target) => Runner.IsTweening(target);
}
