// Component: behaviour attached to a SceneObject. Owns the lifecycle hooks and the tasks it hosts.
using System.Collections;
using Engine.Tasks;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>.
/// Hook order, in one place:
/// <list type="number">
/// <item><c>Awake</c> once, when the object is first active in the hierarchy (even if the
/// component itself is disabled), immediately followed by <c>OnEnable</c> when enabled.</item>
/// <item><c>Start</c> once, at the Start step of the first frame in which the component is
/// enabled, before its first <c>Update</c>. The Start step comes after the dispatcher and the
/// early-update systems (input, so button clicks): a component enabled there, or between frames,
/// starts in the same frame; one enabled from the Start step on (in another <c>Start</c>, an
/// <c>Update</c>, a task, a <c>LateUpdate</c> or a late system) starts in the next.</item>
/// <item><c>Update</c> then tasks then <c>LateUpdate</c>, every frame while enabled. A started
/// component enabled again part-way through a frame joins at the next of these steps that has
/// not begun.</item>
/// <item><c>OnEnable</c>/<c>OnDisable</c> every time the effective activity changes
/// (own flag, object flag, every ancestor's flag). Activation walks parent-first;
/// deactivation and destruction walk children-first.</item>
/// <item>Destruction is deferred to the end of the frame: <c>OnDisable</c> (if enabled), then
/// <c>OnDestroy</c> (if awoken). Hosted tasks stop when the component stops being enabled.</item>
/// </list>
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool IsRunning;

    /// <summary>Counts the times the component began running; tells a hook list's old entries apart.</summary>
    internal int RunNumber;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The host running this component's object.</summary>
    public GameHost Host => SceneObject.Host;

    /// <summary>The component's own enabled flag.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (SceneObject is not null)
            {
                Host.Lifecycle.RefreshComponent(this);
            }
        }
    }

    /// <summary>Enabled and attached to an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => IsRunning;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Starts a task hosted by this component; it runs at once up to its first wait.</summary>
    public TaskHandle StartTask(IEnumerator routine) => Host.Tasks.Start(this, routine);

    public void StopTask(TaskHandle handle) => handle.Stop();

    public void StopAllTasks() => Host.Tasks.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game time.</summary>
    public TaskHandle CallLater(float seconds, Action action) => StartTask(DelayedCall(seconds, action, false));

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of real time.</summary>
    public TaskHandle CallLaterRealtime(float seconds, Action action) => StartTask(DelayedCall(seconds, action, true));

    /// <summary>Marks this component for destruction at the end of the frame.</summary>
    public void Destroy() => Host.Lifecycle.MarkForDestroy(this);

    internal void MarkDestroyed() => IsDestroyed = true;

    private static IEnumerator DelayedCall(float seconds, Action action, bool realTime)
    {
        yield return realTime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        action();
    }

    // The lifecycle calls the hooks through these, so overrides stay plain "protected override".
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunOnApplicationQuit() => OnApplicationQuit();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationFocus(bool hasFocus) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }
}
