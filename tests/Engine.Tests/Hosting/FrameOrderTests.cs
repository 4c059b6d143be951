// FrameOrderTests: the host runs its systems in the declared frame order, whatever order they were
// added in, and refuses to change its systems while a phase runs.
using Engine.Hosting;

namespace Engine.Tests.Hosting;

/// <summary>
/// Verifies that the host runs its systems by the table in FrameOrder.Slots and guards that order
/// while a frame is running. Small Recorder systems wrap a callback, so a test can log a slot, try
/// a forbidden change or count runs from inside a phase. One test reads the table alone, without a
/// host.
/// </summary>
public sealed class FrameOrderTests
{
    [Fact]
    public void Systems_run_in_the_declared_order_whatever_order_they_were_added_in()
    {
        using var test = new TestHost();
        var ran = new List<FrameSlot>();
        // Adding in reverse makes the insertion order the opposite of the expected one, so a host
        // that ran systems as they were added would fail.
        foreach (var (_, slot) in FrameOrder.Slots.Reverse())
        {
            test.Host.AddSystem(slot, new Recorder(() => ran.Add(slot)));
        }

        test.Headless.Step();

        Assert.Equal(FrameOrder.Slots.Select(static entry => entry.Slot), ran);
    }

    [Fact]
    public void Each_phase_holds_its_slots_together_and_the_phases_come_in_frame_order()
    {
        var phases = FrameOrder.Slots.Select(static entry => entry.Phase).ToList();

        // A list that equals its sorted self never goes back to an earlier phase, so the slots of
        // a phase are also contiguous.
        Assert.Equal(phases.Order(), phases);
        // Fails when a FrameSlot value is added to the enum without an entry in the table.
        Assert.Equal(Enum.GetValues<FrameSlot>().Length, FrameOrder.Slots.Select(static entry => entry.Slot).Distinct().Count());
    }

    [Theory]
    [InlineData(FrameSlot.EarlyExtra, "added")]
    [InlineData(FrameSlot.LateExtra, "added")]
    [InlineData(FrameSlot.LateExtra, "removed")]
    public void Changing_the_systems_while_a_phase_runs_is_refused_with_what_to_do(FrameSlot slot, string change)
    {
        using var test = new TestHost();
        var other = new Recorder(() => { });
        test.Host.AddSystem(slot, other);
        Exception? refused = null;
        test.Host.AddSystem(slot, new Recorder(() =>
        {
            // The exception is caught inside the system, so it does not depend on how the host
            // treats a failing system, and is examined after the step.
            refused ??= Record.Exception(() =>
            {
                if (change == "added")
                {
                    test.Host.AddSystem(slot, new Recorder(() => { }));
                }
                else
                {
                    test.Host.RemoveSystem(slot, other);
                }
            });
        }));

        test.Headless.Step();

        var error = Assert.IsType<InvalidOperationException>(refused);
        Assert.Contains($"cannot be {change} while the {FrameOrder.PhaseOf(slot)} systems run", error.Message);
        Assert.Contains("Dispatcher.Post", error.Message);
    }

    [Fact]
    public void An_addition_posted_from_a_phase_runs_from_the_next_frame()
    {
        using var test = new TestHost();
        int runs = 0;
        var late = new Recorder(() => runs++);
        bool posted = false;
        test.Host.AddSystem(FrameSlot.Tweens, new Recorder(() =>
        {
            // Posts once; without the flag late would be added again in later frames and the count
            // would grow.
            if (!posted)
            {
                posted = true;
                test.Host.Dispatcher.Post(() => test.Host.AddSystem(FrameSlot.LateExtra, late));
            }
        }));

        test.Headless.StepFrames(3);

        // Of the three frames, the first posts the addition, and the system runs in the second and
        // third.
        Assert.Equal(2, runs);
    }

    private sealed class Recorder(Action run) : IFrameSystem
    {
        public void RunFrame(GameHost host) => run();
    }
}
