// The state machine's hook order on initialisation, changes, re-entry and unknown ids, and which
// ticks the current state gets on the manual clock.
using Engine.Core;
using Framework.Tests.Support;
using Halvex;

namespace Framework.Tests.StateMachine;

/// <summary>
/// Pins down the order in which the state machine calls its states' hooks. Every Recording state
/// appends its id and the hook name to the shared _log, and tests compare the joined log with an
/// expected string. Most tests call Init, clear the log to drop the set-up calls, then change state
/// or step the host and read what was added. The machine is a component, so its ticks come only
/// from stepping the host.
/// </summary>
public sealed class StateMachineTests : IDisposable
{
    private readonly FrameworkHost _world = new();
    private readonly List<string> _log = [];
    private readonly Halvex.StateMachine _machine;

    public StateMachineTests()
    {
        _machine = new SceneObject(_world.Host, "Machine").AddComponent<Halvex.StateMachine>();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Entering a state initialises it first, so with force the default gets a second Init, shown
    /// as Idle.init-. An empty, null or unknown default enters nothing, but force still initialises
    /// all the states, as the third row shows.
    /// </summary>
    [Theory]
    [InlineData("Idle", false, "Idle.init+ Idle.enter")]
    [InlineData("Idle", true, "Idle.init+ Walk.init+ Idle.init- Idle.enter")]
    [InlineData("", true, "Idle.init+ Walk.init+")]
    [InlineData(null, false, "")]
    [InlineData("Run", false, "")]
    public void Init_adds_the_states_initialises_them_when_forced_and_enters_the_default(string? defaultId, bool force, string expected)
    {
        _machine.Init(States("Idle", "Walk"), defaultId, force);

        Assert.Equal(expected, string.Join(' ', _log));
        Assert.Equal(defaultId == "Idle" ? "Idle" : null, _machine.CurrentState?.Id);
        Assert.Null(_machine.PreviousState);
    }

    /// <summary>
    /// Setting the current state again is a full re-entry: it exits, reports a repeated Init and
    /// becomes its own previous state. An unknown id is rejected before the exit, so the log stays
    /// empty and no previous state is recorded.
    /// </summary>
    [Theory]
    [InlineData("Walk", "Idle.exit Walk.init+ Walk.enter", "Walk", "Idle")]
    [InlineData("Idle", "Idle.exit Idle.init- Idle.enter", "Idle", "Idle")]
    [InlineData("Run", "", "Idle", null)]
    public void Set_state_exits_records_the_previous_then_initialises_and_enters(string next, string expected, string current, string? previous)
    {
        _machine.Init(States("Idle", "Walk"), "Idle", false);
        _log.Clear();

        _machine.SetState(next);

        Assert.Equal(expected, string.Join(' ', _log));
        Assert.Equal(current, _machine.CurrentState!.Id);
        Assert.Equal(previous, _machine.PreviousState?.Id);
    }

    [Fact]
    public void An_unknown_id_is_logged_and_the_current_state_keeps_ticking()
    {
        _machine.Init(States("Idle"), "Idle", false);

        _machine.SetState("Fly");
        _log.Clear();
        _world.Step();

        Assert.Contains("Not found state with id:Fly", _world.Infos);
        Assert.Equal("Idle", _machine.CurrentState!.Id);
        Assert.Contains("Idle.tick", _log);
    }

    [Fact]
    public void A_state_entered_from_another_states_enter_leaves_the_chain_in_order()
    {
        // Walk asks for Run from inside its own OnEnter. For the expected log, Walk must already
        // be current when its OnEnter runs, because the nested change exits Walk and records it as
        // the previous state.
        var states = States("Idle", "Walk", "Run");
        ((Recording)states[1]).Redirect = "Run";
        _machine.Init(states, "Idle", false);
        _log.Clear();

        _machine.SetState("Walk");

        Assert.Equal("Idle.exit Walk.init+ Walk.enter Walk.exit Run.init+ Run.enter", string.Join(' ', _log));
        Assert.Equal("Run", _machine.CurrentState!.Id);
        Assert.Equal("Walk", _machine.PreviousState!.Id);
    }

    [Fact]
    public void A_second_init_changes_nothing_and_a_duplicate_id_throws()
    {
        _machine.Init(States("Idle"), "Idle", false);
        _machine.Init(States("Walk"), "Walk", true);
        // The second Init is ignored as a whole, even with force set, so Walk never joins the
        // list.
        Assert.Equal(["Idle"], _machine.GetAllStates().Select(static state => state.Id));

        // A fresh machine is needed here, since one that is already initialised ignores Init and
        // would not reach the duplicate id.
        var other = new SceneObject(_world.Host, "Other").AddComponent<Halvex.StateMachine>();
        Assert.Throws<ArgumentException>(() => other.Init(States("Idle", "Idle"), null, false));
    }

    [Fact]
    public void States_are_found_by_id_and_listed_in_the_order_given()
    {
        _machine.Init(States("C", "A", "B"), null, false);

        var all = _machine.GetAllStates();
        // Emptying the returned list must not touch the machine, so GetAllStates has to hand out a
        // new list each time.
        all.Clear();

        Assert.Equal(["C", "A", "B"], _machine.GetAllStates().Select(static state => state.Id));
        Assert.Equal("A", _machine.GetState("A")!.Id);
        Assert.Null(_machine.GetState("D"));
    }

    /// <summary>
    /// Sixty frames make one second. Physics follows game time, so a scale of 0.5 gives 25 ticks
    /// and 0 gives none, while the frame and late ticks keep their 60. Clearing isRunning stops all
    /// three.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 60, 50, 60)]
    [InlineData(true, 0.5f, 60, 25, 60)]
    [InlineData(true, 0f, 60, 0, 60)]
    [InlineData(false, 1f, 0, 0, 0)]
    public void The_current_state_ticks_every_frame_and_physics_ticks_fifty_times_a_game_second(bool running, float timeScale, int ticks, int physicsTicks, int lateTicks)
    {
        _machine.Init(States("Idle"), "Idle", false);
        _machine.isRunning = running;
        _world.Host.Time.TimeScale = timeScale;
        // One frame runs before counting starts, and the clear below drops its calls.
        _world.Step();
        _log.Clear();

        _world.Step(60);

        Assert.Equal(ticks, _log.Count(static call => call == "Idle.tick"));
        Assert.Equal(physicsTicks, _log.Count(static call => call == "Idle.physics"));
        Assert.Equal(lateTicks, _log.Count(static call => call == "Idle.late"));
    }

    [Fact]
    public void A_machine_without_a_state_ticks_nothing()
    {
        _world.Step(5);

        Assert.Empty(_log);
    }

    /// <summary>
    /// All the states get the same list, which is what makes the order between different states
    /// visible.
    /// </summary>
    private List<State> States(params string[] ids) => [.. ids.Select(id => (State)new Recording(id, _log))];

    private sealed class Recording(string id, List<string> log) : State(id)
    {
        public string? Redirect { get; set; }

        public override bool Init(Halvex.StateMachine stateMachine)
        {
            // The base returns true only for the first initialisation, logged as init+. Later
            // calls are logged as init-. The result is passed on so that the machine sees the
            // normal answer.
            bool first = base.Init(stateMachine);
            log.Add(Id + (first ? ".init+" : ".init-"));
            return first;
        }

        public override void OnEnter()
        {
            log.Add(Id + ".enter");
            if (Redirect is { } next)
            {
                // Cleared before the change so that the redirect happens once. If it stayed set,
                // each later entry would redirect again.
                Redirect = null;
                StateMachine!.SetState(next);
            }
        }

        public override void OnExit() => log.Add(Id + ".exit");

        public override void OnTick() => log.Add(Id + ".tick");

        public override void OnPhysicsTick() => log.Add(Id + ".physics");

        public override void OnLateTick() => log.Add(Id + ".late");
    }
}
