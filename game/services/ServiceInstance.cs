// ServiceInstance: the "first one wins" rule of the persistent service managers: the first
// component created becomes the instance and is kept across scene loads; a later copy destroys
// its own object. Each host holds its own instance (its service table), so a restart in the same
// process (a new host) never sees the last run's managers, and two games side by side each have
// theirs; T.instance answers for the host of the running flow.
using Engine;
using Engine.Core;
using Engine.Hosting;

internal static class ServiceInstance<T> where T : Component
{
    /// <summary>The flow host's instance while it is alive, else null.</summary>
    public static T? Live => HostFlow.Host is { } host ? LiveIn(host) : null;

    /// <summary>Makes <paramref name="candidate"/> its host's instance unless a live one exists, and
    /// returns whether it did.</summary>
    public static bool Claim(T candidate)
    {
        if (LiveIn(candidate.Host) is not null)
        {
            candidate.SceneObject.Destroy();
            return false;
        }
        Hold(candidate);
        candidate.Host.Scenes.KeepAcrossLoads(Root(candidate.SceneObject));
        return true;
    }

    /// <summary>Makes <paramref name="candidate"/> its host's instance, replacing any other.</summary>
    public static void Hold(T candidate) => candidate.Host.Services.Get<Slot>().Instance = candidate;

    private static T? LiveIn(GameHost host) => host.Services.Get<Slot>().Instance is { } held && held != null ? held : null;

    private static SceneObject Root(SceneObject sceneObject)
    {
        while (sceneObject.Parent is not null)
        {
            sceneObject = sceneObject.Parent;
        }
        return sceneObject;
    }

    private sealed class Slot
    {
        public T? Instance;
    }
}
