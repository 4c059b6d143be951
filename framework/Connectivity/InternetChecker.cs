// InternetChecker: polls the system's network report once a second of real time from its start
// until it is destroyed, and announces every change of the state.
using System.Collections;
using Engine.Tasks;

namespace Halvex;

public sealed class InternetChecker : SingletonMono<InternetChecker>
{
    public const float POLL_INTERVAL = 1f;

    private bool _internetStatus;

    /// <summary>Raised on every change of <see cref="InternetStatus"/>, with the new state (true = online).</summary>
    public static event Action<bool>? OnStatusChanged;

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
            OnStatusChanged?.Invoke(value);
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
}
