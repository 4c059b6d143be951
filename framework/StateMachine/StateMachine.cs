// StateMachine: a component that runs one of a set of named states. A change exits the current
// state, records it as the previous one, then initialises and enters the new one (setting the
// current state again exits and re-enters it). While running, the current state gets a tick
// every frame, a physics tick every fixed physics step of game time, and a late tick.
using Engine.Core;

namespace Halvex;

public sealed class StateMachine : Component
{
    /// <summary>Game seconds per physics step: 50 steps per second, none while the time scale is 0.</summary>
    public const float PHYSICS_STEP = 0.02f;

    /// <summary>When false the current state gets no ticks.</summary>
    public bool isRunning = true;

    // Absorbs rounding in summed frame times, so 60 frames of 1/60 s make exactly 50 steps.
    private const double StepTolerance = 1e-6;

    private readonly Dictionary<string, State> _stateDic = new(StringComparer.Ordinal);
    private double _physicsTime;

    public State? CurrentState { get; private set; }

    public State? PreviousState { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Adds the states (a duplicate id throws), initialises them all when <paramref name="forceInitStates"/>,
    /// then enters <paramref name="defaultStateId"/> unless it is empty. Only the first call does anything.</summary>
    public void Init(IReadOnlyList<State> states, string? defaultStateId, bool forceInitStates)
    {
        ArgumentNullException.ThrowIfNull(states);
        if (IsInitialized)
        {
            return;
        }
        IsInitialized = true;
        foreach (var state in states)
        {
            _stateDic.Add(state.Id, state);
        }
        if (forceInitStates)
        {
            foreach (var state in states)
            {
                state.Init(this);
            }
        }
        if (!string.IsNullOrEmpty(defaultStateId))
        {
            SetState(defaultStateId);
        }
    }

    public void SetState(string stateId)
    {
        if (!_stateDic.TryGetValue(stateId, out var state))
        {
            Host.Log.Info("Not found state with id:" + stateId);
            return;
        }
        CurrentState?.OnExit();
        PreviousState = CurrentState;
        CurrentState = state;
        state.Init(this);
        state.OnEnter();
    }

    public State? GetState(string stateId) => _stateDic.GetValueOrDefault(stateId);

    /// <summary>A new list of the states in the order they were added.</summary>
    public List<State> GetAllStates() => [.. _stateDic.Values];

    protected override void Update()
    {
        _physicsTime += Host.Time.DeltaTime;
        while (_physicsTime + StepTolerance >= PHYSICS_STEP)
        {
            _physicsTime -= PHYSICS_STEP;
            if (isRunning)
            {
                CurrentState?.OnPhysicsTick();
            }
        }
        if (isRunning)
        {
            CurrentState?.OnTick();
        }
    }

    protected override void LateUpdate()
    {
        if (isRunning)
        {
            CurrentState?.OnLateTick();
        }
    }
}
