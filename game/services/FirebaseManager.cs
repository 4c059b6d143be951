// FirebaseManager: starts the app platform: asks it to check and fix its dependencies once a
// second, up to a set number of checks, and starts the remote configuration when it reports
// itself available.
using System.Collections;
using Engine.Core;
using Engine.Tasks;
using Sdk.Firebase;
using Sdk.Firebase.Extensions;

public sealed class FirebaseManager : Component
{
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>The platform reported itself available.</summary>
    public bool isInitialized;

    /// <summary>Seconds of game time between dependency checks.</summary>
    public float callRate = 1f;

    /// <summary>The number of dependency checks allowed.</summary>
    public float maxTime = 60f;

    /// <summary>Checks started so far.</summary>
    public float time;

    /// <summary>The first manager created; a later copy destroys its own object.</summary>
    public static FirebaseManager? instance => ServiceInstance<FirebaseManager>.Live;

    protected override void Awake() => ServiceInstance<FirebaseManager>.Claim(this);

    protected override void Start()
    {
        if (instance == this)
        {
            StartTask(CRCheckDependencies());
        }
    }

    // A new check starts every callRate seconds whether or not the last one has answered.
    private IEnumerator CRCheckDependencies()
    {
        while (!isInitialized && time < maxTime)
        {
            time += 1;
            FirebaseApp.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(OnDependenciesChecked);
            yield return new WaitForSeconds(callRate);
        }
    }

    // Every check that answers Available starts the remote configuration, also one still pending
    // when an earlier one succeeded.
    private void OnDependenciesChecked(Task<DependencyStatus> task)
    {
        if (this == null)
        {
            return;
        }
        dependencyStatus = task.Result;
        if (dependencyStatus == DependencyStatus.Available)
        {
            Host.Log.Error("Firebase is ready!");
            isInitialized = true;
            _ = FirebaseApp.DefaultInstance;
            RemoteConfigControl.instance?.InitializeFirebase();
        }
        else
        {
            Host.Log.Error("Could not resolve all Firebase dependencies: " + dependencyStatus);
        }
    }
}
