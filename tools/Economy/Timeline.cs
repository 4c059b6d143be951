// Timeline: the simulation's clock of play: seconds pass as the scripted player plays, and the
// waits started on it (the interstitial gate's) run when their time comes.
namespace DivavAro.Tools.Economy;

internal sealed class Timeline
{
    private readonly PriorityQueue<Action, double> _due = new();

    /// <summary>Seconds of play since the timeline started.</summary>
    public double Now { get; private set; }

    /// <summary>Runs <paramref name="action"/> once <paramref name="seconds"/> more have passed.</summary>
    public void After(double seconds, Action action) => _due.Enqueue(action, Now + seconds);

    /// <summary>Lets <paramref name="seconds"/> pass, running every wait that ends meanwhile, in order.</summary>
    public void Pass(double seconds)
    {
        double end = Now + seconds;
        while (_due.TryPeek(out _, out double at) && at <= end)
        {
            Now = at;
            _due.Dequeue()();
        }
        Now = end;
    }
}
