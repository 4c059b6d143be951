// The event bus: registration order, repeated and removed handlers, clearing, and handlers that
// register, unregister or throw during a raise.
using Halvex;

namespace Framework.Tests.Events;

/// <summary>
/// Exercises the static EventManager with handlers that write a name into _calls, so the list shows
/// both who ran and in which order. The two common handlers are kept in fields because
/// unregistering must pass the delegate that was registered. Registrations outlive the test
/// instance, so Dispose clears both ids before the next case.
/// </summary>
public sealed class EventManagerTests : IDisposable
{
    private const int Id = 9001;
    private const int OtherId = 9002;

    private readonly List<string> _calls = [];
    private readonly Action<BaseEventData> _a;
    private readonly Action<BaseEventData> _b;

    public EventManagerTests()
    {
        _a = _ => _calls.Add("a");
        _b = _ => _calls.Add("b");
    }

    public void Dispose()
    {
        EventManager.ClearEvent(Id);
        EventManager.ClearEvent(OtherId);
    }

    /// <summary>
    /// Taking one "a" from a,b,a leaves a,b; removing the first match would leave b,a. Removing
    /// more often than registered, or from an id without handlers, does nothing.
    /// </summary>
    [Theory]
    [InlineData("a,b,a", "", "a,b,a")]
    [InlineData("a,b,a", "a", "a,b")]
    [InlineData("a,b,a", "a,a", "b")]
    [InlineData("a,b", "b,b", "a")]
    [InlineData("a", "b", "a")]
    [InlineData("", "a", "")]
    public void Handlers_run_in_registration_order_and_unregister_removes_the_last_one(string registered, string unregistered, string expected)
    {
        foreach (var name in Names(registered))
        {
            EventManager.Register(Id, Handler(name));
        }
        foreach (var name in Names(unregistered))
        {
            EventManager.Unregister(Id, Handler(name));
        }

        EventManager.TriggerEvent(Id, new BaseEventData());

        Assert.Equal(Names(expected), _calls);
    }

    [Fact]
    public void The_payload_reaches_every_handler_and_other_ids_stay_quiet()
    {
        var data = new ScoreData();
        var seen = new List<BaseEventData>();
        EventManager.Register(Id, seen.Add);
        // The same method is registered twice and must run twice, which is why the payload is
        // expected two times.
        EventManager.Register(Id, seen.Add);
        EventManager.Register(OtherId, _a);

        EventManager.TriggerEvent(Id, data);

        Assert.Equal([data, data], seen);
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_cleared_id_forgets_its_handlers_and_raises_nothing()
    {
        EventManager.Register(Id, _a);
        EventManager.ClearEvent(Id);

        EventManager.TriggerEvent(Id, new BaseEventData());
        // Unregistering from a cleared id must neither throw nor bring a handler back.
        EventManager.Unregister(Id, _a);
        EventManager.TriggerEvent(Id, new BaseEventData());

        Assert.Empty(_calls);
    }

    [Fact]
    public void Handlers_registered_or_unregistered_during_a_raise_count_from_the_next_raise()
    {
        Action<BaseEventData> late = _ => _calls.Add("late");
        // A raise works through the handlers present when it began: _b still runs although it is
        // removed here, and late waits for the next raise.
        EventManager.Register(Id, _ =>
        {
            _calls.Add("first");
            EventManager.Register(Id, late);
            EventManager.Unregister(Id, _b);
        });
        EventManager.Register(Id, _b);

        EventManager.TriggerEvent(Id, new BaseEventData());
        Assert.Equal(["first", "b"], _calls);
        _calls.Clear();

        // The first handler registers late once more during this raise, but only the copy from the
        // raise before runs, so "late" appears once.
        EventManager.TriggerEvent(Id, new BaseEventData());
        Assert.Equal(["first", "late"], _calls);
    }

    [Fact]
    public void A_throwing_handler_stops_the_rest_and_reaches_the_caller()
    {
        EventManager.Register(Id, _a);
        EventManager.Register(Id, _ => throw new InvalidOperationException("broken handler"));
        EventManager.Register(Id, _b);

        // Assert.Throws wants this exact type, so the exception has to arrive unwrapped.
        var error = Assert.Throws<InvalidOperationException>(() => EventManager.TriggerEvent(Id, new BaseEventData()));

        Assert.Equal("broken handler", error.Message);
        Assert.Equal(["a"], _calls);
    }

    /// <summary>
    /// Any name other than "a" gives _b, so a third name in the data would silently stand for b.
    /// </summary>
    private Action<BaseEventData> Handler(string name) => name == "a" ? _a : _b;

    /// <summary>
    /// Dropping empty entries turns an empty text into no names; otherwise it would give one blank
    /// name, which Handler maps to _b.
    /// </summary>
    private static List<string> Names(string list) => [.. list.Split(',', StringSplitOptions.RemoveEmptyEntries)];

    private sealed class ScoreData : BaseEventData;
}
