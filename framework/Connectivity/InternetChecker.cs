// InternetChecker: polls the system's network report once a second of real time from its start
// until it is destroyed, and announces every change of the state.
using System.Collections;
using Engine.Hosting;
using Engine.Tasks;

namespace Halvex;

public sealed class InternetChecker : SingletonMono<InternetChecker>
{
    public const float POLL_INTERVAL = 1f;

    private bool _internetStatus;

    /// <summary>Raised on every change of <see cref="InternetStatus"/>, with the new state (true = online).</summary>
    public static event Action<bool>? OnStatusChanged
    {
        add => FlowEvents.OnStatusChanged += value;
        remove => HostFlow.Host?.Services.Get<StaticEvents>().OnStatusChanged -= value;
    }

    /// <summary>The last polled state; false until a poll finds the network.</summary>
    public bool InternetStatus
    {
        get => _internetStatus;
        set
        {
            if (_internetStatus == value)
            {
                return;
            }
            _internetStatus = value;
            OwnEvents.OnStatusChanged?.Invoke(value);
        }
    }

    protected override void Start() => StartTask(CRPoll());

    private IEnumerator CRPoll()
    {
        while (true)
        {
            InternetStatus = DeviceInfo.HasInternet();
            yield return new WaitForSecondsRealtime(POLL_INTERVAL);
        }
    }

    // Subscriptions made through the static events go to the flow host's (none to remove without
    // one); raising uses the component's own host.
    private static StaticEvents FlowEvents => HostFlow.Require(nameof(InternetChecker)).Services.Get<StaticEvents>();

    private StaticEvents OwnEvents => Host.Services.Get<StaticEvents>();

    // The static events of one host: each game (a test's, one of two side by side) has its own subscribers.
    private sealed class StaticEvents
    {
        public Action<bool>? OnStatusChanged;
    }
}
