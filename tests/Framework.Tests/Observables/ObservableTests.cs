// Observable value and list: which operations notify, with which state and which changed items.
using Halvex;

namespace Framework.Tests.Observables;

/// <summary>
/// Checks which writes to an observable value or list raise its change event and what that event
/// carries. Each test builds its own subject, subscribes a recorder, performs operations and then
/// compares the recording, so the tests share no mutable state. List operations come as rows of
/// ListChanges, each run against a new list of a, b, a, d. Writes that raise nothing and the forced
/// swap of the storage have tests of their own.
/// </summary>
public sealed class ObservableTests
{
    private enum State
    {
        Playing,
        Pause,
        Complete,
        None,
    }

    [Fact]
    public void A_value_notifies_only_real_changes_unless_forced()
    {
        var state = new ObservableValue<State>(State.None);
        var seen = new List<State>();
        state.OnValueChanged += seen.Add;

        // None equals the starting value and raises nothing; the first Playing is a change and the
        // second is not. ForceSet raises even for an equal value and SetWithoutNotify stores Pause
        // silently, which leaves two entries, both Playing.
        state.Value = State.None;
        state.Value = State.Playing;
        state.Value = State.Playing;
        state.ForceSet(State.Playing);
        state.SetWithoutNotify(State.Pause);

        Assert.Equal([State.Playing, State.Playing], seen);
        Assert.Equal(State.Pause, state.Value);
    }

    [Fact]
    public void A_null_value_always_counts_as_a_change()
    {
        var text = new ObservableValue<string?>();
        int raised = 0;
        text.OnValueChanged += _ => raised++;

        // The value is null already, yet this assignment counts; "a" over null makes two, and the
        // repeated "a" adds nothing.
        text.Value = null;
        text.Value = "a";
        text.Value = "a";

        Assert.Equal(2, raised);
    }

    /// <summary>
    /// An event does not prove that the contents differ: removing the absent "c" reports "c", and a
    /// RemoveAll without a match reports no items. RemoveRange takes an index and a count, so (1,
    /// 2) drops b and a. Setting an element reports the new value, not the replaced one.
    /// </summary>
    public static TheoryData<string, Action<ObservableList<string>>, string[], string[]> ListChanges => new()
    {
        // operation on [a, b, a, d], list afterwards, changed items reported
        { "add", l => l.Add("e"), ["a", "b", "a", "d", "e"], ["e"] },
        { "add range", l => l.AddRange(["x", "y"]), ["a", "b", "a", "d", "x", "y"], ["x", "y"] },
        { "insert", l => l.Insert(1, "x"), ["a", "x", "b", "a", "d"], ["x"] },
        { "insert range", l => l.InsertRange(0, ["x", "y"]), ["x", "y", "a", "b", "a", "d"], ["x", "y"] },
        { "remove absent", l => l.Remmove("c"), ["a", "b", "a", "d"], ["c"] },
        { "remove first equal", l => l.Remmove("a"), ["b", "a", "d"], ["a"] },
        { "remove at", l => l.RemoveAt(1), ["a", "a", "d"], ["b"] },
        { "remove range", l => l.RemoveRange(1, 2), ["a", "d"], ["b", "a"] },
        { "remove all", l => l.RemoveAll(x => x == "a"), ["b", "d"], ["a", "a"] },
        { "remove all none", l => l.RemoveAll(x => x == "z"), ["a", "b", "a", "d"], [] },
        { "clear", l => l.Clear(), [], ["a", "b", "a", "d"] },
        { "set different", l => l[3] = "x", ["a", "b", "a", "x"], ["x"] },
    };

    [Theory]
    [MemberData(nameof(ListChanges))]
    public void A_list_change_notifies_once_after_the_storage_changed(string why, Action<ObservableList<string>> change, string[] after, string[] changed)
    {
        var list = new ObservableList<string>(["a", "b", "a", "d"]);
        var events = new List<(string[] Now, string[] Changed)>();
        // Both arguments are copied inside the handler, because the copy must show the storage as
        // it was at the moment of the event.
        list.OnListChanged += (view, items) => events.Add(([.. view], [.. items]));

        change(list);

        var only = Assert.Single(events);
        Assert.True(after.SequenceEqual(only.Now), why);
        Assert.Equal(changed, only.Changed);
    }

    [Fact]
    public void Setting_an_equal_element_and_failing_indices_raise_nothing()
    {
        var list = new ObservableList<string>(["a", "b"]);
        int raised = 0;
        list.OnListChanged += (_, _) => raised++;

        list[0] = "a";
        // With two elements, index 2 is just past the end for RemoveAt, while Insert accepts 2 as
        // an append and fails from 3 on.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(2));
        Assert.ThrowsAny<ArgumentException>(() => list.RemoveRange(1, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(3, "x"));

        Assert.Equal(0, raised);
        Assert.Equal(["a", "b"], list.ReadOnlyList);
    }

    [Fact]
    public void Force_setting_the_storage_reports_the_new_view_and_the_former_storage_itself()
    {
        var first = new List<int> { 1 };
        var second = new List<int> { 2, 3 };
        var list = new ObservableList<int>(first);
        IReadOnlyList<int>? view = null;
        List<int>? changed = null;
        list.OnListChanged += (now, items) => (view, changed) = (now, items);

        list.ForceSetList(second);

        Assert.Same(first, changed);
        Assert.Equal([2, 3], view!);
        // This bypasses the observable list, yet the view shows the 4, because ForceSetList adopts
        // the given list as its storage instead of copying it.
        second.Add(4);
        Assert.Equal([2, 3, 4], view!);
    }
}
