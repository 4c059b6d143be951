// TaskHelper: delayed calls as tasks for a host component to run: after game seconds, real
// seconds, a number of frames, or on the first frame a condition holds.
using System.Collections;
using Engine.Tasks;

namespace Halvex;

public static class TaskHelper
{
    /// <summary>Waits <paramref name="delay"/> seconds of game time (stopped while the time scale is 0), then calls.</summary>
    public static IEnumerator CRDelayAction(float delay, Action? action)
    {
        yield return new WaitForSeconds(delay);
        action?.Invoke();
    }

    /// <summary>Waits <paramref name="delay"/> seconds of real time, then calls.</summary>
    public static IEnumerator CRDelayRealtimeAction(float delay, Action? action)
    {
        yield return new WaitForSecondsRealtime(delay);
        action?.Invoke();
    }

    /// <summary>Waits <paramref name="frameCount"/> frames, then calls; 0 or less calls when the task starts.</summary>
    public static IEnumerator CRDelayFrameAction(int frameCount, Action? action)
    {
        for (int i = 0; i < frameCount; i++)
        {
            yield return null;
        }
        action?.Invoke();
    }

    /// <summary>Tests <paramref name="predicate"/> when started and then once per frame; calls on the first true.</summary>
    public static IEnumerator CRDelayUntilAction(Func<bool> predicate, Action? action)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        while (!predicate())
        {
            yield return null;
        }
        action?.Invoke();
    }
}
