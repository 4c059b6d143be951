// FirebaseRemoteConfigService: the framework's hold on the remote configuration: in-app defaults,
// a fetch that activates what it brought and announces it, and the values. One fetch at a time;
// the state belongs to the flow's host (HostFlow), so a restart in the same process starts afresh
// and two games side by side keep their own.
using Engine.Hosting;
using Sdk.Firebase.Extensions;
using Sdk.Firebase.RemoteConfig;

namespace Halvex.FirebaseService;

public static class FirebaseRemoteConfigService
{
    /// <summary>Raised on the main thread after a fetch brought values and they were activated.</summary>
    public static event Action? OnFetchSuccess
    {
        add => Current.FetchSucceeded += value;
        remove => Current.FetchSucceeded -= value;
    }

    public static bool IsInitialized => Current.Initialized;

    public static bool IsFetchSuccess => Current.FetchSuccess;

    public static bool IsFetching => Current.Fetching;

    private static State Current => HostFlow.Get<State>();

    public static void Init(IDictionary<string, object> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        _ = FirebaseRemoteConfig.DefaultInstance.SetDefaultsAsync(defaults);
        Current.Initialized = true;
    }

    /// <summary>Starts a fetch and returns its task; none before Init or while a fetch is under way.</summary>
    public static Task? FetchDataAsync()
    {
        var state = Current;
        if (!state.Initialized || state.Fetching)
        {
            return null;
        }
        state.Fetching = true;
        var fetch = FirebaseRemoteConfig.DefaultInstance.FetchAsync(TimeSpan.Zero);
        fetch.ContinueWithOnMainThread(FetchComplete);
        return fetch;
    }

    /// <summary>Ends a fetch: a successful one is activated and announced, a failed one logged.</summary>
    public static void FetchComplete(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        var state = Current;
        state.Fetching = false;
        var remoteConfig = FirebaseRemoteConfig.DefaultInstance;
        var info = remoteConfig.Info;
        if (!task.IsCompletedSuccessfully || info.LastFetchStatus != LastFetchStatus.Success)
        {
            HostFlow.Require(nameof(FirebaseRemoteConfigService)).Log.Warning($"The remote configuration fetch did not succeed ({info.LastFetchStatus}, {info.LastFetchFailureReason}).");
            return;
        }
        _ = remoteConfig.ActivateAsync();
        state.FetchSuccess = true;
        state.FetchSucceeded?.Invoke();
    }

    /// <summary>The active value of <paramref name="key"/>, else its default.</summary>
    public static ConfigValue GetValue(string key) => FirebaseRemoteConfig.DefaultInstance.GetValue(key);

    private sealed class State
    {
        public bool Initialized;
        public bool FetchSuccess;
        public bool Fetching;
        public Action? FetchSucceeded;
    }
}
