// FirebaseServiceManager: starts the app platform once for whoever needs it: callbacks asked for
// before it is ready wait in a queue and run, in order, when a dependency check reports it
// available; a check that fails leaves them queued for the next request to try again. The state
// belongs to the running host, so a restart in the same process starts afresh.
using Engine.Hosting;
using Sdk.Firebase;
using Sdk.Firebase.Extensions;

namespace Halvex.FirebaseService;

public static class FirebaseServiceManager
{
    public static bool IsInitialized => Current.Initialized;

    private static State Current => HostFlow.Get<State>();

    /// <summary>Runs <paramref name="callback"/> at once when the platform is ready, else once it is.</summary>
    public static void CheckAndTryInit(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var state = Current;
        if (state.Initialized)
        {
            callback();
            return;
        }
        state.Queued += callback;
        if (state.Initializing)
        {
            return;
        }
        state.Initializing = true;
        FirebaseApp.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(task => OnChecked(state, task.Result));
    }

    private static void OnChecked(State state, DependencyStatus status)
    {
        state.Initializing = false;
        if (status != DependencyStatus.Available)
        {
            HostFlow.Require(nameof(FirebaseServiceManager)).Log.Warning($"The app platform is not available ({status}); its callbacks wait for the next request.");
            return;
        }
        state.Initialized = true;
        var queued = state.Queued;
        state.Queued = null;
        queued?.Invoke();
    }

    private sealed class State
    {
        public bool Initialized;
        public bool Initializing;
        public Action? Queued;
    }
}
