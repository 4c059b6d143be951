// UiEventTests: listeners that add or remove listeners while a widget event is being raised.
using Engine.UI.Widgets;

namespace Engine.Tests.UI;

/// <summary>
/// Runs the same listener scenarios against UiEvent and UiValueEvent, hidden behind IRaisable so
/// that one test body covers both. Listeners are first defined by name and only then added, which
/// lets a scenario subscribe or drop one by name from inside a running raise. The expected strings
/// describe a raise that works on the listeners it started with: a change made during it shows only
/// in the next raise.
/// </summary>
public sealed class UiEventTests
{
    // During the first raise the listener named `actor` does `change` once (remove X, add X or
    // clear); the names called by the first and the second raise are compared whole.
    [Theory]
    [InlineData("A", "remove A", "ABC", "BC")]
    [InlineData("B", "remove B", "ABC", "AC")]
    [InlineData("A", "remove B", "ABC", "AC")]
    [InlineData("B", "remove C", "ABC", "AB")]
    [InlineData("C", "remove A", "ABC", "BC")]
    [InlineData("A", "add D", "ABC", "ABCD")]
    [InlineData("C", "add D", "ABC", "ABCD")]
    [InlineData("B", "clear", "ABC", "")]
    public void A_raise_calls_the_listeners_present_when_it_began(string actor, string change, string firstRaise, string secondRaise)
    {
        // The text and the flag are created anew for each kind of event, so the second run does
        // not inherit the first one's state.
        foreach (var events in new IRaisable[] { new PlainEvent(), new ValueEvent() })
        {
            var called = new System.Text.StringBuilder();
            bool changed = false;
            foreach (string name in new[] { "A", "B", "C", "D" })
            {
                // All four names get a body, but D stays unsubscribed until a scenario adds it.
                // With "C", "add D" the last listener appends another; a raise that walked the
                // live list would reach D at once and give ABCD instead of ABC.
                events.Define(name, () =>
                {
                    called.Append(name);
                    // The flag limits the change to the first raise, so the second one shows the
                    // effect of exactly one change.
                    if (name == actor && !changed)
                    {
                        changed = true;
                        Apply(events, change);
                    }
                });
            }
            events.Add("A");
            events.Add("B");
            events.Add("C");

            events.Raise();
            string first = called.ToString();
            called.Clear();
            events.Raise();

            Assert.Equal((firstRaise, secondRaise), (first, called.ToString()));
        }
    }

    /// <summary>
    /// "clear" is a single word and takes the default branch, which does not read words[1].
    /// </summary>
    private static void Apply(IRaisable events, string change)
    {
        string[] words = change.Split(' ');
        switch (words[0])
        {
            case "remove":
                events.Remove(words[1]);
                break;
            case "add":
                events.Add(words[1]);
                break;
            default:
                events.Clear();
                break;
        }
    }

    private interface IRaisable
    {
        void Define(string name, Action body);

        void Add(string name);

        void Remove(string name);

        void Clear();

        void Raise();
    }

    private sealed class PlainEvent : IRaisable
    {
        private readonly UiEvent _event = new();
        private readonly Dictionary<string, Action> _listeners = [];

        public void Define(string name, Action body) => _listeners[name] = body;

        public void Add(string name) => _event.AddListener(_listeners[name]);

        public void Remove(string name) => _event.RemoveListener(_listeners[name]);

        public void Clear() => _event.RemoveAllListeners();

        public void Raise() => _event.Invoke();
    }

    private sealed class ValueEvent : IRaisable
    {
        private readonly UiValueEvent<float> _event = new();
        private readonly Dictionary<string, Action<float>> _listeners = [];

        /// <summary>
        /// The wrapper drops the value and calls the shared body. It has to be stored, because
        /// wrapping again would give a delegate with another closure that RemoveListener could not
        /// match to the added one.
        /// </summary>
        public void Define(string name, Action body) => _listeners[name] = _ => body();

        public void Add(string name) => _event.AddListener(_listeners[name]);

        public void Remove(string name) => _event.RemoveListener(_listeners[name]);

        public void Clear() => _event.RemoveAllListeners();

        public void Raise() => _event.Invoke(0.5f);
    }
}
