// ServiceInstance: the "first one wins" rule of the persistent service managers: the first
// component created becomes the instance and is kept across scene loads; a later copy
// destroys its own object. An instance belongs to the host that created it, so a restart in the
// same process (a new host) never sees the last run's managers.
using Engine.Hosting;
using Engine;
using Engine.Core;

internal static class ServiceInstance<T> where T : Component
{
    // The host the instance and the class state belong to; a new host is a new run of the game.
    private static GameHost? _host;

    /// <summary>Makes <paramref name="candidate"/> the instance unless a live one exists and returns
    /// whether it did. On the first claim under a new host <paramref name="resetClassState"/> runs,
    /// so a restart in the same process starts afresh.</summary>
    public static bool Claim(ref T? instance, T candidate, Action? resetClassState = null)
    {
        if (!ReferenceEquals(_host, candidate.Host))
        {
            _host = candidate.Host;
            resetClassState?.Invoke();
        }
        if (Live(instance) is not null)
        {
            candidate.SceneObject.Destroy();
            return false;
        }
        instance = candidate;
        candidate.Host.Scenes.KeepAcrossLoads(Root(candidate.SceneObject));
        return true;
    }

    /// <summary>The instance while it is alive under the running host, else null.</summary>
    public static T? Live(T? instance) =>
        instance != null && ReferenceEquals(instance.Host, HostFlow.Host) ? instance : null;

    private static SceneObject Root(SceneObject sceneObject)
    {
        while (sceneObject.Parent is not null)
        {
            sceneObject = sceneObject.Parent;
        }
        return sceneObject;
    }
}
