// State: one named state of a StateMachine, meant to be derived from. Init binds it to its
// machine the first time only; the other hooks do nothing here.
namespace Halvex;

public class State(string id)
{
    public string Id { get; } = id;

    /// <summary>The machine that owns the state, once initialised.</summary>
    public StateMachine? StateMachine { get; set; }

    public bool IsInitialized { get; set; }

    /// <summary>The first call binds the state to <paramref name="stateMachine"/> and returns true; later calls return false.</summary>
    public virtual bool Init(StateMachine stateMachine)
    {
        if (IsInitialized)
        {
            return false;
        }
        StateMachine = stateMachine;
        IsInitialized = true;
        return true;
    }

    public virtual void OnEnter() { }

    public virtual void OnExit() { }

    public virtual void OnTick() { }

    public virtual void OnPhysicsTick() { }

    public virtual void OnLateTick() { }
}
