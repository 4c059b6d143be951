// FirebaseApp: the desktop stand-in of the app platform: its dependency check, answered after a
// delay on a worker thread as the options file says, and the default app instance. One platform
// per running host, so a restart in the same process starts from its first check again.
using Engine;
using Engine.Hosting;
using Sdk.Common;

namespace Sdk.Firebase;

public sealed class FirebaseApp
{
    private readonly FirebaseAppOptions _options;
    private int _checks;

    private FirebaseApp(GameHost host)
    {
        _options = FirebaseAppOptions.Read(host);
        Worker = new SdkWorker(host, "Firebase");
        // Analytics runs from the app's start, as the platform's does, so that what an earlier run
        // left undelivered goes out before the game logs anything.
        Analytics.FirebaseAnalytics.Start();
    }

    /// <summary>The default app of the running host.</summary>
    public static FirebaseApp DefaultInstance => HostFlow.Get(static host => new FirebaseApp(host));

    public string Name => "[DEFAULT]";

    /// <summary>The platform's own thread, shared by its services.</summary>
    internal SdkWorker Worker { get; }

    /// <summary>Dependency checks started so far.</summary>
    public int CheckCount => Volatile.Read(ref _checks);

    /// <summary>Checks and, where it can, fixes what the platform needs. The task completes on a
    /// worker thread after the set latency.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => DefaultInstance.Check();

    private Task<DependencyStatus> Check()
    {
        int check = Interlocked.Increment(ref _checks);
        var status = _options.available && check > _options.availableAfterChecks
            ? DependencyStatus.Available
            : _options.UnavailableStatus;
        var answer = new TaskCompletionSource<DependencyStatus>();
        Worker.After(_options.latency, () => answer.SetResult(status));
        return answer.Task;
    }

    internal static GameHost RunningHost() => HostFlow.Require("The app platform");
}
