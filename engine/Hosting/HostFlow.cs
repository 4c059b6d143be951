// HostFlow: the host of the flow of work that is running: the one created or last stepped on this
// logical thread of control, carried into tasks, thread-pool work and timers started from it.
// The engine itself never reads it (its code reaches the host through objects); it is the one
// seam for the static faces the layers above keep (a singleton's I, an SDK's static calls, static
// events), whose state lives in the host's service table. Two hosts on two threads each see their
// own.
namespace Engine.Hosting;

public static class HostFlow
{
    private static readonly AsyncLocal<GameHost?> Flow = new();

    /// <summary>The flow's host, or null outside any.</summary>
    public static GameHost? Host => Flow.Value is { IsDisposed: false } host ? host : null;

    /// <summary>The flow's host; <paramref name="what"/> says who asked, for the error without one.</summary>
    public static GameHost Require(string what) => Host ?? throw new InvalidOperationException(
        $"{what} belongs to a running GameHost, and this flow has none: create the host first, or reach it through a component's Host.");

    /// <summary>The flow host's <typeparamref name="T"/>, made by <paramref name="create"/> on first use.</summary>
    public static T Get<T>(Func<GameHost, T> create) where T : class => Require(typeof(T).Name).Services.Get(create);

    /// <summary>The flow host's <typeparamref name="T"/>, made with its parameterless constructor on first use.</summary>
    public static T Get<T>() where T : class, new() => Require(typeof(T).Name).Services.Get<T>();

    /// <summary>Runs <paramref name="work"/> with <paramref name="host"/> as the flow's host, for a
    /// thread that was handed work of that host.</summary>
    public static void Run(GameHost host, Action work)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(work);
        var outer = Flow.Value;
        Flow.Value = host;
        try
        {
            work();
        }
        finally
        {
            Flow.Value = outer;
        }
    }

    internal static void Enter(GameHost host)
    {
        if (!ReferenceEquals(Flow.Value, host))
        {
            Flow.Value = host;
        }
    }

    internal static void Leave(GameHost host)
    {
        if (ReferenceEquals(Flow.Value, host))
        {
            Flow.Value = null;
        }
    }
}
